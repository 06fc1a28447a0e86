/*
 * Checks the geometry of the rig that CameraRigBuilder builds, by projecting world points through
 * its views and comparing the pixels. Each test gets a fresh Camera_Rig_Host; Pose puts the rig at
 * a given yaw, tilt and zoom with no smoothing left over, and AssertInside then tests the points
 * that Footprint produces. The split views are checked with one piece, the single end-level view
 * with whole layouts.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests;

[Collection(InputMainCollection.Name)]
public sealed class CameraRigBuilder_Tests : IDisposable
{
    private const float S = Camera_Rig_Host.PieceSize;
    private readonly Camera_Rig_Host h = new();

    public void Dispose() => h.Dispose();

    private CameraRig Rig => h.Rig;

    private void Pose(float yaw, float tilt, float zoom)
    {
        Rig.OrbitYaw.LocalEulerAngles = new Vector3(0, yaw, 0);
        Rig.Tilt.LocalEulerAngles = new Vector3(tilt, 0, 0);
        // Target and smoothed zoom are set together so nothing is left to settle. The frame then
        // turns the zoom into distance and field of view, and only after that can the snap bring
        // the followers to the finished pose.
        Rig.Controller.camera_zoom_0_1 = Rig.Controller.camera_zoom_procent = zoom;
        h.Frames(1);
        Rig.Positioner.slerp_to_momental();
    }

    // A circle of footprint plus a little height, as a piece's props stand on it.
    private static IEnumerable<Vector3> Footprint(Vector3 centre, float radius)
    {
        // 24 points 15° apart, each given at ground level and again 3 units up, since 0.3 * 10 =
        // 3.
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.PI / 12;
            var p = centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
            yield return p;
            yield return p + new Vector3(0, 0.3f * S, 0);
        }
    }

    private static void AssertInside(Camera view, IEnumerable<Vector3> points)
    {
        var r = view.PixelRect;
        foreach (var p in points)
        {
            var s = view.WorldToScreenPoint(p);
            // A point behind the camera can still project to pixels inside the rectangle, so the
            // depth has to be checked as well.
            Assert.True(s.Z > view.NearClipPlane, $"{p} is behind {view.Name}");
            Assert.True(s.X > r.X && s.X < r.XMax && s.Y > r.Y && s.Y < r.YMax, $"{p} falls at {s} outside {view.Name} {r}");
        }
    }

    [Fact]
    public void The_two_views_split_the_screen_with_their_own_item_layers_and_share_one_pose()
    {
        Assert.Equal(new Rect(0, 0, 0.5f, 1), Rig.LeftView.Rect);
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 1), Rig.RightView.Rect);
        Assert.Equal(LayerMask.GetMask("Default", "Left_Items"), Rig.LeftView.CullingMask);
        Assert.Equal(LayerMask.GetMask("Default", "Right_Items"), Rig.RightView.CullingMask);
        Assert.Equal(new[] { Rig.LeftView, Rig.RightView }, Rig.Controller.cameras);

        h.Drive.Drag(new Vector2(200, 200), new Vector2(420, 300));
        h.Frames(30);
        // Compared without a tolerance: the two views must take their pose from the same source,
        // not from two calculations that merely agree closely.
        Assert.Equal(Rig.LeftView.Transform.Position, Rig.RightView.Transform.Position);
        Assert.Equal(Rig.LeftView.Transform.Rotation, Rig.RightView.Transform.Rotation);
        Assert.Equal(Rig.LeftView.FieldOfView, Rig.RightView.FieldOfView);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(135f, 35f)]
    [InlineData(290f, 60f)]
    public void With_the_look_neutral_the_pivot_sits_in_the_middle_of_each_half_at_the_zoom_distance(float yaw, float tilt)
    {
        // The pivot is moved off the origin first, so a view aimed at the world centre instead of
        // the root would fail.
        Rig.Mover.Move_Camera_main(new Vector3(3, 1, -2), true);
        Pose(yaw, tilt, 40);
        var pivot = Rig.Root.Transform.Position;
        var left = Rig.LeftView.WorldToScreenPoint(pivot);
        var right = Rig.RightView.WorldToScreenPoint(pivot);
        // The screen is 1280 x 720, so each half is 640 wide: the middles lie at x = 320 and 640 +
        // 320 = 960, and at y = 360.
        Assert.Equal(320f, left.X, 0.05f);
        Assert.Equal(360f, left.Y, 0.05f);
        Assert.Equal(960f, right.X, 0.05f);
        Assert.Equal(Rig.Controller.camera_Z, left.Z, 0.001f);
        // Seen from above: the tilt is the view's downward angle.
        Assert.Equal(tilt, Rig.LeftView.Transform.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void At_the_far_zoom_a_whole_piece_fits_in_its_half_from_every_side()
    {
        // Tilts 10, 35 and 60 cover both ends and the middle of the allowed range.
        for (float tilt = 10; tilt <= 60; tilt += 25)
            for (float yaw = 0; yaw < 360; yaw += 30)
            {
                Pose(yaw, tilt, 100);
                AssertInside(Rig.LeftView, Footprint(Rig.Root.Transform.Position, S / 2));
            }
    }

    // The layouts the end-level multipliers are authored for: pieces one size apart, in a row or a square.
    public static TheoryData<int, float[]> Layouts => new()
    {
        { 1, new[] { 0f, 0f } },
        { 2, new[] { -0.5f, 0f, 0.5f, 0f } },
        { 4, new[] { -0.5f, -0.5f, 0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_end_view_shows_every_piece_on_the_full_screen_from_every_side(int pieces, float[] centres)
    {
        var c = Rig.Controller;
        // The order matters: the piece count picks the end-level multiplier, the collapse gives
        // the left view the whole screen, and the last call puts the multiplier into use. For four
        // pieces it is 2, so the far distance limit becomes 15 * 2 = 30.
        c.Setting_multiply_distance_z_camera_end_level(pieces);
        Rig.Collapse.Cameras_move(true);
        c.New_camera_max_distance(true);
        var centre = Rig.Root.Transform.Position;
        var footprints = new List<Vector3>();
        for (int i = 0; i < centres.Length; i += 2)
            footprints.AddRange(Footprint(centre + new Vector3(centres[i], 0, centres[i + 1]) * S, S / 2));
        for (float tilt = 10; tilt <= 60; tilt += 25)
            for (float yaw = 0; yaw < 360; yaw += 15)
            {
                Pose(yaw, tilt, 100);
                // Only the left view is checked, because the collapse has switched the right one
                // off.
                AssertInside(Rig.LeftView, footprints);
            }
    }

    [Fact]
    public void A_piece_needs_a_size()
    {
        h.Test.Load("Bad_rig", scene => Assert.Throws<ArgumentOutOfRangeException>(() => CameraRigBuilder.Build(scene, 0)));
    }
}
