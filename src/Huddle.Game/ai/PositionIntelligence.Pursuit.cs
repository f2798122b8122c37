using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    /// <summary>The token that holds the ball when it is a defender (after an interception or a recovery).</summary>
    protected Entity? DefensiveHolder()
    {
        var holder = BallState.Player;
        return holder?.Parent?.Name == IntelligenceNames.Defense ? holder : null;
    }

    /// <summary>
    /// Runs at the pursuit point on <paramref name="runner"/>'s path toward the line <paramref name="k"/>
    /// yards from the centre; with <paramref name="postCheck"/> a runner going backward (or, with
    /// <paramref name="slowerThan"/>, a slow one) is chased directly.
    /// </summary>
    protected void ChaseRunner(Entity runner, float k, bool postCheck = false, float slowerThan = 0f)
    {
        Vector2 at = runner.Transform.Position;
        var v = runner.GetComponent<Body>()?.Velocity ?? Vector2.zero;
        Vector2 point = at;
        bool direct = postCheck && (Pursuit.RunsBackward(v, Direction) || v.magnitude < slowerThan);
        if (!direct)
            point = Pursuit.PursuitPoint(at, v, Position, Velocity, convertedSpeed, Pursuit.EndX(FieldCentre.x, k, Direction));
        Ease((point - Position).normalized * convertedSpeed);
    }

    /// <summary>Runs for a free ball: its landing spot, or the catcher's line beyond it when too late.</summary>
    protected void ChaseBall()
    {
        var target = Pursuit.BallChasePoint(ball!.Transform.Position, BallState.rb.Velocity, BallState.finishPos, Position, convertedSpeed,
            Pursuit.EndX(FieldCentre.x, Pursuit.AttackedGoal, Direction));
        Ease((target - Position).normalized * convertedSpeed);
    }
}
