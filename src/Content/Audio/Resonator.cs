namespace Difframa.Content.Audio;

// A band-pass whose centre and width may glide while it plays (a vocal formant): the same
// two-pole design as the engine's fixed band-pass, its coefficients worked out again on each retune.
internal sealed class Resonator
{
    private readonly int sampleRate;
    private double b0, b2, a1, a2;
    private double z1, z2;

    public Resonator(int sampleRate, double centreHz, double q)
    {
        this.sampleRate = sampleRate;
        Tune(centreHz, q);
    }

    public void Tune(double centreHz, double q)
    {
        double f = Math.Clamp(centreHz, 20, sampleRate * 0.45);
        double w0 = 2 * Math.PI * f / sampleRate;
        double alpha = Math.Sin(w0) / (2 * Math.Max(q, 0.1));
        double a0 = 1 + alpha;
        b0 = alpha / a0;
        b2 = -alpha / a0;
        a1 = -2 * Math.Cos(w0) / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        double y = b0 * x + z1;
        z1 = -a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return (float)y;
    }
}
