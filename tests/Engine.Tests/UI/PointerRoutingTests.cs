/*
 * Checks who receives pointer input, the interface or the game world behind it. The constructor
 * sets up the world's side: an enabled action on the left mouse button counts presses, and a
 * FrameEnded handler gathers the touches left in the host's input at the end of each frame. Each
 * test then builds widgets, calls Settle, plays input through the scripted driver, and compares
 * what the widgets heard with those world records. Other tests follow hover events, button tints
 * and immediate-mode buttons.
 */
using System.Numerics;
using Difframa.Engine.Input;
using Difframa.Engine.Tests.Input;
using Difframa.Engine.UI;

namespace Difframa.Engine.Tests.UI;

/// <summary>
/// Classes that name the same collection do not run in parallel with each other.
/// </summary>
[Collection(InputSystemCollection.Name)]
public sealed class PointerRoutingTests : IDisposable
{
    private readonly UiHost ui = new();
    private readonly InputActionAsset asset = new("world");
    private readonly InputAction click;
    /// <summary>
    /// Touches pile up over the frames of a test, so a finger held for three frames leaves three
    /// entries, in order.
    /// </summary>
    private readonly List<Touch> worldTouches = new();
    private int worldClicks;

    public PointerRoutingTests()
    {
        InputSystem.Of(ui.Host).Adopt(asset);
        var map = asset.AddActionMap("Game");
        click = map.AddAction("Left_Click", InputActionType.Button);
        map.AddBinding("<Mouse>/leftButton", "Left_Click");
        // Started counts the beginning of a press, so a drag adds one wherever it is released.
        click.Started += _ => worldClicks++;
        map.Enable();
        ui.Host.FrameEnded += h => worldTouches.AddRange(h.Input.Touches);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_click_on_a_widget_never_reaches_the_world()
    {
        int clicks = 0;
        var b = UiFactory.CreateButton(ui.Root, "b", "OK", Vector2.Zero, new Vector2(200, 100));
        b.OnClick.AddListener(() => clicks++);
        var dead = UiFactory.CreateButton(ui.Root, "disabled", "", new Vector2(300, 0), new Vector2(100, 100));
        dead.Interactable = false;
        // Adding 100 rather than 1 makes a wrong call from the disabled button stand out in the
        // total.
        dead.OnClick.AddListener(() => clicks += 100);
        var blocker = UiFactory.CreateImage(ui.Root, "clear blocker", null, Color.Clear, new Vector2(-300, 0), new Vector2(100, 100));
        ui.Settle();

        var mid = new Vector2(640, 360);
        ui.Click(mid);
        // Pressed on the button but released 300 pixels to the right, where its 67-pixel half
        // width has long ended, so it does not count as a click.
        ui.Drive.Drag(mid, mid + new Vector2(300, 0), 5);
        // The disabled button and the clear image sit 300 units from the middle, which is 200
        // pixels at a scale of 2/3. Both must swallow the click without passing it on.
        ui.Click(mid + new Vector2(200, 0));
        ui.Click(mid - new Vector2(200, 0));
        Assert.Equal(1, clicks);
        Assert.Equal(0, worldClicks);
        Assert.Empty(worldTouches);

        // A click on empty space shows that the world does listen, so the zero counts above mean
        // something.
        ui.Click(new Vector2(100, 100));
        Assert.Equal(1, worldClicks);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended }, worldTouches.Select(t => t.Phase));
        _ = blocker;
    }

    [Fact]
    public void A_press_that_starts_in_the_world_stays_in_the_world_when_it_ends_on_a_widget()
    {
        int clicks = 0;
        var b = UiFactory.CreateButton(ui.Root, "b", "", Vector2.Zero, new Vector2(200, 100));
        b.OnClick.AddListener(() => clicks++);
        ui.Settle();
        // The press at (100, 100) settles the owner: the world sees the whole gesture, including
        // its end over the button, and the button sees no click.
        ui.Drive.Drag(new Vector2(100, 100), new Vector2(640, 360), 4);
        Assert.Equal(0, clicks);
        Assert.Equal(1, worldClicks);
        Assert.Equal(TouchPhase.Ended, worldTouches[^1].Phase);
    }

    [Fact]
    public void A_real_touch_on_a_widget_is_the_widgets_and_other_fingers_stay_the_worlds()
    {
        int clicks = 0;
        var b = UiFactory.CreateButton(ui.Root, "b", "", Vector2.Zero, new Vector2(200, 100));
        b.OnClick.AddListener(() => clicks++);
        ui.Settle();
        ui.Drive.TouchDown(1, new Vector2(640, 360));
        ui.Drive.TouchDown(2, new Vector2(50, 50));
        ui.Drive.Frame();
        // Finger 1 lifts while finger 2 rests, so finger 2 goes through Began, Stationary and
        // Ended in the three frames, and finger 1 must leave no entry.
        ui.Drive.TouchUp(1);
        ui.Drive.Frame();
        ui.Drive.TouchUp(2);
        ui.Drive.Frame();
        Assert.Equal(1, clicks);
        Assert.All(worldTouches, t => Assert.Equal(2, t.FingerId));
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended }, worldTouches.Select(t => t.Phase));
    }

    /// <summary>
    /// Records its own object's name with each call, so both the order and the receiver can be
    /// compared.
    /// </summary>
    private sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Calls = new();
        public void OnPointerEnter(PointerEventData e) => Calls.Add($"enter {Name}");
        public void OnPointerExit(PointerEventData e) => Calls.Add($"exit {Name}");
    }

    [Fact]
    public void Enter_and_exit_come_once_per_crossing_and_a_child_keeps_its_parent_entered()
    {
        var outer = UiFactory.CreateImage(ui.Root, "outer", null, Color.White, Vector2.Zero, new Vector2(300, 300));
        var inner = UiFactory.CreateImage(outer.Transform, "inner", null, Color.White, Vector2.Zero, new Vector2(100, 100));
        var log = outer.GameObject.AddComponent<HoverLog>();
        var innerLog = inner.GameObject.AddComponent<HoverLog>();
        ui.Settle();
        var mid = new Vector2(640, 360);
        Assert.False(ui.Ui.IsPointerOverUi);
        // 80 pixels from the middle is inside outer, which reaches 100, but outside inner, which
        // reaches 33.
        ui.Drive.MoveTo(mid + new Vector2(80, 0));
        // The second frame without movement must not repeat the enter call.
        ui.Drive.Frame(2);
        Assert.True(ui.Ui.IsPointerOverUi);
        // Moving onto the child enters inner but must not exit outer, since outer is its parent.
        ui.Drive.MoveTo(mid);
        ui.Drive.Frame(2);
        ui.Drive.MoveTo(mid + new Vector2(80, 0));
        ui.Drive.Frame();
        ui.Drive.MoveTo(new Vector2(10, 10));
        ui.Drive.Frame();
        Assert.False(ui.Ui.IsPointerOverUi);
        Assert.Equal(new[] { "enter outer", "exit outer" }, log.Calls);
        Assert.Equal(new[] { "enter inner", "exit inner" }, innerLog.Calls);
    }

    [Fact]
    public void Hover_and_press_tint_the_target_and_a_disabled_button_looks_disabled()
    {
        var b = UiFactory.CreateButton(ui.Root, "b", "", Vector2.Zero, new Vector2(200, 100));
        // Without a fade, the new tint can be compared after a single frame.
        b.Colors = b.Colors with { FadeDuration = 0 };
        var img = b.GetComponent<Image>()!;
        ui.Settle();
        Assert.Equal(Color.White, img.TintColor);
        ui.Drive.MoveTo(new Vector2(640, 360));
        ui.Drive.Frame();
        Assert.Equal(b.Colors.Highlighted, img.TintColor);
        ui.Drive.PressButton();
        ui.Drive.Frame();
        Assert.Equal(b.Colors.Pressed, img.TintColor);
        ui.Drive.ReleaseButton();
        // The pointer still rests on the button, so this also shows that the disabled tint wins
        // over the highlighted one.
        b.Interactable = false;
        ui.Drive.Frame();
        Assert.Equal(b.Colors.Disabled, img.TintColor);
        // The states change TintColor only; the image's own Color stays as created.
        Assert.Equal(img.Color, UiFactory.WidgetColor);
    }

    /// <summary>
    /// Joins the immediate interface while enabled and leaves it when disabled, so setting Enabled
    /// to false is enough to remove its button.
    /// </summary>
    private sealed class DebugButtons : Behaviour, IImmediateGui
    {
        public int Pressed;
        protected internal override void OnEnable() => UiSystem.Of(Host).Gui.Add(this);
        protected internal override void OnDisable() => UiSystem.Of(Host).Gui.Remove(this);
        public void OnGUI(ImmediateGui gui)
        {
            if (gui.Button(new Rect(10, 10, 200, 40), "Log")) Pressed++;
        }
    }

    [Fact]
    public void An_immediate_button_fires_once_per_click_and_keeps_the_click_from_the_world()
    {
        var g = ui.Host.Scenes.ActiveScene.CreateObject("debug").AddComponent<DebugButtons>();
        ui.Settle();
        // Top-left rectangle (10, 10, 200, 40) is (10..210, 670..710) from the bottom left at 1280x720.
        ui.Click(new Vector2(100, 690));
        Assert.Equal(1, g.Pressed);
        Assert.Equal(0, worldClicks);
        Assert.Contains(ui.Ui.BuildDrawList().TextLines, l => l.Text == "Log");
        // y = 600 is below the button's lower edge at 670, so this click belongs to the world.
        ui.Click(new Vector2(100, 600));
        Assert.Equal(1, g.Pressed);
        Assert.Equal(1, worldClicks);
        // Switched off, the button is gone and its place is the world's.
        g.Enabled = false;
        ui.Drive.Frame();
        ui.Click(new Vector2(100, 690));
        Assert.Equal(1, g.Pressed);
        Assert.Equal(2, worldClicks);
    }
}
