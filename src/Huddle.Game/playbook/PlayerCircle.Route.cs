using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Playbooks;

public sealed partial class PlayerCircle
{
    /// <summary>Clears the old route and starts a new one at the token.</summary>
    public void StartRoute()
    {
        foreach (var child in routeDots.Children)
        {
            if (child.CompareTag(PlaybookNames.RouteTag))
                child.Destroy();
        }
        EndOfRoute = Transform.Position;
        drawingRoute = true;
        loadedRoute = null;
    }

    /// <summary>Replaces the end marker: an arrow for a continuous route, a stop bar otherwise (always on defence).</summary>
    public void SwitchRouteType(bool continuous)
    {
        continuousRoute = continuous && Type != PlaybookNames.Defense;
        DestroyMarkers();
        PlaceMarker(continuousRoute, EndOfRoute, MarkerTurn(EndOfRoute, OneBeforeEnd));
        PlaybookSounds.SmallBop(Scene);
    }

    /// <summary>Makes the end marker, the last child of "Route Dots": an "Arrow" or a "Stop".</summary>
    internal Entity PlaceMarker(bool continuous, Vector3 at, float turn)
    {
        var marker = Engine.Templates.Instantiate(continuous ? PlaybookNames.Continue : PlaybookNames.Stop, at, turn, routeDots);
        marker.Name = continuous ? PlaybookNames.Arrow : PlaybookNames.Stop;
        marker.Tag = PlaybookNames.RouteTag;
        return marker;
    }

    /// <summary>Makes a route dot at a world position.</summary>
    internal Entity PlaceDot(Vector3 at)
    {
        var dot = Engine.Templates.Instantiate(PlaybookNames.RouteDot, at, Transform.Rotation, routeDots);
        dot.Tag = PlaybookNames.RouteTag;
        return dot;
    }

    /// <summary>The turn about z that points a marker's up direction from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float MarkerTurn(Vector3 to, Vector3 from) => MathF.Atan2(to.x - from.x, to.y - from.y) * -Mathx.Rad2Deg;

    /// <summary>The route's end (its last element, or the token) and the element before it.</summary>
    private void FindRouteEnds()
    {
        var own = Transform.Position;
        EndOfRoute = own;
        var children = routeDots.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroying)
                EndOfRoute = children[i].Transform.Position;
        }
        OneBeforeEnd = own;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.IsDestroying && c.Transform.Position != EndOfRoute)
                OneBeforeEnd = c.Transform.Position;
        }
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
            while (routeDots.ChildCount < Playbook.maxRouteLength && Vector3.Distance(target, EndOfRoute) >= spacing)
            {
                var next = EndOfRoute + (target - EndOfRoute).normalized * spacing;
                PlaceDot(next).GetComponent<GrowOnStart>()?.StartGrow();
                PlaybookSounds.SmallBop(Scene);
                EndOfRoute = next;
                SwitchRouteType(Type != PlaybookNames.Defense);
            }
        }
        float turn = MarkerTurn(start, OneBeforeEnd);
        foreach (var child in routeDots.Children)
        {
            if (child.Name is PlaybookNames.Stop or PlaybookNames.Arrow)
            {
                child.Transform.Position = EndOfRoute;
                child.Transform.Rotation = turn;
            }
        }
    }

    private void DestroyMarkers()
    {
        foreach (var child in routeDots.Children)
        {
            if (child.Name is PlaybookNames.Stop or PlaybookNames.Arrow)
                child.Destroy();
        }
    }

    /// <summary>The dots of the route in order (the end marker left out).</summary>
    public IEnumerable<Entity> Dots()
    {
        foreach (var child in routeDots.Children)
        {
            if (!child.IsDestroying && child.Name is not (PlaybookNames.Stop or PlaybookNames.Arrow))
                yield return child;
        }
    }
}
