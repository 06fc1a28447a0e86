using System.Collections;
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The scene loader of a level: fades the persistent overlay away when the level opens and over
// the screen before it hands over to the next stage or a menu.
public sealed class Level_Load_Scenes : Behaviour
{
    public const string Unlock_key_format = "Level_{0}_Stage_{1}_Unlocked";
    public const string Unlock_next_level_format = "Level_{0}_Stage_0_Unlocked";
    public const string Total_levels_key = "TotalLevels";
    // Level-stage entries of the mobile level list when nothing says otherwise.
    public const int Total_levels_default = 36;

    public delegate void E_Load_Scene_Start(bool Level_Menu);

    private static event E_Load_Scene_Start? e_Load_Scene_Start;

    public static void Subscribe_Load_Scene_Start(E_Load_Scene_Start h) => e_Load_Scene_Start += h;
    public static void Unsubscribe_Load_Scene_Start(E_Load_Scene_Start h) => e_Load_Scene_Start -= h;

    public static Level_Load_Scenes? st;

    // Level data.
    public string Name_level_scenes = "";
    public string Name_levels_menu_scenes = "";
    public string Name_main_menu_scenes = "";
    public ITemplate? Back_white_go;
    public float speed_start_level = 1f;
    public float speed_end_level = 1f;
    public AnimationCurve start_level_curve = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve end_level_curve = AnimationCurve.Linear(0, 0, 1, 1);
    public Color color_load = Color.White;

    protected override void Awake()
    {
        if (st.Exists() && st != this) Destroy(st!.GameObject);
        st = this;
        if (!Canvas_dont_destroy.st.Exists() && Back_white_go is not null) Instantiate(Back_white_go);
        // Covered from the first frame drawn; the fade starts with the first update.
        Overlay(1f);
    }

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    protected override void Start() => StartCoroutine(Fade_in());

    private IEnumerator Fade_in()
    {
        float t = 1f;
        Overlay(1f);
        while (true)
        {
            t -= speed_start_level * Accessibility_settings.Of(Host).Fade_speed * Time.DeltaTime;
            if (t <= 0f)
            {
                Overlay_off();
                yield break;
            }
            Set_opacity(start_level_curve.Evaluate(t));
            yield return null;
        }
    }

    /// <summary>Leaves for the main menu, which then opens on the level map.</summary>
    public void Load_Main_Menu()
    {
        e_Load_Scene_Start?.Invoke(false);
        SL_Data.st?.Save_Game();
        StartCoroutine(Menu_transition(Name_main_menu_scenes));
    }

    /// <summary>Leaves for the level-select menu.</summary>
    public void Load_Levels_Menu()
    {
        e_Load_Scene_Start?.Invoke(false);
        SL_Data.st?.Save_Game();
        StartCoroutine(Menu_transition(Name_levels_menu_scenes));
    }

    /// <summary>Leaves for stage <paramref name="stady"/> (0, 1; 2 is the photo mode) of the level in row <paramref name="level"/> of the series.</summary>
    public void Load_Level(int level, int stady)
    {
        e_Load_Scene_Start?.Invoke(true);
        SL_Data.st?.Save_Game();
        StartCoroutine(Level_transition(level, stady));
    }

    /// <summary>The stage's scene name from the level series table, or null when the row does not exist.</summary>
    public static string? Stage_scene(int level, int stady)
    {
        var series = SL_Data.st?.level_Series;
        if (series is null || level < 0 || level >= series.Length || series[level] is null) return null;
        return series[level].level_scene_name + "_" + (stady + 1).ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Level_transition(int level, int stady)
    {
        // The rewarded-hint offer may count down again in the next stage.
        PlayerPrefs.SetInt("AdTimer", 0);
        UnlockNext();
        AD_Wrapper.instance?.ShowInterstitial();
        yield return Fade_out();
        var name = Stage_scene(level, stady);
        if (name is not null && SceneManager.IsRegistered(name))
        {
            SceneManager.LoadScene(name);
            yield break;
        }
        // A stage this build lacks would leave the player under an opaque overlay for good.
        Debug.LogError($"Level_Load_Scenes: no scene for level {level} stage {stady} ({name ?? "not in the level series"}); going to the level menu", this);
        yield return Go_to_menu(Name_levels_menu_scenes);
    }

    private IEnumerator Menu_transition(string name)
    {
        yield return Fade_out();
        yield return Go_to_menu(name);
    }

    private IEnumerator Go_to_menu(string name)
    {
        if (SceneManager.IsRegistered(name))
        {
            Menu_Events.level_select = true;
            SceneManager.LoadScene(name);
            yield break;
        }
        Debug.LogError($"Level_Load_Scenes: the menu scene \"{name}\" is not in this build; staying here", this);
        yield return Fade_in();
    }

    private IEnumerator Fade_out()
    {
        float t = 0f;
        Overlay(0f);
        Set_opacity(start_level_curve.Evaluate(t));
        while (true)
        {
            t += speed_end_level * Accessibility_settings.Of(Host).Fade_speed * Time.DeltaTime;
            if (t >= 1f)
            {
                Set_opacity(1f);
                yield break;
            }
            Set_opacity(start_level_curve.Evaluate(t));
            yield return null;
        }
    }

    /// <summary>Advances the unlock keys of the mobile level list by one stage.</summary>
    public void UnlockNext()
    {
        int total = PlayerPrefs.GetInt(Total_levels_key, Total_levels_default);
        int levels = total / 2;
        if (total < 2) PlayerPrefs.SetInt(Unlock_key(0, 1), 1);
        else
        {
            (int L, int S) last = (0, 0);
            for (int L = 0; L < levels; L++)
                for (int S = 0; S <= 1; S++)
                    if (PlayerPrefs.GetInt(Unlock_key(L, S), 0) == 1) last = (L, S);
            if (last.S == 0) PlayerPrefs.SetInt(Unlock_key(last.L, 1), 1);
            else if (last.L + 1 < levels) PlayerPrefs.SetInt(string.Format(CultureInfo.InvariantCulture, Unlock_next_level_format, last.L + 1), 1);
        }
        PlayerPrefs.Save();
    }

    public static string Unlock_key(int L, int S) => string.Format(CultureInfo.InvariantCulture, Unlock_key_format, L, S);

    private Image? Cover => Canvas_dont_destroy.st.Exists() ? Canvas_dont_destroy.st!.front_load_pink : null;

    private void Overlay(float opacity)
    {
        if (Cover is not { } image) return;
        image.Enabled = true;
        image.Color = color_load.WithAlpha(opacity);
    }

    private void Set_opacity(float opacity)
    {
        if (Cover is { } image) image.Color = color_load.WithAlpha(opacity);
    }

    private void Overlay_off()
    {
        if (Cover is not { } image) return;
        image.Color = color_load.WithAlpha(0f);
        image.Enabled = false;
    }
}
