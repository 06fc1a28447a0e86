using System.Numerics;
using System.Runtime.CompilerServices;

namespace Difframa.Engine;

/// <summary>
/// A shape for ray queries, sweeps and overlaps, following its object's transform (position,
/// rotation, scale and parents) and on its object's layer. It takes part while it is enabled on an
/// active object: it joins the host's <see cref="PhysicsWorld"/> in OnEnable and leaves it in
/// OnDisable (so also when its object is deactivated or destroyed).
/// <para>Closed shapes are solid: a ray that starts inside one does not hit it. Mesh colliders are
/// one-sided for rays (only front faces are hit) and solid from both sides for sweeps and overlaps.</para>
/// </summary>
public abstract class Collider : Behaviour
{
    private int cachedTransformVersion = -1;
    private int cachedShapeVersion = -1;
    private int shapeVersion;
    private bool hasShape;
    private Vector3 aabbMin, aabbMax;

    internal PhysicsWorld? World { get; set; }
    internal int WorldIndex { get; set; } = -1;

    // Held directly: queries read them for every collider, and a component never changes object.
    private Transform? ownTransform;
    private GameObject? ownObject;

    internal int Layer => (ownObject ??= GameObject).Layer;

    /// <summary>The world-aligned box around the collider in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return hasShape ? Bounds.FromMinMax(aabbMin, aabbMax) : new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    /// <summary>
    /// Casts a ray against this collider alone, whatever its layer. False when the collider is not
    /// enabled on an active object, when the ray starts inside it, or when it is further than maxDistance.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!IsActiveAndEnabled || !PhysicsWorld.UsableRay(ray, maxDistance)) return false;
        Refresh();
        return hasShape && RaycastShape(ray, maxDistance, out hit);
    }

    protected internal override void OnEnable()
    {
        World = PhysicsWorld.Of(Host);
        World.Add(this);
    }

    protected internal override void OnDisable() => World?.Remove(this);

    /// <summary>Size, centre, mesh or other own setting changed: rebuild the world shape on next use.</summary>
    private protected void ShapeChanged() => shapeVersion++;

    internal bool HasShape => hasShape;
    internal Vector3 AabbMin => aabbMin;
    internal Vector3 AabbMax => aabbMax;

    /// <summary>Brings the cached world shape up to date with the transform and the collider's settings.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Refresh()
    {
        var t = ownTransform;
        if (t is not null && t.Version == cachedTransformVersion && shapeVersion == cachedShapeVersion && !(HasSource && SourceChanged())) return;
        Rebuild();
    }

    private void Rebuild()
    {
        var t = ownTransform ??= Transform;
        int tv = t.Version;
        var m = t.LocalToWorldMatrix;
        hasShape = IsFinite(m) && BuildShape(m, t, out aabbMin, out aabbMax);
        if (hasShape)
        {
            // A hair of padding keeps the box tests conservative for surfaces lying on the box's faces.
            var ext = aabbMax - aabbMin;
            float pad = (MathF.Max(MathF.Max(ext.X, ext.Y), ext.Z) + MaxAbs(aabbMin) + MaxAbs(aabbMax)) * 1e-6f;
            aabbMin -= new Vector3(pad);
            aabbMax += new Vector3(pad);
        }
        cachedTransformVersion = tv;
        cachedShapeVersion = shapeVersion;
    }

    /// <summary>Builds the world shape from the object's matrix; false when there is nothing to hit.</summary>
    internal abstract bool BuildShape(in Matrix4x4 localToWorld, Transform transform, out Vector3 min, out Vector3 max);

    /// <summary>True when something outside the collider (a mesh's contents) changed since the last build.</summary>
    internal virtual bool SourceChanged() => false;

    /// <summary>Set by colliders whose shape comes from outside (a mesh), so only they pay for <see cref="SourceChanged"/>.</summary>
    private protected bool HasSource { get; init; }

    /// <summary>Nearest hit of a usable ray on the current shape, the ray starting outside.</summary>
    internal abstract bool RaycastShape(in Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>Overlap of the query capsule (segment a-b grown by radius) with the current shape.</summary>
    internal abstract bool OverlapShape(Vector3 a, Vector3 b, float radius, out OverlapHit hit);

    /// <summary>First contact of the query capsule moving along the unit direction within maxDistance.</summary>
    internal abstract bool SweepShape(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance, out RaycastHit hit);

    /// <summary>Length of each local axis in the world: the scale along it.</summary>
    private protected static Vector3 AxisScales(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    private protected static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y)), MathF.Abs(v.Z));

    private static bool IsFinite(in Matrix4x4 m) =>
        float.IsFinite(m.M11 + m.M12 + m.M13 + m.M21 + m.M22 + m.M23 + m.M31 + m.M32 + m.M33 + m.M41 + m.M42 + m.M43);
}
