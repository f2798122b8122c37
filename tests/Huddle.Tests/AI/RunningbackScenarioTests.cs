/*
 * Checks how a running back behaves as designated runner and as pass receiver: waiting for the
 * pitch, counting rushes, picking up loose balls, juking and stopping beyond the quarterback's
 * range. RunPlay builds and snaps a run play. Tests then assign the ball's holder directly and
 * step the clock, so the runner reacts to possession without a real pitch. Scenarios on pass plays
 * build their own field because the runner has to be created with runPlay off.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

// The intelligences draw from the shared random stream.
[Collection(Huddle.Tests.Fixtures.GameStaticsCollection.Name)]
public class RunningbackScenarioTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>
    /// The returned field is already snapped, so tests that need something in place before the snap
    /// cannot use it.
    /// </summary>
    private static (FieldRig Rig, RBIntelligence Runner) RunPlay(int d, OInstructions route)
    {
        var rig = new FieldRig(d);
        rig.Manager.currentOPlay = EmptyPlay.Of("run");
        rig.Quarterback(rig.At(-3f, 0f), runPlay: true);
        var rb = rig.Runningback(rig.At(-6f, 0f), route, runPlay: true);
        rig.Manager.elligibleReceivers.Add(rb.Entity);
        rig.Clock.Frame();
        rig.Snap();
        return (rig, rb);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void On_a_run_play_the_designated_runner_waits_for_the_pitch_then_counts_a_rush(int d)
    {
        var (rig, rb) = RunPlay(d, FieldRig.Route("stop", new Vector2(0.1f, 0.1f)));
        Vector3 start = rb.Transform.Position;

        rig.Clock.Seconds(1f);
        // His route has a point to run to, so standing still for a second shows that he is waiting
        // for the ball.
        Assert.True(Vector2.Distance(rb.Transform.Position, start) < 1e-4f, "no step before the ball is his");

        // Possession is set by hand; he notices it in the next frame, and that is when the rush is
        // counted.
        rig.Ball.Player = rb.Entity;
        rig.Clock.Frame();

        Assert.True(rb.hasBall);
        Assert.Equal(1, rb.player.Stats.StatsGame["Rushes"]);
        Assert.Equal(0, rb.player.Stats.StatsGame["Catches"]);
        Assert.False(rb.passCaught);
    }

    [Fact]
    public void A_loose_ball_picked_up_by_a_runningback_on_a_run_play_is_never_dropped()
    {
        var (rig, rb) = RunPlay(1, FieldRig.Route("stop"));
        // Hands of -1 would fail any catch roll, so holding the ball afterwards shows that no roll
        // decides this pickup.
        rb.convertedHands = -1f;
        // Long after the snap: the quarterback no longer takes a ball behind him.
        rig.Ball.snapDone = true;
        rig.BallEntity.Transform.Position = rb.Transform.Position + new Vector3(0.5f * Yd, 0f, 0f);

        rig.Clock.Frame();

        Assert.True(rb.hasBall);
        Assert.Equal(0, rb.player.Stats.StatsGame["Drops"]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_run_play_carrier_whose_route_ends_behind_the_line_keeps_straight_on_reaching_speed_slowly(int d)
    {
        var (rig, rb) = RunPlay(d, FieldRig.Route("stop"));
        rig.Ball.Player = rb.Entity;
        rig.Clock.Frame();

        rig.Clock.Seconds(0.5f);

        var v = rb.rb!.Velocity;
        // The lower bound shows that he has started and the upper one that half a second is too
        // short to near full speed.
        Assert.True(v.x * d > 0.2f && v.x * d < 0.8f * rb.convertedSpeed, "at the slow rate it is still speeding up");
        Assert.Equal(0f, v.y, 1e-4f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_computer_runner_behind_the_line_jukes_only_once_a_defender_is_within_five_yards(int d)
    {
        var (rig, rb) = RunPlay(d, FieldRig.Route("stop"));
        rig.Ball.Player = rb.Entity;
        rig.Clock.Frame();
        rb.jukeY = 0f;
        // The defender is first about 7.1 yards away (7 along, 1 across), then about 4.1, on
        // either side of the five-yard limit.
        var db = rig.Back(rb.Transform.Position + (Vector3)(new Vector2(7f * Yd, 1f * Yd) * d));
        rig.Clock.Frame();
        Assert.False(rb.juked);

        db.Transform.Position = rb.Transform.Position + (Vector3)(new Vector2(4f * Yd, 1f * Yd) * d);
        rig.Clock.Frame();
        Assert.True(rb.juked);
    }

    [Fact]
    public void A_runningback_who_caught_a_pass_behind_the_line_does_not_juke_before_the_ball_is_across()
    {
        var rig = new FieldRig(1);
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        rig.Quarterback(rig.At(-3f, 0f));
        var rb = rig.Runningback(rig.At(-6f, 0f), FieldRig.Route("stop"), runPlay: false);
        rig.Clock.Frame();
        rig.Snap();
        rig.Ball.Player = rb.Entity;
        // About 4.1 yards is close enough to trigger a juke on a run play, so here it is the pass
        // play that holds him back.
        rig.Back(rb.Transform.Position + new Vector3(4f * Yd, 1f * Yd, 0f));

        rig.Clock.Frames(3);
        Assert.False(rb.juked);

        // The flag is set on the ball while the runner stays behind the line, so the juke depends
        // on the flag and not on where he stands.
        rig.Ball.acrossLOS = true;
        rig.Clock.Frame();
        Assert.True(rb.juked);
    }

    [Fact]
    public void A_runningback_beyond_the_quarterbacks_reach_while_the_ball_is_loose_stops_for_good()
    {
        var rig = new FieldRig(1);
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        var qb = rig.Quarterback(rig.At(-3f, 0f));
        var rb = rig.Runningback(rig.At(-3f, 12f), FieldRig.Route("continuous", new Vector2(0f, 0.5f)), runPlay: false);
        rig.Clock.Frame();
        rig.Snap();
        // He starts 12 yards straight across from the quarterback, and his route downfield takes
        // him past 14.
        qb.maxDistance = 14f * Yd;

        rig.Clock.Seconds(2f);
        Assert.True(rb.stopAtMax);
        Assert.True(rb.RouteDone);
        rig.Clock.Seconds(1f);
        Assert.True(rb.rb!.Velocity.magnitude < 0.01f);
    }
}
