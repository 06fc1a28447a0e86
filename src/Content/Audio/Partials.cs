namespace Difframa.Content.Audio;

/// <summary>
/// A handful of sine partials, each turned by a fixed rotation per sample instead of a sine call,
/// and each run over a whole block at a time: the cheap way to render long, soft notes (pads,
/// glassy bells) that would otherwise dominate the time it takes to make the music.
/// </summary>
internal sealed class Partials
{
    private readonly double[] cos, sin, stepCos, stepSin;

    public Partials(int count)
    {
        cos = new double[count];
        sin = new double[count];
        stepCos = new double[count];
        stepSin = new double[count];
    }

    /// <summary>Sets partial <paramref name="k"/> to <paramref name="hz"/>, keeping its phase (so retuning for vibrato never clicks).</summary>
    public void Tune(int k, double hz, int sampleRate)
    {
        double w = 2 * Math.PI * hz / sampleRate;
        stepCos[k] = Math.Cos(w);
        stepSin[k] = Math.Sin(w);
    }

    /// <summary>Puts partial <paramref name="k"/> at a phase (radians; 0 is a rising zero).</summary>
    public void Restart(int k, double phase)
    {
        cos[k] = Math.Cos(phase);
        sin[k] = Math.Sin(phase);
    }

    /// <summary>
    /// Adds the next samples of partial <paramref name="k"/> to a block, starting at
    /// <paramref name="level"/> and multiplied by <paramref name="fall"/> every sample (1 holds it
    /// steady); returns the level it has fallen to.
    /// </summary>
    public double AddTo(Span<double> block, int k, double level, double fall = 1)
    {
        double c = cos[k], s = sin[k], sc = stepCos[k], ss = stepSin[k];
        for (int i = 0; i < block.Length; i++)
        {
            block[i] += s * level;
            level *= fall;
            double next = c * sc - s * ss;
            s = s * sc + c * ss;
            c = next;
        }
        cos[k] = c;
        sin[k] = s;
        return level;
    }
}
