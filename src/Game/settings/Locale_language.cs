namespace Difframa.Game;

/// <summary>Which of the game's languages the system locale names, as POSIX programs read it.</summary>
public static class Locale_language
{
    /// <summary>
    /// The key name for the locale in LC_ALL, else LC_MESSAGES, else LANG (the first one set and
    /// not empty decides, as in POSIX); null when it names none of the ten languages.
    /// </summary>
    public static string? From_environment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = variable(name);
            if (!string.IsNullOrEmpty(value)) return Key_of(value);
        }
        return null;
    }

    /// <summary>The key name for one locale name such as "pl_PL.UTF-8" or "zh_Hans_CN"; null when none fits.</summary>
    public static string? Key_of(string locale)
    {
        // language[_territory][.codeset][@modifier]; BCP 47 style dashes are read the same.
        string name = locale.Split('.', '@')[0].Replace('-', '_');
        var parts = name.Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        string lang = parts[0].ToLowerInvariant();
        return lang switch
        {
            "en" => "english",
            "ru" => "russian",
            "ja" => "japanese",
            "zh" => Simplified(parts) ? "schinese" : null,
            "cs" => "czech",
            "nb" or "nn" or "no" => "norwegian",
            "nl" => "dutch",
            "pl" => "polish",
            "ga" => "irish",
            "fr" => "french",
            _ => null,
        };
    }

    // Simplified script: named outright, or the territories that write it (mainland China, Singapore).
    private static bool Simplified(string[] parts)
    {
        foreach (var p in parts.Skip(1))
        {
            if (p.Equals("Hans", StringComparison.OrdinalIgnoreCase)) return true;
            if (p.Equals("Hant", StringComparison.OrdinalIgnoreCase)) return false;
        }
        return parts.Skip(1).Any(p => p.Equals("CN", StringComparison.OrdinalIgnoreCase) || p.Equals("SG", StringComparison.OrdinalIgnoreCase));
    }
}
