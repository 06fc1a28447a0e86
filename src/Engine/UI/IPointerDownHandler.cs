namespace Difframa.Engine.UI;

/// <summary>A component told when the pointer is pressed on its element or a child of it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
