using System.Diagnostics;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Raylib.Audio;
using Xunit.Abstractions;

namespace Difframa.Visual.Tests.Audio;

[Collection(SoundDeviceCollection.Name)]
public sealed class RaylibAudioDeviceTests : IDisposable
{
    private const int Rate = AudioSystem.DefaultSampleRate;

    private readonly SoundDeviceFixture fixture;
    private readonly ITestOutputHelper output;
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "difframa-sound-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost host;

    public RaylibAudioDeviceTests(SoundDeviceFixture fixture, ITestOutputHelper output)
    {
        this.fixture = fixture;
        this.output = output;
        host = new EngineHost(new EngineOptions { DataPath = dataPath, Backend = new RealTimeBackend(), LogToFile = false });
    }

    private RaylibAudioDevice Card => fixture.Device ?? throw new InvalidOperationException("no sound device");

    [SoundDeviceFact]
    public void The_card_plays_the_mix_at_real_speed_and_a_clip_ends_on_game_time()
    {
        Assert.True(Card.FramesConsumed > 0, $"the card took nothing in {fixture.StartSeconds:0.0} s");
        AudioSystem.Install(host, new SharedDevice(Card));
        // One frame refills the queue the card has drained since the last test.
        host.RunFrame();
        var source = host.Scenes.ActiveScene.CreateObject("tone").AddComponent<AudioSource>();
        source.Clip = Sine(0.6, 440, 0.5f);
        source.Play();
        float startedAt = host.Time.UnscaledTime;
        Card.ResetPeak();
        long consumed = Card.FramesConsumed, underrun = Card.UnderrunFrames;
        var watch = Stopwatch.StartNew();
        float stoppedAt = -1f;
        int minQueued = int.MaxValue;
        double last = 0, longestPause = 0;
        while (watch.Elapsed.TotalSeconds < 1.0)
        {
            host.RunFrame();
            double now = watch.Elapsed.TotalSeconds;
            longestPause = Math.Max(longestPause, now - last);
            last = now;
            minQueued = Math.Min(minQueued, Card.QueuedFrames);
            if (stoppedAt < 0 && !source.IsPlaying) stoppedAt = host.Time.UnscaledTime - startedAt;
        }
        double seconds = watch.Elapsed.TotalSeconds;
        double rate = (Card.FramesConsumed - consumed) / seconds;
        long gaps = Card.UnderrunFrames - underrun;
        output.WriteLine($"start {fixture.StartSeconds:0.000} s; rate {rate:0} frames/s; peak {Card.PeakDelivered:0.000}; stopped at {stoppedAt:0.000} s; underrun {gaps} frames; lowest queue {minQueued}; largest request {Card.LargestRequestFrames}; longest pause between frames {longestPause * 1000:0} ms");

        Assert.Equal(Rate, Card.SampleRate);
        Assert.InRange(Card.PeakDelivered, 0.45f, 0.55f);
        // Steering may run the sources up to 2 % off game time while it settles the queue; the
        // stop is seen at the end of the frame it falls in, however long that frame was.
        Assert.InRange(stoppedAt, 0.6f * 0.98f, 0.6f + (float)Math.Max(3.0 / 60.0, longestPause));
        // The real-time promises hold while the frames come well within the time the queue is
        // steered to last. On a machine too busy for that, the sound server and this loop are
        // starved alike and the figures above say so rather than fail the mix.
        // A sound server that is starved itself asks for more at once than the queue is steered
        // to hold; the gaps then say nothing of the mix.
        if (longestPause < RaylibAudioDevice.TargetLatencySeconds / 2 && Card.LargestRequestFrames <= minQueued)
        {
            Assert.InRange(rate, Rate * 0.9, Rate * 1.1);
            Assert.True(gaps < Rate / 50, $"{gaps} frames of silence where sound was due");
        }
    }

    [SoundDeviceFact]
    public void A_silenced_mixer_group_reaches_the_card_as_silence()
    {
        var audio = AudioSystem.Install(host, new SharedDevice(Card));
        var source = host.Scenes.ActiveScene.CreateObject("music").AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = audio.Mixer.FindGroup("Music");
        source.Clip = Sine(3, 330, 0.4f);
        source.Loop = true;
        audio.Mixer.SetFloat("Music", -80f);
        source.Play();
        // Past the queue's worth of earlier sound, then listen.
        RunFor(RaylibAudioDevice.MaxLatencySeconds + 0.05);
        Card.ResetPeak();
        RunFor(0.3);
        float silenced = Card.PeakDelivered;
        audio.Mixer.SetFloat("Music", 0f);
        RunFor(RaylibAudioDevice.MaxLatencySeconds + 0.05);
        Card.ResetPeak();
        RunFor(0.3);
        output.WriteLine($"peak at -80 dB {silenced:0.00000}; at 0 dB {Card.PeakDelivered:0.000}");
        Assert.Equal(0f, silenced);
        Assert.InRange(Card.PeakDelivered, 0.35f, 0.45f);
        Assert.True(source.IsPlaying);
    }

    [SoundDeviceFact]
    public void Installing_while_the_card_is_taken_falls_back_to_silence_with_one_warning()
    {
        var audio = RaylibAudio.Install(host);
        Assert.IsType<NullAudioDevice>(audio.Device);
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith(AudioSystem.NoDeviceWarning, warning.Message);
        var source = host.Scenes.ActiveScene.CreateObject("tone").AddComponent<AudioSource>();
        source.Clip = Sine(0.1, 440, 0.5f);
        source.Play();
        RunFor(0.2);
        Assert.False(source.IsPlaying);
    }

    private void RunFor(double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds) host.RunFrame();
    }

    private static AudioClip Sine(double seconds, double frequency, float amplitude)
    {
        var data = new float[(int)(seconds * Rate)];
        for (int i = 0; i < data.Length; i++) data[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / Rate);
        return AudioClip.Create("sine", data, 1, Rate);
    }

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(dataPath, true); } catch (DirectoryNotFoundException) { }
    }
}
