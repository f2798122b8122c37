using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

// Where a pass goes and the throw itself.
public sealed partial class QBIntelligence
{
    private readonly List<(Vector2 Position, float Speed)> defenderScratch = new();
    private readonly List<float> scoreScratch = new();

    /// <summary>
    /// The lead point of a receiver, or the zero vector when there is none. Asked for anyone but a
    /// receiver, runningback or lineman (a quarterback listed as a receiver), the quarterback keeps
    /// the ball.
    /// </summary>
    public Vector2 CalculatedDestination(Entity p)
    {
        if (LeadOf(p) is { } lead)
            return lead;
        BallState.Player = Entity;
        if (!IsComputer)
        {
            Manager.ResetControlledPlayers();
            controlled = true;
        }
        hasBall = true;
        return Vector2.zero;
    }

    /// <summary>
    /// How open a receiver is at its lead point; lower is more open, 0 without a lead point.
    /// The rings ask every frame, so this only reads: it never hands the ball to anyone.
    /// </summary>
    public float OpenScore(Entity r)
    {
        Vector2 lead = LeadOf(r) ?? Vector2.zero;
        if (lead.sqrMagnitude < 1e-10f)
            return 0f;
        defenderScratch.Clear();
        foreach (var d in Unit(IntelligenceNames.Defense))
        {
            if (d.Name is IntelligenceNames.DefensiveLineman or IntelligenceNames.DefensiveBack && IntelligenceOf(d) is { } di)
                defenderScratch.Add((d.Transform.Position, di.convertedSpeed));
        }
        return PassTargeting.OpenScore(lead, BallPosition, convertedArm,
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(defenderScratch), Position.x, Direction);
    }

    /// <summary>
    /// Drops knocked-down receivers from <paramref name="receivers"/> (for the rest of the play)
    /// and returns the most open of the rest, the earlier of equal ones; none for an empty list.
    /// </summary>
    public Entity? MostOpenReceiver(List<Entity> receivers)
    {
        for (int i = 0; i < receivers.Count; i++)
        {
            var e = receivers[i];
            if (IsReceiverName(e.Name) && IntelligenceOf(e) is { pancaked: true })
                receivers.RemoveAt(i--);
        }
        if (receivers.Count == 0)
            return null;
        scoreScratch.Clear();
        foreach (var e in receivers)
            scoreScratch.Add(OpenScore(e));
        return receivers[PassTargeting.MostOpenIndex(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scoreScratch))];
    }

    /// <summary>Throws to <paramref name="p"/>: a pitch on a run play, a pass otherwise.</summary>
    public void ThrowTo(Entity p)
    {
        if (diving)
            return;
        Vector2 aim = CalculatedDestination(p);
        if (p.Name is IntelligenceNames.Receiver or IntelligenceNames.Runningback && IntelligenceOf(p) is ReceiverIntelligence { stopAtMax: true })
            aim = p.Transform.Position;
        if (aim.sqrMagnitude < 1e-10f)
            return;
        float r1 = Rng.Shared.Value;
        float r2 = Rng.Shared.Value;
        var plan = ThrowPlan.Make(aim, BallPosition, maxDistance, convertedComp, convertedAcc, runPlay, r1, r2);
        var ballState = BallState;
        ballState.accuratePass = plan.Accurate;
        ballState.Throw(plan.Displacement, convertedArm);
        PlayCollisionParticles(Transform.Position);
        if (Stuff?.FindChild("Body2")?.GetComponent<SpriteRenderer>() is { } body2)
            body2.SortingOrder = 4;
        ForEachAnimator(a => a.SetTrigger("Throw"));
        if (Manager.currentOPlay?.PlayType != "run")
        {
            TackleRules.Add(player.Stats, "Attempts", 1);
            Manager.SpawnEffect(Transform.Position, plan.Error != 0f ? "bad throw" : "good throw");
        }
        else
        {
            Manager.SpawnEffect(Transform.Position, "pitch");
            ballState.pitchInProgress = true;
            ballState.runningback = p.Transform;
        }
    }

    private static bool IsReceiverName(string name) =>
        name is IntelligenceNames.Receiver or IntelligenceNames.Runningback or IntelligenceNames.Lineman;

    private Vector2 BallPosition => ball?.Transform.Position ?? Transform.Position;

    /// <summary>The lead point of a receiver, runningback or lineman; null for any other token.</summary>
    private Vector2? LeadOf(Entity p)
    {
        if (!IsReceiverName(p.Name) || IntelligenceOf(p) is not OffenseIntelligence r)
            return null;
        float speed = p.GetComponent<Body>()?.Velocity.magnitude ?? 0f;
        return PassTargeting.LeadPoint(p.Transform.Position, speed, r.convertedPositions, r.targetIndex, r.ContinuousRoute,
            BallPosition, convertedArm, FieldCentre.x);
    }
}
