using System.Collections;
using Difframa.Engine;
using Difframa.Engine.Audio;

namespace Difframa.Game;

// The ship's cat: looked at from close by while roaming, the walker's key makes it meow; it will
// not meow again until the sound has ended.
public sealed class Cat_MEOW : Behaviour
{
    public static Cat_MEOW? st;

    public bool CD_flag;
    public bool F_enabled;

    // Level data.
    public AudioSource? audioSource;
    public Meow_variants[] meow_Variants = Array.Empty<Meow_variants>();

    private Coroutine? cool_down;

    protected override void Awake()
    {
        // A cat left over from another host (a finished test run) is only forgotten.
        if (st.Exists() && st != this && st!.Host == Host) Destroy(st.GameObject);
        st = this;
    }

    // The routine that ends the cool-down dies with the component; a cat enabled again must be able to meow.
    protected override void OnDisable()
    {
        CD_flag = false;
        F_enabled = false;
        cool_down = null;
    }

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    public void Meow_Start()
    {
        var s = SL_Data.d_Setting;
        s.SM_Cat_Meow += 1;
        if (SM_manager.st.Exists()) SM_manager.st!.UploadScore(s.SM_Cat_Meow, SM_manager.st.N_SM_Cat_Meow, true);
        else SL_Data.st?.Save_Setting();
        Achievement_event.e_Ach_Cat_Meow?.Invoke();
        CD_flag = true;

        AudioClip? clip = null;
        if (meow_Variants.Length > 0) clip = meow_Variants[Random.Range(0, meow_Variants.Length)]?.audioClip_meow;
        if (clip is null) Debug.LogWarning("Cat_MEOW: no meow sound to play", this);
        else if (audioSource is not null)
        {
            audioSource.Clip = clip;
            audioSource.Play();
        }
        StopCoroutine(cool_down);
        cool_down = StartCoroutine(Cool_down(clip?.Length ?? 0f));
    }

    private IEnumerator Cool_down(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        CD_flag = false;
        cool_down = null;
    }
}
