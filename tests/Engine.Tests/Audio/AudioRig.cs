/*
 * Gives the audio tests a host, an installed audio system and clips with known samples. A test
 * makes an AudioRig, builds sources on the active scene, steps time with Frames and then reads
 * source state or the captured output. Reading output needs a rig made with capture: true.
 */
using Difframa.Engine.Audio;

namespace Difframa.Engine.Tests.Audio;

/// <summary>A headless host at 60 frames per second (735 audio frames each) with its audio system.</summary>
internal sealed class AudioRig : IDisposable
{
    public const int Rate = AudioSystem.DefaultSampleRate;
    /// <summary>
    /// Integer division: the rate has to be a multiple of 60, or the blocks read by LastBlock would
    /// drift from the frames rendered.
    /// </summary>
    public const int FramesPerFrame = Rate / 60;

    /// <summary>
    /// Field initialisers run before the constructor body, so Host is ready when the audio system
    /// is installed on it.
    /// </summary>
    private readonly TestHost test = new();

    public AudioRig(bool capture = false)
    {
        Capture = capture ? new CaptureAudioDevice() : null;
        Audio = AudioSystem.Install(Host, Capture);
    }

    public EngineHost Host => test.Host;
    public AudioSystem Audio { get; }
    /// <summary>
    /// Null unless the rig was made with capture: true; LastBlock dereferences it without a check.
    /// </summary>
    public CaptureAudioDevice? Capture { get; }

    public AudioSource Source(AudioClip? clip, bool playOnAwake = false, AudioMixerGroup? group = null, string name = "speaker")
    {
        var go = Host.Scenes.ActiveScene.CreateObject(name);
        var source = go.AddComponent<AudioSource>();
        // The properties are set once the component is already on an active object, so tests start
        // playback themselves with Play.
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        source.OutputAudioMixerGroup = group;
        return source;
    }

    public void Frames(int n) => test.Frames(n);

    /// <summary>The last frame's block of output, interleaved stereo.</summary>
    public float[] LastBlock() => Capture!.Last(FramesPerFrame);

    public void Dispose() => test.Dispose();
}

/// <summary>Test clips.</summary>
internal static class TestClips
{
    /// <summary>A constant level: what comes out is exactly the gain applied to it.</summary>
    public static AudioClip Constant(double seconds, float level = 0.25f, int rate = AudioRig.Rate)
    {
        // Rounding keeps a product just under a whole number from losing a sample: 0.5 s at 44100
        // gives 22050 mono samples.
        var data = new float[(int)Math.Round(seconds * rate)];
        Array.Fill(data, level);
        return AudioClip.Create("constant", data, 1, rate);
    }

    public static AudioClip Sine(double seconds, double frequency, float amplitude = 0.5f, int rate = AudioRig.Rate)
    {
        var data = new float[(int)Math.Round(seconds * rate)];
        // The phase comes from the index in double precision, so error does not build up along the
        // clip, and sample 0 is exactly zero.
        for (int i = 0; i < data.Length; i++) data[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / rate);
        return AudioClip.Create("sine", data, 1, rate);
    }
}
