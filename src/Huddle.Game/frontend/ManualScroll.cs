/*
 * Turns pointer drags into movement of the parent entity: a drag's start stores the pointer, and
 * each drag event then shifts the parent.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Moves its parent with the dragging pointer, along <see cref="direction"/> only.</summary>
public sealed class ManualScroll : Component, IBeginDragHandler, IDragHandler
{
    public Vector2 startPos;
    public Vector2 direction = new(0f, 1f);

    public void OnBeginDrag(PointerEventData eventData) => OnDragStart(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Drag(eventData.Position);

    public void OnDragStart(Vector2 pointer) => startPos = pointer;

    public void Drag(Vector2 pointer)
    {
        if (Entity.Parent is { } parent)
        {
            var t = parent.Transform;
            // Subtracting start minus pointer adds the pointer's travel: from y 100 to 130,
            // direction.y 1 raises y by 30.
            t.Position -= new Vector3(direction.x * (startPos.x - pointer.x), direction.y * (startPos.y - pointer.y), 0f);
        }
        startPos = pointer;
    }
}
