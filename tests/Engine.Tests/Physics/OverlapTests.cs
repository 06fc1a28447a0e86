/*
 * Checks overlap queries in three ways. Random capsules are compared with the distance functions
 * of SweepReference, and each reported push-out is applied to see that it really separates the
 * shapes. Worked cases then pin the depth and normal for chosen contacts, and a small crowded
 * scene checks filtering by layer, enabled flag and active state. The normal points the way the
 * query shape must move to get clear, and the depth says how far.
 */
using System.Numerics;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>Sphere and capsule overlaps: who is overlapped, how deep, and which way out.</summary>
public class OverlapTests
{
    public static TheoryData<string> Kinds => SweepTests.Kinds;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Random_overlaps_agree_with_the_reference_and_the_push_out_ends_them(string kind)
    {
        using var s = new PhysicsScene();
        var target = SweepTests.Target(s, kind);
        // Gives the target's distance at a point, about zero on its surface. The capsule overlaps
        // when the least distance along its core segment is below its radius.
        var f = SweepReference.For(target);
        // The seed depends only on the length of the kind's name (mesh gives 4 * 13 + 1 = 53), so
        // every run repeats the same capsules.
        var rng = new Random(kind.Length * 13 + 1);
        var list = new List<OverlapHit>();
        var centre = target.Transform.Position;
        int overlaps = 0, shallow = 0, clear = 0;
        for (int i = 0; i < 300; i++)
        {
            float radius = 0.15f + (float)rng.NextDouble() * 0.4f;
            var axis = SweepTests.RandomUnit(rng) * (float)rng.NextDouble() * 0.6f;
            var mid = centre + SweepTests.RandomUnit(rng) * (float)rng.NextDouble() * 2.5f;
            var a = mid - axis;
            var b = mid + axis;
            double dist = SweepReference.SegmentDistance(f, new D3(a), new D3(b));
            int n = s.World.OverlapCapsule(a, b, radius, list);
            // The 1e-3 bands on both sides of the radius absorb the difference between the
            // engine's result and the reference, so only clear answers are asserted.
            if (dist > radius + 1e-3) { Assert.Equal(0, n); clear++; continue; }
            if (dist > radius - 1e-3) continue; // touching: either answer
            Assert.Equal(1, n);
            var h = list[0];
            Assert.Same(target, h.Collider);
            // This holds for deep overlaps too, where the core enters the shape and the exact
            // depth below is not compared.
            Assert.True(h.Depth > 0 && MathF.Abs(h.Normal.Length() - 1) < 1e-4f);
            // With the core outside the shape the depth is exact: the radius less the gap. A mesh's
            // push may be longer, as it also clears the neighbours of the deepest triangle.
            if (dist > 1e-3)
            {
                double exact = radius - dist;
                bool depthOk = kind == "mesh" ? h.Depth > exact - 1e-3 : Math.Abs(h.Depth - exact) < 1e-3;
                Assert.True(depthOk, $"overlap {i}: depth {h.Depth}, reference {exact}");
                Assert.True(Math.Abs(f(new D3(h.Point))) < 1e-3, $"overlap {i}: point off the surface");
                shallow++;
            }
            // The extra 2e-3 outweighs the 1e-3 allowed on the depth. With radius 0.4 and a gap of
            // 0.3 the depth is 0.1, and a push of 0.102 leaves a gap of 0.402.
            var push = h.Normal * (h.Depth + 2e-3f);
            double after = SweepReference.SegmentDistance(f, new D3(a + push), new D3(b + push));
            Assert.True(after >= radius, $"overlap {i}: still {radius - after} deep after the push");
            overlaps++;
        }
        // Guards against a test that passes because its random capsules rarely reached one of the
        // branches above.
        Assert.True(overlaps > 50 && shallow > 20 && clear > 20, $"{overlaps} overlaps, {shallow} shallow, {clear} clear");
    }

    public enum Worked { CapsuleOnBoxTop, SphereDeepInBox, SpheresApart, CrossingCapsules, SphereOnFloorFromAbove, SphereUnderFloor, CapsuleThroughFloor }

