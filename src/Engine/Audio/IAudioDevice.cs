namespace Difframa.Engine.Audio;

/// <summary>
/// Where the mixed sound goes. Once per frame the audio system asks how many frames to render,
/// advances every source by that many, and (unless the device is silent) mixes them into an
/// interleaved stereo float buffer that it hands to <see cref="Submit"/>. Called on the main
/// thread only; a device that plays on its own thread does its own hand-over.
/// </summary>
public interface IAudioDevice : IDisposable
{
    string Name { get; }

    /// <summary>Output frames per second.</summary>
    int SampleRate { get; }

    /// <summary>True when nothing is heard: the system then only advances the sources and mixes nothing.</summary>
    bool IsSilent { get; }

    /// <summary>How many frames to render for a frame that lasted <paramref name="unscaledDeltaSeconds"/>.</summary>
    int FramesToRender(double unscaledDeltaSeconds);

    /// <summary>Takes the frames just mixed (left, right, left, right, ...), each sample within [-1, 1].</summary>
    void Submit(ReadOnlySpan<float> interleavedStereo);
}
