using Difframa.Engine.Audio;
using Difframa.Engine.Audio.Synthesis;

namespace Difframa.Content.Audio;

// Finishing steps shared by every clip of the catalogue.
internal static class ClipTools
{
    // -1 dBFS is 0.891; a little below leaves room for the mixer's rounding.
    public const float MaxPeak = 0.88f;

    public static int Rate => AudioSystem.DefaultSampleRate;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    // Takes the mean out of every channel. Subtracting a constant keeps a loop's join intact.
    public static void RemoveDc(Span<float> interleaved, int channels)
    {
        int frames = interleaved.Length / channels;
        if (frames == 0) return;
        for (int c = 0; c < channels; c++)
        {
            double sum = 0;
            for (int i = 0; i < frames; i++) sum += interleaved[i * channels + c];
            float mean = (float)(sum / frames);
            for (int i = 0; i < frames; i++) interleaved[i * channels + c] -= mean;
        }
    }

    // Mean removed, then scaled so the loudest sample sits at peak.
    public static AudioClip Finish(string name, float[] interleaved, int channels, float peak)
    {
        RemoveDc(interleaved, channels);
        Mixing.Normalize(interleaved, Math.Min(peak, MaxPeak));
        return AudioClip.Create(name, interleaved, channels, Rate);
    }

    // Runs a filter over a loop as if the loop had been playing forever: one pass to fill its
    // memory with the loop's end, then the pass that is kept, so the start follows on from the end.
    public static void ProcessLooped(float[] loop, Func<int, float, float> filterAt)
    {
        var copy = (float[])loop.Clone();
        for (int i = 0; i < copy.Length; i++) filterAt(i, copy[i]);
        for (int i = 0; i < loop.Length; i++) loop[i] = filterAt(i, loop[i]);
    }

    // A smooth rise from 0 to 1 over [0, 1] (cosine), flat outside.
    public static double Smooth(double u) => u <= 0 ? 0 : u >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * u);
}
