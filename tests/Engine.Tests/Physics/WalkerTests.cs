/*
 * Drives a CapsuleWalker through small PhysicsScene worlds and checks where it ends up. Each test
 * builds static shapes, places the walker by its feet, calls Move once per step with the
 * displacement it wants, and compares Feet, Bottom or Top with the surfaces around it. Against
 * flat walls and rails the expected bands are worked out by hand; on bumpy or cluttered decks a
 * ray or an overlap query finds the truth after each step. Random choices come from seeded
 * generators, so a failing step number can be replayed.
 */
using System.Numerics;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>A capsule walking a deck with collide-and-slide on the world's sweeps and overlaps.</summary>
public class WalkerTests
{
    /// <summary>
    /// Taken from the walker itself, so the expected bands follow its size. The capsule's leading
    /// side is at Feet.X + R, and it may rest up to a skin short of a surface.
    /// </summary>
    private const float R = CapsuleWalker.Radius, Skin = CapsuleWalker.Skin;

    /// <summary>
    /// Boxes are given by centre and full size: 2.2 - 0.4 / 2 puts the wall's near face at x = 2.
    /// The caller owns the scene and disposes it.
    /// </summary>
    private static PhysicsScene BoxDeck(out BoxCollider wall)
    {
        var s = new PhysicsScene();
        s.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40)); // floor, top at y = 0
        wall = s.Box(new Vector3(2.2f, 1, 0), new Vector3(0.4f, 2, 40)); // face at x = 2
        return s;
    }

    [Fact]
    public void Walking_into_a_box_wall_stops_at_contact()
    {
        using var s = BoxDeck(out _);
        var w = new CapsuleWalker(s.World, new Vector3(0, Skin, 0));
        // Sixty strides of 0.1 ask for 6 units where the wall leaves less than 2, so most of them
        // push against it; the small drop keeps the walker pressed to the floor.
        for (int i = 0; i < 60; i++) w.Move(new Vector3(0.1f, -0.02f, 0));
        Assert.InRange(w.Feet.X + R, 2 - Skin - 1e-3f, 2);
        Assert.InRange(w.Feet.Y, 0, 2 * Skin);
        // A much longer stride is stopped just the same.
        var fast = new CapsuleWalker(s.World, new Vector3(0, Skin, 5));
        // This single stride would end far beyond the wall's back face at x = 2.4, so checking
        // only the end position for overlap would miss the wall.
        fast.Move(new Vector3(25, 0, 0));
        Assert.InRange(fast.Feet.X + R, 2 - Skin - 1e-3f, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(-55)]
    public void Walking_at_a_slant_into_a_wall_slides_along_it(float wallYaw)
    {
        using var s = new PhysicsScene();
        s.Box(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        var rot = Quat.Euler(0, wallYaw, 0);
        var across = Vector3.Transform(Vector3.UnitX, rot); // the wall's face normal is -across
        var along = Vector3.Transform(Vector3.UnitZ, rot);
        // Placing the centre 2.2 along the turned axis keeps the near face 2 units from the origin
        // at each yaw, so one set of limits serves all three cases.
        s.Box(across * 2.2f + Vector3.UnitY, new Vector3(0.4f, 2, 60), rot);
        var w = new CapsuleWalker(s.World, new Vector3(0, Skin, 0));
        var step = (across + along) * 0.05f;
        // Each step asks for 0.05 across and 0.05 along. After 100 steps that is 5 units along the
        // wall, while the motion across it must end at contact.
        for (int i = 0; i < 100; i++) w.Move(step + new Vector3(0, -0.01f, 0));
        var flat = new Vector3(w.Feet.X, 0, w.Feet.Z);
        // Held a skin off the wall, having kept the whole of the motion along it.
        Assert.InRange(Vector3.Dot(flat, across) + R, 2 - Skin - 2e-3f, 2);
        Assert.InRange(Vector3.Dot(flat, along), 5 - 0.05f, 5 + 1e-3f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.0f)]
    [InlineData(1.45f)]
    public void A_thin_rail_stops_the_walker(float railHeight)
    {
        using var s = new PhysicsScene();
        s.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // The rail's near face is at x = 2 and it is 0.05 thick, half of one stride, so a walker
        // tested only at its end positions could step over it.
        s.Box(new Vector3(2.025f, railHeight, 0), new Vector3(0.05f, 0.05f, 20));
        var w = new CapsuleWalker(s.World, new Vector3(0, Skin, 0));
        for (int i = 0; i < 60; i++) w.Move(new Vector3(0.1f, -0.02f, 0.01f));
        Assert.True(w.Feet.X + R <= 2f, $"passed the rail: {w.Feet}");
        Assert.True(w.Feet.X + R > 1.9f, $"stopped short: {w.Feet}");
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.08f)]
    [InlineData(2, 0.15f)]
    public void Walking_a_mesh_deck_with_gravity_never_sinks_through_it(int seed, float bumps)
    {
        using var s = new PhysicsScene();
        var deckMesh = TestMeshes.HeightField(24, seed, bumps);
        var deck = s.MeshObject(deckMesh, new Vector3(0.3f, -0.2f, 0.1f), Quat.Euler(4, 17, -3), new Vector3(12, 1, 12));
        var w = new CapsuleWalker(s.World, new Vector3(0.3f, 1.5f, 0.1f));
        var rng = new Random(seed);
        var heading = Vector3.Zero;
        for (int i = 0; i < 400; i++)
        {
            // Toward a fresh spot on the deck now and then, crossing edges and vertices at all angles.
            if (i % 40 == 0)
            {
                // Goals stay within 0.7 of the mesh's local half-width of 1, which keeps the walk
                // away from the rim, where the ray below would find no deck.
                var goal = deck.Transform.TransformPoint(new Vector3((float)rng.NextDouble() * 1.4f - 0.7f, 0, (float)rng.NextDouble() * 1.4f - 0.7f));
                heading = Vector3.Normalize(new Vector3(goal.X - w.Feet.X, 0, goal.Z - w.Feet.Z));
            }
            w.Move(heading * 0.06f + new Vector3(0, -0.08f, 0));
            // The deck's surface under the feet, found by a ray from high above.
            Assert.True(deck.Raycast(new Ray(w.Feet + Vector3.UnitY * 20, -Vector3.UnitY), 40, out var below), $"step {i}: walked off the deck at {w.Feet}");
            // Bottom is the centre of the capsule's lower sphere. On a slope its vertical gap to
            // the surface is larger than R, so a gap below R means it has sunk in.
            Assert.True(w.Bottom.Y - below.Point.Y > R - 1e-3f, $"step {i}: sank into the deck, {w.Feet.Y - below.Point.Y}");
            // The walker starts about 1.7 above the deck and drops 0.08 a step, so it needs some
            // 20 steps to land before this limit can apply.
            if (i > 20) Assert.True(w.Feet.Y - below.Point.Y < 0.35f, $"step {i}: floating {w.Feet.Y - below.Point.Y} above the deck");
        }
    }

    [Fact]
    public void A_mesh_deck_with_walls_stops_the_walker_from_either_side_and_lets_it_slide()
    {
        using var s = new PhysicsScene();
        // Floor, a wall across z = 3 facing -Z, all one mesh collider.
        var mesh = TestMeshes.Merge((TestMeshes.Grid(16, 8), Vector3.Zero), (TestMeshes.Wall(8, 8, 2.5f), new Vector3(0, 0, 3)));
        s.MeshObject(mesh, Vector3.Zero);
        // Pressed diagonally into the wall's front while walking the floor of the same mesh.
        var front = new CapsuleWalker(s.World, new Vector3(-2, Skin, 0));
        // Eighty steps ask for 4 units in X and in Z. The wall cuts Z short, but X must still go
        // from -2 to 2.
        for (int i = 0; i < 80; i++) front.Move(new Vector3(0.05f, -0.03f, 0.05f));
        Assert.InRange(front.Feet.Z + R, 3 - Skin - 2e-3f, 3);
        Assert.InRange(front.Feet.X, -2 + 4 - 0.05f, -2 + 4 + 1e-3f);
        Assert.InRange(front.Feet.Y, 0, 3 * Skin);
        // From behind, the wall's back faces stop it too.
        var back = new CapsuleWalker(s.World, new Vector3(1, Skin, 6));
        // Starting at z = 6, the walker would reach z = 2 if nothing stopped it, which is past the
        // wall. Unlike raycasts, its motion must be stopped by back faces.
        for (int i = 0; i < 80; i++) back.Move(new Vector3(0, -0.03f, -0.05f));
        Assert.InRange(back.Feet.Z - R, 3, 3 + Skin + 2e-3f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Wandering_a_cluttered_deck_the_walker_never_ends_a_step_inside_anything(int seed)
    {
        using var s = new PhysicsScene();
        // Placement, turns, sizes and goals all draw from this one generator, so adding or
        // reordering a draw changes the whole layout for a seed.
        var rng = new Random(seed);
        s.MeshObject(TestMeshes.HeightField(20, seed, 0.05f), Vector3.Zero, scale: new Vector3(10, 1, 10));
        Vector3 Spot(float y) => new((float)rng.NextDouble() * 16 - 8, y, (float)rng.NextDouble() * 16 - 8);
        for (int i = 0; i < 40; i++)
        {
            var turn = Quat.Euler(0, (float)rng.NextDouble() * 360, (float)rng.NextDouble() * 20);
            switch (i % 4)
            {
                case 0: s.Box(Spot(0.4f), new Vector3(0.2f + (float)rng.NextDouble() * 1.5f, 0.8f, 0.2f + (float)rng.NextDouble()), turn); break;
                case 1: s.Capsule(Spot(0.3f), 0.15f + (float)rng.NextDouble() * 0.3f, 3, 0, turn); break;
                case 2: s.Sphere(Spot(0.2f), 0.2f + (float)rng.NextDouble() * 0.5f); break;
                default: s.MeshObject(TestMeshes.Torus(16, 8), Spot(0.1f), turn, new Vector3(0.8f)); break;
            }
        }
        var w = new CapsuleWalker(s.World, new Vector3(0, 1, 0));
        var probe = new List<OverlapHit>();
        var heading = Vector3.UnitX;
        int hindered = 0;
        for (int i = 0; i < 600; i++)
        {
            if (i % 30 == 0)
            {
                var goal = Spot(0);
                heading = Vector3.Normalize(new Vector3(goal.X - w.Feet.X, 0, goal.Z - w.Feet.Z));
            }
            var before = w.Feet;
            w.Move(heading * 0.07f + new Vector3(0, -0.08f, 0));
            // Counts steps that covered clearly less than the 0.07 asked for, as proof that
            // obstacles were really met.
            if (new Vector2(w.Feet.X - before.X, w.Feet.Z - before.Z).Length() < 0.06f) hindered++;
            // The probe is 2e-3 thinner than the walker, so resting contact does not count as
            // being inside.
            int inside = s.World.OverlapCapsule(w.Bottom, w.Top, R - 2e-3f, probe);
            // The message is built even when the check passes, so probe[0] is read only if there
            // is a hit.
            Assert.True(inside == 0, $"step {i}: ended {(inside > 0 ? probe[0].Depth : 0)} inside {(inside > 0 ? probe[0].Collider.Name : "")} at {w.Feet}");
            Assert.InRange(w.Feet.Y, -0.1f, 2f);
        }
        Assert.True(hindered > 100, $"only {hindered} steps met an obstacle: the walk tests nothing");
    }
}
