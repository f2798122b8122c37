using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

// Man coverage, pass-blocking slots and the block map the linemen publish.
public sealed partial class GameManager : ILateUpdate
{
    /// <summary>Pairs the man defenders with the eligible receivers; writes their man player.</summary>
    public void AssignManCoverages() { }

    /// <summary>Cost of a pairing, entry k with entry k.</summary>
    public float TotalDistanceBetweenPairs(List<Transform> defenders, List<Transform> receivers) => 0f;

    /// <summary>The same cost against points.</summary>
    public float TotalDistanceBetweenPairs(List<Transform> blockers, List<Vector2> slots) => 0f;

    /// <summary>Gives every pass blocker a slot in front of the quarterback.</summary>
    public void AssignPassBlocking() { }

    /// <summary>Rebuilds the block map after every token has published its choice.</summary>
    public void LateUpdate() { }
}
