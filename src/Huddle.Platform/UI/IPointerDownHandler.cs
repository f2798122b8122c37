namespace Huddle.Platform.UI;

/// <summary>The primary button went down over the element. Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
