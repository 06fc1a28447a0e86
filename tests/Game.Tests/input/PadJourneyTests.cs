/*
 * Drives the game with a scripted gamepad and reads back the state that input leaves behind. One
 * test runs a whole journey from the first scene into a stage and back; the other checks that the
 * d-pad changes its role between the level and the pause menu. Both use the static Input_Main, so
 * the class joins the shared collection and does not run in parallel with the others in it.
 */
using System.Numerics;
using Difframa.App.Autoplay;
using Difframa.Content;
using Difframa.Content.Menu;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests;

[Collection(InputMainCollection.Name)]
public class PadJourneyTests
{
    [Fact]
    public void A_player_with_only_a_gamepad_goes_from_the_splash_through_the_map_into_a_stage_its_pause_menu_and_back()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Host.Scenes.LoadImmediate(SceneCatalog.FirstScene);
        var lines = new List<string>();
        var journey = new KeyboardJourney(h.Host, lines.Add, pad: true);
        int result = journey.Run();
        // The journey writes its steps through lines.Add, so a non-zero result prints the whole
        // log as the failure message.
        Assert.True(result == 0, string.Join("\n", lines));
        foreach (var step in new[] { "the focus is on the first island", "Escape opened the pause menu", "Escape brought back the title view" })
            Assert.Contains(lines, l => l.Contains(step, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"scene\":\"New_year_1_1\"", StringComparison.Ordinal));
        Assert.Equal(MenuCapitanScene.Name, h.Host.Scenes.ActiveScene.Name);
        // Nothing but the pad: no key went down and the mouse never moved.
        Assert.NotEmpty(journey.Pad_buttons);
        Assert.False(h.Host.Input.AnyKey);
        Assert.Equal(Vector2.Zero, h.Host.Input.MousePosition);
        Assert.Equal(St_main.IS_Stage.Gamepad, St_main.Stage);
    }

    [Fact]
    public void In_a_level_the_d_pad_moves_the_cursor_not_the_focus_and_in_the_pause_menu_it_moves_the_focus()
    {
        using var h = new Level_host();
        h.Open("Seasons_years_2_1", 60);
        var drive = new ScriptedInput(h.Host);
        drive.PlugPad();
        var nav = FocusNavigator.Of(h.Host);
        var cursor = h.All<Pad_cursor>().Single();
        var at = cursor.position;
        for (int i = 0; i < 5; i++) drive.TapPad(GamepadButton.DpadDown);
        // Y grows upwards, so taps down must lower it.
        Assert.True(cursor.position.Y < at.Y);
        Assert.False(nav.Visible);

        drive.TapPad(GamepadButton.Start);
        Assert.True(Input_Main.keys_Input.Menu_Level.enabled);
        drive.TapPad(GamepadButton.DpadDown);
        Assert.True(nav.Visible);
        // The first tap only has to show the focus; it is kept so that the second tap can be seen
        // to move it.
        var first = nav.Focused;
        Assert.NotNull(first);
        drive.TapPad(GamepadButton.DpadDown);
        Assert.NotSame(first, nav.Focused);
        Assert.IsAssignableFrom<Selectable>(nav.Focused);
        // B closes the pause menu through the maps, and the level has the d-pad again.
        drive.TapPad(GamepadButton.East);
        Assert.True(Input_Main.keys_Input.Game.enabled);
        drive.Frame();
        // Read again, because five taps down left the cursor below its starting height and one tap
        // up need not pass that.
        at = cursor.position;
        drive.TapPad(GamepadButton.DpadUp);
        Assert.True(cursor.position.Y > at.Y);
    }
}
