using Huddle.Platform.Core;

namespace Huddle.Game.Model;

/// <summary>One offensive player's part in a play: start, route and what he does after the route.</summary>
public class OInstructions
{
    public List<SerializableVector2> sRoute = new();
    public SerializableVector2? sStartPos;

    public OInstructions(List<Vector2> route, string routeType, Vector2 start)
    {
        Route = route;
        RouteType = routeType.Contains("con", StringComparison.Ordinal) ? "continuous" : "stop";
        StartPos = start;
    }

    /// <summary>"continuous" (keeps running after the last point) or "stop".</summary>
    public string RouteType { get; set; }

    /// <summary>A fresh list on every read; assigning stores copies of the points.</summary>
    public List<Vector2> Route
    {
        get => Instruction.ReadRoute(sRoute);
        set => sRoute = Instruction.StoreRoute(value);
    }

    public Vector2 StartPos
    {
        get => sStartPos?.Vector2 ?? Vector2.zero;
        set => Instruction.Store(ref sStartPos, value);
    }
}
