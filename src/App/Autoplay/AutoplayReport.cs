/*
 * Holds the result of one played stage and writes it as a single line of JSON by hand. ToJson
 * appends the properties in a fixed order and sends free text through Quote, which keeps the line
 * valid whatever the text contains.
 */
using System.Globalization;
using System.Text;

namespace Difframa.App.Autoplay;

/// <summary>What the bot did in one stage (and whether it took the tutorial on the way); printed as one JSON line.</summary>
internal sealed record AutoplayReport(
    string Stage,
    int Found,
    int Total,
    int Misses,
    bool Complete,
    double GameSeconds,
    int Frames,
    int Taps,
    int Orbits,
    int Zooms,
    string? Failure,
    bool Tutorial = false)
{
    /// <summary>The ads the bot met since the previous line, as a JSON array (see <see cref="Ad_watcher"/>).</summary>
    public string? Ads { get; init; }

    /// <summary>
    /// Numbers use the invariant culture so that the decimal mark is a point on every machine:
    /// 12.3456 seconds becomes 12.346. Failure and ads are left out when null.
    /// </summary>
    public string ToJson()
    {
        var sb = new StringBuilder("{");
        sb.Append("\"stage\":").Append(Quote(Stage));
        sb.Append(",\"found\":").Append(Found.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"total\":").Append(Total.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"misses\":").Append(Misses.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"complete\":").Append(Complete ? "true" : "false");
        sb.Append(",\"game_seconds\":").Append(GameSeconds.ToString("0.###", CultureInfo.InvariantCulture));
        sb.Append(",\"frames\":").Append(Frames.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"taps\":").Append(Taps.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"orbits\":").Append(Orbits.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"zooms\":").Append(Zooms.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"tutorial\":").Append(Tutorial ? "true" : "false");
        if (Failure is not null) sb.Append(",\"failure\":").Append(Quote(Failure));
        // Appended unquoted because it already is a JSON array; any other text here would break
        // the line.
        if (Ads is not null) sb.Append(",\"ads\":").Append(Ads);
        return sb.Append('}').ToString();
    }

    private static string Quote(string s)
    {
        var sb = new StringBuilder("\"");
        foreach (char c in s)
        {
            if (c is '"' or '\\') sb.Append('\\').Append(c);
            else if (c < ' ') sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else sb.Append(c);
        }
        return sb.Append('"').ToString();
    }
}
