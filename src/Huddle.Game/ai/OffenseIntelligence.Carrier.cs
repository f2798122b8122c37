using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

public abstract partial class OffenseIntelligence
{
    private static readonly string[] CarrierTeammates =
        [IntelligenceNames.Quarterback, IntelligenceNames.Runningback, IntelligenceNames.Receiver, IntelligenceNames.Lineman];

    /// <summary>This frame's threat point, or none with no defender in reach.</summary>
    protected Vector2? threat;

    /// <summary>The way the token runs with the ball: its right axis in the attack direction.</summary>
    protected Vector2 Forward => (Vector2)Transform.Right * Direction;

    /// <summary>The defenders that are on their feet.</summary>
    protected IEnumerable<Entity> StandingDefenders()
    {
        foreach (var token in Unit(IntelligenceNames.Defense))
        {
            if (IsDefender(token) && IntelligenceOf(token) is { pancaked: false })
                yield return token;
        }
    }

    protected static bool IsDefender(Entity token) =>
        token.Name == IntelligenceNames.DefensiveLineman || token.Name == IntelligenceNames.DefensiveBack;

    protected void FindThreat() =>
        threat = CarrierSteering.ThreatPoint(Position, Direction, StandingDefenders().Select(d => (Vector2)d.Transform.Position));

    /// <summary>The carrier runs for the goal line and sidesteps the threat.</summary>
    protected void SteerCarrier()
    {
        var (target, rate) = CarrierSteering.Steer(Position, FieldCentre, Forward, threat, jukeY, convertedSpeed);
        Ease(target, rate);
    }

    /// <summary>A carrier this close to the goal with the threat in front would dive for it.</summary>
    protected bool DiveWanted(Vector2 t)
    {
        var p = Rated;
        float range = GameUtility.DiveForceToDistance(p.Speed, p.Size, p.Strength);
        return CarrierSteering.ShouldDive(Position, t, CarrierSteering.GoalDistance(Position, FieldCentre, Direction), range, CarrierMates(), Direction);
    }

    /// <summary>The offensive players who could still clear the way for a carrier (the carrier among them).</summary>
    protected IEnumerable<Vector2> CarrierMates() => Unit(IntelligenceNames.Offense)
        .Where(m => CarrierTeammates.Contains(m.Name))
        .Select(m => (Vector2)m.Transform.Position);

    /// <summary>A position may hold its computer jukes back (the runner behind the line).</summary>
    protected virtual bool JukeAllowed() => true;

    /// <summary>
    /// The carrier's decisions after it moved: the computer's dive and juke, and the hints that tell
    /// the user a swipe would help.
    /// </summary>
    protected void CarrierDecisions(bool hints)
    {
        if (hints)
            HideTips();
        bool computer = IsComputer;
        if (hasBall && computer && threat is { } t && DiveWanted(t))
            Manager.Dive(Transform);
        if (jukingTime > 0f)
            jukingTime -= Time.DeltaTime;
        if (hasBall && computer && jukingTime <= 0f && threat is { } j && JukeAllowed())
        {
            int side = CarrierSteering.JukeChoice(Position, j, FieldCentre, Direction);
            if (side != 0)
            {
                Manager.Juke(Transform, new Vector2(0f, side));
                juked = true;
                jukingTime = jukeCoolDown;
            }
        }
        if (hints && hasBall && !computer && Manager.swipeCoolDown <= 0f && threat is { } h)
            ShowHints(h);
    }

    private void ShowHints(Vector2 t)
    {
        int side = CarrierSteering.JukeChoice(Position, t, FieldCentre, Direction);
        if (side != 0)
        {
            HideTips();
            ShowTip(side > 0 ? IntelligenceNames.JukeUpTip : IntelligenceNames.JukeDownTip);
        }
        if (DiveWanted(t))
        {
            HideTips();
            ShowTip(IntelligenceNames.DiveTip);
        }
    }

    protected void HideTips()
    {
        foreach (var child in Entity.Children)
        {
            if (child.Name.Contains(IntelligenceNames.Tip, StringComparison.Ordinal))
                child.SetActive(false);
        }
    }

    protected void ShowTip(string name)
    {
        if (Entity.FindChild(name) is not { } tip)
            return;
        var s = tip.Transform.LocalScale;
        tip.Transform.LocalScale = new Vector3(s.x, -8f * Direction, s.z);
        if (tip.FindChild(IntelligenceNames.SwipeText)?.GetComponent<SpriteRenderer>() is { } text)
            text.FlipX = Direction == 1;
        tip.SetActive(true);
    }
}
