namespace Difframa.Game;

/// <summary>Which device a binding slot takes: a key of the keyboard or a control of the gamepad.</summary>
public enum Bind_device { Keyboard, Gamepad }
