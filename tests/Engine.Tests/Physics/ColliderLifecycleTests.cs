/*
 * Checks that physics queries see the current state of colliders: enabled or not, active or not,
 * moved, resized, given a new mesh or layer, or destroyed. Most tests place shapes along the +Z
 * axis, cast the Forward ray from the origin and compare the hit collider and distance with values
 * worked out from the shape. They query both before and after a change, so data kept from an
 * earlier query would show up as a wrong distance. Other tests cover distance limits, degenerate
 * rays and the separation of hosts.
 */
using System.Numerics;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>Which colliders take part, and that each follows changes to its object and settings.</summary>
public class ColliderLifecycleTests
{
    /// <summary>
    /// From the origin along +Z, a unit box centred at z = 5 is met at its front face, 4.5 away.
    /// </summary>
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    /// <summary>
    /// True if the world's nearest hit is the expected collider at the given distance, within 1e-4.
    /// A miss gives false, so asserting this covers the hit, its owner and its place together.
    /// </summary>
    private static bool HitsAt(PhysicsScene s, Ray ray, Collider expected, float distance)
    {
        bool got = s.World.Raycast(ray, out var hit);
        return got && hit.Collider == expected && MathF.Abs(hit.Distance - distance) < 1e-4f;
    }

    [Fact]
    public void Disabled_colliders_inactive_objects_and_destroyed_objects_are_never_hit()
    {
        using var s = new PhysicsScene();
        var parent = s.Object("parent", Vector3.Zero);
        // The near box hangs under the parent and the far one does not, so switching off or
        // destroying the parent uncovers the far box at 9.5.
        var near = s.Box(new Vector3(0, 0, 5), Vector3.One, parent: parent.Transform);
        var far = s.Box(new Vector3(0, 0, 10), Vector3.One);
        Assert.True(HitsAt(s, Forward, near, 4.5f));

        near.Enabled = false;
        Assert.True(HitsAt(s, Forward, far, 9.5f));
        // The collider's own Raycast must refuse as well, not just the query through the world.
        Assert.False(near.Raycast(Forward, 100, out _));
        near.Enabled = true;
        Assert.True(HitsAt(s, Forward, near, 4.5f));

        near.GameObject.SetActive(false);
        Assert.True(HitsAt(s, Forward, far, 9.5f));
        near.GameObject.SetActive(true);
        // The box's own object stays active here; it drops out because its parent is inactive, and
        // leaves the world's list too.
        parent.SetActive(false);
        Assert.True(HitsAt(s, Forward, far, 9.5f));
        Assert.DoesNotContain(near, s.World.Colliders);
        parent.SetActive(true);
        Assert.True(HitsAt(s, Forward, near, 4.5f));

        near.GameObject.AddComponent<SphereCollider>();
        // Two boxes and the new sphere, which shares the near box's object. Destroying the parent
        // must take both of that object's colliders, leaving one.
        Assert.Equal(3, s.World.Colliders.Count);
        DestroyAtEndOfFrame(s, parent);
        Assert.True(HitsAt(s, Forward, far, 9.5f));
        Assert.Single(s.World.Colliders);
    }

    /// <summary>
    /// Calls Destroy from inside Update, in the middle of a running frame. Target is cleared
    /// afterwards, so later frames do nothing.
    /// </summary>
    private sealed class Destroyer : Behaviour
    {
        public EngineObject? Target;
        protected internal override void Update()
        {
            if (Target is not null) Destroy(Target);
            Target = null;
        }
    }

    /// <summary>
    /// Adds a Destroyer aimed at the target and runs two frames, so that its Update and the end of
    /// that frame have passed on return. The helper object stays behind but has no collider, so
    /// collider counts are unaffected.
    /// </summary>
    private static void DestroyAtEndOfFrame(PhysicsScene s, EngineObject target)
    {
        s.Object("destroyer", Vector3.Zero).AddComponent<Destroyer>().Target = target;
        s.Test.Frames(2);
    }

