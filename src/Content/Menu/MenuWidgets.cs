/*
 * Builds the widget trees of the title view, the map header and the stage panel under a given
 * root, and returns each as a record of references. The builders only lay out: click handlers are
 * empty or absent, so whoever holds the record must attach the actions. Labels made with a text
 * key are bound to it through Keyed or Localization_string.Bind, while those made with an empty
 * string wait for their text from the record's holder. Positions are offsets from an anchor given
 * as a fraction of the parent, so views keep to their edge or corner.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>The widgets of the main menu's views, laid out for the 1920x1080 reference.</summary>
internal static class MenuWidgets
{
    public static readonly Color Title_colour = new(1f, 0.93f, 0.78f);
    public static readonly Color Shade = new(0.03f, 0.05f, 0.1f, 0.42f);

    /// <summary>
    /// The arrays overlap the named members: Waves is also in Buttons, Waves_icon in Images and
    /// Version in Texts. A change made through an array therefore reaches the named widget too.
    /// </summary>
    public sealed record Title_view(Button Play, Button Walk, Button Wheel, Button Settings, Button Quit, Button Waves, Image Waves_icon,
        Button[] Buttons, Image[] Images, Text[] Texts, Text Version);

    public sealed record Map_view(Button Back, Button[] Buttons, Image[] Images, Text[] Texts);

    public sealed record Stage_panel(Image Frame, Text Name, Text Status, Button Close,
        Button First_play, Image First_play_image,
        Button Level_1_play, Image Level_1_image, Button Level_1_reset, Text Counter_1,
        Button Level_2_play, Image Level_2_image, Button Level_2_reset, Text Counter_2,
        Text Stage_1_caption, Text Stage_2_caption,
        GameObject Reset_confirm, Text Reset_question, Button Reset_yes, Button Reset_no);

    private static Vector2 V(float x, float y) => new(x, y);

    public static Title_view Build_title(Transform root)
    {
        var images = new List<Image>();
        var texts = new List<Text>();
        // Created first so that it draws behind the title and buttons. It spans x 50 to 610,
        // leaving 45 units on either side of the 470-wide buttons, and ignores the pointer because
        // it is only a backdrop.
        var shade = UiFactory.CreateImage(root, "Title_shade", Icons.RoundedPanel, Shade, V(330, 0), V(560, 820), V(0, 0.5f));
        shade.RaycastTarget = false;
        images.Add(shade);

        var title = FlowStyle.Label(root, "Title", "game.title", 112, V(330, 280), V(620, 170), Title_colour, FontStyle.Bold).Keyed();
        // Equal minimum and maximum anchors pin the label to one point, the middle of the left
        // edge, so its offset is measured from the same place as the shade's and the buttons'.
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = V(0, 0.5f);
        var tagline = FlowStyle.Label(root, "Tagline", "menu.tagline", 36, V(330, 185), V(560, 50), FlowStyle.Dim).Keyed();
        tagline.RectTransform.AnchorMin = tagline.RectTransform.AnchorMax = V(0, 0.5f);
        texts.Add(title);
        texts.Add(tagline);

        var buttons = new List<Button>();
        // Makes one row of the menu and files its background, icon and label in the shared lists,
        // so a button added through it is covered by the returned arrays. The button's own text
        // stays empty because a separate left-aligned label starts at x -140, just right of the
        // icon that ends at -155.
        Button Menu_button(string name, string label, Sprite icon, float y, bool primary)
        {
            var b = FlowStyle.Button(root, name, "", V(330, y), V(470, 96), () => { }, primary, V(0, 0.5f));
            var img = b.GetComponent<Image>()!;
            images.Add(img);
            var picture = UiFactory.CreateImage(b.Transform, "Icon", icon, FlowStyle.Ink, V(-180, 0), V(50, 50));
            picture.RaycastTarget = false;
            images.Add(picture);
            var text = FlowStyle.Label(b.Transform, "Label", label, 38, V(40, 0), V(360, 80), FlowStyle.Ink, primary ? FontStyle.Bold : FontStyle.Normal).Keyed();
            text.Alignment = TextAnchor.MiddleLeft;
            texts.Add(text);
            buttons.Add(b);
            return b;
        }
        // Rows step down by 108 units: 96 of button and 12 of gap. A further row has to keep that
        // step, and the shade ends at y -410, just under the last button's edge at -396.
        var play = Menu_button("Play", "menu.set_sail", Icons.Play, 84, true);
        var walk = Menu_button("Walk", "menu.walk_deck", Icons.Walk, -24, false);
        var wheel = Menu_button("Wheel", "menu.level_wheel", Icons.Helm, -132, false);
        var settings = Menu_button("Settings", "settings.title", Icons.Gear, -240, false);
        var quit = Menu_button("Quit", "menu.quit", Icons.Close, -348, false);

        var waves = FlowStyle.IconButton(root, "Waves", Icons.Waves, V(-80, 80), 96, V(1, 0), () => { });
        // Relies on IconButton naming its picture child "Icon"; if that name changed, the lookup
        // would fail here while the view is built.
        var wavesIcon = waves.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        images.Add(waves.GetComponent<Image>()!);
        images.Add(wavesIcon);
        buttons.Add(waves);

        var version = FlowStyle.Label(root, "Version", "", 22, V(150, 36), V(260, 30), FlowStyle.Dim);
        version.RectTransform.AnchorMin = version.RectTransform.AnchorMax = V(0, 0);
        version.Alignment = TextAnchor.MiddleLeft;
        texts.Add(version);
        return new Title_view(play, walk, wheel, settings, quit, waves, wavesIcon, buttons.ToArray(), images.ToArray(), texts.ToArray(), version);
    }

    public static Map_view Build_map(Transform root)
    {
        var back = FlowStyle.IconButton(root, "Map_back", Icons.ArrowLeft, V(90, -90), 104, V(0, 1), () => { });
        // The islands' clouds are white: the header needs a shade of its own to read over them.
        var shade = UiFactory.CreateImage(root, "Map_header_shade", Icons.RoundedPanel, Shade, V(0, -106), V(1180, 140), V(0.5f, 1));
        // Keeps the strip from catching clicks and taps meant for the map behind it.
        shade.RaycastTarget = false;
        var header = FlowStyle.Label(root, "Map_header", "map.header", 54, V(0, -80), V(900, 70), MenuWidgets.Title_colour, FontStyle.Bold).Keyed();
        header.RectTransform.AnchorMin = header.RectTransform.AnchorMax = V(0.5f, 1);
        var sub = FlowStyle.Label(root, "Map_subheader", "map.subheader", 30, V(0, -135), V(1100, 44), FlowStyle.Dim).Keyed();
        sub.RectTransform.AnchorMin = sub.RectTransform.AnchorMax = V(0.5f, 1);
        var images = new[] { back.GetComponent<Image>()!, back.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!, shade };
        return new Map_view(back, new[] { back }, images, new[] { header, sub });
    }

    public static Stage_panel Build_stage_panel(Transform root)
    {
        var frame = UiFactory.CreateImage(root, "Stage_panel", Icons.RoundedPanel, FlowStyle.Panel, V(-330, -20), V(540, 600), V(1, 0.5f));
        // Everything below hangs from the frame, so moving or hiding the frame carries the whole
        // panel with it.
        var t = frame.Transform;
        var name = FlowStyle.Label(t, "Level_name", "", 44, V(0, 240), V(500, 64), MenuWidgets.Title_colour, FontStyle.Bold);
        var status = FlowStyle.Label(t, "Level_status", "", 28, V(0, 190), V(480, 40), FlowStyle.Dim);
        var close = FlowStyle.IconButton(t, "Close", Icons.Close, V(-46, -46), 64, V(1, 1), () => { });

        // Puts the Button on the picture's own object, so the sprite is the button's face and the
        // graphic it tints. The image is handed out so its holder can swap the sprite later
        // without touching the button.
        Button Picture_button(string name, Sprite sprite, Vector2 at, float size, out Image image)
        {
            image = UiFactory.CreateImage(t, name, sprite, Color.White, at, V(size, size));
            image.PreserveAspect = true;
            var b = image.GameObject.AddComponent<Button>();
            b.TargetGraphic = image;
            return b;
        }
        // Shares its space with the stage pictures: it spans x -115 to 115, while theirs begin 40
        // units either side of the middle. The holder has to show either this button or the pair.
        var first = Picture_button("First_play", MenuSprites.First_play_1, V(0, -10), 230, out var firstImage);

        // The unfinished star is only the starting picture; the stage's real state is not known
        // here.
        var play1 = Picture_button("Level_1_play", MenuSprites.Stage_1_not_found, V(-125, 30), 170, out var image1);
        var play2 = Picture_button("Level_2_play", MenuSprites.Stage_2_not_found, V(125, 30), 170, out var image2);
        var caption1 = FlowStyle.Label(t, "Stage_1_caption", "stage.1", 30, V(-125, 140), V(220, 40), FlowStyle.Ink).Keyed();
        var caption2 = FlowStyle.Label(t, "Stage_2_caption", "stage.2", 30, V(125, 140), V(220, 40), FlowStyle.Ink).Keyed();
        var reset1 = Picture_button("Level_1_reset", Icons.Replay, V(-125, -125), 76, out _);
        var reset2 = Picture_button("Level_2_reset", Icons.Replay, V(125, -125), 76, out _);
        // Each counter has the same centre as its stage's reset button, so showing both at once
        // would draw one over the other.
        var counter1 = FlowStyle.Label(t, "Counter_1", "", 40, V(-125, -125), V(220, 56), FlowStyle.Accent, FontStyle.Bold);
        var counter2 = FlowStyle.Label(t, "Counter_2", "", 40, V(125, -125), V(220, 56), FlowStyle.Accent, FontStyle.Bold);

        // The question a reset asks before it wipes a finished stage: over the panel's lower half,
        // its backdrop taking the clicks meant for the buttons under it.
        var ask = UiFactory.CreateImage(t, "Reset_confirm", Icons.RoundedPanel, new Color(0.03f, 0.04f, 0.08f, 0.96f), V(0, -120), V(500, 260));
        var question = FlowStyle.Label(ask.Transform, "Question", "", 30, V(0, 50), V(460, 140), FlowStyle.Ink);
        var yes = FlowStyle.Button(ask.Transform, "Reset_yes", "", V(-118, -70), V(226, 76), () => { }, primary: true);
        var no = FlowStyle.Button(ask.Transform, "Reset_no", "", V(118, -70), V(226, 76), () => { });
        foreach (var (b, key) in new[] { (yes, "menu.reset_stage_yes"), (no, "menu.reset_stage_no") })
        {
            // Reuses the text the button already has, if any, and otherwise adds one, so the key
            // always has a label to bind to. The label ignores the pointer so that the click lands
            // on the button's own graphic.
            var label = b.GetComponentInChildren<Text>() ?? FlowStyle.Label(b.Transform, "Label", "", 30, V(0, 0), V(216, 60), FlowStyle.Ink);
            label.RaycastTarget = false;
            Localization_string.Bind(label, key);
        }
        // The arguments are positional and many share a type, so swapping two buttons or texts
        // would still compile; keep them in the record's order.
        return new Stage_panel(frame, name, status, close, first, firstImage, play1, image1, reset1, counter1, play2, image2, reset2, counter2, caption1, caption2,
            ask.GameObject, question, yes, no);
    }
}
