using System.Numerics;
using System.Text.Json;
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.App.Autoplay;

/// <summary>
/// The first journey of a new player, through the real widgets and the scripted mouse only:
/// splash, the ship's title view, the island map, the first island's stage panel, stage 1
/// played by the bot, the end menu's "All levels", and back on the map the first island again,
/// whose panel must now offer stage 2. On the way the first start's panels: the daily rewards
/// claimed, the wheel spun, a hint pack bought with coins in the shop, and in stage 2 one of those
/// hints spent before the pause menu leads back to the ship. One JSON line per step, with the
/// balances; 0 when the whole way was made.
/// </summary>
internal sealed class AutoplayJourney
{
    private const double StepWaitSeconds = 20;

    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private readonly Action<string> print;
    private readonly Ad_watcher ads;

    private readonly string? shots;
    private int shot;

    /// <param name="shots">A folder for a picture of every step (windowed runs), or null.</param>
    public AutoplayJourney(EngineHost host, Action<string> print, string? shots = null)
    {
        this.host = host;
        this.print = print;
        this.shots = shots;
        drive = new ScriptedInput(host);
        ads = new Ad_watcher(host, drive, Step);
    }

    public int Run()
    {
        string? failure = Walk();
        print(JsonSerializer.Serialize(new { journey = failure is null ? "complete" : "stopped", at = host.Scenes.ActiveScene.Name, failure }));
        return failure is null ? 0 : 1;
    }

    private string? Walk()
    {
        if (!Wait(() => host.Scenes.ActiveScene.Name == MenuCapitanScene.Name, out _)) return "the splash never gave way to the main menu";
        Step("the splash loaded the main menu");

        var menu = host.Scenes.FindObjectsOfType<MENU_MAIN>().SingleOrDefault();
        if (menu is null) return "the main menu has no MENU_MAIN";
        if (menu.map_open) return "the main menu opened on the map, not the title view";
        if (!Wait(() => Ready(menu) && Shown(menu.Levels_play), out _)) return "the title view's play button never became clickable";
        var first = First_start();
        if (first is not null) return first;
        var walk = Walk_the_deck(menu);
        if (walk is not null) return walk;
        if (!Click(menu.Levels_play!, "Set sail")) return "the play button is not on screen";

        if (!Wait(() => menu.map_open && Ready(menu) && Input_Main.keys_Input.Main_level.enabled, out _)) return "the map view never became live";
        Step("the camera flew to the island map");

        var stage = Open_first_island(menu, expected_stage: 1);
        if (stage is not null) return stage;
        var panel = Button_level_select.instance!;
        if (!Click(panel.first_play!, "the first island's start button")) return "the start button is not on screen";

        if (!Wait(() => Dioram_controller.st.Exists() && host.Scenes.ActiveScene.Name != MenuCapitanScene.Name, out _)) return "the stage did not load";
        string scene = host.Scenes.ActiveScene.Name;
        Step($"loaded {scene}");
        var report = new AutoplayBot(host, tutorialWindow: Step, ads: ads).Play(scene);
        print(report.ToJson());
        if (!report.Complete) return $"the bot could not finish {scene}";

        if (!Wait(() => End_button("All_levels") is not null, out _)) return "the end menu showed no All levels button";
        if (!Click(End_button("All_levels")!, "All levels")) return "the All levels button is not on screen";
        if (!Wait(() => host.Scenes.ActiveScene.Name == MenuCapitanScene.Name, out _)) return "All levels did not bring back the main menu";
        drive.Frame();
        menu = host.Scenes.FindObjectsOfType<MENU_MAIN>().SingleOrDefault();
        if (menu is null || !menu.map_open) return "back from the level the main menu did not open on the map";
        if (!Wait(() => Ready(menu) && Input_Main.keys_Input.Main_level.enabled, out _)) return "the map view never became live after the level";
        Step("back on the island map");
        var second = Open_first_island(menu, expected_stage: 2);
        if (second is not null) return second;
        if (!Click(Button_level_select.instance!.first_play!, "the first island's stage 2")) return "the start button is not on screen";
        return Spend_a_hint();
    }

