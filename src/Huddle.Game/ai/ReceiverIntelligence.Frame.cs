using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

public abstract partial class ReceiverIntelligence
{
    /// <summary>The runningback refreshes its ring after the animators, so not while it dives.</summary>
    protected virtual bool RingAfterAnimators => false;

    /// <summary>
    /// One frame of a receiver: knocked down, dead ball, dive; then the move (carry, swipe, chase
    /// an interceptor, or pass, reach and route), facing, the carrier's decisions and the catch.
    /// </summary>
    protected override void FrameStep()
    {
        if (KnockedDownStep())
            return;
        playInProgress = Manager.playInProgress;
        if (!playInProgress)
        {
            Velocity = Vector2.zero;
            return;
        }
        if (!RingAfterAnimators)
            SetChildActive(IntelligenceNames.ControlCircle, controlled);
        if (DivingStep())
            return;
        SetChildActive(IntelligenceNames.ParticleSystem, hasBall);
        ForEachAnimator(a => a.SetBool("HasBall", hasBall));
        if (RingAfterAnimators)
            SetChildActive(IntelligenceNames.ControlCircle, controlled);
        FindThreat();
        Move();
        FaceVelocity();
        AnimateRunning();
        CarrierDecisions(hints: true);
        TryCatch();
    }

    private void Move()
    {
        if (hasBall)
        {
            swiped = false;
        }
        else if (swiped)
        {
            Ease(swipedDirection * convertedSpeed);
            return;
        }
        if (DefensiveHolder() is { } holder)
        {
            ChaseRunner(holder, Pursuit.OwnGoal);
            return;
        }
        MoveWithBallInPlay();
    }

    /// <summary>The move once neither a swipe nor an interception decides it.</summary>
    protected virtual void MoveWithBallInPlay()
    {
        if (hasBall)
            SteerCarrier();
        else
            MoveOffBall();
    }

    /// <summary>Without the ball: converge on a pass, stop beyond the quarterback's reach, or run the route.</summary>
    protected void MoveOffBall()
    {
        if (BallState.inAir && ConvergeOnPass())
            return;
        if (ReachRule())
            return;
        if (!RunRouteLeg())
            FinishedRoute();
    }

    /// <summary>A pass the token cannot meet on its own path sends it to the landing spot.</summary>
    private bool ConvergeOnPass()
    {
        Vector2 ballAt = ball!.Transform.Position;
        float ballSpeed = BallState.rb.Velocity.magnitude;
        if (ballSpeed == 0f)
            ballSpeed = BallState.currentSpeed;
        float ballTime = Vector2.Distance(ballAt, BallState.finishPos) / ballSpeed;
        var arrival = PassConvergence.ArrivalPoint(Position, convertedPositions, targetIndex, prevPos, ContinuousRoute, Velocity.magnitude, ballTime);
        if (!PassConvergence.ShouldConverge(ballAt, arrival, possessionDistance))
            return false;
        ClearRoute();
        Ease(PassConvergence.ConvergeTarget(Position, BallState.finishPos, targetedDistance, convertedSpeed));
        return true;
    }

    /// <summary>The own quarterback token, if the play has one.</summary>
    protected QBIntelligence? OwnQuarterback()
    {
        foreach (var token in Unit(IntelligenceNames.Offense))
        {
            if (token.Name == IntelligenceNames.Quarterback && token.GetComponent<QBIntelligence>() is { } qb)
                return qb;
        }
        return null;
    }

    /// <summary>The ball is loose or in the quarterback's hands, so a pass may still come.</summary>
    protected bool BallFreeOrWithQuarterback(out bool withQuarterback)
    {
        var holder = BallState.Player;
        withQuarterback = holder?.Name == IntelligenceNames.Quarterback;
        return holder is null || withQuarterback;
    }

    /// <summary>Farther from the quarterback than his longest pass.</summary>
    protected bool BeyondReach(QBIntelligence qb) => Vector2.Distance(Position, qb.Transform.Position) > qb.maxDistance;

    /// <summary>
    /// A receiver beyond its quarterback's longest pass stops once he holds the ball, and coasts
    /// while it is loose. A play without a quarterback has no reach to keep to.
    /// </summary>
    protected virtual bool ReachRule()
    {
        if (!stopAtMax)
        {
            if (OwnQuarterback() is not { } qb || hasBall || !BeyondReach(qb) || !BallFreeOrWithQuarterback(out _))
                return false;
        }
        BallFreeOrWithQuarterback(out bool withQuarterback);
        if (withQuarterback && !stopAtMax)
        {
            stopAtMax = true;
            ClearRoute();
        }
        if (stopAtMax)
            Ease(Vector2.zero);
        return true;
    }

    /// <summary>A finished route: run on along the last leg (continuous) or stand at its end (stop).</summary>
    protected virtual void FinishedRoute()
    {
        if (ContinuousRoute && RoomToRunOn() && LastLeg() is { } leg)
            Ease(leg * convertedSpeed);
        else
            Ease(Vector2.zero);
    }

    /// <summary>One try per play at a ball in reach; one handed over is always held.</summary>
    private void TryCatch()
    {
        if (attemptedCatch || !BallWithinGrasp(out bool handed))
            return;
        bool rolled = !handed && RollHolds(convertedHands);
        if (handed || rolled || CatchAlwaysHolds)
            CatchBall();
        else
            DropBall();
        attemptedCatch = true;
    }

    /// <summary>A runningback's catch on a run play never fails.</summary>
    protected virtual bool CatchAlwaysHolds => false;

    protected override void CreditCatch()
    {
        if (IsRunPlay)
            return;
        AddGameStat(quarterback, "Completions");
        AddGameStat(Rated, "Catches");
        passCaught = true;
        CollisionBurst();
    }

    protected override void CreditDrop() => AddGameStat(Rated, "Drops");

    /// <summary>The token is the play's designated runner (on a run play, the one eligible).</summary>
    protected bool IsEligible() => Manager.elligibleReceivers.Contains(Entity);

    /// <summary>Any defender, down or not, within <paramref name="yards"/>.</summary>
    protected bool DefenderWithin(float yards)
    {
        foreach (Entity token in Unit(IntelligenceNames.Defense))
        {
            if (IsDefender(token) && Vector2.Distance(token.Transform.Position, Position) < yards * Model.GameUtility.oneYard)
                return true;
        }
        return false;
    }
}
