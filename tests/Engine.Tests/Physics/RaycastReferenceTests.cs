/*
 * Compares the engine's ray queries with ReferenceRays on random scenes. Build fills a scene from
 * a seed and records which colliders may be hit, and RandomQuery draws a ray, a range and a mask
 * for it. Each test asks the reference twice, once with a positive and once with a negative
 * tolerance, and the engine must agree wherever the two answers leave no doubt. Seeds are fixed,
 * and the order of the random draws decides the scene, so adding or moving a draw changes all that
 * follow.
 */
using Xunit.Abstractions;
using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>Random scenes and random rays against the double-precision brute-force reference.</summary>
public class RaycastReferenceTests(ITestOutputHelper output)
{
    /// <summary>
    /// IgnoreRaycast is among the choices so that the default mask has something to leave out.
    /// </summary>
    private static readonly int[] LayerChoices = { Layers.Default, 3, Layers.LeftItems, Layers.RightItems, Layers.IgnoreRaycast };

    internal sealed class RandomScene
    {
        public required PhysicsScene Scene { get; init; }
        /// <summary>
        /// All holds everything built, and Live only what is enabled and has no inactive parent.
        /// Queries aim at All but may hit only Live. Whoever calls Build must dispose Scene.
        /// </summary>
        public required List<Collider> All { get; init; }
        public required HashSet<Collider> Live { get; init; }
        public required ReferenceRays Reference { get; init; }
    }

    /// <summary>
    /// Four normally distributed parts, normalised, spread evenly over all rotations; evenly
    /// distributed parts would favour some.
    /// </summary>
    private static Quaternion RandomRotation(Random rng) =>
        Quaternion.Normalize(new Quaternion(Gauss(rng), Gauss(rng), Gauss(rng), Gauss(rng)));

    /// <summary>
    /// The Box-Muller method turns two even draws into one normal draw. NextDouble can return 0 but
    /// not 1, so 1 minus it keeps the logarithm away from zero.
    /// </summary>
    private static float Gauss(Random rng) =>
        (float)(Math.Sqrt(-2 * Math.Log(1 - rng.NextDouble())) * Math.Cos(2 * Math.PI * rng.NextDouble()));

    private static Vector3 RandomDirection(Random rng) => Vector3.Normalize(new Vector3(Gauss(rng), Gauss(rng), Gauss(rng)));

    /// <summary>
    /// Picks a point in a cube centred on the origin, where half is half the side length.
    /// </summary>
    private static Vector3 RandomIn(Random rng, float half) =>
        new((float)(rng.NextDouble() * 2 - 1) * half, (float)(rng.NextDouble() * 2 - 1) * half, (float)(rng.NextDouble() * 2 - 1) * half);

    private static float Range(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);

    /// <summary>
    /// Boxes and meshes with non-uniform scale, spheres and capsules with uniform scale (their
    /// radius rule is the largest axis scale, which the reference does not model), some under
    /// rotated and scaled parents, on mixed layers; some disabled, some under an inactive parent.
    /// </summary>
    internal static RandomScene Build(int seed, int count)
    {
        var s = new PhysicsScene();
        var rng = new Random(seed);
        var meshes = new Mesh[] { TestMeshes.UvSphere(10, 14), TestMeshes.Torus(14, 9), TestMeshes.HeightField(8, seed) };
        var parents = new List<Transform>();
        for (int i = 0; i < 4; i++)
        {
            // One factor serves all three axes. Uneven scale on a parent would shear its rotated
            // children and break the uniform scale that spheres and capsules need here.
            float k = Range(rng, 0.5f, 1.8f);
            parents.Add(s.Object("parent", RandomIn(rng, 6), RandomRotation(rng), new Vector3(k)).Transform);
        }
        var sleeping = s.Object("inactive parent", Vector3.Zero);
        sleeping.SetActive(false);
        var all = new List<Collider>();
        var live = new HashSet<Collider>();
        for (int i = 0; i < count; i++)
        {
            int kind = i % 4;
            Transform? parent = rng.NextDouble() < 0.4 ? parents[rng.Next(parents.Count)] : null;
            bool asleep = rng.NextDouble() < 0.05;
            // Replaces the parent chosen above, so the collider is enabled itself but inactive
            // through its parent.
            if (asleep) parent = sleeping.Transform;
            // The position is local, so under a parent it is scaled and added to the parent's own
            // offset; the smaller range keeps those colliders from straying too far.
            var pos = RandomIn(rng, parent is null ? 13 : 7);
            var rot = RandomRotation(rng);
            int layer = LayerChoices[rng.Next(LayerChoices.Length)];
            Collider c;
            switch (kind)
            {
                case 0:
                {
                    var go = s.Object("box", pos, rot, new Vector3(Range(rng, 0.4f, 2f), Range(rng, 0.4f, 2f), Range(rng, 0.4f, 2f)), parent, layer);
                    var b = go.AddComponent<BoxCollider>();
                    b.Size = new Vector3(Range(rng, 0.3f, 3f), Range(rng, 0.3f, 3f), Range(rng, 0.3f, 3f));
                    b.Center = RandomIn(rng, 0.5f);
                    c = b;
                    break;
                }
                case 1:
                {
                    var scale = new Vector3(Range(rng, 0.5f, 2.5f), Range(rng, 0.5f, 2.5f), Range(rng, 0.5f, 2.5f));
                    // Reverses the winding in world space, so about a quarter of the meshes test
                    // that facing is still judged correctly.
                    if (rng.NextDouble() < 0.25) scale.X = -scale.X; // mirrored
                    var go = s.Object("mesh", pos, rot, scale, parent, layer);
                    var m = go.AddComponent<MeshCollider>();
                    m.Mesh = meshes[rng.Next(meshes.Length)];
                    c = m;
                    break;
                }
                case 2:
                {
                    var go = s.Object("sphere", pos, rot, new Vector3(Range(rng, 0.5f, 1.5f)), parent, layer);
                    var sp = go.AddComponent<SphereCollider>();
                    sp.Radius = Range(rng, 0.2f, 1.5f);
                    sp.Center = RandomIn(rng, 0.5f);
                    c = sp;
                    break;
                }
                default:
                {
                    var go = s.Object("capsule", pos, rot, new Vector3(Range(rng, 0.5f, 1.5f)), parent, layer);
                    var cap = go.AddComponent<CapsuleCollider>();
                    cap.Radius = Range(rng, 0.2f, 0.8f);
                    cap.Height = Range(rng, 0.2f, 3.5f); // sometimes shorter than its diameter: a sphere
                    cap.Direction = rng.Next(3);
                    cap.Center = RandomIn(rng, 0.5f);
                    c = cap;
                    break;
                }
            }
            all.Add(c);
            // A sleeping collider stays out of Live whether or not it is also disabled.
            if (rng.NextDouble() < 0.08) c.Enabled = false;
            else if (!asleep) live.Add(c);
        }
        var reference = new ReferenceRays();
        // Disabled and sleeping colliders go in as well, so the tests must filter the reference
        // through Live.
        foreach (var c in all) reference.Add(c);
        return new RandomScene { Scene = s, All = all, Live = live, Reference = reference };
    }

