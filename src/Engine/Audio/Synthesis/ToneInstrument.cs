namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// A plain synthesizer voice: one oscillator (or two, detuned apart, for a fuller sound),
/// optional vibrato, an ADSR envelope and an optional low-pass. With a saw or square and a low
/// cutoff it sounds like reeds (an accordion); a sine or triangle gives flutes, pads and bass.
/// </summary>
public sealed class ToneInstrument : IInstrument
{
    public ToneInstrument(Waveform waveform, Adsr envelope)
    {
        Waveform = waveform;
        Envelope = envelope;
    }

    public Waveform Waveform { get; set; }
    public Adsr Envelope { get; set; }

    /// <summary>Distance in cents between two oscillators; 0 plays one.</summary>
    public double DetuneCents { get; set; }

    /// <summary>Low-pass cutoff in Hz (two poles); 0 leaves the tone unfiltered.</summary>
    public double CutoffHz { get; set; }

    public double VibratoHz { get; set; } = 5;

    /// <summary>Vibrato depth in cents; 0 for none.</summary>
    public double VibratoCents { get; set; }

    /// <summary>Seconds before the vibrato reaches its depth, as a player would bring it in.</summary>
    public double VibratoDelay { get; set; } = 0.15;

    public float Gain { get; set; } = 0.5f;

    public double TailSeconds => Math.Max(0, Envelope.Release);

    public void Render(Span<float> destination, double frequency, double gateSeconds, float velocity, int sampleRate)
    {
        // Pitch changes (vibrato) are slow: working them out every few samples is inaudible and far cheaper.
        const int controlFrames = 16;
        bool two = DetuneCents != 0;
        var a = new Oscillator(Waveform, Notes.Detune(frequency, -DetuneCents / 2), sampleRate);
        var b = new Oscillator(Waveform, Notes.Detune(frequency, DetuneCents / 2), sampleRate, 0.37);
        var lp1 = CutoffHz > 0 ? new OnePoleLowPass(CutoffHz, sampleRate) : null;
        var lp2 = CutoffHz > 0 ? new OnePoleLowPass(CutoffHz, sampleRate) : null;
        double half = DetuneCents / 2;
        float level = Gain * velocity * (two ? 0.5f : 1f);
        for (int i = 0; i < destination.Length; i++)
        {
            double t = (double)i / sampleRate;
            if (VibratoCents != 0 && i % controlFrames == 0)
            {
                double depth = VibratoDelay > 0 ? Math.Min(1, t / VibratoDelay) : 1;
                double cents = Math.Sin(2 * Math.PI * VibratoHz * t) * VibratoCents * depth;
                a.Frequency = Notes.Detune(frequency, cents - half);
                b.Frequency = Notes.Detune(frequency, cents + half);
            }
            float s = a.Next();
            if (two) s += b.Next();
            if (lp1 is not null) s = lp2!.Process(lp1.Process(s));
            destination[i] = s * level * (float)Envelope.Level(t, gateSeconds);
        }
    }
}
