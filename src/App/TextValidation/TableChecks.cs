/*
 * Compares one language's table with the English one and returns the faults as lines of text, an
 * empty list when they agree. A missing or blank text ends the checks for its key; the others have
 * their numbered places compared. Keys that English lacks come last, and both passes sort
 * ordinally to keep the report's order stable.
 */
using System.Text.RegularExpressions;

namespace Difframa.App.TextValidation;

/// <summary>What every language's table must hold: each English key, no empty text, the same {n} places.</summary>
internal static partial class TableChecks
{
    public static List<string> Problems(IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> table)
    {
        var problems = new List<string>();
        foreach (var key in english.Keys.Order(StringComparer.Ordinal))
        {
            if (!table.TryGetValue(key, out var text)) { problems.Add($"{key}: missing"); continue; }
            if (string.IsNullOrWhiteSpace(text)) { problems.Add($"{key}: empty"); continue; }
            var want = Places(english[key]);
            var have = Places(text);
            if (!want.SetEquals(have))
                problems.Add($"{key}: places {{{string.Join(",", have.Order())}}} where English has {{{string.Join(",", want.Order())}}}");
        }
        foreach (var key in table.Keys.Except(english.Keys).Order(StringComparer.Ordinal)) problems.Add($"{key}: not an English key");
        return problems;
    }

    /// <summary>
    /// Keeps distinct numbers only, so a translation may reorder or repeat places: "{1} {0:N0} {0}"
    /// gives the set 0, 1.
    /// </summary>
    private static HashSet<int> Places(string s) => PlaceRegex().Matches(s).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();

    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceRegex();
}
