using System.Text.Json;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The player's accessibility choices, kept in accessibility.json in the data folder (the save
/// files keep their format):
/// <code>{ "colour_safe_marks": false, "text_size": 100, "reduce_motion": false }</code>
/// Colour-safe marks put a ring-and-tick mark on every find and draw outlines white on a dark
/// edge, so a find never shows by hue alone; the text size (100, 125 or 150 %) grows the
/// interface's labels as far as their boxes allow; reduce motion stills the ship's rocking and
/// the view's sway with it and the interface's pulses and spins, and shortens the fades. One per host, read when first asked for;
/// every change applies at once and is written at once. A file that cannot be read gives the
/// defaults for what it lacks, one warning, and is kept aside when it is not JSON at all.
/// </summary>
public sealed class Accessibility_settings
{
    public const string File_name = "accessibility.json";
    public static readonly int[] Text_sizes = [100, 125, 150];

    // Fades under reduced motion take this share of their time.
    private const float Short_fade_speedup = 3f;

    private readonly EngineHost host;
    private readonly string path;

    private Accessibility_settings(EngineHost host)
    {
        this.host = host;
        path = Path.Combine(host.Application.PersistentDataPath, File_name);
    }

    public static Accessibility_settings Of(EngineHost host) => host.Service(static h =>
    {
        var a = new Accessibility_settings(h);
        a.Load();
        a.Apply();
        return a;
    });

    public bool Colour_safe_marks { get; private set; }
    public int Text_size { get; private set; } = 100;
    public bool Reduce_motion { get; private set; }

    /// <summary>Raised after any choice changed (already applied and written), on the main thread.</summary>
    public event Action? Changed;

    /// <summary>Speed factor for fades: 1, or faster under reduced motion.</summary>
    public float Fade_speed => Reduce_motion ? Short_fade_speedup : 1f;

    public void Set_colour_safe_marks(bool on)
    {
        if (Colour_safe_marks == on) return;
        Colour_safe_marks = on;
        Changed_now();
    }

    /// <summary>Sets the text size in percent; a size not offered takes the nearest one.</summary>
    public void Set_text_size(int percent)
    {
        int size = Nearest_size(percent);
        if (Text_size == size) return;
        Text_size = size;
        Changed_now();
    }

    public void Set_reduce_motion(bool on)
    {
        if (Reduce_motion == on) return;
        Reduce_motion = on;
        Changed_now();
    }

    public static int Nearest_size(int percent) => Text_sizes.OrderBy(s => Math.Abs(s - percent)).First();

    private void Changed_now()
    {
        Apply();
        Save();
        Changed?.Invoke();
    }

    private void Apply()
    {
        UiSystem.Of(host).TextScale = Text_size / 100f;
        // The focus ring turns white on its dark edges with the marks, like the outlines.
        var ring = FocusNavigator.Of(host).Highlight;
        authored_ring ??= ring.Glow;
        ring.Glow = Colour_safe_marks ? Color.White : authored_ring.Value;
    }

    private Color? authored_ring;

    private void Load()
    {
        var root = Outside_file.Read_object(path, out var status, out var problem);
        if (status == Outside_file.Status.Missing) return;
        if (root is not { } r)
        {
            var aside = Outside_file.Keep_aside(path);
            host.Log.LogWarning($"{File_name} is unreadable ({problem ?? "it is not a JSON object"}); the defaults are used{Outside_file.Aside_note(aside)}");
            return;
        }
        var bad = new List<string>();
        Colour_safe_marks = Read_bool(r, "colour_safe_marks", bad);
        Reduce_motion = Read_bool(r, "reduce_motion", bad);
        if (r.TryGetProperty("text_size", out var size))
        {
            if (size.ValueKind == JsonValueKind.Number && size.TryGetDouble(out double d) && double.IsFinite(d) && Text_sizes.Contains((int)d) && d == Math.Floor(d)) Text_size = (int)d;
            else bad.Add("text_size");
        }
        if (bad.Count > 0) host.Log.LogWarning($"{File_name}: {string.Join(", ", bad)} unreadable; the default is used for {(bad.Count == 1 ? "it" : "them")}");
    }

    private static bool Read_bool(JsonElement r, string name, List<string> bad)
    {
        if (!r.TryGetProperty(name, out var v)) return false;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        bad.Add(name);
        return false;
    }

    private void Save()
    {
        try
        {
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteBoolean("colour_safe_marks", Colour_safe_marks);
                w.WriteNumber("text_size", Text_size);
                w.WriteBoolean("reduce_motion", Reduce_motion);
                w.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(path, ms.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.LogWarning($"{File_name} could not be written ({e.Message}); the choice holds for this run only");
        }
    }
}
