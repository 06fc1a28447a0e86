namespace Difframa.Engine.UI;

/// <summary>A component told when the pointer leaves its element or a child of it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
