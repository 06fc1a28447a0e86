/*
 * Subtracts a one-pole low-pass of the signal from the signal itself, leaving what lies above the
 * cutoff; the cutoff, sample rate and memory all live in that inner filter.
 */
namespace Difframa.Engine.Audio.Synthesis;

/// <summary>A gentle high-pass (6 dB per octave below the cutoff): thins, removes rumble and offset.</summary>
public sealed class OnePoleHighPass : IAudioEffect
{
    private readonly OnePoleLowPass low;

    public OnePoleHighPass(double cutoffHz, int sampleRate = AudioSystem.DefaultSampleRate)
    {
        low = new OnePoleLowPass(cutoffHz, sampleRate);
    }

    public int SampleRate => low.SampleRate;

    public double CutoffHz
    {
        get => low.CutoffHz;
        set => low.CutoffHz = value;
    }

    public double TailSeconds => 0;

    /// <summary>
    /// A constant input fades to 0 as the low-pass settles on it.
    /// </summary>
    public float Process(float x) => x - low.Process(x);

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    public void Reset() => low.Reset();
}
