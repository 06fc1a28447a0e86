namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// A plucked string (guitar, banjo, harp): a burst of noise circulating in a delay line one
/// period long, softened a little on every pass (Karplus-Strong), with an all-pass stage for
/// the fraction of a sample so high notes stay in tune.
/// </summary>
public sealed class PluckInstrument : IInstrument
{
    // ln(1000): the exponent that brings a level down by 60 dB.
    private const double SixtyDb = 6.907755;


    public PluckInstrument(uint seed = 7)
    {
        Seed = seed;
    }

    /// <summary>Seeds the pluck's noise; the same note always sounds the same, so renders repeat exactly.</summary>
    public uint Seed { get; }

    /// <summary>Seconds for a held note to fade by 60 dB.</summary>
    public double DecaySeconds { get; set; } = 1.5;

    /// <summary>0..1: how bright the pluck is (how much of the noise burst's top end is kept).</summary>
    public double Brightness { get; set; } = 0.6;

    /// <summary>How fast a released note is damped.</summary>
    public double ReleaseSeconds { get; set; } = 0.08;

    public float Gain { get; set; } = 0.5f;

    public double TailSeconds => ReleaseSeconds;

    public void Render(Span<float> destination, double frequency, double gateSeconds, float velocity, int sampleRate)
    {
        var noise = new WhiteNoise(NoteSeed.For(Seed, frequency));
        double period = sampleRate / Math.Clamp(frequency, 20, sampleRate / 4.0);
        // The two-point average delays by half a sample; the all-pass takes the fraction in [0.1, 1.1).
        double delay = period - 0.5;
        int length = (int)Math.Floor(delay - 0.1);
        double fraction = delay - length;
        double c = (1 - fraction) / (1 + fraction);
        var line = new float[Math.Max(2, length)];
        var burst = new OnePoleLowPass(200 + Math.Clamp(Brightness, 0, 1) * sampleRate * 0.4, sampleRate);
        for (int i = 0; i < line.Length; i++) line[i] = burst.Process(noise.Next());
        double loss = Math.Exp(-SixtyDb * period / (Math.Max(0.05, DecaySeconds) * sampleRate));
        float level = Gain * velocity;
        int index = 0;
        float previous = 0f, apIn = 0f, apOut = 0f;
        int releaseFrames = Math.Max(1, (int)(ReleaseSeconds * sampleRate));
        int gateFrames = (int)(gateSeconds * sampleRate);
        for (int i = 0; i < destination.Length; i++)
        {
            float current = line[index];
            float averaged = (float)(0.5 * (current + previous) * loss);
            previous = current;
            float tuned = (float)(c * averaged + apIn - c * apOut);
            apIn = averaged;
            apOut = tuned;
            line[index] = tuned;
            if (++index == line.Length) index = 0;
            float env = i < gateFrames ? 1f : Math.Max(0f, 1f - (float)(i - gateFrames) / releaseFrames);
            destination[i] = current * level * env;
        }
        // A note cut off by its buffer still ends on silence.
        Mixing.FadeOut(destination, Math.Min(destination.Length, 64));
    }
}
