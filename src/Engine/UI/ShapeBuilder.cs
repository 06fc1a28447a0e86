using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// Draws the pieces of a vector picture. Coordinates are in a unit box (0..1 on both axes, y up)
/// that is mapped onto the element's rectangle; curves get as many segments as their size on
/// screen needs, so pictures stay smooth at every window size.
/// </summary>
public sealed class ShapeBuilder
{
    private readonly List<VectorPath> paths = new();
    private readonly Vector2 origin;
    private readonly Vector2 size;
    private readonly float pixelsPerUnit;

    /// <param name="origin">Where the unit box's (0, 0) lies in element units.</param>
    /// <param name="size">The unit box's size in element units.</param>
    /// <param name="pixelsPerUnit">Screen pixels per element unit (for the curve segment count).</param>
    public ShapeBuilder(Vector2 origin, Vector2 size, float pixelsPerUnit)
    {
        this.origin = origin;
        this.size = size;
        this.pixelsPerUnit = MathF.Max(pixelsPerUnit, 1e-3f);
    }

    public IReadOnlyList<VectorPath> Paths => paths;

    /// <summary>The colour used when a call gives none.</summary>
    public Color Ink { get; set; } = Color.White;

    private Vector2 P(Vector2 unit) => origin + unit * size;
    private Vector2 P(float x, float y) => origin + new Vector2(x, y) * size;

    private int Segments(float unitRadius, float degrees)
    {
        float px = unitRadius * MathF.Max(size.X, size.Y) * pixelsPerUnit;
        // A segment every 5 pixels of arc keeps a curve within a tenth of a pixel of round.
        int n = (int)MathF.Ceiling(px * MathF.PI * 2 / 5f * (MathF.Abs(degrees) / 360f));
        return Math.Clamp(n, Math.Max(3, (int)(MathF.Abs(degrees) / 30)), 256);
    }

    private static Vector2 Dir(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    public ShapeBuilder Ellipse(Vector2 c, float rx, float ry, Color? color = null)
    {
        int n = Segments(MathF.Max(rx, ry), 360);
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var d = Dir(360f * i / n);
            pts[i] = P(c + new Vector2(d.X * rx, d.Y * ry));
        }
        paths.Add(new VectorPath(VectorPathKind.Fan, pts, Array.Empty<Vector2>(), P(c), true, color ?? Ink));
        return this;
    }

    public ShapeBuilder Circle(Vector2 c, float r, Color? color = null) => Ellipse(c, r, r, color);

    /// <summary>A pie slice from <paramref name="fromDeg"/> to <paramref name="toDeg"/> (counter-clockwise, 0 = right).</summary>
    public ShapeBuilder Pie(Vector2 c, float r, float fromDeg, float toDeg, Color? color = null)
    {
        int n = Segments(r, toDeg - fromDeg);
        var pts = new Vector2[n + 2];
        pts[0] = P(c);
        for (int i = 0; i <= n; i++) pts[i + 1] = P(c + Dir(fromDeg + (toDeg - fromDeg) * i / n) * r);
        paths.Add(new VectorPath(VectorPathKind.Fan, pts, Array.Empty<Vector2>(), P(c + Dir((fromDeg + toDeg) / 2) * r * 0.5f), true, color ?? Ink));
        return this;
    }

    /// <summary>A ring of outer radius <paramref name="r"/> and the given thickness.</summary>
    public ShapeBuilder Ring(Vector2 c, float r, float thickness, Color? color = null) => Arc(c, r, thickness, 0, 360, color);

