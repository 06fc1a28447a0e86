namespace Difframa.Engine.Audio;

/// <summary>Conversions between mixer levels in decibels and linear gains.</summary>
public static class Decibels
{
    /// <summary>The level that means silence; anything at or below it gives a gain of 0.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest level a mixer group accepts (a gain of 10).</summary>
    public const float Maximum = 20f;

    /// <summary>10^(dB/20); 0 at or below <see cref="Silence"/> and for NaN.</summary>
    public static float ToLinear(float decibels) =>
        decibels > Silence ? MathF.Pow(10f, decibels / 20f) : 0f;

    /// <summary>20·log10(gain), floored at <see cref="Silence"/>.</summary>
    public static float FromLinear(float gain)
    {
        if (!(gain > 0f)) return Silence;
        return MathF.Max(Silence, 20f * MathF.Log10(gain));
    }
}
