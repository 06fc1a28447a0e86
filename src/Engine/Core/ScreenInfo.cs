namespace Difframa.Engine;

public enum WindowMode { MaximizedWindow, Windowed, ExclusiveFullScreen }

public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60);

/// <summary>The size of the drawing surface and the display modes the platform offers.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public WindowMode Mode { get; set; } = WindowMode.Windowed;
    public List<Resolution> Resolutions { get; } = new() { new(1280, 720), new(1600, 900), new(1920, 1080) };

    /// <summary>Set by the backend: applies a resolution and window mode.</summary>
    public Action<int, int, WindowMode>? Apply { get; set; }

    public void SetResolution(int width, int height, WindowMode mode)
    {
        if (Apply is not null) Apply(width, height, mode);
        else { Width = width; Height = height; Mode = mode; }
    }
}
