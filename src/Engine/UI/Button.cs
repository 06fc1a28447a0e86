namespace Difframa.Engine.UI;

/// <summary>A push button: a press and release over it raises <see cref="OnClick"/> while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Acts as a click by the player would: only while interactable and enabled.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke(Host.Log);
    }
}
