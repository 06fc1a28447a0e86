using System.Text.Json;
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.App.Autoplay;

/// <summary>
/// A player with only a keyboard, through the keys alone: the splash, the title view (Tab shows
/// the focus), "Set sail", the first island on the map, its stage panel's start button, the
/// stage (its tutorial's start button when it has one), Escape for the pause menu, its main-menu
/// button, and the title view again. Each press goes through the scripted keyboard; one JSON
/// line per step; 0 when the whole way was made.
/// </summary>
internal sealed class KeyboardJourney
{
    private const double StepWaitSeconds = 20;
    // More presses than any screen has widgets: the focus must arrive long before.
    private const int MaxPresses = 40;

    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private readonly FocusNavigator nav;
    private readonly Action<string> print;
    private readonly Ad_watcher ads;
    private readonly string? shots;
    private int shot;
    private readonly bool pad;

    /// <param name="pad">Make the same way with a gamepad alone: RB for Tab, the d-pad for the arrows, A for Enter, B for Escape.</param>
    public KeyboardJourney(EngineHost host, Action<string> print, string? shots = null, bool pad = false)
    {
        this.host = host;
        this.print = print;
        this.shots = shots;
        this.pad = pad;
        drive = new ScriptedInput(host);
        if (pad) drive.PlugPad();
        nav = FocusNavigator.Of(host);
        ads = new Ad_watcher(host, drive, Step, Press_by_keys);
    }

    /// <summary>Every key pressed on the way, in order.</summary>
    public List<Key> Keys { get; } = new();

    public int Run()
    {
        string? failure = Walk();
        print(JsonSerializer.Serialize(new { keyboard_journey = failure is null ? "complete" : "stopped", at = host.Scenes.ActiveScene.Name, failure }));
        return failure is null ? 0 : 1;
    }

    private string? Walk()
    {
        if (!Wait(() => host.Scenes.ActiveScene.Name == MenuCapitanScene.Name)) return "the splash never gave way to the main menu";
        var menu = host.Scenes.FindObjectsOfType<MENU_MAIN>().SingleOrDefault();
        if (menu is null) return "the main menu has no MENU_MAIN";
        if (!Wait(() => Ready(menu) && Shown(menu.Levels_play))) return "the title view never became ready";
        // A first start opens the daily rewards over the title view; Escape puts them away.
        if (MainMenuScript.instance?.Daily_Reward is { ActiveInHierarchy: true } daily)
        {
            Tap(Key.Escape);
            if (!Wait(() => !daily.ActiveInHierarchy)) return "Escape did not close the first start's daily rewards";
            Step("Escape closed the first start's daily rewards");
        }
        Tap(Key.Tab);
        if (!nav.Visible || nav.Focused is null) return "Tab did not show the focus on the title view";
        Step("Tab showed the focus on the title view");
        if (!Move_to(menu.Levels_play!, Key.Tab)) return "Tab never reached Set sail";
        Step("the focus is on Set sail");
        Tap(Key.Enter);

        if (!Wait(() => menu.map_open && Ready(menu) && Input_Main.keys_Input.Main_level.enabled)) return "the map view never became live";
        var focus = host.Scenes.FindObjectsOfType<Menu_island_focus>().SingleOrDefault();
        var first = focus?.Targets.FirstOrDefault();
        if (first is null) return "the map has no island the focus can reach";
        if (!Wait(() => first.CanTakeFocus)) return "the first island never took the focus";
        if (!Move_to(first, Key.Tab)) return "Tab never reached the first island";
        Step("the focus is on the first island");
        Tap(Key.Enter);
        var panel = Button_level_select.instance;
        if (!Wait(() => panel?.first_play is { } b && Shown(b) && Input_Main.keys_Input.Main_level_select.enabled)) return "the island's stage panel did not open";
        if (!Move_to(panel!.first_play!, Key.Tab)) return "Tab never reached the stage's start button";
        Step("the focus is on the stage panel's start button");
        Tap(Key.Enter);

        if (!Wait(() => Dioram_controller.st.Exists() && host.Scenes.ActiveScene.Name != MenuCapitanScene.Name)) return "the stage did not load";
        Step($"loaded {host.Scenes.ActiveScene.Name}");
        var tutorial = host.Scenes.FindObjectsOfType<Tutorial_main>().FirstOrDefault();
        if (tutorial is not null && !SL_Data.d_Game.tutorial_complite)
        {
            var start = tutorial.start_button_tutorial;
            if (start is null || !Wait(() => Shown(start) && nav.Reachable().Contains(start))) return "the tutorial's first window showed no start button";
            if (!Move_to(start, Key.Tab)) return "Tab never reached the tutorial's start button";
            Step("the focus is on the tutorial's start button");
            Tap(Key.Enter);
            if (!Wait(() => Input_Main.keys_Input.Game.enabled)) return "the tutorial's start button did not hand the level to the player";
        }
        if (!Wait(() => Input_Main.keys_Input.Game.enabled)) return "the level never took the keyboard";
        Tap(Key.Escape);
        var pause = host.Scenes.FindObjectsOfType<Menu_on_off>().FirstOrDefault();
        var toMenu = host.Scenes.FindObjectsOfType<Menu_level_buttons>().FirstOrDefault();
        if (pause is null || toMenu is null) return "the stage has no pause menu";
        var main = Pause_button("Main_menu");
        if (main is null || !Wait(() => nav.Reachable().Contains(main))) return "Escape did not open the pause menu";
        Tap(Key.Tab);
        Step("Escape opened the pause menu");
        if (!Move_to(main, Key.Down)) return "the arrows never reached the pause menu's main-menu button";
        Step("the focus is on the pause menu's main-menu button");
        Tap(Key.Enter);
        if (!Wait(() => host.Scenes.ActiveScene.Name == MenuCapitanScene.Name)) return "the main-menu button did not bring back the main menu";
        drive.Frame();
        menu = host.Scenes.FindObjectsOfType<MENU_MAIN>().SingleOrDefault();
        // The menu opens where the player left it: on the map after a stage chosen there.
        if (menu is null || !Wait(() => Ready(menu) && (menu.map_open ? Input_Main.keys_Input.Main_level.enabled : Shown(menu.Levels_play))))
            return "the main menu never became ready again";
        Tap(Key.Tab);
        if (!nav.Visible || nav.Focused is null) return "the focus did not show in the main menu again";
        Step(menu.map_open ? "back on the island map" : "back on the title view");
        if (menu.map_open)
        {
            // Escape goes back to the title view, as the map's back arrow does.
            Tap(Key.Escape);
            if (!Wait(() => !menu.map_open && Ready(menu) && Shown(menu.Levels_play))) return "Escape on the map did not bring back the title view";
            Tap(Key.Tab);
            if (!Move_to(menu.Levels_play!, Key.Tab)) return "Tab never reached Set sail again";
            Step("Escape brought back the title view");
        }
        return null;
    }

