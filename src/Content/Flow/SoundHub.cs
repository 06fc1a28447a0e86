using Difframa.Content.Audio;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The sound of a scene: its hub with the game's tracks and sounds, and the menus' tune.</summary>
public static class SoundHub
{
    /// <summary>The scene's hub; with a track, a <c>GamePlayMusic</c> that starts it.</summary>
    public static AudioManager Add(Scene scene, int? track = null)
    {
        var go = scene.CreateObject("AudioManager");
        var hub = (AudioManager)go.AddComponent(new AudioManager
        {
            musicSource = (AudioSource)go.AddComponent(new AudioSource { PlayOnAwake = false, Loop = true, Volume = 0.8f }),
            soundSource = (AudioSource)go.AddComponent(new AudioSource { PlayOnAwake = false }),
            bgMusic = new[] { GameAudio.Menu_music, GameAudio.Level_music },
            clickSound = GameAudio.Click,
            Coin_Sound = GameAudio.Coin,
        });
        if (track is int t) go.AddComponent(new GamePlayMusic { Music_Num = t });
        return hub;
    }

    /// <summary>The menu tune, which lives on across menu loads until a level starts loading.</summary>
    public static Music_menu_level Add_menu_music(Scene scene)
    {
        var go = scene.CreateObject("Music_menu");
        var source = (AudioSource)go.AddComponent(new AudioSource { Clip = GameAudio.Menu_music, Loop = true, PlayOnAwake = true, Volume = 0.7f });
        go.AddComponent(new Music_state_follow { source = source });
        return (Music_menu_level)go.AddComponent(new Music_menu_level { audioSource_this = source, speed_sound_off = 1f });
    }

    /// <summary>Every button of the scene built so far plays the hub's click.</summary>
    public static void Click_on_every_button(Scene scene)
    {
        foreach (var b in scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Engine.UI.Button>(true)))
            if (b.GameObject.GetComponent<Own_click_sound>() is null)
                b.OnClick.AddListener(() => AudioManager.instance?.Play_ButtonClickSound());
    }
}
