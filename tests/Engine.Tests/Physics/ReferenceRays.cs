using System.Numerics;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>
/// A brute-force ray reference in double precision, independent of the engine's shape code: boxes
/// and meshes as world triangles tested one by one, spheres and capsules by root-finding on the
/// convex distance along the ray. Each shape can be grown or shrunk by a tolerance, so a ray that
/// grazes an edge or starts on a surface is recognised as undecidable rather than miscounted.
/// </summary>
internal sealed class ReferenceRays
{
    private readonly List<Shape> shapes = new();

    private abstract class Shape
    {
        public required Collider Collider { get; init; }
        public abstract double Hit(D3 o, D3 d, double tolerance);
    }

    private sealed class TriangleShape : Shape
    {
        public required (D3 A, D3 B, D3 C)[] Triangles { get; init; }

        public override double Hit(D3 o, D3 d, double tol)
        {
            double best = double.PositiveInfinity;
            foreach (var (a, b, c) in Triangles)
            {
                // Moeller-Trumbore, one-sided: front faces have cross(b - a, c - a) against the ray.
                var e1 = b - a; var e2 = c - a;
                var n = D3.Cross(e1, e2);
                if (D3.Dot(n, d) >= 0) continue;
                var p = D3.Cross(d, e2);
                double det = D3.Dot(e1, p);
                var s = o - a;
                double u = D3.Dot(s, p) / det;
                var q = D3.Cross(s, e1);
                double v = D3.Dot(d, q) / det;
                double t = D3.Dot(e2, q) / det;
                if (u < -tol || v < -tol || u + v > 1 + tol || t < -tol * 10) continue;
                best = Math.Min(best, Math.Max(t, 0));
            }
            return best;
        }
    }

    private sealed class RoundShape : Shape
    {
        public required D3 P0 { get; init; }
        public required D3 P1 { get; init; }
        public required double Radius { get; init; }

        public override double Hit(D3 o, D3 d, double tol)
        {
            double r = Radius * (1 + tol);
            double F(double t) => SegmentDistance(o + d * t, P0, P1) - r;
            if (F(0) < 0) return double.PositiveInfinity; // starts inside
            // The distance along a line to a convex set is convex: find its lowest point, then the first root before it.
            double lo = 0, hi = 200;
            for (int i = 0; i < 200; i++)
            {
                double m1 = lo + (hi - lo) / 3, m2 = hi - (hi - lo) / 3;
                if (F(m1) <= F(m2)) hi = m2; else lo = m1;
            }
            double tmin = (lo + hi) / 2;
            if (F(tmin) > 0) return double.PositiveInfinity;
            double a = 0, b = tmin;
            for (int i = 0; i < 200; i++)
            {
                double m = (a + b) / 2;
                if (F(m) > 0) a = m; else b = m;
            }
            return b;
        }
    }

    public static double SegmentDistance(D3 p, D3 a, D3 b)
    {
        var ab = b - a;
        double len2 = D3.Dot(ab, ab);
        double s = len2 <= 0 ? 0 : Math.Clamp(D3.Dot(p - a, ab) / len2, 0, 1);
        return (p - (a + ab * s)).Length;
    }

    public void AddBox(BoxCollider box)
    {
        var m = box.Transform.LocalToWorldMatrix;
        var h = box.Size / 2;
        var corners = new D3[8];
        for (int i = 0; i < 8; i++)
        {
            var local = box.Center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            corners[i] = D3.Transform(local, m);
        }
        var centre = D3.Transform(box.Center, m);
        int[][] faces = { new[] { 0, 2, 6, 4 }, new[] { 1, 3, 7, 5 }, new[] { 0, 1, 5, 4 }, new[] { 2, 3, 7, 6 }, new[] { 0, 1, 3, 2 }, new[] { 4, 5, 7, 6 } };
        var tris = new List<(D3, D3, D3)>();
        foreach (var f in faces)
        {
            AddOutward(tris, corners[f[0]], corners[f[1]], corners[f[2]], centre);
            AddOutward(tris, corners[f[0]], corners[f[2]], corners[f[3]], centre);
        }
        shapes.Add(new TriangleShape { Collider = box, Triangles = tris.ToArray() });
    }

