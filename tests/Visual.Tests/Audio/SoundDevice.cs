using Difframa.Engine.Raylib.Audio;

namespace Difframa.Visual.Tests.Audio;

/// <summary>
/// The process's one sound device for the tests, opened on first use. Raylib's audio is
/// process-wide, and a PulseAudio null sink takes up to two seconds to start pulling from a
/// newly opened device, so every test shares one.
/// </summary>
internal static class SoundDevice
{
    private static readonly Lazy<(RaylibAudioDevice? Device, string? Failure)> shared = new(() =>
    {
        var device = RaylibAudioDevice.TryOpen(out var failure);
        return (device, failure);
    });

    public static RaylibAudioDevice? Device => shared.Value.Device;

    public static string? SkipReason =>
        shared.Value.Device is null ? $"no sound device could be opened ({shared.Value.Failure}); ./test starts PulseAudio with a null sink" : null;

    public static void Close()
    {
        if (shared.IsValueCreated) shared.Value.Device?.Dispose();
    }
}

/// <summary>A fact that is skipped, with the reason, where no sound device can be opened.</summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    public SoundDeviceFactAttribute()
    {
        if (SoundDevice.SkipReason is { } reason) Skip = reason;
    }
}
