namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// A feedback delay: the dry sound plus repeats every <see cref="DelaySeconds"/>, the first at
/// <see cref="Wet"/> and each next one <see cref="Feedback"/> times the one before.
/// </summary>
public sealed class Echo : IAudioEffect
{
    // Repeats below this level (-60 dB) count as gone.
    private const double Inaudible = 0.001;

    private readonly float[] line;
    private int index;

    public Echo(double delaySeconds, double feedback = 0.4, double wet = 0.35, int sampleRate = AudioSystem.DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (!(delaySeconds > 0)) throw new ArgumentOutOfRangeException(nameof(delaySeconds));
        DelaySeconds = delaySeconds;
        Feedback = Math.Clamp(feedback, 0, 0.95);
        Wet = Math.Clamp(wet, 0, 1);
        line = new float[Math.Max(1, (int)Math.Round(delaySeconds * sampleRate))];
    }

    public double DelaySeconds { get; }
    public double Feedback { get; }
    public double Wet { get; }

    public double TailSeconds
    {
        get
        {
            if (Wet <= 0) return 0;
            if (Feedback <= 0) return DelaySeconds;
            return DelaySeconds * (1 + Math.Log(Inaudible / Wet) / Math.Log(Feedback));
        }
    }

    public float Process(float x)
    {
        float delayed = line[index];
        line[index] = x + (float)Feedback * delayed;
        if (++index == line.Length) index = 0;
        return x + (float)Wet * delayed;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    public void Reset()
    {
        Array.Clear(line);
        index = 0;
    }
}
