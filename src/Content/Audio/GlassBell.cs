using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// A soft glass chime: a few partials a little off the harmonic series, the higher ones dying
// sooner, so it strikes with a faint shimmer and rings on almost pure.
internal sealed class GlassBell : IInstrument
{
    private const double SixtyDb = 6.907755;
    private static readonly (double Ratio, double Level, double Decay)[] Shape =
    {
        (1.0, 1.0, 1.0), (2.01, 0.35, 0.55), (2.93, 0.2, 0.35), (4.12, 0.08, 0.22),
    };

    public double DecaySeconds { get; set; } = 2.0;

    public float Gain { get; set; } = 0.35f;

    public double TailSeconds => DecaySeconds;

    public void Render(Span<float> destination, double frequency, double gateSeconds, float velocity, int sampleRate)
    {
        int ring = Math.Min(destination.Length, (int)(DecaySeconds * sampleRate));
        var partials = new Partials(Shape.Length);
        var sum = new double[ring];
        for (int k = 0; k < Shape.Length; k++)
        {
            double hz = frequency * Shape[k].Ratio;
            // Partials above the top of hearing would only fold back as whistles.
            if (hz >= sampleRate * 0.45) continue;
            partials.Tune(k, hz, sampleRate);
            partials.Restart(k, 0);
            double fall = Math.Exp(-SixtyDb / (DecaySeconds * Shape[k].Decay * sampleRate));
            partials.AddTo(sum, k, Shape[k].Level * Gain * velocity, fall);
        }
        const int attackFrames = 48;
        for (int i = 0; i < ring; i++) destination[i] = (float)(i < attackFrames ? sum[i] * i / attackFrames : sum[i]);
        destination[ring..].Clear();
        Mixing.FadeOut(destination[..ring], Math.Min(ring, sampleRate / 50));
    }
}
