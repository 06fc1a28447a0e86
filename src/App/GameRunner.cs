using System.Diagnostics;
using System.Globalization;
using Difframa.App.Autoplay;
using Difframa.Content;
using Difframa.Engine;
using Difframa.Engine.Raylib;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.App;

/// <summary>Builds the host for a command line, registers the scenes and runs the loop.</summary>
internal static class GameRunner
{
    // A screenshot without --frames is taken once the scene has settled for a second.
    private const int DefaultScreenshotFrames = 60;

    public static int Run(CommandLine cl)
    {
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
        using var host = new EngineHost(new EngineOptions
        {
            DataPath = dataDir,
            Backend = backend,
            LogToConsole = true,
            BackgroundWrites = true,
        });
        if (cl.Offline || Environment.GetEnvironmentVariable("DIFFRAMA_OFFLINE") == "1") host.Application.IsNetworkReachable = false;
        if (cl.NoSharedViews) QualitySettings.Of(host).ShareViews = false;
        GameServices.Install(host);
        Graphics_run_choice.Of(host).Preset = cl.Graphics;
        Graphics_run_choice.Of(host).Benchmark = cl.Bench || cl.BenchRaw;
        host.Screen.StartModeFixed = cl.Windowed is not null || cl.Bench || cl.BenchRaw;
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
        SceneCatalog.RegisterAll(host);
        var first = cl.Scene ?? SceneCatalog.FirstScene;
        if (!host.Scenes.IsRegistered(first))
        {
            Console.Error.WriteLine($"unknown scene {first}; known: {string.Join(", ", host.Scenes.Names.Order())}");
            return 2;
        }
        host.Scenes.LoadImmediate(first);
        if (cl.BenchRaw) return RunRawBench(host, backend, cl, first);
        if (cl.AutoplayJourney) return new AutoplayJourney(host, Console.WriteLine, cl.Screenshot).Run();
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
        bool bench = cl.Bench || cl.BenchRaw;
        return new RaylibBackend(new RaylibBackendOptions
        {
            Width = cl.Windowed?.W ?? 1280,
            Height = cl.Windowed?.H ?? 720,
            Maximized = cl.Windowed is null && !bench,
            // Benchmarks measure the work of a frame, not the wait for the display.
            VSync = !bench,
            TargetFrameRate = bench ? 0 : 60,
            FixedStep = cl.FixedStep ? 1.0 / 60.0 : null,
            Hidden = cl.Hidden,
        });
    }

    private static int RunLoop(EngineHost host, CommandLine cl, string scene)
    {
        int frames = cl.Frames;
        if (cl.Screenshot is not null && frames <= 0) frames = DefaultScreenshotFrames;
        var times = cl.Bench ? new List<double>(Math.Max(frames, 16)) : null;
        ScreenshotRequest? shot = null;
        int f = 0;
        while (!host.ShouldStop && (frames <= 0 || f < frames))
        {
            if (cl.Screenshot is not null && f == frames - 1) shot = ScreenCapture.CaptureScreenshot(host, cl.Screenshot);
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame();
            times?.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            f++;
        }
        if (times is not null)
        {
            Console.WriteLine(BenchLine(scene, times) + $" preset={QualitySettings.Of(host).Current.Name}");
            Console.WriteLine(PlanLine(FramePlanner.Of(host).Plan, host.Backend));
        }
        if (shot is not null && (!shot.IsDone || shot.Error is not null))
        {
            Console.Error.WriteLine($"screenshot failed: {shot.Error ?? "the frame was not drawn"}");
            return 1;
        }
        return 0;
    }

    // Raw and engine frames alternate in blocks, so both see the same machine load.
    private const int BenchBlock = 25;

    private static int RunRawBench(EngineHost host, IBackend backend, CommandLine cl, string scene)
    {
        if (backend is not RaylibBackend)
        {
            Console.Error.WriteLine("--bench-raw needs a window");
            return 2;
        }
        // Let the scene settle (Start, first placement) before taking what it draws.
        for (int i = 0; i < 3; i++) host.RunFrame();
        using var raw = RawReference.Capture(host);
        int frames = cl.Frames > 0 ? cl.Frames : 300;
        var rawTimes = new List<double>(frames);
        var engineTimes = new List<double>(frames);
        while (rawTimes.Count < frames && !host.ShouldStop)
        {
            int n = Math.Min(BenchBlock, frames - rawTimes.Count);
            rawTimes.AddRange(raw.Run(n, () => host.ShouldStop));
            for (int i = 0; i < n && !host.ShouldStop; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                host.RunFrame();
                engineTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }
        Console.WriteLine(BenchLine(scene, rawTimes));
        Console.WriteLine(BenchLine(scene, engineTimes).Replace("bench:", "bench-engine-same-run:"));
        return 0;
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

    /// <summary>The benchmark line; the first frames (uploads, shader compiles) are left out.</summary>
    internal static string BenchLine(string scene, List<double> frameMs)
    {
        int skip = Math.Min(10, frameMs.Count / 5);
        var t = frameMs.Skip(skip).OrderBy(x => x).ToArray();
        if (t.Length == 0) t = new[] { 0.0 };
        double median = t.Length % 2 == 1 ? t[t.Length / 2] : (t[t.Length / 2 - 1] + t[t.Length / 2]) / 2;
        double p90 = t[Math.Min(t.Length - 1, (int)Math.Ceiling(t.Length * 0.9) - 1)];
        double max = t[^1];
        double fps = median > 0 ? 1000.0 / median : 0;
        var ci = CultureInfo.InvariantCulture;
        return string.Create(ci, $"bench: scene={scene} frames={frameMs.Count} median_ms={median:F2} p90_ms={p90:F2} max_ms={max:F2} fps={fps:F1}");
    }
}
