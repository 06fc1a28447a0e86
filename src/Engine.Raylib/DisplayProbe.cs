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
    // A busy server can refuse a connection for a moment: ask again before saying there is none.
    private static readonly int[] Retry_ms = { 50, 150, 400, 1000, 1500, 2000 };

    private static readonly object gate = new();
    private static (string Display, (int, int) Size)? answered;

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
        lock (gate)
            if (answered is { } known && known.Display == display) return known.Size;
        var probe = Task.Run(() =>
        {
            var size = Screen_size(display);
            for (int i = 0; size is null && Server_may_be_there(display) && i < Retry_ms.Length; i++)
            {
                Thread.Sleep(Retry_ms[i]);
                size = Screen_size(display);
            }
            return size;
        });
        if (!probe.Wait(Answer_wait))
            throw new InvalidOperationException($"No display: the X server of DISPLAY={display} does not answer (or start with --headless)");
        var found = probe.Result ?? throw new InvalidOperationException($"No display: no X server answers at DISPLAY={display} (start one, for example under xvfb-run, or start with --headless)");
        lock (gate) answered = (display, found);
        return found;
    }

    // A local display ":N" with neither socket nor lock file has no server at all: no need to wait.
    private static bool Server_may_be_there(string display)
    {
        if (!display.StartsWith(':')) return true;
        var number = display[1..].Split('.')[0];
        return !int.TryParse(number, out _) || File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock");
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
