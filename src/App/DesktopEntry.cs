using System.Text;
using Difframa.Content.Texts;

namespace Difframa.App;

/// <summary>
/// --desktop-entry FILE: the desktop menu's entry for an installed game, its texts from the
/// string tables in every language, so the menu names the game in the player's language.
/// </summary>
internal static class DesktopEntry
{
    // The desktop's locale names for the string tables' languages.
    private static readonly (string Language, string Locale)[] locales =
    {
        ("russian", "ru"), ("japanese", "ja"), ("schinese", "zh_CN"), ("czech", "cs"), ("norwegian", "nb"),
        ("dutch", "nl"), ("polish", "pl"), ("irish", "ga"), ("french", "fr"),
    };

    /// <summary>The entry's text; <paramref name="exec"/> is the command the menu runs.</summary>
    public static string Text(string exec)
    {
        var english = Text_tables.Read("english");
        var tables = locales.Select(l => (l.Locale, Table: Text_tables.Read(l.Language))).ToArray();
        var sb = new StringBuilder();
        sb.Append("[Desktop Entry]\n");
        sb.Append("Type=Application\n");
        sb.Append("Version=1.0\n");
        Localized(sb, "Name", "game.title", english, tables);
        Localized(sb, "GenericName", "desktop.generic_name", english, tables);
        Localized(sb, "Comment", "desktop.comment", english, tables);
        sb.Append("Exec=").Append(exec).Append('\n');
        sb.Append("Icon=").Append(Content.Icon.GameIcon.Name).Append('\n');
        sb.Append("Terminal=false\n");
        sb.Append("Categories=Game;LogicGame;\n");
        sb.Append("StartupWMClass=Difframa\n");
        return sb.ToString();
    }

    public static int Write(string path, Action<string> error)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(path, Text("difframa"), new UTF8Encoding(false));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error($"--desktop-entry: {e.Message}");
            return 1;
        }
    }

    private static void Localized(StringBuilder sb, string field, string key, Dictionary<string, string> english,
        IEnumerable<(string Locale, Dictionary<string, string> Table)> tables)
    {
        string plain = Value(english[key]);
        sb.Append(field).Append('=').Append(plain).Append('\n');
        foreach (var (locale, table) in tables)
            if (table.TryGetValue(key, out var text) && Value(text) is { Length: > 0 } v && v != plain)
                sb.Append(field).Append('[').Append(locale).Append("]=").Append(v).Append('\n');
    }

    // A value is one line; the format's escapes cover the rest.
    private static string Value(string text) =>
        text.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t").Trim();
}
