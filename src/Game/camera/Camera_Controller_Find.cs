using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The orbit camera of a level. It drives the target nodes of the rig (orbit yaw, tilt,
/// distance, look yaw, look pitch) and the field of view of the views, from real touches, from
/// the mouse and keys of map <c>Game</c>, and from the four on-screen look buttons. The smoothed
/// copy of the rig follows the targets (<see cref="Slerp_Camera_positioner"/>).
/// </summary>
public sealed class Camera_Controller_Find : Behaviour
{
    // Look limit at the widest field of view, in degrees before the distance multiplier.
    private const float WidestViewLookLimit = 1.5f;
    // The look limit reaches its narrowest a little before the far end of the zoom.
    private const float LookLimitViewShare = 0.98f;
    // A finger resting on the glass still jitters by a fraction of a pixel.
    private const float TouchDeadZonePixels = 0.1f;
    // The touch orbit closes this share of its step per second.
    private const float TouchFollowRate = 10f;
    private const float WheelStep = 120f;
    private const float KeyZoomStep = 12f;
    private const float KeyOrbitYawRate = 0.7f;
    private const float KeyOrbitTiltRate = 0.6f;
    private const float KeyRateScale = 100f;
    private const float KeyLookRateScale = 10f;
    // The pad's right stick looks at twice the keys' rate: the look range is only a few degrees wide.
    private const float PadLookRateScale = 20f;
    // The look-pitch node carries a fixed yaw so that, at the neutral angle, it undoes the look-yaw node.
    private const float LookPitchYaw = -45f;

    public delegate void E_Level_complite_camera_setting(float I);
    public delegate void E_Level_complite_slepr_to_momental();
    private static event E_Level_complite_camera_setting? e_Level_complite_camera_setting;
    private static event E_Level_complite_slepr_to_momental? e_Level_complite_slerp_to_momental;
    public static void Subscribe_Level_complite_camera_setting(E_Level_complite_camera_setting h) => e_Level_complite_camera_setting += h;
    public static void Unsubscribe_Level_complite_camera_setting(E_Level_complite_camera_setting h) => e_Level_complite_camera_setting -= h;
    public static void Subscribe_Level_complite_slerp_to_momental(E_Level_complite_slepr_to_momental h) => e_Level_complite_slerp_to_momental += h;
    public static void Unsubscribe_Level_complite_slerp_to_momental(E_Level_complite_slepr_to_momental h) => e_Level_complite_slerp_to_momental -= h;

    // The rig's target nodes, nested in this order.
    public Transform? central_point_Y_rotate;
    public Transform? central_point_X_rotate;
    public Transform? point_camera_Z_position;
    public Transform? point_camera_Y_rotation;
    public Transform? point_camera_X_rotation;
    public Camera[] cameras = Array.Empty<Camera>();

    /// <summary>Tilt limits in degrees (min, max).</summary>
    public Vector2 central_point_X_rotate_min_max = new(10, 60);
    /// <summary>Neutral look angle; centre of the look limits of both look nodes.</summary>
    public float point_camera_X_rotate_zero = 45f;
    public float camera_view;
    public float camera_Z;
    public float max_angles_camera_mathf_distance;
    public float mathf_max_angle_camera;

    public InputAction? Mouse_Position;
    public InputAction? Left_Click_mouse;
    public InputAction? Right_Click_mouse;
    public InputAction? Scroll_OLD;
    public InputAction? Middle_Click;
    public InputAction? Left_Move_Key;
    public InputAction? Shift_Key;
    public InputAction? Scroll_Key;
    public InputAction? Pad_Look;
    public InputAction? Pad_Aim;

    // Pointer x and y at the last orbit step (the field ending in Y holds x).
    public float mouse_position_Y;
    public float mouse_position_X;
    public Vector2 mouse_position;

    public float sensitivity_central_rot_Y_X = 1f;
    public float sensitivity_camera_point_rot_Y_X = 1f;
    public float sensitivity_field_of_view = 1f;
    public float slerp_camera_view = 1f;

    public float min_view_camera;
    public float max_view_camera;
    public float min_distance_z_camera;
    public float max_distance_z_camera;
    public float max_angles_view_camera;

    public float multiply_distance_z_camera = 1f;
    public float multiply_distance_z_camera_end_level = 1f;
    public float multiply_distance_z_piece_1 = 1f;
    public float multiply_distance_z_piece_2 = 1f;
    public float multiply_distance_z_piece_4 = 1f;

    public bool Camera_zoom_block;
    /// <summary>Zoom target: 0 nearest and narrowest, 100 farthest and widest.</summary>
    public float camera_zoom_0_1;
    /// <summary>Smoothed zoom, follows <see cref="camera_zoom_0_1"/>.</summary>
    public float camera_zoom_procent;
    public float scroll_Value;
    public float scroll_key;
    /// <summary>Mouse and key look, wheel and key zoom off; the end-level multiplier is not taken at start.</summary>
    public bool Camera_distance;

    public Button? Up_Button;
    public Button? Down_Button;
    public Button? Left_Button;
    public Button? Right_Button;

    private RawInput Devices => Host.Input;
    private static D_Setting Settings => SL_Data.d_Setting;

    protected override void Awake()
    {
        var game = Input_Main.keys_Input.Game;
        Mouse_Position = game.Mouse_Pos;
        Left_Click_mouse = game.Left_Click;
        Right_Click_mouse = game.Right_Click;
        Scroll_OLD = game.Scroll;
        Middle_Click = game.Middle_Click;
        Left_Move_Key = game.Left_Move_Key;
        Shift_Key = game.Shift_Key;
        Scroll_Key = game.Scroll_Key;
        Pad_Look = game.Pad_Look;
        Pad_Aim = game.Pad_Aim;
        Up_Button?.OnClick.AddListener(OnUpButtonPressed);
        Down_Button?.OnClick.AddListener(OnDownButtonPressed);
        Left_Button?.OnClick.AddListener(OnLeftButtonPressed);
        Right_Button?.OnClick.AddListener(OnRightButtonPressed);
    }

    protected override void OnDestroy()
    {
        Up_Button?.OnClick.RemoveListener(OnUpButtonPressed);
        Down_Button?.OnClick.RemoveListener(OnDownButtonPressed);
        Left_Button?.OnClick.RemoveListener(OnLeftButtonPressed);
        Right_Button?.OnClick.RemoveListener(OnRightButtonPressed);
    }

    protected override void OnEnable()
    {
        Dioram_controller.Subscribe_New_camera_zoom(New_camera_max_distance);
        Dioram_controller.Subscribe_Start_camera_multiply_setting(Setting_multiply_distance_z_camera_end_level);
        Menu_Events.e_End_level_alpha_front_full += End_Level_Alpha_Front_Full;
    }

    protected override void OnDisable()
    {
        Dioram_controller.Unsubscribe_New_camera_zoom(New_camera_max_distance);
        Dioram_controller.Unsubscribe_Start_camera_multiply_setting(Setting_multiply_distance_z_camera_end_level);
        Menu_Events.e_End_level_alpha_front_full -= End_Level_Alpha_Front_Full;
    }

    protected override void Start() => Input_Main.Map_Active(Input_Main.keys_Input.Game);

    protected override void Update() => Touch_orbit();

    protected override void LateUpdate()
    {
        if (Input_Main.keys_Input.Game.enabled)
        {
            Limits();
            Mouse_keyboard_look();
            Centring();
            Mouse_keyboard_orbit();
        }
        if (!Camera_zoom_block) Zoom();
    }

    // Real fingers only: on the desktop touch 0 is the left mouse button, which the mouse
    // orbit below already turns into an orbit; reading it here too would orbit twice.
    private bool Real_touches(int count) => Devices.HasRealTouches && Devices.TouchCount == count;

    private void Touch_orbit()
    {
        if (!Real_touches(1) || central_point_Y_rotate is null || central_point_X_rotate is null) return;
        Vector2 d = Devices.GetTouch(0).DeltaPosition;
        float a = MathF.Abs(d.X) > TouchDeadZonePixels ? d.X * sensitivity_central_rot_Y_X : 0;
        float b = MathF.Abs(d.Y) > TouchDeadZonePixels ? d.Y * sensitivity_camera_point_rot_Y_X : 0;
        float f = Mathf.Clamp01(TouchFollowRate * Time.DeltaTime);

        var tilt = central_point_X_rotate.LocalEulerAngles;
        float current = Signed(tilt.X);
        float target = Mathf.Clamp(current - b, central_point_X_rotate_min_max.X, central_point_X_rotate_min_max.Y);
        central_point_X_rotate.LocalEulerAngles = new Vector3(current + (target - current) * f, tilt.Y, tilt.Z);

        var yaw = central_point_Y_rotate.LocalEulerAngles;
        central_point_Y_rotate.LocalEulerAngles = new Vector3(yaw.X, yaw.Y + a * f, yaw.Z);
    }

    private void Limits()
    {
        var source = Camera_setting_resolution.st;
        if (source is null || !source.Exists()) return;
        var (nearView, farView, nearZ, farZ, lookLimit) = source.Mathf_limit_distances();
        min_view_camera = nearView;
        max_view_camera = farView;
        min_distance_z_camera = nearZ;
        max_distance_z_camera = farZ * multiply_distance_z_camera;
        max_angles_view_camera = lookLimit;
    }

    private Vector2 Pointer => Mouse_Position?.ReadValue<Vector2>() ?? Vector2.Zero;

    private void Mouse_keyboard_look()
    {
        if (!Camera_distance && point_camera_Y_rotation is not null && point_camera_X_rotation is not null)
        {
            float s = sensitivity_camera_point_rot_Y_X, angle = Settings.Sensetivy_camera_angle;
            if (Right_Click_mouse?.WasPressedThisFrame() == true) mouse_position = Pointer;
            if (Right_Click_mouse?.IsPressed() == true)
            {
                Vector2 d = mouse_position - Pointer;
                point_camera_Y_rotation.Rotate(new Vector3(0, s * d.X / 100f * angle, 0), Space.Self);
                point_camera_X_rotation.Rotate(new Vector3(-d.Y * s / 100f * angle, 0, 0), Space.Self);
            }
            Vector2 k = Left_Move_Key?.ReadValue<Vector2>() ?? Vector2.Zero;
            if (k != Vector2.Zero && Shift_Key?.IsPressed() == true)
            {
                float step = s * Time.DeltaTime * KeyLookRateScale * angle;
                point_camera_Y_rotation.Rotate(new Vector3(0, k.X * step, 0), Space.Self);
                point_camera_X_rotation.Rotate(new Vector3(-k.Y * step, 0, 0), Space.Self);
            }
            // The right stick looks, except while the aim button lends it to the pad's cursor.
            Vector2 r = Pad_Look?.ReadValue<Vector2>() ?? Vector2.Zero;
            if (r != Vector2.Zero && Pad_Aim?.IsPressed() != true)
            {
                float step = s * Time.DeltaTime * PadLookRateScale * angle;
                point_camera_Y_rotation.Rotate(new Vector3(0, r.X * step, 0), Space.Self);
                point_camera_X_rotation.Rotate(new Vector3(-r.Y * step, 0, 0), Space.Self);
            }
        }
        Look_clamp();
        mouse_position = Pointer;
    }

    private void Look_clamp()
    {
        if (cameras.Length == 0 || point_camera_Y_rotation is null || point_camera_X_rotation is null) return;
        float v = cameras[0].FieldOfView;
        float a = max_view_camera * LookLimitViewShare;
        float t = (Mathf.Clamp(v, min_view_camera, a) - min_view_camera) / (a - min_view_camera);
        mathf_max_angle_camera = t;
        max_angles_camera_mathf_distance = max_angles_view_camera + (WidestViewLookLimit - max_angles_view_camera) * Mathf.Clamp01(t);
        float limit = max_angles_camera_mathf_distance * multiply_distance_z_camera;
        float z = point_camera_X_rotate_zero;

        // Offsets from the neutral angle, so a look just past 0° (read back as 359°) is not taken for the far side.
        float yaw = Mathf.DeltaAngle(z, point_camera_Y_rotation.LocalEulerAngles.Y);
        if (yaw > limit) point_camera_Y_rotation.LocalEulerAngles = new Vector3(0, z + limit, 0);
        else if (yaw < -limit) point_camera_Y_rotation.LocalEulerAngles = new Vector3(0, z - limit, 0);

        float pitch = Mathf.DeltaAngle(z, point_camera_X_rotation.LocalEulerAngles.X);
        if (pitch < -limit) point_camera_X_rotation.LocalEulerAngles = new Vector3(z - limit, LookPitchYaw, 0);
        else if (pitch > limit) point_camera_X_rotation.LocalEulerAngles = new Vector3(z + limit, LookPitchYaw, 0);
    }

    private void Centring()
    {
        if (Middle_Click?.WasPressedThisFrame() != true) return;
        Look_to_neutral();
        if (Settings.Reset_zoom) camera_zoom_0_1 = multiply_distance_z_camera * 100f;
    }

    private void Look_to_neutral()
    {
        float z = point_camera_X_rotate_zero;
        if (point_camera_Y_rotation is not null) point_camera_Y_rotation.LocalEulerAngles = new Vector3(0, z, 0);
        if (point_camera_X_rotation is not null) point_camera_X_rotation.LocalEulerAngles = new Vector3(z, LookPitchYaw, 0);
    }

    private void Mouse_keyboard_orbit()
    {
        if (central_point_Y_rotate is null || central_point_X_rotate is null) return;
        float rotate = Settings.Sensetivy_diorama_rotate;
        if (Left_Click_mouse?.WasPressedThisFrame() == true) Store_orbit_pointer();
        if (Left_Click_mouse?.IsPressed() == true)
        {
            Vector2 p = Pointer;
            float dx = mouse_position_Y - p.X, dy = mouse_position_X - p.Y;
            central_point_Y_rotate.Rotate(new Vector3(0, -dx * sensitivity_central_rot_Y_X / 100f * rotate, 0), Space.Self);
            central_point_X_rotate.Rotate(new Vector3(dy * sensitivity_central_rot_Y_X / 100f * rotate, 0, 0), Space.Self);
            Tilt_clamp();
            Store_orbit_pointer();
        }
        Vector2 k = Left_Move_Key?.ReadValue<Vector2>() ?? Vector2.Zero;
        if (k != Vector2.Zero && Shift_Key?.IsPressed() != true)
        {
            float step = rotate * Time.DeltaTime * KeyRateScale;
            central_point_Y_rotate.Rotate(new Vector3(0, -k.X * KeyOrbitYawRate * step, 0), Space.Self);
            central_point_X_rotate.Rotate(new Vector3(k.Y * KeyOrbitTiltRate * step, 0, 0), Space.Self);
            Tilt_clamp();
        }
    }

    private void Store_orbit_pointer()
    {
        Vector2 p = Pointer;
        mouse_position_Y = p.X;
        mouse_position_X = p.Y;
    }

    private void Tilt_clamp()
    {
        if (central_point_X_rotate is null) return;
        // Signed, so a fast drag past 0° is held at the near limit instead of jumping to the far one.
        float x = Signed(central_point_X_rotate.EulerAngles.X);
        if (x < central_point_X_rotate_min_max.X) central_point_X_rotate.LocalEulerAngles = new Vector3(central_point_X_rotate_min_max.X, 0, 0);
        else if (x > central_point_X_rotate_min_max.Y) central_point_X_rotate.LocalEulerAngles = new Vector3(central_point_X_rotate_min_max.Y, 0, 0);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private void Zoom()
    {
        var settings = Settings;
        float dt = Time.DeltaTime;
        if (Real_touches(2))
        {
            var t0 = Devices.GetTouch(0);
            var t1 = Devices.GetTouch(1);
            float c = Vector2.Distance(t0.Position, t1.Position);
            float p = Vector2.Distance(t0.Position - t0.DeltaPosition, t1.Position - t1.DeltaPosition);
            camera_zoom_0_1 = Mathf.Clamp(camera_zoom_0_1 - (c - p) * sensitivity_field_of_view * settings.Sensetivy_scrolling_mouse * dt, 0, 100);
        }
        float wheel = Scroll_OLD?.ReadValue<float>() ?? 0;
        if (wheel != 0 && !Camera_distance)
        {
            float step = wheel > 0 ? WheelStep : -WheelStep;
            scroll_Value = step;
            camera_zoom_0_1 = Mathf.Clamp(camera_zoom_0_1 - step * sensitivity_field_of_view / 100f * settings.Sensetivy_scrolling_mouse, 0, 100);
        }
        float key = Scroll_Key?.ReadValue<float>() ?? 0;
        if (key != 0 && !Camera_distance)
        {
            // Keys give ±1 (Q out, E in); the pad's triggers give their pull, so a light pull zooms slowly.
            float step = -KeyZoomStep * Math.Clamp(key, -1, 1);
            scroll_key = step;
            camera_zoom_0_1 = Mathf.Clamp(camera_zoom_0_1 - step * sensitivity_field_of_view * settings.Sensetivy_scrolling_mouse * dt, 0, 100);
        }
        camera_zoom_procent += (camera_zoom_0_1 - camera_zoom_procent) * Mathf.Clamp01(slerp_camera_view * dt * MathF.Abs(settings.Smoothness_scrolling_mouse));
        Apply_zoom(Mathf.Clamp01(camera_zoom_procent / 100f));
    }

    private void Apply_zoom(float z)
    {
        camera_view = min_view_camera + (max_view_camera - min_view_camera) * z;
        camera_Z = min_distance_z_camera + (max_distance_z_camera - min_distance_z_camera) * z;
        Set_distance_and_view();
    }

    private void Set_distance_and_view()
    {
        if (point_camera_Z_position is not null) point_camera_Z_position.LocalPosition = new Vector3(0, 0, -camera_Z);
        foreach (var c in cameras) c.FieldOfView = camera_view;
    }

    /// <summary>Chooses the end-level multiplier for the level's piece count.</summary>
    public void Setting_multiply_distance_z_camera_end_level(int I)
    {
        if (I == 4) multiply_distance_z_camera_end_level = multiply_distance_z_piece_4;
        else if (I == 2) multiply_distance_z_camera_end_level = multiply_distance_z_piece_2;
        else if (I == 1) multiply_distance_z_camera_end_level = multiply_distance_z_piece_1;
        e_Level_complite_camera_setting?.Invoke(multiply_distance_z_camera_end_level);
    }

    /// <summary>With momental (an already complete level) the far zoom limit takes the end-level multiplier.</summary>
    public void New_camera_max_distance(bool momental)
    {
        if (momental && !Camera_distance) multiply_distance_z_camera = multiply_distance_z_camera_end_level;
    }

    /// <summary>While the level-complete overlay hides the view: jump to the overview and let the smoothed rig follow at once.</summary>
    public void End_Level_Alpha_Front_Full()
    {
        multiply_distance_z_camera = multiply_distance_z_camera_end_level;
        camera_zoom_procent = 100;
        camera_zoom_0_1 = multiply_distance_z_camera_end_level * 100f;
        camera_Z = max_distance_z_camera;
        camera_view = max_view_camera;
        Set_distance_and_view();
        Look_to_neutral();
        e_Level_complite_slerp_to_momental?.Invoke();
    }

    public void OnUpButtonPressed() => Look_step_pitch(-1);
    public void OnDownButtonPressed() => Look_step_pitch(1);
    public void OnLeftButtonPressed() => Look_step_yaw(-1);
    public void OnRightButtonPressed() => Look_step_yaw(1);

    private float Button_step => sensitivity_camera_point_rot_Y_X * Settings.Sensetivy_camera_angle;

    private void Look_step_pitch(float sign) => point_camera_X_rotation?.Rotate(new Vector3(sign * Button_step, 0, 0), Space.Self);

    private void Look_step_yaw(float sign) => point_camera_Y_rotation?.Rotate(new Vector3(0, sign * Button_step, 0), Space.Self);
}
