using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// A cat's meow from a source and filter: a buzzing voice (a band-limited saw) whose pitch
// rises and falls, shaped by three gliding formants that open from a hummed "m" through a bright
// "ee" to a round "ah-oo" as the mouth opens and closes, with a breath of noise through the same mouth.
internal static class CatVoice
{
    // Mouth shapes as formant centres (Hz), a small skull's: everything sits higher than a person's.
    private static readonly double[] Hum = { 450, 1300, 2900 };
    private static readonly double[] Ee = { 650, 2700, 3900 };
    private static readonly double[] Ah = { 1100, 1800, 3300 };
    private static readonly double[] Oo = { 700, 1150, 3000 };
    // How strongly each formant rings in each shape: a bright "ee" rings high, an "oo" mostly low.
    private static readonly double[] HumGain = { 1.0, 0.3, 0.1 };
    private static readonly double[] EeGain = { 0.5, 1.4, 0.8 };
    private static readonly double[] AhGain = { 1.0, 0.8, 0.3 };
    private static readonly double[] OoGain = { 1.0, 0.35, 0.12 };
    private static readonly double[] FormantQ = { 4, 6, 8 };
    // Coefficients are worked out again every few samples: the mouth moves far slower than that.
    private const int ControlFrames = 16;

    // One meow's character.
    // Seconds: Length.
    // StartHz: Pitch at the onset.
    // TopHz: Highest pitch, reached at TopAt.
    // EndHz: Pitch as the voice fades.
    // TopAt: Where in the meow (0..1) the pitch peaks.
    // OpenAt: Where the "ee" starts to open towards "ah".
    // Trill: Depth 0..1 of a purring flutter at the onset ("mrrow").
    // Seed: Noise of the breath and the voice's small unsteadiness.
    public readonly record struct Shape(double Seconds, double StartHz, double TopHz, double EndHz, double TopAt,
        double OpenAt, double Trill, uint Seed);

    public static AudioClip Render(string name, Shape shape)
    {
        int rate = ClipTools.Rate;
        int frames = ClipTools.Frames(shape.Seconds);
        var output = new float[frames];
        var voice = new Oscillator(Waveform.Saw, shape.StartHz, rate);
        var breath = new WhiteNoise(shape.Seed);
        var wobble = new WhiteNoise(shape.Seed * 7919u + 1);
        var wobbleSmooth = new OnePoleLowPass(8, rate);
        var voiced = new Resonator[3];
        var breathy = new Resonator[3];
        for (int k = 0; k < 3; k++)
        {
            voiced[k] = new Resonator(rate, Hum[k], FormantQ[k]);
            breathy[k] = new Resonator(rate, Hum[k], FormantQ[k] * 0.5);
        }
        // Tames the saw's top so the voice is not a buzz saw before the mouth shapes it.
        var soften = new OnePoleLowPass(6000, rate);
        var bodyCut = new OnePoleHighPass(180, rate);

        double vowelMix = 0;
        var gain = new double[3];
        for (int i = 0; i < frames; i++)
        {
            double u = (double)i / frames;
            double t = (double)i / rate;
            double jitter = wobbleSmooth.Process(wobble.Next()) * 6;
            if (i % ControlFrames == 0)
            {
                double f0 = Pitch(shape, u) * (1 + 0.012 * Math.Sin(2 * Math.PI * 5.5 * t) + 0.01 * jitter);
                voice.Frequency = f0;
                var (mouth, ring) = Mouth(shape, u);
                for (int k = 0; k < 3; k++)
                {
                    voiced[k].Tune(mouth[k], FormantQ[k]);
                    breathy[k].Tune(mouth[k], FormantQ[k] * 0.5);
                    gain[k] = ring[k];
                }
                vowelMix = Openness(u);
            }
            float source = soften.Process(voice.Next());
            float air = breath.Next();
            double v = 0, b = 0;
            for (int k = 0; k < 3; k++)
            {
                v += voiced[k].Process(source) * gain[k];
                b += breathy[k].Process(air) * gain[k];
            }
            // With the mouth shut the hum comes mostly through the nose: the dry, dull voice.
            double hum = source * 0.25 * (1 - vowelMix);
            double trill = 1 - shape.Trill * 0.6 * (1 - ClipTools.Smooth(u / 0.25)) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 27 * t));
            double level = Loudness(u, shape.Seconds) * trill;
            double breathLevel = 0.18 + 0.25 * (1 - ClipTools.Smooth(u / 0.15));
            output[i] = bodyCut.Process((float)(((v + hum) + b * breathLevel) * level));
        }
        Mixing.FadeIn(output, rate / 200);
        Mixing.FadeOut(output, rate / 50);
        return ClipTools.Finish(name, output, 1, 0.8f);
    }

    // Rises smoothly to the top, then sinks slowly as the meow trails off.
    private static double Pitch(Shape s, double u)
    {
        if (u < s.TopAt) return s.StartHz + (s.TopHz - s.StartHz) * ClipTools.Smooth(u / s.TopAt);
        return s.TopHz + (s.EndHz - s.TopHz) * ClipTools.Smooth((u - s.TopAt) / (1 - s.TopAt));
    }

    // 0 for the hummed "m", 1 once the mouth has opened.
    private static double Openness(double u) => ClipTools.Smooth(u / 0.12);

    // Formant centres and strengths at a point of the meow: hum, then "ee", "ah", "oo".
    private static (double[] Centre, double[] Gain) Mouth(Shape s, double u)
    {
        var centre = new double[3];
        var gain = new double[3];
        double open = Openness(u);
        double toAh = ClipTools.Smooth((u - s.OpenAt) / 0.25);
        double toOo = ClipTools.Smooth((u - 0.7) / 0.3);
        for (int k = 0; k < 3; k++)
        {
            centre[k] = Blend(Hum[k], Ee[k], Ah[k], Oo[k], open, toAh, toOo);
            gain[k] = Blend(HumGain[k], EeGain[k], AhGain[k], OoGain[k], open, toAh, toOo);
        }
        return (centre, gain);
    }

    private static double Blend(double hum, double ee, double ah, double oo, double open, double toAh, double toOo)
    {
        double vowel = ee + (ah - ee) * toAh;
        vowel += (oo - vowel) * toOo;
        return hum + (vowel - hum) * open;
    }

    // Swells in over the first tenth of a second, holds, and fades over the last third.
    private static double Loudness(double u, double seconds)
    {
        double attack = ClipTools.Smooth(u * seconds / 0.09);
        double release = 1 - ClipTools.Smooth((u - 0.6) / 0.4);
        return attack * (0.35 + 0.65 * release) * (1 - ClipTools.Smooth((u - 0.85) / 0.15));
    }
}
