using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// The menu's tune: a slow sea song in 6/8 in D, an accordion-like reed carrying the melody over
// a plucked "oom-pa-pa" and a soft bass, a frame drum on the two big beats, a little echo.
internal static class MenuShanty
{
    // Counted in eighths: 180 a minute puts the dotted quarter at 60, a calm rocking pace.
    private const double EighthsPerMinute = 180;
    private const int EighthsPerBar = 6;
    private const float Peak = 0.85f;

    private static readonly string[] Melody =
    {
        "D5:0:2 A4:2:1 D5:3:2 E5:5:1",
        "F#5:0:2 E5:2:1 D5:3:3",
        "B4:0:2 D5:2:1 G5:3:2 F#5:5:1",
        "E5:0:2 D5:2:1 A4:3:3",
        "A4:0:2 D5:2:1 F#5:3:2 A5:5:1",
        "B5:0:2 A5:2:1 F#5:3:3",
        "G5:0:2 F#5:2:1 E5:3:2 C#5:5:1",
        "D5:0:3 A4:5:1",
        "B4:0:2 D5:2:1 G5:3:3",
        "F#5:0:2 E5:2:1 D5:3:2 F#5:5:1",
        "E5:0:2 G5:2:1 B5:3:2 G5:5:1",
        "A5:0:3 E5:3:2 C#5:5:1",
        "D5:0:2 F#5:2:1 A5:3:2 F#5:5:1",
        "G5:0:2 E5:2:1 B4:3:2 D5:5:1",
        "C#5:0:2 E5:2:1 A4:3:2 C#5:5:1",
        "D5:0:3 A4:3:1 B4:4:1 C#5:5:1",
    };

    // One chord per half bar (three eighths): the harmony under each half of the melody.
    private static readonly string[] Harmony =
    {
        "D D", "D D", "G G", "D D", "D D", "Bm Bm", "Em A", "D D",
        "G G", "D D", "Em Em", "A A", "D D", "G G", "A A", "D D",
    };

    private static readonly Dictionary<string, (string Pluck, string Root, string Fifth)> Chords = new()
    {
        ["D"] = ("A3 D4 F#4", "D2", "A2"),
        ["G"] = ("G3 B3 D4", "G2", "D3"),
        ["Bm"] = ("F#3 B3 D4", "B1", "F#2"),
        ["Em"] = ("G3 B3 E4", "E2", "B2"),
        ["A"] = ("A3 C#4 E4", "A2", "E3"),
    };

    public static AudioClip Render()
    {
        int rate = ClipTools.Rate;
        var song = new Sequence(EighthsPerMinute, EighthsPerBar, Melody.Length) { Peak = 0 };
        double eighth = song.SecondsPerBeat;

        var reed = new Reed(new Adsr(0.05, 0.2, 0.7, 0.18))
        {
            DetuneCents = 14,
            CutoffHz = 1900,
            VibratoCents = 7,
            VibratoHz = 5.2,
            VibratoDelay = 0.25,
            Gain = 0.5f,
        };
        var lead = song.AddTrack(reed, 0.9f, -0.2f)
            .Effect(new Echo(eighth * 3, 0.3, 0.2, rate));
        Score.Bars(lead, EighthsPerBar, 0.8f, 0.96, Melody);

        var strings = new PluckInstrument(seed: 23) { DecaySeconds = 1.3, Brightness = 0.4, Gain = 0.45f };
        var pluck = song.AddTrack(strings, 0.6f, 0.3f)
            .Effect(new Echo(eighth * 1.5, 0.25, 0.16, rate));
        var bassVoice = new ToneInstrument(Waveform.Triangle, new Adsr(0.01, 0.35, 0.45, 0.2)) { CutoffHz = 500, Gain = 0.6f };
        var bass = song.AddTrack(bassVoice, 0.8f, 0f);
        for (int bar = 0; bar < Harmony.Length; bar++)
        {
            var halves = Harmony[bar].Split(' ');
            for (int half = 0; half < 2; half++)
            {
                var chord = Chords[halves[half]];
                double at = bar * EighthsPerBar + half * 3;
                // The root on the bar's first beat, the fifth on its second, each held into the next like a squeezebox's bass.
                bass.Note(at, 2.9, half == 0 ? chord.Root : chord.Fifth, half == 0 ? 0.85f : 0.75f);
                var notes = Score.Chord(chord.Pluck);
                pluck.Chord(at + 1, 0.9, 0.42f, notes);
                pluck.Chord(at + 2, 0.9, 0.32f, notes);
            }
        }

        // A frame drum: low and round on the bar, lighter on its second half, a brush between.
        var drum = song.AddTrack(new DrumInstrument(DrumKind.Tom, seed: 5) { Gain = 0.35f }, 0.7f, 0f);
        var brush = song.AddTrack(new DrumInstrument(DrumKind.HiHat, seed: 9) { Gain = 0.3f }, 0.35f, 0.15f);
        for (int bar = 0; bar < Melody.Length; bar++)
        {
            drum.Steps("o..o..", 1, Notes.Midi("D2"), bar * EighthsPerBar);
            brush.Steps(".o..oo", 1, 80, bar * EighthsPerBar);
        }

        return ClipTools.Finish("menu_music", song.RenderLoop(rate), 2, Peak);
    }
}
