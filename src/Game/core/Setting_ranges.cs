using System.Globalization;

namespace Difframa.Game;

// The ranges the settings sliders offer, and the check a settings record read from its file
// passes: one flipped bit must not make the camera unusable or hide the diorama.
public static class Setting_ranges
{
    // Sensitivities multiply the camera's speeds: from a tenth to three times the usual.
    public const float Sensitivity_min = 0.1f;
    public const float Sensitivity_max = 3f;
    // Smoothness is stored negative: far left eases fast, near 0 slowly (0 would never arrive).
    public const float Smoothness_min = -5f;
    public const float Smoothness_max = -0.1f;
    public const float Volume_min = 0f;
    public const float Volume_max = 1f;
    // The display and find-effect selectors: their choices are numbered from 0.
    public const int Find_system_count = 5;
    public const int Find_system_event_count = 4;

    // The record with every slider value inside its range: NaN and infinities take the
    // default, finite values outside are clamped. Each change is reported by warn.
    public static D_Setting Sanitize(D_Setting s, Action<string> warn)
    {
        var d = new D_Setting();
        s.Sensetivy_diorama_rotate = Float(nameof(D_Setting.Sensetivy_diorama_rotate), s.Sensetivy_diorama_rotate, d.Sensetivy_diorama_rotate, Sensitivity_min, Sensitivity_max, warn);
        s.Sensetivy_camera_angle = Float(nameof(D_Setting.Sensetivy_camera_angle), s.Sensetivy_camera_angle, d.Sensetivy_camera_angle, Sensitivity_min, Sensitivity_max, warn);
        s.Sensetivy_scrolling_mouse = Float(nameof(D_Setting.Sensetivy_scrolling_mouse), s.Sensetivy_scrolling_mouse, d.Sensetivy_scrolling_mouse, Sensitivity_min, Sensitivity_max, warn);
        s.Smoothness_diorama_rotate = Float(nameof(D_Setting.Smoothness_diorama_rotate), s.Smoothness_diorama_rotate, d.Smoothness_diorama_rotate, Smoothness_min, Smoothness_max, warn);
        s.Smoothness_camera_angle = Float(nameof(D_Setting.Smoothness_camera_angle), s.Smoothness_camera_angle, d.Smoothness_camera_angle, Smoothness_min, Smoothness_max, warn);
        s.Smoothness_scrolling_mouse = Float(nameof(D_Setting.Smoothness_scrolling_mouse), s.Smoothness_scrolling_mouse, d.Smoothness_scrolling_mouse, Smoothness_min, Smoothness_max, warn);
        s.Sound_Mixer = Float(nameof(D_Setting.Sound_Mixer), s.Sound_Mixer, d.Sound_Mixer, Volume_min, Volume_max, warn);
        s.Music_Mixer = Float(nameof(D_Setting.Music_Mixer), s.Music_Mixer, d.Music_Mixer, Volume_min, Volume_max, warn);
        s.Find_system = Choice(nameof(D_Setting.Find_system), s.Find_system, d.Find_system, Find_system_count, warn);
        s.Find_system_event = Choice(nameof(D_Setting.Find_system_event), s.Find_system_event, d.Find_system_event, Find_system_event_count, warn);
        return s;
    }

    private static float Float(string name, float value, float fallback, float min, float max, Action<string> warn)
    {
        var ci = CultureInfo.InvariantCulture;
        if (!float.IsFinite(value))
        {
            warn($"Settings: \"{name}\" held {value.ToString(ci)}; using the default {fallback.ToString(ci)}");
            return fallback;
        }
        if (value >= min && value <= max) return value;
        float clamped = Math.Clamp(value, min, max);
        warn($"Settings: \"{name}\" held {value.ToString(ci)}, outside {min.ToString(ci)} to {max.ToString(ci)}; using {clamped.ToString(ci)}");
        return clamped;
    }

    private static int Choice(string name, int value, int fallback, int count, Action<string> warn)
    {
        if (value >= 0 && value < count) return value;
        warn($"Settings: \"{name}\" held {value}, not one of the {count} choices; using the default {fallback}");
        return fallback;
    }
}
