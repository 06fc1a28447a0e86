using System.Runtime.InteropServices;
using Difframa.Engine.Rendering;
using Raylib_cs;

namespace Difframa.Engine.Raylib;

/// <summary>
/// The window "Difframa" and its frame: polls the devices, plans and draws the views into
/// their render textures, composites them, draws the passes (interface, overlays), reads back
/// requested screenshots, then presents.
/// </summary>
public sealed unsafe class RaylibBackend : IBackend
{
    public const string WindowTitle = "Difframa";

    // Long stalls (a window drag, a breakpoint) would otherwise arrive as one huge step.
    private const double MaxFrameSeconds = 0.25;

    private readonly RaylibBackendOptions options;
    private readonly SceneRenderer scene = new();
    private readonly RaylibCursor cursor = new();
    private EngineHost? host;
    private RaylibDisplay? display;
    private bool windowOpen;
    private bool firstFrame = true;
    private int vsyncApplied;
    private int targetFrameRate;

    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        this.options = options ?? new RaylibBackendOptions();
        EnsureDisplay();
        var flags = ConfigFlags.ResizableWindow;
        if (this.options.VSync) flags |= ConfigFlags.VSyncHint;
        if (this.options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(this.options.Width, this.options.Height, WindowTitle);
        windowOpen = Raylib_cs.Raylib.IsWindowReady();
        if (!windowOpen) throw new InvalidOperationException("The window could not be created (no OpenGL 3.3 context?)");
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(320, 240);
        if (this.options.Maximized) Raylib_cs.Raylib.MaximizeWindow();
        vsyncApplied = this.options.VSync ? 1 : 0;
        TargetFrameRate = this.options.TargetFrameRate;
        DeviceModel = GlNative.RendererName() ?? "OpenGL";
        Screen = new ScreenInfo { Mode = this.options.Maximized ? WindowMode.MaximizedWindow : WindowMode.Windowed };
        RefreshScreen();
        scene.Preload();
    }

