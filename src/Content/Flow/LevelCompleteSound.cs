using Difframa.Content.Audio;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The level-complete fanfare of the sound catalogue, played once by a self-removing object.</summary>
public static class LevelCompleteSound
{
    public static AudioClip Clip => GameAudio.Level_complete;

    /// <summary>A one-shot object that plays the fanfare and removes itself when it is over.</summary>
    public static ITemplate Template() => new Template("Level_complete_sound", (scene, parent) =>
    {
        var go = scene.CreateObject("Level_complete_sound", parent);
        var source = (AudioSource)go.AddComponent(new AudioSource { Clip = Clip, PlayOnAwake = true });
        go.AddComponent(new Destroy_sound_effect { audioSource = source, time_destroy = Clip.Length + 0.1f });
        return go;
    });
}
