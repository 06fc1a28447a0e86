/*
 * Drives keyboard focus through a headless interface and checks which widget holds it after each
 * step. Tests lay out buttons, lists or windows, settle the interface, then send keys through
 * ui.Drive or commands straight to the navigator, and read the result from Nav.Focused and
 * Nav.Reachable. Many key counts depend on one rule: while the highlight is hidden, the first key
 * only shows it and does nothing else. Nav.Focus moves the focus without showing the highlight, so
 * a key tapped right after it is usually spent on that.
 */
using System.Numerics;
using Difframa.Engine.Input;
using Difframa.Engine.Tests.Input;
using Difframa.Engine.UI;

namespace Difframa.Engine.Tests.UI;

/// <summary>
/// The constructor disables input assets left by other tests. xUnit runs the classes of one
/// collection one after another, which keeps that from disturbing a test still using its assets.
/// </summary>
[Collection(InputSystemCollection.Name)]
public sealed class FocusNavigationTests : IDisposable
{
    private readonly UiHost ui = new();

    public FocusNavigationTests()
    {
        // Assets earlier tests left enabled would be adopted by this host and keep their keys from the focus.
        foreach (var asset in InputActionAsset.LiveAssets()) asset.Disable();
        Nav = FocusNavigator.Of(ui.Host);
    }

    private FocusNavigator Nav { get; }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The name is also the caption and is what FocusedName returns, so names should differ within
    /// a test. Positions are offsets from the parent's centre with y upwards.
    /// </summary>
    private Button Button(string name, float x, float y, Transform? parent = null) =>
        UiFactory.CreateButton(parent ?? ui.Root, name, name, new Vector2(x, y), new Vector2(180, 80));

    /// <summary>
    /// Null when nothing has the focus, and also when the target is not a Component, as with Spot.
    /// Tests on such targets compare Nav.Focused instead.
    /// </summary>
    private string? FocusedName => (Nav.Focused as Component)?.GameObject.Name;

    [Fact]
    public void Tab_walks_the_widgets_in_drawing_order_and_the_first_key_only_shows_the_highlight()
    {
        var a = Button("a", -300, 0);
        Button("b", 0, 0);
        var dead = Button("dead", 150, 200);
        dead.Interactable = false;
        var hidden = Button("hidden", 150, -200);
        hidden.GameObject.SetActive(false);
        Button("c", 300, 0);
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        ui.Settle();
        Assert.False(Nav.Visible);

        ui.Drive.TapKey(Key.Tab);
        Assert.True(Nav.Visible);
        Assert.Equal("a", FocusedName);
        var seen = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            ui.Drive.TapKey(Key.Tab);
            seen.Add(FocusedName);
        }
        // The first Tab only showed the highlight on "a", so three more give "b", "c" and "a"
        // again. The disabled and the inactive button are skipped, and the order wraps at the end.
        Assert.Equal(new[] { "b", "c", "a" }, seen);

        ui.Drive.Press(Key.LeftShift);
        ui.Drive.TapKey(Key.Tab);
        ui.Drive.Release(Key.LeftShift);
        // Shift reverses the walk, which wraps backwards from "a" to "c".
        Assert.Equal("c", FocusedName);
        // Wraps forward to "a", the only button whose clicks are counted. Enter and Space then
        // submit it once each, giving two.
        ui.Drive.TapKey(Key.Tab);
        ui.Drive.TapKey(Key.Enter);
        ui.Drive.TapKey(Key.Space);
        Assert.Equal(2, clicks);

