namespace Difframa.Engine.UI;

/// <summary>A component told when the pointer enters its element or a child of it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
