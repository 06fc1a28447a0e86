/*
 * Feeds key and mouse presses too short to span a frame into a headless host, and checks that each
 * still reaches the raw input state, the touch list and the actions. The constructor binds Escape
 * and the left button to two actions whose Started and Cancelled events append to one log. The
 * FrameEnded handler samples the key and the first touch, so the escape and touch lists hold one
 * entry per frame. Tests script the drive, step frames, then compare these records in order.
 */
using System.Numerics;
using Difframa.Engine.Input;

namespace Difframa.Engine.Tests.Input;

// Presses shorter than a frame, as a device's press queue or counter reports them while its
// held state already reads up again.
[Collection(InputSystemCollection.Name)]
public sealed class QuickPressTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("difframa-quick-").FullName;
    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private readonly InputActionAsset asset = new("quick");
    private readonly InputActionMap map;
    private readonly List<string> log = new();
    private readonly List<bool> escape = new();
    private readonly List<TouchPhase?> touch = new();

    public QuickPressTests()
    {
        host = EngineHost.CreateHeadless(dir);
        // The asset goes to this host's input system by hand, before its map is filled and
        // enabled.
        InputSystem.Of(host).Adopt(asset);
        drive = new ScriptedInput(host);
        map = asset.AddActionMap("m");
        var esc = map.AddAction("escape", InputActionType.Button);
        var click = map.AddAction("click", InputActionType.Button);
        map.AddBinding("<Keyboard>/escape", "escape").AddBinding("<Mouse>/leftButton", "click");
        esc.Started += _ => log.Add("escape started");
        esc.Cancelled += _ => log.Add("escape cancelled");
        click.Started += _ => log.Add("click started");
        click.Cancelled += _ => log.Add("click cancelled");
        map.Enable();
        // Sampling at the end of a frame catches a state that lasts for that frame alone; null
        // stands for a frame without touches.
        host.FrameEnded += h =>
        {
            escape.Add(h.Input.GetKey(Key.Escape));
            touch.Add(h.Input.AllTouches.Count > 0 ? h.Input.AllTouches[0].Phase : null);
        };
    }

    public void Dispose()
    {
        // The host was created on this directory, so it is shut down before the directory goes.
        host.Dispose();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_reads_down_for_exactly_one_frame_and_starts_its_action_once()
    {
        drive.Frame();
        drive.QuickTapKey(Key.Escape);
        drive.Frame();
        drive.Frame();
        // Four samples come from three Frame calls, because QuickTapKey runs a frame of its own.
        Assert.Equal(new[] { false, true, false, false }, escape);
        Assert.Equal(new[] { "escape started", "escape cancelled" }, log);
    }

    [Fact]
    public void Several_quick_taps_each_count_and_a_press_the_device_still_holds_counts_once()
    {
        for (int i = 0; i < 3; i++)
        {
            drive.QuickTapKey(Key.Escape);
            drive.Frame();
        }
        Assert.Equal(3, log.Count(l => l == "escape started"));

        // A normal press: the queue reports it and the key is held; one press, held until let go.
        log.Clear();
        drive.Press(Key.Escape);
        host.Input.NoteKeyPress(Key.Escape);
        // Three held frames give a press counted twice, once from the queue and once from the held
        // state, time to show up as an extra start.
        drive.Frame(3);
        drive.Release(Key.Escape);
        drive.Frame();
        Assert.Equal(new[] { "escape started", "escape cancelled" }, log);
    }

    [Fact]
    public void A_held_key_let_go_and_pressed_again_within_a_frame_is_a_second_press()
    {
        drive.Press(Key.Escape);
        drive.Frame(2);
        // The held state stays down throughout, so this noted press is the sole sign that the key
        // went up and down again.
        host.Input.NoteKeyPress(Key.Escape);
        drive.Frame();
        drive.Frame();
        drive.Release(Key.Escape);
        drive.Frame();
        // The first cancel and second start come from the noted press; the last cancel comes from
        // the real release.
        Assert.Equal(new[] { "escape started", "escape cancelled", "escape started", "escape cancelled" }, log);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_a_whole_touch_and_a_click_of_its_action()
    {
        drive.QuickClick(new Vector2(40, 50));
        drive.Frame();
        drive.Frame();
        Assert.Equal(new TouchPhase?[] { null, TouchPhase.Began, TouchPhase.Ended, null }, touch);
        Assert.Equal(new[] { "click started", "click cancelled" }, log);
        Assert.False(host.Input.GetMouseButton(MouseButton.Left));
    }
}
