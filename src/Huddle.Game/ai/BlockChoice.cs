using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>
/// Which defender a lineman takes from a list ordered by time to the ball: the first that no
/// lineman blocks yet, or whose blocker is no nearer to it and no nearer to the ball than this one.
/// </summary>
public static class BlockChoice
{
    /// <param name="candidates">Defenders in time order, each with its position.</param>
    /// <param name="blockerOf">The position of the lineman that owns a defender in the blocking map, or null.</param>
    public static T? Choose<T>(IEnumerable<(T Defender, Vector2 Position)> candidates, Func<T, Vector2?> blockerOf, Vector2 me, Vector2 ball)
        where T : class
    {
        foreach (var (defender, pos) in candidates)
        {
            if (blockerOf(defender) is not { } owner)
                return defender;
            bool asNearToHim = Vector2.Distance(me, pos) <= Vector2.Distance(owner, pos);
            bool asNearToBall = Vector2.Distance(me, ball) <= Vector2.Distance(owner, ball);
            if (asNearToHim && asNearToBall)
                return defender;
        }
        return null;
    }
}
