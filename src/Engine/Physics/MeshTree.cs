using System.Numerics;
using System.Runtime.CompilerServices;
using Difframa.Engine.Rendering;

namespace Difframa.Engine;

/// <summary>
/// A bounding-volume tree over a mesh's triangles, in the mesh's own coordinates. Built once per
/// mesh content (version and arrays) and shared by every collider that uses the mesh; colliders
/// bring their transform to it by moving the query into mesh space.
/// </summary>
internal sealed class MeshTree
{
    private const int LeafSize = 4;

    // Keyed weakly so a mesh that is dropped takes its tree with it.
    private static readonly ConditionalWeakTable<Mesh, MeshTree> cache = new();

    private struct Node
    {
        public Vector3 Min, Max;
        // Leaf: first triangle and count > 0. Inner: Count == 0, children at this + 1 and Right.
        public int First, Count, Right;
    }

    private readonly Node[] nodes;
    private readonly Vector3[] ta, tb, tc;
    private readonly int[] triangleIds;
    private readonly int version;
    private readonly Vector3[] sourceVertices;
    private readonly int[] sourceTriangles;

    public static MeshTree For(Mesh mesh)
    {
        if (cache.TryGetValue(mesh, out var tree) && tree.Matches(mesh)) return tree;
        tree = new MeshTree(mesh);
        cache.AddOrUpdate(mesh, tree);
        return tree;
    }

    public bool Matches(Mesh mesh) =>
        mesh.Version == version && ReferenceEquals(mesh.Vertices, sourceVertices) && ReferenceEquals(mesh.Triangles, sourceTriangles);

    public bool IsEmpty => triangleIds.Length == 0;

    /// <summary>Index in the mesh's triangle list of the triangle in tree slot k.</summary>
    public int TriangleId(int slot) => triangleIds[slot];

    public void Corners(int slot, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = ta[slot]; b = tb[slot]; c = tc[slot];
    }

    public Vector3 Min => nodes.Length > 0 ? nodes[0].Min : Vector3.Zero;
    public Vector3 Max => nodes.Length > 0 ? nodes[0].Max : Vector3.Zero;

