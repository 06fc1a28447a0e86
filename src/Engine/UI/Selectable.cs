namespace Difframa.Engine.UI;

/// <summary>
/// Base of the widgets the player operates. It follows the pointer (hovered, pressed) and tints
/// its <see cref="TargetGraphic"/> by state: normal, highlighted under the pointer, pressed, or
/// the disabled look when not <see cref="Interactable"/>. A widget that is not interactable
/// still catches the pointer (the click goes nowhere, not to the world).
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Color currentTint = Color.White;
    private bool tintKnown;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }

    public SelectionState CurrentState =>
        !Interactable ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerDown || IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether a press or click now would act.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        tintKnown = false;
        if (TargetGraphic is not null) TargetGraphic.TintColor = Color.White;
    }

    protected internal override void LateUpdate()
    {
        if (TargetGraphic is null) return;
        var target = CurrentState switch
        {
            SelectionState.Disabled => Colors.Disabled,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Highlighted => Colors.Highlighted,
            _ => Colors.Normal,
        } * Colors.ColorMultiplier;
        if (!tintKnown || Colors.FadeDuration <= 0) currentTint = target;
        else currentTint = Color.Lerp(currentTint, target, Time.UnscaledDeltaTime / Colors.FadeDuration + 0.0001f);
        tintKnown = true;
        TargetGraphic.TintColor = currentTint;
    }

    public virtual void OnPointerEnter(PointerEventData e) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData e) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable()) IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPointerDown = false;
}
