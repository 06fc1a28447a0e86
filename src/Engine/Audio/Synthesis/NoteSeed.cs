namespace Difframa.Engine.Audio.Synthesis;

/// <summary>A noise seed per instrument and pitch, the same in every run (string hashes are not).</summary>
internal static class NoteSeed
{
    public static uint For(uint seed, double frequency)
    {
        uint x = seed * 2654435761u ^ (uint)Math.Round(frequency * 64);
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return x == 0 ? 1u : x;
    }
}