    private static void AddOutward(List<(D3, D3, D3)> tris, D3 a, D3 b, D3 c, D3 inside)
    {
        var n = D3.Cross(b - a, c - a);
        if (D3.Dot(n, (a + b + c) * (1.0 / 3) - inside) < 0) (b, c) = (c, b);
        tris.Add((a, b, c));
    }

    public void AddMesh(MeshCollider mc)
    {
        var m = mc.Transform.LocalToWorldMatrix;
        var mesh = mc.Mesh!;
        bool mirrored = m.GetDeterminant() < 0;
        var tris = new List<(D3, D3, D3)>();
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = D3.Transform(mesh.Vertices[mesh.Triangles[i]], m);
            var b = D3.Transform(mesh.Vertices[mesh.Triangles[i + 1]], m);
            var c = D3.Transform(mesh.Vertices[mesh.Triangles[i + 2]], m);
            // A mirroring transform turns the winding; the outside stays the outside.
            tris.Add(mirrored ? (a, c, b) : (a, b, c));
        }
        shapes.Add(new TriangleShape { Collider = mc, Triangles = tris.ToArray() });
    }

    /// <summary>A sphere or capsule under a uniform scale: its world end-sphere centres and radius.</summary>
    public void AddRound(Collider c, Vector3 localP0, Vector3 localP1, float localRadius)
    {
        var m = c.Transform.LocalToWorldMatrix;
        double scale = new Vector3(m.M11, m.M12, m.M13).Length();
        shapes.Add(new RoundShape { Collider = c, P0 = D3.Transform(localP0, m), P1 = D3.Transform(localP1, m), Radius = localRadius * scale });
    }

    public void Add(Collider c)
    {
        switch (c)
        {
            case BoxCollider b: AddBox(b); break;
            case MeshCollider mc: AddMesh(mc); break;
            case SphereCollider s: AddRound(s, s.Center, s.Center, s.Radius); break;
            case CapsuleCollider k:
                var axis = k.Direction == 0 ? Vector3.UnitX : k.Direction == 1 ? Vector3.UnitY : Vector3.UnitZ;
                float half = MathF.Max(k.Height / 2 - k.Radius, 0);
                AddRound(k, k.Center - axis * half, k.Center + axis * half, k.Radius);
                break;
            default: throw new ArgumentException(c.GetType().Name);
        }
    }

    /// <summary>Nearest hit per collider, at a tolerance (positive grows the shapes, negative shrinks them).</summary>
    public List<(Collider Collider, double Distance)> HitsAll(Ray ray, double tolerance, Func<Collider, bool> include)
    {
        var o = new D3(ray.Origin);
        var d = new D3(ray.Direction);
        var list = new List<(Collider, double)>();
        foreach (var s in shapes)
        {
            if (!include(s.Collider)) continue;
            double t = s.Hit(o, d, tolerance);
            if (!double.IsPositiveInfinity(t)) list.Add((s.Collider, t));
        }
        return list;
    }
}

/// <summary>A double-precision vector for the reference.</summary>
internal readonly record struct D3(double X, double Y, double Z)
{
    public D3(Vector3 v) : this(v.X, v.Y, v.Z) { }

    public static D3 operator +(D3 a, D3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static D3 operator -(D3 a, D3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static D3 operator *(D3 a, double s) => new(a.X * s, a.Y * s, a.Z * s);
    public static double Dot(D3 a, D3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
    public static D3 Cross(D3 a, D3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
    public double Length => Math.Sqrt(Dot(this, this));

    public static D3 Transform(Vector3 v, Matrix4x4 m) => new(
        v.X * (double)m.M11 + v.Y * (double)m.M21 + v.Z * (double)m.M31 + m.M41,
        v.X * (double)m.M12 + v.Y * (double)m.M22 + v.Z * (double)m.M32 + m.M42,
        v.X * (double)m.M13 + v.Y * (double)m.M23 + v.Z * (double)m.M33 + m.M43);
}
