using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The level-complete fanfare: a rising bell arpeggio that lands on a plucked major chord, with a little echo.</summary>
public static class LevelCompleteSound
{
    // Beats of the arpeggio at this tempo; the chord lands on the fifth.
    private const double Bpm = 200;
    private static readonly string[] Arpeggio = { "C5", "E5", "G5", "C6" };
    private static readonly string[] Chord = { "C4", "G4", "C5", "E5", "G5" };

    private static readonly Lazy<AudioClip> clip = new(Render);

    public static AudioClip Clip => clip.Value;

    private static AudioClip Render()
    {
        int rate = AudioSystem.DefaultSampleRate;
        double beat = 60.0 / Bpm;
        var bell = new BellInstrument { Ratio = 3.5, Index = 1.8, DecaySeconds = 1.1, Gain = 0.45f };
        var pluck = new PluckInstrument();
        int chordAt = (int)(Arpeggio.Length * beat * rate);
        var notes = new List<(float[] Samples, int At)>();
        for (int i = 0; i < Arpeggio.Length; i++)
            notes.Add((bell.RenderNote(Notes.Frequency(Arpeggio[i]), beat * 0.8, 0.7f + 0.08f * i, rate), (int)(i * beat * rate)));
        foreach (var n in Chord)
            notes.Add((pluck.RenderNote(Notes.Frequency(n), 1.2, 0.6f, rate), chordAt));
        notes.Add((bell.RenderNote(Notes.Frequency("C6"), 0.4, 0.9f, rate), chordAt));
        int length = notes.Max(n => n.At + n.Samples.Length);
        var mono = new float[length + rate / 2];
        foreach (var (samples, at) in notes) Mixing.MixInto(mono, samples, at);
        new Echo(beat * 1.5, 0.3, 0.25, rate).Process(mono);
        Mixing.FadeOut(mono, rate / 8);
        Mixing.Normalize(mono, 0.7f);
        return AudioClip.Create("level_complete", mono, 1, rate);
    }

    /// <summary>A one-shot object that plays the fanfare and removes itself when it is over.</summary>
    public static ITemplate Template() => new Template("Level_complete_sound", (scene, parent) =>
    {
        var go = scene.CreateObject("Level_complete_sound", parent);
        var source = (AudioSource)go.AddComponent(new AudioSource { Clip = Clip, PlayOnAwake = true });
        go.AddComponent(new Destroy_sound_effect { audioSource = source, time_destroy = Clip.Length + 0.1f });
        return go;
    });
}
