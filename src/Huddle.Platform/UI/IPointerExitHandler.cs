namespace Huddle.Platform.UI;

/// <summary>The pointer left the element and its descendants. Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
