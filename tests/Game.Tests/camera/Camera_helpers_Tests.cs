/*
 * Checks the parts around the camera controller: the followers that smooth the rig, the mover that
 * glides the root between pieces, the collapse from two views to one, and the limits taken from
 * the screen shape. Each test acts on the rig directly and counts frames of 1/60 s to know where a
 * movement should be. The constructor records each block or release of taps with its engine time
 * in blocks, which the mover tests read.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests;

[Collection(InputMainCollection.Name)]
public sealed class Camera_helpers_Tests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly Camera_Rig_Host h = new();
    private readonly List<(bool Block, float Time)> blocks = new();
    private readonly Camera_move_pieces.E_Block_Button_Move hear;

    public Camera_helpers_Tests()
    {
        hear = b => blocks.Add((b, h.Host.Time.Time));
        Camera_move_pieces.Subscribe_Block_Button_Move(hear);
    }

    public void Dispose()
    {
        // The channel is static and would otherwise keep calling this handler after the test has
        // ended.
        Camera_move_pieces.Unsubscribe_Block_Button_Move(hear);
        h.Dispose();
    }

    private CameraRig Rig => h.Rig;

    // ---- smoothed rig

    [Fact]
    public void With_smoothness_minus_two_and_speed_three_the_orbit_follower_closes_a_tenth_per_frame()
    {
        // The share closed per frame is speed times the size of the smoothness over 60: 3 * 2 / 60
        // = 0.1. A gap of 40° becomes 36°, then 32.4°, then 29.16°.
        SL_Data.d_Setting.Smoothness_diorama_rotate = -2f;
        Rig.Positioner.speed_angle_center = 3f;
        Rig.OrbitYaw.Rotate(new Vector3(0, 40, 0));
        float gap = Quat.Angle(Rig.OrbitYaw.Rotation, Rig.OrbitYawSmooth.Rotation);
        for (int i = 0; i < 3; i++)
        {
            h.Frames(1);
            float next = Quat.Angle(Rig.OrbitYaw.Rotation, Rig.OrbitYawSmooth.Rotation);
            Assert.Equal(gap * 0.9f, next, 0.01f);
            gap = next;
        }
    }

    [Fact]
    public void Look_and_distance_followers_use_their_own_speed_and_smoothness()
    {
        var s = SL_Data.d_Setting;
        s.Smoothness_camera_angle = -0.5f;
        s.Smoothness_scrolling_mouse = -2f;
        Rig.Positioner.speed_angle_camera_point = 6f; // 6 * 0.5 / 60 = 5 %
        Rig.Positioner.speed_position_z = 1.5f;        // 1.5 * 2 / 60 = 5 %
        var c = Rig.Controller;
        c.camera_zoom_0_1 = c.camera_zoom_procent = 0;
        // The followers need time to settle at zoom 0, so that the gaps measured next come only
        // from the changes below.
        h.Frames(200);
        c.OnRightButtonPressed();
        float lookGap = Quat.Angle(Rig.LookYaw.Rotation, Rig.LookYawSmooth.Rotation);
        c.camera_zoom_0_1 = c.camera_zoom_procent = 100;
        float z0 = Rig.DistanceSmooth.LocalPosition.Z;

        h.Frames(1);

        Assert.Equal(lookGap * 0.95f, Quat.Angle(Rig.LookYaw.Rotation, Rig.LookYawSmooth.Rotation), 0.01f);
        // The target is read after the frame because that frame writes it from the new zoom. From
        // -6 towards -15, one step of 5 % ends at -6.45.
        float target = Rig.Distance.LocalPosition.Z;
        Assert.Equal(z0 + (target - z0) * 0.05f, Rig.DistanceSmooth.LocalPosition.Z, 0.001f);
    }

    [Fact]
    public void A_factor_above_one_reaches_the_target_in_that_frame()
    {
        // The factor, speed * 200 / 60, passes 1 for any speed above 0.3; used as it is, it would
        // carry the follower beyond its target.
        SL_Data.d_Setting.Smoothness_diorama_rotate = -200f;
        Rig.OrbitYaw.Rotate(new Vector3(0, 70, 0));
        Rig.Tilt.Rotate(new Vector3(15, 0, 0));
        h.Frames(1);
        Assert.Equal(0f, Quat.Angle(Rig.OrbitYaw.Rotation, Rig.OrbitYawSmooth.Rotation), 0.01f);
        Assert.Equal(0f, Quat.Angle(Rig.Tilt.Rotation, Rig.TiltSmooth.Rotation), 0.01f);
    }

    // ---- rig mover

    [Fact]
    public void A_jump_moves_the_root_within_the_same_frame_and_blocks_nothing()
    {
        var b = new Vector3(12, 3, -7);
        Rig.Mover.Move_Camera_main(b, true);
        Assert.Equal(b, Rig.Root.Transform.Position);
        // Half a second of frames shows that no glide or late block follows the jump.
        h.Frames(30);
        Assert.Equal(b, Rig.Root.Transform.Position);
        Assert.Empty(blocks);
    }

    [Fact]
    public void At_glide_speed_two_taps_are_blocked_for_half_a_second_after_a_tenth_of_a_second()
    {
        // At speed 2 the glide lasts 1 / 2 s, so the 60 frames below cover the wait of 0.1 s and
        // the whole movement.
        Rig.Mover.speed_camera_move = 2f;
        var a = Rig.Root.Transform.Position;
        var b = a + new Vector3(20, 0, 0);
        float asked = h.Host.Time.Time;
        Rig.Mover.Move_Camera_main(b, false);
        h.Frames(60);

        Assert.Equal(new[] { true, false }, blocks.Select(x => x.Block));
        // The block comes on the first frame at or after 0.1 s, which can be up to one frame late;
        // 1e-4 allows for float rounding.
        Assert.InRange(blocks[0].Time - asked, 0.1f - 1e-4f, 0.1f + Step + 1e-4f);
        Assert.InRange(blocks[1].Time - blocks[0].Time, 0.5f - 1e-4f, 0.5f + Step + 1e-4f);
        Assert.Equal(b, Rig.Root.Transform.Position);
    }

    [Fact]
    public void Two_glides_asked_close_together_each_raise_their_own_block_and_unblock()
    {
        Rig.Mover.speed_camera_move = 2f;
        var b = new Vector3(5, 0, 5);
        Rig.Mover.Move_Camera_main(b, false);
        // Three frames put the second request 0.05 s after the first. The blocks come at about 0.1
        // and 0.15 s and the releases at about 0.6 and 0.65 s, so both blocks are heard before
        // either release.
        h.Frames(3);
        Rig.Mover.Move_Camera_main(b, false);
        h.Frames(60);
        Assert.Equal(new[] { true, true, false, false }, blocks.Select(x => x.Block));
        Assert.Equal(b, Rig.Root.Transform.Position);
    }

    [Fact]
    public void The_authored_glide_takes_about_two_seconds_and_eases_in_and_out()
    {
        var a = Rig.Root.Transform.Position;
        var b = a + new Vector3(0, 0, 30);
        Rig.Mover.Move_Camera_main(b, false);
        var path = new List<float>();
        // 150 frames are 2.5 s, enough for the wait of 0.1 s and the glide of 2 s.
        for (int i = 0; i < 150; i++)
        {
            h.Frames(1);
            path.Add(Vector3.Distance(a, Rig.Root.Transform.Position) / 30f);
        }
        Assert.Equal(2f, blocks[1].Time - blocks[0].Time, 0.05f);
        float firstStep = path.First(p => p > 0);
        // Frames 66 and 67 lie about 1.1 s in, which is the wait plus half the glide, where an
        // eased movement is fastest. A linear one would make the first step as large as this.
        float middleStep = path[66] - path[65];
        Assert.True(firstStep < middleStep / 10, $"first {firstStep}, middle {middleStep}");
        Assert.Equal(1f, path[^1], 1e-4f);
    }

    // The glide ends with its component; its block must not outlive it and freeze taps.
    [Fact]
    public void A_glide_cut_short_by_disabling_the_mover_lifts_its_block()
    {
        Rig.Mover.Move_Camera_main(new Vector3(40, 0, 0), false);
        // Twenty frames are a third of a second: past the wait, so the block is up, but well
        // before the end of the glide.
        h.Frames(20);
        Assert.Equal(new[] { true }, blocks.Select(x => x.Block));
        Rig.Mover.Enabled = false;
        // No frame has run since the mover was disabled, so the release must come from the
        // disabling itself.
        Assert.Equal(new[] { true, false }, blocks.Select(x => x.Block));
        Rig.Mover.Enabled = true;
        h.Frames(5);
        // Enabling the mover again must not resume the old glide or repeat its block.
        Assert.Equal(2, blocks.Count);
    }

    // ---- split-screen collapse

    private static void AssertSplit(CameraRig rig)
    {
        Assert.Equal(new Rect(0, 0, 0.5f, 1), rig.LeftView.Rect);
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 1), rig.RightView.Rect);
        Assert.True(rig.RightView.IsActiveAndEnabled);
    }

    private static void AssertOneView(CameraRig rig)
    {
        Assert.Equal(new Rect(0, 0, 1, 1), rig.LeftView.Rect);
        // The right view shrinks to zero width at the right edge and is also switched off, so it
        // no longer counts among the active cameras.
        Assert.Equal(new Rect(1, 0, 0, 1), rig.RightView.Rect);
        Assert.False(rig.RightView.IsActiveAndEnabled);
        Assert.Equal(1f, rig.Collapse.ratio);
        Assert.Equal(new[] { rig.LeftView }, Camera.AllCameras(rig.Root.Host));
    }

    [Fact]
    public void An_already_complete_level_opens_with_one_full_screen_view_and_hides_the_divider()
    {
        var line = new List<(bool, float)>();
        Action<bool, float> hearLine = (s, v) => line.Add((s, v));
        Menu_Events.e_Level_complite_line += hearLine;
        try
        {
            Rig.Collapse.speed_camera_off = 1.25f;
            Rig.Collapse.Cameras_move(true);
            // Checked without running a frame, since a level that opens complete must not show the
            // split first.
            AssertOneView(Rig);
            Assert.Equal(new[] { (true, 1.25f) }, line);
        }
        finally { Menu_Events.e_Level_complite_line -= hearLine; }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_live_completion_switches_the_views_when_the_overlay_is_half_way(float speed)
    {
        var line = new List<(bool, float)>();
        Action<bool, float> hearLine = (s, v) => line.Add((s, v));
        Menu_Events.e_Level_complite_line += hearLine;
        try
        {
            Rig.Collapse.speed_camera_off = speed;
            Rig.Collapse.Cameras_move(false);
            // The divider hears of the completion at once, although the views change only later.
            Assert.Equal(new[] { (false, speed) }, line);
        }
        finally { Menu_Events.e_Level_complite_line -= hearLine; }

        // t grows by speed / 60 per frame, once when asked and then once a frame: 0.5 is reached after n - 1 frames.
        int n = (int)MathF.Ceiling(0.5f / (speed * Step));
        // At speed 1, n is 30: after 28 frames the screen must still be split, and two more pass
        // the 29 needed.
        h.Frames(n - 2);
        AssertSplit(Rig);
        h.Frames(2);
        AssertOneView(Rig);
    }

    // ---- limits

    [Theory]
    [InlineData(1280, 720, 17f)]
    [InlineData(1024, 768, 20f)]
    [InlineData(2560, 1080, 14f)]
    public void The_limits_give_the_ranges_and_the_look_limit_for_the_screen_shape(int width, int height, float look)
    {
        h.Host.Screen.Width = width;
        h.Host.Screen.Height = height;
        // The screen size changed after the rig had started, so a frame is needed before the
        // controller holds the new limit.
        h.Frames(1);
        var (nearView, farView, nearZ, farZ, limit) = Rig.Limits.Mathf_limit_distances();
        Assert.Equal(width / (float)height, Rig.Limits.Screen_resolution_coef, 1e-5f);
        // The screen shape changes only the look limit; the field of view stays at 30 to 50 and
        // the distance at 6 to 15.
        Assert.Equal((30f, 50f, 6f, 15f), (nearView, farView, nearZ, farZ));
        Assert.Equal(look, limit, 1e-3f);
        Assert.Equal(look, Rig.Controller.max_angles_view_camera, 1e-3f);
    }

    [Fact]
    public void A_second_limits_instance_replaces_the_first()
    {
        var first = Camera_setting_resolution.st;
        Assert.Same(Rig.Limits, first);
        var second = h.Host.Scenes.ActiveScene.CreateObject("Limits_2").AddComponent<Camera_setting_resolution>();
        second.max_z_camera = 99;
        // The newcomer takes over st as soon as it is added, while the first one is checked as
        // destroyed only after a frame.
        Assert.Same(second, Camera_setting_resolution.st);
        h.Frames(1);
        Assert.True(first!.IsDestroyed);
        Assert.Same(second, Camera_setting_resolution.st);
        // The controller must read its far distance through st, so it picks up the 99 of the new
        // instance.
        Assert.Equal(99f, Rig.Controller.max_distance_z_camera);
    }
}
