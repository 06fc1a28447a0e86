using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// A squeezebox reed: two bright saw reeds tuned a few cents apart (the "wet" beating of a
// musette), softened by two gentle low-passes, with bellows-like swell and a late vibrato.
// Written as one tight loop because the melody's many notes are the bulk of the menu tune's work.
internal sealed class Reed : IInstrument
{
    // Envelope and vibrato move slowly; working them out every so many samples is inaudible.
    private const int ControlFrames = 32;

    public Reed(Adsr envelope)
    {
        Envelope = envelope;
    }

    public Adsr Envelope { get; }

    public double DetuneCents { get; set; } = 14;

    public double CutoffHz { get; set; } = 1900;

    public double VibratoHz { get; set; } = 5.2;

    public double VibratoCents { get; set; } = 7;

    // Seconds before the vibrato reaches its depth.
    public double VibratoDelay { get; set; } = 0.25;

    public float Gain { get; set; } = 0.5f;

    public double TailSeconds => Math.Max(0, Envelope.Release);

    public void Render(Span<float> destination, double frequency, double gateSeconds, float velocity, int sampleRate)
    {
        double phaseA = 0, phaseB = 0.37;
        double lowA = 0, lowB = 0;
        double k = 1 - Math.Exp(-2 * Math.PI * Math.Min(CutoffHz, sampleRate * 0.45) / sampleRate);
        double envelope = 0;
        double level = Gain * velocity * 0.5;
        for (int from = 0; from < destination.Length; from += ControlFrames)
        {
            double t = (double)from / sampleRate;
            double depth = VibratoDelay > 0 ? Math.Min(1, t / VibratoDelay) : 1;
            double cents = VibratoCents * depth * Math.Sin(2 * Math.PI * VibratoHz * t);
            double stepA = Notes.Detune(frequency, cents - DetuneCents / 2) / sampleRate;
            double stepB = Notes.Detune(frequency, cents + DetuneCents / 2) / sampleRate;
            int to = Math.Min(destination.Length, from + ControlFrames);
            double rise = (Envelope.Level((double)to / sampleRate, gateSeconds) - envelope) / (to - from);
            for (int i = from; i < to; i++)
            {
                double s = Saw(phaseA, stepA) + Saw(phaseB, stepB);
                phaseA += stepA;
                if (phaseA >= 1) phaseA -= 1;
                phaseB += stepB;
                if (phaseB >= 1) phaseB -= 1;
                lowA += k * (s - lowA);
                lowB += k * (lowA - lowB);
                envelope += rise;
                destination[i] = (float)(lowB * envelope * level);
            }
        }
    }

    // A saw whose jump is rounded over the sample either side (a polynomial band-limited step), so high notes do not alias.
    private static double Saw(double phase, double step)
    {
        double value = 2 * phase - 1;
        if (phase < step)
        {
            double x = phase / step;
            value -= x + x - x * x - 1;
        }
        else if (phase > 1 - step)
        {
            double x = (phase - 1) / step;
            value -= x * x + x + x + 1;
        }
        return value;
    }
}
