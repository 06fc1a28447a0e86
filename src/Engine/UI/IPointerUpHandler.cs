namespace Difframa.Engine.UI;

/// <summary>A component told when the pointer is released on its element or a child of it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
