using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// Keeps the texts of one or more labels in the current language. Each entry names its text by
/// key in the string tables; an entry with arguments fills the text's {0}, {1} … places each
/// time it is applied, so a label with a number follows both the number and the language.
/// </summary>
public sealed class Localization_string : Behaviour
{
    public sealed class Localization_TMP
    {
        public Text? Main_text;
        public string Key = "";
        public Func<object?[]>? Args;
    }

    public List<Localization_TMP> localization_TMP = new();

    public string language_void = String_tables.English;

    /// <summary>Shows <paramref name="key"/> on <paramref name="label"/> now and after every language change.</summary>
    public static Localization_string Bind(Text label, string key, Func<object?[]>? args = null)
    {
        var loc = label.GameObject.GetComponent<Localization_string>() ?? label.GameObject.AddComponent<Localization_string>();
        loc.localization_TMP.RemoveAll(e => e.Main_text == label);
        var entry = new Localization_TMP { Main_text = label, Key = key, Args = args };
        loc.localization_TMP.Add(entry);
        Apply(entry);
        return loc;
    }

    protected override void OnEnable()
    {
        Language_controller.Subscribe_Language_update(Lanuage_text_update);
        Lanuage_text_update();
    }

    protected override void OnDisable() => Language_controller.Unsubscribe_Language_update(Lanuage_text_update);

    protected override void Start() => Lanuage_text_update();

    /// <summary>Re-applies the current language to every entry (also after an entry's numbers change).</summary>
    public void Lanuage_text_update()
    {
        language_void = String_tables.Current;
        foreach (var e in localization_TMP) Apply(e);
    }

    private static void Apply(Localization_TMP e)
    {
        if (e.Main_text is null || e.Key.Length == 0) return;
        e.Main_text.Value = e.Args is null ? String_tables.Text(e.Key) : String_tables.Format(e.Key, e.Args());
    }
}
