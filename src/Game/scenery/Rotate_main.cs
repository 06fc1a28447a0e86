/*
 * Turns the wheel in two ways. Start steps it at once, within a single call, until the marker of
 * the saved level is near the test point. Later a button press starts a coroutine that eases the
 * wheel round over several frames, while rotate_gear_flag refuses further presses until it ends.
 * Both take the curve's value at 1 as their full step, so button turns and alignment share one
 * step size. Listeners follow along through two static events.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>The gear wheel of the level menu that carries the dioramas of the levels.</summary>
public sealed class Rotate_main : Behaviour
{
    public delegate void E_Setting_Button_in_Level_Menu(bool start);
    /// <summary>
    /// Static, so handlers are shared by all wheels and stay referenced after a wheel is gone; a
    /// subscriber has to unsubscribe itself.
    /// </summary>
    private static event E_Setting_Button_in_Level_Menu? e_Setting_Button_in_Level_Menu;
    public static void Subscribe_Setting_Button_in_Level_Menu(E_Setting_Button_in_Level_Menu h) => e_Setting_Button_in_Level_Menu += h;
    public static void Unsubscribe_Setting_Button_in_Level_Menu(E_Setting_Button_in_Level_Menu h) => e_Setting_Button_in_Level_Menu -= h;

    public delegate void E_Rotate_Gears(bool start_finish);
    private static event E_Rotate_Gears? e_Rotate_Gears;
    public static void Subscribe_Rotate_Gears(E_Rotate_Gears h) => e_Rotate_Gears += h;
    public static void Unsubscribe_Rotate_Gears(E_Rotate_Gears h) => e_Rotate_Gears -= h;

    internal static void Raise_Setting_Button(bool start) => e_Setting_Button_in_Level_Menu?.Invoke(start);
    internal static void Raise_Rotate_Gears(bool start_finish) => e_Rotate_Gears?.Invoke(start_finish);

    public const string Found_line = "Нужная диорама найдена - {0}";
    public const string Distance_line = "Проверка дистанции - {0} - {1}";

    // A marker this close to the test point faces the viewer.
    public const float Aligned_distance = 10f;

    // Level data.
    public Diorama_index[] diorama_Indices = Array.Empty<Diorama_index>();
    public Transform? gear_transform;
    public Transform? point_distance_test;
    public AnimationCurve animationCurve_rotate = AnimationCurve.Linear(0, 0, 1, 18);
    public float speed_rotate = 1f;

    public int index_save_level;
    public bool rotate_gear_flag;

    protected override void Start() => Start_test_rotate();

    private void Start_test_rotate()
    {
        index_save_level = SL_Data.d_Game.Level_play.Item1;
        if (gear_transform is null || point_distance_test is null)
            Debug.LogWarning("Rotate_main: the wheel or its test point is not set; the wheel is not aligned", this);
        else
            Align(gear_transform, point_distance_test);
        // Raised with true even when the wheel could not be aligned; the call with false comes at
        // the end of a completed turn.
        e_Setting_Button_in_Level_Menu?.Invoke(true);
    }

    // Turns the wheel a step at a time until the marker of the level in play faces the viewer;
    // as many steps as there are markers cover the whole rim.
    private void Align(Transform gear, Transform point)
    {
        float a = gear.LocalEulerAngles.Y;
        foreach (var marker in diorama_Indices)
        {
            if (marker is null || marker.index_level != index_save_level) continue;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, Found_line, index_save_level), this);
            for (int attempt = 0; attempt < diorama_Indices.Length; attempt++)
            {
                // The test comes before the step, so a wheel already in place does not move. The
                // position is read afresh because each step carries the marker along.
                float distance = Vector3.Distance(marker.Transform.Position, point.Position);
                Debug.Log(string.Format(CultureInfo.InvariantCulture, Distance_line, attempt, distance), this);
                if (distance <= Aligned_distance) break;
                // The default curve gives 18 here, so 20 markers allow up to 20 steps, or 360
                // degrees.
                a += animationCurve_rotate.Evaluate(1f);
                gear.LocalRotation = Quat.Euler(0, a, 0);
            }
        }
    }

    /// <summary>Bound to the wheel's left (true) and right (false) buttons.</summary>
    public void Rotate_Gears(bool left_right)
    {
        if (rotate_gear_flag) return;
        if (gear_transform is null)
        {
            Debug.LogWarning("Rotate_main: no wheel to turn", this);
            return;
        }
        e_Rotate_Gears?.Invoke(true);
        rotate_gear_flag = true;
        StartCoroutine(IE_Rotate(gear_transform, left_right));
    }

    private IEnumerator IE_Rotate(Transform gear, bool left_right)
    {
        float y0 = gear.LocalEulerAngles.Y;
        float sign = left_right ? 1f : -1f;
        float t = 0f;
        while (true)
        {
            yield return null;
            // Progress runs from 0 to 1: at speed 2 a turn takes about half a second. The speed
            // must be positive, or t never reaches 1.
            t += speed_rotate * Time.DeltaTime;
            if (t >= 1f) break;
            Set_y(gear, y0 + sign * animationCurve_rotate.Evaluate(t));
        }
        // The last write uses exactly 1, however far t overshot, so successive turns add whole
        // steps to y0 and the dioramas stay lined up.
        Set_y(gear, y0 + sign * animationCurve_rotate.Evaluate(1f));
        e_Setting_Button_in_Level_Menu?.Invoke(false);
        e_Rotate_Gears?.Invoke(false);
        rotate_gear_flag = false;
    }

    private static void Set_y(Transform gear, float y)
    {
        var e = gear.LocalEulerAngles;
        gear.LocalEulerAngles = new Vector3(e.X, y, e.Z);
    }

    // A turn cut short by disabling must not leave the buttons locked for good.
    protected override void OnDisable() => rotate_gear_flag = false;
}
