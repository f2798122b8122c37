namespace Huddle.Platform.UI;

/// <summary>The pointer moved while the element is being dragged. Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
