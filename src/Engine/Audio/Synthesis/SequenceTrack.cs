namespace Difframa.Engine.Audio.Synthesis;

/// <summary>One instrument's notes in a <see cref="Sequence"/>, with its level, pan and effects.</summary>
public sealed class SequenceTrack
{
    private readonly List<NoteEvent> notes = new();

    internal SequenceTrack(IInstrument instrument, float gain, float pan)
    {
        Instrument = instrument;
        Gain = gain;
        Pan = pan;
    }

    public IInstrument Instrument { get; }

    public float Gain { get; set; }

    /// <summary>-1 left .. 1 right, constant power.</summary>
    public float Pan { get; set; }

    /// <summary>Effects applied in order to the whole track before it is panned.</summary>
    public List<IAudioEffect> Effects { get; } = new();

    public IReadOnlyList<NoteEvent> Notes => notes;

    /// <summary>Adds a note. Beats outside the loop wrap into it, so a pickup may start at -0.5.</summary>
    public SequenceTrack Note(double beat, double lengthBeats, int midi, float velocity = 1f)
    {
        if (!(lengthBeats > 0)) throw new ArgumentOutOfRangeException(nameof(lengthBeats));
        notes.Add(new NoteEvent(beat, lengthBeats, midi, Math.Clamp(velocity, 0f, 1f)));
        return this;
    }

    public SequenceTrack Note(double beat, double lengthBeats, string note, float velocity = 1f) =>
        Note(beat, lengthBeats, Synthesis.Notes.Midi(note), velocity);

    /// <summary>Several notes struck together.</summary>
    public SequenceTrack Chord(double beat, double lengthBeats, float velocity, params int[] midis)
    {
        foreach (var m in midis) Note(beat, lengthBeats, m, velocity);
        return this;
    }

    /// <summary>
    /// A step pattern from <paramref name="startBeat"/>: one character per step of
    /// <paramref name="stepBeats"/>; 'X' a loud hit, 'x' a normal one, 'o' a soft one, anything
    /// else a rest. Each hit lasts one step.
    /// </summary>
    public SequenceTrack Steps(string pattern, double stepBeats, int midi, double startBeat = 0)
    {
        for (int i = 0; i < pattern.Length; i++)
        {
            float velocity = pattern[i] switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.45f, _ => 0f };
            if (velocity > 0f) Note(startBeat + i * stepBeats, stepBeats, midi, velocity);
        }
        return this;
    }

    public SequenceTrack Effect(IAudioEffect effect)
    {
        Effects.Add(effect);
        return this;
    }
}
