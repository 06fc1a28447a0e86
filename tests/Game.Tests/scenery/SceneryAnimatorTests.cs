using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.scenery;

[Collection(Support.GameStaticsCollection.Name)]
public class SceneryAnimatorTests
{
    private sealed class Fixed_clock : TimeProvider
    {
        public DateTimeOffset Now;
        public override DateTimeOffset GetUtcNow() => Now;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    // Counts the physics steps the host really ran.
    private sealed class Step_counter : Behaviour
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    private static float Wrapped(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static void Near_angle(float expected, float actual, float tolerance = 0.05f)
    {
        float d = Math.Abs(Wrapped(expected) - Wrapped(actual));
        Assert.True(Math.Min(d, 360f - d) <= tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(15, 30, 45, true, 105f, 180f, 270f)]
    [InlineData(15, 30, 45, false, -105f, -180f, -270f)]
    [InlineData(23, 59, 59, true, 359.5f, 354f, 354f)]
    [InlineData(12, 15, 0, true, 367.5f, 90f, 0f)]
    [InlineData(0, 0, 10, true, 0f, 0f, 60f)]
    public void The_clock_hands_show_local_time_in_world_angles(int h, int m, int s, bool clockwise, float hour, float minute, float second)
    {
        using var t = new GameTestHost();
        var clock = new Fixed_clock { Now = new DateTimeOffset(2026, 12, 30, h, m, s, TimeSpan.Zero) };
        Transform[] hands = null!;
        t.Load("Clock", scene =>
        {
            // A face turned on the wall: the hands are set in world angles, not local ones.
            var face = scene.CreateObject("Face").Transform;
            face.Rotation = Quat.Euler(0, 40, 0);
            hands = new[] { "Hour", "Minute", "Seconds" }.Select(n => scene.CreateObject(n, face).Transform).ToArray();
            scene.CreateObject("Clock").AddComponent(new Time_main { Hour = hands[0], Minute = hands[1], Seconds = hands[2], Clockwise_flag = clockwise, clock = clock });
        });
        t.Frames(1);
        foreach (var (hand, angle) in hands.Zip(new[] { hour, minute, second }))
        {
            var e = hand.EulerAngles;
            Near_angle(0, e.X);
            Near_angle(0, e.Y);
            Near_angle(angle, e.Z);
        }
    }

    [Fact]
    public void The_clock_reads_the_time_again_every_second()
    {
        using var t = new GameTestHost();
        var clock = new Fixed_clock { Now = new DateTimeOffset(2026, 12, 30, 15, 30, 45, TimeSpan.Zero) };
        Transform second = null!;
        t.Load("Clock", scene =>
        {
            second = scene.CreateObject("Seconds").Transform;
            scene.CreateObject("Clock").AddComponent(new Time_main { Seconds = second, clock = clock });
        });
        t.Frames(1);
        clock.Now = clock.Now.AddSeconds(1);
        t.Host.RunSeconds(0.9);
        Near_angle(270, second.EulerAngles.Z);
        t.Host.RunSeconds(0.15);
        Near_angle(276, second.EulerAngles.Z);
    }

    [Theory]
    [InlineData(1.0 / 60.0, true, 1f)]
    [InlineData(0.1, true, 1f)]
    [InlineData(0.1, false, -1f)]
    public void Gears_step_by_speed_per_physics_step_whatever_the_frame_length_and_a_still_gear_stays(double frame, bool clockwise, float sign)
    {
        using var t = new GameTestHost(frame);
        Transform turning = null!, still = null!;
        Step_counter counter = null!;
        t.Load("Gears", scene =>
        {
            turning = scene.CreateObject("Gear").Transform;
            turning.LocalEulerAngles = new Vector3(10, 20, 30);
            still = scene.CreateObject("Still").Transform;
            still.LocalEulerAngles = new Vector3(0, 0, 45);
            var set = scene.CreateObject("Gears");
            counter = set.AddComponent<Step_counter>();
            set.AddComponent(new Rotate_Gears
            {
                speed_rotate = 2f,
                gears = new[]
                {
                    new Gears_Rotate { gear = turning, сlockwise = clockwise, speed = 0.25f },
                    new Gears_Rotate { gear = still, speed = 0f },
                },
            });
        });
        t.Host.RunSeconds(1.0);
        Assert.InRange(counter.Steps, 45, 55);
        var e = turning.LocalEulerAngles;
        Near_angle(10, e.X, 0.1f);
        Near_angle(20, e.Y, 0.1f);
        Near_angle(30 + sign * 0.5f * counter.Steps, e.Z, 0.1f);
        Near_angle(45, still.LocalEulerAngles.Z, 0.001f);
    }

    [Theory]
    [InlineData(0.125, "FPS: 8")]
    [InlineData(0.0625, "FPS: 16")]
    public void The_frame_counter_shows_the_whole_rate_and_waits_its_refresh_time(double frame, string shown)
    {
        using var t = new GameTestHost(frame);
        Text label = null!;
        t.Load("Fps", scene =>
        {
            label = scene.CreateObject("Label").AddComponent<Text>();
            scene.CreateObject("Fps").AddComponent(new FPS { _fpsText = label, _hudRefreshRate = 1f });
        });
        t.Frames(1);
        Assert.Equal(shown, label.Value);
        label.Value = "";
        t.Host.RunSeconds(0.85);
        Assert.Equal("", label.Value);
        t.Host.RunSeconds(0.3);
        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void The_mask_puts_every_material_of_its_objects_in_queue_2002_without_touching_a_shared_one()
    {
        using var t = new GameTestHost();
        var shared = new Material("Standard");
        int before = shared.RenderQueue;
        MeshRenderer masked = null!, child = null!, other = null!;
        t.Load("Mask", scene =>
        {
            var window = scene.CreateObject("Window");
            masked = window.AddComponent<MeshRenderer>();
            masked.Materials = new Material?[] { shared, new Material("Standard"), null };
            child = scene.CreateObject("Frame", window.Transform).AddComponent<MeshRenderer>();
            child.Material = shared;
            other = scene.CreateObject("Deck").AddComponent<MeshRenderer>();
            other.Material = shared;
            scene.CreateObject("Mask").AddComponent(new Mask_3d { maskObj = new[] { window } });
        });
        t.Frames(1);
        Assert.All(masked.Materials.Take(2), m => Assert.Equal(2002, m!.RenderQueue));
        Assert.Null(masked.Materials[2]);
        Assert.Equal(2002, child.Material!.RenderQueue);
        Assert.Same(shared, other.Material);
        Assert.Equal(before, shared.RenderQueue);
    }

    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(-3f, 1f)]
    [InlineData(4f, 2f)]
    public void A_lantern_maps_its_curve_clamped_to_its_intensity_range(float curve_value, float intensity)
    {
        using var t = new GameTestHost();
        Light light = null!;
        t.Load("Lantern", scene =>
        {
            var go = scene.CreateObject("Lantern");
            light = go.AddComponent<Light>();
            go.AddComponent(new Menu_Light { min_max_intensity = new Vector2(1, 2), curve_intensity = AnimationCurve.Constant(0, 1, curve_value) });
        });
        t.Frames(3);
        Assert.Equal(intensity, light.Intensity, 4);
    }

    [Fact]
    public void A_swaying_lantern_circles_its_hanging_point_by_the_radius_curve()
    {
        using var t = new GameTestHost();
        Transform lantern = null!;
        t.Load("Lantern", scene =>
        {
            lantern = scene.CreateObject("Lantern").Transform;
            lantern.LocalPosition = new Vector3(1, 2, 3);
            lantern.GameObject.AddComponent<Light>();
            // r(u) = u, so x leads z by half a unit of the curve.
            lantern.GameObject.AddComponent(new Menu_Light
            {
                position_move = true,
                min_max_radius = new Vector2(0, 10),
                curve_radius = AnimationCurve.Linear(0, 0, 10, 1),
                speed_position = 1f,
            });
        });
        t.Host.RunSeconds(1.0);
        var p = lantern.LocalPosition;
        Assert.Equal(2f, p.Y, 4);
        Assert.Equal(0.5f, p.X - 1 - (p.Z - 3), 3);
        Assert.InRange(p.Z - 3, 0.9f, 1.1f);
    }

    [Fact]
    public void A_fog_bank_past_the_lane_end_jumps_back_to_its_start_and_the_rest_keep_their_place()
    {
        using var t = new GameTestHost();
        Transform mover = null!, far = null!, near = null!, centre_far = null!, centre_near = null!;
        t.Load("Fog", scene =>
        {
            // The banks hang under a root moved back by 10, so world z = local z - 10.
            var root = scene.CreateObject("Root").Transform;
            root.Position = new Vector3(0, 0, -10);
            mover = scene.CreateObject("Mover").Transform;
            far = scene.CreateObject("Far", root).Transform;
            far.LocalPosition = new Vector3(0, 0, 70);
            near = scene.CreateObject("Near", root).Transform;
            near.LocalPosition = new Vector3(0, 0, 30);
            centre_far = scene.CreateObject("Centre_far", root).Transform;
            centre_far.LocalPosition = new Vector3(5, 6, 65);
            centre_near = scene.CreateObject("Centre_near", root).Transform;
            centre_near.LocalPosition = new Vector3(5, 6, 20);
            scene.CreateObject("Lane").AddComponent(new Menu_Fog_Object_Line1
            {
                main_mover = mover,
                object_left = new[] { far, near },
                Curve_Left_X = AnimationCurve.Linear(0, 0, 100, 100),
                Curve_Y = AnimationCurve.Constant(0, 1, 3),
                start_end_Y = new Vector2(-40, 50),
                speed = 0f,
            });
            scene.CreateObject("Centre").AddComponent(new Menu_Fog_Object_Line1
            {
                object_center = new[] { centre_far, centre_near },
                start_end_Y = new Vector2(-40, 50),
                speed = 0f,
            });
        });
        t.Frames(1);
        Assert.InRange(mover.LocalPosition.Z, 0f, 4999f);
        Assert.Equal(new Vector3(60, 3, -40 + 70 - 50), far.LocalPosition);
        Assert.Equal(new Vector3(20, 3, 30), near.LocalPosition);
        Assert.Equal(new Vector3(5, 6, -40 + 65 - 50), centre_far.LocalPosition);
        Assert.Equal(new Vector3(5, 6, 20), centre_near.LocalPosition);
    }

    [Fact]
    public void The_version_label_shows_the_application_version()
    {
        using var t = new GameTestHost();
        Text label = null!;
        t.Load("Version", scene =>
        {
            label = scene.CreateObject("Label").AddComponent<Text>();
            scene.CreateObject("Version").AddComponent(new Version_text { version_tmp = label });
        });
        t.Frames(1);
        Assert.False(string.IsNullOrEmpty(t.Host.Application.Version));
        Assert.Equal(t.Host.Application.Version, label.Value);
    }
}
