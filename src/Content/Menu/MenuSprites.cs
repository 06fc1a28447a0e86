/*
 * Draws the menu's stage pictures from vector shapes once, as static fields, so every panel shares
 * the same sprites. Play_with and Star_with hand Sprite.Icon a drawing callback that lays out its
 * shapes in a 0 to 1 square with y growing upward, then calls Numeral last so the digit lies over
 * them.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Menu;

/// <summary>The stage pictures of the menus: a play mark or a star with the stage's numeral.</summary>
internal static class MenuSprites
{
    /// <summary>
    /// Static fields initialise in textual order, so the colours stay above the sprites whose
    /// callbacks read them.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.8f, 0.3f);
    private static readonly Color Dark = new(0.1f, 0.12f, 0.2f);
    private static readonly Color Pale = new(0.85f, 0.88f, 0.95f);

    public static readonly Sprite First_play_1 = Play_with("start stage 1", 1);
    public static readonly Sprite First_play_2 = Play_with("start stage 2", 2);
    public static readonly Sprite Stage_1_found = Star_with("stage 1 finished", 1, true);
    public static readonly Sprite Stage_1_not_found = Star_with("stage 1 open", 1, false);
    public static readonly Sprite Stage_2_found = Star_with("stage 2 finished", 2, true);
    public static readonly Sprite Stage_2_not_found = Star_with("stage 2 open", 2, false);

    private static Vector2 V(float x, float y) => new(x, y);

    // Numerals as strokes in a box from (x, y) of the given height, so the pictures need no font.
    public static void Numeral(ShapeBuilder b, int n, float x, float y, float h, float width, Color colour)
    {
        float w = h * 0.55f;
        // Only 1 has its own shape; any other n falls through and is drawn as a 2.
        if (n == 1)
        {
            b.Polyline(width, colour, false, V(x + w * 0.2f, y + h * 0.78f), V(x + w * 0.55f, y + h), V(x + w * 0.55f, y));
            return;
        }
        var pts = new List<Vector2>();
        for (int i = 0; i <= 10; i++)
        {
            // Eleven points sweep clockwise from 189 degrees (i = 0) to -36 degrees (i = 10),
            // forming the 2's hook; its crown reaches 0.73h + 0.27h = h, the box's top.
            float a = MathF.PI * (1.05f - 1.25f * i / 10f);
            pts.Add(V(x + w * 0.5f + w * 0.48f * MathF.Cos(a), y + h * 0.73f + h * 0.27f * MathF.Sin(a)));
        }
        pts.Add(V(x, y));
        pts.Add(V(x + w, y));
        b.Polyline(width, colour, false, pts.ToArray());
    }

    private static Sprite Play_with(string name, int stage) => Sprite.Icon(name, b =>
    {
        b.Circle(V(0.5f, 0.5f), 0.48f, Gold);
        b.PolygonAround(V(0.42f, 0.5f), Dark, V(0.3f, 0.24f), V(0.74f, 0.5f), V(0.3f, 0.76f));
        b.Circle(V(0.82f, 0.2f), 0.17f, Dark);
        Numeral(b, stage, 0.76f, 0.1f, 0.2f, 0.045f, Pale);
    });

    private static Sprite Star_with(string name, int stage, bool found) => Sprite.Icon(name, b =>
    {
        if (found)
        {
            b.Star(V(0.5f, 0.48f), 0.5f, 0.22f, 5, 90, Gold);
            Numeral(b, stage, 0.42f, 0.33f, 0.28f, 0.07f, Dark);
        }
        else
        {
            b.Star(V(0.5f, 0.48f), 0.5f, 0.22f, 5, 90, new Color(0.55f, 0.6f, 0.72f));
            // The smaller dark star covers the grey one's middle, leaving a rim that reads as an
            // empty star.
            b.Star(V(0.5f, 0.48f), 0.38f, 0.17f, 5, 90, Dark);
            Numeral(b, stage, 0.42f, 0.33f, 0.28f, 0.07f, Pale);
        }
    });
}
