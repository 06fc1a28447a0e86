using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// The look of the keyboard focus: a bright band between two dark edges around the widget,
/// with a soft glow outside, so it reads on light and dark faces alike.
/// </summary>
public sealed class FocusHighlight
{
    public Color Glow { get; set; } = new(1f, 0.8f, 0.35f);
    public Color Edge { get; set; } = new(0.02f, 0.03f, 0.06f, 0.9f);

    /// <summary>Width of the bright band in pixels at a 1080-pixel-high window; scales with the window.</summary>
    public float Width { get; set; } = 4f;

    /// <summary>Gap between the widget and the band, in the same pixels.</summary>
    public float Gap { get; set; } = 4f;

    public float CornerRadius { get; set; } = 14f;

    /// <param name="radius">The corner radius of the widget's face in pixels, when known.</param>
    internal void Draw(UiDrawList list, Rect bounds, float screenHeight, float? radius = null)
    {
        float k = Math.Clamp(screenHeight / 1080f, 0.5f, 3f);
        float w = Width * k, gap = Gap * k, r = radius ?? CornerRadius * k, edge = MathF.Max(1.5f, 1.5f * k), glow = 8 * k;
        // Offsets outwards from the widget's edge, inner to outer.
        float o0 = gap, o1 = o0 + edge, o2 = o1 + w, o3 = o2 + edge, o4 = o3 + glow;
        var clear = Glow.WithAlpha(0);
        Band(list, bounds, r, o0 - 0.75f, Edge.WithAlpha(0), o0, Edge);
        Band(list, bounds, r, o0, Edge, o1, Edge);
        Band(list, bounds, r, o1, Glow, o2, Glow);
        Band(list, bounds, r, o2, Edge, o3, Edge);
        Band(list, bounds, r, o3, Glow.WithAlpha(0.45f), o4, clear);
    }

    // The ring between two rounded rectangles grown by inner and outer from the bounds, coloured from one to the other.
    private static void Band(UiDrawList list, Rect b, float radius, float inner, Color innerColor, float outer, Color outerColor)
    {
        var a = Outline(b, radius, inner);
        var c = Outline(b, radius, outer);
        for (int i = 0; i < a.Length; i++)
        {
            int j = (i + 1) % a.Length;
            var a0 = new UiVertex(a[i], innerColor);
            var a1 = new UiVertex(a[j], innerColor);
            var c0 = new UiVertex(c[i], outerColor);
            var c1 = new UiVertex(c[j], outerColor);
            list.AddTriangle(a0, c0, c1);
            list.AddTriangle(a0, c1, a1);
        }
    }

    private const int Corner_segments = 6;

    private static Vector2[] Outline(Rect b, float radius, float grow)
    {
        float r = MathF.Max(0, MathF.Min(radius, MathF.Min(b.Width, b.Height) / 2)) + grow;
        float x0 = b.X - grow + r, x1 = b.XMax + grow - r, y0 = b.Y - grow + r, y1 = b.YMax + grow - r;
        var centres = new[] { new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1), new Vector2(x0, y0) };
        float[] starts = { -90, 0, 90, 180 };
        var pts = new Vector2[4 * (Corner_segments + 1)];
        int n = 0;
        for (int c = 0; c < 4; c++)
            for (int i = 0; i <= Corner_segments; i++)
            {
                float deg = (starts[c] + 90f * i / Corner_segments) * MathF.PI / 180;
                pts[n++] = centres[c] + new Vector2(MathF.Cos(deg), MathF.Sin(deg)) * r;
            }
        return pts;
    }
}
