using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Difframa.Engine;

/// <summary>
/// The local key-value store of integers, floats and strings, kept in one JSON file
/// (prefs.json in the data folder). A key holds one type; reading it as another gives the
/// default. Changes are written at <see cref="Save"/> and by the host at the end of any frame
/// that changed something, always atomically.
/// </summary>
public sealed class PlayerPrefs
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Logger log;

    public PlayerPrefs(string? filePath, Logger log)
    {
        path = filePath;
        this.log = log;
        Load();
    }

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => values.ContainsKey(key);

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

    public void Save()
    {
        IsDirty = false;
        if (path is null) return;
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
        try
        {
            AtomicFile.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            log.LogError($"Preferences could not be saved to {path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (path is null || !File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not an object");
            foreach (var (k, node) in root)
            {
                if (node is not JsonObject o || o.Count != 1) continue;
                var (kind, val) = o.First();
                if (val is null) continue;
                switch (kind)
                {
                    case "int": values[k] = val.GetValue<int>(); break;
                    case "float": values[k] = val.GetValue<float>(); break;
                    case "string": values[k] = val.GetValue<string>(); break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            values.Clear();
            string kept;
            try { kept = AtomicFile.KeepAside(path); }
            catch (IOException) { kept = "(could not keep a copy)"; }
            log.LogError($"Preferences file {path} is unreadable ({e.Message}); kept as {kept}, starting with defaults");
        }
    }

    public override string ToString() =>
        string.Join(", ", values.Select(p => $"{p.Key}={Convert.ToString(p.Value, CultureInfo.InvariantCulture)}"));
}
