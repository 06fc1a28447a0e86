/*
 * Builds one island for both scene variants; only the camera set-up depends on the merged flag.
 * Shared scenery goes on the default layer, which both cameras draw, while each difference goes on
 * a left or right item layer that just one camera draws. Props scatters scenery at random but from
 * a fixed seed, and keeps clear of the spots where Items then puts the differences. The positions
 * in those two methods must therefore be changed together.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.TestScenes;

/// <summary>
/// "Test_SplitScreen": an island of a few hundred props (about 100k triangles) seen by a left
/// and a right view with one pose; differences on both item layers, two plain-coloured
/// markers (magenta left, cyan right) at <see cref="MarkerPosition"/> and an outlined right
/// item at <see cref="OutlinedPosition"/> for the screenshot tests. "Test_SplitScreen_Merged"
/// is the same island after the level end: one full-screen left view, the right view off.
/// </summary>
public static class SplitScreenTestScene
{
    public const string Name = "Test_SplitScreen";
    public const string MergedName = "Test_SplitScreen_Merged";

    /// <summary>
    /// Both cameras use this pose, so a point shows at the same place in each half and only layer
    /// contents differ.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0, 14f, -20f);
    public static readonly Vector3 CameraTarget = new(0, 0.5f, 0);
    public const float FieldOfView = 60f;

    /// <summary>
    /// A left cube and a right sphere both stand here, each on its own layer, so each view shows
    /// one colour.
    /// </summary>
    public static readonly Vector3 MarkerPosition = new(0, 0.7f, -4f);
    public static readonly Vector3 OutlinedPosition = new(4.5f, 0, -2.5f);
    public static readonly Color MarkerLeftColor = new(1, 0, 1);
    public static readonly Color MarkerRightColor = new(0, 1, 1);
    public static readonly Color OutlineColor = new(1, 1, 0);

    public static void Build(Scene scene) => Build(scene, merged: false);

    public static void BuildMerged(Scene scene) => Build(scene, merged: true);

    /// <summary>
    /// When merged, the right items are still created, but the left camera's mask leaves them out
    /// and the right camera is disabled with a zero-width rectangle.
    /// </summary>
    private static void Build(Scene scene, bool merged)
    {
        TestProps.Atmosphere(scene, 0.018f);
        TestProps.SkyDome(scene);
        var left = TestProps.View(scene, "Camera_Left", CameraPosition, CameraTarget, FieldOfView,
            merged ? Rect.Full : new Rect(0, 0, 0.5f, 1), LayerMask.GetMask("Default", "Left_Items"));
        var right = TestProps.View(scene, "Camera_Right", CameraPosition, CameraTarget, FieldOfView,
            merged ? new Rect(1, 0, 0, 1) : new Rect(0.5f, 0, 0.5f, 1), LayerMask.GetMask("Default", "Right_Items"));
        left.Depth = 0;
        right.Depth = 1;
        if (merged) right.Enabled = false;

        Island(scene);
        Props(scene);
        Items(scene);
    }

    private static void Island(Scene scene)
    {
        // Half of its height lies below the centre, which puts the top at y 0, where props and
        // items stand. The sea at -0.4 and the mist at -0.1 must stay below that or they would
        // cover the ground.
        TestProps.Place(scene, "Ground", MeshFactory.Cylinder(12f, 1f, 48), TestProps.Lit(new Color(0.38f, 0.56f, 0.26f), 0.05f), new Vector3(0, -0.5f, 0));
        TestProps.Place(scene, "Beach", MeshFactory.Frustum("beach", 13.2f, 12.2f, 0.6f, 48), TestProps.Lit(new Color(0.88f, 0.8f, 0.58f), 0.05f), new Vector3(0, -0.55f, 0));
        var water = new Material(Shader.Water);
        water.SetColor("_Color", new Color(0.25f, 0.62f, 0.72f));
        water.SetColor("_DeepColor", new Color(0.05f, 0.2f, 0.38f));
        water.SetFloat("_WaveHeight", 0.12f);
        TestProps.Place(scene, "Sea", MeshFactory.Plane(200, 200, 60, 60), water, new Vector3(0, -0.4f, 0));
        var mist = new Material(Shader.FogLayer);
        mist.SetColor("_FogColor", new Color(0.86f, 0.9f, 0.95f, 0.5f));
        mist.SetFloat("_Softness", 0.6f);
        mist.SetFloat("_Island", 1f);
        mist.SetVector("_Island_Area", new Vector4(0, 0, 15f, 0));
        TestProps.Place(scene, "Mist", MeshFactory.Plane(90, 90, 1, 1), mist, new Vector3(0, -0.1f, 0));
    }

    private static void Props(Scene scene)
    {
        // The fixed seed gives the same island on each build, which screenshot comparisons need.
        // All placement draws from this one sequence, so adding, removing or reordering a draw
        // moves everything placed after it.
        var rnd = new RandomSource(20261230);
        var vertexLit = TestProps.Lit(Color.White, 0.15f);
        var tree = TestProps.Tree();
        var roundTree = TestProps.RoundTree();
        var rock = TestProps.Rock();
        var mushroom = TestProps.Mushroom(new Color(0.85f, 0.25f, 0.2f));
        var fence = TestProps.Fence();
        var lamp = TestProps.Lamp();
        var barrel = TestProps.Barrel(new Color(0.55f, 0.38f, 0.22f));
        var houses = new[]
        {
            TestProps.House(new Color(0.95f, 0.9f, 0.8f), new Color(0.75f, 0.3f, 0.25f)),
            TestProps.House(new Color(0.85f, 0.88f, 0.95f), new Color(0.3f, 0.4f, 0.6f)),
            TestProps.House(new Color(0.95f, 0.85f, 0.6f), new Color(0.45f, 0.35f, 0.3f)),
        };
        var root = scene.CreateObject("Props").Transform;
        // Circles on the ground that are already occupied, with world z held in the vector's Y.
        // The first entries reserve the marker, the outlined crate and the five spots used in
        // Items; a difference moved there needs its circle moved here, or scenery may cover it.
        var taken = new List<(Vector2 P, float R)>
        {
            (new Vector2(MarkerPosition.X, MarkerPosition.Z), 2.2f), (new Vector2(OutlinedPosition.X, OutlinedPosition.Z), 2.2f),
            (new Vector2(-5, -1), 1.8f), (new Vector2(3, 2), 1.6f), (new Vector2(-2, 4), 1.6f), (new Vector2(6, 3), 1.8f), (new Vector2(-7, 5), 2f),
        };
        // Keep the near slope towards the camera open so the markers stay in sight.
        bool Free(Vector2 p, float r)
        {
            // Only the centre is tested: (2, -5) is refused whatever its radius, while (4, -5)
            // goes on to the circle test.
            if (p.Y < -3f && MathF.Abs(p.X) < 3.5f) return false;
            foreach (var (q, qr) in taken) if (Vector2.Distance(p, q) < r + qr) return false;
            return true;
        }
        Vector2? Spot(float minR, float maxR, float r)
        {
            // After 60 refused tries the caller gets null and skips that prop, so the loop ends
            // even on a full island and the requested counts are upper limits.
            for (int tries = 0; tries < 60; tries++)
            {
                // Drawing the squared distance and taking its root spreads points evenly by area;
                // a plain draw would crowd the centre. For houses, 4.5 to 9 becomes 20.25 to 81,
                // whose midpoint 50.6 gives a distance of about 7.1 rather than 6.75.
                float a = rnd.Range(0f, MathF.PI * 2), d = MathF.Sqrt(rnd.Range(minR * minR, maxR * maxR));
                var p = new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
                // The accepted circle is recorded at once, so later props of any kind keep off it.
                if (Free(p, r)) { taken.Add((p, r)); return p; }
            }
            return null;
        }
        void Scatter(string name, Mesh mesh, int count, float minR, float maxR, float r, float minScale, float maxScale)
        {
            for (int i = 0; i < count; i++)
                if (Spot(minR, maxR, r) is { } p)
                    TestProps.Place(scene, $"{name}_{i}", mesh, vertexLit, new Vector3(p.X, 0, p.Y), rnd.Range(0f, 360f), rnd.Range(minScale, maxScale), parent: root);
        }
        // Houses need the largest circle, 1.3, so they go first while the ground is emptiest; the
        // smaller props then fill the gaps. The remainder cycles through the three house meshes.
        for (int i = 0; i < 24; i++)
            if (Spot(4.5f, 9f, 1.3f) is { } p)
                TestProps.Place(scene, $"House_{i}", houses[i % houses.Length], vertexLit, new Vector3(p.X, 0, p.Y), rnd.Range(0f, 360f), 1f, parent: root);
        Scatter("RoundTree", roundTree, 40, 2f, 11f, 0.55f, 0.8f, 1.1f);
        Scatter("Tree", tree, 150, 1.5f, 11.3f, 0.42f, 0.7f, 1.2f);
        // The outer limit applies to centres: 11.8 is the widest used and stays inside the
        // ground's radius of 12.
        Scatter("Rock", rock, 60, 3f, 11.8f, 0.35f, 0.5f, 1.4f);
        Scatter("Mushroom", mushroom, 30, 1f, 11f, 0.2f, 0.8f, 1.4f);
        Scatter("Barrel", barrel, 16, 2f, 10f, 0.35f, 0.9f, 1.1f);
        Scatter("Lamp", lamp, 12, 2f, 10f, 0.3f, 1f, 1f);
        Scatter("Fence", fence, 40, 5f, 11.5f, 0.6f, 1f, 1f);
    }

    private static void Items(Scene scene)
    {
        // Differences come as a pair at one spot that varies in shape, colour or scale, such as
        // the rocks at 1 and 1.8, or as an item on one side only, such as the left mushroom and
        // the right crate.
        int L = Layers.LeftItems, R = Layers.RightItems;
        var vertexLit = TestProps.Lit(Color.White, 0.25f);
        TestProps.Place(scene, "Marker_Left", MeshFactory.Cube(1.3f), TestProps.Unlit(MarkerLeftColor), MarkerPosition, 20, 1, L);
        TestProps.Place(scene, "Marker_Right", MeshFactory.Sphere(0.75f, 24, 16), TestProps.Unlit(MarkerRightColor), MarkerPosition, 0, 1, R);

        TestProps.Place(scene, "Barrel_Left", TestProps.Barrel(new Color(0.8f, 0.2f, 0.15f)), vertexLit, new Vector3(-5, 0, -1), 0, 1.6f, L);
        TestProps.Place(scene, "Barrel_Right", TestProps.Barrel(new Color(0.15f, 0.35f, 0.8f)), vertexLit, new Vector3(-5, 0, -1), 0, 1.6f, R);
        TestProps.Place(scene, "Mushroom_Left", TestProps.Mushroom(new Color(0.95f, 0.75f, 0.1f)), vertexLit, new Vector3(3, 0, 2), 0, 2.2f, L);
        TestProps.Place(scene, "Crate_Right", TestProps.Crate(new Color(0.7f, 0.5f, 0.3f)), vertexLit, new Vector3(-2, 0, 4), 30, 1.4f, R);
        TestProps.Place(scene, "Rock_Left", TestProps.Rock(), vertexLit, new Vector3(6, 0, 3), 0, 1f, L);
        TestProps.Place(scene, "Rock_Right", TestProps.Rock(), vertexLit, new Vector3(6, 0, 3), 0, 1.8f, R);
        TestProps.Place(scene, "House_Left", TestProps.House(new Color(0.95f, 0.9f, 0.8f), new Color(0.8f, 0.2f, 0.2f)), vertexLit, new Vector3(-7, 0, 5), 10, 1.3f, L);
        TestProps.Place(scene, "House_Right", TestProps.House(new Color(0.95f, 0.9f, 0.8f), new Color(0.2f, 0.65f, 0.3f)), vertexLit, new Vector3(-7, 0, 5), 10, 1.3f, R);

        // Placed on the right layer alone, so the left view shows neither the crate nor its
        // outline.
        var outlined = TestProps.Place(scene, "Crate_Outlined", TestProps.Crate(new Color(0.85f, 0.85f, 0.85f)), vertexLit, OutlinedPosition, 15, 1.6f, R);
        var o = outlined.AddComponent<Outline>();
        o.OutlineColor = OutlineColor;
        o.OutlineWidth = 2f;
    }
}
