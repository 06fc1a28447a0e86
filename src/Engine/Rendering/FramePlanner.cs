/*
 * Turns the host's enabled cameras, mesh renderers, particle systems and outlines into index lists
 * that tell each view what to draw. Build first collects views, pairs them and gathers the
 * drawable things once for the whole frame, then runs through the views, culling and sorting for
 * each. Opaque slots wait in items until EmitBatches writes them out as batches with their
 * matrices, while transparent and outline draws go straight into the plan and views refer to them
 * by index. The frustum and the Eye of both comparers are shared state that must be set for a view
 * before its lists are filled or sorted.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Difframa.Engine.Rendering;

/// <summary>
/// Builds the <see cref="FramePlan"/> of a host each frame. Two enabled views with the same
/// pose, projection, pixel size and clearing form a pair: the layers both show are drawn once
/// and copied, then each draws the layers only it shows. Opaque copies of one submesh and one
/// material become one batch, its copies near to far. Within a view: opaque by queue (common
/// part first), outlines, then transparent by queue and far to near. What lies outside a
/// view's frustum is left out.
/// </summary>
public sealed class FramePlanner
{
    private readonly FramePlan plan = new();
    /// <summary>
    /// View plans kept from frame to frame; CollectViews resets and refills them in order, so the
    /// list grows only when more views are present than before.
    /// </summary>
    private readonly List<ViewPlan> viewPool = new();
    private readonly List<Item> items = new();
    private readonly List<int> work = new();
    /// <summary>
    /// Common items of the current pair that cannot be shared. PlanPair fills it and PlanOwn reads
    /// it for both views, so it must stay untouched between those calls.
    /// </summary>
    private readonly List<int> deferred = new();
    private readonly List<MeshRenderer> outlineRenderers = new();
    private readonly ItemOrder itemOrder;
    private readonly FarToNear farToNear;
    // Sorting through a comparer object makes a delegate per call; these are made once.
    private readonly Comparison<int> itemComparison;
    private readonly Comparison<int> farToNearComparison;

    public FramePlanner()
    {
        // The comparers hold on to these very lists and look items up by index, so the lists are
        // cleared and refilled each frame, never replaced.
        itemOrder = new ItemOrder(items);
        farToNear = new FarToNear(plan.TransparentDraws);
        itemComparison = itemOrder.Compare;
        farToNearComparison = farToNear.Compare;
    }

    public static FramePlanner Of(EngineHost host) => host.Service(static _ => new FramePlanner());

    /// <summary>The plan built last.</summary>
    public FramePlan Plan => plan;

    /// <summary>
    /// One opaque material slot of a renderer, with its world-space bounding sphere for culling and
    /// sorting. Its matrix stays here until batching, because a batch needs its matrices side by
    /// side.
    /// </summary>
    private readonly record struct Item(Mesh Mesh, int SubMesh, Material Material, int Queue, int Layer, Matrix4x4 World, Vector3 Centre, float Radius);

    /// <summary>A view's frustum as a test of bounding spheres (conservative: may keep a few outside).</summary>
    private struct Frustum
    {
        private Matrix4x4 toView;
        private Vector3 right, left, top, bottom;
        private float near, far;

        /// <summary>
        /// Builds the inverse of the camera's pose, which takes world points into view space with z
        /// pointing forward, and four side planes through the eye with normals pointing outwards.
        /// At 90 degrees and 200 x 100 pixels, tanV is 1 and tanH is 2, so the right normal is (1,
        /// 0, -2) before normalising.
        /// </summary>
        public static Frustum Of(ViewPlan v)
        {
            var cam = v.Camera;
            var world = Matrix4x4.CreateFromQuaternion(v.Rotation) * Matrix4x4.CreateTranslation(v.Position);
            Matrix4x4.Invert(world, out var inv);
            float tanV = MathF.Tan(cam.FieldOfView * 0.5f * Mathf.Deg2Rad);
            float tanH = tanV * v.Width / v.Height;
            return new Frustum
            {
                toView = inv,
                right = Vector3.Normalize(new Vector3(1, 0, -tanH)),
                left = Vector3.Normalize(new Vector3(-1, 0, -tanH)),
                top = Vector3.Normalize(new Vector3(0, 1, -tanV)),
                bottom = Vector3.Normalize(new Vector3(0, -1, -tanV)),
                near = cam.NearClipPlane,
                far = cam.FarClipPlane,
            };
        }

        /// <summary>
        /// The normals have unit length, so each dot product is a signed distance from a plane,
        /// positive outside. With tanH = 2, a centre at view position (3, 0, 1) lies about 0.45
        /// outside the right plane: a radius of 0.5 passes that plane, 0.4 fails.
        /// </summary>
        public readonly bool Sees(Vector3 centre, float radius)
        {
            var c = Vector3.Transform(centre, toView);
            if (c.Z < near - radius || c.Z > far + radius) return false;
            return Vector3.Dot(right, c) <= radius && Vector3.Dot(left, c) <= radius
                && Vector3.Dot(top, c) <= radius && Vector3.Dot(bottom, c) <= radius;
        }
    }

    private Frustum frustum;

    /// <summary>
    /// Returns the same plan object on each call, so a plan from an earlier frame is overwritten.
    /// Views must be collected before anything else, since their masks decide which objects are
    /// worth gathering.
    /// </summary>
    public FramePlan Build(EngineHost host)
    {
        var world = RenderWorld.Of(host);
        plan.Views.Clear();
        plan.Batches.Clear();
        plan.TransparentDraws.Clear();
        plan.OutlineDraws.Clear();
        plan.MatrixCount = 0;
        plan.ShareViews = QualitySettings.Of(host).ShareViews;
        items.Clear();

        CollectViews(host);
        if (plan.Views.Count == 0) return plan;
        PairViews();
        // The union of the views' layer masks; an object on a layer outside it is dropped before
        // its bounds are computed.
        int seen = 0;
        for (int i = 0; i < plan.Views.Count; i++) seen |= plan.Views[i].Camera.CullingMask.Value;

        // Index loops: the registries are read-only lists, whose foreach would allocate every frame.
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++) CollectRenderer(renderers[i], seen);
        var systems = world.ParticleSystems;
        for (int i = 0; i < systems.Count; i++) CollectParticles(systems[i], seen);
        var pipeline = QualitySettings.Of(host).Current;
        if (pipeline.Outlines)
            for (int i = 0; i < world.Outlines.Count; i++) CollectOutline(world.Outlines[i], seen);

        for (int i = 0; i < plan.Views.Count; i++)
        {
            var v = plan.Views[i];
            frustum = Frustum.Of(v);
            itemOrder.Eye = v.Position;
            // A source plans the opaque part of both views of its pair, so the copy, which
            // PairViews puts later in the list, matches neither branch. Both still get their own
            // outlines and transparent draws below.
            if (v.IsShareSource) PlanPair(v, plan.Views[FindCopy(i)]);
            else if (v.CopyFrom < 0) PlanSingle(v);
            PlanOutlinesAndTransparent(v);
        }
        return plan;
    }

    private int FindCopy(int source)
    {
        for (int j = 0; j < plan.Views.Count; j++)
            if (plan.Views[j].CopyFrom == source) return j;
        throw new InvalidOperationException("A shared view without its copy");
    }

    /// <summary>
    /// Rounds the two edges of a rectangle, not its size, so views that touch leave no gap or
    /// overlap. An x of 0.4 with a width of 100.2 runs from 0 to 101, and a neighbour starting at
    /// 100.6 starts at 101. Views under one pixel wide or high are skipped, which also keeps Height
    /// from being zero in Frustum.Of.
    /// </summary>
    private void CollectViews(EngineHost host)
    {
        int n = 0;
        var cameras = Camera.AllCameras(host);
        for (int c = 0; c < cameras.Count; c++)
        {
            var cam = cameras[c];
            var r = cam.PixelRect;
            int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
            int w = (int)MathF.Round(r.X + r.Width) - x, h = (int)MathF.Round(r.Y + r.Height) - y;
            if (w < 1 || h < 1) continue;
            if (n == viewPool.Count) viewPool.Add(new ViewPlan());
            var v = viewPool[n++];
            v.Reset();
            v.Camera = cam;
            v.X = x; v.Y = y; v.Width = w; v.Height = h;
            v.Position = cam.Transform.Position;
            v.Rotation = cam.Transform.Rotation;
            plan.Views.Add(v);
        }
    }

    /// <summary>Whether two views would draw the same picture of the same layers.</summary>
    public static bool SamePoseAndProjection(ViewPlan a, ViewPlan b)
    {
        var ca = a.Camera;
        var cb = b.Camera;
        return a.Width == b.Width && a.Height == b.Height
            && a.Position == b.Position && a.Rotation == b.Rotation
            && ca.FieldOfView == cb.FieldOfView && ca.NearClipPlane == cb.NearClipPlane && ca.FarClipPlane == cb.FarClipPlane
            && ca.ClearFlags == cb.ClearFlags && ca.BackgroundColor == cb.BackgroundColor;
    }

    /// <summary>
    /// Matches each free view with the first later one that qualifies, so a view belongs to one
    /// pair at most; of three alike, the third may stay single. Masks 0b011 and 0b110 share 0b010.
    /// Without a shared layer there is nothing to copy, and the search goes on.
    /// </summary>
    private void PairViews()
    {
        var views = plan.Views;
        for (int i = 0; i < views.Count; i++)
        {
            if (views[i].IsShareSource || views[i].CopyFrom >= 0) continue;
            for (int j = i + 1; j < views.Count; j++)
            {
                if (views[j].IsShareSource || views[j].CopyFrom >= 0) continue;
                if (!SamePoseAndProjection(views[i], views[j])) continue;
                int common = views[i].Camera.CullingMask.Value & views[j].Camera.CullingMask.Value;
                if (common == 0) continue;
                views[i].IsShareSource = true;
                views[i].CommonMask = common;
                views[j].CopyFrom = i;
                views[j].CommonMask = common;
                break;
            }
        }
    }

    private void CollectRenderer(MeshRenderer r, int seen)
    {
        int layer = r.GameObject.Layer;
        if ((seen & (1 << layer)) == 0) return;
        var mesh = r.Mesh;
        if (mesh is null || mesh.Triangles.Length == 0) return;
        var mats = r.Materials;
        if (mats.Length == 0) return;
        var m = r.Transform.LocalToWorldMatrix;
        var wb = mesh.Bounds.Transformed(m);
        float radius = wb.Extents.Length();
        int subCount = mesh.SubMeshCount;
        // Added on the first transparent slot and shared by the renderer's other transparent
        // slots; -1 means not added yet.
        int transparentMatrix = -1;
        for (int slot = 0; slot < mats.Length; slot++)
        {
            var mat = mats[slot];
            if (mat is null) continue;
            // Surplus slots repeat the last submesh: three materials on two submeshes draw 0, 1,
            // 1.
            int sub = Math.Min(slot, subCount - 1);
            int queue = mat.RenderQueue;
            if (queue >= Shader.TransparentQueueStart)
            {
                if (transparentMatrix < 0) transparentMatrix = plan.AddMatrix(m);
                plan.TransparentDraws.Add(new TransparentDraw(mesh, sub, mat, transparentMatrix, null, layer, queue, wb.Center, radius));
            }
            else items.Add(new Item(mesh, sub, mat, queue, layer, m, wb.Center, radius));
        }
    }

    /// <summary>
    /// A particle draw carries the system in place of a mesh, and -1 because it has no matrix in
    /// the plan. It is sorted by the emitter's position.
    /// </summary>
    private void CollectParticles(ParticleSystem ps, int seen)
    {
        int layer = ps.GameObject.Layer;
        if ((seen & (1 << layer)) == 0 || ps.ParticleCount == 0) return;
        var mat = ps.Material ?? defaultParticleMaterial;
        // Particles drift from the emitter; their spread is not bounded, so they are never culled.
        plan.TransparentDraws.Add(new TransparentDraw(null, 0, mat, -1, ps, layer, mat.RenderQueue, ps.Transform.Position, float.PositiveInfinity));
    }

    private readonly Material defaultParticleMaterial = new(Shader.ParticlesAdditive);

    private void CollectOutline(Outline o, int seen)
    {
        o.CollectRenderers(outlineRenderers);
        for (int i = 0; i < outlineRenderers.Count; i++)
        {
            var r = outlineRenderers[i];
            int layer = r.GameObject.Layer;
            if ((seen & (1 << layer)) == 0) continue;
            var mesh = r.Mesh;
            if (mesh is null || mesh.Triangles.Length == 0) continue;
            var m = r.Transform.LocalToWorldMatrix;
            var wb = mesh.Bounds.Transformed(m);
            int mi = plan.AddMatrix(m);
            plan.OutlineDraws.Add(new OutlineDraw(mesh, mi, o.OutlineColor, o.OutlineWidth, o.OutlineMode, layer, wb.Center, wb.Extents.Length()));
        }
    }

    private void PlanSingle(ViewPlan v)
    {
        work.Clear();
        int mask = v.Camera.CullingMask.Value;
        for (int i = 0; i < items.Count; i++)
            if ((mask & (1 << items[i].Layer)) != 0 && Sees(i)) work.Add(i);
        EmitBatches(work, v.OwnBatches);
    }

    /// <summary>
    /// Plans the opaque part of both views with the frustum and Eye of a, which hold for b because
    /// their poses and projections are equal. Common batches are emitted once and b receives the
    /// same indices, so either view can draw them.
    /// </summary>
    private void PlanPair(ViewPlan a, ViewPlan b)
    {
        int common = a.CommonMask;
        int ownA = a.Camera.CullingMask.Value & ~common;
        int ownB = b.Camera.CullingMask.Value & ~common;
        // Common copies drawn after some view-only copy would change the drawing order, so only
        // those up to the first view-only queue go into the shared part.
        int firstOwnQueue = int.MaxValue;
        // With a view-only item at queue 2100, common items at 2000 are shared and those at 2450
        // deferred. If no view-only item is visible, the limit stays at int.MaxValue and
        // everything common is shared.
        for (int i = 0; i < items.Count; i++)
            if (((ownA | ownB) & (1 << items[i].Layer)) != 0 && Sees(i)) firstOwnQueue = Math.Min(firstOwnQueue, items[i].Queue);

        work.Clear();
        deferred.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            if ((common & (1 << items[i].Layer)) == 0 || !Sees(i)) continue;
            if (items[i].Queue <= firstOwnQueue) work.Add(i); else deferred.Add(i);
        }
        EmitBatches(work, a.CommonBatches);
        b.CommonBatches.AddRange(a.CommonBatches);

        PlanOwn(a, ownA);
        PlanOwn(b, ownB);
    }

    /// <summary>
    /// Deferred common items are sorted together with the view's own, which restores the queue
    /// order between them. They are emitted once per view, so their matrices appear in the plan
    /// twice.
    /// </summary>
    private void PlanOwn(ViewPlan v, int ownMask)
    {
        work.Clear();
        work.AddRange(deferred);
        for (int i = 0; i < items.Count; i++)
            if ((ownMask & (1 << items[i].Layer)) != 0 && Sees(i)) work.Add(i);
        EmitBatches(work, v.OwnBatches);
    }

    /// <summary>
    /// Sorts the item indices in place, then cuts them into runs of equal mesh, submesh, material
    /// and queue. Each run's matrices are appended together, as DrawBatch's Start and Count
    /// require, and the new batch's index goes into the view's list.
    /// </summary>
    private void EmitBatches(List<int> indices, List<int> into)
    {
        if (indices.Count == 0) return;
        CollectionsMarshal.AsSpan(indices).Sort(itemComparison);
        int runStart = 0;
        // Runs one step past the end so the last run is closed too: with five indices of which
        // three match and then two, batches are emitted at k = 3 and k = 5.
        for (int k = 1; k <= indices.Count; k++)
        {
            if (k < indices.Count && itemOrder.SameBatch(indices[runStart], indices[k])) continue;
            var first = items[indices[runStart]];
            int start = plan.MatrixCount;
            for (int q = runStart; q < k; q++) plan.AddMatrix(items[indices[q]].World);
            into.Add(plan.Batches.Count);
            plan.Batches.Add(new DrawBatch(first.Mesh, first.SubMesh, first.Material, start, k - runStart));
            runStart = k;
        }
    }

    private bool Sees(int item) => frustum.Sees(items[item].Centre, items[item].Radius);

    /// <summary>
    /// Must run while frustum still belongs to this view. An infinite radius marks particles and
    /// skips the frustum test.
    /// </summary>
    private void PlanOutlinesAndTransparent(ViewPlan v)
    {
        int mask = v.Camera.CullingMask.Value;
        for (int i = 0; i < plan.OutlineDraws.Count; i++)
        {
            var o = plan.OutlineDraws[i];
            if ((mask & (1 << o.Layer)) != 0 && frustum.Sees(o.Centre, o.Radius)) v.Outlines.Add(i);
        }
        for (int i = 0; i < plan.TransparentDraws.Count; i++)
        {
            var t = plan.TransparentDraws[i];
            if ((mask & (1 << t.Layer)) != 0 && (float.IsInfinity(t.Radius) || frustum.Sees(t.Centre, t.Radius))) v.Transparent.Add(i);
        }
        farToNear.Eye = v.Position;
        CollectionsMarshal.AsSpan(v.Transparent).Sort(farToNearComparison);
    }

    private sealed class ItemOrder : IComparer<int>
    {
        private readonly List<Item> items;

        public ItemOrder(List<Item> items) { this.items = items; }

        public Vector3 Eye { get; set; }

        /// <summary>
        /// The keys before distance place copies of one batch next to each other, which the single
        /// pass in EmitBatches relies on. Distance must stay behind them, or other items could
        /// split a batch.
        /// </summary>
        public int Compare(int x, int y)
        {
            var a = items[x];
            var b = items[y];
            int c = a.Queue.CompareTo(b.Queue);
            if (c != 0) return c;
            c = string.CompareOrdinal(a.Material.Shader.Program, b.Material.Shader.Program);
            if (c != 0) return c;
            c = a.Material.Id.CompareTo(b.Material.Id);
            if (c != 0) return c;
            c = a.Mesh.Id.CompareTo(b.Mesh.Id);
            if (c != 0) return c;
            c = a.SubMesh.CompareTo(b.SubMesh);
            if (c != 0) return c;
            // Near copies first within a batch, so the depth test spares the shading of those behind.
            c = Vector3.DistanceSquared(a.Centre, Eye).CompareTo(Vector3.DistanceSquared(b.Centre, Eye));
            // The sort is not stable, so the index settles ties and keeps the order the same for
            // the same input.
            return c != 0 ? c : x.CompareTo(y);
        }

        /// <summary>
        /// Materials count by identity: two separate materials with equal properties end up in
        /// separate batches.
        /// </summary>
        public bool SameBatch(int x, int y)
        {
            var a = items[x];
            var b = items[y];
            return ReferenceEquals(a.Material, b.Material) && ReferenceEquals(a.Mesh, b.Mesh) && a.SubMesh == b.SubMesh && a.Queue == b.Queue;
        }
    }

    private sealed class FarToNear : IComparer<int>
    {
        private readonly List<TransparentDraw> draws;

        public FarToNear(List<TransparentDraw> draws) { this.draws = draws; }

        public Vector3 Eye { get; set; }

        public int Compare(int x, int y)
        {
            var a = draws[x];
            var b = draws[y];
            int c = a.Queue.CompareTo(b.Queue);
            if (c != 0) return c;
            // The operands are swapped to put the larger distance first: for x at squared distance
            // 4 and y at 25, the result is positive and y is drawn before x.
            c = Vector3.DistanceSquared(b.Centre, Eye).CompareTo(Vector3.DistanceSquared(a.Centre, Eye));
            return c != 0 ? c : x.CompareTo(y);
        }
    }
}
