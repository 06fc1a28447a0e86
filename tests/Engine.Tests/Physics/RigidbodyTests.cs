/*
 * Drives a capsule body through small physics scenes and asserts where it ends up, how fast it
 * moves and whether it stays grounded. Tests build a PhysicsScene, usually from Floor, put a
 * Walker in it and advance time either with Walk, which pushes before each frame, or with
 * Scene.Test.Frames when no keys are held. Positions are read from Feet, the object's origin, and
 * the radius R is added wherever the side of the body matters. Walk's optional callback runs after
 * each frame, so a limit can be checked along the way and not just at the end.
 */
using System.Numerics;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>The walking body on floors, walls, rails and steps, driven the way the deck walker drives it.</summary>
public class RigidbodyTests
{
    /// <summary>
    /// Frame counts below convert to time with this: 60 frames are one second.
    /// </summary>
    private const float Dt = 1f / 60f;
    // Per second of held key, as the walker adds it; with the default ground drag of 10 it walks at 3.2 m/s.
    private const float Push = 32f;
    /// <summary>
    /// The assertions add this to a feet position to get the body's leading side, so it must stay
    /// the radius the Walker gives its capsule.
    /// </summary>
    private const float R = 0.3f;

    private sealed class Walker
    {
        /// <summary>
        /// The centre sits at half the height, 0.9 of 1.8, which puts the capsule's bottom at the
        /// object's origin. Feet relies on that: with another centre, the height checks against the
        /// floor would be off by the difference.
        /// </summary>
        public Walker(PhysicsScene s, Vector3 feet, float yaw = 0)
        {
            var go = s.Object("body", feet, Quat.Euler(0, yaw, 0));
            Capsule = go.AddComponent<CapsuleCollider>();
            Capsule.Radius = R;
            Capsule.Height = 1.8f;
            Capsule.Center = new Vector3(0, 0.9f, 0);
            Body = go.AddComponent<Rigidbody>();
            Scene = s;
        }

        public PhysicsScene Scene { get; }
        public CapsuleCollider Capsule { get; }
        public Rigidbody Body { get; }
        public Vector3 Feet => Body.Transform.Position;

        /// <summary>Frames with the keys held in the body's own frame (x sideways, y forward).</summary>
        public void Walk(Vector2 keys, int frames, Action<int>? each = null)
        {
            for (int i = 0; i < frames; i++)
            {
                // One frame adds 32 / 60, about 0.53 m/s. The push has to come before the frame
                // that uses it, and it follows the body's current rotation, so tests steer by
                // turning the transform.
                Body.AddRelativeForce(new Vector3(keys.X, 0, keys.Y) * Push * Dt, ForceMode.VelocityChange);
                Scene.Test.Frames(1);
                each?.Invoke(i);
            }
        }
    }

    /// <summary>
    /// The argument is half the side length, so the default gives a floor 40 m square.
    /// </summary>
    private static PhysicsScene Floor(float half = 20)
    {
        var s = new PhysicsScene();
        s.Box(new Vector3(0, -0.5f, 0), new Vector3(2 * half, 1, 2 * half), layer: 10); // "Ship", top at y = 0
        return s;
    }

    [Fact]
    public void Falls_onto_the_floor_and_then_stands_perfectly_still()
    {
        using var s = Floor();
        var w = new Walker(s, new Vector3(0, 0.8f, 0));
        s.Test.Frames(90);
        Assert.True(w.Body.IsGrounded);
        Assert.InRange(w.Feet.Y, 0, 0.05f);
        var rest = w.Feet;
        // Two more seconds without input. The velocity must be exactly zero afterwards, so a tiny
        // leftover that merely moves the body too little to notice also fails.
        s.Test.Frames(120);
        Assert.True(Vector3.Distance(rest, w.Feet) < 1e-5f, $"crept from {rest} to {w.Feet}");
        Assert.Equal(Vector3.Zero, w.Body.Velocity);
    }

    [Fact]
    public void Walks_up_to_speed_quickly_and_stops_soon_after_the_keys_are_released()
    {
        using var s = Floor();
        var w = new Walker(s, new Vector3(0, 0.01f, 0), yaw: 90); // facing +X
        s.Test.Frames(5);
        w.Walk(new Vector2(0, 1), 18); // 0.3 s
        // Under a drag of 10 the speed approaches 3.2 m/s as 1 - e^(-10t), about 95% after 0.3 s.
        // The limit of 85%, or 2.72 m/s, leaves room for stepping.
        Assert.True(w.Body.Velocity.X > 0.85f * Push / 10f, $"slow start: {w.Body.Velocity}");
        w.Walk(new Vector2(0, 1), 102);
        Assert.InRange(w.Body.Velocity.X, 0.95f * Push / 10f, 1.05f * Push / 10f);
        Assert.InRange(MathF.Abs(w.Body.Velocity.Z), 0, 1e-3f);
        // The same drag leaves e^(-5) of 3.2 m/s after half a second, about 0.02 m/s, which is
        // under the 0.05 limit.
        w.Walk(Vector2.Zero, 30); // 0.5 s
        Assert.True(w.Body.Velocity.Length() < 0.05f, $"still sliding: {w.Body.Velocity}");
        Assert.InRange(w.Feet.Y, 0, 0.05f);
    }

