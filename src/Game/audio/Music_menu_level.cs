using System.Collections;
using Difframa.Engine;
using Difframa.Engine.Audio;

namespace Difframa.Game;

// The menu music: it plays on across menu loads and fades away once a level starts loading.
public sealed class Music_menu_level : Behaviour
{
    public const string Fade_line = "ПРИЕМ";
    public const string Remove_line = "Destroy(this.gameObject);";

    public static Music_menu_level? st;

    // Level data.
    public AudioSource? audioSource_this;
    public float speed_sound_off = 1f;

    private bool duplicate;

    protected override void Awake()
    {
        if (st.Exists() && st != this)
        {
            duplicate = true;
            // Silent at once: the removal waits for the end of the frame, and a second copy of
            // the tune starting over the first would be heard for that frame.
            if (audioSource_this is not null) audioSource_this.Mute = true;
            Destroy(GameObject);
        }
        else st = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        if (duplicate) return;
        Buttons_Level.Subscribe_Load_Level(Sound_off);
        // The island map starts its levels through the menu's own load channel; without this the
        // tune would play on over the level's music.
        Menu_Events.e_Load_Level += Sound_off_map;
    }

    protected override void OnDisable()
    {
        Buttons_Level.Unsubscribe_Load_Level(Sound_off);
        Menu_Events.e_Load_Level -= Sound_off_map;
    }

    private void Sound_off_map() => Sound_off("");

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    public void Sound_off(string string_v) => StartCoroutine(IE_Sound_off());

    private IEnumerator IE_Sound_off()
    {
        Debug.Log(Fade_line, this);
        float start = audioSource_this?.Volume ?? 0f;
        float p = 1f;
        while (true)
        {
            p -= speed_sound_off * Time.DeltaTime;
            if (audioSource_this is not null) audioSource_this.Volume = Math.Clamp(p, 0f, 1f) * start;
            if (p <= 0f) break;
            yield return null;
        }
        Debug.Log(Remove_line, this);
        Destroy(GameObject);
    }
}
