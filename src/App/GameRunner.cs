using System.Diagnostics;
using System.Globalization;
using Difframa.App.Autoplay;
using Difframa.App.Bench;
using Difframa.Content;
using Difframa.Engine;
using Difframa.Engine.Raylib;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.App;

/// <summary>Builds the host for a command line, registers the scenes and runs the loop.</summary>
internal static class GameRunner
{
    // Sizes a task bar, a window switcher and a title bar pick from.
    private static readonly int[] WindowIconSizes = { 32, 48, 64, 128 };

    // A screenshot without --frames is taken once the scene has settled for a second.
    private const int DefaultScreenshotFrames = 60;

    public static int Run(CommandLine cl)
    {
        var stamps = new StartupStamps();
        stamps.Mark("main");
        var dataDir = cl.DataDir ?? ApplicationInfo.DefaultDataPath();
        if (dataDir is null)
        {
            Console.Error.WriteLine(ApplicationInfo.No_data_folder);
            return 2;
        }
        if (cl.DumpSave)
        {
            Console.WriteLine(SaveDump.Run(dataDir, Console.Error.WriteLine));
            return 0;
        }
        if (cl.Language is { } lang && !Difframa.Content.Texts.Text_tables.Keys.Contains(lang))
        {
            Console.Error.WriteLine($"unknown language {lang}; known: {string.Join(", ", Difframa.Content.Texts.Text_tables.Keys)}");
            return 2;
        }
        if (cl.ValidateContent) return Validation.ValidationRun.Run(cl, Console.WriteLine);
        if (cl.ValidateTexts) return TextValidation.TextValidationRun.Run(cl, Console.WriteLine);
        if (cl.BenchSave)
        {
            Console.WriteLine(SaveBenchmark.Run(dataDir));
            return 0;
        }
        // The window's icon is drawn, and the fonts are found and read, on workers while the window opens.
        var icons = cl.Headless ? null : Task.Run(() => WindowIconSizes.Select(size => (size, Content.Icon.GameIcon.Render(size))).ToArray());
        if (!cl.Headless) Difframa.Engine.Raylib.UI.RaylibUi.Prepare(dataDir);
        // So are the string tables, read before anything else can ask for a text.
        var texts = Task.Run(Difframa.Content.Texts.Text_tables.Load_all);
        // And the save formatter's code is compiled by a round trip in memory, for the first load.
        _ = Task.Run(Storage.Warm_up);
        IBackend backend;
        try
        {
            backend = CreateBackend(cl);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 2;
        }
        texts.GetAwaiter().GetResult();
        if (backend is RaylibBackend window && icons is not null) window.SetIcons(icons.Result);
        stamps.Mark("window");
        using var host = new EngineHost(new EngineOptions
        {
            DataPath = dataDir,
            Backend = backend,
            LogToConsole = true,
            BackgroundWrites = true,
        });
        if (cl.Offline || Environment.GetEnvironmentVariable("DIFFRAMA_OFFLINE") == "1") host.Application.IsNetworkReachable = false;
        if (cl.NoSharedViews) QualitySettings.Of(host).ShareViews = false;
        if (cl.WholeFrame) QualitySettings.Of(host).SubmitInPieces = false;
        if (cl.ReferenceDrawing) QualitySettings.Of(host).ReferenceDrawing = true;
        if (cl.FoldFog) QualitySettings.Of(host).FoldFogIntoSky = true;
        // The default configuration for scenes without the graphics presets; where they are, the
        // run's render scale replaces the preset's.
        if (cl.RenderScalePercent is { } percent)
            QualitySettings.Of(host).DefaultRenderPipeline = RenderPipelineAsset.Standard with { RenderScale = percent / 100f };
        GameServices.Install(host);
        Developer_mode.Of(host).On = cl.Dev;
        bool bench = cl.Bench || cl.BenchRaw || cl.BenchAll;
        Graphics_run_choice.Of(host).Preset = cl.Graphics;
        Graphics_run_choice.Of(host).Render_scale = cl.RenderScalePercent / 100f;
        Graphics_run_choice.Of(host).Benchmark = bench;
        host.Screen.StartModeFixed = cl.Windowed is not null || bench;
        host.SetService(new Language_start
        {
            Run_language = cl.Language,
            System_language = Locale_language.From_environment(Environment.GetEnvironmentVariable),
        });
        if (backend is RaylibBackend)
        {
            Difframa.Engine.Raylib.UI.RaylibUi.Install(host);
            Difframa.Engine.Raylib.Audio.RaylibAudio.Install(host);
        }
        stamps.Mark("services");
        SceneCatalog.RegisterAll(host);
        stamps.Mark("registered");
        int levelsBuiltAtRegistration = Difframa.Content.Levels.LevelCatalog.Built;
        var first = cl.Scene ?? SceneCatalog.FirstScene;
        if (!host.Scenes.IsRegistered(first))
        {
            Console.Error.WriteLine($"unknown scene {first}; known: {string.Join(", ", host.Scenes.Names.Order())}");
            return 2;
        }
        host.Scenes.LoadImmediate(first);
        stamps.Mark("scene_built");
        if (cl.BenchAll) return BenchAll.Run(host, cl, Console.WriteLine);
        if (cl.BenchStartup)
        {
            Console.WriteLine($"bench-startup-levels: built_at_registration={levelsBuiltAtRegistration} of={Difframa.Content.Levels.LevelCatalog.Count}");
            return RunStartupBench(host, cl, stamps);
        }
        if (cl.BenchRaw) return RunRawBench(host, backend, cl, first);
        if (cl.AutoplayJourney) return new AutoplayJourney(host, Console.WriteLine, cl.Screenshot).Run();
        if (cl.AutoplayKeys) return new KeyboardJourney(host, Console.WriteLine, cl.Screenshot).Run();
        if (cl.AutoplayChain > 0) return new AutoplayChain(host).Run(first, cl.AutoplayChain, Console.WriteLine);
        if (cl.Autoplay) return RunAutoplay(host, first);
        return RunLoop(host, cl, first);
    }

