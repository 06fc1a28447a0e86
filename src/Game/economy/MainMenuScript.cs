using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The menu's panel layer: one main panel and the sub-panels it opens, and the coin labels that
// the shop and the wheel write through `instance`. The first start of an installation grants a
// hint and opens the daily rewards.
public sealed class MainMenuScript : Behaviour
{
    public const string Game_first_key = "GameFirst";
    public const string Hint_key = "Hint";
    public const string Coins_key = "Coins";
    public const string Ad_timer_key = "AdTimer";
    public const int Frame_rate = 60;

    public static MainMenuScript? instance;

    // Layout data: set when the menu is built.
    public GameObject? MainMenu_Panel;
    public GameObject? Exit_Panel;
    public GameObject? Setting_Panel;
    public GameObject? Level_Selection;
    public GameObject? Shop_Panel;
    public GameObject? Spin_Panel;
    public GameObject? Daily_Reward;
    public Text? Coin_Text;
    public Text? Coins_text_TMP;
    // The game's own quit sequence, which reports the play time and saves before it quits.
    public Game_exit? quit_sequence;

    private InputAction? escape;
    // Sub-panels in the order they were opened: Escape closes the last one still shown.
    private readonly List<GameObject> opened = new();

    protected override void Awake()
    {
        instance = this;
        escape = Input_Main.keys_Input.Main_menu.Escape;
    }

    protected override void OnEnable()
    {
        if (escape is not null) escape.Started += Escape_pressed;
    }

    protected override void OnDisable()
    {
        if (escape is not null) escape.Started -= Escape_pressed;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        instance = this;
        Time.TimeScale = 1f;
        if (PlayerPrefs.GetInt(Game_first_key, 1) == 1)
        {
            PlayerPrefs.SetInt(Ad_timer_key, 1);
            Balances.AddHints(Host, 1);
            PlayerPrefs.SetInt(Game_first_key, 0);
            PlayerPrefs.Save();
            if (Daily_Reward is not null) Open(Daily_Reward);
        }
        else
        {
            Daily_Reward?.SetActive(false);
            MainMenu_Panel?.SetActive(true);
            PlayerPrefs.SetInt(Ad_timer_key, 0);
            PlayerPrefs.Save();
        }
        Set_coin_labels(Balances.Coins(Host));
        if (AD_Wrapper.instance is { } ads)
        {
            // The first menu entry of a run shows no interstitial.
            if (ads.Ad_count != 0) ads.ShowInterstitial();
            ads.Ad_count += 1;
        }
    }

    // 60 frames a second in the menu, except where the player's graphics preset sets the cap (its
    // choice stands: 30 on the lowest presets, none on Ultra) and under --bench.
    protected override void Update()
    {
        if (Graphics_run_choice.Of(Host).Benchmark) return;
        if (GraphicsSettings_main.st.Exists() && GraphicsSettings_main.st!.Current is not null) return;
        Application.TargetFrameRate = Frame_rate;
    }

    // A panel that hides itself (the shop's close button and Escape) gives the main panel back too.
    protected override void LateUpdate()
    {
        if (opened.Count == 0 || opened.Any(p => p.IsAlive && p.ActiveSelf)) return;
        opened.Clear();
        MainMenu_Panel?.SetActive(true);
    }

    // Both coin displays show the same balance.
    public void Set_coin_labels(int coins)
    {
        string text = coins.ToString(CultureInfo.InvariantCulture);
        if (Coin_Text is not null) Coin_Text.Value = text;
        if (Coins_text_TMP is not null) Coins_text_TMP.Value = text;
    }

    /// <summary><paramref name="panel"/> is one of this menu's sub-panels.</summary>
    public bool Hosts(GameObject panel) =>
        panel == Exit_Panel || panel == Setting_Panel || panel == Level_Selection || panel == Shop_Panel || panel == Spin_Panel || panel == Daily_Reward;

    /// <summary>A sub-panel is shown over the menu.</summary>
    public bool Panel_open => opened.Any(p => p.IsAlive && p.ActiveSelf);

    /// <summary>The sub-panel shown last, if any.</summary>
    public GameObject? Top_panel => opened.LastOrDefault(p => p.IsAlive && p.ActiveSelf);

    public void ShowPanel(GameObject target)
    {
        PlaySound();
        Open(target);
    }

    public void ClosePanel(GameObject target)
    {
        PlaySound();
        target.SetActive(false);
        opened.Remove(target);
        MainMenu_Panel?.SetActive(true);
    }

    private void Open(GameObject target)
    {
        MainMenu_Panel?.SetActive(false);
        target.SetActive(true);
        opened.Remove(target);
        opened.Add(target);
    }

    public void PlayLevel() => Show(Level_Selection);
    public void Level_Close() => Close(Level_Selection);
    public void Reward_On() => Show(Daily_Reward);
    public void Reward_Close() => Close(Daily_Reward);
    public void Spin_On() => Show(Spin_Panel);
    public void Spin_Close() => Close(Spin_Panel);
    public void Shop_On() => Show(Shop_Panel);
    public void Shop_Close() => Close(Shop_Panel);
    public void Setting_On() => Show(Setting_Panel);
    public void Setting_Close() => Close(Setting_Panel);
    public void Exit_On() => Show(Exit_Panel);
    public void NO() => Close(Exit_Panel);

    /// <summary>Quits through the game's own quit sequence, so the play time is reported and saved.</summary>
    public void Yes()
    {
        PlaySound();
        Exit_Panel?.SetActive(false);
        if (Exit_Panel is not null) opened.Remove(Exit_Panel);
        if (quit_sequence is not null) quit_sequence.Exit_game_back_black();
        else
        {
            SL_Data.st?.Save_Setting();
            SL_Data.st?.Save_Game();
            PlayerPrefs.Save();
            Application.Quit();
        }
    }

    public void PlaySound() => AudioManager.instance?.Play_ButtonClickSound();

    public void Privacy()
    {
        PlaySound();
        Outside_links.Privacy(Application);
    }

    public void MoreGames()
    {
        PlaySound();
        Outside_links.MoreGames(Application);
    }

    public void Rateus()
    {
        PlaySound();
        Outside_links.Rateus(Application);
    }

    private void Show(GameObject? target)
    {
        if (target is not null) ShowPanel(target);
    }

    private void Close(GameObject? target)
    {
        if (target is not null) ClosePanel(target);
    }

    private void Escape_pressed(InputAction.CallbackContext context)
    {
        if (!Settings_input.Mine(context, Host)) return;
        // A level on its way keeps its loading panel.
        if (Level_Selection?.GetComponent<LevelSelection>() is { loading: true }) return;
        // One owner of Escape (and the pad's back button) for every panel here: a panel with an
        // Escape of its own (popups first) is asked, the others close.
        if (Top_panel is not { } top) return;
        if (top.GetComponent<Panel_escape>() is { on_escape: { } own }) own();
        else ClosePanel(top);
    }
}
