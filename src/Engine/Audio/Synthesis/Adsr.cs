namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release: while a note is held the level rises linearly to 1 in
/// <see cref="Attack"/> seconds, falls linearly to <see cref="Sustain"/> in <see cref="Decay"/>
/// seconds and stays there; when the note is let go (at its gate time, even mid-attack) it
/// falls linearly from wherever it was to 0 in <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at <paramref name="t"/> seconds after the note began, for a note held <paramref name="gate"/> seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double from = Held(gate);
        if (Release <= 0) return 0;
        double k = 1 - (t - gate) / Release;
        return k > 0 ? from * k : 0;
    }

    /// <summary>Seconds from the note's start until it is silent.</summary>
    public double Length(double gate) => Math.Max(0, gate) + Math.Max(0, Release);

    /// <summary>Multiplies samples (the first at the note's start) by the envelope.</summary>
    public void Apply(Span<float> samples, int sampleRate, double gate)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= (float)Level((double)i / sampleRate, gate);
    }

    private double Held(double t)
    {
        if (t < Attack) return t / Attack;
        double d = t - Math.Max(0, Attack);
        if (d < Decay) return 1 - (1 - Sustain) * d / Decay;
        return Sustain;
    }
}
