using System.Numerics;

namespace Difframa.Engine;

/// <summary>A sphere; its radius grows with the largest of the object's axis scales.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private Vector3 worldCenter;
    private float worldRadius;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    /// <summary>Radius in the object's local space (default 0.5).</summary>
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    internal override bool BuildShape(in Matrix4x4 m, Transform transform, out Vector3 min, out Vector3 max)
    {
        var s = AxisScales(m);
        worldCenter = Vector3.Transform(center, m);
        worldRadius = MathF.Abs(radius) * MathF.Max(MathF.Max(s.X, s.Y), s.Z);
        min = worldCenter - new Vector3(worldRadius);
        max = worldCenter + new Vector3(worldRadius);
        return worldRadius > 0 && float.IsFinite(worldRadius);
    }

    internal override bool RaycastShape(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var oc = ray.Origin - worldCenter;
        float b = Vector3.Dot(oc, ray.Direction);
        float c = oc.LengthSquared() - worldRadius * worldRadius;
        // Inside: no hit. Outside and heading away: no hit.
        if (c < 0 || b > 0) return false;
        // Solve from a point just before the sphere: far origins would lose digits.
        float skip = MathF.Max(0, -b - worldRadius * 1.01f);
        if (skip > 0)
        {
            oc += ray.Direction * skip;
            b = Vector3.Dot(oc, ray.Direction);
            c = oc.LengthSquared() - worldRadius * worldRadius;
        }
        float disc = b * b - c;
        if (disc < 0) return false;
        float root = MathF.Sqrt(disc);
        // c / (-b + root) is the near root without the cancellation of -b - root.
        float denom = -b + root;
        float t = (denom > 0 ? c / denom : 0) + skip;
        if (t > maxDistance) return false;
        var p = ray.GetPoint(t);
        hit = new RaycastHit(p, Vec3.NormalizeSafe(p - worldCenter), t, this, -1);
        return true;
    }

    internal override bool OverlapShape(Vector3 a, Vector3 b, float radius, out OverlapHit hit)
    {
        hit = default;
        if (!ShapeQuery.Overlap(new PointCore(worldCenter, worldRadius), a, b, radius, out var c)) return false;
        hit = new OverlapHit(this, c.Point, c.Normal, c.Depth, -1);
        return true;
    }

    internal override bool SweepShape(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!ShapeQuery.Sweep(new PointCore(worldCenter, worldRadius), a, b, radius, direction, maxDistance, out float t, out var c)) return false;
        hit = new RaycastHit(c.Point, c.Normal, t, this, -1);
        return true;
    }
}