    // A new player's first start opens the daily rewards over the title view: the journey claims
    // the first day, spins the wheel once and buys the cheapest hint pack with coins in the shop
    // (watching coin videos there until the pack is affordable), each panel through its buttons.
    private string? First_start()
    {
        var panels = MainMenuScript.instance;
        if (panels?.Daily_Reward is not { } daily || panels.Spin_Panel is not { } wheel || panels.Shop_Panel is not { } shop)
            return "the title view has no panel layer";
        if (!daily.ActiveSelf) return "the first start did not open the daily rewards";
        if (!Wait(() => Clickable(Named(daily, "Claim")), out _)) return "the daily rewards offer no claim";
        Step("the first start opened the daily rewards");
        int coins = Coins;
        Click(Named(daily, "Claim")!, "Claim");
        if (!Wait(() => Coins > coins && Clickable(Named(daily, "Collect")), out _)) return "claiming the first day paid nothing";
        Step($"claimed day 1: {Coins - coins} coins");
        // Collecting puts the whole panel away.
        Click(Named(daily, "Collect")!, "Collect");
        if (!Wait(() => !daily.ActiveSelf && Clickable(Column(panels, "Spin_wheel")), out _)) return "the daily rewards did not close";
        if (panels.Coin_Text?.Value != Coins.ToString(System.Globalization.CultureInfo.InvariantCulture)) return "the title view does not show the balance";
        Step($"the title view shows {Coins} coins");

        Click(Column(panels, "Spin_wheel")!, "Lucky wheel");
        if (!Wait(() => wheel.ActiveInHierarchy && Clickable(Named(wheel, "Spin")), out _)) return "the wheel did not open";
        Step("opened the lucky wheel");
        coins = Coins;
        Click(Named(wheel, "Spin")!, "Spin");
        if (!Wait(() => Clickable(Named(wheel, "Collect")), out _)) return "the wheel never stopped on a prize";
        Step($"the wheel paid {Coins - coins} coins");
        Click(Named(wheel, "Collect")!, "Collect");
        if (!Wait(() => Clickable(Named(wheel, "Close")), out _)) return "the wheel's popup did not close";
        Click(Named(wheel, "Close")!, "the wheel's close button");
        if (!Wait(() => !wheel.ActiveSelf && Clickable(Column(panels, "Shop")), out _)) return "the wheel did not close";

        Click(Column(panels, "Shop")!, "Shop");
        var script = shop.GetComponent<Shop_Script>();
        if (script is null || script.hintButtons.Length == 0 || !Wait(() => shop.ActiveInHierarchy && Clickable(script.hintButtons[0]), out _))
            return "the shop did not open with its hint packs";
        Step("opened the shop");
        int cost = script.Hint_costs[0], amount = script.hintAmounts[0];
        for (int videos = 0; Coins < cost; videos++)
        {
            if (videos == 8) return $"eight coin videos did not make {cost} coins";
            if (!Wait(() => MEDIATION_ADS_CONTROLLER.instance?.isRewardedReady() == true && Clickable(Named(shop, "Reward_coins")) && Popup_gone(script), out _))
                return "the shop's coin video never became ready";
            coins = Coins;
            Click(Named(shop, "Reward_coins")!, "the shop's coin video");
            if (!Wait(() => Coins > coins, out _)) return "the coin video paid nothing";
            Step($"a coin video paid {Coins - coins} coins");
        }
        if (!Wait(() => Popup_gone(script) && Clickable(script.hintButtons[0]), out _)) return "the shop's message never went away";
        coins = Coins;
        int hints = Hints;
        Click(script.hintButtons[0], $"the {amount}-hint pack for {cost} coins");
        if (!Wait(() => Hints == hints + amount && Coins == coins - cost, out _)) return "the hint pack was not bought with coins";
        Step($"bought {amount} hints for {cost} coins");
        if (!Wait(() => Popup_gone(script) && Clickable(Named(shop, "Close")), out _)) return "the shop's message never went away";
        Click(Named(shop, "Close")!, "the shop's close button");
        if (!Wait(() => !shop.ActiveSelf && Clickable(Column(panels, "Shop")), out _)) return "the shop did not close";
        Step("back on the title view");
        return null;
    }

