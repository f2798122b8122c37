using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>A diagnostic: a press on its object pushes its own body toward the object's left.</summary>
public sealed class TestAddForce : Component, IPointerDownHandler
{
    public float force = 1000f;

    public void OnPointerDown(PointerEventData eventData)
    {
        var right = Transform.Right;
        GetComponent<Body>()?.AddForce(new Vector2(-right.x, -right.y) * force);
    }
}