    [Fact]
    public void Colliders_of_a_loaded_scene_take_part_once_it_wakes_and_leave_with_it()
    {
        using var s = new PhysicsScene();
        s.Test.Load("with box", scene =>
        {
            var c = scene.CreateObject("box").AddComponent<BoxCollider>();
            c.Transform.Position = new Vector3(0, 0, 5);
        });
        Assert.True(s.World.Raycast(Forward, out var hit));
        Assert.Equal(4.5f, hit.Distance, 4);
        // Loading the next scene drops the first one, and its box must leave both the queries and
        // the collider list.
        s.Test.Load("empty", _ => { });
        Assert.False(s.World.Raycast(Forward, out _));
        Assert.Empty(s.World.Colliders);
    }

    [Fact]
    public void A_collider_follows_moves_of_its_object_and_its_parents_after_being_queried()
    {
        using var s = new PhysicsScene();
        var parent = s.Object("parent", Vector3.Zero);
        var box = s.Box(new Vector3(0, 0, 5), Vector3.One, parent: parent.Transform);
        Assert.True(HitsAt(s, Forward, box, 4.5f));
        // The query just before matters: the box has already been used at its old place, so a
        // stale pose would still answer 4.5.
        box.Transform.LocalPosition = new Vector3(0, 0, 7);
        Assert.True(HitsAt(s, Forward, box, 6.5f));
        parent.Transform.Position = new Vector3(0, 0, 2);
        // The parent's 2 plus the local 7 puts the centre at 9, and the front face half a unit
        // nearer.
        Assert.True(HitsAt(s, Forward, box, 8.5f));
        parent.Transform.LocalScale = new Vector3(2);
        // Scale 2 doubles both the local offset, 7 to 14, and the half size, 0.5 to 1; the
        // parent's own position of 2 is not scaled.
        Assert.True(HitsAt(s, Forward, box, 2 + 14 - 1));
        parent.Transform.Rotation = Quat.Euler(0, 90, 0);
        Assert.False(s.World.Raycast(Forward, out _));
        // The yaw swings the offset of 14 from +Z to +X around the parent at (0, 0, 2), so a ray
        // from there along +X meets the near face at 14 - 1 = 13.
        Assert.True(HitsAt(s, new Ray(new Vector3(0, 0, 2), Vector3.UnitX), box, 13));
        Assert.Equal(new Vector3(14, 0, 2), box.Bounds.Center, new Vec3Comparer(1e-4f));
    }

    [Fact]
    public void Changing_a_colliders_own_settings_takes_effect_on_the_next_query()
    {
        using var s = new PhysicsScene();
        var box = s.Box(new Vector3(0, 0, 5), Vector3.One);
        Assert.True(HitsAt(s, Forward, box, 4.5f));
        box.Size = new Vector3(1, 1, 3);
        // Depth 3 puts the front face at 5 - 1.5 = 3.5; moving the centre by 1 then pushes it back
        // to 4.5.
        Assert.True(HitsAt(s, Forward, box, 3.5f));
        box.Center = new Vector3(0, 0, 1);
        Assert.True(HitsAt(s, Forward, box, 4.5f));
        // Each shape is switched off when its part is done, or it would stand in front of the
        // next.
        box.Enabled = false;

        var cap = s.Capsule(new Vector3(0, 0, 10), 0.5f, 4, direction: 1);
        // Direction 1 stands the capsule along Y, so the ray meets its side at 10 - 0.5. Direction
        // 2 lays it along Z, and half the height of 4 then brings its tip to 8.
        Assert.True(HitsAt(s, Forward, cap, 9.5f));
        cap.Direction = 2;
        Assert.True(HitsAt(s, Forward, cap, 8));
        cap.Height = 6;
        Assert.True(HitsAt(s, Forward, cap, 7));
        cap.Radius = 1;
        // Height includes the round caps, so doubling the radius leaves the tip at 10 - 3 = 7.
        Assert.True(HitsAt(s, Forward, cap, 7));
        // Only 0, 1 and 2 name an axis; another value is rejected at the setter.
        Assert.Throws<ArgumentOutOfRangeException>(() => cap.Direction = 3);
        cap.Enabled = false;

        var sphere = s.Sphere(new Vector3(0, 0, 10), 1);
        Assert.True(HitsAt(s, Forward, sphere, 9));
        sphere.Radius = 2;
        Assert.True(HitsAt(s, Forward, sphere, 8));
        sphere.Center = new Vector3(0, 0, -5);
        // The offset of -5 puts the centre at z = 5, and the radius of 2 brings the surface to 3.
        Assert.True(HitsAt(s, Forward, sphere, 3));
    }

