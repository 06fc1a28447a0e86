/*
 * Checks the main menu and what hangs on it: the panels and Escape, the first start, quitting, the
 * sound switches, the level list, the connection watchdog and the outside links. The tests build
 * small scenes by hand in a callback that runs when the scene loads, keep the components in
 * captured variables, and run a few frames so that the components start before anything is
 * checked. Prefs carry the stored state. The input maps, the progress record in SL_Data.d_Game and
 * the event in Menu_Events are static, so a test has to set them up or undo its change itself.
 */
using System.Collections;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.services;

namespace Difframa.Game.Tests.economy;

// The menu's panel layer on its own: a menu of plain panels over the ads objects, whose loads
// take 120 s so that no card ever covers what is tested.
[Collection(InputMainCollection.Name)]
public sealed class MenuPanelsTests
{
    private const string Slow_ads = "{\"load_delay_seconds\": 120}";

    private sealed class Menu_scene
    {
        public MainMenuScript Script = null!;
        public GameObject Main = null!, Daily = null!, Shop = null!, Sound = null!, Exit = null!;
    }

    private static Menu_scene Build_menu(Scene s)
    {
        var m = new Menu_scene();
        // Only the main panel starts active, which is the state the menu expects to open its other
        // panels from.
        GameObject Panel(string name, bool active)
        {
            var go = s.CreateObject(name);
            go.SetActive(active);
            return go;
        }
        m.Main = Panel("Main", true);
        m.Daily = Panel("Daily", false);
        m.Shop = Panel("Shop", false);
        m.Sound = Panel("Sound", false);
        m.Exit = Panel("Exit", false);
        var coins = (Text)s.CreateObject("Coins").AddComponent(new Text());
        var coins2 = (Text)s.CreateObject("Coins_2").AddComponent(new Text());
        // The fields are set before AddComponent, so the script has its panels and labels when it
        // starts.
        m.Script = (MainMenuScript)s.CreateObject("Menu").AddComponent(new MainMenuScript
        {
            MainMenu_Panel = m.Main,
            Daily_Reward = m.Daily,
            Shop_Panel = m.Shop,
            Setting_Panel = m.Sound,
            Exit_Panel = m.Exit,
            Coin_Text = coins,
            Coins_text_TMP = coins2,
        });
        return m;
    }

    // Each entry builds the menu anew, as a scene load does.
    private static Menu_scene Enter_menu(Ads_world w, List<Menu_scene> built)
    {
        const string name = "Menu_panels_test";
        // The scene is registered once per world, and its callback keeps the list passed on that
        // first call. Later calls must pass the same list, or built[^1] would look at one that
        // never got an entry.
        if (!w.Host.Scenes.IsRegistered(name))
            w.Host.Scenes.Register(name, s => built.Add(Build_menu(s)));
        w.Host.Scenes.LoadImmediate(name);
        w.Frames(2);
        return built[^1];
    }

    [Fact]
    public void The_very_first_start_grants_one_hint_opens_the_daily_rewards_and_shows_no_ad_and_the_next_entry_asks_for_one()
    {
        using var w = new Ads_world(ads_json: Slow_ads).Settle();
        w.Host.Prefs.SetInt("Coins", 1250);
        var built = new List<Menu_scene>();
        var first = Enter_menu(w, built);
        var prefs = w.Host.Prefs;
        // A missing "GameFirst" reads as 1 here, so the 0 proves that the first start stored it.
        // "AdTimer" is 1 after this start and goes to 0 on the next entry.
        Assert.Equal((1, 0, 1), (prefs.GetInt("Hint"), prefs.GetInt("GameFirst", 1), prefs.GetInt("AdTimer")));
        Assert.True(first.Daily.ActiveSelf);
        Assert.False(first.Main.ActiveSelf);
        // No interstitial is asked for on the first start, yet Ad_count rises; on the second entry
        // both go up.
        Assert.Equal(0, w.Ads.interstitialCallCount);
        Assert.Equal(1, w.Ads.Ad_count);
        Assert.Equal(("1250", "1250"), (first.Script.Coin_Text!.Value, first.Script.Coins_text_TMP!.Value));
        Assert.Equal(MainMenuScript.Frame_rate, w.Host.Application.TargetFrameRate);
        // The start flushed the store: the file already holds the first start's keys.
        Assert.Contains("\"GameFirst\"", File.ReadAllText(Path.Combine(w.Data, "prefs.json")));

        // The daily panel closes itself the way the menu closes any panel.
        first.Script.ClosePanel(first.Daily);
        Assert.True(first.Main.ActiveSelf);

        var second = Enter_menu(w, built);
        // The hint stays at 1: the grant belongs to the first start and is not repeated.
        Assert.Equal((1, 0, 0), (prefs.GetInt("Hint"), prefs.GetInt("GameFirst", 1), prefs.GetInt("AdTimer")));
        Assert.False(second.Daily.ActiveSelf);
        Assert.True(second.Main.ActiveSelf);
        Assert.Equal(1, w.Ads.interstitialCallCount);
        Assert.Equal(2, w.Ads.Ad_count);
    }

