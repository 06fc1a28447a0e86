/*
 * Checks how Camera_Controller_Find turns mouse, touch, wheel and key input into orbit, look and
 * zoom. Scripted input is queued on Drive and takes effect when a frame runs, so each test sets
 * the controller's fields and the shared settings first, then runs frames and reads the angles
 * back through the host. The zoom has two values: camera_zoom_0_1 is the target that input moves,
 * and camera_zoom_procent follows it smoothly and shapes the view. Setting both to the same number
 * gives a settled zoom.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game.Tests;

[Collection(InputMainCollection.Name)]
public sealed class Camera_Controller_Find_Tests : IDisposable
{
    /// <summary>
    /// Angles come back from rotations as rounded floats, so most comparisons allow a thousandth.
    /// </summary>
    private const float Tolerance = 1e-3f;
    private readonly Camera_Rig_Host h = new();

    private Camera_Controller_Find C => h.Controller;
    private ScriptedInput Drive => h.Drive;

    public void Dispose() => h.Dispose();

    // Routing on the desktop: the left button is also touch 0, and only the mouse path may turn it into an orbit.
    [Fact]
    public void One_mouse_drag_orbits_exactly_as_the_mouse_formula_says()
    {
        float yaw0 = h.Yaw, tilt0 = h.Tilt;
        // The mouse formula is linear in pixels, so ten steps of 10 px must add up to the same 25°
        // as one step of 100 px.
        Drive.Drag(new Vector2(300, 300), new Vector2(400, 340), steps: 10);

        // Yaw: -(x0 - x) * 25 / 100 * 1 per step, summed: +25°. Tilt: (y0 - y) * 25 / 100: -10°.
        Assert.Equal(yaw0 + 25f, h.Yaw, Tolerance);
        Assert.Equal(tilt0 - 10f, h.Tilt, Tolerance);
    }

    [Fact]
    public void A_real_finger_orbits_through_the_touch_path_and_the_mouse_path_stays_still()
    {
        float yaw0 = h.Yaw, tilt0 = h.Tilt;
        // These 10 px give about 41.67° through the touch path but only 2.5° by the mouse formula,
        // so the result tells which path ran.
        Drive.Swipe(new Vector2(300, 300), new Vector2(310, 300), steps: 10);

        // 1 px per frame times 25, times f = 10 / 60: 25/6 degrees per frame for 10 frames.
        Assert.Equal(yaw0 + 10 * 25f / 6f, h.Yaw, 0.01f);
        Assert.Equal(tilt0, h.Tilt, Tolerance);
    }

    [Fact]
    public void With_map_Game_off_a_drag_does_not_orbit_but_the_zoom_still_settles()
    {
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        C.camera_zoom_0_1 = 20;
        float yaw0 = h.Yaw, procent0 = C.camera_zoom_procent;
        Drive.Drag(new Vector2(300, 300), new Vector2(500, 300));

        Assert.Equal(yaw0, h.Yaw, Tolerance);
        // No extra frames are run: the drag's own frames must carry the smoothed zoom more than 10
        // points towards the target of 20.
        Assert.True(C.camera_zoom_procent < procent0 - 10, $"zoom {C.camera_zoom_procent}");
    }

    /// <summary>
    /// The threshold is strict: a movement of exactly 0.1 px still counts as no movement, and each
    /// axis is judged by itself.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3f, false, true)]
    [InlineData(3f, 0.1f, true, false)]
    [InlineData(0.05f, -0.1f, false, false)]
    public void A_finger_moving_a_tenth_of_a_pixel_or_less_on_an_axis_leaves_that_axis(float dx, float dy, bool yawMoves, bool tiltMoves)
    {
        float yaw0 = h.Yaw, tilt0 = h.Tilt;
        // A tiny axis jitters about 0 (so each frame's movement is exactly the step); a larger one keeps going.
        var p = Vector2.Zero;
        // A frame with the finger down and still fixes the starting point from which the first
        // movement is measured.
        Drive.TouchDown(0, p);
        Drive.Frame();
        for (int i = 1; i <= 20; i++)
        {
            // With dx = 0.1 the positions run 0.1, 0, 0.1, 0. Adding 0.1 up instead could round a
            // step to slightly more than the threshold.
            p.X = MathF.Abs(dx) <= 0.1f ? (i % 2 == 1 ? dx : 0) : p.X + dx;
            p.Y = MathF.Abs(dy) <= 0.1f ? (i % 2 == 1 ? dy : 0) : p.Y + dy;
            Drive.TouchMove(0, p);
            Drive.Frame();
        }
        Drive.TouchUp(0);
        Drive.Frame();

        // DeltaAngle keeps a turn across 0° small; a plain difference of 359° and 1° would read as
        // 358°.
        Assert.Equal(yawMoves, MathF.Abs(Mathf.DeltaAngle(yaw0, h.Yaw)) > Tolerance);
        Assert.Equal(tiltMoves, MathF.Abs(h.Tilt - tilt0) > Tolerance);
    }

    /// <summary>
    /// Moving the finger down raises the tilt towards 60 and moving it up lowers it towards 10.
    /// </summary>
    [Theory]
    [InlineData(-20f, 60f)]
    [InlineData(20f, 10f)]
    public void The_touch_tilt_converges_inside_its_limits(float pixelsPerFrame, float limit)
    {
        Drive.TouchDown(0, new Vector2(600, 400));
        Drive.Frame();
        var p = new Vector2(600, 400);
        for (int i = 0; i < 90; i++)
        {
            p.Y += pixelsPerFrame;
            Drive.TouchMove(0, p);
            Drive.Frame();
            Assert.InRange(h.Tilt, 10f - Tolerance, 60f + Tolerance);
        }
        // The touch path approaches its limit gradually, so the end value gets a wider tolerance
        // than the range check inside the loop.
        Assert.Equal(limit, h.Tilt, 0.05f);
    }

    [Fact]
    public void The_mouse_tilt_is_clamped_after_every_step()
    {
        var from = new Vector2(500, 100);
        // The pointer is brought to its start before the button goes down, so this jump is not
        // part of the drag.
        Drive.MoveTo(from);
        Drive.Frame();
        Drive.PressButton();
        Drive.Frame();
        // Dragging down tilts up: 60 px per frame is 15° per frame.
        for (int i = 1; i <= 6; i++)
        {
            Drive.MoveTo(from - new Vector2(0, 60 * i));
            Drive.Frame();
            Assert.InRange(h.Tilt, 10f - Tolerance, 60f + Tolerance);
        }
        Assert.Equal(60f, h.Tilt, Tolerance);
        // Twelve steps of 15° back make 180°, far more than the 50° between the limits, so the
        // tilt must end on the lower one.
        for (int i = 5; i >= -6; i--)
        {
            Drive.MoveTo(from - new Vector2(0, 60 * i));
            Drive.Frame();
            Assert.InRange(h.Tilt, 10f - Tolerance, 60f + Tolerance);
        }
        Assert.Equal(10f, h.Tilt, Tolerance);
        Drive.ReleaseButton();
        Drive.Frame();
    }

    // A flick that carries the tilt past 0° reads back near 360°; it must stop at the near limit, not the far one.
    [Fact]
    public void A_fast_flick_past_zero_stops_at_the_lower_tilt_limit()
    {
        // 80 px take off 20°, and 12 - 20 = -8 reads back as 352. Clamping that number directly to
        // 10..60 would give 60.
        h.Rig.Tilt.LocalEulerAngles = new Vector3(12, 0, 0);
        Drive.Drag(new Vector2(500, 100), new Vector2(500, 180), steps: 1); // -20° in one frame
        Assert.Equal(10f, h.Tilt, Tolerance);
    }

    /// <summary>
    /// Only the sign of the scroll counts, so 1 and 7 act alike. The step is 120 * sensitivity *
    /// setting / 100: 8 and 1 give 9.6, so 50 becomes 40.4. The last two rows run into the ends of
    /// the range, 0 and 100.
    /// </summary>
    [Theory]
    [InlineData(1f, 8f, 1f, 50f, 40.4f)]
    [InlineData(7f, 8f, 1f, 50f, 40.4f)]
    [InlineData(-0.25f, 8f, 1.5f, 50f, 64.4f)]
    [InlineData(2f, 8f, 1f, 5f, 0f)]
    [InlineData(-1f, 20f, 2f, 80f, 100f)]
    public void A_frame_of_wheel_moves_the_zoom_target_by_one_fixed_step(float scroll, float sensitivity, float setting, float start, float expected)
    {
        C.sensitivity_field_of_view = sensitivity;
        SL_Data.d_Setting.Sensetivy_scrolling_mouse = setting;
        C.camera_zoom_0_1 = start;
        Drive.Scroll(scroll);
        Drive.Frame();
        Assert.Equal(expected, C.camera_zoom_0_1, Tolerance);
        Assert.Equal(scroll > 0 ? 120f : -120f, C.scroll_Value);
        // A frame without scrolling must add nothing; a wheel value that lingered would move the
        // target a second time.
        Drive.Frame();
        Assert.Equal(expected, C.camera_zoom_0_1, Tolerance);
    }

    [Theory]
    [InlineData(new[] { Key.Q }, 62f)]
    [InlineData(new[] { Key.E }, 38f)]
    [InlineData(new[] { Key.Q, Key.E }, 50f)]
    public void Holding_zoom_keys_for_a_second_moves_the_target_by_twelve(Key[] keys, float expected)
    {
        C.sensitivity_field_of_view = 1;
        SL_Data.d_Setting.Sensetivy_scrolling_mouse = 1;
        C.camera_zoom_0_1 = 50;
        foreach (var k in keys) Drive.Press(k);
        // Sixty frames are one second, so a held key moves the target by 12 / 60 = 0.2 points a
        // frame. Q and E together cancel out.
        h.Frames(60);
        foreach (var k in keys) Drive.Release(k);
        // With a tolerance of 0.01, even one more step of 0.2 after the release would show up
        // here.
        h.Frames(2);
        Assert.Equal(expected, C.camera_zoom_0_1, 0.01f);
    }

    /// <summary>
    /// A reset puts the zoom target at 100 times the distance multiplier, so 1.35 gives 135;
    /// without a reset it keeps the 40 set below.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 40f)]
    [InlineData(true, 1f, 100f)]
    [InlineData(true, 1.35f, 135f)]
    public void Centring_sets_the_look_to_neutral_and_resets_the_zoom_only_when_asked(bool resetZoom, float multiply, float expectedZoom)
    {
        SL_Data.d_Setting.Reset_zoom = resetZoom;
        C.multiply_distance_z_camera = multiply;
        C.camera_zoom_0_1 = C.camera_zoom_procent = 0; // the widest look limit, so the offsets below survive the clamp
        h.Frames(2);
        // The two buttons turn the look away from neutral, so centring has something to undo.
        C.OnRightButtonPressed();
        C.OnUpButtonPressed();
        C.camera_zoom_0_1 = 40;
        float yaw0 = h.Yaw;
        Assert.NotEqual(Vector2.Zero, h.Look);

        Drive.TapKey(Key.F);

        Assert.Equal(0f, h.Look.X, Tolerance);
        Assert.Equal(0f, h.Look.Y, Tolerance);
        // The pitch node also has a 315° turn about Y, which must still be there after centring.
        Assert.Equal(315f, h.Rig.LookPitch.LocalEulerAngles.Y, Tolerance);
        Assert.Equal(expectedZoom, C.camera_zoom_0_1, Tolerance);
        // Centring concerns the look only, so the orbit must not turn.
        Assert.Equal(yaw0, h.Yaw, Tolerance);
    }

    /// <summary>
    /// The limit is 17° at zoom 0, where the field of view is 30°, and 1.5° at zoom 100, where it
    /// is 50°. The multiplier scales it: 17 * 1.8 = 30.6.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 1.5f)]
    [InlineData(100f, 1.35f, 2.025f)]
    [InlineData(0f, 1f, 17f)]
    [InlineData(0f, 1.8f, 30.6f)]
    public void The_look_limit_narrows_with_the_field_of_view_and_widens_with_the_multiplier(float zoom, float multiply, float limit)
    {
        C.multiply_distance_z_camera = multiply;
        C.camera_zoom_0_1 = C.camera_zoom_procent = zoom;
        // These frames let the controller work out the limit for the new zoom before the drag is
        // clamped by it.
        h.Frames(2);
        // Right-drag up and to the left, far beyond any limit: look yaw up, look pitch down.
        Drive.Drag(new Vector2(1000, 1000), new Vector2(100, -400), steps: 6, button: MouseButton.Right);

        Assert.Equal(limit, h.Look.X, 0.01f);
        Assert.Equal(-limit, h.Look.Y, 0.01f);
        // The controller stores the limit before the multiplier is applied, hence the division.
        Assert.Equal(limit / multiply, C.max_angles_camera_mathf_distance, 0.01f);
    }

    [Fact]
    public void A_right_drag_looks_by_the_look_formula()
    {
        // Zoom 0 allows 17° of look, so the 3° asked for below is not clamped.
        C.camera_zoom_0_1 = C.camera_zoom_procent = 0;
        h.Frames(2);
        Drive.Drag(new Vector2(600, 400), new Vector2(520, 360), steps: 4, button: MouseButton.Right);
        // (x0 - x) * 3 / 100 * 1.25 = 80 * 0.0375 = 3°; pitch -(y0 - y) * 0.0375 = -1.5°.
        Assert.Equal(3f, h.Look.X, Tolerance);
        Assert.Equal(-1.5f, h.Look.Y, Tolerance);
    }

    /// <summary>
    /// The rows give the rates per frame: D turns the orbit by -35 / 30°, W tilts by 1°, and Shift
    /// with D turns the look by 3.125 / 5 = 0.625° while the orbit stays still.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 30, -35f, 0f, 0f)]
    [InlineData(new[] { Key.W }, 10, 0f, 10f, 0f)]
    [InlineData(new[] { Key.LeftShift, Key.D }, 5, 0f, 0f, 3.125f)]
    public void Keys_orbit_or_with_shift_look(Key[] keys, int frames, float yaw, float tilt, float look)
    {
        C.camera_zoom_0_1 = C.camera_zoom_procent = 0;
        h.Frames(2);
        float yaw0 = h.Yaw, tilt0 = h.Tilt;
        foreach (var k in keys) Drive.Press(k);
        h.Frames(frames);
        foreach (var k in keys) Drive.Release(k);
        h.Frames(1);
        Assert.Equal(yaw, Mathf.DeltaAngle(yaw0, h.Yaw), 0.01f);
        Assert.Equal(tilt, h.Tilt - tilt0, 0.01f);
        Assert.Equal(look, h.Look.X, 0.01f);
    }

    [Fact]
    public void One_zoom_value_drives_distance_and_field_of_view_of_both_views()
    {
        C.camera_zoom_0_1 = C.camera_zoom_procent = 25;
        h.Frames(1);
        // A quarter of the way from 30° to 50° is 35°, and a quarter of the way from 6 to 15 is
        // 8.25.
        Assert.Equal(35f, C.camera_view, Tolerance);
        Assert.Equal(6f + 9f * 0.25f, C.camera_Z, Tolerance);
        // The distance node sits on negative Z, behind the pivot, so a greater distance is a more
        // negative number.
        Assert.Equal(new Vector3(0, 0, -C.camera_Z), h.Rig.Distance.LocalPosition);
        Assert.All(C.cameras, v => Assert.Equal(35f, v.FieldOfView, Tolerance));
    }

    [Fact]
    public void With_the_zoom_blocked_neither_pinch_wheel_keys_nor_smoothing_change_the_view()
    {
        // Target and smoothed zoom are set apart on purpose: without the block, smoothing would
        // pull 50 towards 80 even with no input.
        C.camera_zoom_procent = 50;
        C.camera_zoom_0_1 = 80;
        C.Camera_zoom_block = true;
        // Read before a frame could apply the 50 above, so the view must stay where the earlier
        // frame left it.
        var distance = h.Rig.Distance.LocalPosition;
        float view = h.Rig.LeftView.FieldOfView;

        Drive.Scroll(3);
        Drive.Press(Key.Q);
        Drive.TouchDown(0, new Vector2(500, 300));
        Drive.TouchDown(1, new Vector2(600, 300));
        Drive.Frame();
        for (int i = 1; i <= 10; i++)
        {
            Drive.TouchMove(0, new Vector2(500 - 10 * i, 300));
            Drive.TouchMove(1, new Vector2(600 + 10 * i, 300));
            Drive.Frame();
        }

        // Compared exactly, because a blocked zoom must not be touched at all, not merely changed
        // a little.
        Assert.Equal(80f, C.camera_zoom_0_1);
        Assert.Equal(50f, C.camera_zoom_procent);
        Assert.Equal(distance, h.Rig.Distance.LocalPosition);
        Assert.Equal(view, h.Rig.LeftView.FieldOfView);
        Assert.Equal(view, h.Rig.RightView.FieldOfView);
    }

    [Fact]
    public void Spreading_two_fingers_zooms_in()
    {
        C.camera_zoom_0_1 = 50;
        Drive.TouchDown(0, new Vector2(500, 300));
        Drive.TouchDown(1, new Vector2(600, 300));
        // This frame records the fingers' distance of 100 px; the next one measures the growth to
        // 160 px against it.
        Drive.Frame();
        Drive.TouchMove(0, new Vector2(470, 300));
        Drive.TouchMove(1, new Vector2(630, 300));
        Drive.Frame();
        // The distance grew by 60 px: 60 * 8 * 1 / 60 = 8 points nearer.
        Assert.Equal(42f, C.camera_zoom_0_1, Tolerance);
    }

    [Theory]
    [InlineData(4, 2f)]
    [InlineData(2, 1.7f)]
    [InlineData(1, 1.15f)]
    [InlineData(3, 0.9f)]
    public void The_piece_count_chooses_the_end_level_multiplier_and_announces_it(int pieces, float expected)
    {
        // There is no multiplier for three pieces, so this value must survive that row, and it is
        // still announced.
        C.multiply_distance_z_camera_end_level = 0.9f;
        var heard = new List<float>();
        Camera_Controller_Find.E_Level_complite_camera_setting hear = heard.Add;
        Camera_Controller_Find.Subscribe_Level_complite_camera_setting(hear);
        try { C.Setting_multiply_distance_z_camera_end_level(pieces); }
        finally { Camera_Controller_Find.Unsubscribe_Level_complite_camera_setting(hear); }

        Assert.Equal(expected, C.multiply_distance_z_camera_end_level);
        Assert.Equal(new[] { expected }, heard);
    }

    /// <summary>
    /// The multiplier is taken only when the call is momental and Camera_distance is off; otherwise
    /// it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1.8f)]
    [InlineData(false, false, 1f)]
    [InlineData(true, true, 1f)]
    public void Only_a_momental_new_zoom_takes_the_end_level_multiplier_at_once(bool momental, bool cameraDistance, float expected)
    {
        C.multiply_distance_z_camera_end_level = 1.8f;
        C.Camera_distance = cameraDistance;
        C.New_camera_max_distance(momental);
        Assert.Equal(expected, C.multiply_distance_z_camera);
        // The far distance is recalculated during a frame, not by the call itself: 15 * 1.8 = 27.
        h.Frames(1);
        Assert.Equal(15f * expected, C.max_distance_z_camera, Tolerance);
    }

    [Fact]
    public void The_overview_jump_lands_the_targets_and_the_smoothed_rig_at_once_under_the_overlay()
    {
        C.multiply_distance_z_camera_end_level = 1.8f;
        C.camera_zoom_0_1 = C.camera_zoom_procent = 0;
        h.Frames(3);
        // The drag and the button leave the orbit and the look away from their followers and from
        // neutral, so the jump has real gaps to close.
        Drive.Drag(new Vector2(300, 300), new Vector2(500, 300));
        C.OnLeftButtonPressed();
        float farBefore = C.max_distance_z_camera;

        // No frame runs between this call and the checks below, so everything they read must be
        // done inside the event itself.
        Menu_Events.e_End_level_alpha_front_full?.Invoke();

        Assert.Equal(1.8f, C.multiply_distance_z_camera);
        Assert.Equal(100f, C.camera_zoom_procent);
        // The target goes to 100 * 1.8 = 180, while the smoothed zoom lands on 100.
        Assert.Equal(180f, C.camera_zoom_0_1, Tolerance);
        // The distance still uses the old far limit, because the limit takes in the new multiplier
        // only when a frame runs.
        Assert.Equal(new Vector3(0, 0, -farBefore), h.Rig.Distance.LocalPosition);
        Assert.All(C.cameras, v => Assert.Equal(50f, v.FieldOfView));
        Assert.Equal(0f, h.Look.X, Tolerance);
        Assert.Equal(0f, h.Look.Y, Tolerance);
        var r = h.Rig;
        Assert.Equal(0f, Quat.Angle(r.OrbitYaw.Rotation, r.OrbitYawSmooth.Rotation), 0.01f);
        Assert.Equal(0f, Quat.Angle(r.Tilt.Rotation, r.TiltSmooth.Rotation), 0.01f);
        Assert.Equal(0f, Quat.Angle(r.LookPitch.Rotation, r.LookPitchSmooth.Rotation), 0.01f);
        Assert.Equal(r.Distance.LocalPosition, r.DistanceSmooth.LocalPosition);

        // From then on the far end uses the end-level multiplier.
        h.Frames(240);
        Assert.Equal(15f * 1.8f, -r.Distance.LocalPosition.Z, 0.01f);
    }
}
