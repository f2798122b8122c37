using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

public sealed partial class OLIntelligence
{
    private readonly List<Transform> candidates = new();

    /// <summary>
    /// The defender this lineman should block: on a run play any rusher in reach, on a pass play
    /// only those across the line while the quarterback holds the ball; soonest to the ball first,
    /// skipping one a nearer teammate already has.
    /// </summary>
    public Transform? PlayerToBlock()
    {
        bool run = IsRunPlay;
        if (!run && BallState.Player?.Name != IntelligenceNames.Quarterback)
            return null;
        float line = LineOfScrimmageX * Direction;
        float reach = GameUtility.BlockingRadius();
        candidates.Clear();
        foreach (var token in Unit(IntelligenceNames.Defense))
        {
            if (!IsDefender(token) || IntelligenceOf(token) is not { pancaked: false })
                continue;
            Vector2 at = token.Transform.Position;
            if (!run && !(at.x * Direction <= line))
                continue;
            if (Vector2.Distance(at, Position) < reach)
                candidates.Add(token.Transform);
        }
        if (candidates.Count == 0)
            return null;
        Vector2 ballAt = ball!.Transform.Position;
        candidates.Sort(new TimeToSourceComp(ballAt));
        var map = Manager.playersBeingBlocked;
        return BlockChoice.Choose(
            candidates.Select(t => (t, (Vector2)t.Position)),
            d => map.TryGetValue(d, out var owner) ? owner.Position : null,
            Position,
            ballAt);
    }
}
