/*
 * Checks what FramePlanner decides to draw, using a headless host and no real rendering. Each test
 * adds cameras with View and objects with Prop, then calls Plan, which runs a host frame and
 * builds a FramePlan. The plan keeps batches, matrices, transparent draws and outlines in common
 * lists, and each view refers to them by index, so the tests look entries up through those
 * indices. The main cases are sharing work between split-screen views, draw order, culling, on and
 * off switches, and building without garbage.
 */
using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.Rendering;

/// <summary>
/// The test framework makes a new instance for each test, so the host, scene, mesh and material
/// below are never carried from one test to another.
/// </summary>
public sealed class FramePlannerTests : IDisposable
{
    /// <summary>
    /// The unique name keeps tests running at the same time out of each other's directories.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "difframa-plan-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost host;
    private readonly Scene scene;
    private readonly Mesh cube = MeshFactory.Cube();
    /// <summary>
    /// Props share this material and the cube unless told otherwise, which is what lets them fall
    /// into one batch. Passing another material forces a separate one.
    /// </summary>
    private readonly Material lit = new(Shader.Lit);

    public FramePlannerTests()
    {
        host = EngineHost.CreateHeadless(dir);
        // The scene has to be registered before it can be loaded by name, and ActiveScene is read
        // only after the load.
        host.Scenes.Register("t", _ => { });
        host.Scenes.LoadImmediate("t");
        scene = host.Scenes.ActiveScene;
    }

    public void Dispose()
    {
        // The host goes first, so it is no longer using the directory when that is deleted. The
        // check is there because deleting a missing directory throws.
        host.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// Every view gets the same pose, so two of them differ only in rectangle and layers, the
    /// condition under which their common drawing can be shared. Tests that need a difference
    /// change it afterwards.
    /// </summary>
    private Camera View(string name, Rect rect, params string[] layers)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(0, 5, -10);
        go.Transform.Rotation = Quat.Euler(25, 0, 0);
        var c = go.AddComponent<Camera>();
        c.Rect = rect;
        c.CullingMask = LayerMask.GetMask(layers);
        return c;
    }

    private GameObject Prop(string name, int layer, Material? mat = null, Mesh? mesh = null, Vector3 pos = default)
    {
        var go = scene.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = pos;
        go.AddComponent<MeshFilter>().Mesh = mesh ?? cube;
        go.AddComponent<MeshRenderer>().Material = mat ?? lit;
        return go;
    }

    /// <summary>
    /// A host frame runs first, so the plan is built from the scene as the test has just left it.
    /// Read one plan to the end before asking for the next, since Build is expected to reuse its
    /// storage.
    /// </summary>
    private FramePlan Plan()
    {
        host.RunFrame();
        return FramePlanner.Of(host).Build(host);
    }

    /// <summary>
    /// Adds up instances rather than batches, so the result is the same however the props were
    /// grouped.
    /// </summary>
    private static int Count(FramePlan p, IEnumerable<int> batches) => batches.Sum(b => p.Batches[b].Count);

    /// <summary>
    /// The left camera is created first and is expected as Views[0]. Both see the Default layer,
    /// and each has one item layer the other lacks.
    /// </summary>
    private (Camera Left, Camera Right) SplitScreen() =>
        (View("left", new Rect(0, 0, 0.5f, 1), "Default", "Left_Items"), View("right", new Rect(0.5f, 0, 0.5f, 1), "Default", "Right_Items"));

