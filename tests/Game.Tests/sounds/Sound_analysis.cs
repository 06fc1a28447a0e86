using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Game.Tests.Sounds;

// Measurements that stand in for listening: levels, joins, pitch and frequency bands by the numbers.
internal static class Sound_analysis
{
    public static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    // The clip folded to mono (the mean of its channels).
    public static float[] Mono(AudioClip clip)
    {
        var data = clip.Data;
        if (clip.Channels == 1) return data.ToArray();
        var mono = new float[clip.Samples];
        for (int i = 0; i < mono.Length; i++) mono[i] = 0.5f * (data[2 * i] + data[2 * i + 1]);
        return mono;
    }

    public static float[] Channel(AudioClip clip, int channel) =>
        clip.Channels == 1 ? clip.Data.ToArray() : Mixing.Channel(clip.Data, channel);

    public static double Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s;
        return samples.IsEmpty ? 0 : sum / samples.Length;
    }

    // How big the step across a loop's join is compared with the steps around it: the jump from
    // the last sample to the first over the largest step within around samples
    // either side. Around 1 or below for a seamless loop; a cut note or a gap shows far above.
    public static double SeamRatio(ReadOnlySpan<float> channel, int around)
    {
        int n = channel.Length;
        double seam = Math.Abs(channel[0] - channel[n - 1]);
        double largest = 0;
        for (int i = 0; i < around; i++)
        {
            largest = Math.Max(largest, Math.Abs(channel[i + 1] - channel[i]));
            largest = Math.Max(largest, Math.Abs(channel[n - 1 - i] - channel[n - 2 - i]));
        }
        return seam / Math.Max(largest, 1e-9);
    }

    public static float Rms(ReadOnlySpan<float> samples, int from, int count) => Mixing.Rms(samples.Slice(from, count));

    // Samples either side of a join to compare its step with.
    private const int SeamNeighbourhood = 256;
    // The join may step a little more than its neighbours before it would be heard as a click.
    private const double MaxSeamRatio = 1.5;
    // A bar's first beat is struck, so the loop's first moments carry an attack its last cannot;
    // a gap or a fade to silence at the end is far below this.
    private const double MaxHeadTailDb = 9;

    // What is wrong with a clip played as a loop: a click at the join, a gap or fade at its end. Empty when it loops cleanly.
    public static List<string> LoopFaults(AudioClip clip)
    {
        var faults = new List<string>();
        int window = clip.Frequency / 20;
        for (int c = 0; c < clip.Channels; c++)
        {
            var channel = Channel(clip, c);
            double ratio = SeamRatio(channel, SeamNeighbourhood);
            if (ratio > MaxSeamRatio) faults.Add($"channel {c}: the join steps {ratio:0.0} times its neighbours");
            double head = Db(Rms(channel, 0, window));
            double tail = Db(Rms(channel, channel.Length - window, window));
            if (Math.Abs(head - tail) > MaxHeadTailDb) faults.Add($"channel {c}: last 50 ms at {tail:0.0} dB, first at {head:0.0} dB");
        }
        return faults;
    }

    // The pitch of a window by autocorrelation within [lowHz, highHz]:
    // the shortest period whose correlation comes close to the best, so an octave below is not taken.
    // 0 when the window is not periodic enough to count as voiced.
    public static double Pitch(ReadOnlySpan<float> window, int sampleRate, double lowHz, double highHz)
    {
        int minLag = (int)(sampleRate / highHz), maxLag = (int)(sampleRate / lowHz);
        int n = window.Length - maxLag;
        if (n <= 0) return 0;
        var corr = new double[maxLag + 1];
        double best = 0;
        double e0 = Energy(window[..n]);
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0;
            for (int i = 0; i < n; i++) sum += window[i] * window[i + lag];
            double norm = Math.Sqrt(e0 * Energy(window.Slice(lag, n)));
            corr[lag] = norm > 0 ? sum / norm : 0;
            best = Math.Max(best, corr[lag]);
        }
        if (best < 0.5) return 0;
        for (int lag = minLag + 1; lag < maxLag; lag++)
        {
            if (corr[lag] >= 0.9 * best && corr[lag] >= corr[lag - 1] && corr[lag] >= corr[lag + 1])
                return Refine(corr, lag, sampleRate);
        }
        return 0;
    }

    // The pitch in successive windows of windowSeconds; 0 where a window is quiet or unvoiced.
    public static double[] PitchTrack(ReadOnlySpan<float> mono, int sampleRate, double windowSeconds, double lowHz, double highHz)
    {
        int window = (int)(windowSeconds * sampleRate);
        float loudest = 0;
        for (int from = 0; from + window <= mono.Length; from += window) loudest = Math.Max(loudest, Mixing.Rms(mono.Slice(from, window)));
        var track = new List<double>();
        for (int from = 0; from + window <= mono.Length; from += window)
        {
            var w = mono.Slice(from, window);
            track.Add(Mixing.Rms(w) > 0.15f * loudest ? Pitch(w, sampleRate, lowHz, highHz) : 0);
        }
        return track.ToArray();
    }

    // The share of the energy that passes a band (two 2-pole high-passes at the low edge, two low-passes at the high edge).
    public static double BandShare(ReadOnlySpan<float> samples, int sampleRate, double lowHz, double highHz)
    {
        var band = samples.ToArray();
        foreach (var f in new[]
                 {
                     Biquad.HighPass(lowHz, 0.7071, sampleRate), Biquad.HighPass(lowHz, 0.7071, sampleRate),
                     Biquad.LowPass(highHz, 0.7071, sampleRate), Biquad.LowPass(highHz, 0.7071, sampleRate),
                 })
            f.Process(band);
        return Energy(band) / Math.Max(Energy(samples), 1e-12);
    }

    // The share of a voiced window's harmonic power (each harmonic measured at a whole multiple
    // of the window's pitch, up to maxHz) that lies between lowHz and highHz. Sampling only the
    // harmonics follows the mouth's shape rather than the breath noise between them.
    public static double HarmonicShare(ReadOnlySpan<float> window, int sampleRate, double f0, double lowHz, double highHz, double maxHz)
    {
        double band = 0, total = 0;
        for (int k = 1; k * f0 <= maxHz; k++)
        {
            double power = PowerAt(window, sampleRate, k * f0);
            if (k * f0 >= lowHz && k * f0 <= highHz) band += power;
            total += power;
        }
        return total > 0 ? band / total : 0;
    }

    // Goertzel: the power of one frequency in a window (Hann-weighted so neighbours do not leak in).
    private static double PowerAt(ReadOnlySpan<float> window, int sampleRate, double hz)
    {
        double w = 2 * Math.PI * hz / sampleRate, coeff = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        int n = window.Length;
        for (int i = 0; i < n; i++)
        {
            double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
            double s0 = window[i] * hann + coeff * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        return s1 * s1 + s2 * s2 - coeff * s1 * s2;
    }

    public static double Energy(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return sum;
    }

    // A parabola through the peak and its neighbours places it between samples.
    private static double Refine(double[] corr, int lag, int sampleRate)
    {
        double a = corr[lag - 1], b = corr[lag], c = corr[lag + 1];
        double denom = a - 2 * b + c;
        double shift = denom != 0 ? 0.5 * (a - c) / denom : 0;
        return sampleRate / (lag + Math.Clamp(shift, -0.5, 0.5));
    }
}
