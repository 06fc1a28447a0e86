/*
 * Builds ready-to-use widgets as small trees of scene objects and returns the component the caller
 * goes on to work with. CreateRect places an object, CreateImage and CreateText put a graphic on
 * one, and the button, toggle, slider and drop-down are assembled from these pieces. A child
 * graphic hangs below the object that carries the widget's component, so a pointer hit on it
 * climbs to that component through the handler search of UiSystem. Parts are wired to the
 * component before its starting state or options are applied.
 */
using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// Builds common widgets in code with a default look: a canvas, rectangles, images, labels,
/// buttons, toggles, sliders and drop-downs. Positions are anchored positions in canvas units
/// relative to <c>anchor</c> (a fraction of the parent; default its centre), sizes in canvas units.
/// </summary>
public static class UiFactory
{
    public static readonly Sprite DefaultPanel = Sprite.Panel("panel", 14);
    public static readonly Sprite DefaultFrame = Sprite.Panel("frame", 14, border: 3, fill: Color.Clear);
    public static readonly Sprite Round = Sprite.Panel("round", 1000);

    public static Color PanelColor { get; } = new(0.12f, 0.16f, 0.24f, 0.92f);
    public static Color WidgetColor { get; } = new(0.23f, 0.42f, 0.72f);
    public static Color TrackColor { get; } = new(0.3f, 0.33f, 0.4f);
    public static Color AccentColor { get; } = new(0.98f, 0.76f, 0.25f);

