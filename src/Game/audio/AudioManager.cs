/*
 * Plays looping background music and one-shot interface sounds through two sources, which other
 * classes reach by the static instance. The first object to wake claims that instance and routes
 * its sources to mixer groups; another waking while it exists is destroyed. On enabling, the hub
 * turns the stored switches into each source's mute.
 */
using Difframa.Engine;
using Difframa.Engine.Audio;

namespace Difframa.Game;

// The audio hub of a menu or level: its music, its interface sounds and the two switches.
public sealed class AudioManager : Behaviour
{
    public const string Sound_key = "SoundVolumed";
    public const string Music_key = "MusicState";
    public const string Music_group = "Music";
    public const string Sound_group = "Sound";

    public static AudioManager? instance;

    // Level data.
    public AudioSource? musicSource;
    public AudioSource? soundSource;
    public AudioClip[] bgMusic = Array.Empty<AudioClip>();
    public AudioClip? clickSound;
    public AudioClip? Coin_Sound;

    public bool isBGMusicPlaying;

    /// <summary>
    /// Set in Awake because Destroy waits for the end of the frame: OnEnable can still run on the
    /// rejected copy and must skip its work.
    /// </summary>
    private bool duplicate;

    protected override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            duplicate = true;
            Destroy(GameObject);
            return;
        }
        instance = this;
        Route(musicSource, Music_group);
        Route(soundSource, Sound_group);
    }

    // The volume sliders set the mixer's groups; a source that names none joins its own.
    private void Route(AudioSource? source, string group)
    {
        if (source is null || source.OutputAudioMixerGroup is not null) return;
        source.OutputAudioMixerGroup = AudioSystem.Of(Host).Mixer.FindGroup(group);
    }

    protected override void OnEnable()
    {
        if (!duplicate) SetVolumes();
    }

    protected override void OnDestroy()
    {
        // A rejected copy gets here too; the check keeps it from clearing the surviving hub's
        // claim.
        if (instance == this) instance = null;
    }

    public void Play_ButtonClickSound() => Play_once(clickSound);

    public void Play_CoinSound() => Play_once(Coin_Sound);

    // A muted source skips the sound rather than queueing it for later.
    private void Play_once(AudioClip? clip)
    {
        if (soundSource is null || soundSource.Mute || clip is null) return;
        soundSource.PlayOneShot(clip);
    }

    public void PlayBGMusic(int index)
    {
        if (musicSource is null) return;
        // With three tracks, 0 to 2 pass; -1 or 3 only logs, and the current track plays on.
        if (index < 0 || index >= bgMusic.Length)
        {
            Debug.LogWarning($"AudioManager: no music track {index}", this);
            return;
        }
        musicSource.Clip = bgMusic[index];
        musicSource.Play();
        musicSource.Loop = true;
        isBGMusicPlaying = true;
    }

    public void StopBGMusic()
    {
        StopGameplayMusic();
        isBGMusicPlaying = false;
    }

    /// <summary>
    /// Leaves isBGMusicPlaying as it was; only StopBGMusic clears it.
    /// </summary>
    public void StopGameplayMusic()
    {
        if (musicSource is null) return;
        musicSource.Clip = null;
        musicSource.Stop();
        musicSource.Loop = false;
    }

    /// <summary>
    /// Only a stored 0 mutes: a missing key reads as 1, so sound is on by default. Call again after
    /// changing either key.
    /// </summary>
    public void SetVolumes()
    {
        if (soundSource is not null) soundSource.Mute = PlayerPrefs.GetInt(Sound_key, 1) == 0;
        if (musicSource is not null) musicSource.Mute = PlayerPrefs.GetInt(Music_key, 1) == 0;
    }
}
