using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// A warm, hollow pad: the first odd partials of a triangle (a rounded flute-like tone),
// on two voices a few cents apart that beat slowly against each other, under a slow envelope
// and a faint vibrato.
internal sealed class SoftPad : IInstrument
{
    // The triangle's odd partials fall with the square of their number; past the third they hardly count.
    private static readonly (int Harmonic, double Level)[] Harmonics = { (1, 1.0), (3, 1.0 / 9) };
    // Envelope and vibrato move slowly; working them out every so many samples is inaudible.
    private const int ControlFrames = 64;

    public SoftPad(Adsr envelope)
    {
        Envelope = envelope;
    }

    public Adsr Envelope { get; }

    public double DetuneCents { get; set; } = 8;

    public double VibratoHz { get; set; } = 0.7;

    public double VibratoCents { get; set; } = 3;

    public float Gain { get; set; } = 0.3f;

    public double TailSeconds => Math.Max(0, Envelope.Release);

    public void Render(Span<float> destination, double frequency, double gateSeconds, float velocity, int sampleRate)
    {
        int voices = 2 * Harmonics.Length;
        var partials = new Partials(voices);
        for (int v = 0; v < voices; v++) partials.Restart(v, v * 0.9);
        double envelope = 0;
        float level = Gain * velocity * 0.5f;
        var block = new double[ControlFrames];
        for (int from = 0; from < destination.Length; from += ControlFrames)
        {
            double t = (double)from / sampleRate;
            double cents = VibratoCents * Math.Sin(2 * Math.PI * VibratoHz * t);
            int to = Math.Min(destination.Length, from + ControlFrames);
            var part = block.AsSpan(0, to - from);
            part.Clear();
            for (int side = 0; side < 2; side++)
            {
                double hz = Notes.Detune(frequency, cents + (side == 0 ? -DetuneCents / 2 : DetuneCents / 2));
                for (int h = 0; h < Harmonics.Length; h++)
                {
                    int k = side * Harmonics.Length + h;
                    partials.Tune(k, hz * Harmonics[h].Harmonic, sampleRate);
                    partials.AddTo(part, k, Harmonics[h].Level);
                }
            }
            double target = Envelope.Level((double)to / sampleRate, gateSeconds);
            double step = (target - envelope) / part.Length;
            for (int i = 0; i < part.Length; i++)
            {
                envelope += step;
                destination[from + i] = (float)(part[i] * envelope) * level;
            }
        }
    }
}
