namespace Difframa.Engine.Input;

/// <summary>Where the pointer may go.</summary>
public enum CursorLockMode
{
    /// <summary>Free, as the desktop moves it.</summary>
    None,
    /// <summary>Held at the centre of the window; only its movement is reported.</summary>
    Locked,
    /// <summary>Kept inside the window (the window backend treats it as free).</summary>
    Confined,
}