    [Fact]
    public void A_hint_balance_at_its_maximum_stays_there_on_the_first_start()
    {
        using var w = new Ads_world(ads_json: Slow_ads).Settle();
        // One more hint would wrap the maximum to a negative number.
        w.Host.Prefs.SetInt("Hint", int.MaxValue);
        Enter_menu(w, new List<Menu_scene>());
        Assert.Equal(int.MaxValue, w.Host.Prefs.GetInt("Hint"));
    }

    [Fact]
    public void Panels_open_over_the_main_panel_and_escape_closes_the_one_opened_last()
    {
        using var w = new Ads_world(ads_json: Slow_ads).Settle();
        // Marks the first start as done, so the menu opens on its main panel and not on the daily
        // rewards.
        w.Host.Prefs.SetInt("GameFirst", 0);
        Input_Main.Attach(w.Host);
        var m = Enter_menu(w, new List<Menu_scene>());
        // Escape reaches the menu only while its input map is active, so the map is switched on
        // before the first key.
        Input_Main.Map_Active(Input_Main.keys_Input.Main_menu);
        var drive = new ScriptedInput(w.Host);
        m.Script.Setting_On();
        Assert.Equal((false, true), (m.Main.ActiveSelf, m.Sound.ActiveSelf));
        m.Script.Exit_On();
        // Two panels are open now, the exit question over the settings. The first Escape may close
        // only the upper one, and the main panel returns only when the second has closed too.
        Assert.Same(m.Exit, m.Script.Top_panel);
        drive.TapKey(Key.Escape);
        drive.Frame(2);
        Assert.Equal((false, true), (m.Exit.ActiveSelf, m.Sound.ActiveSelf));
        drive.TapKey(Key.Escape);
        drive.Frame(2);
        Assert.False(m.Sound.ActiveSelf);
        Assert.True(m.Main.ActiveSelf);
        Assert.False(m.Script.Panel_open);
        // A panel with an Escape of its own is asked instead (here: it keeps its popup's close first).
        int asked = 0;
        // The callback only counts, so the shop stays open after Escape: the menu leaves the
        // closing to a panel that has its own handler.
        m.Shop.AddComponent(new Panel_escape { on_escape = () => asked++, handled_elsewhere = () => true });
        m.Script.Shop_On();
        drive.TapKey(Key.Escape);
        drive.Frame(2);
        Assert.Equal(1, asked);
        Assert.True(m.Shop.ActiveSelf);
        // A panel that hides itself gives the main panel back.
        m.Shop.SetActive(false);
        // The panel was hidden without going through ClosePanel, so the menu has to find that out
        // by itself on a frame.
        drive.Frame(1);
        Assert.True(m.Main.ActiveSelf);
        // With nothing open, escape leaves the menu as it is.
        drive.TapKey(Key.Escape);
        drive.Frame(2);
        Assert.True(m.Main.ActiveSelf);
    }

    [Theory]
    [InlineData(false, MainMenuScript.Frame_rate)]
    [InlineData(true, 0)]
    public void The_menu_aims_at_60_frames_a_second_except_under_a_benchmark(bool bench, int expected)
    {
        using var t = new Support.GameTestHost();
        // The choice is made before the scene loads, since the menu sets its frame rate as it
        // starts.
        Graphics_run_choice.Of(t.Host).Benchmark = bench;
        // Starting from 0 makes the benchmark case clear: a 0 afterwards means that the menu left
        // the rate alone.
        t.Host.Application.TargetFrameRate = 0;
        t.Load("Rate", s => s.CreateObject("Menu").AddComponent(new MainMenuScript()));
        t.Frames(3);
        Assert.Equal(expected, t.Host.Application.TargetFrameRate);
    }

