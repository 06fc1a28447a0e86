using System.Runtime.InteropServices;

namespace Difframa.Engine.Raylib;

/// <summary>
/// Asks the X server named by DISPLAY whether it answers, before Raylib creates the window:
/// Raylib ends the whole process (or crashes) when it cannot reach one.
/// </summary>
public static partial class DisplayProbe
{
    // A server that does not answer (a far host, a stopped VM) must not hang the start.
    private static readonly TimeSpan Answer_wait = TimeSpan.FromSeconds(10);

    /// <summary>The screen's size in pixels; throws InvalidOperationException with a "No display" message otherwise.</summary>
    public static (int W, int H) Require(Func<string, string?> environment)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
                throw new InvalidOperationException("No display: only WAYLAND_DISPLAY is set and the window needs X11 (start Xwayland so DISPLAY is set, or start with --headless)");
            throw new InvalidOperationException("No display: set DISPLAY (for example run under xvfb-run) or start with --headless");
        }
        var probe = Task.Run(() => Screen_size(display));
        if (!probe.Wait(Answer_wait))
            throw new InvalidOperationException($"No display: the X server of DISPLAY={display} does not answer (or start with --headless)");
        return probe.Result ?? throw new InvalidOperationException($"No display: no X server answers at DISPLAY={display} (start one, for example under xvfb-run, or start with --headless)");
    }

    private static (int, int)? Screen_size(string display)
    {
        try
        {
            var d = XOpenDisplay(display);
            if (d == IntPtr.Zero) return null;
            try
            {
                int screen = XDefaultScreen(d);
                return (XDisplayWidth(d, screen), XDisplayHeight(d, screen));
            }
            finally
            {
                XCloseDisplay(d);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