    [Fact]
    public void A_mesh_collider_follows_changes_to_its_mesh()
    {
        using var s = new PhysicsScene();
        var mesh = TestMeshes.Grid(4, 1);
        // The turn maps the mesh's +Y to world -Z, so raising vertices brings the surface nearer
        // to the ray's origin: 2 up gives 5 - 2 = 3.
        var c = s.MeshObject(mesh, new Vector3(0, 0, 5), Quat.Euler(-90, 0, 0)); // facing -Z
        Assert.True(HitsAt(s, Forward, c, 5));
        // Contents changed and announced.
        mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(0, 2, 0)).ToArray();
        mesh.MarkChanged();
        Assert.True(HitsAt(s, Forward, c, 3));
        // The same array edited in place counts once announced.
        for (int i = 0; i < mesh.Vertices.Length; i++) mesh.Vertices[i] += new Vector3(0, 1, 0);
        // The array reference is the same as before, so this call is what announces the edit; the
        // surface now lies 3 nearer than at first.
        mesh.MarkChanged();
        Assert.True(HitsAt(s, Forward, c, 2));
        // New arrays are picked up even unannounced.
        mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(5, 0, 0)).ToArray();
        // Shifted 5 along X, the grid no longer covers the ray, and no MarkChanged call was needed
        // for the new array.
        Assert.False(s.World.Raycast(Forward, out _));
        c.Mesh = TestMeshes.Grid(2, 1);
        Assert.True(HitsAt(s, Forward, c, 5));
        // A collider without a mesh stays in place but is not hit, and queries do not throw.
        c.Mesh = null;
        Assert.False(s.World.Raycast(Forward, out _));
    }

    [Fact]
    public void Layer_masks_select_by_the_objects_current_layer()
    {
        using var s = new PhysicsScene();
        var cat = s.Box(new Vector3(0, 0, 5), Vector3.One, layer: Layers.Cat);
        var levels = s.Box(new Vector3(0, 0, 10), Vector3.One, layer: Layers.Levels);
        // The ignored box is the nearest of the three, so a mask that wrongly lets it in changes
        // the result at once.
        var ignored = s.Box(new Vector3(0, 0, 2), Vector3.One, layer: Layers.IgnoreRaycast);

        Assert.True(s.World.Raycast(Forward, out var h1, 100, LayerMask.GetMask("Cat")));
        Assert.Same(cat, h1.Collider);
        Assert.True(s.World.Raycast(Forward, out var h2, 100, LayerMask.GetMask("Levels")));
        Assert.Same(levels, h2.Collider);
        Assert.False(s.World.Raycast(Forward, out _, 100, LayerMask.GetMask("Left_Items", "Right_Items")));
        // No mask: everything but "Ignore Raycast"; an explicit mask of layer 2 alone hits it.
        Assert.True(s.World.Raycast(Forward, out var h3));
        Assert.Same(cat, h3.Collider);
        // A mask has one bit per layer number: layer 2 is 1 << 2 = 4.
        Assert.True(s.World.Raycast(Forward, out var h4, 100, new LayerMask(4)));
        Assert.Same(ignored, h4.Collider);
        Assert.True(s.World.Raycast(Forward, out var h5, 100, LayerMask.Everything));
        Assert.Same(ignored, h5.Collider);
        Assert.False(s.World.Raycast(Forward, out _, 100, LayerMask.Nothing));

        // The layer changes after the box was queried. Both boxes now match "Levels", and this one
        // wins because it is nearer, while "Cat" matches nothing.
        cat.GameObject.Layer = Layers.Levels;
        Assert.True(s.World.Raycast(Forward, out var h6, 100, LayerMask.GetMask("Levels")));
        Assert.Same(cat, h6.Collider);
        Assert.False(s.World.Raycast(Forward, out _, 100, LayerMask.GetMask("Cat")));
    }

    /// <summary>
    /// The front face lies at exactly 4.5, which still counts. Zero, negative and NaN limits give
    /// no hit instead of an error.
    /// </summary>
    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(4.4999f, false)]
    [InlineData(100f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(float.NaN, false)]
    public void Hits_count_up_to_and_including_the_maximum_distance(float max, bool expected)
    {
        using var s = new PhysicsScene();
        s.Box(new Vector3(0, 0, 5), Vector3.One);
        Assert.Equal(expected, s.World.Raycast(Forward, out _, max));
        // The direction has length 3 on purpose: the limit is in world units, not in multiples of
        // the direction, or 4.4999 would reach far past the box.
        Assert.Equal(expected, Physics.Raycast(s.Host, Vector3.Zero, new Vector3(0, 0, 3), out _, max));
    }

    [Fact]
    public void The_nearest_hit_wins_whatever_the_order_of_creation_and_degenerate_rays_hit_nothing()
    {
        using var s = new PhysicsScene();
        // Created from far to near, so a query that returned the first collider in the list
        // instead of the nearest would fail. Disabling the winner each time uncovers the next one.
        var far = s.Sphere(new Vector3(0, 0, 12), 1);
        var mid = s.MeshObject(TestMeshes.UvSphere(8, 12), new Vector3(0, 0, 8));
        var near = s.Capsule(new Vector3(0, 0, 4), 0.5f, 2);
        Assert.Same(near, Physics.Raycast(s.Host, Forward, out var h) ? h.Collider : null);
        near.Enabled = false;
        Assert.Same(mid, Physics.Raycast(s.Host, Forward, out h) ? h.Collider : null);
        mid.Enabled = false;
        Assert.Same(far, Physics.Raycast(s.Host, Forward, out h) ? h.Collider : null);
        // A zero direction, a NaN origin and a default ray, whose direction is zero too, all
        // report a miss instead of throwing.
        Assert.False(Physics.Raycast(s.Host, Vector3.Zero, Vector3.Zero, out _));
        Assert.False(Physics.Raycast(s.Host, new Vector3(float.NaN, 0, 0), Vector3.UnitZ, out _));
        Assert.False(Physics.Raycast(s.Host, default(Ray), out _));
    }

    [Fact]
    public void Each_host_has_its_own_world()
    {
        using var a = new PhysicsScene();
        using var b = new PhysicsScene();
        a.Box(new Vector3(0, 0, 5), Vector3.One);
        Assert.True(a.World.Raycast(Forward, out _));
        Assert.False(b.World.Raycast(Forward, out _));
        // Asking for a host's world again gives the same instance, so callers share one set of
        // colliders per host.
        Assert.Same(a.World, PhysicsWorld.Of(a.Host));
        Assert.NotSame(a.World, b.World);
    }
}

/// <summary>
/// Lets Assert.Equal accept vectors that differ by rounding: equal means no further apart than the
/// tolerance, with the limit itself included.
/// </summary>
internal sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and nearby values cannot be hashed alike
    /// by their components, so a constant is returned.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
