namespace Huddle.Platform.UI;

/// <summary>The wheel turned over the element. Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