    private MeshTree(Mesh mesh)
    {
        version = mesh.Version;
        sourceVertices = mesh.Vertices;
        sourceTriangles = mesh.Triangles;
        var verts = mesh.Vertices;
        var tris = mesh.Triangles;

        // Triangles with an index out of range or a non-finite corner are left out; the rest keep their index.
        var ids = new List<int>(tris.Length / 3);
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= (uint)verts.Length || (uint)b >= (uint)verts.Length || (uint)c >= (uint)verts.Length) continue;
            if (!Finite(verts[a]) || !Finite(verts[b]) || !Finite(verts[c])) continue;
            ids.Add(i / 3);
        }
        int n = ids.Count;
        var order = ids.ToArray();
        var centroids = new Vector3[n];
        var lo = new Vector3[n];
        var hi = new Vector3[n];
        for (int k = 0; k < n; k++)
        {
            int t = order[k] * 3;
            Vector3 a = verts[tris[t]], b = verts[tris[t + 1]], c = verts[tris[t + 2]];
            lo[k] = Vector3.Min(a, Vector3.Min(b, c));
            hi[k] = Vector3.Max(a, Vector3.Max(b, c));
            centroids[k] = (lo[k] + hi[k]) * 0.5f;
        }
        // Per-triangle data sits next to its leaf after the build; slot k holds original slot perm[k].
        var perm = new int[n];
        for (int k = 0; k < n; k++) perm[k] = k;
        var built = new List<Node>(Math.Max(1, 2 * n / LeafSize + 1));
        if (n > 0) Build(built, perm, 0, n, centroids, lo, hi);
        nodes = built.ToArray();

        ta = new Vector3[n]; tb = new Vector3[n]; tc = new Vector3[n];
        triangleIds = new int[n];
        for (int k = 0; k < n; k++)
        {
            int id = order[perm[k]];
            triangleIds[k] = id;
            ta[k] = verts[tris[id * 3]];
            tb[k] = verts[tris[id * 3 + 1]];
            tc[k] = verts[tris[id * 3 + 2]];
        }

        // A hair of padding keeps the node tests conservative where a triangle lies on a node's face.
        if (nodes.Length > 0)
        {
            var size = nodes[0].Max - nodes[0].Min;
            float pad = MathF.Max(MathF.Max(size.X, size.Y), size.Z) * 1e-6f + 1e-12f;
            for (int i = 0; i < nodes.Length; i++)
            {
                nodes[i].Min -= new Vector3(pad);
                nodes[i].Max += new Vector3(pad);
            }
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static int Build(List<Node> list, int[] perm, int start, int end, Vector3[] centroids, Vector3[] lo, Vector3[] hi)
    {
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        Vector3 cmin = min, cmax = max;
        for (int k = start; k < end; k++)
        {
            int p = perm[k];
            min = Vector3.Min(min, lo[p]);
            max = Vector3.Max(max, hi[p]);
            cmin = Vector3.Min(cmin, centroids[p]);
            cmax = Vector3.Max(cmax, centroids[p]);
        }
        int index = list.Count;
        list.Add(new Node { Min = min, Max = max, First = start, Count = end - start });
        if (end - start <= LeafSize) return index;

        var extent = cmax - cmin;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        float split = Axis(cmin, axis) + Axis(extent, axis) * 0.5f;
        int mid = Partition(perm, start, end, centroids, axis, split);
        if (mid == start || mid == end)
        {
            // All centroids on one side (or all equal): split the sorted run in half instead.
            Array.Sort(perm, start, end - start, Comparer<int>.Create((x, y) => Axis(centroids[x], axis).CompareTo(Axis(centroids[y], axis))));
            mid = (start + end) / 2;
        }
        Build(list, perm, start, mid, centroids, lo, hi);
        int right = Build(list, perm, mid, end, centroids, lo, hi);
        var node = list[index];
        node.Count = 0;
        node.Right = right;
        list[index] = node;
        return index;
    }

    private static int Partition(int[] perm, int start, int end, Vector3[] centroids, int axis, float split)
    {
        int i = start, j = end - 1;
        while (i <= j)
        {
            if (Axis(centroids[perm[i]], axis) < split) { i++; continue; }
            (perm[i], perm[j]) = (perm[j], perm[i]);
            j--;
        }
        return i;
    }

    private static float Axis(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>Nearest front-face hit of a mesh-space ray, as a tree slot; t is in units of the (unnormalised) direction.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float tMax, out float t, out int slot)
    {
        t = tMax;
        slot = -1;
        if (nodes.Length == 0) return false;
        var ray = new WatertightRay(origin, direction);
        if (!ray.Valid) return false;
        var inv = SafeInverse(direction);
        Span<int> stack = stackalloc int[64];
        int sp = 0;
        stack[sp++] = 0;
        bool found = false;
        while (sp > 0)
        {
            int i = stack[--sp];
            ref var node = ref nodes[i];
            if (!Slab(node.Min, node.Max, origin, inv, t, out _)) continue;
            if (node.Count > 0)
            {
                int last = node.First + node.Count;
                for (int k = node.First; k < last; k++)
                {
                    if (ray.HitFront(ta[k], tb[k], tc[k], t, out float tk) && (!found || tk < t))
                    {
                        t = tk;
                        slot = k;
                        found = true;
                    }
                }
                continue;
            }
            int left = i + 1;
            int right = node.Right;
            bool hl = Slab(nodes[left].Min, nodes[left].Max, origin, inv, t, out float tl);
            bool hr = Slab(nodes[right].Min, nodes[right].Max, origin, inv, t, out float tr);
            // Near child last so it is popped first.
            if (hl && hr)
            {
                if (tl <= tr) { stack[sp++] = right; stack[sp++] = left; }
                else { stack[sp++] = left; stack[sp++] = right; }
            }
            else if (hl) stack[sp++] = left;
            else if (hr) stack[sp++] = right;
        }
        return found;
    }

    /// <summary>Calls visit for every triangle whose box meets the mesh-space box [min, max]; stops when visit returns false.</summary>
    public void ForEachInBox<TVisitor>(Vector3 min, Vector3 max, ref TVisitor visitor) where TVisitor : struct, ITriangleVisitor
    {
        if (nodes.Length == 0) return;
        Span<int> stack = stackalloc int[64];
        int sp = 0;
        stack[sp++] = 0;
        while (sp > 0)
        {
            int i = stack[--sp];
            ref var node = ref nodes[i];
            if (node.Min.X > max.X || node.Max.X < min.X || node.Min.Y > max.Y || node.Max.Y < min.Y || node.Min.Z > max.Z || node.Max.Z < min.Z) continue;
            if (node.Count > 0)
            {
                int last = node.First + node.Count;
                for (int k = node.First; k < last; k++)
                    if (!visitor.Visit(ta[k], tb[k], tc[k], triangleIds[k])) return;
                continue;
            }
            stack[sp++] = node.Right;
            stack[sp++] = i + 1;
        }
    }

    /// <summary>
    /// Calls visit for every triangle whose box, grown by halfSize, a mesh-space ray meets within
    /// the visitor's current limit: the triangles a box of that half size can touch when swept.
    /// </summary>
    public void ForEachAlongRay<TVisitor>(Vector3 origin, Vector3 direction, Vector3 halfSize, ref TVisitor visitor) where TVisitor : struct, ISweepVisitor
    {
        if (nodes.Length == 0) return;
        var inv = SafeInverse(direction);
        Span<int> stack = stackalloc int[64];
        int sp = 0;
        stack[sp++] = 0;
        while (sp > 0)
        {
            int i = stack[--sp];
            ref var node = ref nodes[i];
            if (!Slab(node.Min - halfSize, node.Max + halfSize, origin, inv, visitor.Limit, out _)) continue;
            if (node.Count > 0)
            {
                int last = node.First + node.Count;
                for (int k = node.First; k < last; k++) visitor.Visit(ta[k], tb[k], tc[k], triangleIds[k]);
                continue;
            }
            stack[sp++] = node.Right;
            stack[sp++] = i + 1;
        }
    }

    internal static Vector3 SafeInverse(Vector3 d)
    {
        // A zero component would give 0 * infinity = NaN on a face; a huge finite inverse keeps the slab test sound.
        const float tiny = 1e-30f;
        return new Vector3(
            1f / (MathF.Abs(d.X) < tiny ? (d.X < 0 ? -tiny : tiny) : d.X),
            1f / (MathF.Abs(d.Y) < tiny ? (d.Y < 0 ? -tiny : tiny) : d.Y),
            1f / (MathF.Abs(d.Z) < tiny ? (d.Z < 0 ? -tiny : tiny) : d.Z));
    }

    /// <summary>Ray against a box for t in [0, tMax], with the far end widened by a few rounding steps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool Slab(Vector3 min, Vector3 max, Vector3 origin, Vector3 inv, float tMax, out float tEnter)
    {
        var t1 = (min - origin) * inv;
        var t2 = (max - origin) * inv;
        // Plain comparisons: the operands are never NaN (see SafeInverse), and this is the hot loop.
        float nx = t1.X < t2.X ? t1.X : t2.X, fx = t1.X < t2.X ? t2.X : t1.X;
        float ny = t1.Y < t2.Y ? t1.Y : t2.Y, fy = t1.Y < t2.Y ? t2.Y : t1.Y;
        float nz = t1.Z < t2.Z ? t1.Z : t2.Z, fz = t1.Z < t2.Z ? t2.Z : t1.Z;
        float enter = nx > ny ? nx : ny;
        enter = enter > nz ? enter : nz;
        enter = enter > 0 ? enter : 0;
        float exit = fx < fy ? fx : fy;
        exit = (exit < fz ? exit : fz) * 1.000001f;
        tEnter = enter;
        return enter <= exit && enter <= tMax;
    }
}

/// <summary>Receives triangles from a box query; return false to stop.</summary>
internal interface ITriangleVisitor
{
    bool Visit(Vector3 a, Vector3 b, Vector3 c, int triangle);
}

/// <summary>Receives triangles from a swept query; <see cref="Limit"/> shrinks as closer hits are found.</summary>
internal interface ISweepVisitor
{
    float Limit { get; }
    void Visit(Vector3 a, Vector3 b, Vector3 c, int triangle);
}
