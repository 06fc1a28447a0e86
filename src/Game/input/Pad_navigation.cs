using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The pad drives the focus of menus and panels: the d-pad or the left stick move it (held, they
/// repeat), A presses, LB and RB step back and forth, B cancels (an open drop-down list first;
/// otherwise B is the back button of every map's Escape). Off while the pad's cursor plays a
/// level, which has the d-pad and A to itself. Runs after the pointer events and the keyboard's
/// focus, before the action maps.
/// </summary>
public sealed class Pad_navigation : IHostSystem
{
    // A held direction steps again after this, then at the repeat rate: fast enough to cross a
    // long list, slow enough that one press is one step.
    private const double First_repeat_seconds = 0.4, Repeat_seconds = 0.12;
    private const float Stick_press = 0.5f;

    private readonly EngineHost host;
    private NavCommand? held;
    private double next_repeat;

    private Pad_navigation(EngineHost host) => this.host = host;

    public static Pad_navigation Of(EngineHost host) => host.Service(static h =>
    {
        var s = new Pad_navigation(h);
        FocusNavigator.Of(h);
        h.AddSystem(s);
        return s;
    });

    public int Order => -80;

    public void BeforeUpdate()
    {
        var pad = host.Input.Gamepad;
        if (!pad.Connected || Level_play()) { held = null; return; }
        var nav = FocusNavigator.Of(host);
        double now = host.Time.UnscaledTimeAsDouble;

        var dir = Direction(pad);
        if (dir is null) held = null;
        else if (dir != held)
        {
            held = dir;
            next_repeat = now + First_repeat_seconds;
            nav.Navigate(dir.Value);
        }
        else if (now >= next_repeat)
        {
            next_repeat = now + Repeat_seconds;
            nav.Navigate(dir.Value);
        }

        if (pad.GetButtonDown(GamepadButton.South)) nav.Navigate(NavCommand.Submit);
        if (pad.GetButtonDown(GamepadButton.LeftShoulder)) nav.Navigate(NavCommand.Previous);
        if (pad.GetButtonDown(GamepadButton.RightShoulder)) nav.Navigate(NavCommand.Next);
        // B closes an open list and goes no further; otherwise it is the maps' Escape.
        if (pad.GetButtonDown(GamepadButton.East) && nav.Navigate(NavCommand.Cancel)) pad.Capture(GamepadButton.East);
    }

    // A level being played: its cursor has the d-pad and A (its own canvas shows it from the next frame).
    private static bool Level_play() => Pad_cursor.st is { level_complite: false } && Input_Main.keys_Input.Game.enabled;

    private static NavCommand? Direction(Gamepad pad)
    {
        if (pad.GetButton(GamepadButton.DpadUp)) return NavCommand.Up;
        if (pad.GetButton(GamepadButton.DpadDown)) return NavCommand.Down;
        if (pad.GetButton(GamepadButton.DpadLeft)) return NavCommand.Left;
        if (pad.GetButton(GamepadButton.DpadRight)) return NavCommand.Right;
        var s = pad.LeftStick;
        if (s.Length() < Stick_press) return null;
        return MathF.Abs(s.X) > MathF.Abs(s.Y) ? (s.X > 0 ? NavCommand.Right : NavCommand.Left) : (s.Y > 0 ? NavCommand.Up : NavCommand.Down);
    }

    public void AfterLateUpdate() { }
}
