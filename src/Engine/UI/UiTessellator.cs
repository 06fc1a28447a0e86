/*
 * Turns vector paths into coloured triangles for a UiDrawList. AddPaths first builds each path in
 * element units, as a fan around a centre or as a band between two rows of points, then cuts the
 * triangles to the clip pieces and only then transforms them to the screen. With antialiasing,
 * vertex normals pull the solid body in by half a pixel and push a transparent rim out by the same
 * amount. Each path passes through one scratch list in which three consecutive entries make a
 * triangle.
 */
using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// Turns vector pieces into triangles on screen: a solid body and, when anti-aliased, a one
/// pixel fringe that fades to clear, clipped to a fill region in element units.
/// </summary>
public static class UiTessellator
{
    /// <summary>Screen pixels per element unit of an element-to-screen matrix.</summary>
    public static float PixelsPerUnit(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    /// <summary>
    /// A null clip draws everything, while an empty list draws nothing. Each triangle is cut
    /// against each convex piece separately, so pieces must not overlap, or a translucent colour
    /// would be laid down twice in the shared area.
    /// </summary>
    public static void AddPaths(UiDrawList list, IReadOnlyList<VectorPath> paths, Matrix3x2 toScreen, Color tint, List<Vector2[]>? clip, bool antialias)
    {
        float ppu = PixelsPerUnit(toScreen);
        // A matrix that flattens the element to no area has nothing to show, and 1 / ppu below
        // would divide by zero.
        if (ppu <= 0) return;
        // One screen pixel in element units: at a scale of 2 the fringe is 0.5 units wide.
        float f = antialias ? 1f / ppu : 0;
        var tris = new List<(Vector2 P, Color C)>();
        foreach (var path in paths)
        {
            var color = path.Color * tint;
            if (color.A <= 0) continue;
            tris.Clear();
            if (path.Kind == VectorPathKind.Fan) FanTriangles(path, color, f, tris);
            else BandTriangles(path, color, f, tris);
            for (int i = 0; i + 2 < tris.Count; i += 3)
            {
                if (clip is null) Emit(list, toScreen, tris[i], tris[i + 1], tris[i + 2]);
                else
                    foreach (var piece in clip)
                    {
                        var poly = ClipTriangle(tris[i], tris[i + 1], tris[i + 2], piece);
                        // A clipped triangle is still convex, so a fan from its first point fills
                        // it: five points give three triangles, and fewer than three points give
                        // none.
                        for (int k = 1; k + 1 < poly.Count; k++) Emit(list, toScreen, poly[0], poly[k], poly[k + 1]);
                    }
            }
        }
    }

    private static void Emit(UiDrawList list, Matrix3x2 m, (Vector2 P, Color C) a, (Vector2 P, Color C) b, (Vector2 P, Color C) c) =>
        list.AddTriangle(new UiVertex(Vector2.Transform(a.P, m), a.C), new UiVertex(Vector2.Transform(b.P, m), b.C), new UiVertex(Vector2.Transform(c.P, m), c.C));

    /// <summary>
    /// Joins the centre to each edge of the ring, the last point back to the first. This fills the
    /// shape only if the centre sees every edge from inside.
    /// </summary>
    private static void FanTriangles(VectorPath path, Color color, float f, List<(Vector2, Color)> tris)
    {
        var ring = path.Outer;
        int n = ring.Length;
        if (n < 3) return;
        if (f <= 0)
        {
            for (int i = 0; i < n; i++) Add(tris, (path.Center, color), (ring[i], color), (ring[(i + 1) % n], color));
            return;
        }
        // The winding decides the sign, so the normals point outwards for rings given in either
        // direction.
        var normals = Normals(ring, true, SignedArea(ring) >= 0 ? 1 : -1);
        // Same colour at zero alpha, so only the opacity changes across the fringe.
        var clear = color.WithAlpha(0);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            // The fringe straddles the true edge, half inside and half outside, so the shape keeps
            // its apparent size.
            var ai = ring[i] - normals[i] * f * 0.5f;
            var aj = ring[j] - normals[j] * f * 0.5f;
            var bi = ring[i] + normals[i] * f * 0.5f;
            var bj = ring[j] + normals[j] * f * 0.5f;
            Add(tris, (path.Center, color), (ai, color), (aj, color));
            Quad(tris, (ai, color), (aj, color), (bj, clear), (bi, clear));
        }
    }

