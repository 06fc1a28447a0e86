using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>
/// The accessibility rows of the settings window: colour-safe marks, the text size and reduced
/// motion. Each choice applies and is stored the moment it is made; the rows show the stored
/// choices whenever the window opens.
/// </summary>
public sealed class Accessibility_panel : Behaviour
{
    public Toggle? marks;
    public Dropdown? text_size;
    public Toggle? reduce_motion;

    private Accessibility_settings Settings => Accessibility_settings.Of(Host);

    protected override void Awake()
    {
        marks?.OnValueChanged.AddListener(on => Settings.Set_colour_safe_marks(on));
        reduce_motion?.OnValueChanged.AddListener(on => Settings.Set_reduce_motion(on));
        text_size?.OnValueChanged.AddListener(i => Settings.Set_text_size(Accessibility_settings.Text_sizes[Math.Clamp(i, 0, Accessibility_settings.Text_sizes.Length - 1)]));
    }

    protected override void OnEnable()
    {
        Language_controller.Subscribe_Language_update(Show);
        Settings.Changed += Show;
        Show();
    }

    protected override void OnDisable()
    {
        Language_controller.Unsubscribe_Language_update(Show);
        Settings.Changed -= Show;
    }

    private void Show()
    {
        var s = Settings;
        marks?.SetIsOnWithoutNotify(s.Colour_safe_marks);
        reduce_motion?.SetIsOnWithoutNotify(s.Reduce_motion);
        if (text_size is null) return;
        text_size.ClearOptions();
        text_size.AddOptions(Accessibility_settings.Text_sizes.Select(p => String_tables.Format("settings.access.size", p)));
        text_size.SetValueWithoutNotify(Array.IndexOf(Accessibility_settings.Text_sizes, s.Text_size));
        text_size.RefreshShownValue();
    }
}
