using Huddle.Platform.Core;

namespace Huddle.Game.Model;

/// <summary>One defender's part in a play: start, route and coverage.</summary>
public class DInstructions
{
    public List<SerializableVector2> sRoute = new();
    public SerializableVector2? sZoneSize;
    public SerializableVector2? sStartPos;

    public DInstructions(List<Vector2> route, string coverageType, Vector2 zoneSize, Vector2 start)
        : this(route, coverageType, start)
    {
        ZoneSize = zoneSize;
    }

    public DInstructions(List<Vector2> route, string coverageType, Vector2 start)
    {
        Route = route;
        CoverageType = coverageType.Contains("zo", StringComparison.Ordinal) ? "zone"
            : coverageType.Contains("ma", StringComparison.Ordinal) ? "man"
            : "follow ball";
        StartPos = start;
    }

    public DInstructions(List<Vector2> route, Vector2 start) : this(route, "follow ball", start) { }

    public DInstructions(Vector2 start) : this(new List<Vector2>(), start) { }

    /// <summary>"zone", "man" or "follow ball".</summary>
    public string CoverageType { get; set; }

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

    /// <summary>Full width and height of the zone ellipse in play units; zero when none was given.</summary>
    public Vector2 ZoneSize
    {
        get => sZoneSize?.Vector2 ?? Vector2.zero;
        set => Instruction.Store(ref sZoneSize, value);
    }
}
