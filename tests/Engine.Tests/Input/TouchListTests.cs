/*
 * Checks the touch list that the input builds from either the mouse or real touch points. Each
 * test scripts the drive and steps frames, while a FrameEnded handler stores that frame's
 * world-visible touches in the seen list, so the index in seen is the frame number. The tests then
 * compare ids, positions, deltas and phases frame by frame. The last one also compares the world's
 * view with the full one after a press has been captured.
 */
using System.Numerics;
using Difframa.Engine.Input;

namespace Difframa.Engine.Tests.Input;

public sealed class TouchListTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("difframa-touch-").FullName;
    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    /// <summary>
    /// Each entry is a copy made with ToList, so later frames cannot alter what an earlier frame
    /// showed.
    /// </summary>
    private readonly List<List<Touch>> seen = new();

    public TouchListTests()
    {
        host = EngineHost.CreateHeadless(dir);
        drive = new ScriptedInput(host);
        // What a component's Update would see, frame by frame.
        host.FrameEnded += h => seen.Add(h.Input.Touches.ToList());
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void The_left_button_is_touch_0_on_the_desktop()
    {
        // Moving in a frame of its own shows that a pointer without a button is no touch, and
        // leaves the press with a zero delta.
        drive.MoveTo(new Vector2(100, 100));
        drive.Frame();
        drive.PressButton();
        drive.Frame();
        drive.MoveTo(new Vector2(110, 95));
        drive.Frame();
        drive.Frame();
        drive.ReleaseButton();
        drive.Frame();
        drive.Frame();

        Assert.Empty(seen[0]);
        Assert.Equal(new Touch(0, new Vector2(100, 100), Vector2.Zero, TouchPhase.Began), Assert.Single(seen[1]));
        // The delta is the step since the previous frame: (110, 95) - (100, 100) = (10, -5).
        Assert.Equal(new Touch(0, new Vector2(110, 95), new Vector2(10, -5), TouchPhase.Moved), Assert.Single(seen[2]));
        Assert.Equal(TouchPhase.Stationary, Assert.Single(seen[3]).Phase);
        // A released touch stays listed for one more frame at its last position with phase Ended,
        // and is gone in the next.
        Assert.Equal(new Touch(0, new Vector2(110, 95), Vector2.Zero, TouchPhase.Ended), Assert.Single(seen[4]));
        Assert.Empty(seen[5]);
        Assert.False(host.Input.HasRealTouches);
        // The other buttons are no touch.
        drive.PressButton(MouseButton.Right);
        drive.Frame();
        Assert.Empty(seen[^1]);
    }

    [Fact]
    public void Real_touch_points_replace_the_mouse_and_keep_their_ids()
    {
        // The mouse button is held while the fingers are down, so a mouse touch leaking into the
        // list would break the Single checks below.
        drive.PressButton();
        drive.TouchDown(3, new Vector2(10, 10));
        drive.Frame();
        drive.TouchDown(7, new Vector2(50, 60));
        drive.TouchMove(3, new Vector2(14, 13));
        drive.Frame();
        drive.TouchUp(3);
        drive.Frame();
        drive.TouchUp(7);
        drive.Frame();
        drive.ReleaseButton();
        drive.Frame();

        Assert.Equal(new Touch(3, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began), Assert.Single(seen[0]));
        Assert.Equal(new[] { new Touch(3, new Vector2(14, 13), new Vector2(4, 3), TouchPhase.Moved), new Touch(7, new Vector2(50, 60), Vector2.Zero, TouchPhase.Began) }, seen[1]);
        // Finger 7 comes first although it landed later: the touch that ended is listed after the
        // one still down.
        Assert.Equal(new[] { (7, TouchPhase.Stationary), (3, TouchPhase.Ended) }, seen[2].Select(t => (t.FingerId, t.Phase)));
        Assert.Equal((7, TouchPhase.Ended), (Assert.Single(seen[3]).FingerId, seen[3][0].Phase));
        // Back on the mouse: its button goes up, so touch 0 only ends.
        Assert.Equal(TouchPhase.Ended, Assert.Single(seen[4]).Phase);
    }

    [Fact]
    public void A_captured_press_is_hidden_from_the_world_until_it_ends()
    {
        drive.MoveTo(new Vector2(5, 5));
        drive.PressButton();
        host.Input.SetKey(Key.A, false);
        drive.Frame();
        // An interface element took the press in this frame (the event system does this before the updates).
        host.Input.CaptureMouseButton(MouseButton.Left);
        // Capture takes effect at once, within the frame already running: Touches and the world
        // button drop the press, while AllTouches and GetMouseButton still report it.
        Assert.Empty(host.Input.Touches);
        Assert.Single(host.Input.AllTouches);
        Assert.False(host.Input.GetWorldMouseButton(MouseButton.Left));
        Assert.True(host.Input.GetMouseButton(MouseButton.Left));
        // One capture call lasts for the whole press, so neither the held frame nor the Ended
        // frame after the release reaches the world.
        drive.Frame();
        Assert.Empty(seen[^1]);
        drive.ReleaseButton();
        drive.Frame();
        Assert.Empty(seen[^1]);
        // The next press is the world's again.
        drive.PressButton();
        drive.Frame();
        Assert.Equal(TouchPhase.Began, Assert.Single(seen[^1]).Phase);
        Assert.True(host.Input.GetWorldMouseButton(MouseButton.Left));
    }
}
