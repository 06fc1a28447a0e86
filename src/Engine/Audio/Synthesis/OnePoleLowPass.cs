/*
 * Moves a running state a fixed share of the way towards each input sample; setting the cutoff
 * derives that share, and the state carries over between calls until Reset.
 */
namespace Difframa.Engine.Audio.Synthesis;

/// <summary>A gentle low-pass (6 dB per octave above the cutoff): dulls, warms, smooths.</summary>
public sealed class OnePoleLowPass : IAudioEffect
{
    private double coefficient;
    private double cutoff;
    private double state;

    public OnePoleLowPass(double cutoffHz, int sampleRate = AudioSystem.DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        // Runs the setter, which divides by SampleRate, so the rate must be stored first.
        CutoffHz = cutoffHz;
    }

    public int SampleRate { get; }

    /// <summary>The -3 dB frequency; may be changed between samples for sweeps.</summary>
    public double CutoffHz
    {
        get => cutoff;
        set
        {
            cutoff = Math.Clamp(value, 1, SampleRate * 0.49);
            // At 1000 Hz and a 48000 Hz rate this is 1 - exp(-0.131), about 0.123: each sample
            // closes 12% of the gap.
            coefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / SampleRate);
        }
    }

    public double TailSeconds => 0;

    public float Process(float x)
    {
        state += coefficient * (x - state);
        return (float)state;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    public void Reset() => state = 0;
}
