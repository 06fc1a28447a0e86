/*
 * Joins a prop's name and its painter's inputs into one text key, separated by colons and
 * formatted with the invariant culture, so equal values give equal keys under any regional
 * setting.
 */
using System.Globalization;
using System.Text;
using Difframa.Engine;

namespace Difframa.Content.Props;

/// <summary>Builds prop keys from a kit name and every value the painter reads.</summary>
internal static class PropKey
{
    public static string Of(string name, params object?[] values)
    {
        var sb = new StringBuilder(name);
        foreach (var v in values)
        {
            sb.Append(':');
            switch (v)
            {
                case null: sb.Append('-'); break;
                case Color c:
                    var (r, g, b, a) = c.ToBytes();
                    sb.Append(CultureInfo.InvariantCulture, $"#{r:x2}{g:x2}{b:x2}{a:x2}");
                    break;
                // Keeps at most three decimals, so 1.0001 and 1.0004 both become 1 and share a
                // model.
                case float f: sb.Append(f.ToString("0.###", CultureInfo.InvariantCulture)); break;
                case IFormattable fm: sb.Append(fm.ToString(null, CultureInfo.InvariantCulture)); break;
                default: sb.Append(v); break;
            }
        }
        return sb.ToString();
    }
}
