/*
 * Tests the two components that keep a scene object in step with the language, one for texts and
 * one for pictures. Each test starts from Language_fixture with a settled language, attaches a
 * component to a label or image, and checks what it shows after an update.
 */
using System.Numerics;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;
using static Difframa.Game.St_main;

namespace Difframa.Game.Tests.settings;

[Collection(GameStaticsCollection.Name)]
public class LocalizationElementTests
{
    [Fact]
    public void A_key_without_a_variant_shows_the_error_text_and_an_entry_without_a_key_keeps_its_label()
    {
        using var f = new Language_fixture(new D_Setting { Language_name_Setting = "irish", Language_first_complite = true });
        f.Run.Frames(2);
        var loc = Localization_string.Bind(f.Labels[0], "no.such.key");
        Assert.Equal("Error_text", f.Labels[0].Value);

        f.Labels[1].Value = "kept";
        // This entry has a text but no key, so the update must pass over it and leave "kept"
        // alone.
        loc.localization_TMP.Add(new Localization_string.Localization_TMP { Main_text = f.Labels[1] });
        loc.Lanuage_text_update();
        Assert.Equal("kept", f.Labels[1].Value);
        // The component remembers the language it last applied.
        Assert.Equal(Language_enum.Irish, loc.language_void);
    }

    [Fact]
    public void A_bound_text_with_numbers_follows_both_the_numbers_and_the_language()
    {
        using var f = new Language_fixture(new D_Setting { Language_name_Setting = "english", Language_first_complite = true });
        f.Run.Frames(2);
        int found = 3;
        // The numbers come from a function that is called again on each update. Changing found
        // does nothing until the update below runs and turns 3 into 7.
        var loc = Localization_string.Bind(f.Labels[0], "hud.fps", () => new object?[] { found });
        Assert.Equal("FPS: 3", f.Labels[0].Value);
        found = 7;
        loc.Lanuage_text_update();
        Assert.Equal("FPS: 7", f.Labels[0].Value);
    }

    [Fact]
    public void A_picture_follows_the_language_and_falls_back_to_the_first_variant()
    {
        using var f = new Language_fixture(new D_Setting { Language_name_Setting = "english", Language_first_complite = true });
        f.Run.Frames(2);
        var canvas = f.Labels[0].Transform.Parent!;
        var image = UiFactory.CreateImage(canvas, "Sign", null, Engine.Color.White, Vector2.Zero, new Vector2(100, 100));
        var english = Sprite.Panel("english", 4);
        var russian = Sprite.Panel("russian", 4);
        var loc = image.GameObject.AddComponent<Localization_image>();
        loc.localization_Image.Add(new Localization_image.Localization_Image
        {
            Main_image = image,
            Language_enum_text =
            [
                new() { Language_enum = Language_enum.English, Language_sprite = english },
                new() { Language_enum = Language_enum.Russian, Language_sprite = russian },
            ],
        });
        // Gives the newly added component a frame to start and set its first picture.
        f.Run.Frames(1);
        Assert.Same(english, image.Sprite);
        f.Controller.Language_update_index((int)Language_enum.Russian);
        Assert.Same(russian, image.Sprite);
        // There is no Dutch variant, so the first in the list is used, which is the English one.
        f.Controller.Language_update_index((int)Language_enum.Dutch);
        Assert.Same(english, image.Sprite);
    }
}
