/*
 * Asks the X server through libX11 and libXrandr for the default screen's sizes and each size's
 * rates, flattened into one list. Query opens its own display connection, reads while it is open
 * and closes it before returning.
 */
using System.Runtime.InteropServices;

namespace Difframa.Engine.Raylib;

/// <summary>The sizes and refresh rates the X server's RandR extension offers for the default screen.</summary>
internal static unsafe partial class XRandrModes
{
    [StructLayout(LayoutKind.Sequential)]
    private struct XRRScreenSize
    {
        /// <summary>
        /// Must match the native layout of four ints, because indexing the returned array steps by
        /// this struct's size, 16 bytes.
        /// </summary>
        public int width, height, mwidth, mheight;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libXrandr.so.2")]
    private static partial XRRScreenSize* XRRSizes(IntPtr display, int screen, out int count);

    /// <summary>
    /// The size index is the position in the XRRSizes array, so skipped sizes still count.
    /// </summary>
    [LibraryImport("libXrandr.so.2")]
    private static partial short* XRRRates(IntPtr display, int screen, int sizeIndex, out int count);

    /// <summary>Every (size, rate) pair, in the server's order; empty without X11 or RandR.</summary>
    public static List<Resolution> Query()
    {
        var list = new List<Resolution>();
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return list;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return list;
            try
            {
                int screen = XDefaultScreen(display);
                var sizes = XRRSizes(display, screen, out int n);
                for (int i = 0; sizes is not null && i < n; i++)
                {
                    var s = sizes[i];
                    if (s.width <= 0 || s.height <= 0) continue;
                    var rates = XRRRates(display, screen, i, out int nr);
                    // A size without rates is still listed, once, at 60.
                    if (rates is null || nr <= 0) list.Add(new Resolution(s.width, s.height, 60));
                    // Rates of 60 and 75 give two entries for the size; a rate of 0 is raised to
                    // 1.
                    for (int r = 0; rates is not null && r < nr; r++) list.Add(new Resolution(s.width, s.height, Math.Max(1, (int)rates[r])));
                }
            }
            finally
            {
                // The size and rate arrays belong to this connection: they are not freed here and
                // must not be read afterwards.
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            list.Clear();
        }
        return list;
    }
}
