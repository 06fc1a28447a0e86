/*
 * Ties six sliders and a toggle to the shared settings record in both directions. Awake registers
 * one listener per control, and each listener writes straight into the record without saving it to
 * storage. Start, and any later call of load_setting_value, pushes the record's values out to the
 * controls. Reset_all_value refills the record first, then reloads the controls and saves.
 */
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>Six sliders and a toggle bound to the camera's sensitivities and easing in the settings record; the camera reads them every frame.</summary>
public sealed class Setting_Sensetivy : Behaviour
{
    // The sliders offer exactly the ranges a settings file is held to when it is read.
    public const float Sensitivity_min = Setting_ranges.Sensitivity_min, Sensitivity_max = Setting_ranges.Sensitivity_max;
    public const float Smoothness_min = Setting_ranges.Smoothness_min, Smoothness_max = Setting_ranges.Smoothness_max;

    // Configured.
    public Slider? slider_sensetivy_diorama_rotate, slider_sensetivy_camera_angle, slider_sensetivy_scrolling_mouse;
    public Slider? slider_smoothness_diorama_rotate, slider_smoothness_camera_angle, slider_smoothness_scrolling_mouse;
    public Toggle? toggle_reset_zoom;

    /// <summary>
    /// Looked up on each use, so a record swapped in SL_Data is followed without rebinding the
    /// listeners.
    /// </summary>
    private static D_Setting S => SL_Data.d_Setting;

    /// <summary>
    /// A control left unconfigured is skipped: on a null slider the rest of the call chain,
    /// AddListener included, is not evaluated.
    /// </summary>
    protected override void Awake()
    {
        slider_sensetivy_diorama_rotate?.OnValueChanged.AddListener(update_slider_sensetivy_diorama_rotate);
        slider_sensetivy_camera_angle?.OnValueChanged.AddListener(update_slider_sensetivy_camera_angle);
        slider_sensetivy_scrolling_mouse?.OnValueChanged.AddListener(update_slider_sensetivy_scrolling_mouse);
        slider_smoothness_diorama_rotate?.OnValueChanged.AddListener(update_slider_smoothness_diorama_rotate);
        slider_smoothness_camera_angle?.OnValueChanged.AddListener(update_slider_smoothness_camera_angle);
        slider_smoothness_scrolling_mouse?.OnValueChanged.AddListener(update_slider_smoothness_scrolling_mouse);
        toggle_reset_zoom?.OnValueChanged.AddListener(update_toggle_reset_zoom);
    }

    protected override void Start() => load_setting_value();

    /// <summary>
    /// Assigning Value or IsOn can raise the listeners from Awake; they then write back to the same
    /// field the value was just read from. Call this after replacing or editing the record from
    /// elsewhere, because nothing here watches the record for changes.
    /// </summary>
    public void load_setting_value()
    {
        Set(slider_sensetivy_diorama_rotate, S.Sensetivy_diorama_rotate);
        Set(slider_sensetivy_camera_angle, S.Sensetivy_camera_angle);
        Set(slider_sensetivy_scrolling_mouse, S.Sensetivy_scrolling_mouse);
        Set(slider_smoothness_diorama_rotate, S.Smoothness_diorama_rotate);
        Set(slider_smoothness_camera_angle, S.Smoothness_camera_angle);
        Set(slider_smoothness_scrolling_mouse, S.Smoothness_scrolling_mouse);
        if (toggle_reset_zoom is not null) toggle_reset_zoom.IsOn = S.Reset_zoom;
    }

    private static void Set(Slider? slider, float value)
    {
        if (slider is not null) slider.Value = value;
    }

    public void update_slider_sensetivy_diorama_rotate(float value) => S.Sensetivy_diorama_rotate = value;
    public void update_slider_sensetivy_camera_angle(float value) => S.Sensetivy_camera_angle = value;
    public void update_slider_sensetivy_scrolling_mouse(float value) => S.Sensetivy_scrolling_mouse = value;
    public void update_slider_smoothness_diorama_rotate(float value) => S.Smoothness_diorama_rotate = value;
    public void update_slider_smoothness_camera_angle(float value) => S.Smoothness_camera_angle = value;
    public void update_slider_smoothness_scrolling_mouse(float value) => S.Smoothness_scrolling_mouse = value;
    public void update_toggle_reset_zoom(bool value) => S.Reset_zoom = value;

    /// <summary>Back to a fresh record's sensitivities, easing and zoom reset; the re-centring choice stays.</summary>
    public void Reset_all_value()
    {
        // Only these seven fields are copied from the fresh record; replacing d_Setting whole
        // would also wipe the language, the volumes and the other choices it holds.
        var d = new D_Setting();
        S.Sensetivy_diorama_rotate = d.Sensetivy_diorama_rotate;
        S.Sensetivy_camera_angle = d.Sensetivy_camera_angle;
        S.Sensetivy_scrolling_mouse = d.Sensetivy_scrolling_mouse;
        S.Smoothness_diorama_rotate = d.Smoothness_diorama_rotate;
        S.Smoothness_camera_angle = d.Smoothness_camera_angle;
        S.Smoothness_scrolling_mouse = d.Smoothness_scrolling_mouse;
        S.Reset_zoom = d.Reset_zoom;
        // Must follow the assignments: run earlier, it would put the old values on the controls.
        load_setting_value();
        SL_Data.st?.Save_Setting();
    }
}