    private Button? Pause_button(string name) =>
        host.Scenes.FindObjectsOfType<Button>(includeInactive: true).FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.GetComponentInParent<Canvas>()?.GameObject.Name == "Pause_menu");

    // Presses the key until the focus is on the item; a first press may only show the highlight.
    private bool Move_to(object item, Key key)
    {
        for (int i = 0; i < MaxPresses; i++)
        {
            if (nav.Visible && ReferenceEquals(nav.Focused, item)) return true;
            Tap(key);
        }
        return nav.Visible && ReferenceEquals(nav.Focused, item);
    }

    private bool Press_by_keys(Button button)
    {
        if (!Move_to(button, Key.Tab)) return false;
        Tap(Key.Enter);
        return true;
    }

    private void Tap(Key key)
    {
        Keys.Add(key);
        if (!pad) drive.TapKey(key);
        else
        {
            var button = Pad_button(key);
            Pad_buttons.Add(button);
            drive.TapPad(button);
        }
    }

    /// <summary>Every pad button pressed on the way, in order (a journey with the pad).</summary>
    public List<GamepadButton> Pad_buttons { get; } = new();

    private static GamepadButton Pad_button(Key key) => key switch
    {
        Key.Tab => GamepadButton.RightShoulder,
        Key.Up => GamepadButton.DpadUp,
        Key.Down => GamepadButton.DpadDown,
        Key.Left => GamepadButton.DpadLeft,
        Key.Right => GamepadButton.DpadRight,
        Key.Enter or Key.Space => GamepadButton.South,
        Key.Escape => GamepadButton.East,
        _ => throw new ArgumentException($"No pad button stands for {key}"),
    };

    private static bool Ready(MENU_MAIN menu) => menu.Front_False_Ckiled is not { Enabled: true } && menu.front_load_image is not { Enabled: true };

    private static bool Shown(Button? b)
    {
        if (b is null || !b.GameObject.ActiveInHierarchy || !b.Enabled || !b.IsInteractable()) return false;
        var img = b.GetComponent<Image>();
        return img is null || (img.Enabled && img.Color.A > 0.95f);
    }

    private bool Wait(Func<bool> done)
    {
        double start = host.Time.UnscaledTimeAsDouble;
        while (!done())
        {
            if (host.ShouldStop || host.Time.UnscaledTimeAsDouble - start > StepWaitSeconds) return false;
            if (!ads.Handle()) drive.Frame();
        }
        return true;
    }

    private static readonly JsonSerializerOptions Step_options = new() { DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };

    private void Step(string what)
    {
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
            ScreenCapture.CaptureScreenshot(host, Path.Combine(shots, $"keys_{++shot:00}.png"));
            drive.Frame(2);
        }
        var seen = ads.Take();
        print(JsonSerializer.Serialize(new { keyboard_journey = "step", scene = host.Scenes.ActiveScene.Name, t = Math.Round(host.Time.UnscaledTimeAsDouble, 2), what, focus = (nav.Focused as Component)?.GameObject.Name, ads = seen is null ? (JsonElement?)null : JsonDocument.Parse(seen).RootElement }, Step_options));
    }
}
