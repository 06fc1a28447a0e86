using System.Numerics;

namespace Difframa.Engine.Input;

/// <summary>
/// The first connected gamepad, written by the backend (or a scripted driver) each frame:
/// buttons, axes, whether one is connected and its name. Reads go through a dead zone, so a
/// stick at rest reads exactly zero. A pad unplugged reads released and centred from that
/// frame on (its held buttons report their release edge once); a pad plugged in starts from rest.
/// </summary>
public sealed class Gamepad
{
    /// <summary>Stick deflections below this share of full travel read as zero (a worn stick rests a little off centre).</summary>
    public const float StickDeadZone = 0.2f;
    /// <summary>Trigger pulls below this read as zero.</summary>
    public const float TriggerDeadZone = 0.1f;

    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] buttons = new bool[ButtonCount];
    private readonly bool[] previous = new bool[ButtonCount];
    private readonly float[] axes = new float[AxisCount];

    public bool Connected { get; private set; }

    /// <summary>The pad's name as its driver reports it; empty while none is connected.</summary>
    public string Name { get; private set; } = "";

    /// <summary>When true a scripted driver alone writes the pad and the backend leaves it alone (the keyboard and mouse may stay real).</summary>
    public bool Scripted { get; set; }

    /// <summary>A pad appeared (or changed): it starts at rest.</summary>
    public void Connect(string name)
    {
        if (!Connected) Rest();
        Connected = true;
        Name = name ?? "";
    }

    /// <summary>The pad went away: everything reads released and centred.</summary>
    public void Disconnect()
    {
        Connected = false;
        Name = "";
        Rest();
    }

    private void Rest()
    {
        Array.Clear(buttons);
        Array.Clear(captured);
        Array.Clear(axes);
    }

    public void SetButton(GamepadButton button, bool down)
    {
        if (Connected) buttons[(int)button] = down;
    }

    /// <summary>Sets an axis as the device reports it (sticks -1..1, +y up; triggers 0..1); values are clamped.</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        if (!Connected || !float.IsFinite(value)) return;
        float lo = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0 : -1;
        axes[(int)axis] = Math.Clamp(value, lo, 1);
    }

    public bool GetButton(GamepadButton b) => buttons[(int)b];

    private readonly bool[] captured = new bool[ButtonCount];

    /// <summary>Hands a press to the interface (B that closed a drop-down list): until released the action maps see the button up.</summary>
    public void Capture(GamepadButton b)
    {
        if (buttons[(int)b]) captured[(int)b] = true;
    }

    /// <summary>A button as the action maps see it: up while the interface holds its press.</summary>
    public bool GetWorldButton(GamepadButton b) => buttons[(int)b] && !captured[(int)b];
    public bool GetButtonDown(GamepadButton b) => buttons[(int)b] && !previous[(int)b];
    public bool GetButtonUp(GamepadButton b) => !buttons[(int)b] && previous[(int)b];

    /// <summary>The raw axis value, without the dead zone.</summary>
    public float GetRawAxis(GamepadAxis axis) => axes[(int)axis];

    /// <summary>A trigger's pull after the dead zone, rescaled so that just past it reads near 0 and full reads 1.</summary>
    public float GetTrigger(GamepadAxis trigger)
    {
        float v = axes[(int)trigger];
        return v <= TriggerDeadZone ? 0 : (v - TriggerDeadZone) / (1 - TriggerDeadZone);
    }

    public Vector2 LeftStick => Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
    public Vector2 RightStick => Stick(GamepadAxis.RightX, GamepadAxis.RightY);

    /// <summary>The d-pad as a vector (up = +y), opposite buttons cancelling.</summary>
    public Vector2 Dpad => new((GetButton(GamepadButton.DpadRight) ? 1 : 0) - (GetButton(GamepadButton.DpadLeft) ? 1 : 0),
        (GetButton(GamepadButton.DpadUp) ? 1 : 0) - (GetButton(GamepadButton.DpadDown) ? 1 : 0));

    // A radial dead zone, rescaled so that the stick's response starts at zero at its edge.
    private Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var v = new Vector2(axes[(int)x], axes[(int)y]);
        float len = v.Length();
        if (len <= StickDeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1, (len - StickDeadZone) / (1 - StickDeadZone));
        return v / len * scaled;
    }

    /// <summary>Whether the player is using the pad this frame: a button went down, or a stick or trigger is past its dead zone.</summary>
    public bool Active
    {
        get
        {
            if (!Connected) return false;
            for (int i = 0; i < buttons.Length; i++) if (buttons[i] && !previous[i]) return true;
            return LeftStick != Vector2.Zero || RightStick != Vector2.Zero
                || GetTrigger(GamepadAxis.LeftTrigger) > 0 || GetTrigger(GamepadAxis.RightTrigger) > 0;
        }
    }

    /// <summary>The first button that went down this frame, if any (for binding a button).</summary>
    public GamepadButton? FirstButtonDown()
    {
        for (int i = 0; i < buttons.Length; i++) if (buttons[i] && !previous[i]) return (GamepadButton)i;
        return null;
    }

    /// <summary>Called by the host at the end of a frame: the state now becomes the last frame's.</summary>
    public void EndFrame()
    {
        Array.Copy(buttons, previous, buttons.Length);
        for (int i = 0; i < buttons.Length; i++) if (!buttons[i]) captured[i] = false;
    }

    public void ReleaseAll() => Rest();
}
