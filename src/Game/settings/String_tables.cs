namespace Difframa.Game;

/// <summary>
/// Every text a player sees, by key, in each language's table (key names as stored in
/// <c>Language_name_Setting</c>: "english", "russian", ...). Content registers the tables at
/// start; components refer to texts by key, never by their English words.
/// </summary>
public static class String_tables
{
    /// <summary>Shown for a key that no table carries, so a missing text is seen, not hidden.</summary>
    public const string Missing = "Error_text";

    public const string English = "english";

    /// <summary>Key names in <c>Language_enum</c> order.</summary>
    public static readonly IReadOnlyList<string> Language_keys =
        ["english", "russian", "japanese", "schinese", "czech", "norwegian", "dutch", "polish", "irish", "french"];

    /// <summary>The key name of a language (English for a value outside the ten).</summary>
    public static string Key_of(St_main.Language_enum language) =>
        (int)language >= 0 && (int)language < Language_keys.Count ? Language_keys[(int)language] : English;

    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> tables = new(StringComparer.Ordinal);

    /// <summary>The language whose table <see cref="Text(string)"/> reads; set by the language controller.</summary>
    public static string Current { get; set; } = English;

    public static IReadOnlyCollection<string> Languages => tables.Keys;

    public static void Register(string language, IReadOnlyDictionary<string, string> table) => tables[language] = table;

    public static IReadOnlyDictionary<string, string>? Table(string language) => tables.GetValueOrDefault(language);

    public static bool Has(string key) => tables.TryGetValue(English, out var en) && en.ContainsKey(key);

    /// <summary>The key's text in the current language; English when that table lacks it.</summary>
    public static string Text(string key) => Text(key, Current);

    public static string Text(string key, string language)
    {
        if (tables.TryGetValue(language, out var t) && t.TryGetValue(key, out var s) && s.Length > 0) return s;
        if (tables.TryGetValue(English, out var en) && en.TryGetValue(key, out var e)) return e;
        return Missing;
    }

    /// <summary>The key's text in exactly that language's table (no fallback); null when the table lacks it, empty when its text is.</summary>
    public static string? Variant(string key, string language) =>
        tables.TryGetValue(language, out var t) && t.TryGetValue(key, out var s) ? s ?? "" : null;

    /// <summary>A template's {0}, {1} … places filled; a malformed template is shown as it stands.</summary>
    public static string Fill(string template, object?[] args)
    {
        try { return string.Format(System.Globalization.CultureInfo.InvariantCulture, template, args); }
        catch (FormatException) { return template; }
    }

    /// <summary>The key's text with its {0}, {1} … places filled; a malformed template is shown as it stands.</summary>
    public static string Format(string key, params object?[] args)
    {
        return Fill(Text(key), args);
    }
}
