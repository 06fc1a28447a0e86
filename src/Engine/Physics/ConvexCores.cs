using System.Numerics;

namespace Difframa.Engine;

/// <summary>
/// A convex shape described as a core (point, segment, box or triangle) grown by a radius. Sweeps
/// and overlaps of a query capsule (a segment grown by its own radius) work on distances between
/// cores, so one routine serves every collider kind.
/// </summary>
internal interface IConvexCore
{
    float Radius { get; }

    /// <summary>Nearest points of the query segment a-b and this core.</summary>
    void Closest(Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onCore);

    /// <summary>
    /// For a query segment that touches or crosses the core: the unit direction to move the segment
    /// out along, how far it must move so the cores are <paramref name="clearance"/> apart, and a
    /// point on the shape's surface there.
    /// </summary>
    void Separate(Vector3 a, Vector3 b, float clearance, out Vector3 normal, out float depth, out Vector3 point);
}

internal readonly struct PointCore : IConvexCore
{
    private readonly Vector3 center;

    public PointCore(Vector3 center, float radius) { this.center = center; Radius = radius; }

    public float Radius { get; }

    public void Closest(Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onCore)
    {
        onSegment = Vector3.Lerp(a, b, ClosestPoints.SegmentPoint(a, b, center));
        onCore = center;
    }

    public void Separate(Vector3 a, Vector3 b, float clearance, out Vector3 normal, out float depth, out Vector3 point)
    {
        // The segment runs through the centre: any direction across it clears it by the same amount.
        normal = ConvexCoreMath.AnyPerpendicular(b - a);
        depth = clearance;
        point = center + normal * Radius;
    }
}

internal readonly struct SegmentCore : IConvexCore
{
    private readonly Vector3 p0, p1;

    public SegmentCore(Vector3 p0, Vector3 p1, float radius) { this.p0 = p0; this.p1 = p1; Radius = radius; }

    public float Radius { get; }

    public void Closest(Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onCore) =>
        ClosestPoints.SegmentSegment(a, b, p0, p1, out onSegment, out onCore);

    public void Separate(Vector3 a, Vector3 b, float clearance, out Vector3 normal, out float depth, out Vector3 point)
    {
        // Crossing cores: moving along the common perpendicular by the clearance separates them exactly.
        var n = Vector3.Cross(b - a, p1 - p0);
        normal = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : ConvexCoreMath.AnyPerpendicular(b - a == Vector3.Zero ? p1 - p0 : b - a);
        depth = clearance;
        ClosestPoints.SegmentSegment(a, b, p0, p1, out _, out var onCore);
        point = onCore + normal * Radius;
    }
}

internal readonly struct BoxCore : IConvexCore
{
    private readonly OrientedBox box;

    public BoxCore(in OrientedBox box) { this.box = box; }

    public float Radius => 0;

    public void Closest(Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onCore) =>
        ClosestPoints.SegmentBox(a, b, box, out onSegment, out onCore);

    public void Separate(Vector3 a, Vector3 b, float clearance, out Vector3 normal, out float depth, out Vector3 point)
    {
        // Push across the face that needs the least travel to put the whole segment beyond it.
        var la = box.ToLocal(a);
        var lb = box.ToLocal(b);
        var e = box.Extents;
        depth = float.PositiveInfinity;
        int axis = 1;
        float sign = 1;
        for (int i = 0; i < 3; i++)
        {
            float lo = MathF.Min(Comp(la, i), Comp(lb, i)), hi = MathF.Max(Comp(la, i), Comp(lb, i));
            float up = Comp(e, i) + clearance - lo;
            float down = Comp(e, i) + clearance + hi;
            if (up < depth) { depth = up; axis = i; sign = 1; }
            if (down < depth) { depth = down; axis = i; sign = -1; }
        }
        normal = box.Axis(axis) * sign;
        // The surface point: the deepest end of the segment brought onto that face.
        var deepest = sign * Comp(la, axis) < sign * Comp(lb, axis) ? la : lb;
        var onFace = Vector3.Clamp(deepest, -e, e);
        onFace = With(onFace, axis, sign * Comp(e, axis));
        point = box.ToWorld(onFace);
    }

    private static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static Vector3 With(Vector3 v, int i, float value) =>
        i == 0 ? new Vector3(value, v.Y, v.Z) : i == 1 ? new Vector3(v.X, value, v.Z) : new Vector3(v.X, v.Y, value);
}

/// <summary>A triangle, solid from both sides for sweeps and overlaps.</summary>
internal readonly struct TriangleCore : IConvexCore
{
    private readonly Vector3 v0, v1, v2;

    public TriangleCore(Vector3 v0, Vector3 v1, Vector3 v2) { this.v0 = v0; this.v1 = v1; this.v2 = v2; }

    public float Radius => 0;

    public void Closest(Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onCore) =>
        ClosestPoints.SegmentTriangle(a, b, v0, v1, v2, out onSegment, out onCore);

    public void Separate(Vector3 a, Vector3 b, float clearance, out Vector3 normal, out float depth, out Vector3 point)
    {
        var n = Vector3.Cross(v1 - v0, v2 - v0);
        if (n.LengthSquared() < 1e-30f)
        {
            // A sliver: treat it as its longest edge.
            new SegmentCore(v0, v1, 0).Separate(a, b, clearance, out normal, out depth, out point);
            return;
        }
        n = Vector3.Normalize(n);
        float sa = Vector3.Dot(a - v0, n), sb = Vector3.Dot(b - v0, n);
        // Out through whichever side needs less travel, front or back.
        float front = clearance - MathF.Min(sa, sb);
        float back = clearance + MathF.Max(sa, sb);
        if (front <= back) { normal = n; depth = front; }
        else { normal = -n; depth = back; }
        ClosestPoints.SegmentTriangle(a, b, v0, v1, v2, out _, out point);
    }
}

internal static class ConvexCoreMath
{
    public static Vector3 AnyPerpendicular(Vector3 v)
    {
        if (v.LengthSquared() < 1e-20f) return Vector3.UnitY;
        var other = MathF.Abs(v.Y) < 0.9f * v.Length() ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(v, other));
    }
}
