using Difframa.Engine;

namespace Difframa.Game;

// Default motions of the sea scenery: smooth closed loops, so a curve read at any time rolls on
// without a seam. Content may replace every one of them.
internal static class Sea_curves
{
    // Hermite tangents of a sine through its quarter points: slope 2π·A/period at the zero crossings.
    public static AnimationCurve Sine(float amplitude, float period = 1f, float phase = 0f)
    {
        float slope = 2 * MathF.PI * amplitude / period;
        float q = period / 4;
        var keys = new Keyframe[5];
        for (int i = 0; i < 5; i++)
        {
            float a = (i + phase * 4) * MathF.PI / 2;
            float value = amplitude * MathF.Sin(a);
            float tangent = slope * MathF.Cos(a);
            keys[i] = new Keyframe(i * q, MathF.Abs(value) < 1e-6f ? 0 : value, tangent, tangent);
        }
        return new AnimationCurve(keys) { PreWrapMode = WrapMode.Loop, PostWrapMode = WrapMode.Loop };
    }

    // Two sines of unrelated periods added: a swell that does not repeat every few seconds.
    public static AnimationCurve Swell(float amplitude, float period, float second, float secondShare)
    {
        // Sampled over a common span of both periods so the loop stays closed.
        int cycles = Math.Max(1, (int)MathF.Round(second / period * 3));
        float span = period * 3;
        float secondPeriod = span / cycles;
        const int perCycle = 8;
        int n = 3 * perCycle;
        var keys = new Keyframe[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = span * i / n;
            float w1 = 2 * MathF.PI / period, w2 = 2 * MathF.PI / secondPeriod;
            float a1 = amplitude * (1 - secondShare), a2 = amplitude * secondShare;
            float v = a1 * MathF.Sin(w1 * t) + a2 * MathF.Sin(w2 * t);
            float d = a1 * w1 * MathF.Cos(w1 * t) + a2 * w2 * MathF.Cos(w2 * t);
            keys[i] = new Keyframe(t, v, d, d);
        }
        return new AnimationCurve(keys) { PreWrapMode = WrapMode.Loop, PostWrapMode = WrapMode.Loop };
    }
}
