namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// A loop of notes at a tempo, rendered to a clip that repeats without a seam: notes that ring
/// past the loop's end come round to its start, and effects (echoes, filters) are run over
/// the loop again and again until they have settled, so the start already carries the echoes
/// of the end. Played looping, the clip sounds like the sequence played forever.
/// </summary>
public sealed class Sequence
{
    // Effects that ring longer than this many loops are cut; a loop of a few bars never gets close.
    private const int MaxSettlingPasses = 8;

    private readonly List<SequenceTrack> tracks = new();

    public Sequence(double bpm, int beatsPerBar = 4, int bars = 1)
    {
        if (!(bpm > 0)) throw new ArgumentOutOfRangeException(nameof(bpm));
        if (beatsPerBar <= 0) throw new ArgumentOutOfRangeException(nameof(beatsPerBar));
        if (bars <= 0) throw new ArgumentOutOfRangeException(nameof(bars));
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
    }

    public double Bpm { get; }
    public int BeatsPerBar { get; }
    public int Bars { get; }

    public double Beats => (double)BeatsPerBar * Bars;

    public double SecondsPerBeat => 60.0 / Bpm;

    public double LengthSeconds => Beats * SecondsPerBeat;

    /// <summary>The loudest sample of the rendered loop; 0 keeps the levels as the tracks give them.</summary>
    public float Peak { get; set; } = 0.8f;

    public IReadOnlyList<SequenceTrack> Tracks => tracks;

    public SequenceTrack AddTrack(IInstrument instrument, float gain = 1f, float pan = 0f)
    {
        var track = new SequenceTrack(instrument, gain, pan);
        tracks.Add(track);
        return track;
    }

    /// <summary>Frames in one loop at a sample rate.</summary>
    public int LengthFrames(int sampleRate) => (int)Math.Round(LengthSeconds * sampleRate);

    /// <summary>The first frame of a beat (wrapped into the loop).</summary>
    public int BeatFrame(double beat, int sampleRate)
    {
        int length = LengthFrames(sampleRate);
        int frame = (int)Math.Round(beat * SecondsPerBeat * sampleRate);
        return ((frame % length) + length) % length;
    }

    /// <summary>One loop as interleaved stereo.</summary>
    public float[] RenderLoop(int sampleRate = AudioSystem.DefaultSampleRate)
    {
        int length = LengthFrames(sampleRate);
        var stereo = new float[length * 2];
        var dry = new float[length];
        var wet = new float[length];
        foreach (var track in tracks)
        {
            Array.Clear(dry);
            foreach (var n in track.Notes)
            {
                double gate = n.LengthBeats * SecondsPerBeat;
                var note = track.Instrument.RenderNote(Notes.Frequency(n.Midi), gate, n.Velocity, sampleRate);
                Mixing.MixIntoLoop(dry, note, BeatFrame(n.Beat, sampleRate));
            }
            ApplySettled(track.Effects, dry, wet, sampleRate);
            Mixing.MixIntoStereo(stereo, wet, track.Pan, track.Gain);
        }
        if (Peak > 0f) Mixing.Normalize(stereo, Peak);
        return stereo;
    }

    /// <summary>One loop as a stereo clip, ready to play with looping on.</summary>
    public AudioClip RenderClip(string name, int sampleRate = AudioSystem.DefaultSampleRate) =>
        new(name, RenderLoop(sampleRate), 2, sampleRate);

    private static void ApplySettled(List<IAudioEffect> effects, float[] dry, float[] output, int sampleRate)
    {
        dry.CopyTo(output, 0);
        if (effects.Count == 0 || dry.Length == 0) return;
        double tail = 0;
        foreach (var e in effects)
        {
            e.Reset();
            tail += e.TailSeconds;
        }
        // Every effect carries memory from the loop's end into its start: one pass to fill it
        // (more when an echo outlasts the loop), then the pass that is kept.
        double loopSeconds = (double)dry.Length / sampleRate;
        int passes = 1 + Math.Clamp((int)Math.Ceiling(tail / loopSeconds), 1, MaxSettlingPasses - 1);
        for (int p = 0; p < passes; p++)
        {
            dry.CopyTo(output, 0);
            foreach (var e in effects) e.Process(output);
        }
    }
}
