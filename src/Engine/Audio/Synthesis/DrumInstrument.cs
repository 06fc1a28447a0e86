namespace Difframa.Engine.Audio.Synthesis;

/// <summary>
/// Simple drums. Kick and tom are sines falling in pitch onto the note's frequency (a kick on
/// note 36, a tom anywhere); snare is band-passed noise over a short tone; the hi-hat is
/// high-passed noise. Each hit lasts its own time, whatever the note's length.
/// </summary>
public sealed class DrumInstrument : IInstrument
{
    private const double SixtyDb = 6.907755;

    public DrumInstrument(DrumKind kind, uint seed = 11)
    {
        Kind = kind;
        Seed = seed;
    }

    /// <summary>Seeds the noise of a hit; the same note always sounds the same, so renders repeat exactly.</summary>
    public uint Seed { get; }

    public DrumKind Kind { get; }

    public float Gain { get; set; } = 0.6f;

    /// <summary>Seconds a hit takes to fade by 60 dB.</summary>
    public double DecaySeconds => Kind switch
    {
        DrumKind.Kick => 0.35,
        DrumKind.Snare => 0.22,
        DrumKind.HiHat => 0.07,
        _ => 0.45,
    };

    public double TailSeconds => DecaySeconds;

    public void Render(Span<float> destination, double frequency, double gateSeconds, float velocity, int sampleRate)
    {
        var noise = new WhiteNoise(NoteSeed.For(Seed, frequency));
        int hit = Math.Min(destination.Length, (int)(DecaySeconds * sampleRate));
        float level = Gain * velocity;
        switch (Kind)
        {
            case DrumKind.Kick:
            case DrumKind.Tom:
            {
                double sweep = Kind == DrumKind.Kick ? 3.0 : 1.6;
                double sweepTime = Kind == DrumKind.Kick ? 0.03 : 0.06;
                double phase = 0;
                for (int i = 0; i < hit; i++)
                {
                    double t = (double)i / sampleRate;
                    double f = frequency * (1 + (sweep - 1) * Math.Exp(-t / sweepTime));
                    phase += f / sampleRate;
                    destination[i] = (float)(Math.Sin(2 * Math.PI * phase) * Math.Exp(-SixtyDb * t / DecaySeconds)) * level;
                }
                break;
            }
            case DrumKind.Snare:
            {
                var band = Biquad.BandPass(1800, 0.8, sampleRate);
                var tone = new Oscillator(Waveform.Triangle, 185, sampleRate);
                for (int i = 0; i < hit; i++)
                {
                    double t = (double)i / sampleRate;
                    double env = Math.Exp(-SixtyDb * t / DecaySeconds);
                    double toneEnv = Math.Exp(-SixtyDb * t / (DecaySeconds * 0.4));
                    destination[i] = (float)(band.Process(noise.Next()) * 1.6 * env + tone.Next() * 0.5 * toneEnv) * level;
                }
                break;
            }
            default:
            {
                var high = Biquad.HighPass(7000, 0.9, sampleRate);
                for (int i = 0; i < hit; i++)
                {
                    double t = (double)i / sampleRate;
                    destination[i] = (float)(high.Process(noise.Next()) * Math.Exp(-SixtyDb * t / DecaySeconds)) * level;
                }
                break;
            }
        }
        destination[hit..].Clear();
        Mixing.FadeOut(destination[..hit], Math.Min(hit, 48));
    }
}
