using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// Music to think by in a level: a slow wash of soft chords with a few glass-bell notes drifting
// over them, echoing from side to side. Sparse and quiet so it never competes with the puzzle.
internal static class ThinkingTune
{
    private const double Bpm = 72;
    private const int BeatsPerBar = 4;
    private const int Bars = 8;
    // Well under the menu's level: this plays for minutes at a time behind the player's thoughts.
    private const float Peak = 0.42f;

    // Two bars per chord; the last one's long release carries over into the first.
    private static readonly string[] Pads = { "C3 B3 E4", "A2 G3 C4", "F2 E3 A3", "G2 D3 A3" };

    // Beat, note, side (0 left, 1 right): the bells answer each other across the stereo field.
    private static readonly (double Beat, string Note, int Side)[] Bells =
    {
        (0, "E5", 0), (1.5, "G5", 1), (3, "A5", 0), (5, "G5", 1), (7, "D5", 0),
        (8, "E5", 1), (9.5, "C5", 0), (11, "A4", 1), (14, "E5", 0),
        (16, "A5", 1), (17.5, "G5", 0), (19, "E5", 1), (22, "C5", 0),
        (24, "D5", 1), (25.5, "E5", 0), (27, "G5", 1), (29, "D5", 0), (30.5, "B4", 1),
    };

    public static AudioClip Render()
    {
        int rate = ClipTools.Rate;
        var tune = new Sequence(Bpm, BeatsPerBar, Bars) { Peak = 0 };
        double beat = tune.SecondsPerBeat;

        var padVoice = new SoftPad(new Adsr(1.6, 1.2, 0.75, 2.4)) { DetuneCents = 9, VibratoHz = 0.7, VibratoCents = 3, Gain = 0.3f };
        var pad = tune.AddTrack(padVoice, 0.8f, 0f);
        for (int i = 0; i < Pads.Length; i++)
            pad.Chord(i * 2 * BeatsPerBar, 2 * BeatsPerBar - 0.5, 0.6f, Score.Chord(Pads[i]));

        var left = tune.AddTrack(Glass(), 0.7f, -0.55f).Effect(new Echo(beat * 1.5, 0.4, 0.32, rate));
        var right = tune.AddTrack(Glass(), 0.7f, 0.55f).Effect(new Echo(beat * 2, 0.35, 0.3, rate));
        foreach (var (at, note, side) in Bells)
            (side == 0 ? left : right).Note(at, 0.5, note, 0.55f + 0.1f * (float)Math.Sin(at));

        return ClipTools.Finish("level_music", tune.RenderLoop(rate), 2, Peak);
    }

    private static GlassBell Glass() => new() { DecaySeconds = 2.2, Gain = 0.35f };
}
