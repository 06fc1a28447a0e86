using System.Runtime.InteropServices;

namespace Difframa.Engine.Raylib;

/// <summary>The few native calls Raylib-cs does not bind with the parameters we need.</summary>
internal static unsafe partial class GlNative
{
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const int ColorBufferBit = 0x4000;
    public const int DepthBufferBit = 0x0100;
    public const int StencilBufferBit = 0x0400;
    public const uint StencilTest = 0x0B90;
    public const uint Always = 0x0207, Equal = 0x0202, NotEqual = 0x0205;
    public const uint Keep = 0x1E00, Replace = 0x1E01;
    // Deprecated in the core profile, yet Mesa answers it for the window's framebuffer.
    private const uint GlStencilBits = 0x0D57;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVendor = 0x1F00;

    // Raylib-cs declares rlBlitFramebuffer without its parameters. Like glBlitFramebuffer it
    // takes each rectangle by its corners (x0, y0, x1, y1).
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1,
        int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    private static IntPtr library;

    // Raylib loads GL through glad; its function pointers are exported as glad_glNAME.
    private static IntPtr Proc(string name)
    {
        try
        {
            if (library == IntPtr.Zero) library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            return NativeLibrary.TryGetExport(library, "glad_" + name, out var slot) ? Marshal.ReadIntPtr(slot) : IntPtr.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return IntPtr.Zero;
        }
    }

    private static delegate* unmanaged<int, void> clear;
    private static delegate* unmanaged<uint, void> enable, disable;
    private static delegate* unmanaged<uint, int, uint, void> stencilFunc;
    private static delegate* unmanaged<uint, uint, uint, void> stencilOp;
    private static delegate* unmanaged<uint, void> stencilMask;
    private static delegate* unmanaged<int, void> clearStencil;
    private static delegate* unmanaged<uint, int*, void> getIntegerv;
    private static delegate* unmanaged<uint> getError;
    private static delegate* unmanaged<void> flush;
    private static bool loaded;

    /// <summary>Binds the calls below; false when a driver lacks one (then nothing here may be used).</summary>
    public static bool Load()
    {
        if (loaded) return clear != null;
        loaded = true;
        clear = (delegate* unmanaged<int, void>)Proc("glClear");
        enable = (delegate* unmanaged<uint, void>)Proc("glEnable");
        disable = (delegate* unmanaged<uint, void>)Proc("glDisable");
        stencilFunc = (delegate* unmanaged<uint, int, uint, void>)Proc("glStencilFunc");
        stencilOp = (delegate* unmanaged<uint, uint, uint, void>)Proc("glStencilOp");
        stencilMask = (delegate* unmanaged<uint, void>)Proc("glStencilMask");
        clearStencil = (delegate* unmanaged<int, void>)Proc("glClearStencil");
        getIntegerv = (delegate* unmanaged<uint, int*, void>)Proc("glGetIntegerv");
        getError = (delegate* unmanaged<uint>)Proc("glGetError");
        flush = (delegate* unmanaged<void>)Proc("glFlush");
        bool all = clear != null && enable != null && disable != null && stencilFunc != null && stencilOp != null
            && stencilMask != null && clearStencil != null && getIntegerv != null && getError != null && flush != null;
        if (!all) clear = null;
        return all;
    }

    public static void Clear(int mask) => clear(mask);
    public static void Enable(uint cap) => enable(cap);
    public static void Disable(uint cap) => disable(cap);
    public static void StencilFunc(uint func, int reference, uint mask) => stencilFunc(func, reference, mask);
    public static void StencilOp(uint fail, uint depthFail, uint pass) => stencilOp(fail, depthFail, pass);
    public static void StencilMask(uint mask) => stencilMask(mask);
    public static void ClearStencil(int value) => clearStencil(value);
    public static void Flush() => flush();

    /// <summary>Stencil bits of the bound framebuffer (0 when the driver does not say).</summary>
    public static int StencilBits()
    {
        while (getError() != 0) { }
        int bits = 0;
        getIntegerv(GlStencilBits, &bits);
        return getError() == 0 ? bits : 0;
    }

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
