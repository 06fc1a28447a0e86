using System.Numerics;

namespace Difframa.Engine;

/// <summary>
/// The colliders of one host and the queries against them: rays, sphere and capsule sweeps, and
/// sphere and capsule overlaps. Reach it with <c>host.Physics()</c> or <see cref="Of"/>; the
/// static <see cref="Physics"/> class offers the same queries with the host as first argument.
/// <para>Only enabled colliders on active objects take part, filtered by their object's current
/// layer. A query without a mask uses <see cref="DefaultRaycastLayers"/> (every layer but
/// "Ignore Raycast"); an explicit mask is taken as it is. Distances are along unit directions;
/// a hit exactly at maxDistance counts. Main thread only.</para>
/// <para>Each collider keeps its world shape and box, rebuilt when its transform's
/// <see cref="Transform.Version"/> or its own settings change; a query tests the boxes, then the
/// shapes of the boxes met, nearest box first, and stops once the next box lies beyond the best hit.</para>
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Every layer except "Ignore Raycast": the mask used when a query gives none.</summary>
    public static readonly LayerMask DefaultRaycastLayers = new(~(1 << Layers.IgnoreRaycast));

    private readonly List<Collider> colliders = new();
    // The colliders whose boxes a query meets, sorted by where it enters them; reused between queries.
    private Collider[] candidates = new Collider[64];
    private float[] candidateKeys = new float[64];

    internal PhysicsWorld(EngineHost host) { Host = host; }

    public EngineHost Host { get; }

    /// <summary>The physics world of a host, created on first use.</summary>
    public static PhysicsWorld Of(EngineHost host) => host.Service(static h => new PhysicsWorld(h));

    /// <summary>The colliders taking part now (enabled, on active objects).</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider c)
    {
        if (c.WorldIndex >= 0) return;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void Remove(Collider c)
    {
        int i = c.WorldIndex;
        if (i < 0 || i >= colliders.Count || colliders[i] != c) return;
        int last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].WorldIndex = i;
        colliders.RemoveAt(last);
        c.WorldIndex = -1;
    }

    internal static bool UsableRay(in Ray ray, float maxDistance) =>
        maxDistance >= 0 && ray.Direction != Vector3.Zero && float.IsFinite(ray.Origin.X + ray.Origin.Y + ray.Origin.Z + ray.Direction.X + ray.Direction.Y + ray.Direction.Z);

    /// <summary>
    /// The nearest collider the ray hits within maxDistance on the mask's layers. A ray that starts
    /// inside a collider does not hit that collider (for a mesh: only front faces are hit).
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null)
    {
        hit = default;
        if (!UsableRay(ray, maxDistance)) return false;
        var inv = MeshTree.SafeInverse(ray.Direction);
        int n = Gather(ray.Origin, inv, Vector3.Zero, maxDistance, layerMask ?? DefaultRaycastLayers);
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < n; i++)
        {
            if (candidateKeys[i] > best) break;
            if (candidates[i].RaycastShape(ray, best, out var h) && (!found || h.Distance < best))
            {
                hit = h;
                best = h.Distance;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Every collider the ray hits within maxDistance, one hit each (its nearest), nearest first.
    /// Clears and fills results; returns the count.
    /// </summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null)
    {
        results.Clear();
        if (!UsableRay(ray, maxDistance)) return 0;
        var inv = MeshTree.SafeInverse(ray.Direction);
        int n = Gather(ray.Origin, inv, Vector3.Zero, maxDistance, layerMask ?? DefaultRaycastLayers);
        for (int i = 0; i < n; i++)
            if (candidates[i].RaycastShape(ray, maxDistance, out var h)) results.Add(h);
        results.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return results.Count;
    }

    /// <summary>
    /// Sweeps a sphere along a direction: the first collider it touches within maxDistance. See
    /// <see cref="CapsuleCast"/> for how starting overlaps are reported.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null) =>
        CapsuleCast(origin, origin, radius, direction, out hit, maxDistance, layerMask);

    /// <summary>
    /// Sweeps a capsule (the centres of its two end spheres and its radius) along a direction
    /// (normalised here): the first collider it touches within maxDistance. <see cref="RaycastHit.Distance"/> is how far
    /// the capsule moves before touching, <see cref="RaycastHit.Point"/> the contact on the
    /// collider and <see cref="RaycastHit.Normal"/> points from the collider toward the capsule.
    /// A collider (or mesh triangle) that the capsule already overlaps is reported at distance 0
    /// with its push-out normal when the capsule moves further into it, and is passed over when
    /// the capsule moves out of it or along it, so a walker standing against a wall can leave it.
    /// </summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null)
    {
        hit = default;
        CheckRadius(radius);
        var dir = Vec3.NormalizeSafe(direction);
        if (dir == Vector3.Zero || !(maxDistance >= 0) || !Finite(point1) || !Finite(point2)) return false;
        var r = new Vector3(radius);
        var lo = Vector3.Min(point1, point2) - r;
        var hi = Vector3.Max(point1, point2) + r;
        int n = Gather((lo + hi) * 0.5f, MeshTree.SafeInverse(dir), (hi - lo) * 0.5f, maxDistance, layerMask ?? DefaultRaycastLayers);
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < n; i++)
        {
            if (candidateKeys[i] > best) break;
            if (!candidates[i].SweepShape(point1, point2, radius, dir, best, out var h)) continue;
            bool closer = !found || h.Distance < best || (h.Distance == best && Vector3.Dot(dir, h.Normal) < Vector3.Dot(dir, hit.Normal));
            if (!closer) continue;
            hit = h;
            best = h.Distance;
            found = true;
        }
        return found;
    }

    /// <summary>Every collider a sphere overlaps, with push-out directions and depths. Clears and fills results.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<OverlapHit> results, LayerMask? layerMask = null) =>
        OverlapCapsule(center, center, radius, results, layerMask);

    /// <summary>
    /// Every collider a capsule (end-sphere centres and radius) overlaps, one entry each. Moving
    /// the capsule by Normal × Depth ends the overlap with that collider; with several colliders,
    /// push out of one and query again. Touching without overlap is not reported.
    /// Clears and fills results; returns the count.
    /// </summary>
    public int OverlapCapsule(Vector3 point1, Vector3 point2, float radius, List<OverlapHit> results, LayerMask? layerMask = null)
    {
        results.Clear();
        CheckRadius(radius);
        if (!Finite(point1) || !Finite(point2)) return 0;
        var r = new Vector3(radius);
        var lo = Vector3.Min(point1, point2) - r;
        var hi = Vector3.Max(point1, point2) + r;
        int mask = (layerMask ?? DefaultRaycastLayers).Value;
        foreach (var c in colliders)
        {
            if (!InMask(mask, c)) continue;
            c.Refresh();
            if (!c.HasShape) continue;
            var min = c.AabbMin;
            var max = c.AabbMax;
            if (min.X > hi.X || max.X < lo.X || min.Y > hi.Y || max.Y < lo.Y || min.Z > hi.Z || max.Z < lo.Z) continue;
            if (c.OverlapShape(point1, point2, radius, out var h)) results.Add(h);
        }
        return results.Count;
    }

    /// <summary>
    /// Colliders on the mask whose box, grown by halfSize, the ray from origin meets within
    /// maxDistance, sorted by where it enters.
    /// </summary>
    private int Gather(Vector3 origin, Vector3 inv, Vector3 halfSize, float maxDistance, LayerMask layerMask)
    {
        int mask = layerMask.Value;
        int n = 0;
        foreach (var c in colliders)
        {
            if (!InMask(mask, c)) continue;
            c.Refresh();
            if (!c.HasShape) continue;
            if (!MeshTree.Slab(c.AabbMin - halfSize, c.AabbMax + halfSize, origin, inv, maxDistance, out float enter)) continue;
            if (n == candidates.Length)
            {
                Array.Resize(ref candidates, n * 2);
                Array.Resize(ref candidateKeys, n * 2);
            }
            candidates[n] = c;
            candidateKeys[n] = enter;
            n++;
        }
        if (n > 1) Array.Sort(candidateKeys, candidates, 0, n);
        return n;
    }

    private static bool InMask(int mask, Collider c)
    {
        int layer = c.Layer;
        return layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X + v.Y + v.Z);

    private static void CheckRadius(float radius)
    {
        if (!(radius > 0) || !float.IsFinite(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A query sphere or capsule needs a positive, finite radius");
    }
}
