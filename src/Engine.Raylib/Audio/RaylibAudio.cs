using Difframa.Engine.Audio;

namespace Difframa.Engine.Raylib.Audio;

/// <summary>Sound for a windowed run.</summary>
public static class RaylibAudio
{
    /// <summary>
    /// Installs the host's audio system on the sound card. Without one (or when Raylib cannot
    /// open it) writes one warning and installs the null device: the game then runs silently.
    /// </summary>
    public static AudioSystem Install(EngineHost host) =>
        AudioSystem.InstallWithFallback(host, () =>
        {
            var device = RaylibAudioDevice.TryOpen(out var failure);
            if (device is null && failure is not null) throw new InvalidOperationException(failure);
            return device;
        });
}
