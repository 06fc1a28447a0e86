/*
 * Each late update clamps the saved choice to the picture array and redraws the picture and
 * caption only when the index or the current language differs from what was last drawn.
 */
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>The settings window's picture of the chosen difference display or find effect, with its name.</summary>
public sealed class Settings_choice_preview : Behaviour
{
    public Image? picture;
    public Text? caption;
    public bool effect;

    private int shown = -1;
    private string language = "";

    /// <summary>
    /// A clamped index is never -1, so the next LateUpdate redraws even if the choice is unchanged.
    /// </summary>
    protected override void OnEnable() => shown = -1;

    protected override void LateUpdate()
    {
        var s = SL_Data.d_Setting;
        var pictures = effect ? SettingsPictures.Effects : SettingsPictures.Displays;
        int i = Math.Clamp(effect ? s.Find_system_event : s.Find_system, 0, pictures.Length - 1);
        if (i == shown && language == String_tables.Current) return;
        shown = i;
        language = String_tables.Current;
        if (picture is not null) picture.Sprite = pictures[i];
        if (caption is not null) caption.Value = String_tables.Text((effect ? SettingsContent.Effect_key : SettingsContent.Display_key) + i);
    }
}
