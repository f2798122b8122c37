namespace Huddle.Platform.UI;

/// <summary>The primary button went down and up over the same element. Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
