namespace Difframa.Engine.Audio.Synthesis;

/// <summary>Something that plays notes: given a pitch, how long the note is held and how hard, it renders the note.</summary>
public interface IInstrument
{
    /// <summary>Seconds the note goes on sounding after it is let go (its release).</summary>
    double TailSeconds { get; }

    /// <summary>
    /// Writes one mono note into <paramref name="destination"/>, the first sample at the note's
    /// start. The destination holds the held time plus the tail (see
    /// <see cref="InstrumentExtensions.NoteFrames"/>); the note must fall to 0 by its end.
    /// </summary>
    void Render(Span<float> destination, double frequency, double gateSeconds, float velocity, int sampleRate);
}
