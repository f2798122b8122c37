/*
 * Runs receivers through whole pass plays on a simulated field: routes, catches, drops, reactions
 * to a throw and the chase after an interception. PassPlay makes an empty field, tests place
 * players and snap, and Throw and Land move the ball by hand so that its flight does not depend on
 * a quarterback's own decision. Catch rolls are forced by setting a receiver's hands above or
 * below the range of the roll. Most scenarios run for both directions of attack, with world x and
 * y multiplied by d to compare them in the offense's frame.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;

namespace Huddle.Tests.AI;

// The intelligences draw from the shared random stream.
[Collection(Huddle.Tests.Fixtures.GameStaticsCollection.Name)]
public class ReceiverScenarioTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>Sure hands: the catch roll (a value in [0, 1]) is always below this.</summary>
    private const float SureHands = 1.01f;

    /// <summary>Butterfingers: the catch roll is never below this.</summary>
    private const float NoHands = -1f;

    /// <summary>
    /// Only the rig and the play type are set up here. Players are left to the tests, because some
    /// need a field without a quarterback.
    /// </summary>
    private static FieldRig PassPlay(int d)
    {
        var rig = new FieldRig(d);
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        return rig;
    }

    /// <summary>Puts the ball in the air from <paramref name="from"/> toward <paramref name="to"/> at <paramref name="speed"/>.</summary>
    private static void Throw(FieldRig rig, Vector2 from, Vector2 to, float speed)
    {
        // The ball is moved without the quarterback's own throw, so his flags are set to match: no
        // longer waiting for the snap, and already thrown. The pattern also lets Throw work on a
        // field without a quarterback.
        if (rig.Manager.currentQB?.GetComponent<QBIntelligence>() is { } qb)
        {
            qb.awaitingSnap = false;
            qb.thrown = true;
        }
        // A null Player is what makes the ball loose; leaving the thrower as holder would
        // contradict the flight set up below.
        rig.Ball.Player = null;
        rig.BallEntity.Transform.Position = from;
        rig.Ball.finishPos = to;
        rig.Ball.inAir = true;
        // High and unlanded until this helper brings it down.
        rig.Ball.airTime = rig.Ball.landingTime = float.MaxValue;
        rig.Ball.rb.Velocity = (to - from).normalized * speed;
    }

    /// <summary>Steps frames until the ball reaches its landing spot, then lets it come down there.</summary>
    private static void Land(FieldRig rig, int maxFrames = 300)
    {
        // Stops when the ball is down or after maxFrames, in which case it is still in the air.
        // The landing test needs the ball to come within 0.05 of the spot at the end of some
        // frame, so a ball moving much more than 0.1 per frame could step over it.
        for (int i = 0; i < maxFrames && rig.Ball.inAir; i++)
        {
            rig.Clock.Frame();
            Vector2 at = rig.BallEntity.Transform.Position;
            if (Vector2.Distance(at, rig.Ball.finishPos) < 0.05f)
            {
                rig.Ball.inAir = false;
                rig.Ball.rb.Velocity = Vector2.zero;
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_receiver_on_a_slant_catches_a_pass_led_to_its_path(int d)
    {
        var rig = PassPlay(d);
        var qb = rig.Quarterback(rig.At(-3f, 0f));
        // Route points are (toward the offense's right, downfield) in fractions of the field
        // width, measured from the receiver's start. This one goes 0.05 straight up, then slants
        // to the right.
        var wr = rig.Receiver(rig.At(-0.5f, 12f), FieldRig.Route("continuous", new Vector2(0f, 0.05f), new Vector2(0.15f, 0.25f)));
        wr.convertedHands = SureHands;
        rig.Clock.Frame();
        rig.Snap();
        rig.Ball.Player = qb.Entity;
        rig.Clock.Seconds(1.2f);
        // Index 1 means the first point is behind him and he is on the slant, so his velocity
        // below gives the heading of that leg.
        Assert.Equal(1, wr.targetIndex);

        // Lead him: the spot he will reach in a second along the slant.
        Vector2 heading = wr.rb!.Velocity.normalized;
        Vector2 spot = (Vector2)wr.Transform.Position + heading * wr.convertedSpeed * 1f;
        // Distance divided by one second makes the ball arrive just as he does, since the spot is
        // one second of his running ahead.
        Throw(rig, qb.Transform.Position, spot, Vector2.Distance(qb.Transform.Position, spot) / 1f);
        Land(rig);
        // Landing only brings the ball down; the catch and its statistics are settled in the
        // frames that follow.
        rig.Clock.Frames(3);

        Assert.True(wr.hasBall);
        Assert.True(wr.passCaught);
        Assert.Same(wr.Entity, rig.Ball.Player);
        Assert.Equal(1, wr.quarterback.Stats.StatsGame["Completions"]);
        Assert.Equal(1, wr.player.Stats.StatsGame["Catches"]);
    }

    [Fact]
    public void A_dropped_pass_can_be_caught_by_another_receiver_but_not_by_the_one_who_dropped_it()
    {
        var rig = PassPlay(1);
        rig.Quarterback(rig.At(-3f, 0f));
        // The ball will come down at 5.2, which is 0.2 yards from the dropper and 0.4 from the
        // other, so both are in reach.
        var dropper = rig.Receiver(rig.At(8f, 5f), FieldRig.Route("stop"));
        var other = rig.Receiver(rig.At(8f, 5.6f), FieldRig.Route("stop"));
        dropper.convertedHands = NoHands;
        other.convertedHands = SureHands;
        rig.Clock.Frame();
        rig.Snap();
        rig.Clock.Frame();

        // The ball comes down between them, a little nearer the first.
        rig.BallEntity.Transform.Position = rig.At(8f, 5.2f);
        rig.Ball.finishPos = rig.At(8f, 5.2f);
        rig.Clock.Frame();

        // One frame is enough for both results: the first receiver's failed attempt leaves the
        // ball loose for the second.
        Assert.True(dropper.attemptedCatch);
        Assert.False(dropper.hasBall);
        Assert.Equal(1, dropper.player.Stats.StatsGame["Drops"]);
        Assert.True(other.hasBall);
        Assert.Same(other.Entity, rig.Ball.Player);

        // The ball is loose again beside the dropper. His earlier attempt still bars him, so five
        // more frames give him nothing.
        rig.Ball.Player = null;
        rig.Clock.Frames(5);
        Assert.False(dropper.hasBall);
    }

    [Fact]
    public void A_ball_still_in_the_air_cannot_be_caught_even_passing_within_a_yard()
    {
        var rig = PassPlay(1);
        rig.Quarterback(rig.At(-3f, 0f));
        var wr = rig.Receiver(rig.At(8f, 5f), FieldRig.Route("stop"));
        wr.convertedHands = SureHands;
        rig.Clock.Frame();
        rig.Snap();
        rig.BallEntity.Transform.Position = rig.At(8f, 5.3f);
        rig.Ball.finishPos = rig.At(8f, 5.3f);
        // The ball is 0.3 yards from him, so being in the air is the one thing that keeps him from
        // it.
        rig.Ball.inAir = true;
        rig.Ball.airTime = float.MaxValue;
        rig.Clock.Frames(3);
        // Checking attemptedCatch rather than hasBall proves that no attempt was spent. A spent
        // one would have barred him from the catch below.
        Assert.False(wr.attemptedCatch);

        rig.Ball.inAir = false;
        rig.Clock.Frame();
        Assert.True(wr.hasBall);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Receivers_off_the_target_also_leave_their_routes_for_the_landing_spot_but_a_swiped_one_keeps_its_swipe(int d)
    {
        var rig = PassPlay(d);
        var qb = rig.Quarterback(rig.At(-3f, 0f));
        // A leg of 0.4 field widths is far longer than the one second of running in this test, so
        // RouteDone can only come from the throw.
        var target = rig.Receiver(rig.At(-0.5f, 12f), FieldRig.Route("stop", new Vector2(0f, 0.4f)));
        var decoy = rig.Receiver(rig.At(-0.5f, -12f), FieldRig.Route("stop", new Vector2(0f, 0.4f)));
        var swiped = rig.Receiver(rig.At(-0.5f, -6f), FieldRig.Route("stop", new Vector2(0f, 0.4f)));
        rig.Clock.Frame();
        rig.Snap();
        rig.Ball.Player = qb.Entity;
        rig.Clock.Seconds(0.5f);
        var swipe = new Vector2(0f, -1f);
        // The swipe comes before the throw, so the test shows that a pass in the air does not
        // override it.
        swiped.Swipe(swipe);

        var spot = rig.At(10f, 10f);
        // Land is not called afterwards, so the ball stays up and the players are judged while
        // still on their way.
        Throw(rig, qb.Transform.Position, spot, 3f);
        rig.Clock.Seconds(0.5f);

        Assert.True(target.RouteDone && decoy.RouteDone);
        Vector2 toSpot = (spot - (Vector2)decoy.Transform.Position).normalized;
        // A dot product of unit vectors above 0.95 means the two directions are within about 18
        // degrees.
        Assert.True(Vector2.Dot(decoy.rb!.Velocity.normalized, toSpot) > 0.95f, "the decoy heads for the landing spot");
        Assert.True(Vector2.Dot(swiped.rb!.Velocity.normalized, swipe) > 0.95f, "the swiped receiver follows its swipe");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_receiver_beyond_the_quarterbacks_longest_pass_coasts_while_the_ball_is_loose_and_stops_once_he_holds_it(int d)
    {
        var rig = PassPlay(d);
        var qb = rig.Quarterback(rig.At(-3f, 0f));
        var wr = rig.Receiver(rig.At(-0.5f, 12f), FieldRig.Route("continuous", new Vector2(0f, 0.8f)));
        rig.Clock.Frame();
        rig.Snap();
        // He starts about 12.3 yards from the quarterback (2.5 ahead, 12 across), inside the
        // limit, and his straight route carries him past 14 yards.
        qb.maxDistance = 14f * Yd;
        rig.Clock.Seconds(2f);
        Assert.True(Vector2.Distance(wr.Transform.Position, qb.Transform.Position) > qb.maxDistance);
        // Being out of range is not enough for a receiver: stopAtMax waits until the quarterback
        // holds the ball. A running back differs and stops even while it is loose.
        Assert.False(wr.stopAtMax);
        Assert.True(wr.rb!.Velocity.magnitude > 1f, "with the ball loose it coasts on");

        // The ball is handed over directly, which changes just the one condition the stop still
        // lacked.
        rig.Ball.Player = qb.Entity;
        rig.Clock.Seconds(1f);

        Assert.True(wr.stopAtMax);
        Assert.True(wr.RouteDone);
        Assert.True(wr.rb.Velocity.magnitude < 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void On_a_play_without_a_quarterback_a_receiver_still_runs_its_route(int d)
    {
        var rig = PassPlay(d);
        // With no quarterback placed, the code that measures his range or follows his throw has to
        // cope with his absence.
        var wr = rig.Receiver(rig.At(-0.5f, 12f), FieldRig.Route("stop", new Vector2(0f, 0.1f)));
        rig.Clock.Frame();
        rig.Snap();

        rig.Clock.Seconds(2f);

        Assert.True(wr.RouteDone);
        // The single route point lies a tenth of the field width downfield of the start, and he
        // must stand within 0.25 of it.
        Assert.Equal(rig.At(-0.5f + GameUtility.fieldWidth * 0.1f, 12f).x, wr.Transform.Position.x, 0.25f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_receiver_on_a_stop_route_runs_point_to_point_and_stands_at_the_end(int d)
    {
        var rig = PassPlay(d);
        rig.Quarterback(rig.At(-3f, 0f));
        var wr = rig.Receiver(rig.At(-0.5f, 12f), FieldRig.Route("stop", new Vector2(0f, 0.1f), new Vector2(0.1f, 0.1f)));
        rig.Clock.Frame();
        rig.Snap();

        rig.Clock.Seconds(4f);

        Assert.True(wr.RouteDone);
        // After the last leg the previous point stays on the leg's start, index 0, while he stands
        // at index 1.
        Assert.Equal(wr.convertedPositions[0], wr.prevPos);
        Assert.True(Vector2.Distance(wr.Transform.Position, wr.convertedPositions[1]) < 0.25f);
        Assert.True(wr.rb!.Velocity.magnitude < 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_receiver_on_a_continuous_route_runs_on_along_its_last_leg_until_the_sideline(int d)
    {
        var rig = PassPlay(d);
        rig.Quarterback(rig.At(-3f, 0f));
        var wr = rig.Receiver(rig.At(-0.5f, 12f), FieldRig.Route("continuous", new Vector2(0f, 0.05f), new Vector2(0.05f, 0.05f)));
        rig.Clock.Frame();
        rig.Snap();

        rig.Clock.Seconds(12f);

        // The last leg runs toward the offense's right, the sideline at y = -fieldWidth/2 in the attack frame.
        float fromLine = (wr.Transform.Position.y - GameUtility.OOBOffset() - rig.Centre.y) * d;
        // fromLine is the signed distance from the field's middle, negative toward the offense's
        // right. He must get within a quarter yard of the sideline or beyond it, but no more than
        // one yard over.
        Assert.True(fromLine < -(GameUtility.fieldWidth / 2f - 0.25f) * Yd, "it ran to the quarter-yard line");
        Assert.True(fromLine > -(GameUtility.fieldWidth / 2f + 1f) * Yd, "and eased to a stop right there");
        Assert.True(wr.rb!.Velocity.magnitude < 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void When_a_defender_intercepts_every_receiver_chases_him_toward_the_offenses_own_goal(int d)
    {
        var rig = PassPlay(d);
        rig.Quarterback(rig.At(-3f, 0f));
        var wr = rig.Receiver(rig.At(5f, 8f), FieldRig.Route("stop"));
        var db = rig.Back(rig.At(2f, 0f));
        rig.Clock.Frame();
        rig.Snap();
        // Giving the ball to a defender is all that makes this an interception.
        rig.Ball.Player = db.Entity;
        // The defender is set moving toward the offense's own goal, so the chaser has to turn
        // back. He also starts eight yards to the side, which gives the chase its sideways part.
        db.Entity.GetComponent<Body>()!.Velocity = new Vector2(-1f * d, 0f);

        rig.Clock.Frames(20);

        var v = wr.rb!.Velocity;
        Assert.True(v.x * d < 0f, "it runs back toward its own goal");
        Assert.True(v.y * d < 0f, "across to the interceptor's line");
    }

    /// <summary>
    /// The catches column also serves as the expected passCaught, because both depend on the play
    /// being a pass. On a run the ball is still caught and the user still gets control, but nothing
    /// is counted.
    /// </summary>
    [Theory]
    [InlineData("pass", false, 1, true)]
    [InlineData("pass", true, 1, false)]
    [InlineData("run", false, 0, true)]
    public void A_catch_makes_the_users_receiver_the_one_steered_and_counts_only_on_pass_plays(string playType, bool computer, int catches, bool steered)
    {
        var rig = PassPlay(1);
        rig.Manager.currentOPlay = EmptyPlay.Of(playType);
        rig.OTeam.isComputer = computer;
        var wr = rig.Receiver(rig.At(8f, 5f), FieldRig.Route("stop"));
        wr.convertedHands = SureHands;
        rig.Clock.Frame();
        rig.Snap();
        // The ball lies loose and on the ground 0.3 yards from him, so the next frame settles the
        // catch.
        rig.BallEntity.Transform.Position = rig.At(8f, 5.3f);

        rig.Clock.Frame();

        Assert.True(wr.hasBall);
        Assert.Equal(catches, wr.player.Stats.StatsGame["Catches"]);
        // No quarterback was placed on the field, yet the completion is credited through the
        // receiver's own reference to one.
        Assert.Equal(catches, wr.quarterback.Stats.StatsGame["Completions"]);
        Assert.Equal(catches == 1, wr.passCaught);
        Assert.Equal(steered, wr.controlled);
    }
}
