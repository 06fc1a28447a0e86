using Difframa.Engine;

namespace Difframa.Game.Tests.scenery;

[Collection(Support.GameStaticsCollection.Name)]
public class RotateMainTests
{
    private static float Wrapped(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static void Near_angle(float expected, float actual, float tolerance = 0.05f)
    {
        float d = Math.Abs(Wrapped(expected) - Wrapped(actual));
        Assert.True(Math.Min(d, 360f - d) <= tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(19)]
    public void At_start_the_wheel_turns_until_the_level_in_play_faces_the_viewer_then_asks_for_the_panel(int level)
    {
        using var f = new Gear_wheel_fixture(level);
        f.T.Frames(1);
        Near_angle(Gear_wheel_fixture.Step * level, f.Gear_y);
        Assert.Equal(new[] { "setting True" }, f.Raised);
        Assert.Equal(level, f.Wheel.index_save_level);
        var log = f.T.Host.Log.Entries.Select(e => e.Message).ToList();
        Assert.Single(log, m => m == $"Нужная диорама найдена - {level}");
        // One check per step plus the one that found it close enough.
        var checks = log.Where(m => m.StartsWith("Проверка дистанции - ", StringComparison.Ordinal)).ToList();
        Assert.Equal(level + 1, checks.Count);
        Assert.StartsWith($"Проверка дистанции - {level} - ", checks[^1]);
        Assert.True(float.Parse(checks[^1].Split(" - ")[2], System.Globalization.CultureInfo.InvariantCulture) <= 10f);
    }

    [Theory]
    [InlineData(true, 18f)]
    [InlineData(false, -18f)]
    public void A_turn_follows_the_curve_and_ends_on_its_value_at_one_raising_the_channels_in_order(bool left_right, float end)
    {
        // Past 1 this curve loops back to 0, so a turn that read it at the last frame's overshoot
        // would stop short.
        var curve = AnimationCurve.Linear(0, 0, 1, 18);
        curve.PostWrapMode = WrapMode.Loop;
        using var f = new Gear_wheel_fixture(0, curve, speed: 0.7f);
        f.T.Frames(1);
        f.Raised.Clear();

        f.Wheel.Rotate_Gears(left_right);
        Assert.True(f.Wheel.rotate_gear_flag);
        Assert.Equal(new[] { "rotate True" }, f.Raised);
        f.T.Host.RunSeconds(0.5 / 0.7);
        Near_angle(end / 2, f.Gear_y, 0.5f);
        Assert.Equal(new[] { "rotate True" }, f.Raised);

        f.T.Host.RunSeconds(0.5 / 0.7 + 0.05);
        Near_angle(end, f.Gear_y, 0.001f);
        Assert.Equal(new[] { "rotate True", "setting False", "rotate False" }, f.Raised);
        Assert.False(f.Wheel.rotate_gear_flag);
    }

    [Fact]
    public void A_second_call_during_a_turn_is_ignored_and_one_after_it_turns_again()
    {
        using var f = new Gear_wheel_fixture(0, speed: 2f);
        f.T.Frames(1);
        f.Raised.Clear();
        f.Wheel.Rotate_Gears(true);
        f.T.Host.RunSeconds(0.2);
        f.Wheel.Rotate_Gears(false);
        f.Wheel.Rotate_Gears(true);
        f.T.Host.RunSeconds(0.5);
        Near_angle(18f, f.Gear_y, 0.001f);
        Assert.Equal(new[] { "rotate True", "setting False", "rotate False" }, f.Raised);

        f.Wheel.Rotate_Gears(true);
        f.T.Host.RunSeconds(0.6);
        Near_angle(36f, f.Gear_y, 0.001f);
    }
}