    [Fact]
    public void Yes_runs_the_game_s_quit_sequence()
    {
        using var w = new Ads_world(ads_json: Slow_ads).Settle();
        w.Host.Prefs.SetInt("GameFirst", 0);
        Game_exit? exit = null;
        MainMenuScript? menu = null;
        w.Host.Scenes.Register("Quit_test", s =>
        {
            exit = (Game_exit)s.CreateObject("Exit").AddComponent(new Game_exit { speed_alpha_update = 4f });
            menu = (MainMenuScript)s.CreateObject("Menu").AddComponent(new MainMenuScript { quit_sequence = exit, Exit_Panel = s.CreateObject("Ask") });
        });
        w.Host.Scenes.LoadImmediate("Quit_test");
        w.Frames(2);
        menu!.Exit_On();
        menu.Yes();
        Assert.True(exit!.exiting);
        Assert.False(menu.Exit_Panel!.ActiveSelf);
        // Yes starts the sequence at once, but the quit request may follow some frames later; 120
        // frames are the limit.
        Assert.True(w.Host.RunUntil(() => w.Host.Application.QuitRequested, 120));
        Assert.True(w.Host.Log.Contains(Game_exit.Quit_line));
    }

    // The switches: what the stored number shows, what a toggle stores and what the hub does then.
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 1)]
    [InlineData(5, false, 1)]
    [InlineData(-3, false, 1)]
    public void A_stored_switch_shows_on_only_for_1_and_a_toggle_stores_the_other_state_and_mutes_to_match(int stored, bool shown_on, int after)
    {
        using var t = new Support.GameTestHost();
        // Written straight to the prefs, since the panel itself stores only 0 or 1. A 5 or a -3
        // counts as off, so its toggle stores 1.
        t.Host.Prefs.SetInt("SoundVolumed", stored);
        t.Host.Prefs.SetInt("MusicState", stored);
        Sprite on = Sprite.Icon("on", _ => { }), off = Sprite.Icon("off", _ => { });
        SettingsMenuListener? panel = null;
        AudioSource? sound = null, music = null;
        t.Load("Switches", s =>
        {
            var hub = s.CreateObject("Hub");
            sound = (AudioSource)hub.AddComponent(new AudioSource());
            music = (AudioSource)s.CreateObject("Music").AddComponent(new AudioSource());
            hub.AddComponent(new AudioManager { soundSource = sound, musicSource = music });
            var go = s.CreateObject("Panel");
            // The panel stays inactive while it is being wired and is switched on after the load,
            // when its pictures take up the stored state.
            go.SetActive(false);
            panel = (SettingsMenuListener)go.AddComponent(new SettingsMenuListener
            {
                soundToggleImage = (Image)s.CreateObject("Sound_picture").AddComponent(new Image()),
                MusicToggleImage = (Image)s.CreateObject("Music_picture").AddComponent(new Image()),
                soundOnSprite = on, soundOffSprite = off, MusicOnSprite = on, MusicOffSprite = off,
            });
        });
        panel!.GameObject.SetActive(true);
        t.Frames(1);
        Assert.Equal(shown_on ? on : off, panel.soundToggleImage!.Sprite);
        Assert.Equal(shown_on ? on : off, panel.MusicToggleImage!.Sprite);

        panel.ToggleSound();
        panel.ToggleMusic();
        Assert.Equal((after, after), (t.Host.Prefs.GetInt("SoundVolumed"), t.Host.Prefs.GetInt("MusicState")));
        Assert.Equal(after == 1 ? on : off, panel.soundToggleImage.Sprite);
        Assert.Equal(after == 1 ? on : off, panel.MusicToggleImage.Sprite);
        // Mute is the opposite of the stored state: 1 plays and 0 is silent, on both sources.
        Assert.Equal((after == 0, after == 0), (sound!.Mute, music!.Mute));
        // Flushed at once.
        Assert.False(t.Host.Prefs.IsDirty);
    }

    private sealed class Level_list
    {
        public LevelSelection List = null!;
        public Button[] Buttons = null!;
        public GameObject Loading = null!;
    }

    private static Level_list Build_list(Scene s, int levels)
    {
        // Two buttons are made for each level, so button i stands for level i / 2 and stage i % 2.
        // The save object is created before the list that reads its record.
        var series = Enumerable.Range(0, levels).Select(i => new Level_series { level_name = (Levels_name)i, level_scene_name = "Lv" + i }).ToArray();
        s.CreateObject("Save").AddComponent(new SL_Data { level_Series = series });
        var r = new Level_list { Loading = s.CreateObject("Loading"), Buttons = new Button[levels * 2] };
        r.Loading.SetActive(false);
        for (int i = 0; i < r.Buttons.Length; i++)
        {
            var b = s.CreateObject("Entry_" + i);
            // The list hides the first child of an entry, so every button needs one.
            s.CreateObject("First_child", b.Transform);
            r.Buttons[i] = (Button)b.AddComponent(new Button());
        }
        r.List = (LevelSelection)s.CreateObject("List").AddComponent(new LevelSelection { playButtons = r.Buttons, Loading_Panel = r.Loading });
        return r;
    }

    [Fact]
    public void With_no_keys_the_list_opens_only_the_first_stage_and_writes_its_key()
    {
        using var t = new Support.GameTestHost();
        Level_list? l = null;
        t.Load("List", s => l = Build_list(s, 20));
        t.Frames(1);
        // Collecting the indexes of the open buttons checks both sides at once: button 0 is open
        // and the other 39 are not.
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, 40).Where(i => l!.Buttons[i].Interactable));
        Assert.Equal(1, t.Host.Prefs.GetInt("Level_0_Stage_0_Unlocked"));
        // The first child is hidden on every entry, open or locked.
        Assert.All(l!.Buttons, b => Assert.False(b.Transform.GetChild(0).GameObject.ActiveSelf));
        Assert.False(t.Host.Prefs.IsDirty);
    }

    [Fact]
    public void The_list_follows_the_progress_record_and_brings_the_unlock_keys_up_to_it()
    {
        using var t = new Support.GameTestHost();
        // A key the record does not back (from a stage loader that ran ahead, or an edited file).
        t.Host.Prefs.SetInt("Level_9_Stage_0_Unlocked", 1);
        Level_list? l = null;
        t.Load("List", s =>
        {
            l = Build_list(s, 20);
        });
        var g = SL_Data.d_Game;
        // Level and stage give the button as level * 2 + stage: [0, 1] is button 1, [1, 0] is 2,
        // [1, 1] is 3 and [2, 0] is 4. Button 0 is open without being set here.
        g.Level_open[0, 1] = g.Level_open[1, 0] = g.Level_open[1, 1] = g.Level_open[2, 0] = true;
        // The record changed after the list was built, so the list has to be told to read it
        // again.
        l!.List.Refresh();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Enumerable.Range(0, 40).Where(i => l.Buttons[i].Interactable));
        foreach (var (L, S) in new[] { (0, 1), (1, 0), (1, 1), (2, 0) })
            Assert.Equal(1, t.Host.Prefs.GetInt($"Level_{L}_Stage_{S}_Unlocked"));
        // Button 18 is level 9, stage 0. Its key was stored, but only the record opens a stage.
        Assert.False(l.Buttons[18].Interactable);
    }

    [Fact]
    public void PlayLevel_5_loads_the_third_level_s_second_stage_after_its_loading_routine()
    {
        using var w = new Ads_world(ads_json: Slow_ads).Settle();
        Input_Main.Attach(w.Host);
        Level_list? l = null;
        bool arrived = false;
        int load_raised = 0;
        w.Host.Scenes.Register("List", s => l = Build_list(s, 20));
        // PlayLevel(5) means level 5 / 2 = 2 and stage 5 % 2 = 1, and the scene name takes the
        // level's name plus the stage counted from 1, so "Lv2_2".
        w.Host.Scenes.Register("Lv2_2", _ => arrived = true);
        w.Host.Scenes.LoadImmediate("List");
        w.Frames(2);
        // Kept in a variable so that the same delegate can be removed in the finally block. The
        // event is static and would otherwise go on calling this handler after the test.
        Action raised = () => load_raised++;
        Menu_Events.e_Load_Level += raised;
        try
        {
            var calls = w.Ads.interstitialCallCount;
            l!.List.PlayLevel(5);
            Assert.Equal((2, 1), SL_Data.d_Game.Level_play);
            Assert.True(l.Loading.ActiveSelf);
            // While the level loads, the VOID input map is the enabled one.
            Assert.True(Input_Main.keys_Input.VOID.enabled);
            Assert.Equal(1, load_raised);
            // A second press while it loads starts nothing more.
            l.List.PlayLevel(3);
            // Button 3 would be level 1, stage 1; the record keeps the first choice.
            Assert.Equal((2, 1), SL_Data.d_Game.Level_play);

            // The interstitial is asked for between 0.9 and 1.1 s after the press, and the scene
            // arrives between 2.4 and 2.7 s. The sums are 0.9 + 0.2 + 1.3 = 2.4, then 0.3 more.
            w.Seconds(0.9);
            Assert.Equal(calls, w.Ads.interstitialCallCount);
            w.Seconds(0.2);
            Assert.Equal(calls + 1, w.Ads.interstitialCallCount);
            w.Seconds(1.3);
            Assert.False(arrived);
            w.Seconds(0.3);
            Assert.True(arrived);
            Assert.Equal(1, load_raised);
        }
        finally
        {
            Menu_Events.e_Load_Level -= raised;
        }
    }

    /// <summary>
    /// Waits one second of scaled time, so it can finish only while TimeScale is above zero. That
    /// makes a freeze visible.
    /// </summary>
    private sealed class Timed : Behaviour
    {
        public bool done;
        protected override void Start() => StartCoroutine(Wait());

        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(1f);
            done = true;
        }
    }

    [Fact]
    public void Offline_the_watchdog_freezes_timed_routines_and_shows_its_notice_until_the_connection_returns()
    {
        using var t = new Support.GameTestHost();
        Check_Internet? watch = null;
        Timed? timed = null;
        GameObject? notice = null;
        t.Load("Watch", s =>
        {
            notice = s.CreateObject("Notice");
            notice.SetActive(false);
            watch = (Check_Internet)s.CreateObject("Watch").AddComponent(new Check_Internet { Internet_Check = notice });
            timed = (Timed)s.CreateObject("Timed").AddComponent(new Timed());
        });
        t.Frames(1);
        t.Host.Application.IsNetworkReachable = false;
        // Three seconds would be ample for the one second wait if scaled time were moving.
        t.Host.RunSeconds(3);
        Assert.False(timed!.done);
        Assert.Equal(0f, t.Host.Time.TimeScale);
        Assert.True(notice!.ActiveSelf);

        t.Host.Application.IsNetworkReachable = true;
        t.Frames(1);
        Assert.Equal(1f, t.Host.Time.TimeScale);
        Assert.False(notice.ActiveSelf);
        // The wait carries on from where it was frozen, so 1.2 s are enough for whatever is left
        // of it.
        t.Host.RunSeconds(1.2);
        Assert.True(timed.done);

        // Leaving the screen while offline gives the time back.
        t.Host.Application.IsNetworkReachable = false;
        t.Frames(2);
        // Without the watchdog running, nothing would set the scale back when the connection
        // returns, so it must do so as it is switched off.
        watch!.GameObject.SetActive(false);
        Assert.Equal(1f, t.Host.Time.TimeScale);
    }

    [Fact]
    public void The_watchdog_gives_back_only_the_time_it_stopped()
    {
        using var t = new Support.GameTestHost();
        // No notice is assigned, so the watchdog also has to work without one.
        t.Load("Watch", s => s.CreateObject("Watch").AddComponent(new Check_Internet()));
        t.Frames(1);
        // Someone else (an ad card) holds the game still; the watchdog, online, leaves that alone.
        t.Host.Time.TimeScale = 0f;
        t.Frames(3);
        Assert.Equal(0f, t.Host.Time.TimeScale);
        // The scale is already 0 when the connection drops. The watchdog has stopped nothing
        // itself, so it must not set the scale to 1 on its return.
        t.Host.Application.IsNetworkReachable = false;
        t.Frames(2);
        t.Host.Application.IsNetworkReachable = true;
        t.Frames(2);
        Assert.Equal(0f, t.Host.Time.TimeScale);
    }

    [Fact]
    public void The_menu_s_and_the_panel_s_links_open_the_configured_pages_through_the_opener()
    {
        using var t = new Support.GameTestHost();
        var launched = new List<(string program, string[] args)>();
        // Takes the place of the real launcher: it records each call and returns true, so no
        // browser opens during the test.
        t.Host.Application.Launcher = (program, args) =>
        {
            launched.Add((program, args.ToArray()));
            return true;
        };
        MainMenuScript? menu = null;
        SettingsMenuListener? panel = null;
        t.Load("Links", s =>
        {
            menu = (MainMenuScript)s.CreateObject("Menu").AddComponent(new MainMenuScript());
            panel = (SettingsMenuListener)s.CreateObject("Panel").AddComponent(new SettingsMenuListener());
        });
        t.Frames(1);
        menu!.Privacy();
        menu.MoreGames();
        menu.Rateus();
        panel!.Rateus();
        // The page goes to the opener as a single argument, so the checks below need only the
        // first one.
        Assert.All(launched, l => Assert.Equal("xdg-open", l.program));
        Assert.All(launched, l => Assert.Single(l.args));
        // The order is that of the four calls above. The menu's and the panel's Rateus lead to the
        // same store page, built from the application's identifier.
        Assert.Equal(new[]
        {
            Outside_links.Privacy_page,
            Outside_links.Developer_page,
            Outside_links.Store_base + t.Host.Application.Identifier,
            Outside_links.Store_base + t.Host.Application.Identifier,
        }, launched.Select(l => l.args[0]));
        Assert.All(launched, l => Assert.StartsWith("https://", l.args[0]));
    }
}
