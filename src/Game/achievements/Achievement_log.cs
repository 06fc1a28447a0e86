using System.Globalization;
using System.Text.Json;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The achievements earned on this machine and when, kept in achievements.json in the data
/// folder (the save files keep their format); the local stand-in for an achievement service.
/// <code>{ "earned": [ { "id": "ACH_MOVER", "time": "2026-12-30T09:00:00Z" }, { "id": "ACH_TUTORIAL", "time": null } ] }</code>
/// A null time is an achievement the progress already showed when the log began to be kept.
/// The file is outside input: a bad entry is skipped, a bad file counts as nothing earned, one
/// warning says so, and the file is kept aside.
/// </summary>
public sealed class Achievement_log
{
    public const string File_name = "achievements.json";

    private const int Max_entries = 1000;
    private const int Max_id_length = 100;
    private const string Time_format = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    private readonly Dictionary<string, DateTime?> earned = new(StringComparer.Ordinal);
    private readonly List<string> order = new();
    private readonly string path;
    private readonly Logger log;
    private readonly FileWriter files;
    private bool held;
    private bool write_failed;

    public Achievement_log(string dataPath, Logger log, FileWriter files)
    {
        path = Path.Combine(dataPath, File_name);
        this.log = log;
        this.files = files;
        Load();
    }

    public static Achievement_log Of(EngineHost host) =>
        host.Service(static h => new Achievement_log(h.Application.PersistentDataPath, h.Log, h.Files));

    /// <summary>Where the time of an earning comes from; a test puts a fixed clock here.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public bool Earned(string id) => earned.ContainsKey(id);

    /// <summary>When the achievement was earned (UTC), or null when it is not, or its time is not known.</summary>
    public DateTime? Earned_at(string id) => earned.TryGetValue(id, out var t) ? t : null;

    /// <summary>The earned identifiers in the order they were earned.</summary>
    public IReadOnlyList<string> History => order;

    /// <summary>Earns an achievement now (with <paramref name="time_known"/> false: at a time nobody knows); false when it was already earned.</summary>
    public bool Earn(string id, bool time_known = true)
    {
        if (string.IsNullOrEmpty(id) || earned.ContainsKey(id)) return false;
        var now = Clock.GetUtcNow().UtcDateTime;
        earned[id] = time_known ? new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Utc) : null;
        order.Add(id);
        Write();
        return true;
    }

    public bool Clear(string id)
    {
        if (!earned.Remove(id)) return false;
        order.Remove(id);
        Write();
        return true;
    }

    private void Write()
    {
        if (held) return;
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("earned");
            foreach (var id in order)
            {
                w.WriteStartObject();
                w.WriteString("id", id);
                if (earned[id] is { } t) w.WriteString("time", t.ToString(Time_format, CultureInfo.InvariantCulture));
                else w.WriteNull("time");
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        files.Write(path, ms.ToArray(), failed: e =>
        {
            if (write_failed) return;
            write_failed = true;
            log.LogWarning($"{File_name} could not be written ({e.Message}); the achievements of this run stay in memory");
        }, succeeded: () => write_failed = false);
    }

    private void Load()
    {
        var root = Outside_file.Read_object(path, out var status, out var problem);
        if (status == Outside_file.Status.Missing) return;
        if (root is { } r && r.TryGetProperty("earned", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            int bad = 0;
            foreach (var e in list.EnumerateArray())
            {
                if (order.Count >= Max_entries) { bad++; break; }
                if (e.ValueKind != JsonValueKind.Object || Outside_file.Text(e, "id") is not { Length: > 0 and <= Max_id_length } id
                    || !id.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') || earned.ContainsKey(id))
                {
                    bad++;
                    continue;
                }
                DateTime? time = null;
                if (e.TryGetProperty("time", out var tv) && tv.ValueKind != JsonValueKind.Null)
                {
                    if (tv.ValueKind == JsonValueKind.String && DateTime.TryParseExact(tv.GetString(), Time_format, CultureInfo.InvariantCulture,
                            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var parsed))
                        time = DateTime.SpecifyKind(parsed, DateTimeKind.Utc);
                    else bad++;
                }
                earned[id] = time;
                order.Add(id);
            }
            if (bad == 0) return;
            string? kept = null;
            try { kept = AtomicFile.KeepAside(path, Outside_file.Max_bytes); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            log.LogWarning($"{File_name} is partly unreadable ({bad} entries or times could not be read); the rest is kept{Outside_file.Aside_note(kept)}");
            return;
        }
        problem ??= "it has no list of earned achievements";
        var aside = Outside_file.Keep_aside(path);
        held = aside is null && AtomicFile.KindOf(path) != PathKind.Missing;
        log.LogWarning($"{File_name} is unreadable ({problem}); no achievements are known{Outside_file.Aside_note(aside)}");
    }
}
