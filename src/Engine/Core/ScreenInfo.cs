namespace Difframa.Engine;

public enum WindowMode { MaximizedWindow, Windowed, ExclusiveFullScreen }

public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60);

/// <summary>
/// The size of the drawing surface and the display modes the platform offers. The backend fills
/// <see cref="Resolutions"/> (smallest first, one entry per size and refresh rate) and sets
/// <see cref="Apply"/>; headless, a change is simply recorded.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public WindowMode Mode { get; set; } = WindowMode.Windowed;
    public List<Resolution> Resolutions { get; } = new() { new(1280, 720), new(1600, 900), new(1920, 1080) };

    /// <summary>
    /// The window's size and mode were given for this run (a size on the command line, a
    /// benchmark), so the stored ones are not restored at start.
    /// </summary>
    public bool StartModeFixed { get; set; }

    /// <summary>Set by the backend: applies a resolution and window mode; false when the platform refused the mode.</summary>
    public Func<int, int, WindowMode, bool>? Apply { get; set; }

    /// <summary>Applies a size and window mode; false (and nothing changed) when the platform refused it.</summary>
    public bool SetResolution(int width, int height, WindowMode mode)
    {
        if (Apply is not null) return Apply(width, height, mode);
        Width = width;
        Height = height;
        Mode = mode;
        return true;
    }
}
