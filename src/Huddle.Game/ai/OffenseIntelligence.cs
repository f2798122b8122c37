using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>The four offensive intelligences: instructions with a route type, and the computer's juke timing.</summary>
public abstract partial class OffenseIntelligence : PositionIntelligence
{
    public OInstructions instructions = null!;

    public bool juked;
    public float jukingTime;

    /// <summary>Least time between two computer jukes.</summary>
    public float jukeCoolDown = 1.5f;

    protected override List<Vector2> RoutePoints => instructions.Route;

    protected override bool IsOffense => true;

    /// <summary>The route runs on along its last leg once done.</summary>
    public bool ContinuousRoute => instructions.RouteType == "continuous";
}