    /// <summary>
    /// Canvases draw in ascending sortOrder and are hit-tested in reverse, so the higher one lies
    /// on top and catches the pointer first. Equal orders keep the order in which the canvases were
    /// registered.
    /// </summary>
    public static Canvas CreateCanvas(Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        RectTransform.Of(go);
        var c = go.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>
    /// The object joins the scene of its parent. The position is that of the pivot, measured from
    /// the anchor: with anchor (0, 0.5) and the default centre pivot, x = 20 puts the centre 20
    /// units right of the parent's left edge.
    /// </summary>
    public static RectTransform CreateRect(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        var r = RectTransform.Of(go);
        // Both anchors meet in one point, so SizeDelta is the full size. A caller that spreads
        // them afterwards, as the slider does, turns SizeDelta into an amount added to the
        // stretched size.
        r.AnchorMin = r.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        r.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    public static Image CreateImage(Transform parent, string name, Sprite? sprite, Color color, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var r = CreateRect(parent, name, position, size, anchor);
        var img = r.GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        return img;
    }

    public static Text CreateText(Transform parent, string name, string text, float fontSize, Vector2 position, Vector2 size, Vector2? anchor = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var r = CreateRect(parent, name, position, size, anchor);
        var t = r.GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        return t;
    }

    /// <summary>
    /// The label follows the size of its parent through stretched anchors instead of a fixed size,
    /// keeping 12 units clear at two opposite sides, and stays on one line.
    /// </summary>
    private static Text StretchLabel(Transform parent, string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = parent.GameObject.Scene.CreateObject("Label", parent);
        RectTransform.Of(go).Stretch(12, 0, 12, 0);
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Wrap = false;
        return t;
    }

    public static Button CreateButton(Transform parent, string name, string label, Vector2 position, Vector2 size, Vector2? anchor = null, Sprite? sprite = null)
    {
        var img = CreateImage(parent, name, sprite ?? DefaultPanel, WidgetColor, position, size, anchor);
        var b = img.GameObject.AddComponent<Button>();
        // The font is half the button's height, capped at 40: a height of 60 gives 30, a height of
        // 100 gives 40. An empty label creates no child at all.
        if (label.Length > 0) StretchLabel(img.Transform, label, MathF.Min(40, size.Y * 0.5f));
        return b;
    }

    public static Toggle CreateToggle(Transform parent, string name, string label, Vector2 position, Vector2 size, bool isOn = true, Vector2? anchor = null)
    {
        var root = CreateRect(parent, name, position, size, anchor);
        float box = size.Y;
        // Half a box to the right of the left edge is the centre of the square, so its left side
        // is flush with the toggle.
        var bg = CreateImage(root.Transform, "Background", DefaultPanel, TrackColor, new Vector2(box / 2, 0), new Vector2(box, box), new Vector2(0, 0.5f));
        var check = CreateImage(bg.Transform, "Checkmark", DefaultPanel, AccentColor, Vector2.Zero, new Vector2(box * 0.6f, box * 0.6f));
        // The mark must not catch the pointer, so a hit there falls through to the box that serves
        // as TargetGraphic.
        check.RaycastTarget = false;
        // The label starts 1.3 box widths in and takes the remaining width. For a 300 by 40 toggle
        // the box is 40, the label starts at 52 and is 248 wide.
        var text = CreateText(root.Transform, "Label", label, box * 0.6f, new Vector2(box * 1.3f, 0), new Vector2(size.X - box * 1.3f, size.Y), new Vector2(0, 0.5f), TextAnchor.MiddleLeft);
        // With the pivot on the left side, the x offset above is where the label begins and not
        // its middle.
        text.RectTransform.Pivot = new Vector2(0, 0.5f);
        var t = root.GameObject.AddComponent<Toggle>();
        t.TargetGraphic = bg;
        t.Graphic = check;
        // Graphic has to be assigned by now, because this call shows or hides it. No listener
        // hears of the starting state.
        t.SetIsOnWithoutNotify(isOn);
        // A Toggle starts out on, so the call above returns early for true without touching the
        // mark; this line sets the mark in both cases.
        check.Enabled = isOn;
        // An invisible image over the whole toggle lets a click between box and label count. It
        // belongs to the root, which is collected before its children, so it is drawn beneath them
        // and hit after them.
        root.GameObject.AddComponent<Image>().Color = Color.Clear;
        return t;
    }

    public static Slider CreateSlider(Transform parent, string name, Vector2 position, Vector2 size, float min = 0, float max = 1, float value = 0, Vector2? anchor = null)
    {
        var root = CreateRect(parent, name, position, size, anchor);
        var track = CreateImage(root.Transform, "Background", Round, TrackColor, Vector2.Zero, new Vector2(0, size.Y * 0.35f));
        // Anchors at 0 and 1 stretch the track across the slider; its SizeDelta of zero in x adds
        // nothing to that width.
        track.RectTransform.AnchorMin = new Vector2(0, 0.5f);
        track.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        var fillArea = CreateRect(root.Transform, "Fill Area", Vector2.Zero, new Vector2(0, size.Y * 0.35f));
        fillArea.AnchorMin = new Vector2(0, 0.5f);
        fillArea.AnchorMax = new Vector2(1, 0.5f);
        var fill = CreateImage(fillArea.Transform, "Fill", Round, WidgetColor, Vector2.Zero, Vector2.Zero);
        fill.RaycastTarget = false;
        var handleArea = CreateRect(root.Transform, "Handle Slide Area", Vector2.Zero, new Vector2(-size.Y, 0));
        // The area is inset by half the handle's width at both ends, so the handle stays inside
        // the slider at either limit. At 200 by 40 the area runs from 20 to 180, and a handle
        // centred on 20 covers 0 to 40.
        handleArea.Stretch(size.Y / 2, 0, size.Y / 2, 0);
        var handle = CreateImage(handleArea.Transform, "Handle", Round, Color.White, Vector2.Zero, new Vector2(size.Y, 0));
        // The handle's anchors share one x and span the full height, so it is size.Y wide and as
        // tall as its area.
        handle.RectTransform.AnchorMin = new Vector2(0, 0);
        handle.RectTransform.AnchorMax = new Vector2(0, 1);
        var s = root.GameObject.AddComponent<Slider>();
        s.FillRect = fill.RectTransform;
        s.HandleRect = handle.RectTransform;
        s.TargetGraphic = handle;
        s.MinValue = min;
        s.MaxValue = max;
        // Range and both rectangles are set before this, and the value goes in without notifying
        // listeners.
        s.SetValueWithoutNotify(value);
        s.UpdateVisuals();
        // The hit area is the whole slider, not only the thin track.
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        return s;
    }

    public static Dropdown CreateDropdown(Transform parent, string name, Vector2 position, Vector2 size, IEnumerable<string> options, Vector2? anchor = null)
    {
        var img = CreateImage(parent, name, DefaultPanel, WidgetColor, position, size, anchor);
        var d = img.GameObject.AddComponent<Dropdown>();
        var caption = StretchLabel(img.Transform, "", MathF.Min(36, size.Y * 0.45f), TextAnchor.MiddleLeft);
        // Replaces the insets from StretchLabel: 18 units before the text, and a square of the
        // widget's height kept free for the arrow.
        caption.RectTransform.Stretch(18, 0, size.Y, 0);
        d.CaptionText = caption;
        // The arrow is centred in that square at the right edge. For a height of 60 it is 27 units
        // wide and its centre lies 30 units in from the edge.
        var arrow = CreateImage(img.Transform, "Arrow", Icons.ArrowDown, Color.White, new Vector2(-size.Y / 2, 0), new Vector2(size.Y * 0.45f, size.Y * 0.45f), new Vector2(1, 0.5f));
        arrow.RaycastTarget = false;
        d.ListSprite = DefaultPanel;
        d.ItemHeight = size.Y;
        d.AddOptions(options);
        return d;
    }
}
