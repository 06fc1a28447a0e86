using System.Collections;
using Difframa.Engine;
using Difframa.Engine.Audio;

namespace Difframa.Game;

// Fades an ambient sound of a level or menu out when a scene load begins.
public sealed class Sound_off_scene_in_level : Behaviour
{
    // Level data.
    public AudioSource? audioSource_this;
    public float speed_sound_off = 1f;

    protected override void OnEnable()
    {
        Level_Load_Scenes.Subscribe_Load_Scene_Start(Sound_off);
        Menu_Events.e_Load_Level += Sound_off_menu;
    }

    protected override void OnDisable()
    {
        Level_Load_Scenes.Unsubscribe_Load_Scene_Start(Sound_off);
        Menu_Events.e_Load_Level -= Sound_off_menu;
    }

    public void Sound_off(bool bool_v) => StartCoroutine(Fade(speed_sound_off));

    // A level button's load is quicker than the level loader's fade.
    public void Sound_off_menu() => StartCoroutine(Fade(speed_sound_off * 2f));

    private IEnumerator Fade(float speed)
    {
        if (audioSource_this is null) yield break;
        float start = audioSource_this.Volume;
        float p = 1f;
        while (p > 0f)
        {
            p -= speed * Time.DeltaTime;
            audioSource_this.Volume = Math.Clamp(p, 0f, 1f) * start;
            yield return null;
        }
    }
}
