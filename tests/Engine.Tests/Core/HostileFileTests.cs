/*
 * Tries AtomicFile and Logger on awkward file system entries: pipes, device links, dangling links,
 * oversized files, leftover temporary files and a folder where a file is expected. xUnit creates a
 * new instance for each test, so the constructor and Dispose give every test its own folder. The
 * tests need a Unix-like system, as they run mkfifo and true and link to /dev/zero.
 */
using System.Diagnostics;
using Difframa.Engine;

namespace Difframa.Engine.Tests.Core;

public sealed class HostileFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "difframa-hostile-files-" + Guid.NewGuid().ToString("N"));

    public HostileFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    private string In(string name) => Path.Combine(folder, name);

    private static void Mkfifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        // Fails here if the pipe was not made, rather than later with a misleading result.
        Assert.Equal(0, p.ExitCode);
    }

    [Fact]
    public void What_a_path_names_is_told_without_opening_it()
    {
        File.WriteAllText(In("plain"), "x");
        Directory.CreateDirectory(In("dir"));
        Mkfifo(In("fifo"));
        File.CreateSymbolicLink(In("zero"), "/dev/zero");
        File.CreateSymbolicLink(In("to_plain"), In("plain"));
        File.CreateSymbolicLink(In("dangling"), In("nowhere"));
        // Links are judged by their target: to_plain counts as Regular, zero as Other and dangling
        // as Missing.
        Assert.Equal(PathKind.Regular, AtomicFile.KindOf(In("plain")));
        Assert.Equal(PathKind.Regular, AtomicFile.KindOf(In("to_plain")));
        Assert.Equal(PathKind.Directory, AtomicFile.KindOf(In("dir")));
        Assert.Equal(PathKind.Other, AtomicFile.KindOf(In("fifo")));
        Assert.Equal(PathKind.Other, AtomicFile.KindOf(In("zero")));
        Assert.Equal(PathKind.Missing, AtomicFile.KindOf(In("dangling")));
        Assert.Equal(PathKind.Missing, AtomicFile.KindOf(In("nowhere")));
    }

    [Fact]
    public void Capped_reads_and_keeping_aside_refuse_special_files()
    {
        Mkfifo(In("fifo"));
        File.CreateSymbolicLink(In("zero"), "/dev/zero");
        foreach (var name in new[] { "fifo", "zero" })
        {
            // Opening a pipe that has no writer can block and /dev/zero never ends, so both must
            // be refused by kind and not by reading up to the cap.
            Assert.Throws<IOException>(() => AtomicFile.ReadCapped(In(name), 1 << 20));
            Assert.Throws<IOException>(() => AtomicFile.KeepAside(In(name), 1 << 20));
        }
        // Neither entry was moved and no copy was left behind. Sorting is needed because directory
        // listings have no guaranteed order.
        Assert.Equal(new[] { "fifo", "zero" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_file_within_the_cap_is_copied_aside_and_a_larger_one_moved_aside_whole()
    {
        File.WriteAllBytes(In("small"), new byte[] { 1, 2, 3 });
        // Three bytes fit the cap of 10, so a copy is made and the original stays.
        var kept = AtomicFile.KeepAside(In("small"), 10);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(kept));
        Assert.True(File.Exists(In("small")));

        var big = new byte[100];
        new Random(1).NextBytes(big);
        File.WriteAllBytes(In("big"), big);
        Assert.Throws<IOException>(() => AtomicFile.ReadCapped(In("big"), 10));
        // At 100 bytes the file exceeds the cap, so it is moved: all its bytes survive under the
        // new name and the old name is gone.
        var keptBig = AtomicFile.KeepAside(In("big"), 10);
        Assert.Equal(big, File.ReadAllBytes(keptBig));
        Assert.False(File.Exists(In("big")));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void Only_temporary_files_of_dead_processes_are_removed()
    {
        // Runs a command that exits at once, to get the id of a process that has ended.
        using var p = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        p.WaitForExit();
        var dead = In($".game_data.dat.{p.Id}.tmp");
        var live = In($".game_data.dat.{Environment.ProcessId}.tmp");
        // Ends in .tmp but carries no process id, so it must be left alone.
        var other = In(".notes.tmp");
        foreach (var f in new[] { dead, live, other }) File.WriteAllText(f, "x");
        Assert.Equal(1, AtomicFile.RemoveStaleTemps(folder));
        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(live) && File.Exists(other));
        // A folder that does not exist counts as nothing to remove, not as an error.
        Assert.Equal(0, AtomicFile.RemoveStaleTemps(In("missing")));
    }

    [Fact]
    public void The_log_opens_beside_a_folder_named_like_its_previous_copy_and_stamps_every_line()
    {
        // A folder holds the name meant for the previous log, so the old log cannot simply be
        // renamed to it; opening must work all the same.
        Directory.CreateDirectory(In("Player-prev.log"));
        File.WriteAllText(In("Player.log"), "before\n");
        using (var log = new Logger())
        {
            log.OpenFile(folder, new[] { "Difframa 9.9.9" });
            log.Log("hello");
        }
        var lines = File.ReadAllLines(In("Player.log"));
        Assert.EndsWith(" Difframa 9.9.9", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("20", StringComparison.Ordinal) && l.EndsWith(" hello", StringComparison.Ordinal));
        // Since every line needs a date, time and offset, this also proves the unstamped "before"
        // line is no longer in the file.
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d ", l));
    }
}
