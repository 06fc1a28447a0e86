using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Texts;

/// <summary>
/// Binding a label built with its key in place of its words: the key is looked up now and
/// after every language change.
/// </summary>
public static class Localized
{
    /// <summary>Binds the label to the key it was built with.</summary>
    public static Text Keyed(this Text label, Func<object?[]>? args = null)
    {
        Localization_string.Bind(label, label.Value, args);
        return label;
    }

    /// <summary>Binds the button's label to the key it was built with.</summary>
    public static Button Keyed(this Button button, Func<object?[]>? args = null)
    {
        var label = button.GetComponentInChildren<Text>();
        if (label is not null) Localization_string.Bind(label, label.Value, args);
        return button;
    }

    /// <summary>A level's name in the current language ("level.New_year_1").</summary>
    public static string Level_name(Levels_name level) => String_tables.Text("level." + level);
}
