using Difframa.Engine.Input;
using RButton = Raylib_cs.GamepadButton;
using RAxis = Raylib_cs.GamepadAxis;

namespace Difframa.Engine.Raylib;

/// <summary>
/// Copies the first available gamepad into the engine's pad, every frame, so a pad plugged in
/// or pulled out shows from the next frame on. Raylib reports the stick's y down and the
/// triggers from -1 (released) to 1; the engine's pad has y up and triggers 0..1.
/// </summary>
internal static class RaylibGamepad
{
    // GLFW numbers up to sixteen joysticks; Raylib looks at the first four.
    private const int Slots = 4;

    private static readonly (GamepadButton Engine, RButton Raylib)[] buttons =
    {
        (GamepadButton.South, RButton.RightFaceDown), (GamepadButton.East, RButton.RightFaceRight),
        (GamepadButton.West, RButton.RightFaceLeft), (GamepadButton.North, RButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RButton.LeftTrigger1), (GamepadButton.RightShoulder, RButton.RightTrigger1),
        (GamepadButton.Select, RButton.MiddleLeft), (GamepadButton.Start, RButton.MiddleRight),
        (GamepadButton.LeftStickPress, RButton.LeftThumb), (GamepadButton.RightStickPress, RButton.RightThumb),
        (GamepadButton.DpadUp, RButton.LeftFaceUp), (GamepadButton.DpadDown, RButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RButton.LeftFaceLeft), (GamepadButton.DpadRight, RButton.LeftFaceRight),
    };

    private static int slot = -1;

    public static void Poll(Gamepad pad)
    {
        if (slot < 0 || !Raylib_cs.Raylib.IsGamepadAvailable(slot))
        {
            slot = -1;
            for (int i = 0; i < Slots && slot < 0; i++)
                if (Raylib_cs.Raylib.IsGamepadAvailable(i)) slot = i;
        }
        if (slot < 0)
        {
            if (pad.Connected) pad.Disconnect();
            return;
        }
        var name = Raylib_cs.Raylib.GetGamepadName_(slot) ?? "";
        if (!pad.Connected || pad.Name != name) pad.Connect(name);
        foreach (var (e, r) in buttons) pad.SetButton(e, Raylib_cs.Raylib.IsGamepadButtonDown(slot, r));
        pad.SetAxis(GamepadAxis.LeftX, Raylib_cs.Raylib.GetGamepadAxisMovement(slot, RAxis.LeftX));
        pad.SetAxis(GamepadAxis.LeftY, -Raylib_cs.Raylib.GetGamepadAxisMovement(slot, RAxis.LeftY));
        pad.SetAxis(GamepadAxis.RightX, Raylib_cs.Raylib.GetGamepadAxisMovement(slot, RAxis.RightX));
        pad.SetAxis(GamepadAxis.RightY, -Raylib_cs.Raylib.GetGamepadAxisMovement(slot, RAxis.RightY));
        pad.SetAxis(GamepadAxis.LeftTrigger, Trigger(RAxis.LeftTrigger));
        pad.SetAxis(GamepadAxis.RightTrigger, Trigger(RAxis.RightTrigger));
    }

    private static float Trigger(RAxis axis) => (Raylib_cs.Raylib.GetGamepadAxisMovement(slot, axis) + 1) * 0.5f;
}
