/*
 * Pins down the conventions of rotations and transforms: degrees, a left-handed world with +Z
 * forward, and Euler angles applied in the order Z, X, Y. The quaternion tests rotate known
 * vectors and compare the results through Near. The transform tests load a small scene in a
 * TestHost, pick up the transforms inside the load callback, and then check world and local poses
 * after moving, turning and reparenting.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Engine.Tests.Maths;

public class TransformTests
{
    /// <summary>
    /// Compares by distance instead of by component, with room for float rounding, and names both
    /// vectors on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(90, 0, 0, 0, -1, 0)]   // pitch down: forward points down
    [InlineData(0, 90, 0, 1, 0, 0)]    // yaw right: forward points +X
    [InlineData(0, 0, 90, 0, 0, 1)]    // roll leaves forward alone
    [InlineData(-90, 0, 0, 0, 1, 0)]
    public void Euler_angles_turn_forward_in_a_left_handed_world(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Quat.Euler(x, y, z)));

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        var q = Quat.Euler(30, 40, 50);
        // With these quaternions the right-hand factor acts on a vector first, so the Z turn
        // stands last in the product.
        var composed = Quat.AngleAxis(40, Vector3.UnitY) * Quat.AngleAxis(30, Vector3.UnitX) * Quat.AngleAxis(50, Vector3.UnitZ);
        // No component is zero, so a wrong order of the three turns shows in the result.
        var v = new Vector3(0.3f, -0.7f, 0.2f);
        Near(Vector3.Transform(v, composed), Vector3.Transform(v, q));
        // Applying Z first: roll a point on +X about Z by 50, then X, then Y.
        var p = Vector3.Transform(Vector3.Transform(Vector3.Transform(v, Quat.AngleAxis(50, Vector3.UnitZ)), Quat.AngleAxis(30, Vector3.UnitX)), Quat.AngleAxis(40, Vector3.UnitY));
        Near(p, Vector3.Transform(v, q));
    }

    /// <summary>
    /// X stays within 90 degrees of level, because beyond that the same rotation can also be
    /// written with other angles and the comparison by component could fail.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 0)]
    [InlineData(45, 270, 180)]
    [InlineData(0, 0, 0)]
    [InlineData(80, 359, 1)]
    public void Euler_angles_round_trip_into_0_to_360(float x, float y, float z)
    {
        var e = Quat.ToEuler(Quat.Euler(x, y, z));
        foreach (var c in new[] { e.X, e.Y, e.Z }) Assert.InRange(c, 0f, 360f);
        // First the rotation itself must match, then the three angles; the second check is
        // stricter, since different angles can describe one rotation.
        Assert.True(Quat.Angle(Quat.Euler(x, y, z), Quat.Euler(e)) < 0.01f, $"{e}");
        Near(new Vector3(x, y, z), e, 0.01f);
    }

    [Fact]
    public void Negative_angles_are_reported_in_0_to_360()
    {
        var e = Quat.ToEuler(Quat.Euler(-10, -20, 0));
        Near(new Vector3(350, 340, 0), e, 0.01f);
    }

    [Fact]
    public void Children_follow_parents_and_keep_world_pose_when_reparented()
    {
        using var t = new TestHost();
        Transform parent = null!, child = null!;
        t.Load("A", s =>
        {
            parent = s.CreateObject("p").Transform;
            child = s.CreateObject("c", parent).Transform;
        });
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quat.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        child.LocalPosition = new Vector3(0, 0, 1);
        // The parent's scale makes the local (0, 0, 1) into (0, 0, 2), its yaw turns that to (2,
        // 0, 0), and its position adds 10 on X.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);

        var other = t.Host.Scenes.ActiveScene.CreateObject("o").Transform;
        other.Position = new Vector3(0, 5, 0);
        // Keeping the world pose means the local one is recomputed: (12, 0, 0) seen from a parent
        // at (0, 5, 0) is (12, -5, 0).
        child.SetParent(other, worldPositionStays: true);
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(12, -5, 0), child.LocalPosition);
        // Without keeping the world pose the local numbers stay and the child moves in the world,
        // here to (10, -10, -24).
        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(12, -5, 0), child.LocalPosition);
        Near(parent.TransformPoint(new Vector3(12, -5, 0)), child.Position);
    }

    [Fact]
    public void Rotate_turns_about_own_axes_or_world_axes()
    {
        using var t = new TestHost();
        Transform tr = null!;
        t.Load("A", s => tr = s.CreateObject("x").Transform);
        tr.Rotation = Quat.Euler(0, 90, 0);       // facing +X; own right is -Z
        tr.Rotate(new Vector3(90, 0, 0), Space.Self);
        Near(new Vector3(0, -1, 0), tr.Forward);   // pitched down about its own right axis
        tr.Rotation = Quat.Euler(0, 90, 0);
        tr.Rotate(new Vector3(90, 0, 0), Space.World);
        Near(new Vector3(1, 0, 0), tr.Forward);   // world X is the facing axis: forward unchanged
        // A quarter turn about world X takes the up axis from +Y to +Z, which tells this result
        // from no turn at all.
        Near(new Vector3(0, 0, 1), tr.Up);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        using var t = new TestHost();
        Transform a = null!, b = null!;
        t.Load("A", s => { a = s.CreateObject("a").Transform; b = s.CreateObject("b", a).Transform; });
        // b is already a child of a, so the call would close a loop in the hierarchy; it must
        // throw.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void LookRotation_points_forward_at_the_target_with_up_kept_up()
    {
        var q = Quat.LookRotation(new Vector3(1, 0, 1), Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // Right is up cross forward in this world: (0, 1, 0) x (1, 0, 1) = (1, 0, -1), so a
        // mirrored basis would fail here.
        Near(Vector3.Normalize(new Vector3(1, 0, -1)), Vector3.Transform(Vector3.UnitX, q));
    }
}
