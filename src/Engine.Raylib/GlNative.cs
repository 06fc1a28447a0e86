using System.Runtime.InteropServices;

namespace Difframa.Engine.Raylib;

/// <summary>The few native calls Raylib-cs does not bind with the parameters we need.</summary>
internal static unsafe partial class GlNative
{
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const int ColorBufferBit = 0x4000;
    public const int DepthBufferBit = 0x0100;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVendor = 0x1F00;

    // Raylib-cs declares rlBlitFramebuffer without its parameters.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>The GL renderer and vendor strings, read through Raylib's own GL loader; null when unavailable.</summary>
    public static string? RendererName()
    {
        try
        {
            var lib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            if (!NativeLibrary.TryGetExport(lib, "glad_glGetString", out var slot)) return null;
            var fn = (delegate* unmanaged<uint, byte*>)Marshal.ReadIntPtr(slot);
            if (fn == null) return null;
            var renderer = Marshal.PtrToStringUTF8((IntPtr)fn(GlRenderer));
            var vendor = Marshal.PtrToStringUTF8((IntPtr)fn(GlVendor));
            return string.IsNullOrEmpty(vendor) ? renderer : $"{renderer} ({vendor})";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }
}
