/*
 * Checks the bench's measuring parts on literal input: reading a thread's id, name and CPU ticks
 * from one stat line, the CPU spent between two snapshots, the frame-time statistics and the
 * command-line flags. No test shares state with another.
 */
using Difframa.App;
using Difframa.App.Bench;

namespace Difframa.Game.Tests.bench;

public class BenchMeasureTests
{
    // Real /proc lines: a thread name may hold spaces and parentheses, so the fields are
    // counted from the last closing parenthesis.
    public static TheoryData<string, int, string, long> Stat_lines => new()
    {
        { "4242 (Difframa) S 1 4242 4242 0 -1 4194560 9052 0 0 0 731 54 0 0 20 0 31 0 1877 0 0", 4242, "Difframa", 785 },
        { "4250 (llvmpipe-3) S 1 4242 4242 0 -1 4194624 0 0 0 0 12000 7 0 0 20 0 31 0 1880 0 0", 4250, "llvmpipe-3", 12007 },
        { "4251 (odd (name) x) R 1 4242 4242 0 -1 4194624 0 0 0 0 5 6 0 0 20 0 31 0 1880 0 0", 4251, "odd (name) x", 11 },
    };

    [Theory]
    [MemberData(nameof(Stat_lines))]
    public void A_thread_stat_line_gives_its_id_name_and_user_plus_system_ticks(string line, int tid, string comm, long ticks)
    {
        // The tick count is the user and system fields added up: 731 + 54 = 785 on the first line.
        Assert.True(ThreadCpu.TryParse(line, out int t, out string c, out long k));
        Assert.Equal((tid, comm, ticks), (t, c, k));
    }

    /// <summary>
    /// The last line has enough fields, so only its non-numeric id can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12 no parenthesis S 1 2 3")]
    [InlineData("12 (short) S 1 2")]
    [InlineData("x (name) S 1 2 3 4 5 6 7 8 9 10 11 12 13")]
    public void A_broken_stat_line_is_refused(string line) => Assert.False(ThreadCpu.TryParse(line, out _, out _, out _));

    [Fact]
    public void Cpu_between_snapshots_counts_new_threads_from_zero_and_never_goes_negative()
    {
        var before = new Dictionary<int, (int Group, long Ticks)> { [1] = (0, 100), [2] = (1, 50), [3] = (2, 40) };
        // Thread 3 ended, thread 4 was born, thread 2's counter is read lower (a reused id).
        var after = new Dictionary<int, (int Group, long Ticks)> { [1] = (0, 130), [2] = (1, 20), [4] = (1, 7) };
        // A tick counts as 10 ms: thread 1 gives 130 - 100 = 30 ticks, or 300 ms, to group 0, and
        // new thread 4 gives 7 ticks, or 70 ms, to group 1. Thread 2's drop and the ended thread 3
        // add nothing.
        var cpu = ThreadCpu.Between(before, after);
        Assert.Equal(300, cpu.MainMs, 3);
        Assert.Equal(70, cpu.RasterMs, 3);
        Assert.Equal(0, cpu.OtherMs, 3);
        Assert.Equal(new ThreadCpu(30, 7, 0), cpu.PerFrame(10));
    }

    [Fact]
    public void The_percentiles_are_nearest_rank_and_the_median_of_an_even_count_is_the_middle_mean()
    {
        var s = new FrameSample();
        foreach (var ms in new double[] { 5, 1, 4, 2, 3, 10, 7, 6, 9, 8 }) s.Add(ms);
        // Sorted, the samples are 1 to 10, so the median is (5 + 6) / 2; nearest rank takes the
        // 9th for P90 and, as 9.5 rounds up, the 10th for P95.
        Assert.Equal(5.5, s.Median);
        Assert.Equal(9, s.P90);
        Assert.Equal(10, s.P95);
        Assert.Equal(10, s.Max);
        var odd = new FrameSample();
        foreach (var ms in new double[] { 3, 1, 2 }) odd.Add(ms);
        Assert.Equal(2, odd.Median);
        Assert.Equal(0, new FrameSample().P95);
    }

    [Fact]
    public void The_bench_options_are_read_from_the_command_line()
    {
        var cl = CommandLine.Parse(new[] { "--bench-all", "--bench-startup", "--reference-drawing", "--frames", "50" });
        Assert.True(cl.BenchAll);
        Assert.True(cl.BenchStartup);
        Assert.True(cl.ReferenceDrawing);
        Assert.Equal(50, cl.Frames);
    }
}
