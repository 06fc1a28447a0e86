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
            // Full screen left by F11 comes back to the last window the player had.
            if (want != WindowMode.ExclusiveFullScreen) Remember(host, m, size);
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
    /// F11 and Alt+Enter: exclusive full screen at the stored size, or back to the window mode
    /// and size it left (a maximised window when the run started in full screen). The new mode is stored.
    /// </summary>
    public static void Toggle_full_screen(EngineHost host, IEnumerable<Vector2> excluded)
    {
        var screen = host.Screen;
        var s = SL_Data.d_Setting;
        var memory = host.Service(static _ => new Window_memory());
        bool ok;
        int target;
        if (screen.Mode == WindowMode.ExclusiveFullScreen)
        {
            target = memory.Before_full_screen;
            var size = memory.Before_size ?? new Vector2(screen.Width, screen.Height);
            ok = screen.SetResolution((int)size.X, (int)size.Y, Default_modes[target]);
            if (!ok) host.Log.LogWarning($"Settings: the platform refused {Default_modes[target]} at {(int)size.X} x {(int)size.Y}; staying {screen.Mode}");
        }
        else
        {
            int before = Math.Max(0, Array.IndexOf(Default_modes, screen.Mode));
            var size = new Vector2(screen.Width, screen.Height);
            target = Array.IndexOf(Default_modes, WindowMode.ExclusiveFullScreen);
            ok = Apply(host, Resolution_Monitor.Offered_sizes(screen.Resolutions, excluded), Default_modes, s.ResolutionMonitor_Setting, target);
            if (ok) Remember(host, before, size);
        }
        if (!ok) return;
        s.FullScreenMode_Setting = target;
        SL_Data.st?.Save_Setting();
    }

    private static void Remember(EngineHost host, int mode, Vector2 size)
    {
        var memory = host.Service(static _ => new Window_memory());
        memory.Before_full_screen = mode;
        memory.Before_size = size;
    }

    // The window mode F11 returns to.
    private sealed class Window_memory
    {
        public int Before_full_screen;
        public Vector2? Before_size;
    }
}
