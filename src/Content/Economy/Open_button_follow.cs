using Difframa.Engine;

namespace Difframa.Content.Economy;

/// <summary>The test screens' open button: shown only while its panel is closed.</summary>
internal sealed class Open_button_follow : Behaviour
{
    public GameObject? button;
    public GameObject? panel;

    protected override void LateUpdate()
    {
        if (button is null || panel is null) return;
        bool show = !panel.ActiveSelf;
        if (button.ActiveSelf != show) button.SetActive(show);
    }
}
