namespace Difframa.Engine.Audio.Synthesis;

/// <summary>A mono processor with memory (filter, echo) that works on a buffer in place.</summary>
public interface IAudioEffect
{
    /// <summary>How long the effect keeps sounding after its input falls silent, in seconds.</summary>
    double TailSeconds { get; }

    /// <summary>Forgets everything heard so far.</summary>
    void Reset();

    /// <summary>Processes samples in place, carrying its memory on from the previous call.</summary>
    void Process(Span<float> samples);
}
