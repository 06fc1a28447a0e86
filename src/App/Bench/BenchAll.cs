using System.Globalization;
using Difframa.Content.Levels;
using Difframa.Engine;

namespace Difframa.App.Bench;

/// <summary>
/// --bench-all: every menu and play stage in one process, one "bench:" row each, then the
/// worst median and the worst 95th percentile with the scenes they came from.
/// </summary>
internal static class BenchAll
{
    // Stages settle (pieces risen, camera still) within about three seconds of game time;
    // the warm-up runs fast so it costs little wall time.
    private const float StageWarmupSeconds = 3f, MenuWarmupSeconds = 0.5f, WarmupTimeScale = 4f;
    private const int DefaultFrames = 200;

    public static readonly string[] Menus = { "Splash", "MENU_CAPITAN", "MENU_LEVELS" };

    public static IEnumerable<string> Scenes => Menus.Concat(LevelCatalog.PlayStages);

    // With --bench-reference the fast and the reference drawing alternate in blocks this long.
    private const int ReferenceBlock = 25;

    public static int Run(EngineHost host, CommandLine cl, Action<string> print)
    {
        int frames = cl.Frames > 0 ? cl.Frames : DefaultFrames;
        var rows = new List<(string Scene, FrameSample Sample)>();
        var quality = Engine.Rendering.QualitySettings.Of(host);
        foreach (var scene in cl.Scene is { } only ? new[] { only } : Scenes)
        {
            if (host.ShouldStop) break;
            if (!host.Scenes.IsRegistered(scene)) continue;
            host.Scenes.LoadImmediate(scene);
            Warmup(host, Menus.Contains(scene) ? MenuWarmupSeconds : StageWarmupSeconds);
            if (cl.BenchWithout != Engine.Rendering.DrawParts.None)
            {
                var omitted = cl.BenchWithout;
                var (full, without) = MeasureAlternating(host, frames, on => quality.Omit = on ? omitted : Engine.Rendering.DrawParts.None);
                rows.Add((scene, full));
                print($"bench: scene={scene} {full.Fields()}");
                print($"bench-without: scene={scene} parts={omitted.ToString().Replace(", ", ",")} {without.Fields()}");
                // The share of the frame the parts cost: 1 - without/with.
                print(string.Create(CultureInfo.InvariantCulture,
                    $"bench-without-share: scene={scene} median={1 - Ratio(without.Median, full.Median):F3} cpu_raster={1 - Ratio(without.CpuPerFrame.RasterMs, full.CpuPerFrame.RasterMs):F3} cpu_main={1 - Ratio(without.CpuPerFrame.MainMs, full.CpuPerFrame.MainMs):F3}"));
                continue;
            }
            if (cl.BenchReference)
            {
                var (fast, reference) = MeasureAlternating(host, frames, on => quality.ReferenceDrawing = on);
                rows.Add((scene, fast));
                print($"bench: scene={scene} {fast.Fields()}");
                print($"bench-reference: scene={scene} {reference.Fields()}");
                print(string.Create(CultureInfo.InvariantCulture,
                    $"bench-reference-ratio: scene={scene} median={Ratio(fast.Median, reference.Median):F3} p95={Ratio(fast.P95, reference.P95):F3} cpu_main={Ratio(fast.CpuPerFrame.MainMs, reference.CpuPerFrame.MainMs):F3}"));
                continue;
            }
            var sample = Measure(host, frames);
            rows.Add((scene, sample));
            print($"bench: scene={scene} {sample.Fields()}");
        }
        if (rows.Count == 0) return 1;
        var worstMedian = rows.MaxBy(r => r.Sample.Median);
        var worstP95 = rows.MaxBy(r => r.Sample.P95);
        var worstCpu = rows.MaxBy(r => r.Sample.CpuPerFrame.TotalMs);
        print(string.Create(CultureInfo.InvariantCulture,
            $"bench-worst: median_ms={worstMedian.Sample.Median:F2} scene={worstMedian.Scene} p95_ms={worstP95.Sample.P95:F2} p95_scene={worstP95.Scene} cpu_total_ms={worstCpu.Sample.CpuPerFrame.TotalMs:F2} cpu_scene={worstCpu.Scene} scenes={rows.Count}"));
        return 0;
    }

    private static double Ratio(double a, double b) => b > 0 ? a / b : 0;

    /// <summary>Frames with a switch off and on in alternating blocks, so both see the same machine load.</summary>
    private static (FrameSample Off, FrameSample On) MeasureAlternating(EngineHost host, int frames, Action<bool> set)
    {
        var scene = host.Scenes.ActiveScene;
        var fast = new FrameSample(frames);
        var reference = new FrameSample(frames);
        while (fast.Count < frames && !host.ShouldStop && ReferenceEquals(host.Scenes.ActiveScene, scene))
        {
            foreach (var (sample, on) in new[] { (fast, false), (reference, true) })
            {
                set(on);
                // The first frame after a switch pays for it (textures made, programs bound): not counted.
                host.RunFrame();
                sample.Begin();
                for (int i = 0; i < ReferenceBlock && !host.ShouldStop; i++) sample.Run(host.RunFrame);
                sample.End();
            }
        }
        set(false);
        return (fast, reference);
    }

    /// <summary>Runs frames at a raised time scale until the active scene has lived the given game time.</summary>
    public static void Warmup(EngineHost host, float seconds)
    {
        float scale = host.Time.TimeScale;
        host.Time.TimeScale = WarmupTimeScale;
        float start = host.Time.Time;
        // At least a few frames: uploads and shader variants happen on the first ones.
        for (int i = 0; !host.ShouldStop && (i < 5 || host.Time.Time - start < seconds); i++) host.RunFrame();
        host.Time.TimeScale = scale;
    }

    /// <summary>Times frames until the count is reached or the scene switches by itself (the splash does).</summary>
    public static FrameSample Measure(EngineHost host, int frames)
    {
        var scene = host.Scenes.ActiveScene;
        var sample = new FrameSample(frames);
        sample.Begin();
        for (int i = 0; i < frames && !host.ShouldStop && ReferenceEquals(host.Scenes.ActiveScene, scene); i++) sample.Run(host.RunFrame);
        sample.End();
        return sample;
    }
}
