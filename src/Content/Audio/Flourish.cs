/*
 * Renders the level-complete clip by mixing separately synthesized notes into two buffers of fixed
 * length, one per side. Every note goes through Place, which turns its start time and pan into a
 * frame offset and two gains. Echo and fade run on the mixed sides, which are then interleaved for
 * ClipTools.Finish to centre and level.
 */
using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// The level-complete flourish: three quick plucked steps up, landing on a full reed chord
// with bells sparkling over it, all ringing out in about two seconds.
internal static class Flourish
{
    private const double Seconds = 2.1;
    private const double StepSeconds = 0.09;
    private static readonly string[] Run = { "E5", "F#5", "G#5" };
    private static readonly string[] Chord = { "A3", "E4", "A4", "C#5", "E5" };
    /// <summary>
    /// Times count from the clip's start, not from the landing: 0.27 equals three steps of 0.09, so
    /// changing StepSeconds or Run moves the chord but not the bells.
    /// </summary>
    private static readonly (double At, string Note, float Pan)[] Sparkle = { (0.27, "A6", 0.4f), (0.39, "E6", -0.4f), (0.51, "C#7", 0.2f) };

    public static AudioClip Render()
    {
        int rate = ClipTools.Rate;
        int frames = ClipTools.Frames(Seconds);
        var left = new float[frames];
        var right = new float[frames];

        var pluck = new PluckInstrument(seed: 61) { DecaySeconds = 0.9, Brightness = 0.7, Gain = 0.55f };
        for (int i = 0; i < Run.Length; i++)
        {
            // The gate of 0.135 s reaches half a step into the next note, while velocity climbs
            // 0.7, 0.8, 0.9 and pan goes -0.3, 0, 0.3.
            var note = pluck.RenderNote(Notes.Frequency(Run[i]), StepSeconds * 1.5, 0.7f + 0.1f * i, rate);
            Place(left, right, note, i * StepSeconds, -0.3f + 0.3f * i);
        }

        double landing = Run.Length * StepSeconds;
        var reed = new ToneInstrument(Waveform.Saw, new Adsr(0.03, 0.25, 0.6, 0.55))
        {
            DetuneCents = 12,
            CutoffHz = 2400,
            VibratoCents = 8,
            VibratoDelay = 0.2,
            Gain = 0.3f,
        };
        foreach (var n in Chord)
        {
            var note = reed.RenderNote(Notes.Frequency(n), 0.85, 0.8f, rate);
            Place(left, right, note, landing, 0f);
            Place(left, right, pluck.RenderNote(Notes.Frequency(n), 0.9, 0.5f, rate), landing, 0.15f);
        }

        var bell = new BellInstrument { Ratio = 3.5, Index = 1.3, DecaySeconds = 1.3, Gain = 0.35f };
        foreach (var (at, n, pan) in Sparkle)
            Place(left, right, bell.RenderNote(Notes.Frequency(n), 0.2, 0.8f, rate), at, pan);

        // Unequal delays keep the two sides' repeats from coinciding. The fades come after the
        // echoes so that they also take down repeats still sounding in the last quarter second.
        var echoL = new Echo(0.21, 0.25, 0.2, rate);
        var echoR = new Echo(0.29, 0.25, 0.2, rate);
        echoL.Process(left);
        echoR.Process(right);
        Mixing.FadeOut(left, rate / 4);
        Mixing.FadeOut(right, rate / 4);
        var stereo = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            stereo[2 * i] = left[i];
            stereo[2 * i + 1] = right[i];
        }
        return ClipTools.Finish("level_complete", stereo, 2, 0.8f);
    }

    private static void Place(float[] left, float[] right, float[] note, double at, float pan)
    {
        var (l, r) = Mixing.PanGains(pan);
        int offset = ClipTools.Frames(at);
        Mixing.MixInto(left, note, offset, l);
        Mixing.MixInto(right, note, offset, r);
    }
}
