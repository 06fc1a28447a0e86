/*
 * Drives a simulated gamepad through ScriptedInput on a headless host and checks both the raw pad
 * state and the input actions bound to it. Device writes go in through drive, and drive.Frame ends
 * a frame, which clears one-frame edges and updates actions and touches. Raw pad reads are checked
 * right after a write, while actions and the touch list are checked after a frame. xUnit builds a
 * new instance for each test, so host, asset and action map are fresh every time.
 */
using System.Numerics;
using Difframa.Engine.Input;

namespace Difframa.Engine.Tests.Input;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, so these tests
/// never overlap with the input action tests.
/// </summary>
[Collection(InputSystemCollection.Name)]
public sealed class GamepadTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("difframa-pad-").FullName;
    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private readonly InputActionAsset asset = new("pad");
    private readonly InputActionMap map;

    public GamepadTests()
    {
        host = EngineHost.CreateHeadless(dir);
        // The host has to adopt the asset before its frames can drive the asset's actions.
        InputSystem.Of(host).Adopt(asset);
        drive = new ScriptedInput(host);
        map = asset.AddActionMap("m");
    }

    public void Dispose()
    {
        // The host was created over this folder, so it is shut down before the folder is deleted.
        host.Dispose();
        Directory.Delete(dir, true);
    }

    private Gamepad Pad => host.Input.Gamepad;

    [Theory]
    // Inside the radial dead zone: exactly zero; past it the response starts from zero and reaches one.
    [InlineData(0.15f, 0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    public void Sticks_read_through_a_radial_dead_zone(float x, float y, float ex, float ey)
    {
        drive.PlugPad();
        drive.Stick(left: true, new Vector2(x, y));
        // The numbers fit a dead zone of 0.2: a push of 0.6 gives (0.6 - 0.2) / 0.8 = 0.5. The
        // corner (1, 1) has length 1.41, is limited to 1 and so reads 0.7071 on each axis.
        Assert.Equal(ex, Pad.LeftStick.X, 3);
        Assert.Equal(ey, Pad.LeftStick.Y, 3);
        Assert.Equal(Vector2.Zero, Pad.RightStick);
    }

    [Fact]
    public void Buttons_have_press_and_release_edges_of_one_frame_and_a_pull_out_releases_everything()
    {
        drive.PlugPad("Test pad");
        drive.Frame();
        // Read between the device's write and the end of the frame, as the frame's components do.
        drive.PressPad(GamepadButton.South);
        // A pull this light falls in the trigger's own dead zone and must read as exactly 0.
        drive.Trigger(left: false, 0.05f);
        Assert.True(Pad.GetButtonDown(GamepadButton.South));
        Assert.True(Pad.Active);
        Assert.Equal(0, Pad.GetTrigger(GamepadAxis.RightTrigger));
        drive.Frame();
        Assert.True(Pad.GetButton(GamepadButton.South));
        Assert.False(Pad.GetButtonDown(GamepadButton.South));
        // South is still held, yet Active is false: a button that is merely held does not count as
        // activity.
        Assert.False(Pad.Active);

        drive.Stick(left: false, new Vector2(0, 1));
        drive.UnplugPad();
        Assert.False(Pad.Connected);
        Assert.Equal("", Pad.Name);
        Assert.False(Pad.GetButton(GamepadButton.South));
        // The release edge shows as soon as the pad is pulled out, without a frame in between, and
        // lasts until the next frame ends.
        Assert.True(Pad.GetButtonUp(GamepadButton.South));
        Assert.Equal(Vector2.Zero, Pad.RightStick);
        // An unplugged pad takes no writes.
        drive.PressPad(GamepadButton.East);
        Assert.False(Pad.GetButton(GamepadButton.East));
        drive.Frame();
        Assert.False(Pad.GetButtonUp(GamepadButton.South));
    }

    [Fact]
    public void Pad_controls_drive_actions_beside_keys_and_the_most_actuated_binding_wins()
    {
        var move = map.AddAction("move", InputActionType.Value, "Vector2", initialStateCheck: true);
        var zoom = map.AddAction("zoom", InputActionType.Value, "Analog");
        var tap = map.AddAction("tap", InputActionType.Button);
        map.AddCompositeBinding("2DVector", "move", "2D Vector").With("up", "<Keyboard>/w").With("down", "<Keyboard>/s").With("left", "<Keyboard>/a").With("right", "<Keyboard>/d");
        map.AddBinding("<Gamepad>/leftStick", "move");
        map.AddCompositeBinding("1DAxis", "zoom", "1D Axis").With("negative", "<Gamepad>/rightTrigger").With("positive", "<Gamepad>/leftTrigger");
        map.AddBinding("<Gamepad>/buttonSouth", "tap");
        int taps = 0;
        tap.Started += _ => taps++;
        map.Enable();
        drive.PlugPad();

        drive.Stick(left: true, new Vector2(0.6f, 0));
        drive.Frame();
        Assert.Equal(0.5f, move.ReadValue<Vector2>().X, 4);
        drive.Press(Key.W);
        drive.Frame();
        // W gives a vector of length 1 against the stick's 0.5, so the keys win outright. Adding
        // the two would have given (0.5, 1).
        Assert.Equal(new Vector2(0, 1), move.ReadValue<Vector2>());
        drive.Release(Key.W);

        // Triggers are analog through the 1D axis: the pull, opposite pulls cancelling.
        drive.Trigger(left: true, 1);
        drive.Trigger(left: false, 0.55f);
        drive.Frame();
        // The right trigger's 0.55 reads as 0.5 after a dead zone of 0.1, since (0.55 - 0.1) / 0.9
        // = 0.5. The left gives 1 as the positive side, so the axis is 1 - 0.5.
        Assert.Equal(0.5f, zoom.ReadValue<float>(), 3);

        drive.TapPad(GamepadButton.South);
        drive.TapPad(GamepadButton.South);
        // No Frame call separates the taps, so TapPad has to run the frames for press and release
        // itself.
        Assert.Equal(2, taps);
    }

    [Fact]
    public void A_binding_pointed_at_another_control_reads_it_from_the_next_frame()
    {
        var act = map.AddAction("act", InputActionType.Button);
        map.AddBinding("<Keyboard>/u", "act");
        // A composite takes one slot for itself and one for each part. Index 0 is the U key, 1 the
        // composite, 2 its negative part and 3 its positive part.
        map.AddCompositeBinding("1DAxis", "act", "1D Axis").With("negative", "<Keyboard>/e").With("positive", "<Keyboard>/q");
        map.Enable();
        map.SetBindingPath(0, "<Gamepad>/leftShoulder");
        map.SetBindingPath(3, "<Keyboard>/r");
        Assert.Throws<ArgumentException>(() => map.SetBindingPath(0, "<Gamepad>/nothing"));
        // Index 1 is the composite itself, which reads no control of its own, so giving it a path
        // is refused.
        Assert.Throws<ArgumentException>(() => map.SetBindingPath(1, "<Keyboard>/x"));
        Assert.Equal("<Gamepad>/leftShoulder", map.Bindings[0].Path);
        Assert.Equal(("positive", "<Keyboard>/r"), (map.Bindings[3].Name, map.Bindings[3].Path));
        drive.PlugPad();
        drive.Press(Key.U);
        drive.Frame();
        Assert.False(act.IsPressed());
        drive.Release(Key.U);
        drive.PressPad(GamepadButton.LeftShoulder);
        drive.Frame();
        Assert.True(act.IsPressed());
        // The shoulder has to be let go first, or it alone could produce the 1 that is meant to
        // come from R.
        drive.ReleasePad(GamepadButton.LeftShoulder);
        drive.Press(Key.R);
        drive.Frame();
        Assert.Equal(1f, act.ReadValue<float>());
    }

    [Fact]
    public void The_pad_pointer_taps_through_the_touch_list_and_a_cancelled_press_ends_without_a_tap()
    {
        var input = host.Input;
        // The pointer is a position plus a pressed flag. It appears as a touch with its own finger
        // id, but HasRealTouches stays false, so code can tell it from a finger on the screen.
        input.SetPadPointer(new Vector2(100, 50), true);
        drive.Frame();
        var t = Assert.Single(input.Touches);
        Assert.Equal((RawInput.PadPointerId, TouchPhase.Began, new Vector2(100, 50)), (t.FingerId, t.Phase, t.Position));
        Assert.False(input.HasRealTouches);
        drive.Frame();
        Assert.Equal(TouchPhase.Stationary, Assert.Single(input.Touches).Phase);
        input.SetPadPointer(new Vector2(100, 50), false);
        drive.Frame();
        Assert.Equal(TouchPhase.Ended, Assert.Single(input.Touches).Phase);
        drive.Frame();
        Assert.Empty(input.Touches);

        input.SetPadPointer(new Vector2(10, 10), true);
        drive.Frame();
        input.CancelPadPointer();
        drive.Frame();
        Assert.Equal(TouchPhase.Canceled, Assert.Single(input.Touches).Phase);
        // A press after the cancelled one must finish as Ended, which shows that the cancel does
        // not carry over.
        input.SetPadPointer(new Vector2(10, 10), true);
        drive.Frame();
        input.SetPadPointer(new Vector2(10, 10), false);
        drive.Frame();
        Assert.Equal(TouchPhase.Ended, Assert.Single(input.Touches).Phase);
    }
}
