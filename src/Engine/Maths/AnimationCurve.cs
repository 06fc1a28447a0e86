namespace Difframa.Engine;

public enum WrapMode { Clamp, Loop, PingPong }

/// <summary>
/// An authored curve: cubic Hermite segments between keys with explicit tangents; outside the
/// keys' range the time is clamped, looped or ping-ponged according to the wrap modes.
/// An infinite tangent makes a step.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<Keyframe> Keys => keys;
    public int Length => keys.Length;
    public WrapMode PreWrapMode { get; set; } = WrapMode.Clamp;
    public WrapMode PostWrapMode { get; set; } = WrapMode.Clamp;

    public void AddKey(Keyframe key) => keys = keys.Append(key).OrderBy(k => k.Time).ToArray();

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>Flat tangents at both ends: slow start and slow end.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Fast start, flat arrival.</summary>
    public static AnimationCurve EaseOut(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : 2f * (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, 0, 0));
    }

    public static AnimationCurve Constant(float t0, float t1, float v) => new(new Keyframe(t0, v), new Keyframe(t1, v));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (keys.Length == 1) return keys[0].Value;
        float start = keys[0].Time, end = keys[^1].Time, span = end - start;
        if (span <= 0) return keys[0].Value;
        if (time < start) time = Wrap(time, start, span, PreWrapMode);
        else if (time > end) time = Wrap(time, start, span, PostWrapMode);

        int hi = 1;
        while (hi < keys.Length - 1 && keys[hi].Time < time) hi++;
        var k0 = keys[hi - 1];
        var k1 = keys[hi];
        float dt = k1.Time - k0.Time;
        if (dt <= 0) return k1.Value;
        if (float.IsInfinity(k0.OutTangent) || float.IsInfinity(k1.InTangent)) return time >= k1.Time ? k1.Value : k0.Value;
        float s = (time - k0.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
        return h00 * k0.Value + h10 * dt * k0.OutTangent + h01 * k1.Value + h11 * dt * k1.InTangent;
    }

    private static float Wrap(float time, float start, float span, WrapMode mode) => mode switch
    {
        WrapMode.Loop => start + Mathf.Repeat(time - start, span),
        WrapMode.PingPong => start + Mathf.PingPong(time - start, span),
        _ => Math.Clamp(time, start, start + span),
    };
}
