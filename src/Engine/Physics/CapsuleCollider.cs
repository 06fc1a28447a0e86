using System.Numerics;

namespace Difframa.Engine;

/// <summary>
/// A capsule along one of the object's axes: a cylinder of the given radius capped by two half
/// spheres, <see cref="Height"/> long from end to end. The height scales with the object's scale
/// along that axis, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;
    private Vector3 p0, p1;
    private float worldRadius;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    /// <summary>Radius in the object's local space (default 0.5).</summary>
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    /// <summary>Length from end to end, caps included (default 2); never less than twice the radius in effect.</summary>
    public float Height { get => height; set { height = value; ShapeChanged(); } }

    /// <summary>The local axis the capsule runs along: 0 = X, 1 = Y (default), 2 = Z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Capsule direction is 0 (X), 1 (Y) or 2 (Z)");
            direction = value;
            ShapeChanged();
        }
    }

    internal override bool BuildShape(in Matrix4x4 m, Transform transform, out Vector3 min, out Vector3 max)
    {
        var s = AxisScales(m);
        float along = Comp(s, direction);
        float across = direction switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        worldRadius = MathF.Abs(radius) * across;
        float half = MathF.Max(MathF.Abs(height) * 0.5f * along - worldRadius, 0f);
        var axis = Vector3.Transform(direction == 0 ? Vector3.UnitX : direction == 1 ? Vector3.UnitY : Vector3.UnitZ, transform.Rotation);
        var c = Vector3.Transform(center, m);
        p0 = c - axis * half;
        p1 = c + axis * half;
        var r = new Vector3(worldRadius);
        min = Vector3.Min(p0, p1) - r;
        max = Vector3.Max(p0, p1) + r;
        return worldRadius > 0 && float.IsFinite(worldRadius + half);
    }

    internal override bool RaycastShape(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var o = ray.Origin;
        var d = ray.Direction;
        float r2 = worldRadius * worldRadius;
        // Starting inside: no hit.
        if (Vector3.DistanceSquared(o, Vector3.Lerp(p0, p1, ClosestPoints.SegmentPoint(p0, p1, o))) < r2) return false;

        // Solve from a point just before the capsule's bounding sphere: far origins would lose digits.
        var mid = (p0 + p1) * 0.5f;
        float skip = MathF.Max(0, Vector3.Dot(mid - o, d) - (Vector3.Distance(p0, mid) + worldRadius) * 1.01f);
        o += d * skip;

        // The capsule is the cylinder's side plus two spheres; from outside, the first entry is the
        // nearest entry into any of them (a flat cylinder end lies inside its sphere).
        float best = float.PositiveInfinity;
        var axis = p1 - p0;
        float len = axis.Length();
        if (len > 1e-9f)
        {
            var u = axis / len;
            var m = o - p0;
            float md = Vector3.Dot(m, u), nd = Vector3.Dot(d, u);
            var mp = m - u * md;
            var dp = d - u * nd;
            float a = dp.LengthSquared(), b = Vector3.Dot(mp, dp), c = mp.LengthSquared() - r2;
            if (a > 1e-12f && c >= 0 && b < 0)
            {
                float disc = b * b - a * c;
                if (disc >= 0)
                {
                    float t = c / (-b + MathF.Sqrt(disc));
                    float along = md + t * nd;
                    if (along >= 0 && along <= len) best = t;
                }
            }
        }
        best = MathF.Min(best, SphereEntry(o, d, p0, r2));
        best = MathF.Min(best, SphereEntry(o, d, p1, r2));
        if (float.IsPositiveInfinity(best)) return false;
        best += skip;
        if (!(best <= maxDistance)) return false;
        var p = o + d * (best - skip);
        var onAxis = Vector3.Lerp(p0, p1, ClosestPoints.SegmentPoint(p0, p1, p));
        hit = new RaycastHit(p, Vec3.NormalizeSafe(p - onAxis), best, this, -1);
        return true;
    }

    private static float SphereEntry(Vector3 o, Vector3 d, Vector3 center, float r2)
    {
        var oc = o - center;
        float b = Vector3.Dot(oc, d), c = oc.LengthSquared() - r2;
        if (c < 0 || b > 0) return float.PositiveInfinity;
        float disc = b * b - c;
        if (disc < 0) return float.PositiveInfinity;
        float denom = -b + MathF.Sqrt(disc);
        return denom > 0 ? c / denom : 0;
    }

    internal override bool OverlapShape(Vector3 a, Vector3 b, float radius, out OverlapHit hit)
    {
        hit = default;
        if (!ShapeQuery.Overlap(new SegmentCore(p0, p1, worldRadius), a, b, radius, out var c)) return false;
        hit = new OverlapHit(this, c.Point, c.Normal, c.Depth, -1);
        return true;
    }

    internal override bool SweepShape(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!ShapeQuery.Sweep(new SegmentCore(p0, p1, worldRadius), a, b, radius, direction, maxDistance, out float t, out var c)) return false;
        hit = new RaycastHit(c.Point, c.Normal, t, this, -1);
        return true;
    }
}
