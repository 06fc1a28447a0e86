namespace Difframa.Content.Audio;

// A handful of sine partials, each turned by a fixed rotation per sample instead of a sine call,
// and each run over a whole block at a time: the cheap way to render long, soft notes (pads,
// glassy bells) that would otherwise dominate the time it takes to make the music.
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

    // Sets partial k to hz, keeping its phase (so retuning for vibrato never clicks).
    public void Tune(int k, double hz, int sampleRate)
    {
        double w = 2 * Math.PI * hz / sampleRate;
        stepCos[k] = Math.Cos(w);
        stepSin[k] = Math.Sin(w);
    }

    // Puts partial k at a phase (radians; 0 is a rising zero).
    public void Restart(int k, double phase)
    {
        cos[k] = Math.Cos(phase);
        sin[k] = Math.Sin(phase);
    }

    // Adds the next samples of partial k to a block, starting at
    // level and multiplied by fall every sample (1 holds it
    // steady); returns the level it has fallen to.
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
