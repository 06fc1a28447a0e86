/*
 * Start records the camera pivot's position, and Enter_level_menu puts the pivot back there and
 * starts three coroutines side by side. Each advances its own counter by its own speed, and none
 * waits for another. Only Fly loads the scene, so speed_position_update sets when the screen ends,
 * even if Cover or Buttons has not finished.
 */
using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The start screen of the gear-wheel menu: a cover fades in while the camera pivot flies
// toward the menu and the buttons fade away; then the menu scene loads.
public sealed class Start_game : Behaviour
{
    // The fly-in's parameters run to this, not 1; its curves are authored over 0..2.
    public const float Range_end = 2f;

    // Level data.
    public Image? backgroud_start;
    public Color start_color = Color.Clear;
    public float speed_alpha_update = 1f;
    /// <summary>
    /// Parameter units per second: at 1 the flight to Range_end takes two seconds, at 2 it takes
    /// one.
    /// </summary>
    public float speed_position_update = 1f;
    public AnimationCurve alpha_curve = AnimationCurve.Linear(0, 0, Range_end, 1);
    public AnimationCurve y_position_curve = AnimationCurve.Linear(0, 0, Range_end, 1);
    public AnimationCurve z_position_curve = AnimationCurve.Linear(0, 0, Range_end, 1);
    public AnimationCurve Button_alpha_curve = AnimationCurve.Linear(0, 0, 1, 1);
    public Transform? Camera_Center;
    public Transform? Camera_point_end_y;
    public Transform? Camera_point_end_z;
    public Button[] Button_off = Array.Empty<Button>();
    public Text[] Button_alpha_full_zero = Array.Empty<Text>();
    public Image[] images_alpha_zero = Array.Empty<Image>();
    public float Button_speed_alpha_update = 1f;
    public string Name_level_menu_scenes = "";
    public Vector3 position_start;

    protected override void Start()
    {
        if (backgroud_start is not null) backgroud_start.Color = start_color;
        // Must run before Enter_level_menu, which moves the pivot to this position.
        if (Camera_Center is not null) position_start = Camera_Center.Position;
    }

    public void Enter_level_menu()
    {
        if (Camera_Center is not null) Camera_Center.Position = position_start;
        StartCoroutine(Cover());
        StartCoroutine(Fly());
        StartCoroutine(Buttons());
    }

    private IEnumerator Cover()
    {
        float a = 0f;
        while (a < Range_end)
        {
            a += speed_alpha_update * Time.DeltaTime;
            if (backgroud_start is not null) backgroud_start.Color = backgroud_start.Color.WithAlpha(alpha_curve.Evaluate(a));
            yield return null;
        }
    }

    private IEnumerator Fly()
    {
        float t = 0f;
        var start = position_start;
        while (true)
        {
            t += speed_position_update * Time.DeltaTime;
            // A missing end point falls back to the start coordinate, so that axis stays still.
            // Both points are read each frame, so the flight follows one that moves.
            float endY = Camera_point_end_y?.Position.Y ?? start.Y;
            float endZ = Camera_point_end_z?.Position.Z ?? start.Z;
            // X never changes; Y and Z follow separate curves, clamped so the pivot cannot pass
            // its end point. With the default curve, t = 1 gives 0.5, so a flight from Y 0 to 10
            // is at 5.
            if (Camera_Center is not null)
                Camera_Center.Position = new Vector3(start.X,
                    start.Y + (endY - start.Y) * Mathf.Clamp01(y_position_curve.Evaluate(t)),
                    start.Z + (endZ - start.Z) * Mathf.Clamp01(z_position_curve.Evaluate(t)));
            // Tested after the move, so the pivot gets its last position before the load.
            if (t >= Range_end)
            {
                SceneManager.LoadScene(Name_level_menu_scenes);
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator Buttons()
    {
        // Buttons stop reacting before they start to fade, so a half-faded one cannot be pressed.
        foreach (var b in Button_off) b.Interactable = false;
        float b01 = 1f;
        while (b01 > 0f)
        {
            // Counts down from 1 to 0, so the curve is read from its end back to its start.
            b01 -= Button_speed_alpha_update * Time.DeltaTime;
            float a = Button_alpha_curve.Evaluate(b01);
            foreach (var t in Button_alpha_full_zero) t.SetAlpha(a);
            foreach (var i in images_alpha_zero) i.SetAlpha(a);
            yield return null;
        }
    }
}
