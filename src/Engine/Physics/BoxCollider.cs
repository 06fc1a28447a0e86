using System.Numerics;

namespace Difframa.Engine;

/// <summary>
/// A box in the object's own axes, scaled by the object's scale along them. Under a rotated,
/// non-uniformly scaled parent (skew) it stays a box with the object's world rotation.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private OrientedBox box;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    /// <summary>Size of the box in the object's local space (default 1, 1, 1).</summary>
    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }

    internal override bool BuildShape(in Matrix4x4 m, Transform transform, out Vector3 min, out Vector3 max)
    {
        var rot = transform.Rotation;
        var c = Vector3.Transform(center, m);
        var ext = Vector3.Abs(size) * 0.5f * AxisScales(m);
        box = new OrientedBox(c, Vector3.Transform(Vector3.UnitX, rot), Vector3.Transform(Vector3.UnitY, rot), Vector3.Transform(Vector3.UnitZ, rot), ext);
        var e = box.AabbExtents;
        min = c - e;
        max = c + e;
        return float.IsFinite(e.X + e.Y + e.Z);
    }

    internal override bool RaycastShape(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var o = box.ToLocal(ray.Origin);
        var d = box.DirectionToLocal(ray.Direction);
        var e = box.Extents;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = Comp(o, i), di = Comp(d, i), ei = Comp(e, i);
            if (di == 0)
            {
                if (oi < -ei || oi > ei) return false;
                continue;
            }
            float t1 = (-ei - oi) / di, t2 = (ei - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; axis = i; }
            if (t2 < exit) exit = t2;
        }
        // Starting inside (enter behind the origin) is no hit; so is a box behind or beyond reach.
        if (axis < 0 || enter > exit || enter < 0 || enter > maxDistance) return false;
        var normal = box.Axis(axis) * (Comp(d, axis) > 0 ? -1f : 1f);
        hit = new RaycastHit(ray.GetPoint(enter), normal, enter, this, -1);
        return true;
    }

    internal override bool OverlapShape(Vector3 a, Vector3 b, float radius, out OverlapHit hit)
    {
        hit = default;
        if (!ShapeQuery.Overlap(new BoxCore(box), a, b, radius, out var c)) return false;
        hit = new OverlapHit(this, c.Point, c.Normal, c.Depth, -1);
        return true;
    }

    internal override bool SweepShape(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!ShapeQuery.Sweep(new BoxCore(box), a, b, radius, direction, maxDistance, out float t, out var c)) return false;
        hit = new RaycastHit(c.Point, c.Normal, t, this, -1);
        return true;
    }
}