        // The mouse hides the highlight; the next key shows it again where it was, without acting.
        ui.Drive.MoveTo(new Vector2(50, 50));
        ui.Drive.Frame();
        ui.Drive.MoveTo(new Vector2(90, 70));
        ui.Drive.Frame();
        Assert.False(Nav.Visible);
        ui.Drive.TapKey(Key.Enter);
        Assert.True(Nav.Visible);
        Assert.Equal("a", FocusedName);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// From "top", "right" is nearer in a straight line (about 425 against 471), yet "top_right"
    /// must win because it is only 30 off the arrow's axis instead of 210. Pressing Left on "left"
    /// finds nothing further and leaves the focus there.
    /// </summary>
    [Theory]
    [InlineData("centre", Key.Up, "top")]
    [InlineData("centre", Key.Down, "bottom")]
    [InlineData("centre", Key.Left, "left")]
    [InlineData("centre", Key.Right, "right")]
    [InlineData("top", Key.Right, "top_right")]
    [InlineData("left", Key.Left, "left")]
    [InlineData("bottom", Key.Up, "centre")]
    public void Arrows_move_to_the_nearest_widget_in_their_direction(string from, Key key, string to)
    {
        var all = new Dictionary<string, Button>
        {
            ["centre"] = Button("centre", 0, 0),
            ["top"] = Button("top", 30, 200),
            ["top_right"] = Button("top_right", 500, 230),
            ["bottom"] = Button("bottom", -20, -200),
            ["left"] = Button("left", -400, 10),
            ["right"] = Button("right", 400, -10),
        };
        ui.Settle();
        // Uses up the command that only shows the highlight. Without it the arrow tapped below
        // would not move the focus.
        Assert.True(Nav.Navigate(NavCommand.Next));
        Nav.Focus(all[from]);
        ui.Drive.TapKey(key);
        Assert.Equal(to, FocusedName);
    }

    [Fact]
    public void A_window_over_a_backdrop_traps_the_focus_and_gives_it_back_when_it_closes()
    {
        Button("menu_a", -300, 0);
        var opener = Button("menu_b", 300, 0);
        var scene = ui.Canvas.GameObject.Scene;
        var canvas = UiFactory.CreateCanvas(scene, "Modal", 20);
        // This full-size image is what puts the menu out of reach. A higher canvas without one
        // leaves the widgets below it reachable.
        var backdrop = UiFactory.CreateImage(canvas.Transform, "Backdrop", null, new Color(0, 0, 0, 0.5f), Vector2.Zero, new Vector2(1920, 1080));
        var modal = canvas.GameObject;
        var yes = Button("yes", -150, 0, backdrop.Transform);
        var no = Button("no", 150, 0, backdrop.Transform);
        no.OnClick.AddListener(() => modal.SetActive(false));
        modal.SetActive(false);
        opener.OnClick.AddListener(() => modal.SetActive(true));
        ui.Settle();

        Nav.Focus(opener);
        // Only shows the highlight, so the focus stays on the opener and the following Enter can
        // click it.
        ui.Drive.TapKey(Key.Tab);
        Assert.Equal("menu_b", FocusedName);
        ui.Drive.TapKey(Key.Enter);
        ui.Drive.Frame();
        Assert.Equal("yes", FocusedName);
        var seen = new HashSet<string?>();
        // Alternates Tab and Left to show that neither way of moving leaves the window. Six steps
        // visit both buttons repeatedly, so a leak on wrapping would show up in the set.
        for (int i = 0; i < 6; i++)
        {
            ui.Drive.TapKey(i % 2 == 0 ? Key.Tab : Key.Left);
            seen.Add(FocusedName);
        }
        Assert.Equal(new HashSet<string?> { "yes", "no" }, seen);
        Assert.Equal(new object[] { yes, no }, Nav.Reachable());

        // Closed: back to the widget that opened it, once nothing new has opened instead.
        Nav.Focus(no);
        ui.Drive.TapKey(Key.Space);
        // The focus does not come back at once, so the check needs enough frames to outlast the
        // wait.
        ui.Drive.Frame(40);
        Assert.Equal("menu_b", FocusedName);
    }

