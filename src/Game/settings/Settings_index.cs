using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// Stored indexes meet this device's lists: a file from another monitor or an older table can
/// hold an index past the end. Such an index is clamped and said once per run.
/// </summary>
public static class Settings_index
{
    private static readonly HashSet<string> warned = new();

    /// <summary>A valid index of a list of <paramref name="count"/> entries (0 for an empty list).</summary>
    public static int Clamp(Logger log, string field, int stored, int count)
    {
        if (count <= 0) return 0;
        if (stored >= 0 && stored < count) return stored;
        int valid = Math.Clamp(stored, 0, count - 1);
        Warn_once(log, field, stored.ToString(System.Globalization.CultureInfo.InvariantCulture),
            $"Settings: the stored {field} {stored} is outside this device's {count} options; using {valid}");
        return valid;
    }

    public static void Warn_once(Logger log, string field, string value, string message)
    {
        lock (warned)
            if (!warned.Add(field + "=" + value)) return;
        log.LogWarning(message);
    }

    /// <summary>Forgets the warnings given (tests start from a fresh run).</summary>
    public static void Reset_warnings()
    {
        lock (warned) warned.Clear();
    }
}
