using System.Numerics;

namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// Noise with equal energy per octave (power falling 3 dB per octave): the sound of surf and
/// wind. Sums random rows refreshed at halving rates, row k every 2^k samples, plus a fresh
/// white value. Its RMS is about 0.4, its peaks rarely pass 1.
/// </summary>
public sealed class PinkNoise
{
    private const int Rows = 16;
    // Brings the sum of 17 uniform values to an RMS near 0.4.
    private const float Scale = 3f / (Rows + 1);

    private readonly float[] rows = new float[Rows];
    private readonly WhiteNoise white;
    private float sum;
    private uint counter;

    public PinkNoise(uint seed = 0x2545F491u)
    {
        white = new WhiteNoise(seed);
        for (int i = 0; i < Rows; i++)
        {
            rows[i] = white.Next();
            sum += rows[i];
        }
    }

    public float Next()
    {
        counter++;
        int k = BitOperations.TrailingZeroCount(counter);
        if (k < Rows)
        {
            sum -= rows[k];
            rows[k] = white.Next();
            sum += rows[k];
        }
        return (sum + white.Next()) * Scale;
    }

    public void Render(Span<float> destination, float amplitude = 1f)
    {
        for (int i = 0; i < destination.Length; i++) destination[i] = Next() * amplitude;
    }

    public void AddTo(Span<float> destination, float amplitude = 1f)
    {
        for (int i = 0; i < destination.Length; i++) destination[i] += Next() * amplitude;
    }
}