    /// <summary>
    /// About 30 % of the rays are fully random, 20 % start at a collider and 50 % aim at one. The
    /// target comes from All, so some rays head for a collider that must not be reported.
    /// </summary>
    internal static (Ray Ray, float Max, LayerMask? Mask) RandomQuery(Random rng, RandomScene scene)
    {
        Vector3 origin, dir;
        double pick = rng.NextDouble();
        if (pick < 0.3)
        {
            origin = RandomIn(rng, 18);
            dir = RandomDirection(rng);
        }
        else if (pick < 0.5)
        {
            // From inside (or near) a collider.
            var c = scene.All[rng.Next(scene.All.Count)];
            origin = c.Transform.Position + RandomIn(rng, 0.2f);
            dir = RandomDirection(rng);
        }
        else
        {
            // Aimed at a collider from afar, so most of these hit something.
            var c = scene.All[rng.Next(scene.All.Count)];
            origin = RandomIn(rng, 18);
            dir = Vector3.Normalize(c.Transform.Position + RandomIn(rng, 0.8f) - origin);
        }
        float max = rng.NextDouble() < 0.5 ? float.PositiveInfinity : Range(rng, 0, 30);
        double m = rng.NextDouble();
        // Null leaves the choice to the engine's default, which the tests mirror with
        // DefaultRaycastLayers.
        LayerMask? mask = m < 0.4 ? null : m < 0.7 ? LayerMask.Everything : new LayerMask(RandomMask(rng));
        return (new Ray(origin, dir), max, mask);
    }

    /// <summary>
    /// Can come out empty when no layer is drawn, and the query must then hit nothing.
    /// </summary>
    private static int RandomMask(Random rng)
    {
        int v = 0;
        foreach (var l in LayerChoices) if (rng.NextDouble() < 0.5) v |= 1 << l;
        return v;
    }

