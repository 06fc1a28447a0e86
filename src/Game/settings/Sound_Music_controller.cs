/*
 * Connects the two volume sliders with the settings record and the audio mixer. Awake finds
 * missing mixer groups and hooks up the sliders, Start applies the stored volumes, and from then
 * on each slider change stores the raw slider value and sends its decibel equivalent to the mixer.
 * Each path to the mixer ends in Set_mixer, which limits the value and runs it through a curve.
 */
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>The music and sound volume sliders: the record keeps the slider values, the mixer gets them through the two curves.</summary>
public sealed class Sound_Music_controller : Behaviour
{
    public const float Volume_min = Setting_ranges.Volume_min, Volume_max = Setting_ranges.Volume_max, Volume_default = 1f;

    // Configured.
    public AudioMixerGroup? Mixer_music, Mixer_sound;
    /// <summary>
    /// With the default keys, a slider at 0.25 gives -18 decibels and one at 1 gives 0.
    /// </summary>
    public AnimationCurve Volume_Curve = Default_curve();
    public AnimationCurve Volume_Curve_Sound = Default_curve();
    public Slider? slider_value_music, slider_value_sound;

    /// <summary>Slider 0..1 to decibels: silence at 0, then a curve that sounds even to the ear.</summary>
    public static AnimationCurve Default_curve() => new(
        new Keyframe(0f, -80f, 0, 0), new Keyframe(0.02f, -45f), new Keyframe(0.25f, -18f), new Keyframe(0.6f, -6f), new Keyframe(1f, 0f));

    protected override void Awake()
    {
        var mixer = AudioSystem.Of(Host).Mixer;
        // A group already configured is kept; only a null one is looked up by name.
        Mixer_music ??= mixer.FindGroup(AudioManager.Music_group);
        Mixer_sound ??= mixer.FindGroup(AudioManager.Sound_group);
        slider_value_music?.OnValueChanged.AddListener(update_slider_value_music);
        slider_value_sound?.OnValueChanged.AddListener(update_slider_value_sound);
    }

    protected override void Start() => load_setting_value();

    public void load_setting_value()
    {
        var s = SL_Data.d_Setting;
        slider_value_music?.SetValueWithoutNotify(s.Music_Mixer);
        slider_value_sound?.SetValueWithoutNotify(s.Sound_Mixer);
        // The silent assignment above skips the listeners, so the mixer is set here directly. The
        // slider's value is used if there is a slider, otherwise the record's.
        Set_mixer("Music", Mixer_music, Volume_Curve, slider_value_music?.Value ?? s.Music_Mixer);
        Set_mixer("Sound", Mixer_sound, Volume_Curve_Sound, slider_value_sound?.Value ?? s.Sound_Mixer);
    }

    public void update_slider_value_music(float value)
    {
        SL_Data.d_Setting.Music_Mixer = value;
        Set_mixer("Music", Mixer_music, Volume_Curve, value);
    }

    public void update_slider_value_sound(float value)
    {
        SL_Data.d_Setting.Sound_Mixer = value;
        Set_mixer("Sound", Mixer_sound, Volume_Curve_Sound, value);
    }

    public void Reset_all_value()
    {
        // A slider already at the default raises nothing, so the values go in directly too.
        if (slider_value_music is not null) slider_value_music.Value = Volume_default;
        if (slider_value_sound is not null) slider_value_sound.Value = Volume_default;
        update_slider_value_music(Volume_default);
        update_slider_value_sound(Volume_default);
    }

    private void Set_mixer(string parameter, AudioMixerGroup? group, AnimationCurve curve, float value)
    {
        var mixer = group?.AudioMixer ?? AudioSystem.Of(Host).Mixer;
        // The clamp limits only what the curve sees; the record keeps the value as it was
        // received.
        mixer.SetFloat(parameter, curve.Evaluate(Math.Clamp(value, Volume_min, Volume_max)));
    }
}
