namespace Difframa.Engine.Audio.Synthesis;

public static class InstrumentExtensions
{
    /// <summary>Samples a note of an instrument takes: the held time plus the tail.</summary>
    public static int NoteFrames(this IInstrument instrument, double gateSeconds, int sampleRate) =>
        (int)Math.Ceiling((Math.Max(0, gateSeconds) + Math.Max(0, instrument.TailSeconds)) * sampleRate);

    /// <summary>One note on its own, as a mono buffer (for sound effects).</summary>
    public static float[] RenderNote(this IInstrument instrument, double frequency, double gateSeconds, float velocity = 1f,
        int sampleRate = AudioSystem.DefaultSampleRate)
    {
        var buffer = new float[instrument.NoteFrames(gateSeconds, sampleRate)];
        instrument.Render(buffer, frequency, gateSeconds, velocity, sampleRate);
        return buffer;
    }
}
