namespace Huddle.Platform.UI;

/// <summary>The primary button went up while the element was being dragged. Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
