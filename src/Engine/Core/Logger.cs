namespace Difframa.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log, kept in memory so tests and tools can read what was said.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string? Context);

/// <summary>
/// Information, warning and error lines, to the console and to Player.log in the data folder.
/// Messages are written exactly as given.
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

    /// <summary>Starts writing Player.log in the folder (replacing the previous run's log).</summary>
    public void OpenFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "Player.log");
            if (File.Exists(path)) File.Copy(path, Path.Combine(folder, "Player-prev.log"), overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            file = null;
            Write(LogLevel.Warning, $"Player.log could not be opened: {e.Message}", null);
        }
    }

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
            try { file?.WriteLine(line); } catch (IOException) { file = null; }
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
