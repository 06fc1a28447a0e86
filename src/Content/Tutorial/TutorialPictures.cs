/*
 * Builds the tutorial's artwork as sprites, from panel calls and from callbacks that paint shapes
 * on a brush. Coordinates are fractions of the picture, with x running right and y up, so one
 * drawing suits any pixel size. Shapes land in call order and later ones cover earlier ones, so
 * reordering calls changes the picture. Nearly all sprites are static fields shared by their
 * users, while the mouse is built by a method because it has two variants.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Tutorial;

/// <summary>The pictures of the tutorial windows, drawn in code: a mouse, a pointing hand and a small snowy scene.</summary>
internal static class TutorialPictures
{
    /// <summary>
    /// Static initialisers run in textual order, so the palette stays above the sprites: a sprite
    /// painted during its own initialisation would otherwise read default colours.
    /// </summary>
    public static readonly Color Ink = new(0.97f, 0.96f, 0.92f);
    public static readonly Color Accent = new(1f, 0.8f, 0.35f);
    public static readonly Color Shade = new(0.62f, 0.66f, 0.74f);
    private static readonly Color Deep = new(0.18f, 0.22f, 0.32f);
    private static readonly Color Skin = new(1f, 0.86f, 0.7f);
    private static readonly Color SkinShade = new(0.86f, 0.66f, 0.5f);
    private static readonly Color Snow = new(0.9f, 0.93f, 0.98f);
    private static readonly Color Pine = new(0.2f, 0.5f, 0.34f);
    private static readonly Color Trunk = new(0.45f, 0.3f, 0.2f);
    private static readonly Color Wall = new(0.93f, 0.84f, 0.68f);
    private static readonly Color Roof = new(0.78f, 0.24f, 0.2f);
    private static readonly Color Window = new(1f, 0.86f, 0.4f);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The translucent dark backdrop (the image's own colour only fades it).</summary>
    public static readonly Sprite Backdrop = Sprite.Icon("tutorial backdrop", b => b.Rect(0, 0, 1, 1, new Color(0.01f, 0.02f, 0.05f, 0.66f)));

    /// <summary>The window frame; its fill is baked in so the fade can run the image's alpha up to 1.</summary>
    public static readonly Sprite Window_panel = Sprite.Panel("tutorial window", 28, border: 4,
        fill: new Color(0.06f, 0.08f, 0.15f, 0.94f), borderColor: new Color(1f, 0.8f, 0.35f, 0.8f));

    /// <summary>
    /// The border is the RGB of Ink at alpha 0.25, written out by hand, so a change to Ink does not
    /// reach it.
    /// </summary>
    public static readonly Sprite Picture_frame = Sprite.Panel("tutorial picture", 20, border: 3,
        fill: new Color(0.13f, 0.17f, 0.28f, 1f), borderColor: new Color(0.97f, 0.96f, 0.92f, 0.25f));

    public static readonly Sprite Button_face = Sprite.Panel("tutorial button", 10000, fill: new Color(0.93f, 0.62f, 0.16f, 1f));

    public static readonly Sprite Progress_track = Sprite.Panel("tutorial progress track", 10000, fill: new Color(0.97f, 0.96f, 0.92f, 0.18f));

    /// <summary>
    /// Repeats the RGB of Accent as literals; recolouring the accent means editing here and the
    /// window border too.
    /// </summary>
    public static readonly Sprite Progress_fill = Sprite.Panel("tutorial progress", 10000, fill: new Color(1f, 0.8f, 0.35f, 1f));

    public static readonly Sprite Round_face = Sprite.Panel("tutorial round", 10000, fill: new Color(0.06f, 0.08f, 0.14f, 0.86f));

    /// <summary>
    /// Each variant passes its own name, and the flag only swaps which part gets Accent: the wheel
    /// when true, the left button when false.
    /// </summary>
    public static Sprite Mouse(bool wheel) => Sprite.Icon(wheel ? "mouse wheel" : "mouse left", b =>
    {
        b.RoundRect(0.22f, 0.04f, 0.56f, 0.9f, 0.26f, Ink);
        b.RoundRect(0.26f, 0.08f, 0.48f, 0.46f, 0.2f, Shade);
        // The left button, lit when dragging is taught.
        b.RoundRect(0.24f, 0.56f, 0.245f, 0.36f, 0.12f, wheel ? Ink : Accent);
        // The dividers come after the button so they cut over its edge; the upright one at x 0.5
        // clears the button, which ends at 0.485.
        b.Line(V(0.5f, 0.56f), V(0.5f, 0.92f), 0.025f, Deep);
        b.Line(V(0.24f, 0.56f), V(0.76f, 0.56f), 0.025f, Deep);
        // Painted last to cover the divider: 0.455 plus half of 0.09 centres the wheel on 0.5.
        b.RoundRect(0.455f, 0.63f, 0.09f, 0.2f, 0.045f, wheel ? Accent : Deep);
    }, 70, 100);

    /// <summary>A hand with its index finger pointing up (turn the element to point elsewhere).</summary>
    public static readonly Sprite Hand = Sprite.Icon("pointing hand", b =>
    {
        b.RoundRect(0.41f, 0.42f, 0.18f, 0.54f, 0.09f, SkinShade);
        // Inset 0.015 from the darker shape beneath, which leaves a thin outline at the sides.
        b.RoundRect(0.425f, 0.44f, 0.15f, 0.5f, 0.075f, Skin);
        // The palm reaches up to y 0.5 and so hides the finger's lower end at 0.42, joining the
        // two.
        b.RoundRect(0.26f, 0.06f, 0.5f, 0.44f, 0.14f, SkinShade);
        b.RoundRect(0.28f, 0.08f, 0.46f, 0.4f, 0.12f, Skin);
        // The folded fingers, one over the other.
        b.RoundRect(0.595f, 0.3f, 0.2f, 0.13f, 0.06f, SkinShade);
        b.RoundRect(0.595f, 0.2f, 0.2f, 0.13f, 0.06f, Skin);
        b.RoundRect(0.16f, 0.2f, 0.16f, 0.24f, 0.07f, SkinShade);
        b.Line(V(0.4f, 0.3f), V(0.6f, 0.3f), 0.018f, SkinShade);
    });

    /// <summary>A short double-headed arrow, for the direction of a drag.</summary>
    public static readonly Sprite Swing = Sprite.Icon("swing", b =>
    {
        // The shaft stops at 0.14 and 0.86, inside the heads (bases at 0.2 and 0.8), so its square
        // ends never blunt the tips.
        b.Line(V(0.14f, 0.5f), V(0.86f, 0.5f), 0.12f, Accent);
        b.Polygon(Accent, V(0.02f, 0.5f), V(0.2f, 0.76f), V(0.2f, 0.24f));
        b.Polygon(Accent, V(0.98f, 0.5f), V(0.8f, 0.24f), V(0.8f, 0.76f));
    }, 100, 40);

    /// <summary>
    /// The middle point is the highest, so the chevron points up.
    /// </summary>
    public static readonly Sprite Chevron = Sprite.Icon("chevron", b =>
        b.Polyline(0.2f, Accent, false, V(0.12f, 0.3f), V(0.5f, 0.72f), V(0.88f, 0.3f)), 60, 40);

    public static readonly Sprite Ground = Sprite.Icon("snowy ground", b =>
    {
        b.Ellipse(V(0.5f, 0.42f), 0.49f, 0.4f, new Color(0.36f, 0.27f, 0.22f));
        // Sits 0.14 higher than the equal-sized soil ellipse, leaving a brown crescent along the
        // bottom.
        b.Ellipse(V(0.5f, 0.56f), 0.49f, 0.4f, Snow);
    }, 100, 40);

    public static readonly Sprite Tree = Sprite.Icon("pine", b =>
    {
        b.Rect(0.43f, 0.02f, 0.14f, 0.18f, Trunk);
        b.Polygon(Pine, V(0.1f, 0.16f), V(0.9f, 0.16f), V(0.5f, 0.62f));
        // Starts at 0.44, below the lower tier's tip at 0.62, so no gap opens between the tiers.
        b.Polygon(Pine, V(0.2f, 0.44f), V(0.8f, 0.44f), V(0.5f, 0.84f));
        b.Polygon(Snow, V(0.36f, 0.7f), V(0.64f, 0.7f), V(0.5f, 0.86f));
        // Centre 0.91 plus radius 0.09 reaches exactly 1, the top edge; a larger star would
        // overrun it.
        b.Star(V(0.5f, 0.91f), 0.09f, 0.04f, 5, 90, Accent);
    }, 60, 100);

    public static readonly Sprite House = Sprite.Icon("cottage", b =>
    {
        b.Rect(0.14f, 0.04f, 0.72f, 0.5f, Wall);
        // The eaves start at 0.52, just under the wall top at 0.54, to hide the seam.
        b.Polygon(Roof, V(0.04f, 0.52f), V(0.96f, 0.52f), V(0.5f, 0.94f));
        b.Polygon(Snow, V(0.3f, 0.8f), V(0.7f, 0.8f), V(0.5f, 0.94f));
        b.Rect(0.42f, 0.04f, 0.18f, 0.28f, Trunk);
        b.Rect(0.2f, 0.24f, 0.14f, 0.14f, Window);
        b.Rect(0.66f, 0.24f, 0.14f, 0.14f, Window);
    });

    public static readonly Sprite Snowman = Sprite.Icon("snowman", b =>
    {
        b.Circle(V(0.5f, 0.28f), 0.26f, Snow);
        b.Circle(V(0.5f, 0.66f), 0.18f, Snow);
        b.Rect(0.34f, 0.82f, 0.32f, 0.05f, Deep);
        b.Rect(0.39f, 0.86f, 0.22f, 0.13f, Deep);
        b.Polygon(new Color(1f, 0.5f, 0.15f), V(0.5f, 0.66f), V(0.5f, 0.6f), V(0.72f, 0.62f));
        // The scarf spans 0.47 to 0.53, over the overlap where the head (from 0.48) meets the body
        // (to 0.54).
        b.Rect(0.3f, 0.47f, 0.4f, 0.06f, Roof);
    }, 70, 100);

    /// <summary>Two halves of a small scene side by side; only the left one has the star on its tree.</summary>
    public static readonly Sprite Halves = Sprite.Icon("two halves", b =>
    {
        for (int side = 0; side < 2; side++)
        {
            // Each half is 0.49 wide, so a step of 0.51 leaves a 0.02 gap and the right half ends
            // at exactly 1. Everything below is offset by x, which keeps both halves identical
            // apart from the star.
            float x = side * 0.51f;
            b.RoundRect(x, 0.0f, 0.49f, 1f, 0.06f, new Color(0.2f, 0.26f, 0.4f));
            b.Ellipse(V(x + 0.245f, 0.2f), 0.2f, 0.09f, Snow);
            b.Rect(x + 0.06f, 0.2f, 0.16f, 0.22f, Wall);
            b.Polygon(Roof, V(x + 0.04f, 0.42f), V(x + 0.24f, 0.42f), V(x + 0.14f, 0.6f));
            b.Polygon(Pine, V(x + 0.27f, 0.2f), V(x + 0.45f, 0.2f), V(x + 0.36f, 0.62f));
            if (side == 0) b.Star(V(x + 0.36f, 0.68f), 0.06f, 0.025f, 5, 90, Accent);
        }
    }, 200, 100);
}
