namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// A struck bell or chime from two-operator FM: a sine carrier whose phase is pushed by a
/// modulator at <see cref="Ratio"/> times the pitch, the push fading faster than the tone so the
/// strike is bright and the ring pure. It rings for <see cref="DecaySeconds"/> however short the note.
/// </summary>
public sealed class BellInstrument : IInstrument
{
    private const double SixtyDb = 6.907755;

    /// <summary>Modulator to carrier frequency; non-integers (3.5, 1.4) give bell-like inharmonic partials.</summary>
    public double Ratio { get; set; } = 3.5;

    /// <summary>Modulation depth at the strike (radians).</summary>
    public double Index { get; set; } = 2.5;

    /// <summary>Seconds for the ring to fade by 60 dB.</summary>
    public double DecaySeconds { get; set; } = 1.2;

    public float Gain { get; set; } = 0.5f;

    public double TailSeconds => DecaySeconds;

    public void Render(Span<float> destination, double frequency, double gateSeconds, float velocity, int sampleRate)
    {
        double decay = Math.Max(0.01, DecaySeconds);
        int ring = Math.Min(destination.Length, (int)(decay * sampleRate));
        double wc = 2 * Math.PI * frequency / sampleRate;
        double wm = wc * Ratio;
        float level = Gain * velocity;
        const int attackFrames = 32;
        for (int i = 0; i < ring; i++)
        {
            double t = (double)i / sampleRate;
            double env = Math.Exp(-SixtyDb * t / decay);
            double index = Index * Math.Exp(-SixtyDb * 2 * t / decay);
            double s = Math.Sin(wc * i + index * Math.Sin(wm * i));
            double attack = i < attackFrames ? (double)i / attackFrames : 1;
            destination[i] = (float)(s * env * attack) * level;
        }
        destination[ring..].Clear();
        Mixing.FadeOut(destination[..ring], Math.Min(ring, sampleRate / 50));
    }
}
