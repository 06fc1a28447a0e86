/*
 * Makes the controls that the settings pages are assembled from, all placed on one shared pair of
 * columns given by the constants. Texts are created blank and bound to a table key through
 * Localization_string, so callers pass keys and not words. The methods create and style a control
 * and return it; connecting it to a setting is left to the component that receives it. A dropdown
 * comes back without options, for its owner to fill.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>The settings window's rows: a label on the left and its control on the right, in the flow's look.</summary>
internal static class SettingsWidgets
{
    /// <summary>
    /// Positions are centres, so labels span -535 to -65 and controls -30 to 530, inside a page
    /// 1130 wide. Changing one number moves the sliders, toggles and headings derived from it too.
    /// </summary>
    public const float Label_x = -300, Label_width = 470, Control_x = 250, Control_width = 560, Row_height = 72;

    public static Vector2 V(float x, float y) => new(x, y);

    public static Text Label(Transform parent, string name, string key, float size, Vector2 at, Vector2 box, Color? colour = null, FontStyle style = FontStyle.Normal, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = FlowStyle.Label(parent, name, "", size, at, box, colour, style);
        t.Alignment = align;
        Localization_string.Bind(t, key);
        return t;
    }

    public static Text Row_label(Transform page, string key, float y) =>
        Label(page, "Label_" + key, key, 34, V(Label_x, y), V(Label_width, Row_height), FlowStyle.Ink, FontStyle.Normal, TextAnchor.MiddleLeft);

    public static Button Button(Transform parent, string name, string key, Vector2 at, Vector2 size, Action onClick, bool primary = false)
    {
        var b = FlowStyle.Button(parent, name, " ", at, size, onClick, primary);
        // The search includes inactive children and relies on the flow's button having a Text;
        // without one the next line throws.
        var text = b.GetComponentInChildren<Text>(true)!;
        // The size follows the height up to 34: a button 52 high gets about 25, and from about 71
        // upwards the limit holds.
        text.FontSize = MathF.Min(34, size.Y * 0.48f);
        Localization_string.Bind(text, key);
        return b;
    }

    public static Dropdown Dropdown(Transform page, string name, float y)
    {
        var d = UiFactory.CreateDropdown(page, name, V(Control_x, y), V(Control_width, Row_height), Array.Empty<string>());
        var img = d.GetComponent<Image>()!;
        img.Sprite = Icons.RoundedPanel;
        img.Color = FlowStyle.Secondary;
        d.TargetGraphic = img;
        d.ListSprite = Icons.RoundedPanel;
        d.ListColor = new Color(0.1f, 0.14f, 0.24f, 0.98f);
        d.ItemHeight = 60;
        if (d.CaptionText is { } c)
        {
            c.Color = FlowStyle.Ink;
            c.FontSize = 32;
            c.RaycastTarget = false;
        }
        return d;
    }

    public static Slider Slider(Transform page, string name, float y, float min, float max, float value, bool percent = false, bool magnitude = false)
    {
        // Shifted left by 50 and 100 narrower than other controls, so it ends at 430 and leaves
        // the column's right end to the value text, which spans 435 to 535.
        var s = UiFactory.CreateSlider(page, name, V(Control_x - 50, y), V(Control_width - 100, 44), min, max, value);
        if (s.FillRect?.GameObject.GetComponent<Image>() is { } fill) fill.Color = FlowStyle.Primary;
        var value_text = FlowStyle.Label(page, name + "_value", "", 30, V(Control_x + Control_width / 2 - 45, y), V(100, Row_height), FlowStyle.Dim);
        value_text.Alignment = TextAnchor.MiddleRight;
        // `percent` and `magnitude` reach only this label component; the slider's own range and
        // value are unaffected by them.
        page.GameObject.AddComponent(new Slider_value_label { slider = s, label = value_text, percent = percent, magnitude = magnitude });
        return s;
    }

    public static Toggle Toggle(Transform page, string name, string key, float y, bool on)
    {
        // Centred at -507 and 56 wide, so its left edge falls on -535, in line with the row
        // labels. The caption starts at -460, to the right of the box.
        var t = UiFactory.CreateToggle(page, name, "", V(Label_x - Label_width / 2 + 28, y), V(56, 56), on);
        if (t.TargetGraphic is Image bg) { bg.Sprite = Icons.RoundedPanel; bg.Color = FlowStyle.Secondary; }
        if (t.Graphic is Image check) { check.Sprite = Icons.Check; check.Color = FlowStyle.Accent; }
        var caption = Label(page, name + "_caption", key, 32, V(40, y), V(1000, Row_height), FlowStyle.Ink, FontStyle.Normal, TextAnchor.MiddleLeft);
        caption.RectTransform.Pivot = V(0.5f, 0.5f);
        return t;
    }

    /// <summary>
    /// The width, 2 * (235 + 300) = 1070 about x = 0, puts the left edge at -535, where the row
    /// labels begin.
    /// </summary>
    public static Text Heading(Transform page, string key, float y) =>
        Label(page, "Heading_" + key, key, 38, V(0, y), V(2 * (Label_width / 2 - Label_x), 60), FlowStyle.Accent, FontStyle.Bold, TextAnchor.MiddleLeft);
}
