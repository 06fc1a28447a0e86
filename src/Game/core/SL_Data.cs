using Difframa.Engine;

namespace Difframa.Game;

// The save manager: lives for the whole run, owns the two live records and their files, and
// keeps the level series table with the flags the menus draw from the progress record.
public sealed class SL_Data : Behaviour
{
    public const string Settings_file = "settings.dat";
    public const string Game_file = "game_data.dat";

    public static SL_Data? st;
    // Defaults until the first manager loads the files, so nothing reads a null record.
    public static D_Setting d_Setting = new();
    public static D_Game d_Game = new();

    // Authored with the object: the scene that carries the manager assigns it before Awake.
    public Level_series[] level_Series = Array.Empty<Level_series>();
    public bool camera_level_end;

    private Storage storage = null!;

    protected override void Awake()
    {
        camera_level_end = false;
        storage = new Storage(Application.PersistentDataPath, message => Debug.LogError(message), Host.Files);
        d_Setting = new D_Setting();
        d_Game = new D_Game();
        d_Setting = Read_setting();
        d_Game = (D_Game)storage.Load(Game_file, new D_Game())!;
        DontDestroyOnLoad(GameObject);
        // A manager from an earlier scene lives on: this one still reloads the files and its
        // own table below, then goes at the end of the frame.
        if (st.Exists())
            Destroy(GameObject);
        else
            st = this;
        Load_start_game();
        Load_data_levels_series();
        Save_notice.Show_once(GameObject.Scene, storage.Held_files);
    }

    protected override void OnEnable() => Menu_Events.e_Start_Menu += Start_Menu;

    protected override void OnDisable() => Menu_Events.e_Start_Menu -= Start_Menu;

    public void Start_Menu() => Load_data_levels_series();

    public void Load_data_levels_series()
    {
        int rows = Math.Min(level_Series.Length, D_Game.Level_rows);
        if (level_Series.Length > D_Game.Level_rows)
            Debug.LogError($"SL_Data: the level series has {level_Series.Length} entries; only the first {D_Game.Level_rows} fit the progress record");
        for (int L = 0; L < rows; L++)
        {
            Level_series entry = level_Series[L];
            if (entry is null)
                continue;
            entry.complite_1 = d_Game.Level_finish[L, 0];
            entry.complite_2 = d_Game.Level_finish[L, 1];
            entry.complite_full = d_Game.Level_open[L, 2];
            if (entry.complite_full)
                entry.progress = false;
            else if (d_Game.Level_open[L, 0])
                entry.progress = true;
        }
        Menu_Events.e_Load_Item_in_Room?.Invoke();
    }

    public void Reset_LevelSeries()
    {
        foreach (Level_series entry in level_Series)
        {
            if (entry is null)
                continue;
            entry.complite_1 = false;
            entry.complite_2 = false;
            entry.complite_full = false;
            entry.progress = false;
            entry.max_count_inte_find = 0;
        }
        Save_Game();
    }

    public void Load_start_game()
    {
        Load_setting();
        Load_Game();
    }

    public void Load_setting() => d_Setting = Read_setting();

    // Out-of-range values become usable ones in memory; the file keeps its bytes until the next
    // save. Each fix is said once per manager, though the file is read several times.
    private D_Setting Read_setting() =>
        Setting_ranges.Sanitize((D_Setting)storage.Load(Settings_file, new D_Setting())!, message =>
        {
            if (settings_warned.Add(message)) Debug.LogWarning(message);
        });

    private readonly HashSet<string> settings_warned = new(StringComparer.Ordinal);

    public void Load_Game() => d_Game = (D_Game)storage.Load(Game_file, new D_Game())!;

    public void Save_Setting() => Save(Settings_file, d_Setting);

    public void Save_Game() => Save(Game_file, d_Game);

    // A failed write (full disk, read-only folder) must not stop the game; the rename-into-place
    // write leaves the previous file whole. Saves go to the host's file writer, so the frame
    // does not wait for the disk; its failures are logged when they are known.
    private void Save(string fileName, object record)
    {
        try
        {
            storage.Save(fileName, record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (storage.First_failure(fileName)) Debug.LogError(Storage.Save_failed(fileName, e));
        }
    }
}
