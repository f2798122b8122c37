using Huddle.Platform.Core;

namespace Huddle.Game.AI;

public sealed partial class RBIntelligence
{
    /// <summary>On a run play a defender this close lets the runner juke behind the line.</summary>
    public const float JukeTriggerYards = 5f;

    protected override bool RingAfterAnimators => true;

    protected override bool CatchAlwaysHolds => runPlay;

    /// <summary>
    /// On a run play the designated runner waits for the pitch, then carries along its route until
    /// the ball is across the line or it has juked, then runs free.
    /// </summary>
    protected override void MoveWithBallInPlay()
    {
        if (runPlay && hasBall)
        {
            if (!BallState.acrossLOS && jukeY == 0f)
                MoveOffBall();
            else
                SteerCarrier();
            return;
        }
        if (runPlay && IsEligible())
        {
            Ease(Vector2.zero);
            return;
        }
        base.MoveWithBallInPlay();
    }

    /// <summary>
    /// A runningback beyond its quarterback's reach stops whether or not he holds the ball yet;
    /// it never coasts.
    /// </summary>
    protected override bool ReachRule()
    {
        if (!stopAtMax)
        {
            if (OwnQuarterback() is not { } qb || !BeyondReach(qb) || !BallFreeOrWithQuarterback(out _))
                return false;
        }
        stopAtMax = true;
        ClearRoute();
        Ease(Vector2.zero);
        return true;
    }

    /// <summary>A run-play carrier past its last route point keeps straight on, reaching speed slowly.</summary>
    protected override void FinishedRoute()
    {
        if (runPlay && hasBall)
            Ease(Forward * convertedSpeed, CarrierSteering.SlowRate);
        else
            base.FinishedRoute();
    }

    /// <summary>Behind the line a runner jukes only on a run play with a defender close by.</summary>
    protected override bool JukeAllowed() => BallState.acrossLOS || (runPlay && DefenderWithin(JukeTriggerYards));

    protected override void CreditCatch()
    {
        if (runPlay)
        {
            AddGameStat(player, "Rushes");
            return;
        }
        base.CreditCatch();
    }
}
