using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;

namespace Huddle.Game.AI;

// Pressure, scrambles, the goal-line dive and the look for a receiver.
public sealed partial class QBIntelligence
{
    public const string AutoScrambleKey = "AutoScramble";

    /// <summary>Beyond this many yards from the centre a pressure juke has no x component.</summary>
    public const float JukeEndZoneYards = 53f;

    /// <summary>The user's dive hint shows within this many yards of the goal line.</summary>
    public const float DiveHintYards = 7f;

    private void PressureAndLook()
    {
        var (near, nearest) = PressureScan();
        HideTips();
        float dt = Time.DeltaTime;
        if (jukingTime > 0f)
            jukingTime -= dt;
        var ballState = BallState;
        var manager = Manager;
        if (near >= 1)
        {
            throwTime = ThrowClock.UnderPressure(throwTime, near, dt);
            if (!ballState.acrossLOS && hasBall && PressureJukeAllowed() && nearest is not null)
                PressureJuke(nearest.Transform.Position);
        }
        if (IsComputer && hasBall && !ballState.throwing && threat is { } t && manager.elligibleReceivers.Contains(Entity) && DiveWanted(t))
        {
            manager.Dive(Transform);
            return;
        }
        if (!IsComputer && manager.swipeCoolDown <= 0f && hasBall && threat is { } h
            && CarrierSteering.ShouldDive(Position, h, GoalDistance, DiveHintYards * GameUtility.oneYard, CarrierMates(), Direction))
        {
            HideTips();
            ShowTip(IntelligenceNames.DiveTip);
        }
        if (jukingTime > 0f)
            jukingTime -= dt;
        if (IsComputer && ballState.acrossLOS && hasBall && jukingTime <= 0f && threat is { } a)
        {
            int choice = CarrierSteering.JukeChoice(Position, a, FieldCentre, Direction);
            if (choice != 0)
            {
                manager.Juke(Transform, new Vector2(0f, choice));
                jukingTime = jukeCoolDown;
                ResetJukeCoolDown();
                juked = true;
            }
        }
        if (ballState.throwing)
            Velocity = Vector2.zero;
        if (thrown)
            return;
        bool look = (runPlay && hasBall && !ballState.throwing)
            || (IsComputer && ThrowClock.LookDue(Now, throwTime, throwInterval) && hasBall && !ballState.acrossLOS);
        if (!look)
            return;
        if (MostOpenReceiver(manager.elligibleReceivers) is { } r)
        {
            thrown = true;
            ThrowTo(r);
        }
        throwTime = Now;
    }

    /// <summary>
    /// A computer quarterback jukes whenever his pause allows; the user's only with the
    /// scramble preference on, on a pass play, once the swipe cool-down is over.
    /// </summary>
    private bool PressureJukeAllowed() => IsComputer
        ? jukingTime <= 0f
        : Preferences.GetInt(AutoScrambleKey) == 1 && !runPlay && Manager.swipeCoolDown <= 0f;

    /// <summary>Straight across the field away from the nearest defender, and away from the threat.</summary>
    private void PressureJuke(Vector2 nearest)
    {
        Vector2 a = new Vector2(0f, Position.y - nearest.y).normalized;
        Vector2 b = threat is { } t ? (Position - t).normalized : Vector2.zero;
        Vector2 j = (0.5f * a + b).normalized;
        if (MathF.Abs(Position.x - FieldCentre.x) > JukeEndZoneYards * GameUtility.oneYard)
            j.x = 0f;
        Manager.Juke(Transform, j);
        if (IsComputer)
        {
            jukingTime = jukeCoolDown;
            ResetJukeCoolDown();
        }
        else
        {
            Manager.swipeCoolDown = 1.5f;
        }
        juked = true;
    }

    private float GoalDistance => CarrierSteering.GoalDistance(Position, FieldCentre, Direction);
}
