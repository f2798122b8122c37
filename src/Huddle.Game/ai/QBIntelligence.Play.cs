/*
 * Drives the quarterback token through each frame and moves him from the snap to the end of his
 * drop-back. FrameStep leaves early when he is knocked down, the play is dead or he is diving;
 * otherwise it moves him, re-reads possession and ends with PressureAndLook. Move picks one
 * movement by priority, calling TakeSnap while the snap is awaited and DropBack when nothing more
 * urgent applies. The steps share hasBall, juked, givenUp, thrown and throwTime, so their order
 * within the frame matters.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.AI;

// The quarterback's frame: the ring, the snap, the drop-back, running with the ball.
public sealed partial class QBIntelligence
{
    public const string MaxThrowCircleTemplate = "MaxThrowCircle";
    public const string ThrowTip = "Tap a receiver to throw";

    /// <summary>The pressure reach: defenders this close speed up the throw clock.</summary>
    public const float PressureYards = 5f;

    private float Now => Time.Time;

    /// <summary>The quarterback's part of the snap: the throw tip for the user on a pass play.</summary>
    protected override void OnStartPlay()
    {
        // A missing League fails the pattern too, so the tip needs a league whose throwTips is at
        // least 1.
        if (runPlay || IsComputer || player.League is not { throwTips: >= 1f })
            return;
        if (gameManager?.Find("Canvas/TipText") is not { } tip)
            return;
        foreach (var name in new[] { "Text", "Text (1)" })
        {
            if (tip.FindChild(name)?.GetComponent<Text>() is { } t)
                t.Content = ThrowTip;
        }
        tip.SetActive(true);
    }

    /// <summary>The quarterback's frame, in the order the rules need.</summary>
    protected override void FrameStep()
    {
        // Comes before the early exits, so the ring is still moved or removed on frames where he
        // is down or the play is dead.
        MaxThrowRing();
        if (KnockedDownStep())
            return;
        SetChildActive(IntelligenceNames.ControlCircle, controlled);
        playInProgress = Manager.playInProgress;
        if (!playInProgress)
        {
            Velocity = Vector2.zero;
            return;
        }
        if (DivingStep())
            return;
        SetChildActive(IntelligenceNames.ParticleSystem, hasBall);
        bool holding = hasBall;
        ForEachAnimator(a => a.SetBool("HasBall", holding));
        FindThreat();
        Move();
        // Possession is read again after Move, because TakeSnap may have just given him the ball,
        // and before PressureAndLook, whose decisions depend on it.
        hasBall = BallState.Player == Entity;
        bool running = Velocity.magnitude > 0.2f;
        ForEachAnimator(a => a.SetBool("Running", running));
        PressureAndLook();
    }

    /// <summary>The user's throw-range ring follows the quarterback while he may still throw.</summary>
    private void MaxThrowRing()
    {
        var ballState = BallState;
        if (maxThrowCircle is not null)
        {
            maxThrowCircle.Transform.Position = Transform.Position;
            if (thrown || !hasBall || ballState.acrossLOS)
            {
                maxThrowCircle.Destroy();
                maxThrowCircle = null;
            }
        }
        if (IsComputer || thrown || !hasBall || ballState.acrossLOS || maxThrowCircle is not null)
            return;
        var templates = Engine.Templates;
        if (!templates.Has(MaxThrowCircleTemplate))
            return;
        var ring = templates.Instantiate(MaxThrowCircleTemplate, Transform.Position, Transform.Rotation, Entity.Parent);
        var s = ring.Transform.LocalScale;
        // The reach in yards becomes the scale factor: a maxDistance worth 56 yards multiplies
        // each axis of the template's scale by 56.
        float k = maxDistance / GameUtility.oneYard;
        ring.Transform.LocalScale = new Vector3(s.x * k, s.y * k, s.z * k);
        maxThrowCircle = ring;
    }

    /// <summary>
    /// The first match wins: a pending swipe, chasing a defender who holds the ball, waiting for
    /// the snap, steering as a runner, then the drop-back. Holding the ball cancels a swipe.
    /// </summary>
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
        var ballState = BallState;
        if (ballState.Player is { } holder && holder.Parent?.Name == IntelligenceNames.Defense)
        {
            // A holder without a Body is pursued as if he stood still.
            var holderBody = holder.GetComponent<Huddle.Platform.Physics.Body>();
            Vector2 point = Pursuit.PursuitPoint(holder.Transform.Position, holderBody?.Velocity ?? Vector2.zero, Position, Velocity,
                convertedSpeed, Pursuit.EndX(FieldCentre.x, Pursuit.OwnGoal, Direction));
            Ease((point - Position).normalized * convertedSpeed);
            return;
        }
        if (awaitingSnap)
        {
            Ease(Vector2.zero);
            if (ball is not null && Vector2.Distance(ball.Transform.Position, Position) < possessionDistance)
                TakeSnap();
            return;
        }
        // Once he has given up or juked while holding the ball, he leaves the route for good and
        // steers like any carrier.
        if (hasBall && (givenUp || juked))
        {
            SteerCarrier();
            return;
        }
        DropBack();
    }

    private void DropBack()
    {
        int n = convertedPositions.Count;
        if (targetIndex < n)
        {
            Vector3 point = convertedPositions[targetIndex];
            Ease(((Vector2)point - Position).normalized * convertedSpeed);
            if (Vector3.Distance(Transform.Position, point) < targetedDistance)
            {
                targetIndex++;
                // Skipped at the last point, so prevPos stays on the one before it. With three
                // points it ends on the second, and last minus prevPos gives the direction of the
                // final leg.
                if (targetIndex < n)
                    prevPos = point;
            }
            return;
        }
        if (!routeDone)
        {
            // Latched once, so the give-up wait counts from the first frame after the route ended;
            // an empty route ends at once.
            routeDone = true;
            routeDoneTime = Now;
        }
        // A route finished at 4 seconds with a giveUpTime of 15 is abandoned after 19. This frame
        // runs straight forward; from the next, Move steers him if he has the ball.
        if (Now > routeDoneTime + giveUpTime || givenUp)
        {
            Ease(Forward * convertedSpeed);
            givenUp = true;
        }
        else if (juked)
        {
            Ease(Forward * convertedSpeed);
        }
        else if (ContinuousRoute && n > 0 && InsideRunOnBounds())
        {
            Vector3 last = convertedPositions[^1];
            Ease(new Vector2(last.x - prevPos.x, last.y - prevPos.y).normalized * convertedSpeed);
        }
        else
        {
            Ease(Vector2.zero);
        }
    }

    private bool InsideRunOnBounds() =>
        MathF.Abs(Position.x - FieldCentre.x) < GameUtility.ClampValue()
        && MathF.Abs(Position.y - GameUtility.OOBOffset() - FieldCentre.y) < (GameUtility.fieldWidth / 2f - 0.25f) * GameUtility.oneYard;

    /// <summary>The snap: the quarterback takes the ball and the throw clock starts.</summary>
    private void TakeSnap()
    {
        awaitingSnap = false;
        Sound(s => s.PlayCatch());
        // Without this the possession check in FrameStep would clear hasBall again in the same
        // frame.
        BallState.Player = Entity;
        if (!IsComputer)
        {
            Manager.ResetControlledPlayers();
            controlled = true;
        }
        hasBall = true;
        throwTime = ThrowClock.AtSnap(Now, maxDistance);
        PlayCollisionParticles(Transform.Position);
    }

    /// <summary>The defenders (standing or down) within <see cref="PressureYards"/>, and the nearest.</summary>
    private (int Count, Entity? Nearest) PressureScan()
    {
        int count = 0;
        Entity? nearest = null;
        float best = float.MaxValue;
        foreach (var d in Unit(IntelligenceNames.Defense))
        {
            if (d.Name is not (IntelligenceNames.DefensiveLineman or IntelligenceNames.DefensiveBack))
                continue;
            float dist = Vector2.Distance(d.Transform.Position, Position);
            // The limit is strict: a defender exactly at PressureYards is not counted.
            if (!(dist < PressureYards * GameUtility.oneYard))
                continue;
            count++;
            if (dist < best)
            {
                best = dist;
                nearest = d;
            }
        }
        return (count, nearest);
    }
}
