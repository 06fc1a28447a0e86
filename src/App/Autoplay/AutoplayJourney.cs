/*
 * Drives the menu and one stage as a fixed sequence of waits, clicks and checks. Walk goes through
 * it in order and returns null when all held, or a sentence naming the first thing that did not;
 * Run prints that result and turns it into the exit code. Wait is where most frames pass: it polls
 * a condition and lets the ad watcher close any card in the way. Step writes the progress lines,
 * empties the watcher's list into them and numbers the pictures. The watcher is shared with the
 * bot, so an ad goes into whichever line is printed next.
 */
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
/// whose panel must now offer stage 2. One JSON line per step; 0 when the whole way was made.
/// </summary>
internal sealed class AutoplayJourney
{
    /// <summary>
    /// Limit for each single Wait, not for the journey, in unscaled seconds. Time spent watching an
    /// ad inside a Wait counts against it.
    /// </summary>
    private const double StepWaitSeconds = 20;

    private readonly EngineHost host;
    /// <summary>
    /// The bot makes a driver of its own; the watcher handed to it keeps clicking through this one.
    /// </summary>
    private readonly ScriptedInput drive;
    private readonly Action<string> print;
    private readonly Ad_watcher ads;

    private readonly string? shots;
    /// <summary>
    /// Raised before use, so the first picture is journey_01.png.
    /// </summary>
    private int shot;

    /// <param name="shots">A folder for a picture of every step (windowed runs), or null.</param>
    public AutoplayJourney(EngineHost host, Action<string> print, string? shots = null)
    {
        this.host = host;
        this.print = print;
        this.shots = shots;
        drive = new ScriptedInput(host);
        // Step is the watcher's ready callback, so a line (and picture) comes out while the card
        // is still open. The ad itself is listed only after it closes, and so appears in a later
        // line.
        ads = new Ad_watcher(host, drive, Step);
    }

    public int Run()
    {
        string? failure = Walk();
        print(JsonSerializer.Serialize(new { journey = failure is null ? "complete" : "stopped", at = host.Scenes.ActiveScene.Name, failure }));
        return failure is null ? 0 : 1;
    }

    /// <summary>
    /// Each part relies on the state the one before left behind, so the order matters. The helpers
    /// follow the same convention: null means go on, text means stop with that failure.
    /// </summary>
    private string? Walk()
    {
        if (!Wait(() => host.Scenes.ActiveScene.Name == MenuCapitanScene.Name, out _)) return "the splash never gave way to the main menu";
        Step("the splash loaded the main menu");

        // SingleOrDefault gives null when there is no menu but throws if the scene holds two.
        var menu = host.Scenes.FindObjectsOfType<MENU_MAIN>().SingleOrDefault();
        if (menu is null) return "the main menu has no MENU_MAIN";
        if (menu.map_open) return "the main menu opened on the map, not the title view";
        if (!Wait(() => Ready(menu) && Shown(menu.Levels_play), out _)) return "the title view's play button never became clickable";
        // Must come before the deck walk: the daily rewards lie over the title view and its
        // buttons.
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

        // Both conditions are needed: the menu scene must be left, and a diorama controller must
        // exist for the bot to play.
        if (!Wait(() => Dioram_controller.st.Exists() && host.Scenes.ActiveScene.Name != MenuCapitanScene.Name, out _)) return "the stage did not load";
        string scene = host.Scenes.ActiveScene.Name;
        Step($"loaded {scene}");
        var report = new AutoplayBot(host, tutorialWindow: Step, ads: ads).Play(scene);
        print(report.ToJson());
        if (!report.Complete) return $"the bot could not finish {scene}";

        if (!Wait(() => End_button("All_levels") is not null, out _)) return "the end menu showed no All levels button";
        // Looked up again rather than kept from the wait; no frame runs in between, so the button
        // just found is still there.
        if (!Click(End_button("All_levels")!, "All levels")) return "the All levels button is not on screen";
        if (!Wait(() => host.Scenes.ActiveScene.Name == MenuCapitanScene.Name, out _)) return "All levels did not bring back the main menu";
        drive.Frame();
        // The menu scene was loaded anew, so the MENU_MAIN found at the start belongs to the scene
        // that was left and must not be reused.
        menu = host.Scenes.FindObjectsOfType<MENU_MAIN>().SingleOrDefault();
        if (menu is null || !menu.map_open) return "back from the level the main menu did not open on the map";
        if (!Wait(() => Ready(menu) && Input_Main.keys_Input.Main_level.enabled, out _)) return "the map view never became live after the level";
        Step("back on the island map");
        // The last check gives the result of the whole walk: null here means the journey is
        // complete.
        return Open_first_island(menu, expected_stage: 2);
    }

