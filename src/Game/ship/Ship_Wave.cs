using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Rocks the ship's hull along its curves and the player's viewpoint with it, a little behind;
// the viewpoint's share fades with the waves option and with the map view.
public sealed class Ship_Wave : Behaviour
{
    // Level data.
    public Button? button_on_off;
    public Image? button_image;
    public Sprite? sprite_button_on;
    public Sprite? sprite_button_off;
    public Transform? ship_transform;
    public Transform? ship_center_transform;

    // A slow roll about the keel with a lighter pitch and a trace of yaw, in degrees over seconds.
    public AnimationCurve rotate_X = Sea_curves.Swell(1.2f, 7.0f, 11.0f, 0.35f);
    public AnimationCurve rotate_Y = Sea_curves.Sine(0.4f, 13.0f);
    public AnimationCurve rotate_Z = Sea_curves.Swell(2.6f, 9.0f, 5.5f, 0.3f);
    public float speed = 1f;
    // The viewpoint answers the hull a moment later, as a body on deck does.
    public float minus_curve = 0.35f;
    public float multiplay_center = 0.6f;
    public float multiply_character;
    public float speed_on_wave = 1f;
    public float speed_off_wave = 1f;
    public AnimationCurve curve_on_off = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float wave_map = 1f;
    public float speed_map_open_closed = 1.5f;

    private float w;
    private Coroutine? map_fade;
    // 1 while the sea rocks the ship, easing to 0 (a still ship and view) under reduced motion.
    private float motion = 1f;

    /// <summary>How fast the rocking eases out or back in when reduced motion is switched, per second.</summary>
    public const float Motion_ease_speed = 1.5f;

    protected override void OnEnable()
    {
        button_on_off?.OnClick.AddListener(On_Off_Wave);
        Menu_Events.e_Start_Menu_Level += Start_Map_Open_Closed;
        Menu_Events.e_Level_Map_on_off += Map_Open_Closed;
    }

    protected override void OnDisable()
    {
        button_on_off?.OnClick.RemoveListener(On_Off_Wave);
        Menu_Events.e_Start_Menu_Level -= Start_Map_Open_Closed;
        Menu_Events.e_Level_Map_on_off -= Map_Open_Closed;
    }

    protected override void Start()
    {
        StartCoroutine(Wave());
        Set_picture();
        multiply_character = SL_Data.d_Setting.Wave_on_off ? multiplay_center : 0f;
    }

    private IEnumerator Wave()
    {
        var access = Accessibility_settings.Of(Host);
        motion = access.Reduce_motion ? 0f : 1f;
        while (true)
        {
            w += Time.DeltaTime * speed;
            motion = Mathf.MoveTowards(motion, access.Reduce_motion ? 0f : 1f, Motion_ease_speed * Time.UnscaledDeltaTime);
            if (ship_transform is not null)
                ship_transform.LocalEulerAngles = new Vector3(rotate_X.Evaluate(w), rotate_Y.Evaluate(w), rotate_Z.Evaluate(w)) * motion;
            if (ship_center_transform is not null)
            {
                float t = w - minus_curve, k = multiply_character * wave_map * motion;
                ship_center_transform.LocalEulerAngles = new Vector3(rotate_X.Evaluate(t) * k, rotate_Y.Evaluate(t) * k, rotate_Z.Evaluate(t) * k);
            }
            // Every frame: a timed wait of the last frame's length skips frames whenever the next one is shorter.
            yield return null;
        }
    }

    public void On_Off_Wave()
    {
        var s = SL_Data.d_Setting;
        if (s.Wave_on_off)
        {
            StartCoroutine(Fade_off());
            s.Wave_on_off = false;
        }
        else
        {
            StartCoroutine(Fade_on());
            s.Wave_on_off = true;
        }
        SL_Data.st?.Save_Setting();
        Set_picture();
    }

    private IEnumerator Fade_off()
    {
        Set_interactable(false);
        float i = 1f;
        while (true)
        {
            i -= Time.DeltaTime * speed_off_wave;
            if (i <= 0) break;
            multiply_character = multiplay_center * Mathf.Clamp01(curve_on_off.Evaluate(i));
            yield return new WaitForSeconds(Time.DeltaTime);
        }
        multiply_character = 0f;
        Set_interactable(true);
    }

    private IEnumerator Fade_on()
    {
        Set_interactable(false);
        float i = 0f;
        while (true)
        {
            i += Time.DeltaTime * speed_on_wave;
            if (i >= 1) break;
            multiply_character = multiplay_center * Mathf.Clamp01(curve_on_off.Evaluate(i));
            yield return new WaitForSeconds(Time.DeltaTime);
        }
        multiply_character = multiplay_center;
        Set_interactable(true);
    }

    public void Start_Map_Open_Closed(bool value_v) => wave_map = curve_on_off.Evaluate(value_v ? 0f : 1f);

    public void Map_Open_Closed(bool flag)
    {
        // A newer view change wins over one still fading.
        StopCoroutine(map_fade);
        map_fade = StartCoroutine(flag ? Map_fade_out() : Map_fade_in());
    }

    private IEnumerator Map_fade_out()
    {
        float i = 1f;
        while (true)
        {
            i -= Time.DeltaTime * speed_map_open_closed;
            if (i <= 0) break;
            wave_map = curve_on_off.Evaluate(i);
            yield return new WaitForSeconds(Time.DeltaTime);
        }
        wave_map = 0f;
        map_fade = null;
    }

    private IEnumerator Map_fade_in()
    {
        float i = 0f;
        while (true)
        {
            i += Time.DeltaTime * speed_map_open_closed;
            if (i >= 1) break;
            wave_map = curve_on_off.Evaluate(i);
            yield return new WaitForSeconds(Time.DeltaTime);
        }
        wave_map = 1f;
        map_fade = null;
    }

    private void Set_interactable(bool value)
    {
        if (button_on_off is not null) button_on_off.Interactable = value;
    }

    private void Set_picture()
    {
        if (button_image is null) return;
        button_image.Sprite = SL_Data.d_Setting.Wave_on_off ? sprite_button_on : sprite_button_off;
    }
}
