using System.Globalization;
using System.Text.Json;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The purchases made on this machine, kept in purchases.json in the data folder so that
/// what was bought once (ad removal) is still owned after a restart:
/// <code>{ "purchases": [ { "id": "remove_all_ads", "time": "2026-12-30T09:00:00Z" } ] }</code>
/// Entries with ids the store does not sell are ignored. A file that cannot be read counts as
/// no purchases, is moved aside, and one warning says so.
/// </summary>
public sealed class Purchase_record
{
    public const string File_name = "purchases.json";

    // A store history of this size is already far beyond what a player buys.
    private const int Max_entries = 5000;

    private readonly List<(string Id, string Time)> purchases = new();
    private readonly string path;
    private readonly Logger log;

    private Purchase_record(string path, Logger log)
    {
        this.path = path;
        this.log = log;
    }

    public IReadOnlyList<(string Id, string Time)> Purchases => purchases;

    public bool Owns(string id) => purchases.Any(p => p.Id == id);

    public static Purchase_record Load(string dataPath, Logger log)
    {
        var record = new Purchase_record(Path.Combine(dataPath, File_name), log);
        var root = Outside_file.Read_object(record.path, out var status, out var problem);
        if (status == Outside_file.Status.Missing) return record;
        if (root is { } r && r.TryGetProperty("purchases", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in list.EnumerateArray())
            {
                if (record.purchases.Count >= Max_entries) break;
                if (e.ValueKind != JsonValueKind.Object || Outside_file.Text(e, "id") is not { } id || Store_catalog.Find(id) is null) continue;
                record.purchases.Add((id, Outside_file.Text(e, "time") ?? ""));
            }
            return record;
        }
        problem ??= "it has no list of purchases";
        var aside = Outside_file.Keep_aside(record.path);
        log.LogWarning($"{File_name} is unreadable ({problem}); no purchases are known{Outside_file.Aside_note(aside)}");
        return record;
    }

    /// <summary>Adds a purchase and writes the file at once; false (with a warning) when it could not be written.</summary>
    public bool Add(string id, DateTime utc)
    {
        purchases.Add((id, utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)));
        try
        {
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteStartArray("purchases");
                foreach (var (pid, time) in purchases.TakeLast(Max_entries))
                {
                    w.WriteStartObject();
                    w.WriteString("id", pid);
                    w.WriteString("time", time);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(path, ms.ToArray());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"{File_name} could not be written ({e.Message}); the purchase counts for this run only");
            return false;
        }
    }
}
