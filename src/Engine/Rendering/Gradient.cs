/*
 * Sorts its keys by time once, then finds a colour by walking to the first key at or after the
 * parameter and blending from the key before it.
 */
namespace Difframa.Engine.Rendering;

/// <summary>Colour over a parameter 0..1, linear between keys, held beyond the ends.</summary>
public sealed class Gradient
{
    private (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                // Keys at 0 and 0.5 give t = 0.25 a weight of 0.5. Two keys at one time make a
                // hard step: t exactly there takes the first.
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }
        return keys[^1].Color;
    }
}
