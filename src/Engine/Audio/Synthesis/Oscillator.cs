namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// A tone generator. Every shape starts at phase 0 on a rising zero (square: at +1). Square and
/// saw are smoothed at their jumps (polynomial band-limited steps) so high notes do not alias
/// into harsh whistles. The frequency may change between samples (vibrato, sweeps) without clicks.
/// </summary>
public sealed class Oscillator
{
    private double phase;
    private double frequency;
    private double increment;

    public Oscillator(Waveform waveform, double frequency, int sampleRate = AudioSystem.DefaultSampleRate, double phase = 0)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Waveform = waveform;
        SampleRate = sampleRate;
        Frequency = frequency;
        Phase = phase;
    }

    public Waveform Waveform { get; set; }

    /// <summary>Cycles per second.</summary>
    public double Frequency
    {
        get => frequency;
        set
        {
            frequency = value;
            increment = value / SampleRate;
        }
    }

    public int SampleRate { get; }

    /// <summary>Position in the cycle, 0..1.</summary>
    public double Phase
    {
        get => phase;
        set => phase = value - Math.Floor(value);
    }

    /// <summary>Share of the cycle a square wave spends high, 0.05..0.95.</summary>
    public double PulseWidth { get; set; } = 0.5;

    /// <summary>The next sample, in [-1, 1] (band-limited edges may overshoot slightly).</summary>
    public float Next()
    {
        double dt = Math.Abs(increment);
        double t = phase;
        double value;
        switch (Waveform)
        {
            case Waveform.Sine:
                value = Math.Sin(2 * Math.PI * t);
                break;
            case Waveform.Square:
            {
                double width = Math.Clamp(PulseWidth, 0.05, 0.95);
                value = t < width ? 1 : -1;
                value += Blep(t, dt);
                double fall = t - width;
                value -= Blep(fall < 0 ? fall + 1 : fall, dt);
                break;
            }
            case Waveform.Saw:
            {
                double shifted = t + 0.5;
                if (shifted >= 1) shifted -= 1;
                value = 2 * shifted - 1 - Blep(shifted, dt);
                break;
            }
            default:
                value = t < 0.25 ? 4 * t : t < 0.75 ? 2 - 4 * t : 4 * t - 4;
                break;
        }
        phase += increment;
        if (phase >= 1 || phase < 0) phase -= Math.Floor(phase);
        return (float)value;
    }

    /// <summary>Writes the next samples, scaled by <paramref name="amplitude"/>.</summary>
    public void Render(Span<float> destination, float amplitude = 1f)
    {
        for (int i = 0; i < destination.Length; i++) destination[i] = Next() * amplitude;
    }

    /// <summary>Adds the next samples, scaled by <paramref name="amplitude"/>.</summary>
    public void AddTo(Span<float> destination, float amplitude = 1f)
    {
        for (int i = 0; i < destination.Length; i++) destination[i] += Next() * amplitude;
    }

    /// <summary>The correction of a unit jump at phase 0, spread over the sample on either side of it.</summary>
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
