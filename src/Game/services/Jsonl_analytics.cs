using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The game's own analytics service: each event becomes one JSON object on a line of
/// analytics.jsonl in the data folder (event, typed parameters, UTC time, session id), written
/// by a worker thread so a frame never waits for the disk. At 5 MB the file moves to
/// analytics.jsonl.1 and a new one starts. When the folder cannot be written (or the disk is
/// full) events are dropped with one warning and the game plays on. Nothing leaves the machine.
/// </summary>
public sealed class Jsonl_analytics : IAnalytics_service, IDisposable
{
    public const string File_name = "analytics.jsonl";
    public const long Rotate_bytes_default = 5L * 1024 * 1024;

    // Far more than a run sends; past it events are dropped rather than held in memory.
    private const int Max_waiting = 10000;

    private readonly BlockingCollection<string> lines = new(new ConcurrentQueue<string>(), Max_waiting);
    private readonly Service_queue queue;
    private readonly Logger log;
    private readonly long rotate_bytes;
    private readonly object thread_gate = new();
    private Thread? worker;
    private long queued, processed, dropped;
    private bool warned;

    public Jsonl_analytics(EngineHost host, long rotate_bytes = Rotate_bytes_default)
    {
        queue = Service_queue.Of(host);
        log = host.Log;
        this.rotate_bytes = rotate_bytes;
        Path_of_file = Path.Combine(host.Application.PersistentDataPath, File_name);
        Default_app = new Analytics_app(host.Application.Identifier, Guid.NewGuid().ToString("N"));
    }

    /// <summary>The host's service, made on first use.</summary>
    public static IAnalytics_service Of(EngineHost host) => host.Service<IAnalytics_service>(static h => new Jsonl_analytics(h));

    public string Path_of_file { get; }
    public Analytics_app Default_app { get; }

    /// <summary>Events dropped because they could not be written.</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    // The service needs nothing it could lack: its only need, the folder, is the writer's
    // business, which drops events it cannot write.
    public Task Check_and_fix_dependencies(Action<Dependency_status> on_main_thread) =>
        Task.Run(() => queue.Post(() => on_main_thread(Dependency_status.Available)));

    public void Log_event(string name, IReadOnlyList<Analytics_parameter> parameters)
    {
        var line = Line(name, parameters, DateTime.UtcNow, Default_app.Session_id);
        Start_worker();
        Interlocked.Increment(ref queued);
        if (!lines.TryAdd(line))
        {
            Interlocked.Increment(ref processed);
            Drop("too many events are waiting to be written");
        }
    }

    /// <summary>One event as its JSON line (without the line end).</summary>
    public static string Line(string name, IReadOnlyList<Analytics_parameter> parameters, DateTime utc, string session)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("event", name);
            w.WriteStartArray("params");
            foreach (var p in parameters)
            {
                w.WriteStartObject();
                w.WriteString("name", p.Name);
                w.WriteString("type", p.Type);
                switch (p.Value)
                {
                    case long l: w.WriteNumber("value", l); break;
                    case double d when double.IsFinite(d): w.WriteNumber("value", d); break;
                    case double d: w.WriteString("value", d.ToString(CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("value", p.Value.ToString()); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("session", session);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>Waits until every event logged so far was written or dropped (tests, and the end of a run).</summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (Interlocked.Read(ref processed) < Interlocked.Read(ref queued))
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose()
    {
        Flush(TimeSpan.FromSeconds(2));
        lines.CompleteAdding();
        worker?.Join(TimeSpan.FromSeconds(2));
    }

    private void Start_worker()
    {
        if (worker is not null) return;
        lock (thread_gate)
        {
            if (worker is not null) return;
            worker = new Thread(Write_loop) { IsBackground = true, Name = "analytics writer", Priority = ThreadPriority.BelowNormal };
            worker.Start();
        }
    }

    private void Write_loop()
    {
        FileStream? file = null;
        try
        {
            foreach (var line in lines.GetConsumingEnumerable())
            {
                try
                {
                    var bytes = Encoding.UTF8.GetBytes(line + "\n");
                    file ??= Open();
                    if (file.Length > 0 && file.Length + bytes.Length > rotate_bytes)
                    {
                        file.Dispose();
                        file = null;
                        File.Move(Path_of_file, Path_of_file + ".1", overwrite: true);
                        file = Open();
                    }
                    file.Write(bytes);
                    if (lines.Count == 0) file.Flush();
                    warned = false;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    try { file?.Dispose(); } catch (IOException) { }
                    file = null;
                    Drop(e.Message);
                }
                finally
                {
                    Interlocked.Increment(ref processed);
                }
            }
        }
        finally
        {
            try { file?.Dispose(); } catch (IOException) { }
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path_of_file)!);
        return new FileStream(Path_of_file, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    // One warning for a run of failures; the next failure after a good write warns again.
    private void Drop(string why)
    {
        Interlocked.Increment(ref dropped);
        if (warned) return;
        warned = true;
        queue.Post(() => log.LogWarning($"Analytics events are dropped: {File_name} cannot be written ({why}); the game plays on"));
    }
}
