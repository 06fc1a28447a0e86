using Difframa.Engine;
using Difframa.Engine.Audio;

namespace Difframa.Game;

/// <summary>
/// A music-like source outside the audio hub (the menu tune, the sea): it plays through the
/// mixer's music group, so the music slider sets its level, and the "MusicState" switch mutes it.
/// </summary>
public sealed class Music_state_follow : Behaviour
{
    // Configured.
    public AudioSource? source;

    protected override void Awake()
    {
        if (source is not null && source.OutputAudioMixerGroup is null)
            source.OutputAudioMixerGroup = AudioSystem.Of(Host).Mixer.FindGroup(AudioManager.Music_group);
    }

    protected override void Update()
    {
        if (source is null) return;
        bool off = PlayerPrefs.GetInt(AudioManager.Music_key, 1) == 0;
        // Only the switch's own changes: a fade or a duplicate's silence set elsewhere stays.
        if (off != muted_by_switch)
        {
            muted_by_switch = off;
            source.Mute = off;
        }
    }

    private bool muted_by_switch;
}
