using System.Collections.Concurrent;
using Difframa.Engine;

namespace Difframa.Engine.Tests.Core;

public class FileWriterTests
{
    private static string Temp_folder() => Path.Combine(Path.GetTempPath(), "difframa-writer-" + Guid.NewGuid().ToString("N"));

    // Writes in the order asked, one at a time: a write replaced before it starts is skipped, and
    // what each file holds at the end is its last write.
    [Fact]
    public void Background_writes_keep_their_order_and_never_overlap()
    {
        var done = new ConcurrentQueue<string>();
        int running = 0, overlaps = 0;
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var writer = new FileWriter(background: true, (path, data) =>
        {
            if (Interlocked.Increment(ref running) > 1) Interlocked.Increment(ref overlaps);
            started.Set();
            release.Wait();
            done.Enqueue($"{Path.GetFileName(path)}={data[0]}");
            Interlocked.Decrement(ref running);
        });
        writer.Write("/x/a", new byte[] { 1 });
        started.Wait();
        // While a=1 is being written: b, then two more of a (the first of which the second replaces).
        writer.Write("/x/b", new byte[] { 1 });
        writer.Write("/x/a", new byte[] { 2 });
        writer.Write("/x/a", new byte[] { 3 });
        writer.Write("/x/c", new byte[] { 1 });
        release.Set();
        writer.Drain();
        Assert.Equal(new[] { "a=1", "b=1", "a=3", "c=1" }, done.ToArray());
        Assert.Equal(0, overlaps);
        Assert.Equal(0, writer.Pending);
    }

    // Quitting waits for the last write: Drain returns only once it is on the disk.
    [Fact]
    public void Drain_waits_for_a_slow_last_write()
    {
        var folder = Temp_folder();
        var file = Path.Combine(folder, "slow.bin");
        var writer = new FileWriter(background: true, (path, data) =>
        {
            Thread.Sleep(300);
            AtomicFile.WriteAllBytes(path, data);
        });
        try
        {
            writer.Write(file, new byte[] { 1 });
            writer.Write(file + "2", new byte[] { 5 });
            writer.Write(file, new byte[] { 9, 9 });
            Assert.True(writer.Pending > 0);
            writer.Dispose();
            Assert.Equal(new byte[] { 9, 9 }, File.ReadAllBytes(file));
            Assert.Equal(new byte[] { 5 }, File.ReadAllBytes(file + "2"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_host_with_background_writes_flushes_its_preferences_before_dispose_returns()
    {
        var folder = Temp_folder();
        try
        {
            var host = new EngineHost(new EngineOptions { DataPath = folder, BackgroundWrites = true, LogToFile = false });
            for (int i = 1; i <= 50; i++)
            {
                host.Prefs.SetInt("Coins", i);
                host.RunFrame();
            }
            host.Prefs.SetInt("Coins", 77);
            host.Dispose();
            Assert.Contains("\"int\": 77", File.ReadAllText(Path.Combine(folder, "prefs.json")));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Outcomes come back on the thread that asks for them, never on the worker.
    [Fact]
    public void A_failed_background_write_is_reported_on_the_callers_thread()
    {
        var writer = new FileWriter(background: true, (_, _) => throw new IOException("disk full"));
        int caller = Environment.CurrentManagedThreadId;
        var seen = new List<(string, int)>();
        writer.Write("/x/a", new byte[] { 1 }, e => seen.Add((e.Message, Environment.CurrentManagedThreadId)));
        writer.Drain();
        Assert.Equal(new[] { ("disk full", caller) }, seen);
    }
}