    [Fact]
    public void Sliders_toggles_and_drop_down_lists_work_from_the_keyboard()
    {
        var slider = UiFactory.CreateSlider(ui.Root, "slider", new Vector2(0, 250), new Vector2(400, 40), 0, 2, 1);
        var toggle = UiFactory.CreateToggle(ui.Root, "toggle", "t", new Vector2(0, 100), new Vector2(300, 60), isOn: false);
        var list = UiFactory.CreateDropdown(ui.Root, "list", new Vector2(0, -50), new Vector2(300, 60), new[] { "one", "two", "three" });
        Button("below", 0, -300);
        ui.Settle();

        Nav.Focus(slider);
        // The first Right only shows the highlight and the second raises the value from 1 to 1.1.
        // One step is thus 0.1, a twentieth of the range, and the single Left below returns it to
        // 1.
        ui.Drive.TapKey(Key.Right);
        ui.Drive.TapKey(Key.Right);
        Assert.Equal(1.1f, slider.Value, 4);
        ui.Drive.TapKey(Key.Left);
        Assert.Equal(1.0f, slider.Value, 4);
        // Left and Right change the slider's value, so leaving it takes a vertical arrow.
        ui.Drive.TapKey(Key.Down);
        Assert.Same(toggle, Nav.Focused);
        ui.Drive.TapKey(Key.Space);
        Assert.True(toggle.IsOn);

        ui.Drive.TapKey(Key.Down);
        Assert.Same(list, Nav.Focused);
        ui.Drive.TapKey(Key.Enter);
        Assert.True(list.IsExpanded);
        // Only the list's entries are reachable while it is open.
        Assert.All(Nav.Reachable(), r => Assert.StartsWith("Item", ((Component)r).GameObject.Name));
        // The list opens on its current entry, index 0, so two steps down reach "Item 2".
        // Submitting that sets Value to 2, the third option.
        ui.Drive.TapKey(Key.Down);
        ui.Drive.TapKey(Key.Down);
        Assert.StartsWith("Item 2", FocusedName);
        ui.Drive.TapKey(Key.Enter);
        ui.Drive.Frame();
        Assert.False(list.IsExpanded);
        Assert.Equal(2, list.Value);
        Assert.Same(list, Nav.Focused);
    }

    [Fact]
    public void Escape_closes_an_open_list_without_reaching_the_action_maps_and_otherwise_passes()
    {
        var asset = new InputActionAsset("keys");
        InputSystem.Of(ui.Host).Adopt(asset);
        var map = asset.AddActionMap("Menu");
        var escape = map.AddAction("Escape", InputActionType.Button);
        // Binds Escape to a live action so that backs counts the presses that get past the focus
        // navigator.
        map.AddBinding("<Keyboard>/escape", "Escape");
        int backs = 0;
        escape.Started += _ => backs++;
        map.Enable();
        var list = UiFactory.CreateDropdown(ui.Root, "list", Vector2.Zero, new Vector2(300, 60), new[] { "one", "two" });
        ui.Settle();

        Nav.Focus(list);
        // The first Enter shows the highlight and the second opens the list.
        ui.Drive.TapKey(Key.Enter);
        ui.Drive.TapKey(Key.Enter);
        Assert.True(list.IsExpanded);
        ui.Drive.Press(Key.Escape);
        // Escape stays down for several frames after the list has closed. The action must not
        // start late from a press that the list has already used.
        ui.Drive.Frame(3);
        ui.Drive.Release(Key.Escape);
        ui.Drive.Frame();
        Assert.False(list.IsExpanded);
        Assert.Equal(0, backs);
        Assert.Same(list, Nav.Focused);

        ui.Drive.TapKey(Key.Escape);
        Assert.Equal(1, backs);
        // With no list open there is nothing to cancel, and the false result tells the caller that
        // the command was not used.
        Assert.False(Nav.Navigate(NavCommand.Cancel));
    }

    [Fact]
    public void A_key_that_a_live_action_uses_is_left_to_it()
    {
        var asset = new InputActionAsset("keys");
        InputSystem.Of(ui.Host).Adopt(asset);
        var map = asset.AddActionMap("Game");
        var turn = map.AddAction("Turn", InputActionType.Button);
        map.AddBinding("<Keyboard>/rightArrow", "Turn");
        int turns = 0;
        turn.Started += _ => turns++;
        map.Enable();
        Button("a", -300, 0);
        Button("b", 300, 0);
        ui.Settle();

        // Tab has no binding in the map, so it still belongs to the navigator while Right goes to
        // the action.
        ui.Drive.TapKey(Key.Tab);
        Assert.Equal("a", FocusedName);
        ui.Drive.TapKey(Key.Right);
        // Comparing both values at once shows that the key did exactly one job: the action ran and
        // the focus stayed. With the map disabled, the same key moves the focus and the count
        // stays at 1.
        Assert.Equal(("a", 1), (FocusedName, turns));
        map.Disable();
        ui.Drive.TapKey(Key.Right);
        Assert.Equal(("b", 1), (FocusedName, turns));
    }

