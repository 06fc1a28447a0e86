/*
 * Draws the menu panel's icons as vector shapes, one static sprite per icon, each made by a
 * callback that receives a shape builder. Points lie in a unit square with y growing upwards, so a
 * shape near 0.9 sits at the top. Speaker, Waves and Note hold the outlines that the on and off
 * sprites share: the on state passes null for the colour, the off state passes Faint and then adds
 * red strokes.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Menu;

/// <summary>The pictures of the menu's panel layer: its buttons and the on and off states of the sound switches.</summary>
internal static class PanelSprites
{
    /// <summary>
    /// Static fields initialise in text order, so the colours stay above the sprites whose
    /// callbacks read them.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.8f, 0.3f);
    private static readonly Color Red = new(0.93f, 0.33f, 0.28f);
    private static readonly Color Faint = new(1f, 1f, 1f, 0.4f);
    private static readonly Color Ribbon = new(0.86f, 0.28f, 0.3f);

    private static Vector2 V(float x, float y) => new(x, y);

    public static readonly Sprite Sound_on = Sprite.Icon("sound on", b => { Speaker(b, null); Waves(b, null); });

    public static readonly Sprite Sound_off = Sprite.Icon("sound off", b =>
    {
        // Waves is left out here; the red cross takes the place to the right of the cone where the
        // arcs would be.
        Speaker(b, Faint);
        b.Line(V(0.6f, 0.34f), V(0.9f, 0.66f), 0.08f, Red);
        b.Line(V(0.6f, 0.66f), V(0.9f, 0.34f), 0.08f, Red);
    });

    public static readonly Sprite Music_on = Sprite.Icon("music on", b => Note(b, null));

    public static readonly Sprite Music_off = Sprite.Icon("music off", b =>
    {
        Note(b, Faint);
        b.Line(V(0.1f, 0.1f), V(0.9f, 0.9f), 0.09f, Red);
    });

    /// <summary>A gift box: the daily rewards.</summary>
    public static readonly Sprite Gift = Sprite.Icon("gift", b =>
    {
        b.RoundRect(0.14f, 0.08f, 0.72f, 0.5f, 0.05f, Gold);
        b.RoundRect(0.08f, 0.52f, 0.84f, 0.18f, 0.04f, new Color(1f, 0.88f, 0.45f));
        // The ribbon spans body and lid, from 0.08 up to 0.70, and both bow loops start at its top
        // centre (0.5, 0.7).
        b.Rect(0.44f, 0.08f, 0.12f, 0.62f, Ribbon);
        b.PolygonAround(V(0.37f, 0.8f), Ribbon, V(0.5f, 0.7f), V(0.24f, 0.92f), V(0.2f, 0.76f));
        b.PolygonAround(V(0.63f, 0.8f), Ribbon, V(0.5f, 0.7f), V(0.8f, 0.76f), V(0.76f, 0.92f));
    });

    /// <summary>A prize wheel with its pointer.</summary>
    public static readonly Sprite Wheel = Sprite.Icon("prize wheel", b =>
    {
        var c = V(0.5f, 0.45f);
        Color[] pieces = { Gold, Ribbon, new(0.35f, 0.6f, 0.9f), new(0.4f, 0.75f, 0.45f) };
        // Eight slices of 45 degrees take four colours in turn, so slices i and i + 4, which face
        // each other, match.
        for (int i = 0; i < 8; i++) b.Pie(c, 0.4f, i * 45, (i + 1) * 45, pieces[i % pieces.Length]);
        b.Ring(c, 0.41f, 0.05f, Color.White);
        b.Circle(c, 0.07f, Color.White);
        b.PolygonAround(V(0.5f, 0.86f), Color.White, V(0.42f, 0.97f), V(0.58f, 0.97f), V(0.5f, 0.8f));
    });

    /// <summary>A shopping bag.</summary>
    public static readonly Sprite Bag = Sprite.Icon("shop bag", b =>
    {
        // The handle is a half circle centred on the bag's top edge, so its ends land on the body
        // at x 0.33 and 0.67.
        b.Arc(V(0.5f, 0.66f), 0.17f, 0.06f, 0, 180);
        b.Polygon(null, V(0.16f, 0.66f), V(0.84f, 0.66f), V(0.9f, 0.08f), V(0.1f, 0.08f));
        b.Circle(V(0.5f, 0.36f), 0.13f, Gold);
    });

    /// <summary>A list of rows with marks: every stage.</summary>
    public static readonly Sprite List = Sprite.Icon("stage list", b =>
    {
        for (int row = 0; row < 3; row++)
        {
            // Rows run downwards at y 0.72, 0.46 and 0.20; the bar starts 0.06 below y and is 0.12
            // high, which centres it on its dot.
            float y = 0.72f - row * 0.26f;
            b.Circle(V(0.17f, y), 0.08f, Gold);
            b.RoundRect(0.32f, y - 0.06f, 0.6f, 0.12f, 0.05f);
        }
    });

    private static void Speaker(ShapeBuilder b, Color? colour)
    {
        b.RoundRect(0.06f, 0.36f, 0.2f, 0.28f, 0.03f, colour);
        b.Polygon(colour, V(0.24f, 0.36f), V(0.5f, 0.14f), V(0.5f, 0.86f), V(0.24f, 0.64f));
    }

    private static void Waves(ShapeBuilder b, Color? colour)
    {
        b.Arc(V(0.5f, 0.5f), 0.2f, 0.07f, -50, 50, colour);
        b.Arc(V(0.5f, 0.5f), 0.36f, 0.07f, -50, 50, colour);
    }

    private static void Note(ShapeBuilder b, Color? colour)
    {
        b.Ellipse(V(0.29f, 0.2f), 0.15f, 0.11f, colour);
        b.Ellipse(V(0.73f, 0.3f), 0.15f, 0.11f, colour);
        b.Rect(0.38f, 0.2f, 0.07f, 0.62f, colour);
        b.Rect(0.82f, 0.3f, 0.07f, 0.62f, colour);
        // The beam rises by 0.1 from left to right, as the note heads do, and covers the tops of
        // both stems.
        b.Polygon(colour, V(0.38f, 0.72f), V(0.89f, 0.82f), V(0.89f, 0.95f), V(0.38f, 0.85f));
    }
}
