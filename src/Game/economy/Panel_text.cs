using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>Shows a string-table text with its values on a label, kept in the current language.</summary>
internal static class Panel_text
{
    public static void Show(Text? label, string key, params object?[] args)
    {
        if (label is null) return;
        // A countdown asks every frame: bind again only when the words change.
        string text = String_tables.Format(key, args);
        if (label.Value == text && label.GameObject.GetComponent<Localization_string>() is { } loc && loc.localization_TMP.Any(e => e.Main_text == label && e.Key == key)) return;
        Localization_string.Bind(label, key, args.Length == 0 ? null : () => args);
    }
}
