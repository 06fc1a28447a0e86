/*
 * Tests for AudioManager, the hub that plays music on one source and clicks and coins on another,
 * and for GamePlayMusic, which starts a track on it. Audio_fixture builds the hub in a scene, and
 * the tests step the host's frames or seconds to let the sound advance. Mute states come from the
 * preferences: they are read when the hub starts and again at SetVolumes. The hub registers itself
 * in a static instance, and the last tests cover how that registration passes on or is missing.
 */
using Difframa.Engine;
using Difframa.Engine.Audio;

namespace Difframa.Game.Tests.audio;

/// <summary>
/// AudioManager.instance is static, so these tests must not run beside others that replace it; the
/// shared collection keeps them apart.
/// </summary>
[Collection(Support.GameStaticsCollection.Name)]
public class AudioManagerTests
{
    [Fact]
    public void With_music_off_the_track_still_starts_muted_and_turning_it_on_needs_no_restart()
    {
        // The preference is set through the fixture because it must be there before the hub starts
        // and reads it.
        using var f = new Audio_fixture(p => p.SetInt("MusicState", 0));
        Assert.True(f.Music.Mute);
        Assert.False(f.Sound.Mute);

        f.Hub.PlayBGMusic(0);
        Assert.Same(f.Track, f.Music.Clip);
        Assert.True(f.Music.Loop);
        Assert.True(f.Hub.isBGMusicPlaying);
        f.T.Host.RunSeconds(0.5);
        Assert.True(f.Music.IsPlaying);
        float position = f.Music.Time;
        // A muted track keeps moving. That is what lets it be heard at its current place, with no
        // restart, once it is unmuted below.
        Assert.InRange(position, 0.4f, 0.6f);

        f.T.Host.Prefs.SetInt("MusicState", 1);
        // Changing the preference alone does nothing to the sources; SetVolumes is what applies
        // it.
        f.Hub.SetVolumes();
        Assert.False(f.Music.Mute);
        f.T.Frames(1);
        Assert.True(f.Music.Time > position);
        Assert.True(f.Music.IsPlaying);
    }

    [Fact]
    public void A_fresh_install_plays_music_clicks_and_coins_and_routes_them_to_their_mixer_groups()
    {
        using var f = new Audio_fixture();
        Assert.False(f.Music.Mute);
        Assert.False(f.Sound.Mute);
        Assert.Equal("Music", f.Music.OutputAudioMixerGroup?.Name);
        Assert.Equal("Sound", f.Sound.OutputAudioMixerGroup?.Name);

        f.Hub.PlayBGMusic(0);
        f.Hub.Play_ButtonClickSound();
        f.T.Frames(1);
        Assert.True(f.Music.IsPlaying);
        Assert.True(f.Sound.IsPlaying);
        // The click is a one-shot: it ends by itself and the coin plays after it.
        f.T.Host.RunSeconds(0.2);
        // The click lasts 0.1 seconds, so it is over after the 0.2 seconds just run.
        Assert.False(f.Sound.IsPlaying);
        f.Hub.Play_CoinSound();
        Assert.True(f.Sound.IsPlaying);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Stopping_the_music_clears_the_playing_flag_only_for_StopBGMusic(bool bg, bool still_flagged)
    {
        using var f = new Audio_fixture();
        f.Hub.PlayBGMusic(0);
        f.T.Frames(2);
        // Both calls drop the clip and the loop, but StopGameplayMusic leaves isBGMusicPlaying
        // true, so that flag does not by itself prove that music is sounding.
        if (bg) f.Hub.StopBGMusic();
        else f.Hub.StopGameplayMusic();
        f.T.Frames(1);
        Assert.Equal(still_flagged, f.Hub.isBGMusicPlaying);
        Assert.Null(f.Music.Clip);
        Assert.False(f.Music.IsPlaying);
        Assert.False(f.Music.Loop);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_muted_sound_source_skips_clicks_and_coins_instead_of_queueing_them(bool click)
    {
        using var f = new Audio_fixture(p => p.SetInt("SoundVolumed", 0));
        Assert.True(f.Sound.Mute);
        if (click) f.Hub.Play_ButtonClickSound();
        else f.Hub.Play_CoinSound();
        Assert.False(f.Sound.IsPlaying);
        f.T.Host.Prefs.SetInt("SoundVolumed", 1);
        f.Hub.SetVolumes();
        f.T.Frames(1);
        // Checked after unmuting and one more frame, since a sound held back rather than dropped
        // would only start now.
        Assert.False(f.Sound.IsPlaying);
    }

    [Fact]
    public void A_track_index_outside_the_list_is_refused_with_a_warning()
    {
        using var f = new Audio_fixture();
        // The fixture's list holds a single track, so 0 is its only valid index.
        f.Hub.PlayBGMusic(3);
        Assert.Null(f.Music.Clip);
        Assert.False(f.Hub.isBGMusicPlaying);
        Assert.Contains(f.T.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("track 3"));
    }

    [Fact]
    public void A_second_hub_removes_itself_while_the_first_lives_and_a_later_one_registers_after_it_is_gone()
    {
        using var f = new Audio_fixture();
        var first = f.Hub;
        AudioManager second = null!;
        var scene = f.T.Host.Scenes.ActiveScene;
        var go = scene.CreateObject("Second");
        second = (AudioManager)go.AddComponent(new AudioManager());
        f.T.Frames(1);
        Assert.Same(first, AudioManager.instance);
        // The duplicate takes its whole game object with it, not just the component, so nothing
        // else should be placed on a hub's object that must outlive it.
        Assert.True(go.IsDestroyed);

        // Loading another scene ends the first hub, so the one created here finds the place free
        // and becomes the instance.
        f.T.Load("Next", s => s.CreateObject("Hub").AddComponent(new AudioManager()));
        f.T.Frames(1);
        Assert.NotNull(AudioManager.instance);
        Assert.NotSame(first, AudioManager.instance);
        Assert.True(AudioManager.instance.Exists());
    }

    [Fact]
    public void Game_play_music_starts_its_track_on_the_hub()
    {
        using var f = new Audio_fixture();
        // Music_Num is the index into the hub's track list, and 0 is the fixture's Track.
        f.T.Host.Scenes.ActiveScene.CreateObject("Music").AddComponent(new GamePlayMusic { Music_Num = 0 });
        f.T.Frames(1);
        Assert.Same(f.Track, f.Music.Clip);
        Assert.True(f.Music.IsPlaying);
        Assert.True(f.Hub.isBGMusicPlaying);
    }

    [Fact]
    public void Game_play_music_without_a_hub_warns_and_plays_nothing()
    {
        using var t = new Support.GameTestHost();
        // No fixture is used because there must be no hub; the reset removes an instance that an
        // earlier test may have left in the static field.
        Audio_fixture.Reset();
        AudioSource stray = null!;
        t.Load("Level", scene =>
        {
            // This source is in the scene to show that GamePlayMusic does not fall back on
            // whatever source it can find.
            stray = (AudioSource)scene.CreateObject("Stray").AddComponent(new AudioSource { PlayOnAwake = false });
            scene.CreateObject("Music").AddComponent(new GamePlayMusic { Music_Num = 0 });
        });
        t.Frames(1);
        Assert.True(t.Host.Log.Contains("AudioManager instance not found!", LogLevel.Warning));
        Assert.False(stray.IsPlaying);
    }
}