    // The bot plays the stage through the scripted input; one JSON line says how it went.
    private static int RunAutoplay(EngineHost host, string stage)
    {
        var report = new AutoplayBot(host).Play(stage);
        Console.WriteLine(report.ToJson());
        return report.Complete ? 0 : 1;
    }

    private static IBackend CreateBackend(CommandLine cl)
    {
        if (cl.Headless) return new NullBackend();
        CommandLine.CheckFits(cl.Windowed, RaylibBackend.EnsureDisplay());
        bool bench = cl.Bench || cl.BenchRaw || cl.BenchAll || cl.BenchStartup;
        return new RaylibBackend(new RaylibBackendOptions
        {
            Width = cl.Windowed?.W ?? 1280,
            Height = cl.Windowed?.H ?? 720,
            Maximized = cl.Windowed is null && !bench,
            // Benchmarks measure the work of a frame, not the wait for the display.
            VSync = !bench,
            TargetFrameRate = bench ? 0 : 60,
            Uncapped = bench,
            FixedStep = cl.FixedStep ? 1.0 / 60.0 : null,
            Hidden = cl.Hidden,
        });
    }

    private static int RunLoop(EngineHost host, CommandLine cl, string scene)
    {
        int frames = cl.Frames;
        if (cl.Screenshot is not null && frames <= 0) frames = DefaultScreenshotFrames;
        // The first frames (uploads, shader compiles) are left out of the measurement.
        int skip = cl.Bench ? Math.Min(10, Math.Max(frames, 0) / 5) : -1;
        var sample = cl.Bench ? new FrameSample(Math.Max(frames, 16)) : null;
        ScreenshotRequest? shot = null;
        var keys = Key_script.For(host, cl.Keys);
        int f = 0;
        while (!host.ShouldStop && (frames <= 0 || f < frames))
        {
            keys?.Before(f);
            if (cl.Screenshot is not null && f == frames - 1) shot = ScreenCapture.CaptureScreenshot(host, cl.Screenshot);
            if (f == skip)
            {
                sample!.Begin();
                (host.Backend as RaylibBackend)?.ResetPhases();
            }
            if (sample is not null && f >= skip) sample.Run(host.RunFrame);
            else host.RunFrame();
            f++;
        }
        if (sample is not null)
        {
            sample.End();
            Console.WriteLine($"bench: scene={scene} {sample.Fields()} preset={QualitySettings.Of(host).Current.Name}");
            Console.WriteLine(PlanLine(FramePlanner.Of(host).Plan, host.Backend));
            if (host.GetService<Engine.UI.UiSystem>() is { } ui) Console.WriteLine($"bench-fill: scene={scene} {InterfaceFill(ui.BuildDrawList(), host.Screen.Width, host.Screen.Height)}");
            if (host.Backend is RaylibBackend rb) Console.WriteLine($"bench-phases: scene={scene} {rb.PhaseLine()}");
        }
        if (shot is not null && (!shot.IsDone || shot.Error is not null))
        {
            Console.Error.WriteLine($"screenshot failed: {shot.Error ?? "the frame was not drawn"}");
            return 1;
        }
        return 0;
    }

