namespace Huddle.Platform.UI;

/// <summary>The primary button went up after going down over the element. Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
