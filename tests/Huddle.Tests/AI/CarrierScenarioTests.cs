/*
 * Runs a ball carrier through simulated frames on a field rig and checks how he moves, jukes and
 * shows swipe tips. CarrierAt brings each test to the same start, a snapped pass play with the
 * ball in the receiver's hands; the test then places a defender relative to the carrier and
 * advances the clock. The direction d is 1 or -1 and multiplies both offsets and measured
 * velocities, so one set of expectations serves both ways of attack.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

// The intelligences draw from the shared random stream.
[Collection(Huddle.Tests.Fixtures.GameStaticsCollection.Name)]
public class CarrierScenarioTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>A live pass play where the receiver already has the ball.</summary>
    private static (FieldRig Rig, WRIntelligence Carrier) CarrierAt(int d, float ahead, float left, bool computer = true)
    {
        var rig = new FieldRig(d);
        rig.OTeam.isComputer = computer;
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        var wr = rig.Receiver(rig.At(ahead, left), FieldRig.Route("stop"));
        rig.Clock.Frame();
        rig.Snap();
        rig.Ball.Player = wr.Entity;
        // The receiver needs a frame after the hand-over to register the ball. Checking hasBall
        // here makes a broken set-up fail at once instead of as a puzzling steering result.
        rig.Clock.Frame();
        Assert.True(wr.hasBall);
        return (rig, wr);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_carrier_sidesteps_the_nearest_tackler_inside_the_band(int d)
    {
        var (rig, wr) = CarrierAt(d, 0f, 0f);
        var db = rig.Back(wr.Transform.Position + (Vector3)(new Vector2(4f * Yd, -1f * Yd) * d));

        // Looked at before the tackler arrives: his tackle ends the play.
        rig.Clock.Seconds(0.5f);

        var v = wr.rb!.Velocity;
        Assert.True(rig.Manager.playInProgress, "the play is live");
        Assert.True(v.x * d > 0f, "it keeps running for the goal");
        Assert.True(v.y * d > 0.3f, "and slants away from the tackler on its right");
        Assert.NotNull(db);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_carrier_ignores_a_knocked_down_defender_right_in_front_and_runs_straight(int d)
    {
        var (rig, wr) = CarrierAt(d, 0f, 0f);
        var db = rig.Back(wr.Transform.Position + (Vector3)(new Vector2(3f * Yd, -1.2f * Yd) * d));
        db.pancaked = true;
        // The knockdown time is set far above the one second simulated below, so the defender
        // should not get up and become a threat midway.
        db.pancakeTime = 10f;

        rig.Clock.Seconds(1f);

        Assert.Equal(0f, wr.rb!.Velocity.y, 1e-4f);
        Assert.True(wr.rb.Velocity.x * d > 0.5f, "it speeds up straight ahead at the slow rate");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_computer_carrier_jukes_a_threat_ahead_and_waits_its_cool_down_before_the_next(int d)
    {
        var (rig, wr) = CarrierAt(d, 0f, 2f);
        rig.Back(wr.Transform.Position + (Vector3)(new Vector2(6f * Yd, 1f * Yd) * d));

        rig.Clock.Frame();
        Assert.True(wr.juked);
        // The timer starts at the full cool-down and runs down; the tolerance allows for time
        // already taken off within the frame.
        Assert.Equal(wr.jukeCoolDown, wr.jukingTime, 0.05f);

        rig.Clock.Seconds(1f);
        Assert.True(wr.jukingTime > 0f, "no second juke inside the cool-down");
    }

    [Fact]
    public void The_users_carrier_by_the_goal_line_is_shown_the_dive_rather_than_the_juke_and_nothing_while_swipes_cool_down()
    {
        var (rig, wr) = CarrierAt(1, 48.5f, 2f, computer: false);
        var tip = wr.Entity.FindChild(IntelligenceNames.DiveTip)!;
        var jukeUp = wr.Entity.FindChild(IntelligenceNames.JukeUpTip)!;
        var jukeDown = wr.Entity.FindChild(IntelligenceNames.JukeDownTip)!;
        rig.Back(wr.Transform.Position + new Vector3(1f * Yd, -1f * Yd, 0f));

        // The defender is already close enough to call for a tip, so only the swipe cool-down can
        // be hiding all three here. Clearing it below, with nothing else changed, brings up the
        // dive tip alone.
        rig.Manager.swipeCoolDown = 1f;
        rig.Clock.Frame();
        Assert.False(tip.ActiveSelf || jukeUp.ActiveSelf || jukeDown.ActiveSelf);

        rig.Manager.swipeCoolDown = 0f;
        rig.Clock.Frame();
        Assert.True(tip.ActiveSelf);
        Assert.False(jukeUp.ActiveSelf || jukeDown.ActiveSelf);
        // A negative y scale mirrors the tip vertically; the defender stands on the carrier's
        // right in this set-up.
        Assert.Equal(-8f, tip.Transform.LocalScale.y);
        Assert.False(wr.juked, "the user's carrier never jukes by itself");
    }
}
