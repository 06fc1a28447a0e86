namespace Difframa.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log, kept in memory so tests and tools can read what was said.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string? Context);

/// <summary>
/// Information, warning and error lines, to the console and to Player.log in the data folder.
/// Messages are written exactly as given; the file's lines start with a time stamp.
/// </summary>
public sealed class Logger : IDisposable
{
    private const int KeptEntries = 20000;

    private readonly Queue<LogEntry> entries = new();
    private readonly object gate = new();
    private StreamWriter? file;

    /// <summary>Echo lines to standard output (the app does; tests keep it quiet).</summary>
    public bool ToConsole { get; set; }

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    public event Action<LogEntry>? Logged;

    /// <summary>
    /// Starts writing Player.log in the folder (the previous run's log becomes Player-prev.log).
    /// Each line of the file starts with the local time. A Player.log that is not a regular
    /// file (a FIFO, a folder) is left alone: the log then stays in memory and on the console.
    /// </summary>
    /// <param name="header">Lines that open the file (not echoed to the console): what runs, where and on what.</param>
    public void OpenFile(string folder, IEnumerable<string>? header = null)
    {
        string? keepWarning = null;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "Player.log");
            var kind = AtomicFile.KindOf(path);
            if (kind is PathKind.Directory or PathKind.Other) throw new IOException($"{path} is not a regular file");
            if (kind == PathKind.Regular)
            {
                try
                {
                    File.Move(path, Path.Combine(folder, "Player-prev.log"), overwrite: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    keepWarning = $"the previous Player.log could not become Player-prev.log: {e.Message}";
                }
            }
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            if (header is not null) WriteHeader(header);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            file = null;
            Write(LogLevel.Warning, $"Player.log could not be opened: {e.Message}", null);
        }
        if (keepWarning is not null) Write(LogLevel.Warning, keepWarning, null);
    }

    private void WriteHeader(IEnumerable<string> lines)
    {
        lock (gate)
        {
            foreach (var line in lines)
                try { file?.WriteLine(Stamp() + line); } catch (IOException) { file = null; }
        }
    }

    private static string Stamp() =>
        DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss.fff zzz ", System.Globalization.CultureInfo.InvariantCulture);

    public void Log(object? message, object? context = null) => Write(LogLevel.Info, message, context);
    public void LogWarning(object? message, object? context = null) => Write(LogLevel.Warning, message, context);
    public void LogError(object? message, object? context = null) => Write(LogLevel.Error, message, context);

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public bool Contains(string message, LogLevel? level = null)
    {
        lock (gate)
            return entries.Any(e => e.Message == message && (level is null || e.Level == level));
    }

    private void Write(LogLevel level, object? message, object? context)
    {
        var text = message?.ToString() ?? "Null";
        var ctx = context switch
        {
            null => null,
            Component c when !c.IsDestroyed => c.GameObject.Name,
            EngineObject o => o.Name,
            _ => context.ToString(),
        };
        var entry = new LogEntry(level, text, ctx);
        lock (gate)
        {
            entries.Enqueue(entry);
            if (entries.Count > KeptEntries) entries.Dequeue();
            if (level == LogLevel.Error) ErrorCount++;
            if (level == LogLevel.Warning) WarningCount++;
            var line = level switch
            {
                LogLevel.Warning => "warning: " + text,
                LogLevel.Error => "error: " + text,
                _ => text,
            };
            if (ctx is not null) line += $" [{ctx}]";
            if (ToConsole) (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            try { file?.WriteLine(Stamp() + line); } catch (IOException) { file = null; }
        }
        Logged?.Invoke(entry);
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
