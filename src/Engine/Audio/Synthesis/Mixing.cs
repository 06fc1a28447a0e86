namespace Difframa.Engine.Audio.Synthesis;

/// <summary>Buffer helpers for building sounds: mixing, gain, fades, panning, measuring.</summary>
public static class Mixing
{
    /// <summary>A silent mono buffer of the given length.</summary>
    public static float[] Silence(double seconds, int sampleRate = AudioSystem.DefaultSampleRate) =>
        new float[Math.Max(0, (int)Math.Round(seconds * sampleRate))];

    /// <summary>Adds <paramref name="source"/> × gain into <paramref name="destination"/> starting at <paramref name="offset"/>; what falls past the end is dropped.</summary>
    public static void MixInto(Span<float> destination, ReadOnlySpan<float> source, int offset = 0, float gain = 1f)
    {
        if (offset < 0)
        {
            if (-offset >= source.Length) return;
            source = source[(-offset)..];
            offset = 0;
        }
        if (offset >= destination.Length) return;
        int n = Math.Min(source.Length, destination.Length - offset);
        var dst = destination.Slice(offset, n);
        for (int i = 0; i < n; i++) dst[i] += source[i] * gain;
    }

    /// <summary>Adds <paramref name="source"/> × gain into a loop starting at <paramref name="offset"/>; what falls past the end comes round to the start.</summary>
    public static void MixIntoLoop(Span<float> loop, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        int length = loop.Length;
        if (length == 0) return;
        int at = ((offset % length) + length) % length;
        for (int i = 0; i < source.Length; i++)
        {
            loop[at] += source[i] * gain;
            if (++at == length) at = 0;
        }
    }

    /// <summary>Adds a mono buffer into an interleaved stereo one at a constant-power pan (-1 left .. 1 right).</summary>
    public static void MixIntoStereo(Span<float> stereo, ReadOnlySpan<float> mono, float pan = 0f, float gain = 1f)
    {
        var (left, right) = PanGains(pan);
        int n = Math.Min(mono.Length, stereo.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float s = mono[i] * gain;
            stereo[2 * i] += s * left;
            stereo[2 * i + 1] += s * right;
        }
    }

    /// <summary>Left and right gains of a constant-power pan: 0.707 each in the centre.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        double angle = (Math.Clamp(pan, -1f, 1f) + 1) * Math.PI / 4;
        return ((float)Math.Cos(angle), (float)Math.Sin(angle));
    }

    public static void Gain(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Scales so the loudest sample is at <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak = 0.9f)
    {
        float p = Peak(samples);
        if (p > 0f) Gain(samples, peak / p);
    }

    /// <summary>Linear fade from silence over the first <paramref name="frames"/> samples.</summary>
    public static void FadeIn(Span<float> samples, int frames)
    {
        int n = Math.Min(frames, samples.Length);
        for (int i = 0; i < n; i++) samples[i] *= (float)i / n;
    }

    /// <summary>Linear fade to silence over the last <paramref name="frames"/> samples, ending exactly at 0.</summary>
    public static void FadeOut(Span<float> samples, int frames)
    {
        int n = Math.Min(frames, samples.Length);
        int start = samples.Length - n;
        for (int i = 0; i < n; i++) samples[start + i] *= (float)(n - 1 - i) / n;
    }

    /// <summary>Rounds peaks off smoothly instead of clipping them (tanh).</summary>
    public static void SoftClip(Span<float> samples, float drive = 1f)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float p = 0f;
        foreach (var s in samples) p = MathF.Max(p, MathF.Abs(s));
        return p;
    }

    /// <summary>Root mean square level.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>A mono buffer laid out as interleaved stereo with the same sound on both sides.</summary>
    public static float[] MonoToStereo(ReadOnlySpan<float> mono)
    {
        var stereo = new float[mono.Length * 2];
        for (int i = 0; i < mono.Length; i++)
        {
            stereo[2 * i] = mono[i];
            stereo[2 * i + 1] = mono[i];
        }
        return stereo;
    }

    /// <summary>One channel (0 left, 1 right) of an interleaved stereo buffer.</summary>
    public static float[] Channel(ReadOnlySpan<float> stereo, int channel)
    {
        var mono = new float[stereo.Length / 2];
        for (int i = 0; i < mono.Length; i++) mono[i] = stereo[2 * i + channel];
        return mono;
    }
}
