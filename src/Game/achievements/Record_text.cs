using System.Globalization;

namespace Difframa.Game;

/// <summary>How records read on screen: times as m:ss.t (h:mm:ss.t past an hour), counts as plain numbers, a dash where there is none.</summary>
public static class Record_text
{
    public const string None = "–";

    /// <summary>Runs are timed to the tenth of a second, the precision shown, so a best that reads the same is not new.</summary>
    public static double Tenths(double seconds) => Math.Floor(Math.Max(0, seconds) * 10 + 1e-6) / 10;

    public static string Time(double? seconds)
    {
        if (seconds is not { } s || !double.IsFinite(s)) return None;
        long tenths = (long)Math.Floor(Math.Max(0, s) * 10 + 1e-6);
        long whole = tenths / 10, h = whole / 3600, m = whole / 60 % 60, sec = whole % 60;
        var c = CultureInfo.InvariantCulture;
        return h > 0
            ? string.Create(c, $"{h}:{m:00}:{sec:00}.{tenths % 10}")
            : string.Create(c, $"{m}:{sec:00}.{tenths % 10}");
    }

    /// <summary>A long span (the play time of the captain's log) in hours and minutes, h:mm.</summary>
    public static string Hours_minutes(double seconds)
    {
        long minutes = (long)Math.Floor(Math.Max(0, seconds) / 60);
        return string.Create(CultureInfo.InvariantCulture, $"{minutes / 60}:{minutes % 60:00}");
    }

    public static string Count(int? n) => n is { } v ? v.ToString(CultureInfo.InvariantCulture) : None;
}
