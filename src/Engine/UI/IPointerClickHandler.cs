namespace Difframa.Engine.UI;

/// <summary>A component told when the pointer clicks (pressed and released over the same element) on its element or a child of it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
