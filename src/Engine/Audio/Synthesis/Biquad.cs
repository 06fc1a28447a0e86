namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// A second-order filter (12 dB per octave): low-pass, high-pass, band-pass (0 dB at the centre)
/// or a peaking boost/cut, with the usual audio-cookbook designs. Transposed direct form II.
/// </summary>
public sealed class Biquad : IAudioEffect
{
    private double b0, b1, b2, a1, a2;
    private double z1, z2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    public static Biquad LowPass(double cutoffHz, double q = 0.7071, int sampleRate = AudioSystem.DefaultSampleRate)
    {
        var (cos, alpha) = Prepare(cutoffHz, q, sampleRate);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double cutoffHz, double q = 0.7071, int sampleRate = AudioSystem.DefaultSampleRate)
    {
        var (cos, alpha) = Prepare(cutoffHz, q, sampleRate);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Passes a band around <paramref name="centreHz"/> at 0 dB; a higher Q makes it narrower.</summary>
    public static Biquad BandPass(double centreHz, double q = 1, int sampleRate = AudioSystem.DefaultSampleRate)
    {
        var (cos, alpha) = Prepare(centreHz, q, sampleRate);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Boosts (or cuts, when negative) a band around <paramref name="centreHz"/> by <paramref name="gainDb"/>.</summary>
    public static Biquad Peak(double centreHz, double q, double gainDb, int sampleRate = AudioSystem.DefaultSampleRate)
    {
        var (cos, alpha) = Prepare(centreHz, q, sampleRate);
        double a = Math.Pow(10, gainDb / 40);
        return new Biquad(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    public double TailSeconds => 0;

    public float Process(float x)
    {
        double y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return (float)y;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    public void Reset()
    {
        z1 = 0;
        z2 = 0;
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        double f = Math.Clamp(frequency, 1, sampleRate * 0.49);
        double w0 = 2 * Math.PI * f / sampleRate;
        return (Math.Cos(w0), Math.Sin(w0) / (2 * Math.Max(q, 0.05)));
    }
}
