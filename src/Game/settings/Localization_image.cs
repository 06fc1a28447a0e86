using Difframa.Engine;
using Difframa.Engine.UI;
using static Difframa.Game.St_main;

namespace Difframa.Game;

/// <summary>
/// Keeps the pictures of one or more image widgets in the current language: pictures with
/// words in them come in one variant per language. With no variant for the language, the
/// first variant's picture is shown.
/// </summary>
public sealed class Localization_image : Behaviour
{
    public sealed class Localization_enum_sprite
    {
        public Language_enum Language_enum;
        public Sprite? Language_sprite;
    }

    public sealed class Localization_Image
    {
        public Image? Main_image;
        public Localization_enum_sprite[] Language_enum_text = Array.Empty<Localization_enum_sprite>();
    }

    // Configured.
    public List<Localization_Image> localization_Image = new();

    public Language_enum language_void;

    /// <summary>Shows on <paramref name="image"/> the picture <paramref name="draw"/> makes for each language, now and after every change.</summary>
    public static Localization_image Bind(Image image, Func<Language_enum, Sprite> draw)
    {
        var loc = image.GameObject.GetComponent<Localization_image>() ?? image.GameObject.AddComponent<Localization_image>();
        loc.localization_Image.RemoveAll(e => e.Main_image == image);
        loc.localization_Image.Add(new Localization_Image
        {
            Main_image = image,
            Language_enum_text = Enum.GetValues<Language_enum>()
                .Select(l => new Localization_enum_sprite { Language_enum = l, Language_sprite = draw(l) }).ToArray(),
        });
        loc.Lanuage_text_update();
        return loc;
    }

    protected override void OnEnable()
    {
        Language_controller.Subscribe_Language_update(Lanuage_text_update);
        Lanuage_text_update();
    }

    protected override void OnDisable() => Language_controller.Unsubscribe_Language_update(Lanuage_text_update);

    protected override void Start()
    {
        language_void = Localization_string.Current_language();
        Lanuage_text_update();
    }

    public void Lanuage_text_update()
    {
        language_void = Localization_string.Current_language();
        foreach (var entry in localization_Image)
        {
            if (entry.Main_image is null || entry.Language_enum_text.Length == 0) continue;
            var match = entry.Language_enum_text.FirstOrDefault(v => v.Language_enum == language_void) ?? entry.Language_enum_text[0];
            entry.Main_image.Sprite = match.Language_sprite;
        }
    }
}
