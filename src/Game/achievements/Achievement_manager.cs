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
/// The one listener of the achievement channels. There is no achievement service on this
/// platform, so granting does nothing and nothing is stored; the handlers stay so that the
/// channels have their listener and a service can be plugged in here.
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
    }

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    public void Achievement_Level_Complite(Levels_name level) { }
    public void Achievement_Piece_Complite(Levels_name level) { }
    public void Achievement_Item_Find() { }
    public void Achievement_miss_click() { }
    public void Achievement_not_help() { }
    public void Achievement_use_help() { }
    public void Achievement_mover() { }
    public void Achievement_MEOW() { }
    public void Achievement_Tutorial() { }
    public void Achievement_End_Game() { }

    public void Achievement_complite(string achievement) { }

    public void Achievement_complite(string achievement, ref bool SL_Flag_Achievement) { }

    public void Clear_Achievement(string achievement) { }

    public IReadOnlyList<string> History_Achievement() => Array.Empty<string>();

    public bool End_Game_test_ach(string achievement) => false;
}
