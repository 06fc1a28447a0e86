/*
 * Compares the engine's sphere and capsule sweeps with SweepReference on randomly drawn motions,
 * then checks overlapping starts and the query options on fixed scenes. Target builds one rotated
 * and scaled collider per kind, and the random tests aim around its position. Seeds are fixed, so
 * each run draws the same cases. The random tests also count their outcomes and fail if too few
 * useful cases were drawn, so they cannot pass without testing anything.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>Capsule and sphere sweeps against every collider kind, checked against the brute-force reference.</summary>
public class SweepTests(ITestOutputHelper output)
{
    public static TheoryData<string> Kinds => new() { "box", "sphere", "capsule", "mesh" };

    /// <summary>
    /// Box and mesh get uneven scales, while sphere and capsule get uniform ones, because the
    /// reference reads a round shape's scale from a single axis.
    /// </summary>
    internal static Collider Target(PhysicsScene s, string kind) => kind switch
    {
        "box" => Scaled(s.Box(new Vector3(1, 2, 3), new Vector3(1.5f, 0.6f, 2.2f), Quat.Euler(20, 35, -10)), new Vector3(1.3f, 0.8f, 1.1f)),
        "sphere" => Scaled(s.Sphere(new Vector3(1, 2, 3), 0.9f), new Vector3(1.2f)),
        "capsule" => Scaled(s.Capsule(new Vector3(1, 2, 3), 0.4f, 2.5f, 2, Quat.Euler(30, 10, 50)), new Vector3(1.3f)),
        _ => s.MeshObject(TestMeshes.HeightField(3, 9, 0.4f), new Vector3(1, 2, 3), Quat.Euler(25, 40, 10), new Vector3(2, 1.5f, 1.7f)),
    };

    /// <summary>
    /// Returns the collider it was given so that it fits in the switch expression. The scale must
    /// be set before SweepReference.For reads the matrix.
    /// </summary>
    private static Collider Scaled(Collider c, Vector3 scale)
    {
        c.Transform.LocalScale = scale;
        return c;
    }

    /// <summary>
    /// Normalising a point from a cube favours the directions of its corners a little, which is
    /// fine for covering many angles but is not an even spread.
    /// </summary>
    internal static Vector3 RandomUnit(Random rng) =>
        Vector3.Normalize(new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Random_sweeps_meet_the_collider_where_the_reference_does(string kind)
    {
        using var s = new PhysicsScene();
        var target = Target(s, kind);
        var f = SweepReference.For(target);
        // The name's length gives each kind its own seed, such as 100 for box and 131 for mesh. A
        // string's hash code would differ from run to run.
        var rng = new Random(kind.Length * 31 + 7);
        int sweeps = kind == "mesh" ? 60 : 150, hits = 0, misses = 0, undecided = 0;
        const double max = 10;
        var centre = target.Transform.Position;
        for (int i = 0; i < sweeps; i++)
        {
            float radius = 0.15f + (float)rng.NextDouble() * 0.35f;
            // About a quarter of the draws have no straight part and go through SphereCast, the
            // others through CapsuleCast.
            float half = rng.NextDouble() < 0.25 ? 0 : (float)rng.NextDouble() * 0.7f;
            var axis = RandomUnit(rng);
            var start = centre + RandomUnit(rng) * (3 + (float)rng.NextDouble() * 2);
            var a = start - axis * half;
            var b = start + axis * half;
            var da = new D3(a); var db = new D3(b);
            // A start closer than 1 cm to the target is drawn again. Stepping i back keeps the
            // number of sweeps fixed, so the limits at the end still hold.
            if (SweepReference.SegmentDistance(f, da, db) - radius < 0.01) { i--; continue; }
            // Aims at a random point 1.8 m from the target's centre instead of at the centre
            // itself, which produces both hits and misses.
            var dir = Vector3.Normalize(centre + RandomUnit(rng) * 1.8f - start);
            double expected = SweepReference.FirstContact(f, da, db, radius, new D3(dir), max);
            bool got = half == 0
                ? s.World.SphereCast(a, radius, dir, out var hit, (float)max)
                : s.World.CapsuleCast(a, b, radius, dir, out hit, (float)max);
            if (double.IsNaN(expected)) { undecided++; continue; }
            if (double.IsPositiveInfinity(expected))
            {
                Assert.False(got, $"sweep {i}: expected no contact, got one at {hit.Distance}");
                misses++;
                continue;
            }
            Assert.True(got, $"sweep {i}: expected contact at {expected}, got none");
            Assert.Same(target, hit.Collider);
            Assert.True(Math.Abs(hit.Distance - expected) < 2e-3, $"sweep {i}: contact at {hit.Distance}, reference {expected}");
            // The contact lies on the collider's surface, one radius from the capsule where it stopped.
            var p = new D3(hit.Point);
            Assert.True(Math.Abs(f(p)) < 2e-3, $"sweep {i}: contact point {f(p)} off the surface");
            var moved = dir * hit.Distance;
            // The capsule is moved by the engine's own distance. The reference distance is 0
            // throughout a box, so a contact point deep inside one is caught here, by lying more
            // than a radius from the axis.
            Assert.True(Math.Abs(ReferenceRays.SegmentDistance(p, new D3(a + moved), new D3(b + moved)) - radius) < 2e-3);
            Assert.True(Vector3.Dot(hit.Normal, dir) < 0 && MathF.Abs(hit.Normal.Length() - 1) < 1e-4f, $"sweep {i}: normal {hit.Normal}");
            hits++;
        }
        output.WriteLine($"{kind}: {hits} contacts, {misses} misses, {undecided} grazing");
        // For 150 sweeps this asks for at least 38 contacts and 8 misses, for the mesh's 60 at
        // least 16 and 4.
        Assert.True(hits > sweeps / 4 && misses > sweeps / 20, $"{hits} contacts, {misses} misses: the sweeps do not exercise both");
        // Keeps undecided sweeps, which check nothing, to at most 6 of 150 or 2 of 60.
        Assert.True(undecided < sweeps / 20);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_capsule_already_overlapping_reports_contact_at_zero_only_when_moving_further_in(string kind)
    {
        using var s = new PhysicsScene();
        var target = Target(s, kind);
        var centre = target.Transform.Position;
        var rng = new Random(4);
        var list = new List<OverlapHit>();
        int tested = 0;
        // Many draws do not overlap the target, so up to 200 are made to collect 40 usable ones.
        for (int i = 0; i < 200 && tested < 40; i++)
        {
            var start = centre + RandomUnit(rng) * (float)rng.NextDouble() * 1.5f;
            var a = start - Vector3.UnitY * 0.3f;
            var b = start + Vector3.UnitY * 0.3f;
            if (s.World.OverlapCapsule(a, b, 0.3f, list) == 0) continue;
            var n = list[0].Normal;
            // Adding half a unit vector tilts the direction by at most 30 degrees from straight
            // in, so it varies but still clearly goes deeper.
            var into = Vector3.Normalize(-n + RandomUnit(rng) * 0.5f);
            if (Vector3.Dot(into, n) > -0.1f) continue;
            Assert.True(s.World.CapsuleCast(a, b, 0.3f, into, out var hit, 5));
            Assert.Equal(0, hit.Distance);
            Assert.True(Vector3.Dot(hit.Normal, into) < 0);
            var outward = Vector3.Normalize(n + RandomUnit(rng) * 0.5f);
            // A mesh surface can be hollow, so leaving one contact may run into another triangle;
            // the check is kept to the convex kinds. The sweep is only 1 cm long because moving
            // out must not report the overlap itself.
            if (Vector3.Dot(outward, n) > 0.1f && kind != "mesh")
                Assert.False(s.World.CapsuleCast(a, b, 0.3f, outward, out _, 0.01f));
            tested++;
        }
        Assert.True(tested >= 20, $"only {tested} overlapping starts");
    }

    [Fact]
    public void Sweeps_honour_masks_distance_and_disabled_colliders_and_take_the_nearest()
    {
        using var s = new PhysicsScene();
        var near = s.Box(new Vector3(0, 0, 5), new Vector3(4, 4, 1), layer: Layers.Cat);
        var far = s.Sphere(new Vector3(0, 0, 10), 1);
        var r = 0.5f;
        Assert.True(s.World.SphereCast(Vector3.Zero, r, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider);
        // The box's near face is at 5 - 0.5 = 4.5, and the sphere's centre stops one radius before
        // it, at 4. A limit of 3.9 therefore finds nothing further down.
        Assert.Equal(4, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, -1), hit.Normal, new Vec3Comparer(1e-4f));
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point, new Vec3Comparer(1e-3f));
        Assert.False(s.World.SphereCast(Vector3.Zero, r, Vector3.UnitZ, out _, 3.9f));
        // The mask leaves out the box's layer, so the sweep passes through it to the sphere, whose
        // near side is at 9: 9 - 0.5 = 8.5.
        Assert.True(s.World.SphereCast(Vector3.Zero, r, Vector3.UnitZ, out hit, 100, LayerMask.GetMask("Default")));
        Assert.Same(far, hit.Collider);
        Assert.Equal(8.5f, hit.Distance, 3);
        near.Enabled = false;
        // The direction has length 2, yet 8.5 is expected and not 4.25: distances are in world
        // units, whatever the length of the direction.
        Assert.True(Physics.CapsuleCast(s.Host, new Vector3(-1, 0, 0), new Vector3(1, 0, 0), r, new Vector3(0, 0, 2), out hit));
        Assert.Same(far, hit.Collider);
        Assert.Equal(8.5f, hit.Distance, 3);
        // A zero direction is answered with no hit, while a zero radius is a caller's error and
        // throws.
        Assert.False(s.World.SphereCast(Vector3.Zero, r, Vector3.Zero, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => s.World.SphereCast(Vector3.Zero, 0, Vector3.UnitZ, out _));
    }
}
