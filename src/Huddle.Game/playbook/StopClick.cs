using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>On a route's stop bar: a press makes an offensive route run on (an arrow); a defensive one keeps its stop.</summary>
public sealed class StopClick : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) =>
        Entity.Parent?.Parent?.GetComponent<PlayerCircle>()?.SwitchRouteType(true);
}