    public static TheoryData<Worked, float, float, float, float> WorkedCases => new()
    {
        // case, depth, push-out normal
        { Worked.CapsuleOnBoxTop, 0.1f, 0, 1, 0 },
        { Worked.SphereDeepInBox, 0.7f, 1, 0, 0 },
        { Worked.SpheresApart, 0.25f, -1, 0, 0 },
        { Worked.CrossingCapsules, 0.8f, 0, 1, 0 },
        { Worked.SphereOnFloorFromAbove, 0.2f, 0, 1, 0 },
        { Worked.SphereUnderFloor, 0.2f, 0, -1, 0 },
        { Worked.CapsuleThroughFloor, 0.8f, 0, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(WorkedCases))]
    public void Worked_overlaps_give_the_worked_depth_and_direction(Worked c, float depth, float nx, float ny, float nz)
    {
        using var s = new PhysicsScene();
        OverlapHit[] hits;
        switch (c)
        {
            case Worked.CapsuleOnBoxTop:
                s.Box(new Vector3(0, -0.4f, 0), Vector3.One); // top at y = 0.1
                // The lower cap reaches down to y = 0.5 - 0.5 = 0, which is 0.1 below the box top.
                hits = Physics.OverlapCapsule(s.Host, new Vector3(0, 0.5f, 0), new Vector3(0, 1.5f, 0), 0.5f);
                Assert.Equal(new Vector3(0, 0.1f, 0), hits[0].Point, new Vec3Comparer(1e-5f));
                break;
            case Worked.SphereDeepInBox:
                s.Box(Vector3.Zero, new Vector3(2));
                // The centre is inside, 0.2 from the +X face, so the way out is that gap plus the
                // radius: 0.2 + 0.5 = 0.7.
                hits = Physics.OverlapSphere(s.Host, new Vector3(0.8f, 0, 0), 0.5f);
                break;
            case Worked.SpheresApart:
                s.Sphere(new Vector3(2, 0, 0), 1);
                // The centres are 1.75 apart and the radii add up to 2, which leaves a depth of
                // 0.25. The query sphere is on the -X side and is pushed further that way.
                hits = Physics.OverlapSphere(s.Host, new Vector3(0.25f, 0, 0), 1);
                break;
            case Worked.CrossingCapsules:
                // Cores cross at the origin: out along their common perpendicular by both radii.
                s.Capsule(Vector3.Zero, 0.3f, 3, direction: 0);
                hits = Physics.OverlapCapsule(s.Host, new Vector3(0, 0, -1), new Vector3(0, 0, 1), 0.5f);
                // These two checks must come before the normal is rewritten below, which drops its
                // X and Z parts and would hide a slanted one.
                Assert.Equal(0, Vector3.Dot(hits[0].Normal, Vector3.UnitX), 4);
                Assert.Equal(0, Vector3.Dot(hits[0].Normal, Vector3.UnitZ), 4);
                // Up and down are equally short ways out of crossing cores, so the sign of Y is
                // folded away before the comparison with the table.
                hits[0] = hits[0] with { Normal = new Vector3(0, MathF.Abs(hits[0].Normal.Y), 0) };
                break;
            case Worked.SphereOnFloorFromAbove:
                s.MeshObject(TestMeshes.Grid(6, 3), Vector3.Zero);
                hits = Physics.OverlapSphere(s.Host, new Vector3(0.3f, 0.3f, 0.2f), 0.5f);
                break;
            case Worked.SphereUnderFloor:
                s.MeshObject(TestMeshes.Grid(6, 3), Vector3.Zero);
                // The centre is 0.3 below the floor, so the push goes down by 0.5 - 0.3 = 0.2. The
                // sphere above the floor is its mirror image, so the side of the centre decides
                // the direction.
                hits = Physics.OverlapSphere(s.Host, new Vector3(0.3f, -0.3f, 0.2f), 0.5f);
                break;
            default:
                // Lower end 0.3 below the floor, upper end well above: up and out by radius plus 0.3.
                s.MeshObject(TestMeshes.Grid(6, 3), Vector3.Zero);
                hits = Physics.OverlapCapsule(s.Host, new Vector3(0.1f, -0.3f, 0.1f), new Vector3(0.1f, 1.2f, 0.1f), 0.5f);
                break;
        }
        // The floor meshes have many triangles, yet the collider must be listed once.
        var h = Assert.Single(hits);
        Assert.Equal(depth, h.Depth, 4);
        Assert.Equal(new Vector3(nx, ny, nz), h.Normal, new Vec3Comparer(1e-4f));
        Assert.Equal(h.Collider is MeshCollider, h.TriangleIndex >= 0);
    }

    [Fact]
    public void Overlaps_list_every_collider_once_and_honour_masks_and_disabled_colliders()
    {
        using var s = new PhysicsScene();
        var floor = s.MeshObject(TestMeshes.Grid(8, 5), Vector3.Zero);
        var wall = s.Box(new Vector3(0.6f, 1, 0), new Vector3(0.4f, 2, 4));
        var cat = s.Sphere(new Vector3(-0.5f, 0.5f, 0), 0.3f, layer: Layers.Cat);
        var ghost = s.Sphere(new Vector3(0, 0.5f, 0.5f), 0.3f, layer: Layers.IgnoreRaycast);
        s.Box(new Vector3(0, 0, 4), Vector3.One); // out of reach
        var list = new List<OverlapHit>();
        // The ghost is in reach too, but the default mask leaves out its layer, so only the floor,
        // wall and cat count.
        Assert.Equal(3, s.World.OverlapCapsule(new Vector3(0, 0.4f, 0), new Vector3(0, 1.4f, 0), 0.5f, list));
        // Both sides are sorted by id, since the order of the results is not part of what is
        // checked.
        Assert.Equal(new Collider[] { floor, wall, cat }.OrderBy(c => c.InstanceId), list.Select(h => h.Collider).OrderBy(c => c.InstanceId));
        Assert.Equal(4, s.World.OverlapCapsule(new Vector3(0, 0.4f, 0), new Vector3(0, 1.4f, 0), 0.5f, list, LayerMask.Everything));
        Assert.Contains(list, h => h.Collider == ghost);
        Assert.Equal(1, s.World.OverlapCapsule(new Vector3(0, 0.4f, 0), new Vector3(0, 1.4f, 0), 0.5f, list, LayerMask.GetMask("Cat")));
        // One collider is disabled as a component and the other through its object; both must drop
        // out of the next query.
        wall.Enabled = false;
        cat.GameObject.SetActive(false);
        Assert.Equal(1, s.World.OverlapCapsule(new Vector3(0, 0.4f, 0), new Vector3(0, 1.4f, 0), 0.5f, list));
        Assert.Same(floor, list[0].Collider);
        // Touching is not overlapping.
        Assert.Equal(0, s.World.OverlapSphere(new Vector3(0, 0.5001f, 0), 0.5f, list));
    }
}
