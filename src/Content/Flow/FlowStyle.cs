/*
 * Creates the flow's common widgets on top of UiFactory, so that colours, sprites and canvas
 * orders are set in one place. Builders pass a parent and a position and get back a component they
 * can wire further. Clicks depend on RaycastTarget: covers and button backgrounds keep it, while
 * labels and icon pictures give it up so the button under them gets the press.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Flow;

/// <summary>The look shared by the flow's panels and buttons, matching the level interface.</summary>
internal static class FlowStyle
{
    public static readonly Color Panel = new(0.06f, 0.08f, 0.14f, 0.86f);
    public static readonly Color Ink = new(0.97f, 0.96f, 0.92f);
    /// <summary>
    /// Ink at 0.7 alpha; the channels are repeated here, so change both together.
    /// </summary>
    public static readonly Color Dim = new(0.97f, 0.96f, 0.92f, 0.7f);
    public static readonly Color Accent = new(1f, 0.8f, 0.35f);
    public static readonly Color Primary = new(0.93f, 0.62f, 0.16f);
    public static readonly Color Secondary = new(0.2f, 0.33f, 0.55f);
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.5f);

    // Canvas order: the divider under the level interface, the end menu and the white flash over
    // it, then the pause menu and shop, then the scene transition over everything.
    public const int DividerOrder = 5;
    public const int EndMenuOrder = 20;
    public const int FlashOrder = 30;
    /// <summary>
    /// The level shop's canvas takes this value plus 2, so keep room between it and
    /// TransitionOrder.
    /// </summary>
    public const int PauseOrder = 40;
    public const int TransitionOrder = 100;

    public static RectTransform Stretched(Transform parent, string name)
    {
        var r = UiFactory.CreateRect(parent, name, Vector2.Zero, Vector2.Zero);
        r.Stretch();
        return r;
    }

    /// <summary>A full-screen image that swallows clicks (a modal backdrop or a cover).</summary>
    public static Image Cover(Transform parent, string name, Color colour)
    {
        var img = UiFactory.CreateImage(parent, name, null, colour, Vector2.Zero, Vector2.Zero);
        img.RectTransform.Stretch();
        return img;
    }

    public static Image PanelBox(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var img = UiFactory.CreateImage(parent, name, Icons.RoundedPanel, Panel, position, size, anchor);
        return img;
    }

    /// <summary>
    /// A null colour means Ink, which cannot be the parameter's default itself because it is not a
    /// compile-time constant.
    /// </summary>
    public static Text Label(Transform parent, string name, string text, float size, Vector2 position, Vector2 box, Color? colour = null, FontStyle style = FontStyle.Normal)
    {
        var t = UiFactory.CreateText(parent, name, text, size, position, box);
        t.Color = colour ?? Ink;
        t.Style = style;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>
    /// The primary flag sets both the fill and the bold text. The click handler is already added on
    /// return, so callers can go on to key the label or add parts.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, Vector2 position, Vector2 size, Action onClick, bool primary = false, Vector2? anchor = null)
    {
        var b = UiFactory.CreateButton(parent, name, label, position, size, anchor, Icons.Pill);
        var img = b.GetComponent<Image>()!;
        img.Color = primary ? Primary : Secondary;
        b.TargetGraphic = img;
        // Only the first text found is styled; a button without one still gets its fill and click.
        var text = b.GetComponentInChildren<Text>();
        if (text is not null)
        {
            text.Color = Ink;
            text.Style = primary ? FontStyle.Bold : FontStyle.Normal;
            text.RaycastTarget = false;
        }
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A round picture button (the hint, pause and photo buttons).</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Vector2 position, float size, Vector2 anchor, Action onClick)
    {
        var bg = UiFactory.CreateImage(parent, name, UiFactory.Round, Panel, position, new Vector2(size, size), anchor);
        // The button goes on the background image, so the press area is the full size and not just
        // the picture: at 128, the picture is about 92 wide.
        var b = bg.GameObject.AddComponent<Button>();
        b.TargetGraphic = bg;
        var picture = UiFactory.CreateImage(bg.Transform, "Icon", icon, Color.White, Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f));
        picture.RaycastTarget = false;
        b.OnClick.AddListener(onClick);
        return b;
    }
}
