/*
 * Plays the quit sequence as three coroutines side by side, all started by Exit_game_back_black.
 * Cover saves, darkens the screen and alone decides when to quit, while Fog and Buttons only
 * animate. Start has to run first, as it sets the cover's opening colour and records where the fog
 * sets out.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The quit sequence: the cover darkens while the fog moves and the buttons fade; the game quits
// once the cover is fully opaque, whether or not the buttons have finished.
public sealed class Game_exit : Behaviour
{
    public const string Quit_line = "Application.Quit();";
    public const string Button_fade_line = "ЧТо у вас тут происходит - {0}";

    // Level data.
    public Image? backgroud_exit;
    public Color start_color = Color.Clear;
    public float speed_alpha_update = 1f;
    public AnimationCurve alpha_curve = AnimationCurve.Linear(0, 0, 1, 1);
    public Transform? Fog_Center;
    public Transform? Fog_point_end;
    public AnimationCurve? fog_position_curve;
    public Vector3 start_fog_position;
    public Button[] Button_off = Array.Empty<Button>();
    public Text[] Button_alpha_full_zero = Array.Empty<Text>();
    public AnimationCurve Button_alpha_curve = AnimationCurve.Linear(0, 0, 1, 1);
    public float Button_speed_alpha_update = 1f;

    public bool exiting;

    protected override void Start()
    {
        if (backgroud_exit is not null) backgroud_exit.Color = start_color;
        if (Fog_Center is not null) start_fog_position = Fog_Center.Position;
    }

    public void Exit_game_back_black()
    {
        // Nothing here clears the flag, so further presses cannot start a second save or a second
        // set of fades.
        if (exiting) return;
        exiting = true;
        StartCoroutine(Cover());
        StartCoroutine(Fog());
        StartCoroutine(Buttons());
    }

    private IEnumerator Cover()
    {
        // The play time is reported with a save: the game is about to end.
        if (SM_manager.st is { } sm) sm.UploadScore(SL_Data.d_Setting.SM_Time_Game, sm.N_SM_Time_Game, true);
        else SL_Data.st?.Save_Setting();
        float a = 0f;
        while (true)
        {
            // Progress grows evenly and the curve shapes only the opacity; the quit waits for
            // progress 1, so a speed of 0.5 takes about two seconds.
            a += speed_alpha_update * Time.DeltaTime;
            if (backgroud_exit is not null) backgroud_exit.Color = backgroud_exit.Color.WithAlpha(alpha_curve.Evaluate(a));
            if (a >= 1f)
            {
                Debug.Log(Quit_line, this);
                Application.Quit();
                // Ends the loop so that Quit is not called again should more frames follow.
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator Fog()
    {
        float t = 0f;
        while (t < 1f)
        {
            // Same speed as the cover, so the fog arrives as the screen goes dark; the clamp below
            // stops it overshooting the end point.
            t += speed_alpha_update * Time.DeltaTime;
            if (Fog_Center is not null && Fog_point_end is not null)
                Fog_Center.Position = Vector3.Lerp(start_fog_position, Fog_point_end.Position, Mathf.Clamp01(t));
            yield return null;
        }
    }

    private IEnumerator Buttons()
    {
        // Locked before the fade begins, so a fading button cannot be pressed.
        foreach (var b in Button_off) b.Interactable = false;
        float v = 1f;
        while (v > 0f)
        {
            // Runs down from 1, so the curve is read from its right end to its left.
            v -= Button_speed_alpha_update * Time.DeltaTime;
            foreach (var t in Button_alpha_full_zero) t.SetAlpha(Button_alpha_curve.Evaluate(v));
            Debug.Log(string.Format(CultureInfo.InvariantCulture, Button_fade_line, v), this);
            yield return null;
        }
    }
}