    [Fact]
    public void Shows_an_even_motion_every_frame_though_steps_are_fifty_a_second()
    {
        using var s = Floor();
        var w = new Walker(s, new Vector3(0, 0.01f, 0));
        w.Walk(new Vector2(0, 1), 90);
        var last = w.Feet;
        // About 0.053 m per frame, so 0.043 to 0.064 is accepted. With 50 steps to 60 frames, some
        // frames get no step; showing raw step positions would give a movement of 0 there and fail
        // the lower limit.
        float expected = Push / 10f * Dt;
        w.Walk(new Vector2(0, 1), 30, _ =>
        {
            float moved = w.Feet.Z - last.Z;
            Assert.InRange(moved, expected * 0.8f, expected * 1.2f);
            // Moved forward only after the check, so each comparison spans exactly one frame.
            last = w.Feet;
        });
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    [InlineData(-60f)]
    public void Is_stopped_by_a_wall_and_slides_along_it_at_a_slant(float wallYaw)
    {
        using var s = Floor(40);
        var rot = Quat.Euler(0, wallYaw, 0);
        var across = Vector3.Transform(Vector3.UnitX, rot);
        var along = Vector3.Transform(Vector3.UnitZ, rot);
        s.Box(across * 2.2f + Vector3.UnitY, new Vector3(0.4f, 2, 80), rot, layer: 11); // "Walls", face 2 m out
        // The heading is about 31 degrees off the wall's normal (atan 0.6), so part of the push
        // presses into the wall and the rest runs along it. The yaw takes X before Z in Atan2
        // because a yaw of 0 faces +Z.
        var heading = Vector3.Normalize(across + along * 0.6f);
        float yaw = MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg;
        var w = new Walker(s, new Vector3(0, 0.01f, 0), yaw);
        // Distance is measured along the wall's normal, which makes the same check work for each
        // wall yaw. It runs every frame, so a brief dip into the wall fails even if the body is
        // pushed out again.
        w.Walk(new Vector2(0, 1), 240, _ =>
            Assert.True(Vector3.Dot(w.Feet, across) + R <= 2f, $"through the wall at {w.Feet}"));
        float gap = 2f - (Vector3.Dot(w.Feet, across) + R);
        Assert.InRange(gap, 0, 0.05f);
        // Pressed into the wall it keeps walking along it at a good share of its speed.
        Assert.True(Vector3.Dot(w.Feet, along) > 3f, $"stuck at {w.Feet}");
        Assert.InRange(w.Feet.Y, 0, 0.05f);
    }

    // Rails one metre high round a 6 m square deck: a solid box, a bare top bar, a mesh.
    public static TheoryData<string> Rails => new() { "box", "bar", "mesh" };

    [Theory]
    [MemberData(nameof(Rails))]
    public void Cannot_leave_a_fenced_deck_by_walking_or_at_high_speed(string rail)
    {
        using var s = Floor(20);
        const float half = 3f;
        // Each pass turns the outward direction a quarter turn further. The box and bar rails are
        // 6.2 m long on a 6 m side, so they overlap at the corners and leave no gap.
        for (int side = 0; side < 4; side++)
        {
            var rot = Quat.Euler(0, side * 90, 0);
            var outward = Vector3.Transform(Vector3.UnitX, rot);
            switch (rail)
            {
                case "box": s.Box(outward * (half + 0.05f) + Vector3.UnitY * 0.5f, new Vector3(0.1f, 1f, 2 * half + 0.2f), rot, layer: 11); break;
                // The bar fills only the heights 0.95 to 1.0 m with open space beneath, so the
                // body has to be held by its upper part alone.
                case "bar": s.Box(outward * (half + 0.025f) + Vector3.UnitY * 0.975f, new Vector3(0.05f, 0.05f, 2 * half + 0.2f), rot, layer: 11); break;
                default: s.MeshObject(TestMeshes.Wall(4, half + 0.1f, 1f), outward * half, Quat.Euler(0, side * 90 - 90, 0)); break;
            }
        }
        var w = new Walker(s, new Vector3(0, 0.01f, 0));
        // A fixed seed repeats the same walk on each run, so a failing frame number can be
        // reproduced.
        var rng = new Random(7);
        // The deck is square to the axes, so X and Z are checked separately: with R at 0.3 the
        // feet must stay within 2.7 m, plus 1 mm of slack.
        void Inside(int i) => Assert.True(MathF.Abs(w.Feet.X) + R <= half + 1e-3f && MathF.Abs(w.Feet.Z) + R <= half + 1e-3f && w.Feet.Y > -0.01f,
            $"{rail}: frame {i}, left the deck at {w.Feet}");
        for (int leg = 0; leg < 12; leg++)
        {
            w.Body.Transform.Rotation = Quat.Euler(0, (float)rng.NextDouble() * 360, 0);
            w.Walk(new Vector2((float)rng.NextDouble() - 0.5f, 1), 60, Inside);
        }
        // Flung at the rail far faster than anyone walks.
        w.Body.Velocity = new Vector3(25, 0, 6);
        // At 25 m/s the body would cover about 0.4 m in a frame, several times the thickness of
        // the box or bar rail, so testing end positions alone could miss the rail.
        s.Test.Frames(30);
        // Negative numbers mark the two flings in the failure message, since the walking legs use
        // frame numbers from 0.
        Inside(-1);
        w.Body.Velocity = new Vector3(-25, 3, -25);
        s.Test.Frames(30);
        Inside(-2);
    }

    [Fact]
    public void Does_not_pass_through_a_thin_wall_or_a_thin_floor_at_high_speed()
    {
        using var s = new PhysicsScene();
        s.Box(new Vector3(0, -0.01f, 0), new Vector3(40, 0.02f, 40), layer: 10); // 2 cm deck
        s.Box(new Vector3(3.01f, 1, 0), new Vector3(0.02f, 2, 40), layer: 11); // 2 cm wall at x = 3
        var w = new Walker(s, new Vector3(0, 6f, 0));
        // At 30 m/s a frame covers half a metre, 25 times the thickness of the deck or the wall.
        w.Body.Velocity = new Vector3(0, -30, 0);
        s.Test.Frames(60);
        Assert.InRange(w.Feet.Y, 0, 0.05f);
        w.Body.Velocity = new Vector3(30, 0, 0);
        s.Test.Frames(30);
        // The lower limit proves that the body reached the wall. With a drag of 10 the launch
        // carries it about 30 / 10 = 3 m, enough for the 2.7 m between its side and the wall.
        Assert.InRange(w.Feet.X + R, 2.9f, 3f);
    }

    // Run-up: from 2 m away at walking speed, or from rest right against the ledge (the foot of a stair).
    [Theory]
    [InlineData(0.2f, true, 2f)]
    [InlineData(0.28f, true, 2f)]
    [InlineData(0.2f, true, 0.03f)]
    [InlineData(0.28f, true, 0.03f)]
    [InlineData(0.5f, false, 2f)]
    [InlineData(1.0f, false, 2f)]
    [InlineData(0.5f, false, 0.03f)]
    public void Steps_up_onto_low_ledges_only(float height, bool climbs, float runUp)
    {
        using var s = Floor();
        s.Box(new Vector3(0, height / 2, 8), new Vector3(6, height, 12), layer: 10); // a ledge from z = 2 to 14
        // Places the capsule's front exactly runUp short of the ledge: for 0.03 the feet start at
        // z = 1.67 and the front at 1.97.
        var w = new Walker(s, new Vector3(0, 0.01f, 2 - R - runUp));
        s.Test.Frames(10);
        // Two seconds at 3.2 m/s is at most 6.4 m, so a body that climbs is still on the ledge,
        // short of its far end at 14.
        w.Walk(new Vector2(0, 1), 120);
        if (climbs)
        {
            Assert.True(w.Feet.Z > 2.5f, $"did not climb {height}: {w.Feet}");
            Assert.InRange(w.Feet.Y, height, height + 0.05f);
        }
        else
        {
            // A body that is refused must still have walked up to the ledge, to within 10 cm, and
            // must not be left partly lifted.
            Assert.InRange(w.Feet.Z + R, 1.9f, 2f);
            Assert.InRange(w.Feet.Y, 0, 0.05f);
        }
    }

    [Fact]
    public void Follows_the_ground_down_a_ramp_without_taking_off()
    {
        using var s = Floor();
        // A 20 degree ramp down along +Z, its top level with the floor.
        s.Box(new Vector3(0, -0.5f, 0), new Vector3(6, 1, 6), layer: 10);
        var ramp = Quat.Euler(20, 0, 0);
        s.Box(new Vector3(0, 0, 3) + Vector3.Transform(new Vector3(0, -0.5f, 3), ramp), new Vector3(6, 1, 6), ramp, layer: 10);
        var w = new Walker(s, new Vector3(0, 0.01f, 0));
        int airborne = 0;
        w.Walk(new Vector2(0, 1), 100, _ => { if (!w.Body.IsGrounded) airborne++; });
        Assert.True(w.Feet.Z > 4f, $"did not get down the ramp: {w.Feet}");
        Assert.True(airborne <= 1, $"left the ramp in {airborne} frames");
    }

    [Theory]
    [InlineData(1, 0.02f)]
    [InlineData(2, 0.06f)]
    public void Walks_a_bumpy_tilted_mesh_deck_on_its_surface_and_rests_on_it_without_creeping(int seed, float bumps)
    {
        using var s = new PhysicsScene();
        var deck = s.MeshObject(TestMeshes.HeightField(24, seed, bumps), new Vector3(0, 1.6f, 0), Quat.Euler(3, 0, -4), new Vector3(12, 1, 12), layer: 10);
        var w = new Walker(s, new Vector3(0, 2.2f, 0));
        var rng = new Random(seed);
        for (int leg = 0; leg < 6; leg++)
        {
            w.Body.Transform.Rotation = Quat.Euler(0, (float)rng.NextDouble() * 360, 0);
            w.Walk(new Vector2(0, 1), 40, i =>
            {
                // The height of the deck right under the feet comes from a ray cast down on this
                // collider alone, so tilt and bumps are included and the body's own capsule cannot
                // be hit.
                Assert.True(deck.Raycast(new Ray(w.Feet + Vector3.UnitY * 5, -Vector3.UnitY), 10, out var under), $"off the deck at {w.Feet}");
                float above = w.Feet.Y - under.Point.Y;
                Assert.True(above > -1e-3f, $"sank {above} into the deck");
                // The body is dropped from above the deck, so the first 31 frames of the first leg
                // are exempt while it falls.
                if (leg > 0 || i > 30) Assert.True(above < 0.15f, $"floating {above} over the deck");
            });
        }
        // Lets the walking speed die away before the rest position is taken; otherwise the last of
        // the slide would count as creeping.
        w.Walk(Vector2.Zero, 40);
        var rest = w.Feet;
        s.Test.Frames(120);
        Assert.True(Vector3.Distance(rest, w.Feet) < 1e-4f, $"crept from {rest} to {w.Feet}");
    }

    [Fact]
    public void A_kinematic_body_stays_put_and_its_own_collider_stays_in_the_world()
    {
        using var s = Floor();
        var w = new Walker(s, new Vector3(0, 1f, 0));
        w.Body.IsKinematic = true;
        w.Body.Velocity = new Vector3(2, 0, 1);
        // Velocity and pushes are both given, and the body hangs 1 m above the floor, so the exact
        // comparison also shows that it does not fall.
        w.Walk(new Vector2(1, 1), 60);
        Assert.Equal(new Vector3(0, 1f, 0), w.Feet);

        // Simulated again, it walks, and others still see its capsule: it left the world only while it moved.
        w.Body.IsKinematic = false;
        // Clears the velocity set while kinematic, so the walk that follows comes from the keys
        // alone.
        w.Body.Velocity = Vector3.Zero;
        w.Walk(new Vector2(0, 1), 60);
        Assert.True(w.Feet.Z > 1f && w.Feet.Y < 0.05f, $"{w.Feet}");
        // The ray starts 5 m behind the body at a height of 1 m, well above the floor, so the
        // capsule is the only thing in its way.
        Assert.True(s.World.Raycast(new Ray(w.Feet + new Vector3(0, 1, -5), Vector3.UnitZ), out var hit));
        Assert.Same(w.Capsule, hit.Collider);
    }

    [Fact]
    public void Moving_the_transform_by_hand_puts_the_body_there()
    {
        using var s = Floor();
        var w = new Walker(s, new Vector3(0, 0.01f, 0));
        w.Walk(new Vector2(0, 1), 30);
        // Without this the remaining walking speed would carry the body away from the new position
        // and blur the check.
        w.Body.Velocity = Vector3.Zero;
        w.Body.Transform.Position = new Vector3(5, 0.01f, -5);
        s.Test.Frames(10);
        Assert.True(Vector3.Distance(w.Feet, new Vector3(5, 0.01f, -5)) < 0.03f, $"{w.Feet}");
    }
}
