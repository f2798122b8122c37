using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;

namespace Huddle.Game.AI;

public sealed partial class OLIntelligence
{
    /// <summary>A lineman this close to the ball at set-up is the centre.</summary>
    public const float CentreReach = 2f;

    /// <summary>Speed of the snapped ball, back toward the quarterback.</summary>
    public const float SnapSpeed = 5f;

    protected override void SetUpOwnState()
    {
        playerToBlock = null;
        snapCoolDown = 1f;
    }

    /// <summary>
    /// The centre pick: the ball rests on every lineman that starts by it in turn, so with two the
    /// one set up last holds it.
    /// </summary>
    protected override void SetUpEnd()
    {
        if (ball is null || Vector2.Distance(Position, ball.Transform.Position) >= CentreReach * GameUtility.oneYard)
            return;
        center = true;
        BallState.Player = Entity;
    }

    /// <summary>The snap: the centre lets the ball go back to the quarterback and may not take it again for a second.</summary>
    protected override void OnStartPlay()
    {
        if (!center || ball is null)
        {
            snapCoolDown = 0f;
            return;
        }
        BallState.Player = null;
        var right = (Vector2)Transform.Right;
        if (ball.GetComponent<Body>() is { } body)
            body.Velocity = right * (-Direction) * SnapSpeed;
        Manager.SpawnEffect(Transform.Position, "snap");
        Sound(s => s.PlayThrow());
        snapCoolDown = 1f;
    }
}
