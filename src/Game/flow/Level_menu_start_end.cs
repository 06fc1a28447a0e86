/*
 * Runs the cover through two coroutines that move a number between 0 and 1 by frame time and turn
 * it into the cover's alpha through alpha_curve. Start and Enter_level_menu run Fade_out, which
 * disables the blocking image when it ends. While the component is enabled, Buttons_Level can call
 * Load_Scenes, which stores the name, enables the blocking image and runs Fade_in_and_load.
 */
using System.Collections;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The cover of the gear-wheel level menu: it fades away when the menu opens, and over the menu
// before a chosen level loads, blocking clicks meanwhile.
public sealed class Level_menu_start_end : Behaviour
{
    // Level data.
    public Image? backgroud_start;
    public Image? backgroud_block;
    public Color start_color = Color.White;
    public float speed_alpha_update = 1f;
    public AnimationCurve alpha_curve = AnimationCurve.Linear(0, 0, 1, 1);
    public string Name_level_menu_scenes = "";
    public AnimationCurve? Button_alpha_curve;
    public float Button_speed_alpha_update;
    public System.Numerics.Vector3 position_start;

    protected override void OnEnable() => Buttons_Level.Subscribe_Load_Level(Load_Scenes);
    protected override void OnDisable() => Buttons_Level.Unsubscribe_Load_Level(Load_Scenes);

    protected override void Start()
    {
        if (backgroud_start is not null) backgroud_start.Color = start_color;
        StartCoroutine(Fade_out());
    }

    public void Enter_level_menu() => StartCoroutine(Fade_out());

    /// <summary>Fades the cover in, then loads the named scene.</summary>
    public void Load_Scenes(string name)
    {
        Name_level_menu_scenes = name;
        if (backgroud_block is not null) backgroud_block.Enabled = true;
        StartCoroutine(Fade_in_and_load());
    }

    private IEnumerator Fade_out()
    {
        float a = 1f;
        while (true)
        {
            // Speed is in fade lengths per second: 1 takes one second, 2 takes half. It must be
            // above zero for the loop to end.
            a -= speed_alpha_update * Time.DeltaTime;
            if (a <= 0f)
            {
                // The last step usually overshoots, for example from 0.01 to -0.006, so the curve
                // is read at exactly 0 to give the same final alpha at any frame rate.
                Opacity(alpha_curve.Evaluate(0f));
                if (backgroud_block is not null) backgroud_block.Enabled = false;
                yield break;
            }
            Opacity(alpha_curve.Evaluate(a));
            yield return null;
        }
    }

    private IEnumerator Fade_in_and_load()
    {
        float a = 0f;
        while (true)
        {
            a += speed_alpha_update * Time.DeltaTime;
            if (a >= 1f)
            {
                Opacity(alpha_curve.Evaluate(1f));
                Debug.Log("Загрузка сцены - " + Name_level_menu_scenes, this);
                if (SceneManager.IsRegistered(Name_level_menu_scenes))
                {
                    SceneManager.LoadScene(Name_level_menu_scenes);
                    yield break;
                }
                // A name this build lacks would leave the menu under an opaque cover for good.
                Debug.LogError($"Level_menu_start_end: no scene \"{Name_level_menu_scenes}\"; staying in the menu", this);
                // Fade_out starts at 1, where the cover now stands, and its end disables the
                // blocking image so the menu takes clicks again.
                yield return Fade_out();
                yield break;
            }
            Opacity(alpha_curve.Evaluate(a));
            yield return null;
        }
    }

    private void Opacity(float a)
    {
        if (backgroud_start is not null) backgroud_start.Color = backgroud_start.Color.WithAlpha(a);
    }
}