    /// <summary>
    /// Passed with a plus sign for the loose reference answer and a minus sign for the strict one,
    /// so a ray that grazes an edge shows up as a difference between them.
    /// </summary>
    private const double Tolerance = 1e-5;
    /// <summary>
    /// Allowance for float distances, also applied to the range limit. With a range of 10, loose
    /// hits count up to 10.0002 and strict ones up to 9.9998, so a hit at 10.0001 is undecided.
    /// </summary>
    private const double DistanceSlack = 2e-4;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Nearest_hit_matches_the_reference(int seed)
    {
        var scene = Build(seed, 60);
        using var _ = scene.Scene;
        // A seed different from the one given to Build, so the rays do not replay the numbers that
        // placed the colliders.
        var rng = new Random(seed * 7919);
        int hits = 0, undecided = 0;
        const int rays = 1500;
        for (int i = 0; i < rays; i++)
        {
            var (ray, max, mask) = RandomQuery(rng, scene);
            var m = mask ?? PhysicsWorld.DefaultRaycastLayers;
            // Applies the filters the engine should apply itself: live state and layer.
            bool Include(Collider c) => scene.Live.Contains(c) && m.Contains(c.GameObject.Layer);
            var loose = Nearest(scene.Reference.HitsAll(ray, Tolerance, Include), max + DistanceSlack);
            var strict = Nearest(scene.Reference.HitsAll(ray, -Tolerance, Include), max - DistanceSlack);
            bool got = scene.Scene.World.Raycast(ray, out var hit, max, mask);
            // The nearest collider depends on rounding here, so either answer is accepted and the
            // ray is only counted.
            if (loose.Collider != strict.Collider) { undecided++; continue; }
            if (loose.Collider is null)
            {
                Assert.False(got, $"ray {i}: expected no hit, got {hit.Collider?.Name} at {hit.Distance}");
                continue;
            }
            Assert.True(got, $"ray {i}: expected {loose.Collider.Name} at {loose.Distance}, got nothing");
            Assert.Same(loose.Collider, hit.Collider);
            // Loose and strict agree on the collider but may differ slightly in distance, so the
            // hit must lie between them, give or take the slack.
            Assert.True(hit.Distance >= loose.Distance - DistanceSlack && hit.Distance <= strict.Distance + DistanceSlack,
                $"ray {i}: {hit.Collider.Name} at {hit.Distance}, reference {loose.Distance}..{strict.Distance}");
            // No slack here: whatever the reference allows, a reported hit must not exceed the
            // range asked for.
            Assert.True(hit.Distance <= max);
            Assert.True(Vector3.Dot(hit.Normal, ray.Direction) < 0, $"ray {i}: the normal must face the ray");
            Assert.InRange(Vector3.Distance(hit.Point, ray.GetPoint(hit.Distance)), 0, 1e-4f);
            Assert.Equal(hit.Collider is MeshCollider, hit.TriangleIndex >= 0);
            hits++;
        }
        output.WriteLine($"{hits} hits, {undecided} undecidable of {rays} rays");
        // Of 1500 rays more than 300 must hit and fewer than 30 may be undecided; otherwise the
        // comparison above would prove little.
        Assert.True(hits > rays / 5, $"only {hits} hits: the scene does not exercise the queries");
        Assert.True(undecided < rays / 50, $"{undecided} undecidable rays");
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void RaycastAll_reports_every_collider_on_the_ray_once_nearest_first(int seed)
    {
        var scene = Build(seed, 60);
        using var _ = scene.Scene;
        var rng = new Random(seed);
        var results = new List<RaycastHit>();
        int multi = 0;
        for (int i = 0; i < 800; i++)
        {
            var (ray, max, mask) = RandomQuery(rng, scene);
            var m = mask ?? PhysicsWorld.DefaultRaycastLayers;
            bool Include(Collider c) => scene.Live.Contains(c) && m.Contains(c.GameObject.Layer);
            // ToDictionary throws on a repeated key, so this also relies on the reference listing
            // a collider at most once.
            var loose = scene.Reference.HitsAll(ray, Tolerance, Include).Where(h => h.Distance <= max + DistanceSlack).ToDictionary(h => h.Collider, h => h.Distance);
            var strict = scene.Reference.HitsAll(ray, -Tolerance, Include).Where(h => h.Distance <= max - DistanceSlack).ToDictionary(h => h.Collider, h => h.Distance);
            int n = scene.Scene.World.RaycastAll(ray, results, max, mask);
            // The list is reused for all rays, so equal counts also show that the query clears
            // what the last one left.
            Assert.Equal(n, results.Count);
            Assert.Equal(results.Count, results.Select(h => h.Collider).Distinct().Count());
            for (int k = 1; k < results.Count; k++) Assert.True(results[k - 1].Distance <= results[k].Distance);
            foreach (var h in results)
            {
                // Checks both directions: whatever is reported must be in the loose set, and the
                // loop below requires all of the strict set. A collider in the loose set alone may
                // be present or absent.
                Assert.True(loose.TryGetValue(h.Collider, out double d), $"ray {i}: {h.Collider.Name} reported but not on the ray");
                // A grazed collider has no strict distance, so the loose one serves as both
                // bounds.
                double upper = strict.TryGetValue(h.Collider, out double ds) ? ds : d;
                Assert.True(h.Distance >= d - DistanceSlack && h.Distance <= upper + DistanceSlack,
                    $"ray {i}: {h.Collider.Name} at {h.Distance}, reference {d}..{upper}");
            }
            foreach (var c in strict.Keys)
                Assert.Contains(results, h => h.Collider == c);
            if (results.Count > 1) multi++;
        }
        Assert.True(multi > 20, "too few rays crossed several colliders");
    }

    /// <summary>
    /// Returns the closest hit within max, inclusive. With none it returns a null collider at
    /// infinite distance, which the caller reads as a miss; on equal distances the earlier entry
    /// stays.
    /// </summary>
    private static (Collider? Collider, double Distance) Nearest(List<(Collider Collider, double Distance)> hits, double max)
    {
        (Collider? Collider, double Distance) best = (null, double.PositiveInfinity);
        foreach (var h in hits)
            if (h.Distance <= max && h.Distance < best.Distance) best = h;
        return best;
    }
}
