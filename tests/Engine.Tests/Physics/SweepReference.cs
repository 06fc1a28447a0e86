/*
 * Gives the sweep tests an independent answer for when a moving capsule first touches a collider.
 * For turns a collider into a function from a world point to its distance, SegmentDistance
 * minimises that function over the capsule's axis, and FirstContact searches along the motion for
 * the point where the result equals the radius. The collider's transform and mesh are read once,
 * when For is called, so the target must be in its final pose by then.
 */
using System.Numerics;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>
/// Brute-force capsule sweeps and distances in double precision, written apart from the engine:
/// point-to-shape distances from first principles, the segment's distance by golden-section search
/// (it is convex along the segment) and the first contact by bisection on the convex distance
/// along the motion.
/// </summary>
internal static class SweepReference
{
    /// <summary>
    /// The sign depends on the shape: sphere and capsule go negative inside, a box gives 0
    /// throughout its inside, and a mesh gives the unsigned distance to its nearest triangle.
    /// </summary>
    public delegate double PointDistance(D3 p);

    public static PointDistance For(Collider c)
    {
        var m = c.Transform.LocalToWorldMatrix;
        switch (c)
        {
            case BoxCollider b:
            {
                var centre = D3.Transform(b.Center, m);
                // The matrix rows are the collider's local axes in world space, and their lengths
                // are the scale along each axis. Projecting on them one by one is valid because
                // rotation and scale keep them perpendicular.
                var rows = new[] { new D3(m.M11, m.M12, m.M13), new D3(m.M21, m.M22, m.M23), new D3(m.M31, m.M32, m.M33) };
                var half = new[] { b.Size.X / 2 * rows[0].Length, b.Size.Y / 2 * rows[1].Length, b.Size.Z / 2 * rows[2].Length };
                return p =>
                {
                    double sum = 0;
                    for (int i = 0; i < 3; i++)
                    {
                        double q = D3.Dot(p - centre, rows[i]) / rows[i].Length;
                        // Only the part beyond the face counts: with a half size of 1, q = 1.5
                        // gives 0.5 and q = 0.3 gives 0.
                        double outside = Math.Max(Math.Abs(q) - half[i], 0);
                        sum += outside * outside;
                    }
                    return Math.Sqrt(sum);
                };
            }
            case SphereCollider s:
            {
                var centre = D3.Transform(s.Center, m);
                // The scale is taken from the X axis alone, so this holds for uniform scale only;
                // the capsule below relies on the same.
                double r = s.Radius * new Vector3(m.M11, m.M12, m.M13).Length();
                return p => (p - centre).Length - r;
            }
            case CapsuleCollider k:
            {
                var axis = k.Direction == 0 ? Vector3.UnitX : k.Direction == 1 ? Vector3.UnitY : Vector3.UnitZ;
                // A capsule no taller than its two caps has no straight part and becomes a sphere.
                float halfLen = MathF.Max(k.Height / 2 - k.Radius, 0);
                var p0 = D3.Transform(k.Center - axis * halfLen, m);
                var p1 = D3.Transform(k.Center + axis * halfLen, m);
                double r = k.Radius * new Vector3(m.M11, m.M12, m.M13).Length();
                return p => ReferenceRays.SegmentDistance(p, p0, p1) - r;
            }
            case MeshCollider mc:
            {
                var mesh = mc.Mesh!;
                var tris = new List<(D3, D3, D3)>();
                for (int i = 0; i < mesh.Triangles.Length; i += 3)
                    tris.Add((D3.Transform(mesh.Vertices[mesh.Triangles[i]], m), D3.Transform(mesh.Vertices[mesh.Triangles[i + 1]], m), D3.Transform(mesh.Vertices[mesh.Triangles[i + 2]], m)));
                var all = tris.ToArray();
                return p =>
                {
                    double best = double.PositiveInfinity;
                    foreach (var (a, b, c) in all) best = Math.Min(best, TriangleDistance(p, a, b, c));
                    return best;
                };
            }
            default: throw new ArgumentException(c.GetType().Name);
        }
    }

    public static double TriangleDistance(D3 p, D3 a, D3 b, D3 c)
    {
        var n = D3.Cross(b - a, c - a);
        double len = n.Length;
        // For a triangle without area this divides by zero and q becomes NaN. The three
        // comparisons are then false, and the edge distances, which use p and not q, give the
        // answer.
        var u = n * (1 / len);
        double h = D3.Dot(p - a, u);
        var q = p - u * h;
        // Inside when q is on the inner side of every edge.
        bool inside = D3.Dot(D3.Cross(b - a, q - a), n) >= 0 && D3.Dot(D3.Cross(c - b, q - b), n) >= 0 && D3.Dot(D3.Cross(a - c, q - c), n) >= 0;
        if (inside) return Math.Abs(h);
        return Math.Min(ReferenceRays.SegmentDistance(p, a, b), Math.Min(ReferenceRays.SegmentDistance(p, b, c), ReferenceRays.SegmentDistance(p, c, a)));
    }

    /// <summary>Distance from segment a-b to the shape (negative inside, for the solid primitives).</summary>
    public static double SegmentDistance(PointDistance f, D3 a, D3 b)
    {
        double lo = 0, hi = 1;
        // Since g * g = 1 - g, one of the two inner points is still in the right place after each
        // cut, so a round costs one new evaluation. Seventy rounds shrink the interval to about
        // 2e-15.
        const double g = 0.6180339887498949;
        double x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo);
        double f1 = f(a + (b - a) * x1), f2 = f(a + (b - a) * x2);
        for (int i = 0; i < 70; i++)
        {
            if (f1 <= f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - g * (hi - lo); f1 = f(a + (b - a) * x1); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + g * (hi - lo); f2 = f(a + (b - a) * x2); }
        }
        // The search only samples inside the segment, so the ends are added for the case where the
        // nearest point is an end.
        return Math.Min(Math.Min(f(a), f(b)), Math.Min(f1, f2));
    }

    /// <summary>First distance along dir at which the capsule (a-b, radius) touches; infinity if none within max; NaN if undecidable (grazing).</summary>
    public static double FirstContact(PointDistance f, D3 a, D3 b, double radius, D3 dir, double max, double grazing = 1e-4)
    {
        // Each call runs a whole golden-section search. One contact takes 181 calls of 74 point
        // distances each, about 13,400 in all, which matters when adding sweeps or triangles.
        double G(double t) => SegmentDistance(f, a + dir * t, b + dir * t) - radius;
        double lo = 0, hi = max;
        for (int i = 0; i < 60; i++)
        {
            double m1 = lo + (hi - lo) / 3, m2 = hi - (hi - lo) / 3;
            if (G(m1) <= G(m2)) hi = m2; else lo = m1;
        }
        double tmin = (lo + hi) / 2;
        double gmin = G(tmin);
        // When the closest approach is within the grazing margin of touching, rounding could
        // decide either way, so neither a hit nor a miss is claimed.
        if (Math.Abs(gmin) < grazing) return double.NaN;
        if (gmin > 0) return double.PositiveInfinity;
        // The capsule is expected to start clear of the shape, so G falls from positive at 0 to
        // negative at tmin and the first contact lies between them.
        double x = 0, y = tmin;
        for (int i = 0; i < 60; i++)
        {
            double m = (x + y) / 2;
            if (G(m) > 0) x = m; else y = m;
        }
        return y;
    }
}