    // A new player's first start opens the daily rewards over the title view.
    private string? First_start()
    {
        var panels = MainMenuScript.instance;
        if (panels?.Daily_Reward is not { } daily) return "the title view has no panel layer";
        if (!daily.ActiveSelf) return "the first start did not open the daily rewards";
        Step($"the first start opened the daily rewards ({Balances_text()})");
        var close = daily.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "Close");
        if (close is null || !Click(close, "the daily rewards' close button")) return "the daily rewards have no close button";
        if (!Wait(() => !daily.ActiveSelf && Shown(menu_button(panels)), out _)) return "the daily rewards did not close";
        Step("the daily rewards closed");
        return null;
    }

    /// <summary>
    /// Takes the first button under the main panel, whatever its name; First_start only uses it to
    /// see that the panel is back and faded in.
    /// </summary>
    private static Button? menu_button(MainMenuScript panels) =>
        panels.MainMenu_Panel?.GetComponentsInChildren<Button>().FirstOrDefault();

    private string Balances_text() =>
        $"coins {host.Prefs.GetInt(MainMenuScript.Coins_key)}, hints {host.Prefs.GetInt(MainMenuScript.Hint_key)}";

    // A stroll along the deck: the walk button, the movement keys, and escape back to the title.
    private string? Walk_the_deck(MENU_MAIN menu)
    {
        var walker = host.Scenes.FindObjectsOfType<Move_Menu>().SingleOrDefault();
        if (walker?.Character_main is null || menu.ship_move_start is null) return "the ship has no walker";
        var from = walker.Character_main.Position;
        Step("the title view is ready");
        if (!Click(menu.ship_move_start, "Walk the deck")) return "the walk button is not on screen";
        // The locked pointer is the sign that walking has begun; the movement key is pressed only
        // after it.
        if (!Wait(() => Cursor.Of(host).IsLocked, out _)) return "walking did not take the pointer";
        host.RunSeconds(0.4);
        drive.Press(Key.W);
        // Holds W for 1.2 unscaled seconds by driving frames, since the key acts only while frames
        // run.
        for (double end = host.Time.UnscaledTimeAsDouble + 1.2; host.Time.UnscaledTimeAsDouble < end;) drive.Frame();
        drive.Release(Key.W);
        host.RunSeconds(0.3);
        var to = walker.Character_main.Position;
        Step($"walked the deck from z {from.Z:0.0} to z {to.Z:0.0}");
        // Forward on the deck is growing z: from 2.0 to 2.8 fails, from 2.0 to 3.5 passes.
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
        // The island is matched by the name of the first entry in level_Series, not by its place
        // in All_levels.
        var island = map?.All_levels.FirstOrDefault(s => s.Level_name == first)?.center_level_island;
        if (map?.camera_ray is null || island is null) return "the map has no island for the first level";
        var collider = island.GetComponent<Collider>();
        // Aims at the middle of the collider's bounds, since an object's origin may lie off its
        // shape; without a collider the origin has to do.
        var at = map.camera_ray.WorldToScreenPoint(collider?.Bounds.Center ?? island.Transform.Position);
        drive.Click(new Vector2(at.X, at.Y));
        Step($"clicked the island of {first} at ({at.X:0}, {at.Y:0})");
        var panel = Button_level_select.instance;
        // The click blocker must exist and be disabled here, whereas Ready also accepts a missing
        // cover.
        if (!Wait(() => map.level_selected && map.front_block_click is { Enabled: false } && panel?.first_play is { } b && Shown(b), out _))
            return "the island's stage panel did not open";
        if (panel!.level_progress_first_button != expected_stage)
            return $"the panel offers stage {panel.level_progress_first_button}, not stage {expected_stage}";
        Step($"the panel offers stage {expected_stage}");
        return null;
    }

    private Button? End_button(string name) => AutoplayChain.End_menu_button(host, name);

    /// <summary>
    /// A missing cover counts as no cover; only one that exists and is enabled holds the menu back.
    /// </summary>
    private static bool Ready(MENU_MAIN menu) => menu.Front_False_Ckiled is not { Enabled: true } && menu.front_load_image is not { Enabled: true };

    // On screen, clickable and done fading in.
    private static bool Shown(Button? b)
    {
        if (b is null || !b.GameObject.ActiveInHierarchy || !b.Enabled || !b.IsInteractable()) return false;
        var img = b.GetComponent<Image>();
        // A button without an image has nothing to fade and passes; otherwise alpha must exceed
        // 0.95, so 0.9 still waits.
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

    /// <summary>
    /// The condition is tested before the clock, so one that already holds costs no frame. With a
    /// start at 5 s, it gives up once the clock is past 25 s, or at once when the host should stop.
    /// </summary>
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
            // Handle drives frames itself while it closes a card, so a frame is added only when
            // there was none.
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
            // These two frames run only when pictures are taken, so such a journey advances a
            // little further at each step.
            drive.Frame(2);
        }
        var seen = ads.Take();
        // The watcher's text is parsed first so that it nests as a JSON array instead of being
        // quoted as a string; null leaves the property out.
        print(JsonSerializer.Serialize(new { journey = "step", scene = host.Scenes.ActiveScene.Name, t = Math.Round(host.Time.UnscaledTimeAsDouble, 2), what, ads = seen is null ? (JsonElement?)null : JsonDocument.Parse(seen).RootElement }, Step_options));
    }
}
