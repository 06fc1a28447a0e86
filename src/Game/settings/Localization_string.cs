using Difframa.Engine;
using Difframa.Engine.UI;
using static Difframa.Game.St_main;

namespace Difframa.Game;

/// <summary>
/// Keeps the texts of one or more labels in the current language. Each entry names its text by
/// key; the language's string table holds its variant. An entry with arguments fills the text's
/// {0}, {1} … places each time it is applied, so a label with a number follows both the number
/// and the language. A label showing Japanese or Chinese takes that language's glyph forms.
/// </summary>
public sealed class Localization_string : Behaviour
{
    public sealed class Localization_TMP
    {
        public Text? Main_text;
        /// <summary>The text's key; empty stands for an entry with no variants, which leaves its label alone.</summary>
        public string Key = "";
        public Func<object?[]>? Args;
    }

    public List<Localization_TMP> localization_TMP = new();

    public Language_enum language_void;

    /// <summary>Shows <paramref name="key"/> on <paramref name="label"/> now and after every language change.</summary>
    public static Localization_string Bind(Text label, string key, Func<object?[]>? args = null)
    {
        var loc = label.GameObject.GetComponent<Localization_string>() ?? label.GameObject.AddComponent<Localization_string>();
        loc.localization_TMP.RemoveAll(e => e.Main_text == label);
        var entry = new Localization_TMP { Main_text = label, Key = key, Args = args };
        loc.localization_TMP.Add(entry);
        loc.language_void = Current_language();
        Apply(entry, loc.language_void);
        return loc;
    }

    /// <summary>The language every element shows: the controller's, else the tables' own.</summary>
    public static Language_enum Current_language()
    {
        if (Language_controller.st.Exists()) return Language_controller.st!.Language_enum_return();
        var keys = String_tables.Language_keys;
        for (int i = 0; i < keys.Count; i++)
            if (string.Equals(keys[i], String_tables.Current, StringComparison.Ordinal)) return (Language_enum)i;
        return Language_enum.English;
    }

    // Also on enabling: a label switched off during a change must not come back in the old language.
    protected override void OnEnable()
    {
        Language_controller.Subscribe_Language_update(Lanuage_text_update);
        Lanuage_text_update();
    }

    protected override void OnDisable() => Language_controller.Unsubscribe_Language_update(Lanuage_text_update);

    protected override void Start()
    {
        language_void = Current_language();
        Lanuage_text_update();
    }

    /// <summary>Re-applies the current language to every entry (also after an entry's numbers change).</summary>
    public void Lanuage_text_update()
    {
        language_void = Current_language();
        foreach (var e in localization_TMP) Apply(e, language_void);
    }

    private static void Apply(Localization_TMP e, Language_enum language)
    {
        if (e.Main_text is null || e.Key.Length == 0) return;
        var variant = String_tables.Variant(e.Key, String_tables.Key_of(language));
        e.Main_text.Cjk = language switch
        {
            Language_enum.Japanese => CjkVariant.Japanese,
            Language_enum.Schinese => CjkVariant.SimplifiedChinese,
            _ => CjkVariant.Auto,
        };
        if (variant is null) { e.Main_text.Value = String_tables.Missing; return; }
        e.Main_text.Value = e.Args is null ? variant : String_tables.Fill(variant, e.Args());
    }
}