    /// <summary>A thick arc between two angles in degrees (counter-clockwise, 0 = right).</summary>
    public ShapeBuilder Arc(Vector2 c, float r, float thickness, float fromDeg, float toDeg, Color? color = null)
    {
        bool closed = MathF.Abs(toDeg - fromDeg) >= 360;
        int n = Segments(r, toDeg - fromDeg);
        int count = closed ? n : n + 1;
        var outer = new Vector2[count];
        var inner = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var d = Dir(fromDeg + (toDeg - fromDeg) * i / n);
            outer[i] = P(c + d * r);
            inner[i] = P(c + d * (r - thickness));
        }
        paths.Add(new VectorPath(VectorPathKind.Band, outer, inner, P(c), closed, color ?? Ink));
        return this;
    }

    /// <summary>The band between two rows of points of the same length (an open strip unless closed).</summary>
    public ShapeBuilder Band(Color? color, Vector2[] outer, Vector2[] inner, bool closed = false)
    {
        if (outer.Length != inner.Length) throw new ArgumentException("A band's two rows need the same number of points", nameof(inner));
        var c = Vector2.Zero;
        foreach (var p in outer) c += p;
        c /= Math.Max(outer.Length, 1);
        paths.Add(new VectorPath(VectorPathKind.Band, outer.Select(P).ToArray(), inner.Select(P).ToArray(), P(c), closed, color ?? Ink));
        return this;
    }

    /// <summary>A convex (or star-shaped about its centroid) polygon, points in order.</summary>
    public ShapeBuilder Polygon(Color? color, params Vector2[] points)
    {
        var c = Vector2.Zero;
        foreach (var p in points) c += p;
        c /= points.Length;
        paths.Add(new VectorPath(VectorPathKind.Fan, points.Select(P).ToArray(), Array.Empty<Vector2>(), P(c), true, color ?? Ink));
        return this;
    }

    public ShapeBuilder Polygon(params Vector2[] points) => Polygon(null, points);

    /// <summary>A polygon filled from a centre that sees every point of its outline (for arrows and other non-convex shapes).</summary>
    public ShapeBuilder PolygonAround(Vector2 center, Color? color, params Vector2[] points)
    {
        paths.Add(new VectorPath(VectorPathKind.Fan, points.Select(P).ToArray(), Array.Empty<Vector2>(), P(center), true, color ?? Ink));
        return this;
    }

    public ShapeBuilder Rect(float x, float y, float w, float h, Color? color = null) =>
        Polygon(color, new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h));

    /// <summary>A rectangle with round corners of radius <paramref name="r"/> (unit box units of the shorter side).</summary>
    public ShapeBuilder RoundRect(float x, float y, float w, float h, float r, Color? color = null)
    {
        var pts = RoundRectOutline(x, y, w, h, r);
        paths.Add(new VectorPath(VectorPathKind.Fan, pts, Array.Empty<Vector2>(), P(x + w / 2, y + h / 2), true, color ?? Ink));
        return this;
    }

    /// <summary>The outline of a round-cornered rectangle with the given line thickness.</summary>
    public ShapeBuilder Frame(float x, float y, float w, float h, float r, float thickness, Color? color = null)
    {
        var outer = RoundRectOutline(x, y, w, h, r);
        var inner = RoundRectOutline(x + thickness, y + thickness, w - 2 * thickness, h - 2 * thickness, MathF.Max(0, r - thickness), outer.Length / 4 - 1);
        paths.Add(new VectorPath(VectorPathKind.Band, outer, inner, P(x + w / 2, y + h / 2), true, color ?? Ink));
        return this;
    }

    private Vector2[] RoundRectOutline(float x, float y, float w, float h, float r, int perCorner = -1)
    {
        // The radius is in units of the shorter side so corners stay round when the box is stretched.
        float rx = r * MathF.Min(size.X, size.Y) / size.X, ry = r * MathF.Min(size.X, size.Y) / size.Y;
        rx = MathF.Min(rx, w / 2);
        ry = MathF.Min(ry, h / 2);
        int n = perCorner >= 0 ? perCorner : Math.Max(1, Segments(MathF.Max(rx * size.X, ry * size.Y) / MathF.Max(size.X, size.Y), 90));
        var pts = new Vector2[(n + 1) * 4];
        var centers = new[] { new Vector2(x + w - rx, y + ry), new Vector2(x + w - rx, y + h - ry), new Vector2(x + rx, y + h - ry), new Vector2(x + rx, y + ry) };
        float[] starts = { -90, 0, 90, 180 };
        int k = 0;
        for (int c = 0; c < 4; c++)
            for (int i = 0; i <= n; i++)
            {
                var d = Dir(starts[c] + 90f * i / n);
                pts[k++] = P(centers[c] + new Vector2(d.X * rx, d.Y * ry));
            }
        return pts;
    }

    /// <summary>A thick straight line.</summary>
    public ShapeBuilder Line(Vector2 a, Vector2 b, float width, Color? color = null) => Polyline(width, color, false, a, b);

    /// <summary>A thick line through the points, with mitred joins; closed joins the last point to the first.</summary>
    public ShapeBuilder Polyline(float width, Color? color, bool closed, params Vector2[] points)
    {
        int n = points.Length;
        var left = new Vector2[n];
        var right = new Vector2[n];
        var pts = points.Select(P).ToArray();
        float half = width * MathF.Min(size.X, size.Y) / 2;
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = i > 0 ? pts[i - 1] : closed ? pts[n - 1] : pts[i] - (pts[1] - pts[0]);
            Vector2 next = i < n - 1 ? pts[i + 1] : closed ? pts[0] : pts[i] + (pts[i] - pts[i - 1]);
            var d1 = Vector2.Normalize(pts[i] - prev);
            var d2 = Vector2.Normalize(next - pts[i]);
            var n1 = new Vector2(-d1.Y, d1.X);
            var n2 = new Vector2(-d2.Y, d2.X);
            var m = n1 + n2;
            m = m.LengthSquared() < 1e-8f ? n1 : Vector2.Normalize(m);
            float k = MathF.Min(1 / MathF.Max(Vector2.Dot(m, n1), 0.25f), 4);
            left[i] = pts[i] + m * half * k;
            right[i] = pts[i] - m * half * k;
        }
        paths.Add(new VectorPath(VectorPathKind.Band, left, right, pts[n / 2], closed, color ?? Ink));
        return this;
    }

    /// <summary>A star with the given number of points, the first pointing at <paramref name="rotationDeg"/> (90 = up).</summary>
    public ShapeBuilder Star(Vector2 c, float outer, float inner, int points, float rotationDeg = 90, Color? color = null)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < points * 2; i++)
            pts[i] = P(c + Dir(rotationDeg + 180f * i / points) * (i % 2 == 0 ? outer : inner));
        paths.Add(new VectorPath(VectorPathKind.Fan, pts, Array.Empty<Vector2>(), P(c), true, color ?? Ink));
        return this;
    }

    /// <summary>A toothed wheel with a round hole: teeth reach <paramref name="outer"/>, the rim <paramref name="root"/>.</summary>
    public ShapeBuilder Gear(Vector2 c, float outer, float root, int teeth, float hole, Color? color = null)
    {
        const int PerTooth = 8;
        int n = teeth * PerTooth;
        var o = new Vector2[n];
        var h = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = (i % PerTooth) / (float)PerTooth;
            // Trapezoid teeth: up on 0..0.15, flat top to 0.45, down to 0.6, rim after.
            float r = t < 0.15f ? root + (outer - root) * (t / 0.15f)
                : t < 0.45f ? outer
                : t < 0.6f ? outer - (outer - root) * ((t - 0.45f) / 0.15f)
                : root;
            var d = Dir(360f * i / n);
            o[i] = P(c + d * r);
            h[i] = P(c + d * hole);
        }
        paths.Add(new VectorPath(VectorPathKind.Band, o, h, P(c), true, color ?? Ink));
        return this;
    }
}
