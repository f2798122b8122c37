using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>On a route's arrow: a press makes the route end in a stop bar.</summary>
public sealed class ContinueClick : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) =>
        Entity.Parent?.Parent?.GetComponent<PlayerCircle>()?.SwitchRouteType(false);
}
