using System.Numerics;

namespace Difframa.Engine;

/// <summary>Closest-point routines between segments, points, triangles and oriented boxes, in world space.</summary>
internal static class ClosestPoints
{
    /// <summary>Parameter in [0, 1] of the point of segment a-b nearest to p.</summary>
    public static float SegmentPoint(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 <= 1e-20f) return 0;
        return Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    /// <summary>Nearest points of segments p1-q1 and p2-q2 (after Ericson, Real-Time Collision Detection 5.1.9).</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float tiny = 1e-20f;
        if (a <= tiny && e <= tiny) { s = 0; t = 0; }
        else if (a <= tiny) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= tiny) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Nearly parallel: any s on the overlap is as good; start from 0 and let the clamps settle it.
                s = denom > 1e-6f * a * e ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Point of triangle abc nearest to p (Ericson 5.1.5).</summary>
    public static Vector3 PointTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a; var ac = c - a; var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denom = va + vb + vc;
        if (MathF.Abs(denom) < 1e-30f) return a; // degenerate triangle: its vertex will do
        float v = vb / denom, w = vc / denom;
        return a + ab * v + ac * w;
    }

    /// <summary>Nearest points of segment p-q and triangle abc; exact zero distance when the segment pierces it.</summary>
    public static void SegmentTriangle(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c, out Vector3 onSegment, out Vector3 onTriangle)
    {
        if (Pierce(p, q, a, b, c, out var x))
        {
            onSegment = x;
            onTriangle = x;
            return;
        }
        // Not crossing: the nearest pair has an end of the segment or a point of the triangle's rim.
        var tp = PointTriangle(p, a, b, c);
        onSegment = p; onTriangle = tp;
        float best = Vector3.DistanceSquared(p, tp);
        var tq = PointTriangle(q, a, b, c);
        Consider(q, tq, ref best, ref onSegment, ref onTriangle);
        SegmentSegment(p, q, a, b, out var s1, out var e1);
        Consider(s1, e1, ref best, ref onSegment, ref onTriangle);
        SegmentSegment(p, q, b, c, out var s2, out var e2);
        Consider(s2, e2, ref best, ref onSegment, ref onTriangle);
        SegmentSegment(p, q, c, a, out var s3, out var e3);
        Consider(s3, e3, ref best, ref onSegment, ref onTriangle);
    }

    private static void Consider(Vector3 s, Vector3 t, ref float best, ref Vector3 onS, ref Vector3 onT)
    {
        float d = Vector3.DistanceSquared(s, t);
        if (d < best) { best = d; onS = s; onT = t; }
    }

    /// <summary>Where segment p-q crosses the inside of triangle abc, if it does.</summary>
    public static bool Pierce(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c, out Vector3 point)
    {
        point = default;
        var n = Vector3.Cross(b - a, c - a);
        float sp = Vector3.Dot(p - a, n), sq = Vector3.Dot(q - a, n);
        if ((sp > 0 && sq > 0) || (sp < 0 && sq < 0) || sp == sq) return false;
        float t = sp / (sp - sq);
        var x = p + (q - p) * t;
        // Inside when x lies on the inner side of all three edges.
        if (Vector3.Dot(Vector3.Cross(b - a, x - a), n) < 0) return false;
        if (Vector3.Dot(Vector3.Cross(c - b, x - b), n) < 0) return false;
        if (Vector3.Dot(Vector3.Cross(a - c, x - c), n) < 0) return false;
        point = x;
        return true;
    }

    /// <summary>
    /// Nearest points of segment p-q and a box given in its own frame (centre, unit axes, half
    /// extents). The squared distance is convex and piecewise quadratic along the segment, with
    /// pieces bounded where the segment crosses a face plane; each piece is minimised exactly.
    /// </summary>
    public static void SegmentBox(Vector3 p, Vector3 q, in OrientedBox box, out Vector3 onSegment, out Vector3 onBox)
    {
        var a = box.ToLocal(p);
        var d = box.ToLocal(q) - a;
        var e = box.Extents;
        Span<float> cuts = stackalloc float[8];
        int n = 0;
        cuts[n++] = 0;
        cuts[n++] = 1;
        AddCuts(a.X, d.X, e.X, cuts, ref n);
        AddCuts(a.Y, d.Y, e.Y, cuts, ref n);
        AddCuts(a.Z, d.Z, e.Z, cuts, ref n);
        cuts[..n].Sort();

        float bestF = float.PositiveInfinity, bestS = 0;
        for (int i = 0; i + 1 < n; i++)
        {
            float s0 = cuts[i], s1 = cuts[i + 1];
            float sm = (s0 + s1) * 0.5f;
            float num = 0, den = 0;
            Piece(a.X, d.X, e.X, sm, ref num, ref den);
            Piece(a.Y, d.Y, e.Y, sm, ref num, ref den);
            Piece(a.Z, d.Z, e.Z, sm, ref num, ref den);
            float s = den > 0 ? Math.Clamp(-num / den, s0, s1) : s0;
            float f = OutsideSq(a + d * s, e);
            if (f < bestF) { bestF = f; bestS = s; }
            if (bestF == 0) break;
        }
        var lp = a + d * bestS;
        var lq = Vector3.Clamp(lp, -e, e);
        onSegment = box.ToWorld(lp);
        onBox = box.ToWorld(lq);
    }

    private static void AddCuts(float a, float d, float e, Span<float> cuts, ref int n)
    {
        if (d == 0) return;
        float s1 = (-e - a) / d, s2 = (e - a) / d;
        if (s1 > 0 && s1 < 1) cuts[n++] = s1;
        if (s2 > 0 && s2 < 1) cuts[n++] = s2;
    }

    // On one piece an axis is either inside its slab (no term) or beyond one face: (a + d s - bound)^2.
    private static void Piece(float a, float d, float e, float s, ref float num, ref float den)
    {
        float x = a + d * s;
        float bound;
        if (x < -e) bound = -e;
        else if (x > e) bound = e;
        else return;
        num += (a - bound) * d;
        den += d * d;
    }

    private static float OutsideSq(Vector3 p, Vector3 e) => Vector3.DistanceSquared(p, Vector3.Clamp(p, -e, e));
}