    /// <summary>
    /// Pairs the two rows point by point; points beyond the shorter row are ignored. A closed band
    /// of n pairs has n segments, an open one n - 1, and the two ends of an open band get no
    /// fringe.
    /// </summary>
    private static void BandTriangles(VectorPath path, Color color, float f, List<(Vector2, Color)> tris)
    {
        var o = path.Outer;
        var inn = path.Inner;
        int n = Math.Min(o.Length, inn.Length);
        if (n < 2) return;
        int segs = path.Closed ? n : n - 1;
        if (f <= 0)
        {
            for (int i = 0; i < segs; i++)
            {
                int j = (i + 1) % n;
                Quad(tris, (o[i], color), (o[j], color), (inn[j], color), (inn[i], color));
            }
            return;
        }
        var no = SideNormals(o, inn, path.Closed);
        var ni = SideNormals(inn, o, path.Closed);
        var clear = color.WithAlpha(0);
        var os = new Vector2[n];
        var isx = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            os[i] = o[i] - no[i] * f * 0.5f;
            isx[i] = inn[i] - ni[i] * f * 0.5f;
        }
        for (int i = 0; i < segs; i++)
        {
            int j = (i + 1) % n;
            // Three strips per segment: the solid body between the pulled-in rows, then a fading
            // strip on either side.
            Quad(tris, (os[i], color), (os[j], color), (isx[j], color), (isx[i], color));
            Quad(tris, (os[i], color), (os[j], color), (o[j] + no[j] * f * 0.5f, clear), (o[i] + no[i] * f * 0.5f, clear));
            Quad(tris, (isx[i], color), (isx[j], color), (inn[j] + ni[j] * f * 0.5f, clear), (inn[i] + ni[i] * f * 0.5f, clear));
        }
    }

    // Normals of one row of a band, turned away from the other row.
    private static Vector2[] SideNormals(Vector2[] row, Vector2[] other, bool closed)
    {
        var ns = Normals(row, closed, 1);
        // The turn is decided per vertex from the direction to the other row, so the winding of a
        // band does not matter. The index is clamped because the other row may be shorter.
        for (int i = 0; i < ns.Length; i++)
            if (Vector2.Dot(ns[i], row[i] - other[Math.Min(i, other.Length - 1)]) < 0) ns[i] = -ns[i];
        return ns;
    }

    // Vertex normals of a polyline, mitred and limited; sign 1 for a counter-clockwise ring's outside.
    private static Vector2[] Normals(Vector2[] pts, bool closed, float sign)
    {
        int n = pts.Length;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            // The end of an open line stands in for its missing neighbour. That makes a zero edge
            // normal, which is replaced below by the normal of the one real edge; repeated points
            // are handled the same way.
            Vector2 prev = i > 0 ? pts[i - 1] : closed ? pts[n - 1] : pts[i];
            Vector2 next = i < n - 1 ? pts[i + 1] : closed ? pts[0] : pts[i];
            var e1 = EdgeNormal(prev, pts[i]);
            var e2 = EdgeNormal(pts[i], next);
            if (e1 == Vector2.Zero) e1 = e2;
            if (e2 == Vector2.Zero) e2 = e1;
            var m = e1 + e2;
            // The line folds straight back, so the two normals cancel and have no direction to
            // normalise.
            if (m.LengthSquared() < 1e-12f) { result[i] = e1 * sign; continue; }
            m = Vector2.Normalize(m);
            // Lengthening the averaged normal keeps the offset edges parallel at full distance: a
            // right-angle corner has a dot product of about 0.707 and a factor of about 1.41.
            // Sharper corners stop at 2, so they grow no long spikes.
            float k = MathF.Min(1 / MathF.Max(Vector2.Dot(m, e1), 0.5f), 2);
            result[i] = m * k * sign;
        }
        return result;
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        // Points to the right of the direction of travel with y up: (1, 0) gives (0, -1), the
        // outside of a counter-clockwise ring. Coinciding points give zero, which Normals checks
        // for.
        return len < 1e-9f ? Vector2.Zero : new Vector2(d.Y, -d.X) / len;
    }

    /// <summary>
    /// Shoelace sum over the closed ring; only its sign is used, to tell the winding.
    /// </summary>
    private static float SignedArea(Vector2[] ring)
    {
        float a = 0;
        for (int i = 0; i < ring.Length; i++) a += FillRegion.Cross(ring[i], ring[(i + 1) % ring.Length]);
        return a / 2;
    }

    private static void Add(List<(Vector2, Color)> t, (Vector2, Color) a, (Vector2, Color) b, (Vector2, Color) c)
    {
        t.Add(a);
        t.Add(b);
        t.Add(c);
    }

    /// <summary>
    /// Corners must go round the outline in order, since the split runs along the diagonal from a
    /// to c.
    /// </summary>
    private static void Quad(List<(Vector2, Color)> t, (Vector2, Color) a, (Vector2, Color) b, (Vector2, Color) c, (Vector2, Color) d)
    {
        Add(t, a, b, c);
        Add(t, a, c, d);
    }

    // Sutherland-Hodgman against a convex polygon given counter-clockwise.
    private static List<(Vector2 P, Color C)> ClipTriangle((Vector2 P, Color C) a, (Vector2 P, Color C) b, (Vector2 P, Color C) c, Vector2[] convex)
    {
        var poly = new List<(Vector2 P, Color C)> { a, b, c };
        if (convex.Length < 3) return new();
        for (int e = 0; e < convex.Length && poly.Count > 0; e++)
        {
            var p0 = convex[e];
            var p1 = convex[(e + 1) % convex.Length];
            var input = poly;
            poly = new List<(Vector2 P, Color C)>(input.Count + 2);
            for (int i = 0; i < input.Count; i++)
            {
                var cur = input[i];
                var nxt = input[(i + 1) % input.Count];
                // Zero or more means on the edge or to its left, which is inside for a
                // counter-clockwise piece.
                float dc = FillRegion.Cross(p1 - p0, cur.P - p0), dn = FillRegion.Cross(p1 - p0, nxt.P - p0);
                if (dc >= 0) poly.Add(cur);
                if ((dc >= 0) != (dn >= 0))
                {
                    // The signs differ here, so the divisor is never zero. With dc = 3 and dn = -1
                    // the crossing lies at t = 0.75, and the colour is blended by the same share
                    // so a fringe keeps its fade where it is cut.
                    float t = dc / (dc - dn);
                    poly.Add((Vector2.Lerp(cur.P, nxt.P, t), Color.Lerp(cur.C, nxt.C, t)));
                }
            }
        }
        return poly;
    }
}
