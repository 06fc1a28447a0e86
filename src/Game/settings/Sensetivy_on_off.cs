using Difframa.Engine;

namespace Difframa.Game;

/// <summary>The in-level sensitivity window: the camera stays live while it is open, so the player tries what they set.</summary>
public sealed class Sensetivy_on_off : Behaviour
{
    // Configured.
    public bool status_sensetivy;
    public GameObject? frame_sensetivy_levels, frame_setting_levels;

    protected override void Start() => frame_sensetivy_levels?.SetActive(status_sensetivy);

    public void Setting_open_closed()
    {
        status_sensetivy = !(frame_sensetivy_levels?.ActiveSelf ?? status_sensetivy);
        frame_sensetivy_levels?.SetActive(status_sensetivy);
        frame_setting_levels?.SetActive(false);
        if (status_sensetivy)
        {
            var s = SL_Data.d_Setting;
            s.SM_Open_Setting_Sensetivy += 1;
            if (SM_manager.st is { } sm) sm.UploadScore(s.SM_Open_Setting_Sensetivy, sm.N_SM_Open_Setting_Sensetivy, false);
        }
        Input_Main.Map_Active(Input_Main.keys_Input.Game);
        // Play goes on either way, so the rewarded-hint timer the settings window paused runs again.
        PlayerPrefs.SetInt(Setting_on_off.Ad_timer_key, 0);
        PlayerPrefs.Save();
        SL_Data.st?.Save_Setting();
    }
}
