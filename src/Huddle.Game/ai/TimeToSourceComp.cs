using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

/// <summary>
/// Orders tokens by the time they take to reach <see cref="source"/> at their current velocity,
/// soonest first; a token not moving toward the source sorts last.
/// </summary>
public sealed class TimeToSourceComp : IComparer<Transform>
{
    /// <summary>Below this closing rate a token counts as not coming.</summary>
    public const float ClosingMin = 0.2f;

    public Vector2 source;

    public TimeToSourceComp(Vector2 source) => this.source = source;

    public int Compare(Transform? t1, Transform? t2) => Time(t1).CompareTo(Time(t2));

    private float Time(Transform? t)
    {
        if (t is null)
            return float.MaxValue;
        var velocity = t.Entity.GetComponent<Body>()?.Velocity ?? Vector2.zero;
        return TimeToSource(t.Position, velocity, source);
    }

    /// <summary>Distance over speed when the token closes on the source, else the largest float.</summary>
    public static float TimeToSource(Vector2 position, Vector2 velocity, Vector2 source)
    {
        if (!(Vector2.Dot(velocity, source - position) > ClosingMin))
            return float.MaxValue;
        return Vector2.Distance(position, source) / MathF.Max(velocity.magnitude, 0.001f);
    }
}
