/*
 * Builds the audio hub that the hub tests share: a fresh host, a scene with an AudioManager and
 * two sources, and short generated tones as clips. The constructor clears the static audio fields,
 * applies the caller's preferences, loads the scene and steps one frame, in that order. Dispose
 * closes the host and clears the statics again.
 */
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.audio;

// A hub with its two sources and a two-second track, over a fresh host.
internal sealed class Audio_fixture : IDisposable
{
    public readonly GameTestHost T = new();
    public AudioManager Hub = null!;
    public AudioSource Music = null!, Sound = null!;
    public readonly AudioClip Track = Tone("Track", 2f);
    public readonly AudioClip Click = Tone("Click", 0.1f);
    public readonly AudioClip Coin = Tone("Coin", 0.2f);

    public Audio_fixture(Action<PlayerPrefs>? prefs = null)
    {
        Reset();
        // The preferences go in before the scene loads, because the hub takes its mute states from
        // them when it starts.
        prefs?.Invoke(T.Host.Prefs);
        T.Load("Hub", scene =>
        {
            var go = scene.CreateObject("AudioManager");
            // The sources are created before the hub so that it can be handed both at once.
            // Neither plays on awake, so any sound a test hears was started through the hub.
            Music = (AudioSource)go.AddComponent(new AudioSource { PlayOnAwake = false });
            Sound = (AudioSource)go.AddComponent(new AudioSource { PlayOnAwake = false });
            Hub = (AudioManager)go.AddComponent(new AudioManager
            {
                musicSource = Music,
                soundSource = Sound,
                bgMusic = new[] { Track },
                clickSound = Click,
                Coin_Sound = Coin,
            });
        });
        T.Frames(1);
    }

    public static AudioClip Tone(string name, float seconds)
    {
        const int rate = 8000;
        // 8000 samples a second in one channel: the click of 0.1 seconds is 800 samples.
        var data = new float[(int)(rate * seconds)];
        for (int i = 0; i < data.Length; i++) data[i] = 0.2f * MathF.Sin(i * 0.3f);
        return AudioClip.Create(name, data, 1, rate);
    }

    /// <summary>
    /// The static fields outlive a host. One left pointing at an old hub or menu music would make
    /// the next one created look like a duplicate.
    /// </summary>
    public static void Reset()
    {
        AudioManager.instance = null;
        Music_menu_level.st = null;
    }

    public void Dispose()
    {
        // The host goes first, so that objects shutting down still see their registration.
        T.Dispose();
        Reset();
    }
}