    // In the second stage, one hint from the shop's pack; then the pause menu's way back to the ship.
    private string? Spend_a_hint()
    {
        if (!Wait(() => Dioram_controller.st.Exists() && host.Scenes.ActiveScene.Name != MenuCapitanScene.Name, out _)) return "the second stage did not load";
        string scene = host.Scenes.ActiveScene.Name;
        var hint = host.Scenes.FindObjectsOfType<Help_Button>().SingleOrDefault()?.button_help;
        if (hint is null) return $"{scene} has no hint button";
        if (!Wait(() => Clickable(hint) && Level_ready(), out _)) return "the hint button never became clickable";
        int hints = Hints;
        Click(hint, "the hint button");
        if (!Wait(() => Hints == hints - 1, out _)) return "the hint button spent no hint";
        Step($"spent a hint in {scene}");
        var pause = Find_button("Pause_button");
        if (pause is null) return "the stage has no pause button";
        Click(pause, "the pause button");
        if (!Wait(() => Find_button("Main_menu") is { } b && Clickable(b), out _)) return "the pause menu did not open";
        Click(Find_button("Main_menu")!, "Main menu");
        if (!Wait(() => host.Scenes.ActiveScene.Name == MenuCapitanScene.Name, out _)) return "the pause menu's main menu did not bring back the ship";
        drive.Frame();
        Step("back on the ship");
        return null;
    }

    private int Coins => host.Prefs.GetInt(MainMenuScript.Coins_key);

    private int Hints => host.Prefs.GetInt(MainMenuScript.Hint_key);

    private static Button? Named(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);

    private static Button? Column(MainMenuScript panels, string name) =>
        panels.MainMenu_Panel is { } main ? Named(main, name) : null;

