/*
 * Runs a defender's frame from the state of the ball. FrameStep stops early while the defender is
 * down, diving or the play is dead; otherwise it tries for a free ball and hands the current
 * holder to Move. Move sets the velocity by the first case that fits, from carrying the ball down
 * to zone or man coverage, so the order of its branches is the priority of the behaviours. The
 * derived classes tune this through the abstract and virtual members.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

// The defender's frame: route, then cover, rush or chase by the state of the ball; take a free
// ball; run back an interception.
public abstract partial class DefenderIntelligence
{
    /// <summary>The defensive lineman also pursues a runner still behind the line on a run play.</summary>
    protected abstract bool PursuesRunCarrier { get; }

    /// <summary>The defensive lineman also aims straight at a holder slower than this.</summary>
    protected abstract bool AimsAtSlowHolder { get; }

    /// <summary>The defensive back shows the ball he carries.</summary>
    protected virtual void ShowBall() { }

    /// <summary>The statistics of an interception; the defensive back also counts his own.</summary>
    protected virtual void CreditInterception() => TackleRules.Add(quarterback.Stats, "Interceptions", 1);

    public const float SlowHolderSpeed = 0.5f;

    protected override void FrameStep()
    {
        if (KnockedDownStep())
            return;
        var manager = Manager;
        playInProgress = manager.playInProgress;
        if (!playInProgress)
        {
            Velocity = Vector2.zero;
            return;
        }
        Face();
        ShowBall();
        SetChildActive(IntelligenceNames.ControlCircle, controlled);
        // A dive that is still running ends the frame here, so a diving defender neither tries for
        // the ball nor steers.
        if (DivingStep())
            return;
        var ballState = BallState;
        TryTakeFreeBall();
        // Read after the try, so a ball intercepted in this frame already counts this defender as
        // its holder when Move runs.
        var holder = ballState.Player;
        bool runCarrier = manager.currentOPlay?.PlayType == "run"
            && holder is not null && holder.Name is IntelligenceNames.Runningback or IntelligenceNames.Receiver;
        // Must come before Move, which puts an unfinished route ahead of chasing the ball.
        if (ballState.acrossLOS)
            ClearRoute();
        Move(holder, runCarrier);
        bool running = Velocity.magnitude > 0.1f;
        ForEachAnimator(a => a.SetBool("Running", running));
    }

    /// <summary>
    /// Flips the sprite to x scale -1 when moving right and 1 when moving left. Between -0.5 and
    /// 0.5 the last facing stays, so small changes of speed do not make it flicker.
    /// </summary>
    private void Face()
    {
        if (Stuff is not { } stuff)
            return;
        float vx = Velocity.x;
        var s = stuff.Transform.LocalScale;
        if (vx > 0.5f && s.x == 1f)
            stuff.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        else if (vx < -0.5f && s.x == -1f)
            stuff.Transform.LocalScale = new Vector3(1f, 1f, 1f);
    }

    private void Move(Entity? holder, bool runCarrier)
    {
        var ballState = BallState;
        string coverage = instructions.CoverageType;
        // Direction is the offense's, so the defense runs the other way: with Direction 1 the
        // heading is the negative of Transform.Right.
        Vector2 toAttackedEnd = ((Vector2)Transform.Right * -Direction).normalized;
        if (hasBall)
        {
            var (target, rate) = CarrierSteering.Steer(Position, FieldCentre, toAttackedEnd, null, jukeY, convertedSpeed);
            Ease(target, rate);
        }
        else if (swiped)
        {
            Ease(swipedDirection * convertedSpeed);
        }
        else if (holder is not null && holder.Parent?.Name == IntelligenceNames.Defense)
        {
            Ease(toAttackedEnd * convertedSpeed);
        }
        else if (targetIndex < convertedPositions.Count)
        {
            RouteStep();
        }
        else if (holder is not null && ((PursuesRunCarrier && runCarrier) || ballState.acrossLOS || coverage == "follow ball"))
        {
            Vector2 v = VelocityOf(holder);
            // A pursuit point leads a runner heading for the goal; one running backward, or nearly
            // still for a lineman, is approached where he stands.
            bool direct = Pursuit.RunsBackward(v, Direction) || (AimsAtSlowHolder && v.magnitude < SlowHolderSpeed);
            EaseToward(direct ? holder.Transform.Position : PursuitOf(holder, Pursuit.AttackedGoal));
        }
        else if (holder is null && (ballState.inAir || ballState.acrossLOS))
        {
            Vector2 ballVelocity = ballState.rb?.Velocity ?? Vector2.zero;
            EaseToward(Pursuit.BallChasePoint(BallPoint, ballVelocity, ballState.finishPos, Position, convertedSpeed,
                Pursuit.EndX(FieldCentre.x, Pursuit.AttackedGoal, Direction)));
        }
        else if (BallPoint.x * Direction > Position.x * Direction)
        {
            // The ball is already past this defender: with Direction -1, ball x -12 and own x -10
            // compare as 12 > 10. Coverage is dropped to run it down.
            EaseToward(BallPoint);
        }
        else if (coverage == "zone")
        {
            ZoneStep();
        }
        else if (coverage != "man")
        {
            EaseToward(BallPoint);
        }
        else
        {
            ManStep();
        }
    }

    /// <summary>
    /// Without a ball this is the defender's own position, so the test for a ball past him is
    /// false.
    /// </summary>
    private Vector2 BallPoint => ball?.Transform.Position ?? Position;

    private void RouteStep()
    {
        Vector3 point = convertedPositions[targetIndex];
        EaseToward(point);
        if (Vector3.Distance(Transform.Position, point) < targetedDistance)
        {
            // Passing the last point makes the index equal the count, and from the next frame Move
            // falls through to chase or coverage.
            targetIndex++;
            if (targetIndex < convertedPositions.Count)
                prevPos = point;
        }
    }

    /// <summary>
    /// One try at a free ball on the ground within reach, a pass come down or a bobble: an
    /// interception on a good hands roll, else it bounces on.
    /// </summary>
    private void TryTakeFreeBall()
    {
        var ballState = BallState;
        if (attemptedCatch || ballState.Player is not null || ballState.inAir || ball is null
            || !(Vector2.Distance(ball.Transform.Position, Position) < possessionDistance))
            return;
        Shake(small: false);
        if (Rng.Shared.Value < convertedHands)
        {
            ballState.Player = Entity;
            if (!IsComputer)
            {
                // The reset comes first, so that it cannot clear the control given to the
                // interceptor on the next line.
                Manager.ResetControlledPlayers();
                controlled = true;
            }
            hasBall = true;
            swiped = false;
            Manager.SpawnEffect(Transform.Position, "interception");
            Sound(s => s.PlayCatch());
            CreditInterception();
        }
        else
        {
            Manager.SpawnEffect(Transform.Position, "drop");
            ballState.Drop();
        }
        PlayCollisionParticles(Transform.Position);
        // Set after a catch and a drop alike, so the guard above turns away further tries while it
        // stays set.
        attemptedCatch = true;
    }
}
