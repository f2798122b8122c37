using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

public sealed partial class OLIntelligence
{
    /// <summary>A pass-play lineman this close to his quarterback turns on a rusher it chose.</summary>
    public const float PocketYards = 5f;

    /// <summary>How much a lineman running free bends toward the middle.</summary>
    public const float BendTowardMiddle = 0.5f;

    /// <summary>
    /// One frame of a lineman: choose whom to block, then carry, follow a swipe, chase an
    /// interceptor, block, hold the pass-block line or run the route; then try for a loose ball.
    /// </summary>
    protected override void FrameStep()
    {
        if (snapCoolDown > 0f)
            snapCoolDown -= Time.DeltaTime;
        if (KnockedDownStep())
            return;
        playInProgress = Manager.playInProgress;
        if (!playInProgress)
        {
            Velocity = Vector2.zero;
            return;
        }
        SetChildActive(IntelligenceNames.ControlCircle, controlled);
        hasBall = BallState.Player == Entity;
        FindThreat();
        CarrierDecisions(hints: false);
        playerToBlock = PlayerToBlock();
        Move();
        AnimateRunning();
        TryTakeBall();
    }

    private void Move()
    {
        if (hasBall)
        {
            swiped = false;
            SteerCarrier();
            return;
        }
        if (swiped)
        {
            Ease(swipedDirection * convertedSpeed);
            return;
        }
        if (DefensiveHolder() is { } holder)
        {
            ChaseRunner(holder, Pursuit.OwnGoal);
            return;
        }
        bool run = IsRunPlay;
        var qb = Manager.currentQB;
        if (playerToBlock is { } rusher
            && (run || (qb is not null && Vector2.Distance(Position, qb.Transform.Position) < PocketYards * GameUtility.oneYard)))
        {
            Ease(((Vector2)rusher.Position - Position).normalized * convertedSpeed, 2f * GameUtility.Acc());
            StepToRouteEnd();
            return;
        }
        // A lineman still on its route (a pull) runs it before it joins the line, so it never
        // heads for its own quarterback; a play without one has no line to form.
        if (!run && qb is not null && RouteDone && !Manager.elligibleReceivers.Contains(Entity))
        {
            passBlockPos = qb.Transform.Position;
            Manager.AssignPassBlocking();
            Ease((passBlockPos - Position).normalized * convertedSpeed);
            return;
        }
        if (!RunRouteLeg())
            FinishedRoute();
    }

    /// <summary>
    /// A finished continuous route runs on along its last leg, bending toward the middle with no
    /// defender ahead; otherwise the lineman settles on its last point or stops.
    /// </summary>
    private void FinishedRoute()
    {
        if (ContinuousRoute && RoomToRunOn() && LastLeg() is { } leg)
        {
            if (!DefenderAhead())
            {
                float centreY = FieldCentre.y;
                if (centreY > Position.y)
                    leg.y += BendTowardMiddle;
                else if (centreY < Position.y)
                    leg.y -= BendTowardMiddle;
                leg = leg.normalized;
            }
            Ease(leg * convertedSpeed);
            return;
        }
        int n = convertedPositions.Count;
        if (n >= 2 && Vector3.Distance(Transform.Position, convertedPositions[^1]) < targetedDistance)
            Ease(((Vector2)convertedPositions[^1] - Position).normalized * convertedSpeed);
        else
            Ease(Vector2.zero);
    }

    private bool DefenderAhead()
    {
        float mine = Position.x * Direction;
        foreach (var token in Unit(IntelligenceNames.Defense))
        {
            if (IsDefender(token) && token.Transform.Position.x * Direction > mine)
                return true;
        }
        return false;
    }

    /// <summary>One try per play at a ball handed over or loose within reach, once the snap's pause is over.</summary>
    private void TryTakeBall()
    {
        if (snapCoolDown > 0f || attemptedCatch || !BallWithinGrasp(out bool handed))
            return;
        if (handed || RollHolds(convertedHands))
            CatchBall();
        else
            DropBall();
        attemptedCatch = true;
    }

    protected override void CreditCatch()
    {
        if (IsRunPlay)
            return;
        AddGameStat(quarterback, "Completions");
        CollisionBurst();
    }
}