    private Button? Find_button(string name) =>
        host.Scenes.FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);

    // On screen, interactable, and the topmost thing under its centre.
    private bool Clickable(Button? b)
    {
        if (b is null || !b.GameObject.ActiveInHierarchy || !b.IsInteractable()) return false;
        var hit = UiSystem.Of(host).Raycast(RectTransform.Of(b.GameObject).ScreenCenter)?.GameObject;
        return hit is not null && (hit == b.GameObject || hit.Transform.IsChildOf(b.Transform));
    }

    private static bool Popup_gone(Shop_Script shop) => shop.Pop_Panel is not { ActiveInHierarchy: true };

    // The level's cover has faded away.
    private static bool Level_ready() => Canvas_dont_destroy.st is not { } c || c.front_load_pink is not { Enabled: true };

    // A stroll along the deck: the walk button, the movement keys, and escape back to the title.
    private string? Walk_the_deck(MENU_MAIN menu)
    {
        var walker = host.Scenes.FindObjectsOfType<Move_Menu>().SingleOrDefault();
        if (walker?.Character_main is null || menu.ship_move_start is null) return "the ship has no walker";
        var from = walker.Character_main.Position;
        Step("the title view is ready");
        if (!Click(menu.ship_move_start, "Walk the deck")) return "the walk button is not on screen";
        if (!Wait(() => Cursor.Of(host).IsLocked, out _)) return "walking did not take the pointer";
        host.RunSeconds(0.4);
        drive.Press(Key.W);
        for (double end = host.Time.UnscaledTimeAsDouble + 1.2; host.Time.UnscaledTimeAsDouble < end;) drive.Frame();
        drive.Release(Key.W);
        host.RunSeconds(0.3);
        var to = walker.Character_main.Position;
        Step($"walked the deck from z {from.Z:0.0} to z {to.Z:0.0}");
        if (to.Z - from.Z < 1f) return "the movement keys did not move the walker forward";
        drive.TapKey(Key.Escape);
        if (!Wait(() => !Cursor.Of(host).IsLocked && Ready(menu) && Shown(menu.Levels_play), out _)) return "escape did not bring back the title view";
        var back = walker.Character_main.Position;
        if (Vector3.Distance(back, from) > 0.05f) return "the walker was not put back at the captain's spot";
        Step("escape brought back the title view");
        return null;
    }

    // Clicks the first level's island and checks that its panel starts the expected stage.
    private string? Open_first_island(MENU_MAIN menu, int expected_stage)
    {
        // The islands are clicked where they stand once the camera has arrived over them.
        if (!Wait(() => menu.camera_point_move is { } c && menu.point_camera_level is { } m
                && Vector3.Distance(c.Transform.LocalPosition, m.Transform.LocalPosition) < 1e-3f, out _))
            return "the camera never arrived over the map";
        var map = host.Scenes.FindObjectsOfType<LEVEL_MAIN>().SingleOrDefault();
        var first = SL_Data.st?.level_Series.FirstOrDefault()?.level_name;
        var island = map?.All_levels.FirstOrDefault(s => s.Level_name == first)?.center_level_island;
        if (map?.camera_ray is null || island is null) return "the map has no island for the first level";
        var collider = island.GetComponent<Collider>();
        var at = map.camera_ray.WorldToScreenPoint(collider?.Bounds.Center ?? island.Transform.Position);
        drive.Click(new Vector2(at.X, at.Y));
        Step($"clicked the island of {first} at ({at.X:0}, {at.Y:0})");
        var panel = Button_level_select.instance;
        if (!Wait(() => map.level_selected && map.front_block_click is { Enabled: false } && panel?.first_play is { } b && Shown(b), out _))
            return "the island's stage panel did not open";
        if (panel!.level_progress_first_button != expected_stage)
            return $"the panel offers stage {panel.level_progress_first_button}, not stage {expected_stage}";
        Step($"the panel offers stage {expected_stage}");
        return null;
    }

    private Button? End_button(string name) => AutoplayChain.End_menu_button(host, name);

    private static bool Ready(MENU_MAIN menu) => menu.Front_False_Ckiled is not { Enabled: true } && menu.front_load_image is not { Enabled: true };

    // On screen, clickable and done fading in.
    private static bool Shown(Button? b)
    {
        if (b is null || !b.GameObject.ActiveInHierarchy || !b.Enabled || !b.IsInteractable()) return false;
        var img = b.GetComponent<Image>();
        return img is null || (img.Enabled && img.Color.A > 0.95f);
    }

    private bool Click(Button button, string what)
    {
        var r = RectTransform.Of(button.GameObject);
        var at = r.ScreenCenter;
        drive.Click(at);
        Step($"clicked {what}");
        return true;
    }

    private bool Wait(Func<bool> done, out double seconds)
    {
        double start = host.Time.UnscaledTimeAsDouble;
        while (!done())
        {
            if (host.ShouldStop || host.Time.UnscaledTimeAsDouble - start > StepWaitSeconds)
            {
                seconds = host.Time.UnscaledTimeAsDouble - start;
                return false;
            }
            if (!ads.Handle()) drive.Frame();
        }
        seconds = host.Time.UnscaledTimeAsDouble - start;
        return true;
    }

    // A step without ads says nothing about them.
    private static readonly JsonSerializerOptions Step_options = new() { DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };

    private void Step(string what)
    {
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
            ScreenCapture.CaptureScreenshot(host, Path.Combine(shots, $"journey_{++shot:00}.png"));
            drive.Frame(2);
        }
        var seen = ads.Take();
        print(JsonSerializer.Serialize(new
        {
            journey = "step",
            scene = host.Scenes.ActiveScene.Name,
            t = Math.Round(host.Time.UnscaledTimeAsDouble, 2),
            what,
            coins = host.Prefs.GetInt(MainMenuScript.Coins_key),
            hints = host.Prefs.GetInt(MainMenuScript.Hint_key),
            ads = seen is null ? (JsonElement?)null : JsonDocument.Parse(seen).RootElement,
        }, Step_options));
    }
}
