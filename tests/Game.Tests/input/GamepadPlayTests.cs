/*
 * Plays levels with a scripted gamepad on a headless host and checks the results in the scene, the
 * saved data and the input maps. Open loads a stage and plugs in a pad; a test then sets sticks,
 * triggers or buttons and steps frames, since input is taken in when a frame runs. Expected
 * amounts follow from the frame count at 60 frames a second, so 30 frames are half a second.
 * Input_Main, SL_Data and St_main are static, so counters are compared with a value taken
 * beforehand.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests;

[Collection(InputMainCollection.Name)]
public sealed class GamepadPlayTests
{
    private const string Stage = "Seasons_years_2_1";

    /// <summary>
    /// The caller owns the returned level host and must dispose it, as each test does with a using
    /// declaration.
    /// </summary>
    private static (Level_host Host, ScriptedInput Drive) Open(string stage = Stage)
    {
        var h = new Level_host();
        h.Open(stage, 2);
        var drive = new ScriptedInput(h.Host);
        drive.PlugPad();
        return (h, drive);
    }

    [Fact]
    public void A_stage_is_played_through_with_the_pad_alone_and_every_find_counts_once()
    {
        var (h, drive) = Open();
        using var _ = h;
        // Miss_click lives in shared saved data and may not start at zero, so only its change
        // during the play-through is checked.
        int misses = SL_Data.d_Game.Miss_click;
        var player = new Pad_player(h.Host, drive);
        Assert.True(player.Play(), "the pad player ran out of frames");
        var controller = Dioram_controller.st!;
        // The total is taken from the level itself, by adding up the items of each piece, so the
        // test holds for whatever number of items the stage has.
        int total = controller.diorams_piece_manager.Sum(p => p.item_find.Length);
        Assert.True(controller.Diorama_complite);
        Assert.Equal(total, controller.diorams_piece_manager.Sum(p => p.item_find.Count(i => i.item_complite)));
        // One tap, one find: no tap missed and none was counted twice.
        Assert.Equal(total, player.Taps);
        Assert.Equal(misses, SL_Data.d_Game.Miss_click);
        // Both counters must be above zero, so a run that used only one of the two ways would not
        // pass.
        Assert.True(player.Dpad_frames > 0 && player.Aim_frames > 0);
        Assert.Equal(St_main.IS_Stage.Gamepad, St_main.Stage);
        // The mouse never moved and no key went down.
        Assert.False(h.Host.Input.GetMouseButton(MouseButton.Left));
        Assert.Equal(Vector2.Zero, h.Host.Input.MousePosition);
        var (L, S) = SL_Data.d_Game.Level_play;
        // Level_play holds the pair of indexes for the current level, so this looks up the finish
        // flag of the stage just played.
        Assert.True(SL_Data.d_Game.Level_finish[L, S]);
        Assert.False(player.Cursor.shown);

        // The end menu with the pad: RB walks the focus to its main-menu button, A presses it.
        var nav = Engine.UI.FocusNavigator.Of(h.Host);
        Engine.UI.Button? main = null;
        // Waits up to ten seconds for the end menu. The button is accepted only once it is active,
        // interactable and reachable for the navigator; before that the shoulder button could not
        // bring the focus to it.
        for (int i = 0; i < 600 && main is null; i++)
        {
            drive.Frame();
            main = h.Host.Scenes.FindObjectsOfType<Engine.UI.Button>().FirstOrDefault(b => b.GameObject.Name == "Main_menu" && b.GameObject.ActiveInHierarchy && b.IsInteractable() && nav.Reachable().Contains(b));
        }
        Assert.NotNull(main);
        // Stops as soon as the focus is both visible and on the button, so A is not pressed on
        // something else. If 40 steps are not enough, the next assertion fails.
        for (int i = 0; i < 40 && !(nav.Visible && ReferenceEquals(nav.Focused, main)); i++) drive.TapPad(GamepadButton.RightShoulder);
        Assert.Same(main, nav.Focused);
        drive.TapPad(GamepadButton.South);
        // The menu gets up to a minute of frames to load, and the loop ends early when its scene
        // becomes active.
        for (int i = 0; i < 3600 && h.Host.Scenes.ActiveScene.Name != Content.Menu.MenuCapitanScene.Name; i++)
        {
            // A house ad between the stage and the menu is closed with the pad too.
            if (h.Host.Scenes.FindObjectsOfType<House_ad_card>().Any()) { drive.TapPad(GamepadButton.RightShoulder); drive.TapPad(GamepadButton.South); drive.Frame(20); }
            else drive.Frame();
        }
        Assert.Equal(Content.Menu.MenuCapitanScene.Name, h.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_sticks_orbit_and_look_the_triggers_zoom_and_the_aim_button_lends_the_right_stick_to_the_cursor()
    {
        var (h, drive) = Open();
        using var _ = h;
        var cam = h.All<Camera_Controller_Find>().Single();
        var cursor = h.All<Pad_cursor>().Single();
        drive.Frame(120);

        float yaw = cam.central_point_Y_rotate!.LocalEulerAngles.Y;
        drive.Stick(left: true, new Vector2(1, 0));
        drive.Frame(30);
        drive.Stick(left: true, Vector2.Zero);
        drive.Frame();
        // DeltaAngle gives the signed shortest turn, so passing through zero does no harm: from 10
        // to 335 degrees it gives -35, where a plain subtraction would give 325.
        float turned = Mathf.DeltaAngle(yaw, cam.central_point_Y_rotate.LocalEulerAngles.Y);
        // Full left stick to the right turns like holding D: 0.7 x 100 degrees a second, half a second.
        Assert.Equal(-35f * SL_Data.d_Setting.Sensetivy_diorama_rotate, turned, 1.5f);

        // A stick resting inside its dead zone turns nothing.
        yaw = cam.central_point_Y_rotate.LocalEulerAngles.Y;
        // This push has a length of about 0.18. Held for half a second, it would show up at three
        // decimals if any of it got through.
        drive.Stick(left: true, new Vector2(0.15f, 0.1f));
        drive.Frame(30);
        drive.Stick(left: true, Vector2.Zero);
        Assert.Equal(yaw, cam.central_point_Y_rotate.LocalEulerAngles.Y, 3);

        float look = cam.point_camera_Y_rotation!.LocalEulerAngles.Y;
        drive.Stick(left: false, new Vector2(1, 0));
        drive.Frame(10);
        Assert.NotEqual(look, cam.point_camera_Y_rotation.LocalEulerAngles.Y, 2);
        // Holding aim, the same stick moves the cursor and the look stays.
        look = cam.point_camera_Y_rotation.LocalEulerAngles.Y;
        var at = cursor.position;
        drive.PressPad(GamepadButton.North);
        drive.Frame(10);
        // Aim and stick are released before the same frame. With a frame between them, the stick
        // would be back on the look while still pushed, and the next assertion would fail.
        drive.ReleasePad(GamepadButton.North);
        drive.Stick(left: false, Vector2.Zero);
        drive.Frame();
        Assert.Equal(look, cam.point_camera_Y_rotation.LocalEulerAngles.Y, 3);
        Assert.True(cursor.position.X > at.X + 50, $"{at} -> {cursor.position}");

        // Starting from 50 leaves room to zoom both ways; despite the 0_1 in its name, the value
        // is not held between 0 and 1.
        float zoom = cam.camera_zoom_0_1 = 50;
        drive.Trigger(left: true, 1);
        drive.Frame(10);
        drive.Trigger(left: true, 0);
        drive.Frame();
        // The left trigger zooms out like Q: 12 a second at full pull, a sixth of a second.
        Assert.Equal(zoom + 2f * cam.sensitivity_field_of_view * SL_Data.d_Setting.Sensetivy_scrolling_mouse, cam.camera_zoom_0_1, 0.5f);
        zoom = cam.camera_zoom_0_1;
        // Once the dead zone is taken off, 0.55 has to count as about half a pull, so ten frames
        // change the zoom by 1 unit where the full pull gave 2, before the two scale factors.
        drive.Trigger(left: false, 0.55f);
        drive.Frame(10);
        drive.Trigger(left: false, 0);
        drive.Frame();
        // Half a pull (past the dead zone) zooms in at half the rate.
        Assert.Equal(zoom - 1f * cam.sensitivity_field_of_view * SL_Data.d_Setting.Sensetivy_scrolling_mouse, cam.camera_zoom_0_1, 0.5f);
    }

    [Fact]
    public void B_and_Start_open_and_close_the_pause_menu_and_the_cursor_hides_while_it_is_open()
    {
        var (h, drive) = Open();
        using var _ = h;
        var menu = h.All<Menu_on_off>().Single();
        var cursor = h.All<Pad_cursor>().Single();
        drive.Frame(60);
        // Shows the cursor first, so that its hiding later is a real change.
        drive.TapPad(GamepadButton.DpadUp);
        Assert.True(cursor.shown);

        drive.TapPad(GamepadButton.Start);
        Assert.True(menu.frame_main_menu_levels!.ActiveSelf);
        // Opening the menu also swaps the live map: the next button press is handled by Menu_Level
        // and no longer by Game.
        Assert.True(Input_Main.keys_Input.Menu_Level.enabled);
        // The cursor is checked one frame after the menu opened, which gives it a frame to react.
        drive.Frame();
        Assert.False(cursor.shown);
        drive.TapPad(GamepadButton.East);
        Assert.False(menu.frame_main_menu_levels.ActiveSelf);
        Assert.True(Input_Main.keys_Input.Game.enabled);

        // East closed the menu a moment ago and now opens it: both East and Start are bound to
        // Escape in the Game map, so either one opens and either one closes.
        drive.TapPad(GamepadButton.East);
        Assert.True(menu.frame_main_menu_levels.ActiveSelf);
        drive.TapPad(GamepadButton.Start);
        Assert.False(menu.frame_main_menu_levels.ActiveSelf);
    }

    [Fact]
    public void The_shoulder_buttons_lower_and_raise_the_pieces()
    {
        var (h, drive) = Open();
        using var _ = h;
        var pieces = h.All<Dioram_piece_on_off>();
        int downs = 0, ups = 0;
        var down = Input_Main.keys_Input.Game.URP_left;
        var up = Input_Main.keys_Input.Game.URP_right;
        // The handlers are kept in variables because removing them needs the same delegates that
        // were added.
        Action<InputAction.CallbackContext> d = _ => downs++, u = _ => ups++;
        down.Started += d;
        up.Started += u;
        // The input set outlives this test, so the handlers are taken off even if a step throws.
        try
        {
            drive.Frame(60);
            drive.TapPad(GamepadButton.LeftShoulder);
            drive.TapPad(GamepadButton.RightShoulder);
            // Right is tapped twice and left once, so the counts would differ if the two buttons
            // were swapped.
            drive.TapPad(GamepadButton.RightShoulder);
        }
        finally
        {
            down.Started -= d;
            up.Started -= u;
        }
        Assert.Equal((1, 2), (downs, ups));
        Assert.NotEmpty(pieces);
    }

    [Fact]
    public void A_pad_plugged_in_or_pulled_out_mid_level_takes_effect_that_frame()
    {
        // Open is not used here because it would plug a pad in, and this test has to begin without
        // one.
        var h = new Level_host();
        using var _ = h;
        h.Open(Stage, 2);
        var drive = new ScriptedInput(h.Host);
        var cam = h.All<Camera_Controller_Find>().Single();
        var cursor = h.All<Pad_cursor>().Single();
        drive.Frame(60);

        // Nothing plugged in: pressing does nothing, and the player is on the keyboard and mouse.
        drive.PressPad(GamepadButton.DpadUp);
        drive.Frame(5);
        Assert.False(cursor.shown);
        Assert.NotEqual(St_main.IS_Stage.Gamepad, St_main.Stage);

        drive.PlugPad("Hot pad");
        drive.Frame();
        Assert.True(h.Host.Input.Gamepad.Connected);
        Assert.Equal("Hot pad", h.Host.Input.Gamepad.Name);
        drive.Stick(left: true, new Vector2(-1, 0));
        drive.Frame(5);
        Assert.Equal(St_main.IS_Stage.Gamepad, St_main.Stage);
        Assert.True(cursor.shown);
        // The angle is read with the stick already held, so the next frames show that the orbit is
        // still going when the pad is pulled out.
        float yaw = cam.central_point_Y_rotate!.LocalEulerAngles.Y;
        drive.Frame(5);
        Assert.NotEqual(yaw, cam.central_point_Y_rotate.LocalEulerAngles.Y, 2);

        // Pulled out with the stick held and the tap button down: the orbit stops, nothing is tapped.
        int misses = SL_Data.d_Game.Miss_click;
        drive.PressPad(GamepadButton.South);
        drive.Frame();
        drive.UnplugPad();
        drive.Frame();
        // Read after the frame that takes in the unplugging, so what was turned up to then is not
        // counted.
        yaw = cam.central_point_Y_rotate.LocalEulerAngles.Y;
        drive.Frame(10);
        Assert.Equal(yaw, cam.central_point_Y_rotate.LocalEulerAngles.Y, 3);
        Assert.False(cursor.shown);
        Assert.Equal(St_main.IS_Stage.Keyboard_Mouse, St_main.Stage);
        Assert.Equal(Vector2.Zero, Input_Main.keys_Input.Game.Left_Move_Key.ReadValue<Vector2>());
        Assert.False(h.Host.Input.PadPointerDown);
        Assert.Equal(misses, SL_Data.d_Game.Miss_click);

        // Back in: it starts at rest, then plays again.
        drive.PlugPad("Hot pad");
        drive.Frame();
        // South was down when the pad was pulled out, and that press must not come back with the
        // new connection.
        Assert.False(Input_Main.keys_Input.Game.Pad_Tap.IsPressed());
        drive.Stick(left: true, new Vector2(1, 0));
        drive.Frame(5);
        Assert.NotEqual(yaw, cam.central_point_Y_rotate.LocalEulerAngles.Y, 2);
        Assert.True(cursor.shown);
    }

    [Fact]
    public void The_stage_follows_the_device_used_last_and_a_mouse_resting_on_the_interface_does_not_pause_the_pad()
    {
        var (h, drive) = Open();
        using var _ = h;
        var cam = h.All<Camera_Controller_Find>().Single();
        drive.Frame(60);
        drive.Stick(left: true, new Vector2(0, 1));
        drive.Frame();
        Assert.Equal(St_main.IS_Stage.Gamepad, St_main.Stage);
        drive.Stick(left: true, Vector2.Zero);
        drive.Frame();
        // Still the pad: a pad at rest does not hand the stage back.
        Assert.Equal(St_main.IS_Stage.Gamepad, St_main.Stage);

        // The mouse comes to rest on the counter, whose area pauses the mouse's camera.
        var frame = h.All<UI_Block_camera>().First(b => b.GameObject.ActiveInHierarchy);
        var ui = Engine.UI.UiSystem.Of(h.Host);
        Vector2? over = null;
        // Tries points on an 8-pixel grid until the raycast hits that very object. Both loops test
        // over, so the search ends at the first hit.
        for (int x = 0; x < h.Host.Screen.Width && over is null; x += 8)
            for (int y = 0; y < h.Host.Screen.Height && over is null; y += 8)
                if (ui.Raycast(new Vector2(x, y))?.GameObject == frame.GameObject) over = new Vector2(x, y);
        Assert.NotNull(over);
        drive.MoveTo(over!.Value);
        drive.Frame(2);
        Assert.Equal(St_main.IS_Stage.Keyboard_Mouse, St_main.Stage);
        // The pause shows as the Game map being switched off.
        Assert.False(Input_Main.keys_Input.Game.enabled);

        // The pad picked up again: the pause ends and the stick orbits.
        float yaw = cam.central_point_Y_rotate!.LocalEulerAngles.Y;
        // The mouse has not moved away and still rests on the pausing area, so only the change of
        // device can switch the Game map on again.
        drive.Stick(left: true, new Vector2(1, 0));
        drive.Frame(10);
        Assert.Equal(St_main.IS_Stage.Gamepad, St_main.Stage);
        Assert.True(Input_Main.keys_Input.Game.enabled);
        Assert.NotEqual(yaw, cam.central_point_Y_rotate.LocalEulerAngles.Y, 2);
        drive.Stick(left: true, Vector2.Zero);

        // A key brings the stage back to the keyboard.
        drive.TapKey(Key.W);
        Assert.Equal(St_main.IS_Stage.Keyboard_Mouse, St_main.Stage);
    }
}