    // The first frame is presented when RunFrame returns; without --frames the run ends there.
    private static int RunStartupBench(EngineHost host, CommandLine cl, StartupStamps stamps)
    {
        (host.Backend as RaylibBackend)?.ResetPhases();
        long t0 = Stopwatch.GetTimestamp();
        host.RunFrame();
        stamps.Mark("first_frame");
        double total = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (host.Backend is RaylibBackend rb)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench-startup-first-frame: total_ms={total:F0} {rb.PhaseLine()}"));
        int frames = Math.Max(cl.Frames, 1);
        // With --frames the run goes on (through the splash into the menu, say): each scene
        // switch is stamped, and the longest frame says how big the switch's hitch was.
        host.Scenes.SceneLoaded += s => stamps.Mark(s.Name + "_loaded");
        double longest = 0;
        for (int f = 1; f < frames && !host.ShouldStop; f++)
        {
            long t = Stopwatch.GetTimestamp();
            host.RunFrame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        if (frames > 1)
        {
            stamps.Mark("last_frame");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench-startup-later: frames={frames} longest_frame_ms={longest:F0}"));
        }
        Console.WriteLine(stamps.Line());
        return 0;
    }

    // Raw and engine frames alternate in blocks, so both see the same machine load.
    private const int BenchBlock = 25;
    private const float RawWarmupSeconds = 3f;

    private static int RunRawBench(EngineHost host, IBackend backend, CommandLine cl, string scene)
    {
        if (backend is not RaylibBackend)
        {
            Console.Error.WriteLine("--bench-raw needs a window");
            return 2;
        }
        // Capture once the pieces have risen and the camera has come to rest.
        BenchAll.Warmup(host, RawWarmupSeconds);
        using var raw = RawReference.Capture(host);
        int frames = cl.Frames > 0 ? cl.Frames : 300;
        var rawSample = new FrameSample(frames);
        var engineSample = new FrameSample(frames);
        while (rawSample.Count < frames && !host.ShouldStop)
        {
            int n = Math.Min(BenchBlock, frames - rawSample.Count);
            rawSample.Begin();
            foreach (var ms in raw.Run(n, () => host.ShouldStop)) rawSample.Add(ms);
            rawSample.End();
            engineSample.Begin();
            for (int i = 0; i < n && !host.ShouldStop; i++) engineSample.Run(host.RunFrame);
            engineSample.End();
        }
        Console.WriteLine($"bench: scene={scene} {rawSample.Fields()}");
        Console.WriteLine($"bench-engine-same-run: scene={scene} {engineSample.Fields()}");
        double ratio = rawSample.Median > 0 ? engineSample.Median / rawSample.Median : 0;
        double cpuRatio = rawSample.CpuPerFrame.TotalMs > 0 ? engineSample.CpuPerFrame.TotalMs / rawSample.CpuPerFrame.TotalMs : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-raw-ratio: scene={scene} median={ratio:F3} cpu={cpuRatio:F3} raw_draws={raw.DrawCount}"));
        return 0;
    }

    /// <summary>
    /// The interface's triangles and how many screens of pixels they cover (each blended, so on a
    /// software rasterizer the cost follows the screens), without the text's glyph quads.
    /// </summary>
    internal static string InterfaceFill(Engine.UI.UiDrawList list, int width, int height)
    {
        double area = 0, largest = 0;
        var v = list.Vertices;
        for (int i = 0; i + 2 < v.Count; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            double t = Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            area += t;
            largest = Math.Max(largest, t);
        }
        double screen = Math.Max(1.0, (double)width * height);
        return string.Create(CultureInfo.InvariantCulture,
            $"interface_triangles={v.Count / 3} interface_screens={area / screen:F2} largest_triangle_screens={largest / screen:F3} text_lines={list.Commands.Count(c => c.Text is not null)}");
    }

    /// <summary>What the last frame drew: views, batches, draw calls and triangles per view.</summary>
    internal static string PlanLine(FramePlan plan, IBackend backend)
    {
        int Tris(IEnumerable<int> batches) => batches.Sum(i =>
        {
            var b = plan.Batches[i];
            var subs = b.Mesh.SubMeshes;
            return subs[Math.Min(b.SubMesh, subs.Count - 1)].IndexCount / 3 * b.Count;
        });
        var views = string.Join(" ", plan.Views.Select((v, i) =>
            $"view{i}={v.Width}x{v.Height}:common_tris={Tris(v.CommonBatches)}:own_tris={Tris(v.OwnBatches)}:transparent={v.Transparent.Count}{(v.CopyFrom >= 0 ? $":copies_view{v.CopyFrom}" : "")}"));
        int calls = backend is RaylibBackend rb ? rb.LastDrawCalls : 0;
        long verts = plan.Batches.Sum(b => (long)b.Mesh.Vertices.Length * b.Count);
        return $"bench-plan: batches={plan.Batches.Count} draw_calls={calls} batch_vertices={verts} shared={plan.ShareViews} {views} device=\"{backend.DeviceModel}\"";
    }
}
