using System.Diagnostics;
using Difframa.Engine.Raylib.Audio;

namespace Difframa.Visual.Tests.Audio;

[CollectionDefinition(Name)]
public sealed class SoundDeviceCollection : ICollectionFixture<SoundDeviceFixture>
{
    public const string Name = "Sound device";
}

/// <summary>Waits once for the card to start pulling, and closes it after the last test.</summary>
public sealed class SoundDeviceFixture : IDisposable
{
    private const double StartTimeoutSeconds = 5;

    public SoundDeviceFixture()
    {
        Device = SoundDevice.Device;
        if (Device is null) return;
        var watch = Stopwatch.StartNew();
        while (Device.FramesConsumed == 0 && watch.Elapsed.TotalSeconds < StartTimeoutSeconds) Thread.Sleep(5);
        StartSeconds = watch.Elapsed.TotalSeconds;
    }

    public RaylibAudioDevice? Device { get; }

    /// <summary>How long the card took to take its first frames.</summary>
    public double StartSeconds { get; }

    public void Dispose() => SoundDevice.Close();
}
