using System.Collections;
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The menu's list of every level's two stages. Entry i is stage i mod 2 of level i div 2. What is
// open follows the progress record, as the island map does; the unlock keys of the preferences
// are brought up to it, so both stores say the same.
public sealed class LevelSelection : Behaviour
{
    public const string First_key = "Level_0_Stage_0_Unlocked";
    public const float Wait_before_ad = 1f;
    public const float Wait_before_load = 1.5f;

    // Layout data.
    public Button?[] playButtons = Array.Empty<Button?>();
    public GameObject? Loading_Panel;

    public bool loading;

    protected override void Awake()
    {
        if (!PlayerPrefs.HasKey(First_key))
        {
            PlayerPrefs.SetInt(First_key, 1);
            PlayerPrefs.Save();
        }
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Entry <paramref name="i"/> may be played: its stage is open in the progress record, or its unlock key says so where the record has no row for it.</summary>
    public bool Is_open(int i)
    {
        int L = i / 2, S = i % 2;
        if (L < D_Game.Level_rows) return SL_Data.d_Game.Level_open[L, S];
        return PlayerPrefs.GetInt(Level_Load_Scenes.Unlock_key(L, S), 0) == 1;
    }

    /// <summary>Makes every button match what is open and writes the unlock key of each open stage.</summary>
    public void Refresh()
    {
        bool wrote = false;
        for (int i = 0; i < playButtons.Length; i++)
        {
            bool open = Is_open(i);
            string key = Level_Load_Scenes.Unlock_key(i / 2, i % 2);
            if (open && PlayerPrefs.GetInt(key, 0) != 1)
            {
                PlayerPrefs.SetInt(key, 1);
                wrote = true;
            }
            if (playButtons[i] is not { } b) continue;
            b.Interactable = open;
            if (b.Transform.ChildCount > 0) b.Transform.GetChild(0).GameObject.SetActive(false);
        }
        if (wrote) PlayerPrefs.Save();
    }

    /// <summary>The scene of entry <paramref name="index"/>: the level's base name with "_1" or "_2".</summary>
    public string? Scene_of(int index)
    {
        var series = SL_Data.st?.level_Series;
        int L = index / 2;
        if (series is null || index < 0 || L >= series.Length || series[L] is null) return null;
        return series[L].level_scene_name + (index % 2 == 1 ? "_2" : "_1");
    }

    public void PlayLevel(int index)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        if (loading) return;
        var scene = Scene_of(index);
        if (scene is null || index / 2 >= D_Game.Level_rows)
        {
            Debug.LogError($"LevelSelection: no level for entry {index.ToString(CultureInfo.InvariantCulture)}", this);
            return;
        }
        SL_Data.st?.Reset_LevelSeries();
        SL_Data.d_Game.Level_play = (index / 2, index % 2);
        StartCoroutine(Load(scene));
    }

    private IEnumerator Load(string scene)
    {
        loading = true;
        Loading_Panel?.SetActive(true);
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        Menu_Events.e_Load_Level?.Invoke();
        yield return new WaitForSeconds(Wait_before_ad);
        AD_Wrapper.instance?.ShowInterstitial();
        yield return new WaitForSeconds(Wait_before_load);
        if (SceneManager.IsRegistered(scene))
        {
            SceneManager.LoadScene(scene);
            yield break;
        }
        // A stage this build lacks must not leave the player under the loading panel.
        Debug.LogError($"LevelSelection: the scene \"{scene}\" is not in this build", this);
        Loading_Panel?.SetActive(false);
        Input_Main.Map_Active(Input_Main.keys_Input.Main_menu);
        loading = false;
    }
}
