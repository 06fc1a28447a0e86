using System.Diagnostics;
using System.Globalization;

namespace Difframa.App.Bench;

/// <summary>
/// The frame times of one measured run and the CPU its threads spent meanwhile. Warm-up frames
/// (uploads, shader compiles, pieces rising) are run before <see cref="Begin"/> and not kept.
/// </summary>
internal sealed class FrameSample
{
    private readonly List<double> ms;
    private Dictionary<int, (int Group, long Ticks)> cpuStart = new();
    private ThreadCpu cpu;
    private bool closed;

    public FrameSample(int capacity = 512) { ms = new List<double>(capacity); }

    public int Count => ms.Count;
    public IReadOnlyList<double> Times => ms;

    public void Begin() => cpuStart = ThreadCpu.Snapshot();

    public void Add(double frameMs) => ms.Add(frameMs);

    /// <summary>Times one frame.</summary>
    public void Run(Action frame)
    {
        long t0 = Stopwatch.GetTimestamp();
        frame();
        ms.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }

    public void End()
    {
        cpu += ThreadCpu.Between(cpuStart, ThreadCpu.Snapshot());
        closed = true;
    }

    /// <summary>The CPU of the whole sample per frame (zero before <see cref="End"/>).</summary>
    public ThreadCpu CpuPerFrame => closed ? cpu.PerFrame(ms.Count) : default;

    public double Median => Percentile(0.5);
    public double P90 => Percentile(0.9);
    public double P95 => Percentile(0.95);
    public double Max => ms.Count == 0 ? 0 : ms.Max();

    /// <summary>Nearest-rank percentile; the median of an even count is the mean of the two middle values.</summary>
    public double Percentile(double p)
    {
        if (ms.Count == 0) return 0;
        var t = ms.OrderBy(x => x).ToArray();
        if (p == 0.5) return t.Length % 2 == 1 ? t[t.Length / 2] : (t[t.Length / 2 - 1] + t[t.Length / 2]) / 2;
        return t[Math.Clamp((int)Math.Ceiling(t.Length * p) - 1, 0, t.Length - 1)];
    }

    /// <summary>The fields after "bench: scene=NAME".</summary>
    public string Fields()
    {
        var c = CpuPerFrame;
        double fps = Median > 0 ? 1000.0 / Median : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"frames={Count} median_ms={Median:F2} p90_ms={P90:F2} p95_ms={P95:F2} max_ms={Max:F2} fps={fps:F1} cpu_main_ms={c.MainMs:F2} cpu_raster_ms={c.RasterMs:F2} cpu_other_ms={c.OtherMs:F2} cpu_total_ms={c.TotalMs:F2}");
    }
}
