namespace Difframa.Engine.UI;

/// <summary>
/// An on/off switch. A click flips <see cref="IsOn"/>. Setting <see cref="IsOn"/> to a different
/// value, from code or by a click, raises <see cref="OnValueChanged"/> with the new state;
/// <see cref="SetIsOnWithoutNotify"/> changes it silently. <see cref="Graphic"/> (the check
/// mark) is shown exactly while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn = true;

    public UiValueEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    protected internal override void Awake()
    {
        base.Awake();
        Show();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        Show();
        if (notify) OnValueChanged.Invoke(value, GameObject.Host.Log);
    }

    private void Show()
    {
        if (Graphic is not null) Graphic.Enabled = isOn;
    }
}
