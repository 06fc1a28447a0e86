namespace Difframa.Engine.Input;

/// <summary>Buttons of a gamepad, named by their place on an Xbox-style pad (south = A, east = B, west = X, north = Y).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    Select, Start,
    LeftStickPress, RightStickPress,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

/// <summary>Axes of a gamepad: sticks -1..1 with +y up, triggers 0 (released) to 1 (fully pressed).</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
