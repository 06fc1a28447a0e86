using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>
/// The settings window inside a level: one toggle for its button, its close button and Escape.
/// While it is open its own map is live and the rewarded-hint timer waits.
/// </summary>
public sealed class Setting_on_off : Behaviour
{
    public const string Ad_timer_key = "AdTimer";

    // Configured.
    public bool status_setting;
    public GameObject? frame_setting_levels, frame_main_menu_levels;

    public InputAction? Escape_button_setting;

    protected override void Awake() => Escape_button_setting = Input_Main.keys_Input.Setting_Level.Escape;

    protected override void OnEnable()
    {
        if (Escape_button_setting is not null) Escape_button_setting.Started += IM_Setting_open_closed;
    }

    protected override void OnDisable()
    {
        if (Escape_button_setting is not null) Escape_button_setting.Started -= IM_Setting_open_closed;
    }

    protected override void Start() => frame_setting_levels?.SetActive(status_setting);

    public void Setting_open_closed()
    {
        status_setting = !(frame_setting_levels?.ActiveSelf ?? status_setting);
        frame_setting_levels?.SetActive(status_setting);
        frame_main_menu_levels?.SetActive(false);
        PlayerPrefs.SetInt(Ad_timer_key, status_setting ? 1 : 0);
        PlayerPrefs.Save();
        Input_Main.Map_Active(status_setting ? Input_Main.keys_Input.Setting_Level : Input_Main.keys_Input.Game);
        SL_Data.st?.Save_Setting();
    }

    public void IM_Setting_open_closed(InputAction.CallbackContext context)
    {
        if (Settings_input.Mine(context, Host)) Setting_open_closed();
    }
}
