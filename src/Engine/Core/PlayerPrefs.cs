using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Difframa.Engine;

/// <summary>
/// The local key-value store of integers, floats and strings, kept in one JSON file
/// (prefs.json in the data folder). A key holds one type; reading it as another gives the
/// default. Changes are written at <see cref="Save"/> and by the host at the end of any frame
/// that changed something, always atomically and through the host's file writer.
/// A file that cannot be read ends in defaults and one error line; one that could not even be
/// kept aside is left as it is for the rest of the run (nothing is written over it). A single
/// value that does not fit its kind (an "int" that is text or out of range, a float that is not
/// finite) is refused with a warning and the rest of the file is kept.
/// </summary>
public sealed class PlayerPrefs
{
    // A few dozen keys; anything far larger is not a file of ours.
    public const long Max_file_bytes = 1 << 20;
    private const long First_retry_ms = 1000;
    private const long Last_retry_ms = 60_000;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Logger log;
    private readonly FileWriter? writer;
    private readonly Func<long> clockMs;
    private bool held;
    private int failures;
    private long retryAtMs;

    /// <param name="writer">Where saves go; without one they are written at once.</param>
    /// <param name="clockMs">A monotonic clock in milliseconds for the retry back-off (tests pass their own).</param>
    public PlayerPrefs(string? filePath, Logger log, FileWriter? writer = null, Func<long>? clockMs = null)
    {
        path = filePath;
        this.log = log;
        this.writer = writer;
        this.clockMs = clockMs ?? (() => Environment.TickCount64);
        Load();
    }

    public bool IsDirty { get; private set; }

    /// <summary>True while the file is neither read nor written this run (it could not be kept aside).</summary>
    public bool IsHeld => held;

    /// <summary>True after a failed write, until a write succeeds again.</summary>
    public bool IsFailing => failures > 0;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a finite value; NaN and infinities are refused with a warning (JSON cannot hold them).</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.LogWarning($"Preferences: refused {value.ToString(CultureInfo.InvariantCulture)} for \"{key}\" (not a finite number)");
            return;
        }
        Set(key, value);
    }

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>True when the key holds an integer (not a float or a string).</summary>
    public bool HasInt(string key) => values.TryGetValue(key, out var v) && v is int;

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        IsDirty = true;
    }

    private void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        IsDirty = true;
    }

    /// <summary>Writes the values now (after a failure too).</summary>
    public void Save()
    {
        IsDirty = false;
        if (path is null || held) return;
        var text = System.Text.Encoding.UTF8.GetBytes(Json());
        if (writer is null)
        {
            try
            {
                AtomicFile.WriteAllBytes(path, text);
                Written();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Failed(e);
            }
            return;
        }
        writer.Write(path, text, Failed, Written);
    }

    /// <summary>The end-of-frame flush: saves when something changed, but after a failure only once its back-off has passed.</summary>
    public void SaveIfDue()
    {
        if (!IsDirty) return;
        if (failures > 0 && clockMs() < retryAtMs) return;
        Save();
    }

    private void Written()
    {
        if (failures > 0) log.Log($"Preferences saved to {path} again");
        failures = 0;
    }

    // One line when writing starts to fail; the retries wait 1, 2, 4 … 60 s and stay quiet.
    private void Failed(Exception e)
    {
        IsDirty = true;
        if (failures == 0) log.LogError($"Preferences could not be saved to {path}: {e.Message}; retrying now and then");
        failures++;
        long wait = Math.Min(Last_retry_ms, First_retry_ms << Math.Min(failures - 1, 16));
        retryAtMs = clockMs() + wait;
    }

    private string Json()
    {
        var root = new JsonObject();
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = v switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                _ => new JsonObject { ["string"] = (string)v },
            };
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void Load()
    {
        if (path is null) return;
        AtomicFile.RemoveStaleTemps(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (AtomicFile.KindOf(path) == PathKind.Missing) return;
        // Values that do not fit their kind; the rest of the file is kept.
        var refused = new List<(string Key, string Why)>();
        try
        {
            using var doc = JsonDocument.Parse(AtomicFile.ReadCapped(path, Max_file_bytes), new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (values.ContainsKey(p.Name) || refused.Exists(r => r.Key == p.Name))
                    throw new JsonException($"the key \"{p.Name}\" appears twice");
                if (p.Value.ValueKind != JsonValueKind.Object) continue;
                var members = p.Value.EnumerateObject().ToList();
                if (members.Count != 1 || members[0].Value.ValueKind == JsonValueKind.Null) continue;
                var (kind, val) = (members[0].Name, members[0].Value);
                switch (kind)
                {
                    case "int":
                        if (val.ValueKind == JsonValueKind.Number && val.TryGetInt32(out int i)) values[p.Name] = i;
                        else refused.Add((p.Name, "not a 32-bit whole number"));
                        break;
                    case "float":
                        if (val.ValueKind == JsonValueKind.Number && val.TryGetDouble(out double d) && double.IsFinite(d) && Math.Abs(d) <= float.MaxValue)
                            values[p.Name] = (float)d;
                        else
                            refused.Add((p.Name, "not a finite float"));
                        break;
                    case "string":
                        if (val.ValueKind == JsonValueKind.String) values[p.Name] = val.GetString()!;
                        else refused.Add((p.Name, "not a string"));
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            values.Clear();
            refused.Clear();
            string kept;
            try
            {
                kept = "kept as " + AtomicFile.KeepAside(path, Max_file_bytes);
            }
            catch (Exception k) when (k is IOException or UnauthorizedAccessException)
            {
                held = true;
                kept = $"it could not be kept aside ({k.Message}), so it is left as it is and this run does not save preferences";
            }
            log.LogError($"Preferences file {path} is unreadable ({e.Message}); {kept}; starting with defaults");
        }
        foreach (var (key, why) in refused)
            log.LogWarning($"Preferences: \"{key}\" in {path} is {why}; using its default");
    }

    public override string ToString() =>
        string.Join(", ", values.Select(p => $"{p.Key}={Convert.ToString(p.Value, CultureInfo.InvariantCulture)}"));
}
