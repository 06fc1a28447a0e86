using Difframa.Engine.Audio;

namespace Difframa.Visual.Tests.Audio;

/// <summary>Lends the shared card to one host: everything passes through except closing it.</summary>
internal sealed class SharedDevice(IAudioDevice inner) : IAudioDevice
{
    public string Name => inner.Name;
    public int SampleRate => inner.SampleRate;
    public bool IsSilent => inner.IsSilent;
    public int FramesToRender(double unscaledDeltaSeconds) => inner.FramesToRender(unscaledDeltaSeconds);
    public void Submit(ReadOnlySpan<float> interleavedStereo) => inner.Submit(interleavedStereo);
    public void Dispose() { }
}
