using RL = Raylib_cs.Raylib;

namespace Difframa.Engine.Raylib;

/// <summary>
/// The display side of the window: the sizes the monitor offers and switching between a
/// maximised window, a plain window and exclusive full screen. Raylib keeps its GLFW private,
/// so the video modes come from the X server's RandR list; without it (Wayland, another
/// system) the current monitor size and the common sizes that fit are offered.
/// </summary>
internal sealed class RaylibDisplay
{
    private static readonly (int W, int H)[] commonSizes =
    {
        (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160),
    };

    private readonly ScreenInfo screen;
    private readonly Action<string> warn;
    private bool emulatedMaximiseNoted;

    public RaylibDisplay(ScreenInfo screen, Action<string> warn)
    {
        this.screen = screen;
        this.warn = warn;
        screen.Apply = Apply;
        FillResolutions();
    }

    /// <summary>Where the size list came from ("randr" or "common"), for the log.</summary>
    public string Source { get; private set; } = "common";

    private void FillResolutions()
    {
        int mon = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(mon), mh = RL.GetMonitorHeight(mon);
        int hz = Math.Max(1, RL.GetMonitorRefreshRate(mon));
        var list = new List<Resolution>();
        var modes = XRandrModes.Query();
        if (modes.Count > 0)
        {
            Source = "randr";
            list.AddRange(modes);
        }
        // A monitor that reports a single size (a virtual display) would leave nothing to choose
        // for a window; the common sizes that fit join it.
        if (list.Select(r => (r.Width, r.Height)).Distinct().Count() < 2)
        {
            foreach (var (w, h) in commonSizes)
                if (mw <= 0 || (w <= mw && h <= mh)) list.Add(new Resolution(w, h, hz));
            if (mw > 0 && !list.Any(r => r.Width == mw && r.Height == mh)) list.Add(new Resolution(mw, mh, hz));
        }
        list.Sort((a, b) => a.Width * a.Height != b.Width * b.Height
            ? (a.Width * a.Height).CompareTo(b.Width * b.Height)
            : a.RefreshRate.CompareTo(b.RefreshRate));
        screen.Resolutions.Clear();
        screen.Resolutions.AddRange(list);
    }

    private bool Apply(int width, int height, WindowMode mode)
    {
        width = Math.Max(320, width);
        height = Math.Max(240, height);
        bool full = RL.IsWindowFullscreen();
        switch (mode)
        {
            case WindowMode.ExclusiveFullScreen:
                if (full) RL.ToggleFullscreen();
                if (RL.IsWindowMaximized()) RL.RestoreWindow();
                RL.SetWindowSize(width, height);
                RL.ToggleFullscreen();
                if (!RL.IsWindowFullscreen())
                {
                    warn($"Display: exclusive full screen at {width} x {height} was refused; the window stays {screen.Mode}");
                    return false;
                }
                break;
            case WindowMode.MaximizedWindow:
                if (full) RL.ToggleFullscreen();
                RL.MaximizeWindow();
                if (!RL.IsWindowMaximized())
                {
                    // No window manager to maximise it (a bare X server): fill the monitor instead.
                    int mon = RL.GetCurrentMonitor();
                    RL.SetWindowPosition(0, 0);
                    RL.SetWindowSize(RL.GetMonitorWidth(mon), RL.GetMonitorHeight(mon));
                    if (!emulatedMaximiseNoted) warn("Display: the desktop did not maximise the window; it fills the monitor instead");
                    emulatedMaximiseNoted = true;
                }
                break;
            default:
                if (full) RL.ToggleFullscreen();
                if (RL.IsWindowMaximized()) RL.RestoreWindow();
                RL.SetWindowSize(width, height);
                if (RL.IsWindowFullscreen())
                {
                    warn($"Display: leaving full screen was refused; the window stays {screen.Mode}");
                    return false;
                }
                break;
        }
        screen.Mode = mode;
        screen.Width = RL.GetRenderWidth();
        screen.Height = RL.GetRenderHeight();
        return true;
    }
}
