/*
 * Covers how an audio system is installed on a host, which device it ends up with and when that
 * device is closed. Installing with no device, a factory that returns null and a factory that
 * throws lead to the silent null device. A later install on the same host replaces the device
 * under running sources.
 */
using Difframa.Engine.Audio;

namespace Difframa.Engine.Tests.Audio;

public class AudioSystemTests
{
    [Fact]
    public void A_host_gets_one_audio_system_on_the_null_device_by_default()
    {
        using var rig = new AudioRig();
        // Both lookups must return the instance the rig installed, not a second system.
        Assert.Same(rig.Audio, AudioSystem.Of(rig.Host));
        Assert.Same(rig.Audio, rig.Host.GetSystem<AudioSystem>());
        Assert.IsType<NullAudioDevice>(rig.Audio.Device);
        Assert.True(rig.Audio.Device.IsSilent);
    }

    [Fact]
    public void Without_a_device_one_warning_is_written_and_the_game_plays_silently()
    {
        using var test = new TestHost();
        var host = test.Host;
        var audio = AudioSystem.InstallWithFallback(host, () => null);
        Assert.IsType<NullAudioDevice>(audio.Device);
        // Single counts the warnings in the whole log, so a repeated or extra warning fails the
        // test as well.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(host.Log.Entries, e => e.Message == AudioSystem.NoDeviceWarning);

        var source = host.Scenes.ActiveScene.CreateObject("music").AddComponent<AudioSource>();
        source.Clip = TestClips.Constant(0.1);
        source.Play();
        // Three frames of 1/60 s are 0.05 s: the source's clock runs although no device plays it.
        for (int i = 0; i < 3; i++) host.RunFrame();
        Assert.Equal(0.05f, source.Time, 4);
    }

    [Fact]
    public void A_device_that_throws_while_opening_falls_back_with_its_reason()
    {
        using var test = new TestHost();
        var host = test.Host;
        var audio = AudioSystem.InstallWithFallback(host, () => throw new DllNotFoundException("libraylib"));
        Assert.IsType<NullAudioDevice>(audio.Device);
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        // The message keeps the standard text at its start and adds the exception's text, so the
        // cause can be read in the log.
        Assert.StartsWith(AudioSystem.NoDeviceWarning, warning.Message);
        Assert.Contains("libraylib", warning.Message);
    }

    [Fact]
    public void Swapping_the_device_closes_the_old_one_and_playback_goes_on()
    {
        using var rig = new AudioRig();
        var source = rig.Source(TestClips.Constant(1));
        source.Play();
        rig.Frames(3);
        var old = new ClosingDevice();
        AudioSystem.Install(rig.Host, old);
        var capture = new CaptureAudioDevice();
        // This second install is what closes the old device. Neither install runs a frame, so the
        // source's time is the 3 + 3 frames around them, and the capture holds the last three
        // alone.
        AudioSystem.Install(rig.Host, capture);
        Assert.True(old.Closed);
        rig.Frames(3);
        Assert.Equal(6f / 60f, source.Time, 4);
        Assert.Equal(3 * AudioRig.FramesPerFrame, capture.Frames);
    }

    [Fact]
    public void Disposing_the_host_closes_the_device()
    {
        var device = new ClosingDevice();
        using var test = new TestHost();
        AudioSystem.Install(test.Host, device);
        // The host is disposed by hand so that Closed can be read before the using statement ends.
        test.Host.Dispose();
        Assert.True(device.Closed);
    }

    /// <summary>
    /// A silent device that discards what it is given and records that it was disposed.
    /// </summary>
    private sealed class ClosingDevice : IAudioDevice
    {
        public bool Closed;
        public string Name => "closing";
        public int SampleRate => AudioRig.Rate;
        public bool IsSilent => true;
        public int FramesToRender(double unscaledDeltaSeconds) => (int)(unscaledDeltaSeconds * SampleRate);
        public void Submit(ReadOnlySpan<float> interleavedStereo) { }
        public void Dispose() => Closed = true;
    }
}
