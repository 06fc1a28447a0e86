namespace Difframa.Engine.Audio;

/// <summary>
/// Keeps everything the mixer renders, paced by game time like the null device: for tests and
/// tools that listen to the game's output (levels, fades, silence).
/// </summary>
public sealed class CaptureAudioDevice : IAudioDevice
{
    private readonly FrameClock clock;
    private readonly List<float> samples = new();

    public CaptureAudioDevice(int sampleRate = AudioSystem.DefaultSampleRate)
    {
        clock = new FrameClock(sampleRate);
    }

    public string Name => "capture";
    public int SampleRate => clock.SampleRate;
    public bool IsSilent => false;

    /// <summary>Frames captured so far.</summary>
    public int Frames => samples.Count / 2;

    /// <summary>Everything captured, interleaved stereo.</summary>
    public float[] ToArray() => samples.ToArray();

    /// <summary>The last <paramref name="frames"/> frames captured (fewer if fewer exist), interleaved stereo.</summary>
    public float[] Last(int frames)
    {
        int n = Math.Min(frames, Frames) * 2;
        return samples.GetRange(samples.Count - n, n).ToArray();
    }

    public void Clear() => samples.Clear();

    public int FramesToRender(double unscaledDeltaSeconds) => clock.Frames(unscaledDeltaSeconds);

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        foreach (var s in interleavedStereo) samples.Add(s);
    }

    public void Dispose() { }
}
