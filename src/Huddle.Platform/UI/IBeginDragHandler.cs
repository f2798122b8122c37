namespace Huddle.Platform.UI;

/// <summary>The pointer moved past the drag threshold while held after a press on the element. Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
