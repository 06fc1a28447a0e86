/*
 * Creates a fixed set of shared sprites in static field initialisers, from panels and from
 * callbacks that add shapes to a ShapeBuilder. Callbacks work in fractions of a square, x to the
 * right and y up, with (0.5, 0.5) as the centre. Details are added after the shapes they lie on,
 * so the order of calls within a callback is part of the picture. Initialisers run in textual
 * order, so All has to stay below the sprites it lists or its array would hold nulls, and a new
 * sprite appears there only when added by hand.
 */
using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// The game's pictures, drawn as vector shapes in code: panels and frames that keep their
/// corner size, arrows, gear, coin, hint bulb, star, lock, speaker, music note, eye, camera,
/// ring, check mark, cross, plus, play, replay, waves, footprints and a ship's wheel. Colours are multiplied by the image's colour, so a white
/// image shows them as drawn.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Static fields initialise from top to bottom, so these colours stand above the sprites whose
    /// callbacks read them; a callback run before them would see default values.
    /// </summary>
    private static readonly Color Gold = new(0.99f, 0.78f, 0.22f);
    private static readonly Color DarkGold = new(0.8f, 0.52f, 0.08f);
    private static readonly Color Ink = new(0.16f, 0.17f, 0.22f);
    private static readonly Color Steel = new(0.62f, 0.66f, 0.72f);
    private static readonly Color Glass = new(0.35f, 0.6f, 0.9f);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A filled panel with round corners of 24 canvas units.</summary>
    public static readonly Sprite RoundedPanel = Sprite.Panel("rounded panel", 24);

    /// <summary>A filled panel with a light border.</summary>
    public static readonly Sprite BorderedPanel = Sprite.Panel("bordered panel", 24, border: 5, fill: new Color(1, 1, 1), borderColor: new Color(1, 1, 1, 0.45f));

    /// <summary>Only the border of a rounded panel.</summary>
    public static readonly Sprite Frame = Sprite.Panel("frame", 24, border: 6, fill: Color.Clear);

    /// <summary>A panel with fully round ends.</summary>
    public static readonly Sprite Pill = Sprite.Panel("pill", 10000);

    public static readonly Sprite ArrowRight = Arrow("arrow right", 0);
    public static readonly Sprite ArrowUp = Arrow("arrow up", 90);
    public static readonly Sprite ArrowLeft = Arrow("arrow left", 180);
    public static readonly Sprite ArrowDown = Arrow("arrow down", 270);

    /// <summary>
    /// Draws one right-pointing outline turned counter-clockwise by the given degrees, so the four
    /// arrows share their proportions.
    /// </summary>
    private static Sprite Arrow(string name, float degrees) => Sprite.Icon(name, b =>
    {
        float a = degrees * MathF.PI / 180, c = MathF.Cos(a), s = MathF.Sin(a);
        // Rotates about the square's centre instead of its corner. At 90 degrees c is about 0 and
        // s is 1, so the tip (0.92, 0.5) lands on (0.5, 0.92), pointing up.
        Vector2 R(float x, float y) => new(0.5f + (x - 0.5f) * c - (y - 0.5f) * s, 0.5f + (x - 0.5f) * s + (y - 0.5f) * c);
        // The outline is concave where head meets shaft. The first point, (0.53, 0.5), lies just
        // inside the head, where straight lines to all seven corners stay within the arrow; keep
        // that true when moving corners.
        b.PolygonAround(R(0.53f, 0.5f), null, R(0.1f, 0.39f), R(0.5f, 0.39f), R(0.5f, 0.14f), R(0.92f, 0.5f), R(0.5f, 0.86f), R(0.5f, 0.61f), R(0.1f, 0.61f));
    });

    public static readonly Sprite Gear = Sprite.Icon("gear", b => b.Gear(V(0.5f, 0.5f), 0.48f, 0.37f, 9, 0.15f));

    public static readonly Sprite Coin = Sprite.Icon("coin", b =>
    {
        b.Circle(V(0.5f, 0.5f), 0.47f, DarkGold);
        // Sits 0.02 higher than the dark disc, so the rim shows 0.06 wide at the bottom and 0.02
        // at the top, which gives the coin thickness.
        b.Circle(V(0.5f, 0.52f), 0.43f, Gold);
        b.Ring(V(0.5f, 0.52f), 0.33f, 0.04f, DarkGold);
        b.Star(V(0.5f, 0.51f), 0.2f, 0.085f, 5, 90, DarkGold);
    });

    public static readonly Sprite HintBulb = Sprite.Icon("hint bulb", b =>
    {
        var glow = new Color(1f, 0.87f, 0.3f);
        for (int i = 0; i < 5; i++)
        {
            // Five rays fan over the top at 150, 120, 90, 60 and 30 degrees. They start 0.32 from
            // the bulb's centre, clear of its 0.25 radius, and the middle one ends at y 0.99.
            float deg = 150 - i * 30, r = deg * MathF.PI / 180;
            var d = V(MathF.Cos(r), MathF.Sin(r));
            b.Line(V(0.5f, 0.58f) + d * 0.32f, V(0.5f, 0.58f) + d * 0.41f, 0.05f, glow);
        }
        // The neck's upper corners lie inside the glass circle, so the two shapes join without a
        // gap.
        b.PolygonAround(V(0.5f, 0.38f), glow, V(0.37f, 0.42f), V(0.4f, 0.27f), V(0.6f, 0.27f), V(0.63f, 0.42f));
        b.Circle(V(0.5f, 0.58f), 0.25f, glow);
        b.Circle(V(0.43f, 0.65f), 0.07f, new Color(1f, 0.97f, 0.8f));
        b.RoundRect(0.38f, 0.17f, 0.24f, 0.08f, 0.03f, Steel);
        b.RoundRect(0.41f, 0.07f, 0.18f, 0.08f, 0.04f, Steel);
    });

    public static readonly Sprite Star = Sprite.Icon("star", b => b.Star(V(0.5f, 0.47f), 0.5f, 0.21f, 5));

    public static readonly Sprite Lock = Sprite.Icon("lock", b =>
    {
        b.Arc(V(0.5f, 0.6f), 0.25f, 0.08f, 0, 180, Steel);
        // The legs continue the shackle's ends: x 0.25 to 0.33 and 0.67 to 0.75 match an outer
        // radius of 0.25 and a thickness of 0.08. Their tops at 0.605 overlap the arc's ends at
        // 0.6, and their feet at 0.46 go behind the body, whose top is 0.52. Changing the arc
        // means moving both.
        b.Rect(0.25f, 0.46f, 0.08f, 0.145f, Steel);
        b.Rect(0.67f, 0.46f, 0.08f, 0.145f, Steel);
        b.RoundRect(0.15f, 0.05f, 0.7f, 0.47f, 0.08f, Gold);
        b.Circle(V(0.5f, 0.32f), 0.075f, Ink);
        b.Polygon(Ink, V(0.47f, 0.3f), V(0.53f, 0.3f), V(0.55f, 0.14f), V(0.45f, 0.14f));
    });

    public static readonly Sprite Speaker = Sprite.Icon("speaker", b =>
    {
        b.RoundRect(0.06f, 0.36f, 0.2f, 0.28f, 0.03f);
        b.Polygon(null, V(0.24f, 0.36f), V(0.5f, 0.14f), V(0.5f, 0.86f), V(0.24f, 0.64f));
        // Both sound arcs are centred on the middle of the cone's wide edge, so they spread evenly
        // from it.
        b.Arc(V(0.5f, 0.5f), 0.24f, 0.07f, -50, 50);
        b.Arc(V(0.5f, 0.5f), 0.4f, 0.07f, -50, 50);
    });

    public static readonly Sprite MusicNote = Sprite.Icon("music note", b =>
    {
        b.Ellipse(V(0.29f, 0.2f), 0.15f, 0.11f);
        b.Ellipse(V(0.73f, 0.3f), 0.15f, 0.11f);
        b.Rect(0.38f, 0.2f, 0.07f, 0.62f);
        b.Rect(0.82f, 0.3f, 0.07f, 0.62f);
        // The slanted beam covers the stem tops, at 0.82 on the left and 0.92 on the right; it
        // spans 0.72 to 0.85 and 0.82 to 0.95 at its ends.
        b.Polygon(null, V(0.38f, 0.72f), V(0.89f, 0.82f), V(0.89f, 0.95f), V(0.38f, 0.85f));
    });

    public static readonly Sprite Eye = Sprite.Icon("eye", b =>
    {
        var lens = new List<Vector2>();
        // Lower lid from left to right, both corners included: 25 points from (0.04, 0.5) through
        // (0.5, 0.2) to (0.96, 0.5).
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f, x = 0.04f + 0.92f * t, y = 0.5f - 0.3f * MathF.Sin(t * MathF.PI);
            lens.Add(V(x, y));
        }
        // Upper lid back from right to left. It leaves out i = 0 and 24, because the lower lid
        // already holds both corners and repeating them would give zero-length edges; the outline
        // has 48 points.
        for (int i = 1; i < 24; i++)
        {
            float t = 1 - i / 24f, x = 0.04f + 0.92f * t, y = 0.5f + 0.3f * MathF.Sin(t * MathF.PI);
            lens.Add(V(x, y));
        }
        b.Polygon(null, lens.ToArray());
        b.Circle(V(0.5f, 0.5f), 0.19f, Glass);
        b.Circle(V(0.5f, 0.5f), 0.09f, Ink);
        b.Circle(V(0.44f, 0.56f), 0.04f, Color.White);
    });

    public static readonly Sprite Camera = Sprite.Icon("camera", b =>
    {
        b.Polygon(Steel, V(0.3f, 0.66f), V(0.38f, 0.8f), V(0.62f, 0.8f), V(0.7f, 0.66f));
        b.RoundRect(0.06f, 0.14f, 0.88f, 0.56f, 0.1f, Steel);
        b.Circle(V(0.5f, 0.42f), 0.22f, Ink);
        b.Circle(V(0.5f, 0.42f), 0.15f, Glass);
        b.Circle(V(0.45f, 0.47f), 0.04f, Color.White);
        b.RoundRect(0.74f, 0.58f, 0.12f, 0.06f, 0.02f, Color.White);
    });

    public static readonly Sprite Ring = Sprite.Icon("ring", b => b.Ring(V(0.5f, 0.5f), 0.47f, 0.1f));

    public static readonly Sprite Check = Sprite.Icon("check", b => b.Polyline(0.16f, null, false, V(0.12f, 0.52f), V(0.4f, 0.24f), V(0.88f, 0.76f)));

    public static readonly Sprite Close = Sprite.Icon("close", b =>
    {
        b.Line(V(0.18f, 0.18f), V(0.82f, 0.82f), 0.15f);
        b.Line(V(0.18f, 0.82f), V(0.82f, 0.18f), 0.15f);
    });

    public static readonly Sprite Plus = Sprite.Icon("plus", b =>
    {
        b.Rect(0.42f, 0.12f, 0.16f, 0.76f);
        b.Rect(0.12f, 0.42f, 0.76f, 0.16f);
    });

    /// <summary>A play triangle.</summary>
    public static readonly Sprite Play = Sprite.Icon("play", b => b.PolygonAround(V(0.42f, 0.5f), null, V(0.24f, 0.12f), V(0.86f, 0.5f), V(0.24f, 0.88f)));

    /// <summary>A circular arrow: start over.</summary>
    public static readonly Sprite Replay = Sprite.Icon("replay", b =>
    {
        // Sweeps 290 degrees counter-clockwise, since 400 is 40 degrees after a full turn. The gap
        // lies between 40 and 110 degrees, and the arrowhead sits at the 110 end.
        b.Arc(V(0.5f, 0.48f), 0.32f, 0.1f, 110, 400);
        b.PolygonAround(V(0.34f, 0.8f), null, V(0.22f, 0.92f), V(0.46f, 0.84f), V(0.3f, 0.66f));
    });

    /// <summary>Three rolling waves.</summary>
    public static readonly Sprite Waves = Sprite.Icon("waves", b => Wave_lines(b, null));

    /// <summary>The waves struck through: rocking switched off.</summary>
    public static readonly Sprite WavesOff = Sprite.Icon("waves off", b =>
    {
        // Fainter waves at 0.45 alpha let the stroke across them stand out.
        Wave_lines(b, new Color(1, 1, 1, 0.45f));
        b.Line(V(0.12f, 0.12f), V(0.88f, 0.88f), 0.09f);
    });

    /// <summary>
    /// Adds three wavy lines centred on y 0.26, 0.5 and 0.74, each two full periods long. Sixteen
    /// segments give eight per period, so points fall exactly on crests and troughs: in row 0, i =
    /// 2 gives t = 0.125 and the crest (0.185, 0.32).
    /// </summary>
    private static void Wave_lines(ShapeBuilder b, Color? colour)
    {
        for (int row = 0; row < 3; row++)
        {
            var line = new Vector2[17];
            for (int i = 0; i < line.Length; i++)
            {
                // The float divisor avoids integer division, and using one less than the length
                // makes the last point reach t = 1, x 0.92.
                float t = i / (line.Length - 1f);
                line[i] = V(0.08f + 0.84f * t, 0.26f + row * 0.24f + 0.06f * MathF.Sin(t * MathF.PI * 4));
            }
            b.Polyline(0.07f, colour, false, line);
        }
    }

    /// <summary>Two footprints: walk around.</summary>
    public static readonly Sprite Walk = Sprite.Icon("walk", b =>
    {
        foreach (var (x, y) in new[] { (0.32f, 0.36f), (0.66f, 0.6f) })
        {
            b.Ellipse(V(x, y), 0.12f, 0.19f);
            // The heel's top is 0.2 below the sole's centre and the sole ends at 0.19, leaving a
            // 0.01 gap between them.
            b.Ellipse(V(x, y - 0.27f), 0.09f, 0.07f);
        }
    });

    /// <summary>A ship's wheel.</summary>
    public static readonly Sprite Helm = Sprite.Icon("helm", b =>
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight spokes stand 45 degrees apart. Each starts at 0.1, under the hub of radius
            // 0.11 added last, and ends in a knob reaching 0.475 from the centre, still inside the
            // square.
            float a = i * MathF.PI / 4;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            b.Line(V(0.5f, 0.5f) + d * 0.1f, V(0.5f, 0.5f) + d * 0.42f, 0.07f);
            b.Circle(V(0.5f, 0.5f) + d * 0.42f, 0.055f);
        }
        b.Ring(V(0.5f, 0.5f), 0.3f, 0.08f);
        b.Circle(V(0.5f, 0.5f), 0.11f);
    });

    /// <summary>Every picture with its name, in a fixed order (the widget gallery shows them all).</summary>
    public static IReadOnlyList<Sprite> All { get; } = new[]
    {
        RoundedPanel, BorderedPanel, Frame, Pill, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Gear, Coin, HintBulb, Star, Lock,
        Speaker, MusicNote, Eye, Camera, Ring, Check, Close, Plus, Play, Replay, Waves, WavesOff, Walk, Helm,
    };
}
