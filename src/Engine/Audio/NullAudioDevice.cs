namespace Difframa.Engine.Audio;

/// <summary>No sound: sources advance by game time (unscaled) and nothing is mixed.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly FrameClock clock;

    public NullAudioDevice(int sampleRate = AudioSystem.DefaultSampleRate)
    {
        clock = new FrameClock(sampleRate);
    }

    public string Name => "none";
    public int SampleRate => clock.SampleRate;
    public bool IsSilent => true;
    public int FramesToRender(double unscaledDeltaSeconds) => clock.Frames(unscaledDeltaSeconds);
    public void Submit(ReadOnlySpan<float> interleavedStereo) { }
    public void Dispose() { }
}