    [Fact]
    public void The_highlight_is_drawn_around_the_focused_widget_only_while_shown()
    {
        var b = Button("b", 0, 0);
        ui.Settle();
        int Vertices() => ui.Ui.BuildDrawList().Vertices.Count;
        // The baseline without a highlight. Later checks compare with this count, so nothing else
        // in the scene may change what it draws.
        int without = Vertices();
        Nav.Focus(b);
        Assert.Equal(without, Vertices());
        // There is no other widget to move to, but the command still counts as used because it
        // shows the highlight.
        Assert.True(Nav.Navigate(NavCommand.Down));
        var list = ui.Ui.BuildDrawList();
        Assert.True(list.Vertices.Count > without);
        // The highlight is drawn after everything else, so the vertices beyond the earlier count
        // are its own.
        var ring = list.Vertices.Skip(without).Select(v => v.Position).ToList();
        var bounds = FocusNavigator.BoundsOf(b);
        // Around the widget, never over its face (the round corners follow the panel's).
        Assert.True(ring.Min(p => p.X) < bounds.X && ring.Max(p => p.X) > bounds.XMax);
        Assert.True(ring.Min(p => p.Y) < bounds.Y && ring.Max(p => p.Y) > bounds.YMax);
        // The rounded corners may reach into the widget's corner squares. The two checks below
        // therefore test a tall and a wide band that together cover the face without those
        // squares, with one pixel of tolerance at the edges.
        float inset = Nav.Highlight.CornerRadius;
        Assert.DoesNotContain(ring, p => p.X > bounds.X + inset && p.X < bounds.XMax - inset && p.Y > bounds.Y + 1 && p.Y < bounds.YMax - 1);
        Assert.DoesNotContain(ring, p => p.X > bounds.X + 1 && p.X < bounds.XMax - 1 && p.Y > bounds.Y + inset && p.Y < bounds.YMax - inset);

        // A mouse press hides the highlight, so the vertex count must fall back to the baseline.
        ui.Drive.PressButton();
        ui.Drive.Frame();
        ui.Drive.ReleaseButton();
        ui.Drive.Frame();
        Assert.Equal(without, Vertices());
    }

    [Fact]
    public void A_window_marked_first_takes_the_focus_when_it_opens_and_a_strip_marked_last_comes_last()
    {
        var scene = ui.Canvas.GameObject.Scene;
        var strip = UiFactory.CreateCanvas(scene, "Strip", 85);
        // The strip's sort order is the highest here, so by drawing order alone it would not
        // matter which flag it had. The flag keeps it behind canvases that open later, such as
        // "Side".
        strip.FocusLast = true;
        Button("ad", 0, 450, strip.Transform);
        var play = Button("play", -400, 200);
        var end = UiFactory.CreateCanvas(scene, "End", 20);
        end.FocusFirst = true;
        Button("next", 300, -300, end.Transform);
        // A plain panel that appears later takes nothing.
        var side = UiFactory.CreateCanvas(scene, "Side", 30);
        Button("side", 500, 0, side.Transform);
        side.GameObject.SetActive(false);
        end.GameObject.SetActive(false);
        ui.Settle();

        // Canvases that are not active contribute nothing, so only the root's button and the
        // strip's remain.
        Assert.Equal(new[] { "play", "ad" }, Nav.Reachable().Select(i => ((Component)i).GameObject.Name));
        ui.Drive.TapKey(Key.Tab);
        Assert.Same(play, Nav.Focused);
        side.GameObject.SetActive(true);
        ui.Drive.Frame(20);
        Assert.Same(play, Nav.Focused);
        end.GameObject.SetActive(true);
        ui.Drive.Frame(20);
        Assert.Equal("next", FocusedName);
        // FocusFirst puts "next" ahead of the root's "play" although its canvas is drawn later.
        // The unmarked canvases follow in drawing order, and the strip closes the list.
        Assert.Equal(new[] { "next", "play", "side", "ad" }, Nav.Reachable().Select(i => ((Component)i).GameObject.Name));
    }

