namespace Difframa.Engine.Audio.Synthesis;

/// <summary>Uniform noise in [-1, 1) from a seeded generator, so a sound renders the same every run.</summary>
public sealed class WhiteNoise
{
    private uint state;

    public WhiteNoise(uint seed = 0x9E3779B9u)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    public float Next()
    {
        // xorshift32: fast and plenty for noise.
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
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
