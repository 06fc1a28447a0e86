namespace Difframa.Engine.UI;

/// <summary>A component told every frame in which the pointer that pressed it moves while held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
