/*
 * Checks what follows the end of a play: down, spot, possession, quarter, banners and the next
 * set-up. A test sets the situation with Possession, puts the ball in play with LivePlay, reports
 * a tackle, an incompletion or a ball out of bounds, and then runs the clock. The play's
 * statistics are booked in the reporting call itself, whereas the down and the line of scrimmage
 * change about 1.5 s later. That is why most checks wait 1.55 s.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class DeadBallSequenceTests
{
    [Fact]
    public void A_tackle_for_a_loss_on_second_down_spots_the_ball_and_sets_up_third_down_half_a_second_after_the_pause()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: -10f, down: 2);
        var play = Huddle.Tests.AI.EmptyPlay.Of("run");
        rig.Gm.currentOPlay = play;
        rig.LivePlay(ballYards: -13f);
        rig.Gm.Tackle();
        Assert.False(rig.Gm.playInProgress);
        Assert.Equal(1, play.timesRun);
        // From the line at -10 to the tackle at -13 makes a loss of 3 yards.
        Assert.Equal(-3f, play.totalYards, 2);
        // At 1.45 s the old down still stands and at 1.55 s the new one does, which pins the
        // change between them.
        rig.Run(1.45f);
        Assert.Equal(2, rig.Gm.down);
        rig.Run(0.1f);
        Assert.Equal(3, rig.Gm.down);
        Assert.Equal(-13f, rig.LosYards, 2);
        // Tokens already marked for destruction may still be listed as children, so they are not
        // counted.
        Assert.DoesNotContain(rig.Gm.offense.Children, c => c.IsAlive && !c.IsDestroying);
        rig.Run(0.3f);
        Assert.True(rig.TakeSetUp());
    }

    [Fact]
    public void A_fourth_down_tackle_turns_the_ball_over_at_the_spot_after_a_three_second_announcement()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 5f, down: 4);
        rig.LivePlay(ballYards: 12f);
        rig.Gm.Tackle();
        rig.Run(1.55f);
        Assert.Same(rig.Away, rig.Gm.oTeam);
        Assert.Equal(-1, rig.Gm.direction);
        Assert.Equal(1, rig.Gm.down);
        // The ball is spotted at 12, where the runner fell, and keeps that value although the new
        // offense plays the other way.
        Assert.Equal(12f, rig.LosYards, 2);
        Assert.Equal(90f * -1, rig.Gm.offense.Transform.LocalRotation);
        Assert.Equal("TURNOVER\nON DOWNS", rig.Gm.AnnouncementBanner.Content);
        rig.Run(2.8f);
        Assert.True(rig.TakeSetUp());
    }

    [Fact]
    public void An_incomplete_pass_on_fourth_down_turns_the_ball_over_at_the_unchanged_line()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Away, losYards: 20f, down: 4);
        var play = Huddle.Tests.AI.EmptyPlay.Of("pass");
        rig.Gm.currentOPlay = play;
        rig.LivePlay(ballYards: 35f);
        // Nobody holds the ball when a pass falls incomplete, so the carrier is removed before the
        // report.
        rig.Ball.Player = null;
        rig.Gm.Incompletion();
        Assert.Equal(1, play.timesRun);
        Assert.Equal(0f, play.totalYards);
        rig.Run(1.55f);
        Assert.Same(rig.Home, rig.Gm.oTeam);
        Assert.Equal(1, rig.Gm.direction);
        Assert.Equal(1, rig.Gm.down);
        // Possession takes yards along the offense's own direction, LosYards along the field. Away
        // plays in direction -1, so its 20 reads back as -20; the ball at 35 has no influence.
        Assert.Equal(-20f, rig.LosYards, 2);
    }

    [Fact]
    public void An_interception_returned_and_tackled_gives_the_defense_first_down_at_the_spot_even_on_fourth_down()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 0f, down: 4);
        rig.LivePlay(ballYards: 10f, unit: "Defense", tokenName: "db");
        rig.Gm.Tackle();
        rig.Run(1.55f);
        Assert.Same(rig.Away, rig.Gm.oTeam);
        Assert.Same(rig.Home, rig.Gm.dTeam);
        Assert.Equal(-1, rig.Gm.direction);
        Assert.Equal(1, rig.Gm.down);
        Assert.Equal(10f, rig.LosYards, 2);
        // After an interception the next set-up is pending at 1.55 s and gone from the queue half
        // a second later.
        Assert.True(rig.Gm.IsInvoking(nameof(GameManager.SetUpPlays)));
        rig.Run(0.5f);
        Assert.False(rig.Gm.IsInvoking(nameof(GameManager.SetUpPlays)));
    }

    /// <summary>
    /// The first report ends the play, so the later two must add neither a run nor a down: one run
    /// booked, and first down becomes second.
    /// </summary>
    [Fact]
    public void Two_tackles_reported_in_one_frame_end_the_play_once()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 0f, down: 1);
        var play = Huddle.Tests.AI.EmptyPlay.Of("run");
        rig.Gm.currentOPlay = play;
        rig.LivePlay(ballYards: 4f);
        rig.Gm.Tackle();
        rig.Gm.Tackle();
        rig.Gm.OutOfBounds();
        Assert.Equal(1, play.timesRun);
        rig.Run(1.55f);
        Assert.Equal(2, rig.Gm.down);
    }

    [Fact]
    public void The_last_play_of_the_fourth_quarter_with_the_scores_apart_ends_the_fixture_and_no_set_up_follows()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 0f, down: 2);
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.homeScore = 10;
        rig.Gm.awayScore = 3;
        rig.LivePlay(ballYards: 4f);
        rig.Gm.Tackle();
        rig.Run(1.55f);
        Assert.True(rig.Gm.gameOver);
        Assert.True(rig.Game.HasBeenPlayed);
        Assert.Equal((10, 3), (rig.Game.HomeScore, rig.Game.AwayScore));
        // The down stays at 2, which shows that the end of the match replaces the normal step to
        // the next down.
        Assert.Equal(2, rig.Gm.down);
        Assert.Equal("HORNETS\nWINS", rig.Gm.CelebrationBanner.Content);
    }

    /// <summary>
    /// The drive simply goes on: Away keeps the ball and its direction, and first down becomes
    /// second under the new quarter.
    /// </summary>
    [Fact]
    public void The_end_of_the_second_quarter_starts_the_third_with_a_full_clock_and_keeps_the_sides()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Away, losYards: 0f, down: 1);
        rig.Gm.quarter = 2;
        rig.Gm.clock = 0f;
        rig.LivePlay(ballYards: 4f);
        rig.Gm.OutOfBounds();
        rig.Run(1.55f);
        Assert.Equal(3, rig.Gm.quarter);
        Assert.Equal(GameUtility.QuarterTime, rig.Gm.clock);
        Assert.Same(rig.Away, rig.Gm.oTeam);
        Assert.Equal(-1, rig.Gm.direction);
        Assert.Equal(2, rig.Gm.down);
    }
}
