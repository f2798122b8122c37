using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

/// <summary>
/// What the six position intelligences have in common: the state every token carries for its one
/// play, the set-up that turns ratings into motion, the route and the easing step. Callers still
/// pick the concrete class by the token's name ("qb", "rb", "wr", "ol", "dl", "db"); the files of
/// this class are split by role (set-up, user control, knock-down, contacts, carrier, pursuit).
/// </summary>
public abstract partial class PositionIntelligence : Component, IUpdate
{
    public int multiplier;
    public Color primary;
    public Color secondary;

    /// <summary>The match field root, the token's grandparent.</summary>
    public Entity? gameManager;

    /// <summary>The field's "Ball".</summary>
    public Entity? ball;

    /// <summary>The token's own body, taken on its first frame.</summary>
    public Body? rb;

    /// <summary>The camera rig's controller, found on "CameraParent" on the first frame.</summary>
    public CameraControl? cameraControl;

    /// <summary>The route in world positions, built once by <see cref="SetUp"/>.</summary>
    public List<Vector3> convertedPositions = new();

    /// <summary>The next route point to reach; the route is done once it is at least the route's length.</summary>
    public int targetIndex;

    /// <summary>The route point last left: the token's own spot at set-up, then each reached point but the last.</summary>
    public Vector3 prevPos;

    public float convertedSpeed;
    public float convertedSize;

    public float targetedDistance = 0.05f;
    public float possessionDistance = 0.1f;

    public bool playInProgress;
    public bool hasBall;
    public bool canBreakTackle = true;

    public bool pancaked;
    public float pancakeTime;
    public float pancakeDirection;

    public bool controlled;
    public bool swiped;
    public Vector2 swipedDirection;

    public bool diving;
    public float jukeY;

    /// <summary>The player whose ratings drive the token, as the common interface.</summary>
    public abstract IPlayer Rated { get; }

    /// <summary>The route of the token's instructions, in play units.</summary>
    protected abstract List<Vector2> RoutePoints { get; }

    /// <summary>+direction for the offense, -direction for the defense.</summary>
    protected abstract bool IsOffense { get; }

    /// <summary>The route is finished (a route without points is finished from the start).</summary>
    public bool RouteDone => targetIndex >= convertedPositions.Count;
}
