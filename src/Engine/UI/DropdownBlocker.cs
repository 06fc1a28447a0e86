namespace Difframa.Engine.UI;

/// <summary>The clear cover behind an open drop-down list: a click on it closes the list.</summary>
internal sealed class DropdownBlocker : Behaviour, IPointerClickHandler
{
    public Dropdown? Owner { get; set; }

    public void OnPointerClick(PointerEventData e) => Owner?.Hide();
}
