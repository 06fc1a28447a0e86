using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// The sea around the ship: a low, slowly swelling rumble of deep water and now and then a wave
// washing along the hull, a brighter hiss that rises and drains away. Everything that changes
// with time repeats exactly once per loop, and the filters are run round the loop, so the clip
// plays forever without a seam.
internal static class SeaWaves
{
    public const double Seconds = 16;
    private const float Peak = 0.7f;

    // Swells as whole numbers of cycles per loop, so the slow rise and fall comes round exactly.
    private static readonly (int Cycles, double Depth, double Phase)[] Swells = { (3, 0.35, 0.2), (5, 0.2, 1.3), (8, 0.1, 2.1) };

    // Washes: when (seconds), how long they take to build, how long to drain, how strong.
    private static readonly (double At, double Rise, double Fall, double Strength)[] Washes =
    {
        (1.2, 0.9, 2.4, 1.0), (6.3, 1.1, 2.8, 0.75), (10.4, 0.8, 2.0, 0.55), (13.1, 1.0, 2.6, 0.9),
    };

    public static AudioClip Render()
    {
        int frames = ClipTools.Frames(Seconds);
        var stereo = new float[frames * 2];
        // The two ears hear the same sea a moment apart, which gives it width; each side is made on its own thread.
        Parallel.For(0, 2, side =>
        {
            var channel = Side(frames, 0x5EA0u + (uint)side * 977u, side * 0.35);
            for (int i = 0; i < frames; i++) stereo[2 * i + side] = channel[i];
        });
        return ClipTools.Finish("waves", stereo, 2, Peak);
    }

    private static float[] Side(int frames, uint seed, double lag)
    {
        int rate = ClipTools.Rate;
        var deep = new float[frames];
        var hiss = new float[frames];
        new WhiteNoise(seed).Render(deep);
        new WhiteNoise(seed ^ 0xA5A5u).Render(hiss);

        var swell = new float[frames];
        var wash = new float[frames];
        // The sea moves slowly: the shapes are worked out every few samples and joined by straight lines.
        const int step = 32;
        double swellBefore = SwellAt(-lag), washBefore = WashAt(-lag);
        for (int from = 0; from < frames; from += step)
        {
            double t = (double)(from + step) / rate - lag;
            double swellNext = SwellAt(t), washNext = WashAt(t);
            for (int i = from; i < Math.Min(frames, from + step); i++)
            {
                double k = (double)(i - from) / step;
                swell[i] = (float)(swellBefore + (swellNext - swellBefore) * k);
                wash[i] = (float)(washBefore + (washNext - washBefore) * k);
            }
            swellBefore = swellNext;
            washBefore = washNext;
        }

        // Deep water: white noise darkened twice (brown-like above 180 Hz), rolling with the swell.
        var lowA = new OnePoleLowPass(180, rate);
        var lowB = new OnePoleLowPass(420, rate);
        ClipTools.ProcessLooped(deep, (_, x) => lowB.Process(lowA.Process(x)));
        // A wash: the hiss opens from a dull rush to a bright spray and closes as it drains.
        var washLow = new OnePoleLowPass(800, rate);
        var washLow2 = new OnePoleLowPass(800, rate);
        var washHigh = new OnePoleHighPass(250, rate);
        ClipTools.ProcessLooped(hiss, (i, x) =>
        {
            if (i % step == 0)
            {
                double cutoff = 500 + 3500 * wash[i];
                washLow.CutoffHz = cutoff;
                washLow2.CutoffHz = cutoff;
            }
            return washHigh.Process(washLow2.Process(washLow.Process(x)));
        });

        var mix = new float[frames];
        for (int i = 0; i < frames; i++)
            mix[i] = deep[i] * 9f * swell[i] + hiss[i] * 1.6f * (0.12f * swell[i] + wash[i]);
        var rumbleCut = new OnePoleHighPass(35, rate);
        ClipTools.ProcessLooped(mix, (_, x) => rumbleCut.Process(x));
        return mix;
    }

    private static double SwellAt(double t)
    {
        double s = 0.55;
        foreach (var (cycles, depth, phase) in Swells) s += depth * Math.Sin(2 * Math.PI * cycles * t / Seconds + phase);
        return Math.Max(0.05, s);
    }

    private static double WashAt(double t)
    {
        double w = 0;
        foreach (var (at, rise, fall, strength) in Washes) w += strength * WashShape(Wrap(t - at), rise, fall);
        return w;
    }

    // Seconds since the wash began, brought into the loop so a wash near the end spills into the start.
    private static double Wrap(double t) => t - Seconds * Math.Floor(t / Seconds);

    private static double WashShape(double t, double rise, double fall)
    {
        if (t < rise) return ClipTools.Smooth(t / rise);
        double d = t - rise;
        return d < fall * 2 ? Math.Exp(-2.2 * d / fall) * (1 - ClipTools.Smooth((d - fall) / fall)) : 0;
    }
}