    [Fact]
    public void A_strip_marked_last_that_shows_while_the_focus_is_lost_waits_for_the_screens_own_buttons()
    {
        var scene = ui.Canvas.GameObject.Scene;
        var menu = UiFactory.CreateCanvas(scene, "Menu", 10);
        var play = Button("play", -400, 200, menu.Transform);
        var map = UiFactory.CreateCanvas(scene, "Map", 10);
        Button("back", -400, -200, map.Transform);
        var strip = UiFactory.CreateCanvas(scene, "Strip", 15);
        strip.FocusLast = true;
        Button("ad", 0, 450, strip.Transform);
        map.GameObject.SetActive(false);
        strip.GameObject.SetActive(false);
        ui.Settle();
        // The strip is inactive here, so "play" is the only candidate and becomes the widget to
        // return to.
        ui.Drive.TapKey(Key.Tab);
        Assert.Same(play, Nav.Focused);

        // Off to a screen without the strip, and back: the strip shows at once, the menu a second later.
        menu.GameObject.SetActive(false);
        map.GameObject.SetActive(true);
        ui.Drive.Frame(40);
        Assert.Equal("back", FocusedName);
        map.GameObject.SetActive(false);
        strip.GameObject.SetActive(true);
        // During these frames the strip's button is the only one present. The navigator must leave
        // the focus off it, or the menu would find the focus taken when it appears.
        ui.Drive.Frame(60);
        Assert.NotEqual("ad", FocusedName);
        menu.GameObject.SetActive(true);
        ui.Drive.Frame(2);
        Assert.Same(play, Nav.Focused);
        // The strip is still there for the keys.
        ui.Drive.TapKey(Key.Tab);
        Assert.Equal("ad", FocusedName);
    }

    /// <summary>
    /// A target that is no widget. Its bounds are fixed in screen pixels, CanTakeFocus can be
    /// switched during a test, and Taps counts how often it was submitted.
    /// </summary>
    private sealed class Spot(Rect bounds) : IFocusTarget
    {
        public int Taps;
        public bool CanTakeFocus { get; set; } = true;
        public Rect FocusBounds { get; } = bounds;
        public void FocusSubmit() => Taps++;
    }

    [Fact]
    public void Registered_targets_of_the_world_take_the_focus_beside_widgets_unless_a_widget_covers_them()
    {
        Button("left", -400, 0);
        var open = new Spot(new Rect(900, 330, 60, 60));
        // The middle of this spot is (640, 360), under the centred image created below, while the
        // other spot starts at x 900 and is clear of it.
        var covered = new Spot(new Rect(610, 330, 60, 60));
        UiFactory.CreateImage(ui.Root, "cover", null, Color.White, Vector2.Zero, new Vector2(200, 200));
        Nav.Register(open);
        Nav.Register(covered);
        ui.Settle();

        Assert.Contains(open, Nav.Reachable());
        Assert.DoesNotContain(covered, Nav.Reachable());
        // Next shows the highlight on the button, so that Right can then move. The covered spot
        // lies between the button and the open one and would be met first if it were reachable.
        Nav.Navigate(NavCommand.Next);
        Nav.Navigate(NavCommand.Right);
        Assert.Same(open, Nav.Focused);
        Nav.Navigate(NavCommand.Submit);
        Assert.Equal(1, open.Taps);
        // The flag is consulted when the targets are gathered, so switching it takes effect
        // without registering again.
        open.CanTakeFocus = false;
        Assert.DoesNotContain(open, Nav.Reachable());
        Nav.Unregister(open);
        // No frame runs after Unregister, so the navigator must let go of the target without
        // waiting for an update.
        Assert.Null(Nav.Focused);
    }
}
