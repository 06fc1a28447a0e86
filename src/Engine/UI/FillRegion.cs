/*
 * Turns a fill amount into convex polygons that mark the shown part of a rectangle. For picks
 * boxes for the linear methods and hands the radial ones to Wedge as a centre, a start angle and a
 * signed sweep. The pieces run past the rectangle on purpose, so a caller still has to intersect
 * them with it. Each piece is wound counter-clockwise with y up, which Contains relies on. Nothing
 * is kept between calls.
 */
using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>The part of a filled image that shows, as convex pieces in element units that do not overlap.</summary>
public static class FillRegion
{
    public static List<Vector2[]> For(Rect r, FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0, 1);
        // The extra 1 keeps the margin positive for an empty rectangle; with it only the fill edge
        // can cut across the rectangle.
        float m = MathF.Max(r.Width, r.Height) + 1;
        float x0 = r.X - m, y0 = r.Y - m, x1 = r.XMax + m, y1 = r.YMax + m;
        switch (method)
        {
            case FillMethod.Horizontal:
                return origin == 1
                    ? new() { Box(r.XMax - r.Width * amount, y0, x1, y1) }
                    : new() { Box(x0, y0, r.X + r.Width * amount, y1) };
            case FillMethod.Vertical:
                return origin == 1
                    ? new() { Box(x0, r.YMax - r.Height * amount, x1, y1) }
                    : new() { Box(x0, y0, x1, r.Y + r.Height * amount) };
        }
        Vector2 c;
        float start, sweep;
        // Wraps the radial origin into 0 to 3, so 5 acts as 1; the linear methods above compare
        // the raw value with 1.
        origin &= 3;
        if (method == FillMethod.Radial360)
        {
            c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            start = origin switch { 0 => -90, 1 => 0, 2 => 90, _ => 180 };
            sweep = 360 * amount;
        }
        else if (method == FillMethod.Radial180)
        {
            (c, float inward) = origin switch
            {
                0 => (new Vector2(r.X + r.Width / 2, r.Y), 90f),
                1 => (new Vector2(r.X, r.Y + r.Height / 2), 0f),
                2 => (new Vector2(r.X + r.Width / 2, r.YMax), -90f),
                _ => (new Vector2(r.XMax, r.Y + r.Height / 2), 180f),
            };
            // Starts at one side of the half-turn around the inward direction. Bottom origin,
            // clockwise, amount 0.5: start 180, sweep -90, which shows the left half.
            start = clockwise ? inward + 90 : inward - 90;
            sweep = 180 * amount;
        }
        else
        {
            (c, float inward) = origin switch
            {
                0 => (new Vector2(r.X, r.Y), 45f),
                1 => (new Vector2(r.X, r.YMax), -45f),
                2 => (new Vector2(r.XMax, r.YMax), -135f),
                _ => (new Vector2(r.XMax, r.Y), 135f),
            };
            start = clockwise ? inward + 45 : inward - 45;
            sweep = 90 * amount;
        }
        if (clockwise) sweep = -sweep;
        return Wedge(c, start, sweep, 2 * (r.Width + r.Height) + 2);
    }

    private static Vector2[] Box(float x0, float y0, float x1, float y1) =>
        x1 <= x0 || y1 <= y0 ? Array.Empty<Vector2>() : new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) };

    // Triangles of at most 90 degrees each: with a radius well past the rectangle they cover its part of the sector.
    private static List<Vector2[]> Wedge(Vector2 c, float start, float sweep, float radius)
    {
        var list = new List<Vector2[]>();
        // An amount of 0.6 on Radial360 sweeps 216 degrees, giving 3 pieces of 72 each; a zero
        // sweep gives an empty list.
        int pieces = (int)MathF.Ceiling(MathF.Abs(sweep) / 90f);
        for (int i = 0; i < pieces; i++)
        {
            float a0 = start + sweep * i / pieces, a1 = start + sweep * (i + 1) / pieces;
            var p0 = c + Dir(a0) * radius;
            var p1 = c + Dir(a1) * radius;
            // A negative sweep puts p1 counter-clockwise before p0, so the swap keeps the winding.
            list.Add(sweep > 0 ? new[] { c, p0, p1 } : new[] { c, p1, p0 });
        }
        return list;
    }

    private static Vector2 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180), MathF.Sin(deg * MathF.PI / 180));

    /// <summary>Whether a point (element units) lies in the region.</summary>
    public static bool Contains(List<Vector2[]> region, Vector2 p)
    {
        foreach (var poly in region)
        {
            if (poly.Length < 3) continue;
            bool inside = true;
            for (int i = 0; i < poly.Length && inside; i++)
            {
                var a = poly[i];
                var b = poly[(i + 1) % poly.Length];
                // A negative cross product means right of the edge, hence outside; the tolerance
                // lets points on an edge count as inside.
                if (Cross(b - a, p - a) < -1e-4f) inside = false;
            }
            if (inside) return true;
        }
        return false;
    }

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
