using System.Numerics;

namespace Difframa.Engine.Input;

/// <summary>
/// Drives a host's devices from code, one frame at a time, for tests and the autoplay bot:
/// keys and mouse buttons go down and up, the pointer moves, the wheel turns, fingers touch.
/// Screen points are pixels with the origin at the bottom left. State written here stays until
/// changed; <see cref="Frame"/> runs the host's next frame with it. While a driver exists the
/// window backend leaves the devices alone (<see cref="RawInput.Scripted"/>).
/// </summary>
public sealed class ScriptedInput
{
    private readonly EngineHost host;
    private readonly SortedDictionary<int, Vector2> fingers = new();

    public ScriptedInput(EngineHost host)
    {
        this.host = host;
        host.Input.Scripted = true;
    }

    private RawInput Input => host.Input;

    public Vector2 PointerPosition => Input.MousePosition;

    /// <summary>Runs one frame (or several) of the host.</summary>
    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) host.RunFrame();
    }

    public void Press(Key key) => Input.SetKey(key, true);
    public void Release(Key key) => Input.SetKey(key, false);

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void TapKey(Key key)
    {
        Press(key);
        Frame();
        Release(key);
        Frame();
    }

    /// <summary>A key pressed and let go between two frames: only the device's press queue knows of it. One frame.</summary>
    public void QuickTapKey(Key key)
    {
        Input.NoteKeyPress(key);
        Frame();
    }

    /// <summary>A click pressed and let go between two frames at a point: only the press counter knows of it. Two frames.</summary>
    public void QuickClick(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MoveTo(position);
        Frame();
        Input.NoteMouseButtonPress(button);
        Frame();
    }

    public void PressButton(MouseButton button = MouseButton.Left) => Input.SetMouseButton(button, true);
    public void ReleaseButton(MouseButton button = MouseButton.Left) => Input.SetMouseButton(button, false);

    /// <summary>Puts the pointer at a screen point; its movement since the last frame follows.</summary>
    public void MoveTo(Vector2 position) => Input.SetMousePosition(position);

    /// <summary>Reports pointer motion without moving its position, as a locked pointer does.</summary>
    public void MoveBy(Vector2 delta) => Input.AddMouseDelta(delta);

    /// <summary>Turns the wheel during the next frame (+y away from the user, one notch = 1).</summary>
    public void Scroll(float y, float x = 0) => Input.AddScroll(new Vector2(x, y));

    /// <summary>Moves to a point, presses a button for a frame and releases it: three frames.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MoveTo(position);
        Frame();
        PressButton(button);
        Frame();
        ReleaseButton(button);
        Frame();
    }

    /// <summary>Presses at one point, moves in even steps (one frame each) to another and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, MouseButton button = MouseButton.Left)
    {
        MoveTo(from);
        Frame();
        PressButton(button);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        ReleaseButton(button);
        Frame();
    }

    /// <summary>A finger touches a real touch screen (it stays down until <see cref="TouchUp"/>).</summary>
    public void TouchDown(int id, Vector2 position)
    {
        fingers[id] = position;
        Sync();
    }

    public void TouchMove(int id, Vector2 position)
    {
        if (!fingers.ContainsKey(id)) throw new InvalidOperationException($"Finger {id} is not down");
        fingers[id] = position;
        Sync();
    }

    public void TouchUp(int id)
    {
        fingers.Remove(id);
        Sync();
    }

    /// <summary>A finger taps a real touch screen: down for a frame, then up (two frames).</summary>
    public void Tap(Vector2 position, int id = 0)
    {
        TouchDown(id, position);
        Frame();
        TouchUp(id);
        Frame();
    }

    /// <summary>A finger presses, slides in even steps to another point and lifts there.</summary>
    public void Swipe(Vector2 from, Vector2 to, int steps = 10, int id = 0)
    {
        TouchDown(id, from);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            TouchMove(id, Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        TouchUp(id);
        Frame();
    }

    /// <summary>The host's gamepad, for reading what the driver wrote.</summary>
    public Gamepad Pad => Input.Gamepad;

    /// <summary>A gamepad is plugged in (at rest); it stays until <see cref="UnplugPad"/>.</summary>
    public void PlugPad(string name = "Scripted pad") => Input.Gamepad.Connect(name);

    /// <summary>The gamepad is pulled out: from the next frame it reads released and centred.</summary>
    public void UnplugPad() => Input.Gamepad.Disconnect();

    public void PressPad(GamepadButton button) => Input.Gamepad.SetButton(button, true);
    public void ReleasePad(GamepadButton button) => Input.Gamepad.SetButton(button, false);

    /// <summary>Presses a pad button for one frame and releases it in the next.</summary>
    public void TapPad(GamepadButton button)
    {
        PressPad(button);
        Frame();
        ReleasePad(button);
        Frame();
    }

    /// <summary>Holds a stick at a deflection (-1..1 each way, +y up) until changed.</summary>
    public void Stick(bool left, System.Numerics.Vector2 value)
    {
        Input.Gamepad.SetAxis(left ? GamepadAxis.LeftX : GamepadAxis.RightX, value.X);
        Input.Gamepad.SetAxis(left ? GamepadAxis.LeftY : GamepadAxis.RightY, value.Y);
    }

    /// <summary>Holds a trigger at a pull (0..1) until changed.</summary>
    public void Trigger(bool left, float pull) => Input.Gamepad.SetAxis(left ? GamepadAxis.LeftTrigger : GamepadAxis.RightTrigger, pull);

    /// <summary>Lets go of every key, button and finger.</summary>
    public void ReleaseAll()
    {
        fingers.Clear();
        Input.ReleaseAll();
    }

    private void Sync() => Input.SetTouchPoints(fingers.Select(f => new TouchPoint(f.Key, f.Value)));
}
