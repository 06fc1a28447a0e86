namespace Difframa.Engine.Audio;

/// <summary>Turns frame durations into whole sample frames, carrying the fraction so none is lost.</summary>
internal sealed class FrameClock
{
    private double carry;

    public FrameClock(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int Frames(double seconds)
    {
        if (!(seconds > 0)) return 0;
        carry += seconds * SampleRate;
        int whole = (int)Math.Floor(carry + 1e-6);
        carry -= whole;
        return whole;
    }
}
