using System.Globalization;

namespace Difframa.App.Bench;

/// <summary>
/// The process's CPU time by thread group, read from /proc: the main thread, the software
/// rasterizer's threads ("llvmpipe-N") and every other thread. On a busy machine wall time
/// per frame wanders; the CPU a frame costs stays comparable.
/// </summary>
internal readonly record struct ThreadCpu(double MainMs, double RasterMs, double OtherMs)
{
    public double TotalMs => MainMs + RasterMs + OtherMs;

    // /proc reports times in clock ticks; Linux has used 100 a second for user space for decades.
    private const double MsPerTick = 10.0;

    /// <summary>Each live thread's id, group and CPU ticks now; empty where /proc is not there.</summary>
    public static Dictionary<int, (int Group, long Ticks)> Snapshot()
    {
        const string dir = "/proc/self/task";
        var result = new Dictionary<int, (int, long)>();
        if (!Directory.Exists(dir)) return result;
        int pid = Environment.ProcessId;
        foreach (var task in Directory.EnumerateDirectories(dir))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                continue; // the thread ended while we looked
            }
            catch (UnauthorizedAccessException)
            {
                continue;
            }
            if (!TryParse(stat, out int tid, out string comm, out long ticks)) continue;
            result[tid] = (tid == pid ? 0 : IsRasterizer(comm) ? 1 : 2, ticks);
        }
        return result;
    }

    /// <summary>
    /// What each group spent between two snapshots. A thread born in between counts from zero;
    /// one that ended in between is lost (its last ticks are unknown).
    /// </summary>
    public static ThreadCpu Between(Dictionary<int, (int Group, long Ticks)> before, Dictionary<int, (int Group, long Ticks)> after)
    {
        Span<double> g = stackalloc double[3];
        foreach (var (tid, (group, ticks)) in after)
        {
            long start = before.TryGetValue(tid, out var b) ? b.Ticks : 0;
            g[group] += Math.Max(0, ticks - start) * MsPerTick;
        }
        return new ThreadCpu(g[0], g[1], g[2]);
    }

    public static bool IsRasterizer(string comm) => comm.StartsWith("llvmpipe", StringComparison.Ordinal);

    /// <summary>Reads the id, the name and user+system ticks of one /proc stat line.</summary>
    public static bool TryParse(string stat, out int tid, out string comm, out long ticks)
    {
        tid = 0; comm = ""; ticks = 0;
        int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
        if (open < 0 || close < open) return false;
        if (!int.TryParse(stat.AsSpan(0, open).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out tid)) return false;
        comm = stat.Substring(open + 1, close - open - 1);
        // After the name: state, ppid, ... utime is the 14th field of the line, stime the 15th.
        var rest = stat.Substring(close + 1).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (rest.Length < 13) return false;
        if (!long.TryParse(rest[11], NumberStyles.Integer, CultureInfo.InvariantCulture, out long utime)) return false;
        if (!long.TryParse(rest[12], NumberStyles.Integer, CultureInfo.InvariantCulture, out long stime)) return false;
        ticks = utime + stime;
        return true;
    }

    public static ThreadCpu operator +(ThreadCpu a, ThreadCpu b) => new(a.MainMs + b.MainMs, a.RasterMs + b.RasterMs, a.OtherMs + b.OtherMs);

    public ThreadCpu PerFrame(int frames) => frames <= 0 ? default : new(MainMs / frames, RasterMs / frames, OtherMs / frames);
}