    [Fact]
    public void TwinViewsDrawTheCommonLayersOnceAndEachItsOwnItems()
    {
        SplitScreen();
        for (int i = 0; i < 5; i++) Prop($"p{i}", Layers.Default, pos: new Vector3(i, 0, 0));
        var leftMat = new Material(Shader.Lit);
        var rightMats = new[] { new Material(Shader.Lit), new Material(Shader.Lit) };
        Prop("l", Layers.LeftItems, leftMat);
        Prop("r1", Layers.RightItems, rightMats[0]);
        Prop("r2", Layers.RightItems, rightMats[1]);
        var p = Plan();
        Assert.Equal(2, p.Views.Count);
        var (a, b) = (p.Views[0], p.Views[1]);
        // The first view draws the common part and the second copies it: CopyFrom holds the index
        // of the source view, or -1 when there is none.
        Assert.True(a.IsShareSource);
        Assert.Equal(0, b.CopyFrom);
        Assert.Equal((640, 720), (a.Width, a.Height));
        Assert.Equal(640, b.X);
        // The five identical props are one instanced batch drawn in the shared part only.
        var shared = p.Batches[Assert.Single(a.CommonBatches)];
        Assert.Equal(5, shared.Count);
        // Near to far from the view at (0, 5, -10): the copy at x = 0 first.
        var xs = p.Matrices.Slice(shared.Start, shared.Count).ToArray().Select(m => m.Translation.X).ToArray();
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f }, xs);
        Assert.Equal(a.CommonBatches, b.CommonBatches);
        Assert.Same(leftMat, p.Batches[Assert.Single(a.OwnBatches)].Material);
        // Nothing here fixes the order of two opaque materials in the same queue, so they are
        // sorted back to array order before comparing.
        Assert.Equal(rightMats, b.OwnBatches.Select(i => p.Batches[i].Material).OrderBy(m => Array.IndexOf(rightMats, m)));
    }

    [Fact]
    public void ViewsThatDifferInPoseOrFieldOfViewDrawEverythingThemselves()
    {
        var (left, right) = SplitScreen();
        right.FieldOfView = 50;
        Prop("p", Layers.Default);
        Prop("r", Layers.RightItems);
        var p = Plan();
        Assert.All(p.Views, v => Assert.False(v.IsShareSource || v.CopyFrom >= 0));
        // Without sharing, the left view draws only the Default prop, while the right view draws
        // that prop again plus its own item.
        Assert.Equal(1, Count(p, p.Views[0].OwnBatches));
        Assert.Equal(2, Count(p, p.Views[1].OwnBatches));
        // With the field of view equal again, a shift of 0.01 is the only difference left, and it
        // alone must prevent the copy.
        right.FieldOfView = left.FieldOfView;
        right.Transform.Position += new Vector3(0.01f, 0, 0);
        Assert.All(Plan().Views, v => Assert.Equal(-1, v.CopyFrom));
    }

    [Fact]
    public void ACommonCopyDrawnAfterAViewOnlyQueueMovesIntoBothViewsOwnDrawing()
    {
        SplitScreen();
        Prop("early", Layers.Default);
        // The common part is drawn before a view's own items. Left there, this queue 2450 prop
        // would come ahead of the left view's queue 2000 item, so it has to leave the common part.
        Prop("late", Layers.Default, new Material(Shader.Lit) { RenderQueue = 2450 });
        Prop("item", Layers.LeftItems, new Material(Shader.Lit) { RenderQueue = 2000 });
        var p = Plan();
        var (a, b) = (p.Views[0], p.Views[1]);
        Assert.Equal(1, Count(p, a.CommonBatches));
        Assert.Equal(2000, p.Batches[a.CommonBatches[0]].Material.RenderQueue);
        Assert.Contains(a.OwnBatches, i => p.Batches[i].Material.RenderQueue == 2450);
        // The right view has no item of its own to conflict with, but it must draw the late prop
        // too, because the part it copies no longer contains it.
        Assert.Contains(b.OwnBatches, i => p.Batches[i].Material.RenderQueue == 2450);
        // Within a view the queue order holds.
        var queues = a.OwnBatches.Select(i => p.Batches[i].Material.RenderQueue).ToList();
        Assert.Equal(queues.OrderBy(q => q), queues);
    }

    [Fact]
    public void TransparentDrawsAreSortedFarToNearAndNeverBatchedWithOpaqueOnes()
    {
        View("v", Rect.Full, "Default");
        var glass = new Material(Shader.Alpha);
        Prop("near", Layers.Default, glass, pos: new Vector3(0, 0, 0));
        Prop("far", Layers.Default, glass, pos: new Vector3(0, 0, 30));
        Prop("mid", Layers.Default, glass, pos: new Vector3(0, 0, 10));
        Prop("solid", Layers.Default);
        var p = Plan();
        var v = Assert.Single(p.Views);
        // Only the solid cube is counted, which shows that the three glass ones stayed out of the
        // batches.
        Assert.Equal(1, Count(p, v.OwnBatches));
        // The indices are already in drawing order. The camera stands at z = -10 looking towards
        // +Z, so a larger Z is further away.
        var zs = v.Transparent.Select(i => p.TransparentDraws[i].Centre.Z).ToArray();
        Assert.Equal(new[] { 30f, 10f, 0f }, zs);
    }

    [Fact]
    public void SwitchedOffRenderersAndInactiveObjectsAreNotDrawnUntilBackOn()
    {
        View("v", Rect.Full, "Default");
        var a = Prop("a", Layers.Default);
        var b = Prop("b", Layers.Default);
        // One prop is hidden through its renderer and the other through its object, so both
        // switches are covered. The view itself remains in the plan with nothing to draw.
        a.GetComponent<MeshRenderer>()!.Enabled = false;
        b.SetActive(false);
        var off = Plan();
        Assert.Equal(0, Count(off, off.Views[0].OwnBatches));
        a.GetComponent<MeshRenderer>()!.Enabled = true;
        b.SetActive(true);
        var p = Plan();
        Assert.Equal(2, Count(p, p.Views[0].OwnBatches));
    }

    [Fact]
    public void AViewWithAnEmptyRectangleOrSwitchedOffDrawsNothing()
    {
        var (left, right) = SplitScreen();
        left.Rect = Rect.Full;
        // A width of zero removes the right view from the plan, leaving the left one with the full
        // 1280 by 720.
        right.Rect = new Rect(1, 0, 0, 1);
        Prop("p", Layers.Default);
        var p = Plan();
        var v = Assert.Single(p.Views);
        Assert.Same(left, v.Camera);
        Assert.Equal((1280, 720), (v.Width, v.Height));
        // The rectangle is made valid again first, so that the disabled camera is the only reason
        // left for having a single view.
        right.Rect = new Rect(0.5f, 0, 0.5f, 1);
        right.Enabled = false;
        Assert.Single(Plan().Views);
    }

    [Fact]
    public void OutlinesFollowTheirSwitchAndThePipelineSetting()
    {
        View("v", Rect.Full, "Default", "Right_Items");
        var item = Prop("item", Layers.RightItems);
        var o = item.AddComponent<Outline>();
        o.Enabled = false;
        Assert.Empty(Plan().OutlineDraws);
        o.Enabled = true;
        o.OutlineColor = Color.Yellow;
        var p = Plan();
        var d = Assert.Single(p.OutlineDraws);
        Assert.Equal(Color.Yellow, d.Color);
        Assert.Single(p.Views[0].Outlines);
        // The component stays enabled here, so the empty list shows that the pipeline setting
        // overrides it.
        QualitySettings.Of(host).RenderPipeline = new RenderPipelineAsset("low", Outlines: false);
        Assert.Empty(Plan().OutlineDraws);
    }

    [Fact]
    public void ExtraMaterialSlotsDrawTheLastSubMeshAgain()
    {
        View("v", Rect.Full, "Default");
        var go = Prop("multi", Layers.Default);
        var second = new Material(Shader.Unlit);
        // There are more slots than sub-meshes: the first material draws sub-mesh 0, the second
        // draws it again, and the null slot adds nothing, which makes two draws.
        go.GetComponent<MeshRenderer>()!.Materials = new Material?[] { lit, second, null };
        var p = Plan();
        var subs = p.Views[0].OwnBatches.Select(i => (p.Batches[i].Material, p.Batches[i].SubMesh)).ToList();
        Assert.Equal(2, subs.Count);
        Assert.Contains((lit, 0), subs);
        Assert.Contains((second, 0), subs);
    }

    [Fact]
    public void PlanningAFrameOfAFewHundredPropsAllocatesNothingOnceWarm()
    {
        SplitScreen();
        var glass = new Material(Shader.Alpha);
        // Every third prop, 100 in all, belongs to the left view and the other 200 are common,
        // laid out in rows of 20. Both the shared and the separate paths therefore have work to
        // do.
        for (int i = 0; i < 300; i++) Prop($"p{i}", i % 3 == 0 ? Layers.LeftItems : Layers.Default, pos: new Vector3(i % 20, 0, i / 20));
        // These add transparent sorting and outlines to the measured work.
        for (int i = 0; i < 10; i++) Prop($"g{i}", Layers.Default, glass, pos: new Vector3(i, 1, 0)).AddComponent<Outline>();
        var planner = FramePlanner.Of(host);
        host.RunFrame();
        // The first builds may grow buffers, so they run before anything is measured.
        for (int i = 0; i < 3; i++) planner.Build(host);
        // Garbage made every frame shows in every window; a one-off (the runtime swapping in
        // faster code for its methods, which a busy machine spreads over many frames) only in
        // the windows it falls in, so the measure goes on until one window is clean.
        long perFrame = long.MaxValue;
        for (int window = 0; window < 40 && perFrame >= 64; window++)
        {
            // The counter covers the current thread only, so allocations on other threads do not
            // disturb the measure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) planner.Build(host);
            // Keeps the best average so far. A steady 64 bytes per build makes 1280 per window of
            // 20, so no window gets below the limit and the test fails after 40.
            perFrame = Math.Min(perFrame, (GC.GetAllocatedBytesForCurrentThread() - before) / 20);
        }
        Assert.True(perFrame < 64, $"{perFrame} bytes per planned frame");
    }

    [Fact]
    public void WhatLiesOutsideAViewIsNotDrawnByIt()
    {
        View("v", Rect.Full, "Default");
        // The view sits at (0, 5, -10) looking ahead and down by 25 degrees.
        Prop("ahead", Layers.Default, pos: new Vector3(0, 0, 5));
        // Each of these props lies outside the view in a different way: behind it, to the side, or
        // too far off. The glass one checks that transparent draws are culled as well.
        Prop("behind", Layers.Default, pos: new Vector3(0, 5, -20));
        Prop("far left", Layers.Default, pos: new Vector3(-80, 0, 5));
        Prop("beyond far", Layers.Default, pos: new Vector3(0, 0, 2000));
        Prop("glass behind", Layers.Default, new Material(Shader.Alpha), pos: new Vector3(0, 5, -20));
        var p = Plan();
        Assert.Equal(1, Count(p, p.Views[0].OwnBatches));
        // The count alone would not tell which prop survived; its position shows that it is the
        // one ahead.
        Assert.Equal(new Vector3(0, 0, 5), p.Matrices[p.Batches[p.Views[0].OwnBatches[0]].Start].Translation);
        Assert.Empty(p.Views[0].Transparent);
        // A big object whose centre is off-screen but which reaches into the view is kept.
        Prop("wide", Layers.Default, mesh: MeshFactory.Box(new Vector3(60, 1, 1)), pos: new Vector3(-35, 0, 5));
        // The wide box runs from x = -65 to x = -5. Culling by centre point would drop it and
        // leave the count at 1.
        var again = Plan();
        Assert.Equal(2, Count(again, again.Views[0].OwnBatches));
    }
}
