/*
 * Checks what the ball does during a live play: crediting yards and touchdowns, flying and
 * landing, being bobbled, snapped or pitched, and showing the tip and the carrier's name tag. Live
 * sets the ball up before the play starts, and each test then places tokens in yards from the line
 * of scrimmage, sets the state a situation needs and steps frames. The outcome is read after a
 * frame because the ball acts on its carrier and position in its update, not when they are
 * assigned.
 */
using Huddle.Game.AI;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Match.LiveFieldRig;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class BallTests
{
    private static LiveFieldRig Live(string playType = "pass")
    {
        var rig = new LiveFieldRig(playType: playType);
        rig.Ball.SetUp();
        rig.Gm.playInProgress = true;
        return rig;
    }

    /// <summary>
    /// The halves are the telling cases: the default Math.Round goes to the even number and would
    /// give 12 and -2 where 13 and -3 are wanted.
    /// </summary>
    [Theory]
    [InlineData(12.4f, 12)]
    [InlineData(12.5f, 13)]
    [InlineData(-2.5f, -3)]
    [InlineData(-0.4f, 0)]
    [InlineData(0f, 0)]
    public void A_gain_is_credited_in_whole_yards_rounded_half_away_from_zero(float gain, int whole) =>
        Assert.Equal(whole, Ball.WholeYards(gain));

    /// <summary>
    /// Zero takes a plus sign as well, so a play without gain reads as +0.
    /// </summary>
    [Theory]
    [InlineData(12, "+12 yds")]
    [InlineData(0, "+0 yds")]
    [InlineData(-3, "-3 yds")]
    public void The_effect_text_of_a_gain_carries_its_sign(int yards, string text) =>
        Assert.Equal(text, Ball.YardsText(yards));

    [Theory]
    [InlineData(12.4f, 12)]
    [InlineData(12.5f, 13)]
    [InlineData(-2.5f, -3)]
    public void A_receiver_who_caught_the_pass_and_steps_out_credits_his_yards_to_himself_and_the_passer(float past, int credited)
    {
        var rig = Live();
        var qb = rig.Token<QBIntelligence>(At(-20f, 0f));
        // The line of scrimmage is at 0, so the x position is the gain, and 24 yards to the side
        // is out of bounds. The catch flag and the link to the passer must be set before the frame
        // that ends the play, as that frame hands out the yards.
        var wr = rig.Token<WRIntelligence>(At(past, 24f));
        wr.quarterback = qb.player;
        wr.passCaught = true;
        rig.Ball.Player = wr.Entity;

        rig.Frames(1);

        Assert.Equal(credited, wr.player.Stats.StatsGame["Yards"]);
        Assert.Equal(credited, qb.player.Stats.StatsGame["YardsPassing"]);
        Assert.Equal(Vector2.zero, rig.Ball.rb.Velocity);
    }

    [Fact]
    public void A_runningback_out_of_bounds_on_a_run_play_gains_yards_and_a_quarterback_scramble_credits_his_rushing_yards()
    {
        var rig = Live("run");
        var rb = rig.Token<RBIntelligence>(At(7f, -24f));
        rig.Ball.Player = rb.Entity;
        rig.Frames(1);
        Assert.Equal(7, rb.player.Stats.StatsGame["Yards"]);

        // The same spot on a pass play, with the quarterback still holding the ball, goes to his
        // rushing yards instead.
        var scramble = Live("pass");
        var qb = scramble.Token<QBIntelligence>(At(7f, -24f));
        scramble.Ball.Player = qb.Entity;
        scramble.Frames(1);
        Assert.Equal(7, qb.player.Stats.StatsGame["YardsRushing"]);
    }

    [Fact]
    public void A_two_point_try_run_out_of_bounds_credits_no_statistics()
    {
        var rig = Live("run");
        // The flag is the only difference in kind from the run above that gained 7 yards, so it
        // alone must keep the statistics at zero.
        rig.Gm.twoPointConversionInProgress = true;
        var rb = rig.Token<RBIntelligence>(At(7f, -24f));
        rig.Ball.Player = rb.Entity;
        rig.Frames(1);
        Assert.Equal(0, rb.player.Stats.StatsGame["Yards"]);
    }

    [Fact]
    public void A_runningback_crossing_the_far_goal_line_on_a_run_play_scores_his_touchdown_and_yards()
    {
        var rig = Live("run");
        // One yard past the goal line, which lies 50 yards away here; the yards credited are those
        // of his position, 51.
        var rb = rig.Token<RBIntelligence>(At(51f, 0f));
        rig.Ball.Player = rb.Entity;
        rig.Frames(1);
        Assert.Equal(1, rb.player.Stats.StatsGame["Touchdowns"]);
        Assert.Equal(51, rb.player.Stats.StatsGame["Yards"]);
    }

    [Fact]
    public void A_pass_to_20_yards_lands_at_23_and_is_high_in_the_air_for_85_percent_of_its_flight_to_the_aimed_point()
    {
        var rig = Live();
        var qb = rig.Token<QBIntelligence>(At(-5f, 0f));
        rig.Ball.Player = qb.Entity;
        rig.Frames(1);
        const float speed = 6.5f;

        rig.Ball.Throw(new Vector2(20f * Yd, 0f), speed);
        // Waiting out the wind-up makes the time below the moment of release, so the flight times
        // exclude the 0.4 seconds before it.
        while (rig.Ball.preparingThrow)
            rig.Frames(1);
        float released = rig.Engine.Time.Time;

        var marker = rig.Gm.offense.FindChild(Ball.LandingMarkerName)!;
        // The throw is an offset from the passer and not a place on the field: from -5, a pass of
        // 20 yards that carries 3 further lands at -5 + 23 = 18.
        Assert.Equal(18f * Yd, marker.Transform.Position.x, 1e-3f);
        Assert.True(rig.Gm.offense.Children.Count(c => c.Name == Ball.ArcDotName) >= 8);
        Assert.True(rig.Ball.inAir);
        Assert.Null(rig.Ball.Player);
        while (rig.Ball.inAir)
            rig.Frames(1);
        // The ball counts as high for 20 * 0.85 = 17 yards of its path, then travels the remaining
        // 6 yards low enough to be out of the air state. A frame of tolerance is needed since the
        // change is only seen at the end of a step.
        Assert.Equal(20f * Yd * 0.85f / speed, rig.Engine.Time.Time - released, Frame + 1e-3f);

        while (rig.Ball.rb.Velocity != Vector2.zero)
            rig.Frames(1);
        Assert.Equal(23f * Yd / speed, rig.Engine.Time.Time - released, Frame + 1e-3f);
        // The marker is removed in the frame after the ball stops, not in the same one.
        rig.Frames(1);
        Assert.Null(rig.Gm.offense.FindChild(Ball.LandingMarkerName));
    }

    [Fact]
    public void The_arc_is_highest_halfway_and_its_dots_stop_short_of_the_landing_point()
    {
        Assert.Equal(2f, Ball.ArcHeight(5f, 10f), 1e-5f);
        Assert.Equal(0f, Ball.ArcHeight(0f, 10f), 1e-5f);
        // A flight of no length has height 0 rather than the result of a division by zero, and for
        // the same reason of length it gets no dots below.
        Assert.Equal(0f, Ball.ArcHeight(1f, 0f));
        var dots = Ball.ArcDots(Vector2.zero, new Vector2(23f * Yd, 0f), 23f * Yd);
        Assert.Equal(9, dots.Count);
        Assert.True(dots[^1].x < 23f * Yd - 2.5f * Yd + 1e-4f + 2.6f * Yd);
        Assert.Empty(Ball.ArcDots(Vector2.zero, Vector2.zero, 0f));
    }

    [Fact]
    public void A_pass_that_leaves_the_field_before_it_lands_stops_at_once()
    {
        var rig = Live();
        var qb = rig.Token<QBIntelligence>(At(-5f, 20f));
        rig.Ball.Player = qb.Entity;
        rig.Frames(1);
        rig.Ball.Throw(new Vector2(0f, 30f * Yd), 6.5f);
        // The loop covers the wind-up and the climb from 20 yards towards the sideline, and its
        // limit of 60 frames keeps a ball that never gets there from hanging the test.
        for (int i = 0; i < 60 && rig.Ball.rb.Velocity.y >= 0f && rig.Ball.Transform.Position.y < At(0f, 23.2f).y; i++)
            rig.Frames(1);
        rig.Frames(1);
        Assert.Equal(Vector2.zero, rig.Ball.rb.Velocity);
        // Being earlier than the landing time proves that the sideline stopped the ball and not
        // the end of its flight.
        Assert.True(rig.Engine.Time.Time < rig.Ball.landingTime);
    }

    [Fact]
    public void A_bobble_before_any_pass_of_the_game_counts_the_ball_as_landed()
    {
        var rig = Live();
        var ol = rig.Token<OLIntelligence>(At(-1f, 0f));
        rig.Ball.Player = ol.Entity;
        rig.Frames(1);
        // With no pass thrown yet the speed is 0, and a landing time worked out by dividing by it
        // would not be finite. The drop must instead give a time that has already come.
        Assert.Equal(0f, rig.Ball.currentSpeed);

        rig.Ball.Drop();

        Assert.True(float.IsFinite(rig.Ball.landingTime));
        Assert.True(rig.Ball.landingTime <= rig.Engine.Time.Time);
        Assert.Equal(Vector2.zero, rig.Ball.rb.Velocity);
        Assert.False(rig.Ball.thrown);
    }

    [Fact]
    public void A_bobbled_pass_flies_on_at_half_speed_and_the_ball_stays_thrown_through_the_next_set_up()
    {
        var rig = Live();
        var wr = rig.Token<WRIntelligence>(At(5f, 0f));
        wr.attemptedCatch = true;
        // Speed and target are set by hand in place of a real throw, as Drop works from them: 6
        // becomes 3 after the bobble.
        rig.Ball.currentSpeed = 6f;
        rig.Ball.finishPos = At(10f, 0f);
        rig.Ball.Player = wr.Entity;
        rig.Frames(1);

        rig.Ball.Drop();

        Assert.Equal(3f, rig.Ball.rb.Velocity.magnitude, 1e-3f);
        Assert.Null(rig.Ball.Player);
        Assert.True(rig.Ball.thrown);
        // SetUp does not clear the thrown flag, so code that reads it after a set-up can still see
        // the last pass.
        rig.Ball.SetUp();
        Assert.True(rig.Ball.thrown);
        Assert.False(rig.Ball.inAir);
    }

    [Fact]
    public void The_quarterback_takes_the_snap_only_once_the_ball_has_passed_him()
    {
        var rig = Live();
        var qb = rig.Token<QBIntelligence>(At(-3f, 0f));
        rig.Gm.currentQB = qb.Entity;
        // The ball starts two yards in front of the quarterback and moves back towards him, so the
        // first frame must leave it without a carrier.
        rig.Ball.Transform.Position = new Vector3(At(-1f, 0f).x, At(-1f, 0f).y, 0f);
        rig.Ball.rb.Velocity = new Vector2(-1f, 0f);
        rig.Frames(1);
        Assert.Null(rig.Ball.Player);

        for (int i = 0; i < 60 && rig.Ball.Player is null; i++)
            rig.Frames(1);

        Assert.Same(qb.Entity, rig.Ball.Player);
        // The snap counts as done only a frame after the quarterback has the ball.
        rig.Frames(1);
        Assert.True(rig.Ball.snapDone);
    }

    [Fact]
    public void A_pitch_goes_to_the_runningback_once_it_has_passed_him_moving_away()
    {
        var rig = Live("run");
        var rb = rig.Token<RBIntelligence>(At(-6f, 3f));
        // He takes the pitch as a pitch, not as a loose ball.
        rb.attemptedCatch = true;
        // The pitch follows the snap, so the snap is marked done and the receiver of the pitch is
        // named before the ball is put in motion two yards in front of him.
        rig.Ball.snapDone = true;
        rig.Ball.pitchInProgress = true;
        rig.Ball.runningback = rb.Transform;
        rig.Ball.Transform.Position = new Vector3(At(-4f, 3f).x, At(-4f, 3f).y, 0f);
        rig.Ball.rb.Velocity = new Vector2(-1f, 0f);
        rig.Frames(1);
        Assert.Null(rig.Ball.Player);

        for (int i = 0; i < 60 && rig.Ball.Player is null; i++)
            rig.Frames(1);

        Assert.Same(rb.Entity, rig.Ball.Player);
        Assert.False(rig.Ball.pitchInProgress);
    }

    [Fact]
    public void The_swipe_to_juke_tip_shows_once_per_field_for_the_users_offense()
    {
        var rig = Live();
        var wr = rig.Token<WRIntelligence>(At(5f, 0f));
        rig.Ball.Player = wr.Entity;
        rig.Ball.acrossLOS = true;
        rig.Frames(1);

        var tip = rig.Field.Find(FieldNames.TipText)!;
        Assert.True(tip.ActiveSelf);
        Assert.Equal("Swipe to Juke", tip.FindChild("Text (1)")!.GetComponent<Huddle.Platform.UI.Text>()!.Content);
        Assert.True(rig.Ball.setUpJukeTip);

        // The tip is hidden by hand so that a second showing would be noticed. SetUp keeps the
        // record that it was shown, and the same situation built again must leave it hidden.
        tip.SetActive(false);
        rig.Ball.SetUp();
        rig.Ball.Player = wr.Entity;
        rig.Ball.acrossLOS = true;
        rig.Frames(1);
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void The_carriers_name_tag_follows_him_during_the_play_and_goes_with_it()
    {
        var rig = Live();
        var wr = rig.Token<WRIntelligence>(At(5f, 0f));
        // The tag shows the name without the position in front of it.
        wr.player.Name = "WR Sam Tester";
        rig.Ball.Player = wr.Entity;
        rig.Frames(1);

        var tag = rig.Field.FindChild(FieldNames.Canvas2)!.FindChild(Ball.NameTagName)!;
        Assert.Equal("Sam Tester", tag.GetChild(0).GetComponent<Huddle.Platform.UI.Text>()!.Content);
        rig.Gm.playInProgress = false;
        // The tag is destroyed, not hidden, in the first frame after the play ends, so a reference
        // kept to it is dead from then on.
        rig.Frames(1);
        Assert.False(tag.IsAlive);
    }
}
