namespace Huddle.Platform.UI;

/// <summary>A drag ended with the pointer over the element. Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
