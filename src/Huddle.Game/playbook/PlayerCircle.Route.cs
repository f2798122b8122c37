using Huddle.Game.Frontend;
using Huddle.Platform.Core;

namespace Huddle.Game.Playbooks;

public sealed partial class PlayerCircle
{
    /// <summary>Replaces the end marker: an arrow for a continuous route, a stop bar otherwise (always on defence).</summary>
    public void SwitchRouteType(bool continuous)
    {
        continuousRoute = continuous && Type != PlaybookNames.Defense;
        DestroyMarkers();
        PlaceMarker(continuousRoute, EndOfRoute, MarkerTurn(EndOfRoute, OneBeforeEnd));
        PlaybookSounds.SmallBop(Scene);
    }

    // Dots at fixed spacing along the line to the pointer, as many as fit; the marker stays on the end.
    private void ExtendRoute()
    {
        var start = EndOfRoute;
        var p = Input.PointerPosition;
        var target = new Vector3(p.x, p.y, Transform.Position.z);
        float spacing = distanceBetweenDots;
        if (spacing > 0f)
        {
            while (RouteDots.ChildCount < Playbook.maxRouteLength && Vector3.Distance(target, EndOfRoute) >= spacing)
            {
                var next = EndOfRoute + (target - EndOfRoute).normalized * spacing;
                PlaceDot(next).GetComponent<GrowOnStart>()?.StartGrow();
                PlaybookSounds.SmallBop(Scene);
                EndOfRoute = next;
                SwitchRouteType(Type != PlaybookNames.Defense);
            }
        }
        float turn = MarkerTurn(start, OneBeforeEnd);
        foreach (var child in RouteDots.Children)
        {
            if (child.Name is PlaybookNames.Stop or PlaybookNames.Arrow)
            {
                child.Transform.Position = EndOfRoute;
                child.Transform.Rotation = turn;
            }
        }
    }
}
