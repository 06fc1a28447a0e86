/*
 * Plays a started level by keyboard alone and checks that focus stays inside the topmost menu. The
 * single test opens the pause menu with Escape, opens the settings from it with Enter, then closes
 * both, asking the navigator at each stage which items it can reach and which canvas holds the
 * focused one. The steps share one fixture and must keep their order, as each starts from the
 * screen the previous one left open.
 */
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.diorama;
using Difframa.Game.Tests.flow;

namespace Difframa.Game.Tests.focus;

[Collection(InputMainCollection.Name)]
public class FocusTrapTests
{
    /// <summary>
    /// Names the screen an item belongs to by the canvas above it; an item without one throws and
    /// so fails the test.
    /// </summary>
    private static string Canvas_of(object item) => ((Component)item).GameObject.GetComponentInParent<Canvas>()!.GameObject.Name;

    [Fact]
    public void The_pause_menu_and_the_settings_over_it_keep_the_focus_inside_them_until_they_close()
    {
        using var f = new Flow_fixture(new Diorama_fixture.Options { Items = new[] { 3 } }).Started();
        var nav = FocusNavigator.Of(f.Host);
        var drive = f.D.Drive;
        // In play the level's own buttons are reachable.
        Assert.Contains(nav.Reachable(), i => Canvas_of(i) == "Interface");

        drive.TapKey(Key.Escape);
        drive.Frame();
        // The set drops repeats, so its equality with one name below proves that none of the
        // thirteen keys moved the focus to another canvas.
        var seen = new HashSet<string>();
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Down, Key.Down, Key.Down, Key.Down, Key.Up, Key.Left, Key.Right, Key.Tab, Key.Tab, Key.Tab, Key.Tab })
        {
            drive.TapKey(key);
            seen.Add(Canvas_of(nav.Focused!));
        }
        Assert.Equal(new[] { "Pause_menu" }, seen);
        Assert.All(nav.Reachable(), i => Assert.Equal("Pause_menu", Canvas_of(i)));

        var settings = nav.Reachable().OfType<Button>().Single(b => b.GameObject.Name == "Settings");
        // The limit of ten presses ends the loop even when Tab does not get to the button.
        for (int i = 0; i < 10 && !ReferenceEquals(nav.Focused, settings); i++) drive.TapKey(Key.Tab);
        drive.TapKey(Key.Enter);
        drive.Frame();
        Assert.Equal("Settings_UI", Canvas_of(nav.Focused!));
        for (int i = 0; i < 40; i++)
        {
            drive.TapKey(i % 3 == 0 ? Key.Down : Key.Tab);
            Assert.Equal("Settings_UI", Canvas_of(nav.Focused!));
        }
        Assert.All(nav.Reachable(), i => Assert.Equal("Settings_UI", Canvas_of(i)));

        // Escape keeps its own meaning: it closes the settings, back to play, with one press.
        drive.TapKey(Key.Escape);
        Assert.True(Input_Main.keys_Input.Game.enabled);
        drive.Frame(40);
        Assert.Contains(nav.Reachable(), i => Canvas_of(i) == "Interface");
        Assert.DoesNotContain(nav.Reachable(), i => Canvas_of(i) is "Pause_menu" or "Settings_UI");
    }
}
