/*
 * Draws the selector tiles and their frames from shapes, once, when the static fields initialise,
 * and shares the sprites with every window that shows them. Coordinates run from 0 to 1 across the
 * tile with y growing upwards, and later shapes cover earlier ones, so the order of the drawing
 * calls matters. Display paints a split scene and calls Lamp for each half, while Effect paints a
 * speaker, sparks, both or a crossed ring. An array position is the option's number, so the order
 * must match the numbered text keys.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Settings;

/// <summary>
/// The selectors' pictures, drawn by the game: a little lamp shown in both halves of a split
/// view, marked the way each display mode marks a find, and the find effects as a speaker and
/// a burst of sparks.
/// </summary>
internal static class SettingsPictures
{
    /// <summary>
    /// Static fields initialise in the order written, and the frame sprites read Outline as they
    /// are made. The colours must therefore stay above the sprites, or they would still hold their
    /// default value there.
    /// </summary>
    private static readonly Color Sky_left = new(0.2f, 0.3f, 0.46f);
    private static readonly Color Sky_right = new(0.24f, 0.34f, 0.5f);
    private static readonly Color Ground = new(0.36f, 0.3f, 0.24f);
    private static readonly Color Left_item = new(0.9f, 0.32f, 0.26f);
    private static readonly Color Right_item = new(0.3f, 0.62f, 0.95f);
    private static readonly Color Outline = new(1f, 0.86f, 0.25f);
    private static readonly Color Found_tint = new(0.45f, 0.9f, 0.5f);
    private static readonly Color Spark = new(1f, 0.95f, 0.6f);
    private static readonly Color Divider = new(0.97f, 0.96f, 0.92f);
    private static readonly Color Speaker = new(0.97f, 0.96f, 0.92f);

    private static Vector2 V(float x, float y) => new(x, y);

    private enum Mark { Outline, Recolour, Left_right }

    /// <summary>The five display modes, in option order.</summary>
    public static readonly Sprite[] Displays =
    {
        Display("display outline and particles", Mark.Outline, true),
        Display("display outline", Mark.Outline, false),
        Display("display recolour and particles", Mark.Recolour, true),
        Display("display recolour", Mark.Recolour, false),
        Display("display left-right and particles", Mark.Left_right, true),
    };

    /// <summary>The four find effects, in option order.</summary>
    public static readonly Sprite[] Effects =
    {
        Effect("effect sound and particles", true, true),
        Effect("effect sound", true, false),
        Effect("effect particles", false, true),
        Effect("effect nothing", false, false),
    };

    /// <summary>The chosen option's frame and the others'.</summary>
    public static readonly Sprite Selected = Sprite.Panel("selector chosen", 26, border: 8, fill: Color.Clear, borderColor: Outline);
    /// <summary>
    /// Clear inside like the chosen frame, so the option's picture shows through; only the thinner,
    /// fainter border differs.
    /// </summary>
    public static readonly Sprite Not_selected = Sprite.Panel("selector other", 26, border: 3, fill: Color.Clear, borderColor: new Color(1, 1, 1, 0.25f));

    private static Sprite Display(string name, Mark mark, bool particles) => Sprite.Icon(name, b =>
    {
        b.RoundRect(0.02f, 0.02f, 0.47f, 0.96f, 0.06f, Sky_left);
        b.RoundRect(0.51f, 0.02f, 0.47f, 0.96f, 0.06f, Sky_right);
        // Drawn over the sky up to y = 0.22, slightly above the lamp's foot at 0.2, so the lamp
        // stands in the ground and not on its edge.
        b.Rect(0.02f, 0.02f, 0.47f, 0.2f, Ground);
        b.Rect(0.51f, 0.02f, 0.47f, 0.2f, Ground);
        // Fills most of the gap between the halves, which runs from 0.49 to 0.51.
        b.Rect(0.492f, 0.02f, 0.016f, 0.96f, Divider);
        for (int half = 0; half < 2; half++)
        {
            // The middles of the two halves: 0.02 + 0.47 / 2 = 0.255 and 0.51 + 0.47 / 2 = 0.745.
            float cx = half == 0 ? 0.255f : 0.745f;
            // With the outline the lamps keep their different colours, red left and blue right.
            // Recolour turns both green, and left-right gives both the left half's colour, so the
            // halves match.
            var body = mark switch
            {
                Mark.Recolour => Found_tint,
                Mark.Left_right => Left_item,
                _ => half == 0 ? Left_item : Right_item,
            };
            // The grown lamp goes first; the normal one then covers its middle and leaves a rim
            // 0.03 wide.
            if (mark == Mark.Outline) Lamp(b, cx, Outline, 0.03f);
            Lamp(b, cx, body, 0);
            // The recolour reveals the found look behind a moving line.
            if (mark == Mark.Recolour) b.Rect(cx - 0.16f, 0.5f, 0.32f, 0.025f, Outline);
            if (particles)
            {
                b.Star(V(cx - 0.13f, 0.78f), 0.05f, 0.018f, 4, 90, Spark);
                b.Star(V(cx + 0.14f, 0.7f), 0.04f, 0.014f, 4, 90, Spark);
                b.Star(V(cx + 0.05f, 0.88f), 0.03f, 0.011f, 4, 90, Spark);
            }
        }
    });

    // A table lamp: foot, stem and shade; grown by `grow` for its outline.
    private static void Lamp(ShapeBuilder b, float cx, Color c, float grow)
    {
        // Each origin moves out by `grow` and each size gains twice that, so the part widens
        // equally on both sides: the foot goes from 0.18 to 0.24 at 0.03. The stem overlaps the
        // foot and the shade by 0.01, which leaves no gap between the parts.
        b.RoundRect(cx - 0.09f - grow, 0.2f - grow, 0.18f + 2 * grow, 0.05f + 2 * grow, 0.02f + grow, c);
        b.Rect(cx - 0.02f - grow, 0.24f - grow, 0.04f + 2 * grow, 0.2f + 2 * grow, c);
        b.Polygon(c, V(cx - 0.15f - grow, 0.43f - grow), V(cx + 0.15f + grow, 0.43f - grow), V(cx + 0.08f + grow, 0.66f + grow), V(cx - 0.08f - grow, 0.66f + grow));
    }

    private static Sprite Effect(string name, bool sound, bool particles) => Sprite.Icon(name, b =>
    {
        b.RoundRect(0.02f, 0.02f, 0.96f, 0.96f, 0.08f, Sky_left);
        if (sound)
        {
            // With sparks the speaker moves left from 0.28 to 0.1, and the burst moves right from
            // the centre to 0.73.
            float x = particles ? 0.1f : 0.28f;
            b.RoundRect(x, 0.4f, 0.12f, 0.2f, 0.02f, Speaker);
            // The horn starts 0.01 inside the speaker's box, which closes the seam between them.
            b.Polygon(Speaker, V(x + 0.11f, 0.4f), V(x + 0.27f, 0.27f), V(x + 0.27f, 0.73f), V(x + 0.11f, 0.6f));
            b.Arc(V(x + 0.27f, 0.5f), 0.12f, 0.035f, -50, 50, Speaker);
            b.Arc(V(x + 0.27f, 0.5f), 0.21f, 0.035f, -50, 50, Speaker);
        }
        if (particles)
        {
            var c = sound ? V(0.73f, 0.5f) : V(0.5f, 0.5f);
            b.Star(c, 0.13f, 0.045f, 4, 90, Spark);
            for (int i = 0; i < 8; i++)
            {
                // Eight sparks, 45 degrees apart and turned by 0.3 radians. Even ones are larger
                // and stand at 0.22 from the centre, odd ones are smaller at 0.17.
                float a = i * MathF.PI / 4 + 0.3f, r = i % 2 == 0 ? 0.22f : 0.17f;
                b.Star(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, i % 2 == 0 ? 0.045f : 0.03f, 0.014f, 4, 90, Spark);
            }
        }
        // Without this the option with neither effect would be a bare background.
        if (!sound && !particles)
        {
            b.Ring(V(0.5f, 0.5f), 0.26f, 0.05f, Speaker);
            b.Line(V(0.32f, 0.32f), V(0.68f, 0.68f), 0.05f, Speaker);
        }
    });
}
