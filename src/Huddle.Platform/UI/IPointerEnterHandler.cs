namespace Huddle.Platform.UI;

/// <summary>The pointer came over the element (or a descendant). Implemented by components; the event goes to the nearest entity up from the hit one that has a handler.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
