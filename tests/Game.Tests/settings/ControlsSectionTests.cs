/*
 * Checks how the settings window rebinds keys and pad buttons. Clicking a slot's button starts a
 * wait, the next press is bound or refused, and the editor's message tells the player which. The
 * nested Section opens a level with the window in it, drives scripted keyboard and pad input, and
 * finds the one editor. The bindings live in the static Input_Main.keys_Input, so disposing a
 * Section puts the defaults back for whichever test comes next.
 */
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which keeps two tests from switching the
/// shared input maps at once.
/// </summary>
[Collection(InputMainCollection.Name)]
public sealed class ControlsSectionTests
{
    private sealed class Section : IDisposable
    {
        public readonly Level_host H = new();
        public readonly ScriptedInput Drive;
        public readonly Bindings_editor Editor;
        public readonly Setting_on_off Window;

        public Section()
        {
            // The level has to be open before the editor and window can be found. Single throws if
            // there is not exactly one of each.
            H.Open("Test_Settings_level_bindings", 8);
            Drive = new ScriptedInput(H.Host);
            Drive.PlugPad();
            Editor = H.All<Bindings_editor>().Single();
            Window = H.All<Setting_on_off>().Single();
        }

        public Player_bindings Bindings => Player_bindings.Of(H.Host);
        public string Message => Editor.message!.Value;
        public Bindings_editor.Slot_button Button(string id, Bind_device d) => Editor.buttons.Single(b => b.slot == Control_bindings.Find(id, d));

        public void Click(string id, Bind_device d)
        {
            // Calls the button's handler directly, then runs a frame so the wait is under way
            // before a test presses anything.
            Button(id, d).button!.OnClick.Invoke();
            Drive.Frame();
        }

        public void Dispose()
        {
            // Done before the host goes away, because the static bindings outlive it.
            Control_bindings.Apply(Input_Main.keys_Input, Control_bindings.Defaults());
            H.Dispose();
        }
    }

    [Fact]
    public void A_pressed_key_binds_and_the_button_shows_its_name_and_nothing_else_hears_it()
    {
        using var s = new Section();
        Assert.True(s.Editor.panel!.ActiveSelf);
        Assert.True(Input_Main.keys_Input.Setting_Level.enabled);
        Assert.Equal("W", s.Button("orbit_up", Bind_device.Keyboard).label!.Value);

        s.Click("orbit_up", Bind_device.Keyboard);
        Assert.Equal(String_tables.Format("settings.bindings.press_key", String_tables.Text("controls.action.orbit_up")), s.Message);
        // With each map off during the wait, the pressed key cannot also set off a game action.
        Assert.All(Input_Main.keys_Input.asset.ActionMaps, m => Assert.False(m.Enabled));
        s.Drive.TapKey(Key.Z);
        // Z is not held by another action, so it is taken. The button label, message and file then
        // follow from the new path.
        Assert.Equal("<Keyboard>/z", s.Bindings.Path_of(Control_bindings.Find("orbit_up", Bind_device.Keyboard)!));
        Assert.Equal("Z", s.Button("orbit_up", Bind_device.Keyboard).label!.Value);
        Assert.Equal(String_tables.Format("settings.bindings.bound", String_tables.Text("controls.action.orbit_up"), "Z"), s.Message);
        // The window's own map is back.
        Assert.True(Input_Main.keys_Input.Setting_Level.enabled);
        Assert.True(File.Exists(Path.Combine(s.H.Test.DataPath, Player_bindings.File_name)));
    }

    [Fact]
    public void Escape_cancels_the_wait_without_closing_the_window_and_a_held_key_is_no_new_binding()
    {
        using var s = new Section();
        s.Click("centre", Bind_device.Keyboard);
        // Held down and not tapped, so that the wait ends while Escape is still pressed.
        s.Drive.Press(Key.Escape);
        s.Drive.Frame();
        Assert.Null(s.Editor.capture);
        Assert.Equal(String_tables.Text("settings.bindings.cancelled"), s.Message);
        // Three frames held and two after the release give the restored maps time to mistake the
        // old press for a new one, which would close the window.
        s.Drive.Frame(3);
        s.Drive.Release(Key.Escape);
        s.Drive.Frame(2);
        // Escape went to the wait alone: the settings window is still open, the binding is unchanged.
        Assert.True(s.Window.frame_setting_levels!.ActiveSelf);
        Assert.Equal("<Keyboard>/f", s.Bindings.Path_of(Control_bindings.Find("centre", Bind_device.Keyboard)!));

        // A wait with nothing pressed ends by itself.
        s.Click("centre", Bind_device.Keyboard);
        // Counts 60 frames to the second and adds 5 to get past the limit: a wait of 5 seconds
        // would need 305 frames.
        s.Drive.Frame((int)(Bindings_editor.Capture_seconds * 60) + 5);
        Assert.Null(s.Editor.capture);
        Assert.Equal(String_tables.Text("settings.bindings.cancelled"), s.Message);
    }

    [Fact]
    public void A_key_or_button_another_action_holds_is_refused_with_a_message_naming_it()
    {
        using var s = new Section();
        s.Click("orbit_up", Bind_device.Keyboard);
        // E belongs to zoom_in, so orbit_up keeps W.
        s.Drive.TapKey(Key.E);
        Assert.Equal("<Keyboard>/w", s.Bindings.Path_of(Control_bindings.Find("orbit_up", Bind_device.Keyboard)!));
        Assert.Equal(String_tables.Format("settings.bindings.conflict", "E", String_tables.Text("controls.action.zoom_in")), s.Message);
        // A refusal writes no file, while a successful binding does.
        Assert.False(File.Exists(Path.Combine(s.H.Test.DataPath, Player_bindings.File_name)));

        s.Click("tap", Bind_device.Gamepad);
        s.Drive.TapPad(GamepadButton.RightShoulder);
        Assert.Equal(String_tables.Format("settings.bindings.conflict", "RB", String_tables.Text("controls.action.pieces_up")), s.Message);

        // The pad's slots take a trigger's pull too; the keyboard's wait ignores the pad.
        s.Click("aim", Bind_device.Gamepad);
        // Pulled fully for one frame, then let go so it is not still held when the next wait
        // begins.
        s.Drive.Trigger(left: true, 1);
        s.Drive.Frame();
        s.Drive.Trigger(left: true, 0);
        Assert.Equal(String_tables.Format("settings.bindings.conflict", "LT", String_tables.Text("controls.action.zoom_out")), s.Message);
        s.Click("pieces_down", Bind_device.Gamepad);
        // The one binding in this test that succeeds, which gives the reset below something to
        // undo.
        s.Drive.TapPad(GamepadButton.LeftStickPress);
        Assert.Equal("<Gamepad>/leftStickPress", s.Bindings.Path_of(Control_bindings.Find("pieces_down", Bind_device.Gamepad)!));

        s.Click("look", Bind_device.Keyboard);
        s.Drive.TapKey(Key.F11);
        // F11 is turned down as unsuitable for this slot and not as taken, so the message names
        // the key but no other action.
        Assert.Equal(String_tables.Format("settings.bindings.not_fitting", "F11"), s.Message);

        s.Editor.Reset_all();
        // The reset must reach both the stored path and the label on the button.
        Assert.Equal("<Gamepad>/leftShoulder", s.Bindings.Path_of(Control_bindings.Find("pieces_down", Bind_device.Gamepad)!));
        Assert.Equal("LB", s.Button("pieces_down", Bind_device.Gamepad).label!.Value);
        Assert.Equal(String_tables.Text("settings.bindings.reset_done"), s.Message);
    }
}
