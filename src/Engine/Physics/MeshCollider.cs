using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine;

/// <summary>
/// A triangle mesh under the object's full transform. Rays hit front faces only (clockwise seen
/// from outside, as the mesh is drawn), so a ray from inside a closed mesh passes out without a
/// hit; sweeps and overlaps treat every triangle as solid from both sides, so a walker cannot pass
/// through a deck or a wall from either side. A mirroring scale keeps the outside outside. The triangle tree is built once per mesh contents
/// (<see cref="Mesh.Version"/>, or new vertex or index arrays) and shared by every collider that uses the mesh.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private MeshTree? tree;
    private Matrix4x4 toWorld, toLocal, normalToWorld;

    public MeshCollider() { HasSource = true; }

    /// <summary>The mesh collided with; null for none (nothing is hit).</summary>
    public Mesh? Mesh { get => mesh; set { mesh = value; ShapeChanged(); } }

    /// <summary>Collides with a copy of these vertices and triangles (three indices per triangle).</summary>
    public void SetGeometry(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        var m = new Mesh("collider") { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        m.MarkChanged();
        Mesh = m;
    }

    internal override bool SourceChanged() => mesh is not null && (tree is null || !tree.Matches(mesh));

    internal override bool BuildShape(in Matrix4x4 m, Transform transform, out Vector3 min, out Vector3 max)
    {
        min = max = default;
        tree = mesh is null ? null : MeshTree.For(mesh);
        if (tree is null || tree.IsEmpty) return false;
        if (!Matrix4x4.Invert(m, out toLocal)) return false;
        toWorld = m;
        normalToWorld = Matrix4x4.Transpose(toLocal);
        var local = Bounds.FromMinMax(tree.Min, tree.Max).Transformed(m);
        min = local.Min;
        max = local.Max;
        return true;
    }

    internal override bool RaycastShape(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var o = Vector3.Transform(ray.Origin, toLocal);
        // Not normalised: the ray parameter in mesh space stays the world distance.
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!tree!.Raycast(o, d, maxDistance, out float t, out int slot)) return false;
        tree.Corners(slot, out var a, out var b, out var c);
        var n = Vec3.NormalizeSafe(Vector3.TransformNormal(Vector3.Cross(b - a, c - a), normalToWorld));
        hit = new RaycastHit(ray.GetPoint(t), n, t, this, tree.TriangleId(slot));
        return true;
    }

    // Pushing out of the deepest triangle can leave the capsule in a neighbour (a valley, a corner);
    // a few rounds of pushing find one move that clears them all.
    private const int PushRounds = 6;
    private const float ClearDepth = 1e-6f;

    internal override bool OverlapShape(Vector3 a, Vector3 b, float radius, out OverlapHit hit)
    {
        hit = default;
        if (!DeepestTriangle(a, b, radius, out var first, out int triangle)) return false;
        hit = new OverlapHit(this, first.Point, first.Normal, first.Depth, triangle);
        var push = first.Normal * first.Depth;
        for (int round = 1; round < PushRounds; round++)
        {
            if (!DeepestTriangle(a + push, b + push, radius, out var next, out _) || next.Depth <= ClearDepth)
            {
                float depth = push.Length();
                if (depth > 0) hit = hit with { Normal = push / depth, Depth = depth };
                return true;
            }
            push += next.Normal * next.Depth;
        }
        // Squeezed between faces that push opposite ways: report the deepest alone.
        return true;
    }

    private bool DeepestTriangle(Vector3 a, Vector3 b, float radius, out ShapeQuery.Contact contact, out int triangle)
    {
        var r = new Vector3(radius);
        var box = Bounds.FromMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r).Transformed(toLocal);
        var visitor = new OverlapVisitor(a, b, radius, toWorld);
        tree!.ForEachInBox(box.Min, box.Max, ref visitor);
        contact = visitor.Best;
        triangle = visitor.Triangle;
        return visitor.Found;
    }

    internal override bool SweepShape(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var r = new Vector3(radius);
        var start = Bounds.FromMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        var local = start.Transformed(toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        var visitor = new SweepVisitor(a, b, radius, direction, maxDistance, toWorld);
        tree!.ForEachAlongRay(local.Center, d, local.Extents, ref visitor);
        if (!visitor.Found) return false;
        hit = new RaycastHit(visitor.Best.Point, visitor.Best.Normal, visitor.Limit, this, visitor.Triangle);
        return true;
    }

    private struct OverlapVisitor : ITriangleVisitor
    {
        private readonly Vector3 a, b;
        private readonly float radius;
        private readonly Matrix4x4 toWorld;
        public ShapeQuery.Contact Best;
        public int Triangle;
        public bool Found;

        public OverlapVisitor(Vector3 a, Vector3 b, float radius, Matrix4x4 toWorld)
        {
            this.a = a; this.b = b; this.radius = radius; this.toWorld = toWorld;
            Best = default; Triangle = -1; Found = false;
        }

        public bool Visit(Vector3 va, Vector3 vb, Vector3 vc, int triangle)
        {
            var core = new TriangleCore(Vector3.Transform(va, toWorld), Vector3.Transform(vb, toWorld), Vector3.Transform(vc, toWorld));
            if (ShapeQuery.Overlap(core, a, b, radius, out var c) && (!Found || c.Depth > Best.Depth))
            {
                Best = c;
                Triangle = triangle;
                Found = true;
            }
            return true;
        }
    }

    private struct SweepVisitor : ISweepVisitor
    {
        private readonly Vector3 a, b, dir;
        private readonly float radius;
        private readonly Matrix4x4 toWorld;
        public ShapeQuery.Contact Best;
        public int Triangle;
        public bool Found;

        public SweepVisitor(Vector3 a, Vector3 b, float radius, Vector3 dir, float maxDistance, Matrix4x4 toWorld)
        {
            this.a = a; this.b = b; this.radius = radius; this.dir = dir; this.toWorld = toWorld;
            Limit = maxDistance; Best = default; Triangle = -1; Found = false;
        }

        public float Limit { get; private set; }

        public void Visit(Vector3 va, Vector3 vb, Vector3 vc, int triangle)
        {
            var core = new TriangleCore(Vector3.Transform(va, toWorld), Vector3.Transform(vb, toWorld), Vector3.Transform(vc, toWorld));
            if (!ShapeQuery.Sweep(core, a, b, radius, dir, Limit, out float t, out var c)) return;
            // Of equal contacts (touching a floor and a wall at once) keep the one moved into most squarely.
            bool closer = !Found || t < Limit || (t == Limit && Vector3.Dot(dir, c.Normal) < Vector3.Dot(dir, Best.Normal));
            if (!closer) return;
            Limit = t;
            Best = c;
            Triangle = triangle;
            Found = true;
        }
    }
}