    /// <summary>
    /// Throws with a clear "No display" message when no X server answers: Raylib would otherwise
    /// end the whole process while creating the window. Returns the screen size when known.
    /// </summary>
    public static (int W, int H)? EnsureDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        return DisplayProbe.Require(Environment.GetEnvironmentVariable);
    }

    /// <summary>
    /// Gives the window its icon, one square RGBA8 picture (rows from the top) per size, so the
    /// desktop picks the one that fits its task bar or switcher.
    /// </summary>
    public unsafe void SetIcons(IReadOnlyList<(int Size, byte[] Rgba)> icons)
    {
        if (!windowOpen || icons.Count == 0) return;
        var handles = new System.Runtime.InteropServices.GCHandle[icons.Count];
        var images = new Image[icons.Count];
        try
        {
            for (int i = 0; i < icons.Count; i++)
            {
                var (size, rgba) = icons[i];
                if (rgba.Length != size * size * 4) throw new ArgumentException($"icon {i}: {rgba.Length} bytes for {size}x{size}", nameof(icons));
                handles[i] = System.Runtime.InteropServices.GCHandle.Alloc(rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Image { Data = (void*)handles[i].AddrOfPinnedObject(), Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
            // The window system copies the pixels during the call.
            fixed (Image* first = images) Raylib_cs.Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var h in handles) if (h.IsAllocated) h.Free();
        }
    }

    public bool IsHeadless => false;
    public string DeviceModel { get; }
    public ScreenInfo Screen { get; }
    public bool CloseRequested { get; private set; }

    internal SceneRenderer Scene => scene;

    /// <summary>Draw calls of the last frame's views (for benchmarks).</summary>
    public int LastDrawCalls => scene.DrawCalls;

    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            Raylib_cs.Raylib.SetTargetFPS(value > 0 && !options.Uncapped ? value : 0);
        }
    }

    public void Attach(EngineHost host)
    {
        this.host = host;
        display = new RaylibDisplay(Screen, m => host.Log.LogWarning(m));
        QualitySettings.Of(host).VSyncCount = vsyncApplied;
        RaylibPasses.Of(host).Add(new OverlayPass());
    }

    public double BeginFrame()
    {
        CloseRequested = Raylib_cs.Raylib.WindowShouldClose();
        RefreshScreen();
        if (host is not null)
        {
            // A scripted driver (tests, the autoplay bot) owns the input; the real mouse must not overwrite it.
            cursor.Apply(host);
            if (!host.Input.Scripted) RaylibInput.Poll(host.Input, Screen.Height, cursor);
            if (!host.Input.Scripted && !host.Input.Gamepad.Scripted) RaylibGamepad.Poll(host.Input.Gamepad);
            ApplyVSync(QualitySettings.Of(host).VSyncCount);
        }
        double dt;
        if (options.FixedStep is { } step) dt = step;
        else if (firstFrame) dt = 1.0 / 60.0;
        else dt = Math.Clamp(Raylib_cs.Raylib.GetFrameTime(), 0, MaxFrameSeconds);
        firstFrame = false;
        return dt;
    }

    public void Render()
    {
        if (host is null) return;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var plan = FramePlanner.Of(host).Build(host);
        Raylib_cs.Raylib.BeginDrawing();
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        scene.RenderViews(host, plan, Screen.Width, Screen.Height);
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        // Opaque views that tile the window leave nothing of the old frame to clear.
        if (!scene.DrewDirect && !SceneRenderer.TilesScreen(plan, Screen.Width, Screen.Height)) Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        scene.Composite(plan, Screen.Width, Screen.Height);
        foreach (var pass in RaylibPasses.Of(host).All) pass.Draw(host, Screen.Width, Screen.Height);
        Rlgl.DrawRenderBatchActive();
        long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        TakeScreenshots();
        Raylib_cs.Raylib.EndDrawing();
        long t4 = System.Diagnostics.Stopwatch.GetTimestamp();
        phase[0] += t1 - t0; phase[1] += t2 - t1; phase[2] += t3 - t2; phase[3] += t4 - t3;
        phaseFrames++;
    }

    public void EndFrame() { }

    private readonly long[] phase = new long[4];
    private int phaseFrames;

    /// <summary>Starts a new average of <see cref="PhaseLine"/>.</summary>
    public void ResetPhases()
    {
        Array.Clear(phase);
        phaseFrames = 0;
    }

    /// <summary>
    /// Main-thread milliseconds a frame since <see cref="ResetPhases"/>: planning, sending the
    /// views, the passes (interface, overlays) and presenting, which waits for the rasterizer.
    /// </summary>
    public string PhaseLine()
    {
        double Ms(long ticks) => phaseFrames == 0 ? 0 : ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / phaseFrames;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"plan_ms={Ms(phase[0]):F2} views_ms={Ms(phase[1]):F2} passes_ms={Ms(phase[2]):F2} present_ms={Ms(phase[3]):F2} direct={scene.DrewDirect} shared={scene.SharedLastFrame}");
    }

    private void TakeScreenshots()
    {
        var requests = RenderWorld.Of(host!).TakeScreenshotRequests();
        if (requests.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        int w = Raylib_cs.Raylib.GetRenderWidth(), h = Raylib_cs.Raylib.GetRenderHeight();
        byte* px = Rlgl.ReadScreenPixels(w, h);
        var data = new byte[w * h * 4];
        Marshal.Copy((IntPtr)px, data, 0, data.Length);
        Raylib_cs.Raylib.MemFree(px);
        var image = new CapturedImage(w, h, data);
        foreach (var r in requests) r.Complete(image);
    }

    private void RefreshScreen()
    {
        Screen.Width = Raylib_cs.Raylib.GetRenderWidth();
        Screen.Height = Raylib_cs.Raylib.GetRenderHeight();
    }

    private void ApplyVSync(int count)
    {
        int want = count > 0 ? 1 : 0;
        if (want == vsyncApplied) return;
        vsyncApplied = want;
        if (want == 1) Raylib_cs.Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib_cs.Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void Dispose()
    {
        if (!windowOpen) return;
        windowOpen = false;
        scene.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}
