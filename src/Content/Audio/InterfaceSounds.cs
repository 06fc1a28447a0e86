using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// The short sounds of the interface: the button tick, the coin and the prize wheel's flapper.
internal static class InterfaceSounds
{
    // A wooden tick: a few quickly damped resonances of a small block, struck by a tiny burst of noise.
    private static readonly (double Hz, double DecaySeconds, double Level)[] Wood =
    {
        (720, 0.028, 0.8), (1760, 0.017, 0.55), (2950, 0.009, 0.25), (4100, 0.005, 0.1),
    };

    public static AudioClip Click()
    {
        int rate = ClipTools.Rate;
        var mono = new float[ClipTools.Frames(0.09)];
        for (int i = 0; i < mono.Length; i++)
        {
            double t = (double)i / rate;
            double s = 0;
            foreach (var (hz, decay, level) in Wood) s += level * Math.Sin(2 * Math.PI * hz * t) * Math.Exp(-t / decay);
            mono[i] = (float)s;
        }
        var strike = new WhiteNoise(41);
        var dull = new OnePoleLowPass(2500, rate);
        int burst = rate / 600;
        for (int i = 0; i < burst; i++) mono[i] += dull.Process(strike.Next()) * 0.5f * (1f - (float)i / burst);
        // The sines start at zero, but a short rise keeps the strike from snapping.
        Mixing.FadeIn(mono, 24);
        Mixing.FadeOut(mono, rate / 100);
        return ClipTools.Finish("click", mono, 1, 0.6f);
    }

    // A coin: a bright bell note and, a moment later, one a fifth higher that rings on.
    public static AudioClip Coin()
    {
        int rate = ClipTools.Rate;
        var bell = new BellInstrument { Ratio = 2, Index = 1.4, DecaySeconds = 0.35, Gain = 0.5f };
        var ring = new BellInstrument { Ratio = 2, Index = 1.8, DecaySeconds = 0.75, Gain = 0.5f };
        var first = bell.RenderNote(Notes.Frequency("A6"), 0.06, 0.8f, rate);
        var second = ring.RenderNote(Notes.Frequency("E7"), 0.2, 1f, rate);
        int offset = ClipTools.Frames(0.085);
        var mono = new float[Math.Max(first.Length, offset + second.Length)];
        // The first note is cut short as the second is struck, as on a real pair of chimes.
        Mixing.FadeOut(first.AsSpan(0, Math.Min(first.Length, offset + rate / 100)), rate / 100);
        Mixing.MixInto(mono, first.AsSpan(0, Math.Min(first.Length, offset + rate / 100)));
        Mixing.MixInto(mono, second, offset);
        Mixing.FadeOut(mono, rate / 40);
        return ClipTools.Finish("coin", mono, 1, 0.7f);
    }

    // The wheel's flapper snapping off a peg: higher and shorter than the button, a hard plastic
    // body over a brighter strike, so a fast run of them reads as a rattle and not as clicks.
    private static readonly (double Hz, double DecaySeconds, double Level)[] Flapper =
    {
        (1350, 0.012, 0.8), (3100, 0.007, 0.5), (5200, 0.004, 0.25),
    };

    public static AudioClip Wheel_tick()
    {
        int rate = ClipTools.Rate;
        var mono = new float[ClipTools.Frames(0.05)];
        for (int i = 0; i < mono.Length; i++)
        {
            double t = (double)i / rate;
            double s = 0;
            foreach (var (hz, decay, level) in Flapper) s += level * Math.Sin(2 * Math.PI * hz * t) * Math.Exp(-t / decay);
            mono[i] = (float)s;
        }
        var strike = new WhiteNoise(77);
        var bright = new OnePoleLowPass(6000, rate);
        int burst = rate / 1000;
        for (int i = 0; i < burst; i++) mono[i] += bright.Process(strike.Next()) * 0.6f * (1f - (float)i / burst);
        Mixing.FadeIn(mono, 16);
        Mixing.FadeOut(mono, rate / 200);
        return ClipTools.Finish("wheel_tick", mono, 1, 0.5f);
    }
}
