using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>Applies a chosen size and window mode, and the stored ones when a run starts.</summary>
public static class Screen_modes
{
    public static readonly WindowMode[] Default_modes = { WindowMode.MaximizedWindow, WindowMode.Windowed, WindowMode.ExclusiveFullScreen };

    /// <summary>
    /// Applies <paramref name="sizes"/>[resolution] with <paramref name="modes"/>[mode]; out-of-range
    /// indexes are clamped (with one warning). False when the platform refused the mode.
    /// </summary>
    public static bool Apply(EngineHost host, IReadOnlyList<Vector2> sizes, IReadOnlyList<WindowMode> modes, int resolution, int mode)
    {
        var screen = host.Screen;
        int r = Settings_index.Clamp(host.Log, nameof(D_Setting.ResolutionMonitor_Setting), resolution, sizes.Count);
        int m = Settings_index.Clamp(host.Log, nameof(D_Setting.FullScreenMode_Setting), mode, modes.Count);
        var size = sizes.Count > 0 ? sizes[r] : new Vector2(screen.Width, screen.Height);
        var want = modes.Count > 0 ? modes[m] : screen.Mode;
        if (screen.SetResolution((int)size.X, (int)size.Y, want))
        {
            if (want != WindowMode.ExclusiveFullScreen) host.Service(static _ => new Window_memory()).Before_full_screen = m;
            return true;
        }
        host.Log.LogWarning($"Settings: the platform refused {want} at {(int)size.X} x {(int)size.Y}; staying {screen.Mode}");
        return false;
    }

    /// <summary>The stored size and mode, as the settings panel would offer them on this device.</summary>
    public static bool Apply_stored(EngineHost host, IEnumerable<Vector2> excluded)
    {
        var sizes = Resolution_Monitor.Offered_sizes(host.Screen.Resolutions, excluded);
        var s = SL_Data.d_Setting;
        return Apply(host, sizes, Default_modes, s.ResolutionMonitor_Setting, s.FullScreenMode_Setting);
    }

    /// <summary>
    /// F11 and Alt+Enter: exclusive full screen at the window's size, or back to the stored
    /// window mode (a maximised window when that too is full screen). The new mode is stored.
    /// </summary>
    public static void Toggle_full_screen(EngineHost host, IEnumerable<Vector2> excluded)
    {
        var screen = host.Screen;
        var s = SL_Data.d_Setting;
        var sizes = Resolution_Monitor.Offered_sizes(screen.Resolutions, excluded);
        int full = Array.IndexOf(Default_modes, WindowMode.ExclusiveFullScreen);
        var memory = host.Service(static _ => new Window_memory());
        int target;
        if (screen.Mode == WindowMode.ExclusiveFullScreen)
            target = memory.Before_full_screen;
        else
        {
            memory.Before_full_screen = Math.Max(0, Array.IndexOf(Default_modes, screen.Mode));
            target = full;
        }
        if (target == full && screen.Mode == WindowMode.ExclusiveFullScreen) target = 0;
        if (Apply(host, sizes, Default_modes, s.ResolutionMonitor_Setting, target))
        {
            s.FullScreenMode_Setting = target;
            SL_Data.st?.Save_Setting();
        }
    }

    // The window mode F11 returns to.
    private sealed class Window_memory
    {
        public int Before_full_screen;
    }
}
