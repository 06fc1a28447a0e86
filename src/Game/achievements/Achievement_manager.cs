using Difframa.Engine;

namespace Difframa.Game;

/// <summary>An achievement pair of one level: finishing the level, finishing any of its dioramas.</summary>
[Serializable]
public sealed class Levels_complite
{
    public Levels_name level_name;
    public string Ach_level_name = "";
    public string Ach_piece_name = "";
}

/// <summary>
/// The one listener of the achievement channels and the place where achievements are granted.
/// There is no store's achievement service here: granting writes the achievement and its time
/// into the local <see cref="Achievement_log"/> (achievements.json), which the captain's log
/// reads; the save files are not touched. Counted achievements are granted when their counter
/// reaches the amount in <see cref="Achievement_table"/>; at start whatever the progress
/// already shows is granted with an unknown time.
/// </summary>
public sealed class Achievement_manager : Behaviour
{
    public static Achievement_manager? st;

    public Levels_complite[] levels_Complite = Array.Empty<Levels_complite>();
    public string[] ach_name_count = Array.Empty<string>();
    public string[] ach_miss_click = Array.Empty<string>();
    public string Complite_Not_Help = "";
    public string[] ach_use_help = Array.Empty<string>();
    public string Mover = "";
    public string MEOW = "";
    public string Tutorial_ach = "";
    public string End_Game = "";
    public bool Initialized_verification;

    /// <summary>Every achievement with what earns it; configured with the identifiers above.</summary>
    public Achievement_table table = Achievement_table.Default();

    /// <summary>The store client asked at start; the desktop build has none that initialises.</summary>
    public IStoreClient StoreClient { get; set; } = new DesktopStoreClient();

    protected override void Awake()
    {
        if (st is not null && st.Exists() && st != this)
        {
            Destroy(GameObject);
            return;
        }
        st = this;
    }

    protected override void OnEnable()
    {
        Achievement_event.e_Ach_Level_Complite += Achievement_Level_Complite;
        Achievement_event.e_Ach_piece_Complite += Achievement_Piece_Complite;
        Achievement_event.e_Ach_Item_Find += Achievement_Item_Find;
        Achievement_event.e_Ach_Miss_click += Achievement_miss_click;
        Achievement_event.e_Ach_Not_Help += Achievement_not_help;
        Achievement_event.e_Ach_Use_Help += Achievement_use_help;
        Achievement_event.e_Ach_Move += Achievement_mover;
        Achievement_event.e_Ach_Cat_Meow += Achievement_MEOW;
        Achievement_event.e_Ach_Tutorial += Achievement_Tutorial;
        Achievement_event.e_Ach_End_Game += Achievement_End_Game;
    }

    protected override void OnDisable()
    {
        Achievement_event.e_Ach_Level_Complite -= Achievement_Level_Complite;
        Achievement_event.e_Ach_piece_Complite -= Achievement_Piece_Complite;
        Achievement_event.e_Ach_Item_Find -= Achievement_Item_Find;
        Achievement_event.e_Ach_Miss_click -= Achievement_miss_click;
        Achievement_event.e_Ach_Not_Help -= Achievement_not_help;
        Achievement_event.e_Ach_Use_Help -= Achievement_use_help;
        Achievement_event.e_Ach_Move -= Achievement_mover;
        Achievement_event.e_Ach_Cat_Meow -= Achievement_MEOW;
        Achievement_event.e_Ach_Tutorial -= Achievement_Tutorial;
        Achievement_event.e_Ach_End_Game -= Achievement_End_Game;
    }

    protected override void Start()
    {
        Initialized_verification = StoreClient.Initialized;
        DontDestroyOnLoad(GameObject);
        Grant_from_progress();
    }

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    private Achievement_log Log => Achievement_log.Of(Host);

    public void Achievement_Level_Complite(Levels_name level)
    {
        if (levels_Complite.FirstOrDefault(e => e.level_name == level) is { } e) Achievement_complite(e.Ach_level_name);
    }

    public void Achievement_Piece_Complite(Levels_name level)
    {
        if (levels_Complite.FirstOrDefault(e => e.level_name == level) is { } e) Achievement_complite(e.Ach_piece_name);
    }

    public void Achievement_Item_Find() => Grant_counted(ach_name_count, Play_statistics.Finds_of(SL_Data.d_Setting));
    public void Achievement_miss_click() => Grant_counted(ach_miss_click, SL_Data.d_Game.Miss_click);
    public void Achievement_not_help() => Achievement_complite(Complite_Not_Help);
    public void Achievement_use_help() => Grant_counted(ach_use_help, SL_Data.d_Game.Help_use);
    public void Achievement_mover() => Achievement_complite(Mover);
    public void Achievement_MEOW() => Achievement_complite(MEOW);
    public void Achievement_Tutorial() => Achievement_complite(Tutorial_ach);
    public void Achievement_End_Game() => Achievement_complite(End_Game);

    public void Achievement_complite(string achievement)
    {
        if (string.IsNullOrEmpty(achievement)) return;
        if (Log.Earn(achievement)) Debug.Log($"Achievement earned: {achievement}", this);
    }

    public void Achievement_complite(string achievement, ref bool SL_Flag_Achievement)
    {
        if (SL_Flag_Achievement) return;
        SL_Flag_Achievement = true;
        Achievement_complite(achievement);
    }

    public void Clear_Achievement(string achievement) => Log.Clear(achievement);

    public IReadOnlyList<string> History_Achievement() => Log.History;

    public bool End_Game_test_ach(string achievement) => Log.Earned(achievement);

    // The identifiers whose amount the counter has reached.
    private void Grant_counted(string[] ids, int count)
    {
        foreach (var id in ids)
            if (table.Find(id) is { } e && count >= e.Goal) Achievement_complite(id);
    }

    /// <summary>Grants, with an unknown time, what the progress shows was earned before the log was kept.</summary>
    public void Grant_from_progress()
    {
        var log = Log;
        foreach (var e in table.All)
            if (!log.Earned(e.Id) && Play_statistics.Shows_earned(Host, e))
                log.Earn(e.Id, time_known: false);
    }
}
