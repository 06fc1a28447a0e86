/*
 * Checks curve evaluation and the shortest signed angle between two headings. The curve tests
 * build keys by hand or through the Linear and EaseInOut factories, evaluate at chosen times and
 * compare with values worked out from the cubic Hermite form. They cover the inside of a segment,
 * times outside the keys under each tested wrap mode, and the choice of segment at a shared key.
 */
using Difframa.Engine;

namespace Difframa.Engine.Tests.Maths;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(-1f, 0f)]  // clamped before the first key
    [InlineData(3f, 2f)]   // clamped after the last key
    public void Linear_curve_is_a_straight_line_and_clamps(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 2).Evaluate(t), 4);

    [Fact]
    public void Hermite_segment_uses_the_key_tangents()
    {
        // Flat ends: the curve is the smoothstep polynomial.
        var ease = AnimationCurve.EaseInOut(0, 0, 1, 1);
        // Smoothstep is 3t² - 2t³, so t = 0.25 gives 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 4);
        Assert.Equal(0.15625f, ease.Evaluate(0.25f), 4);
        // Steep out-tangent at the start: rises faster than linear early on.
        var fast = new AnimationCurve(new Keyframe(0, 0, 0, 3), new Keyframe(1, 1, 0, 0));
        // The start tangent adds 3 * 0.128 and the end value 0.104, about 0.488 in all, where a
        // straight line would give 0.2.
        Assert.True(fast.Evaluate(0.2f) > 0.4f);
        // The derivative at the start approximates the out tangent.
        Assert.Equal(3f, fast.Evaluate(0.001f) / 0.001f, 1);
    }

    /// <summary>
    /// PingPong runs backwards on the second pass, so 1.25 reads as 0.75, and forwards again on the
    /// third, so 2.25 reads as 0.25.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.PingPong, 2.25f, 0.25f)]
    [InlineData(WrapMode.Clamp, 1.25f, 1f)]
    public void Wrap_modes_after_the_last_key(WrapMode mode, float t, float expected)
    {
        var c = AnimationCurve.Linear(0, 0, 1, 1);
        c.PostWrapMode = mode;
        Assert.Equal(expected, c.Evaluate(t), 4);
    }

    [Fact]
    public void Pre_wrap_loops_before_the_first_key()
    {
        var c = AnimationCurve.Linear(0, 0, 1, 1);
        c.PreWrapMode = WrapMode.Loop;
        // Looping counts back from the last key: -0.25 + 1 = 0.75.
        Assert.Equal(0.75f, c.Evaluate(-0.25f), 4);
    }

    [Fact]
    public void Three_keys_pick_the_right_segment_and_infinite_tangent_steps()
    {
        var c = new AnimationCurve(new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, -1), new Keyframe(2, 0, -1, 0));
        Assert.Equal(1f, c.Evaluate(1f), 4);
        Assert.True(c.Evaluate(1.5f) is > 0f and < 1f);
        var step = new AnimationCurve(new Keyframe(0, 0, 0, float.PositiveInfinity), new Keyframe(1, 5));
        // An infinite out-tangent holds the left key's value right up to the next key, where the
        // value jumps to 5.
        Assert.Equal(0f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    /// <summary>
    /// The result is b - a brought into the half turn either side of zero: 350 - 10 = 340 becomes
    /// -20, and an exact half turn stays +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, 90f, 0f)]
    public void Delta_angle_takes_the_short_way(float a, float b, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(a, b), 3);
}
