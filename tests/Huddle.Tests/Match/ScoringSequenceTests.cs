/*
 * Checks what the game manager makes of a finished play: the score, the banner, who has the ball
 * next and where. A test gives a team possession, puts a live play at a ball position and calls
 * the outcome method itself, such as Tackle or TouchdownOffense. Points are read at once, while
 * banners and the change of possession are read after 1.55 simulated seconds, because they come
 * from a delayed sequence. Positions are signed yards with the goal lines at 50 and -50, and a
 * team placed by Possession attacks the positive end.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class ScoringSequenceTests
{
    /// <summary>
    /// The six points stand before time moves. After 1.55 seconds the banner is up and
    /// ExtraPointDecision is still only pending, with the scorers kept as the offense so that the
    /// try is theirs.
    /// </summary>
    [Fact]
    public void An_offensive_touchdown_scores_six_shows_its_banner_and_offers_the_try_to_the_scorers_five_seconds_later()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Away, losYards: 30f);
        rig.LivePlay(ballYards: 51f);
        rig.Gm.TouchdownOffense();
        Assert.Equal((0, 6), (rig.Gm.homeScore, rig.Gm.awayScore));
        rig.Run(1.55f);
        Assert.Equal("TOUCHDOWN\nBADGERS", rig.Gm.CelebrationBanner.Content);
        Assert.True(rig.Gm.IsInvoking(nameof(GameManager.ExtraPointDecision)));
        Assert.Same(rig.Away, rig.Gm.oTeam);
    }

    /// <summary>
    /// The first report settles the play. The second touchdown and the tackle that follow add
    /// neither points nor another run to the play's own count.
    /// </summary>
    [Fact]
    public void A_touchdown_reported_twice_in_one_frame_scores_once()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 40f);
        var play = Huddle.Tests.AI.EmptyPlay.Of("pass");
        rig.Gm.currentOPlay = play;
        rig.LivePlay(ballYards: 52f);
        rig.Gm.TouchdownOffense();
        rig.Gm.TouchdownOffense();
        rig.Gm.Tackle();
        Assert.Equal(6, rig.Gm.homeScore);
        Assert.Equal(1, play.timesRun);
    }

    /// <summary>
    /// Tackle works out the touchdown from where the carrier is, 53 being past the goal line at 50,
    /// and the later explicit report then changes nothing.
    /// </summary>
    [Fact]
    public void A_carrier_tackled_in_the_end_zone_it_attacks_scores_through_the_end_zone_rule_counted_once()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 45f);
        var play = Huddle.Tests.AI.EmptyPlay.Of("run");
        rig.Gm.currentOPlay = play;
        rig.LivePlay(ballYards: 53f);
        rig.Gm.Tackle();
        rig.Gm.TouchdownOffense();
        Assert.Equal(6, rig.Gm.homeScore);
        Assert.Equal(1, play.timesRun);
        // The gain runs to the spot of the ball, 53 - 45 = 8, and is not cut off at the goal line,
        // which would give 5.
        Assert.Equal(8f, play.totalYards, 2);
        Assert.True(rig.Gm.IsSequenceRunning(nameof(GameManager.TDOSequence)));
    }

    [Fact]
    public void A_carrier_tackled_in_his_own_end_zone_gives_up_a_safety_and_the_defense_gets_the_ball_at_its_own_25()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: -45f);
        rig.LivePlay(ballYards: -52f);
        rig.Gm.Tackle();
        // A repeated report of the same safety, which must leave the score at 2 and not make it 4.
        rig.Gm.SafetyDefense();
        Assert.Equal((0, 2), (rig.Gm.homeScore, rig.Gm.awayScore));
        rig.Run(1.55f);
        Assert.Equal("SAFETY\nBADGERS", rig.Gm.CelebrationBanner.Content);
        Assert.Same(rig.Away, rig.Gm.oTeam);
        // With direction -1 the new offense defends the positive end, so its own 25 is at +25.
        Assert.Equal(-1, rig.Gm.direction);
        Assert.Equal(1, rig.Gm.down);
        Assert.Equal(25f, rig.LosYards, 2);
        Assert.True(rig.TakeSetUp());
    }

    [Fact]
    public void An_interception_downed_in_the_interceptors_own_end_zone_is_a_touchback_at_their_own_25()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 30f);
        rig.LivePlay(ballYards: 55f, unit: "Defense", tokenName: "db");
        // Three outcomes are reported for one dead ball. The touchback decided by the first one
        // must hold, so the touchdown call adds no points.
        rig.Gm.OutOfBounds();
        rig.Gm.Touchback();
        rig.Gm.TouchdownDefense();
        Assert.True(rig.Gm.IsSequenceRunning(nameof(GameManager.TouchbackSequence)));
        rig.Run(1.55f);
        Assert.Equal((0, 0), (rig.Gm.homeScore, rig.Gm.awayScore));
        Assert.Equal("TOUCHBACK", rig.Gm.AnnouncementBanner.Content);
        Assert.Same(rig.Away, rig.Gm.oTeam);
        Assert.Equal(25f, rig.LosYards, 2);
    }

    [Fact]
    public void A_defensive_touchdown_names_the_defense_and_makes_it_the_offense_for_its_try()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: -40f, down: 3);
        rig.LivePlay(ballYards: -51f, unit: "Defense", tokenName: "db");
        rig.Gm.TouchdownDefense();
        Assert.Equal((0, 6), (rig.Gm.homeScore, rig.Gm.awayScore));
        rig.Run(1.55f);
        Assert.Equal("TOUCHDOWN\nBADGERS", rig.Gm.CelebrationBanner.Content);
        Assert.Same(rig.Away, rig.Gm.oTeam);
        Assert.Equal(-1, rig.Gm.direction);
        // The down is still the 3 set at the start, as the try comes next and no new series has
        // begun; after a safety it is back to 1.
        Assert.Equal(3, rig.Gm.down);
        Assert.True(rig.Gm.IsInvoking(nameof(GameManager.ExtraPointDecision)));
    }

    /// <summary>
    /// Home starts with 6, so a good try gives 6 + 2 = 8. A ball at 49 is a yard short of the goal
    /// line, and -51 is an end zone too, but the wrong one.
    /// </summary>
    [Theory]
    [InlineData(51f, true, 8)]
    [InlineData(49f, false, 6)]
    [InlineData(-51f, false, 6)]
    public void A_two_point_try_counts_only_when_the_offense_ends_it_in_the_end_zone_it_attacks(float ballYards, bool good, int homePoints)
    {
        var rig = new OutcomeRig();
        rig.Gm.homeScore = 6;
        rig.Possession(rig.Home);
        rig.Gm.DoTwoPointConversion();
        // The try starts from 30, which is 20 yards from the goal line.
        Assert.Equal(30f, rig.LosYards, 2);
        rig.TakeSetUp();
        rig.Gm.Reset();
        rig.LivePlay(ballYards);
        rig.Gm.Tackle();
        Assert.False(rig.Gm.twoPointConversionInProgress);
        Assert.Equal(homePoints, rig.Gm.homeScore);
        rig.Run(1.55f);
        // Success and failure use different banners, so the text has to be looked for on the right
        // one.
        var banner = good ? rig.Gm.CelebrationBanner : rig.Gm.AnnouncementBanner;
        Assert.Equal(good ? "TWO POINT CONVERSION SUCCESSFUL" : "TWO POINT CONVERSION FAILED", banner.Content);
        Assert.Same(rig.Away, rig.Gm.oTeam);
        Assert.Equal(25f, rig.LosYards, 2);
    }

    [Fact]
    public void An_incomplete_two_point_pass_fails()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home);
        rig.Gm.DoTwoPointConversion();
        rig.LivePlay(40f);
        // Takes the ball from its holder, so that the pass is incomplete with nobody carrying it.
        rig.Ball.Player = null;
        rig.Gm.Incompletion();
        Assert.False(rig.Gm.twoPointConversionInProgress);
        Assert.True(rig.Gm.IsSequenceRunning(nameof(GameManager.TwoPointFailedSequence)));
    }

    /// <summary>
    /// Away goes from 3 to 5 against 0 with no time left in the fourth quarter, so the fixture is
    /// over: the winner's text takes the place of the safety's, and no next play is queued.
    /// </summary>
    [Fact]
    public void A_safety_on_the_last_play_that_leaves_the_scores_apart_ends_the_fixture_without_its_banner()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: -45f);
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.awayScore = 3;
        rig.LivePlay(ballYards: -52f);
        rig.Gm.Tackle();
        rig.Run(1.55f);
        Assert.True(rig.Gm.gameOver);
        Assert.Equal("BADGERS\nWINS", rig.Gm.CelebrationBanner.Content);
        Assert.False(rig.Gm.IsInvoking(nameof(GameManager.SetUpPlays)));
    }

    /// <summary>
    /// Home leads 2 to 0, and the safety makes it 2 to 2. A level score with the clock at zero
    /// leads to overtime, and the safety keeps its banner since play goes on.
    /// </summary>
    [Fact]
    public void A_safety_on_the_last_play_that_ties_the_game_sends_it_to_overtime_with_the_scorers_at_their_25()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: -45f);
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.homeScore = 2;
        rig.LivePlay(ballYards: -52f);
        rig.Gm.Tackle();
        rig.Run(1.55f);
        Assert.False(rig.Gm.gameOver);
        Assert.True(rig.Gm.overTime);
        Assert.Equal("SAFETY\nBADGERS", rig.Gm.CelebrationBanner.Content);
        Assert.Same(rig.Away, rig.Gm.oTeam);
        Assert.True(rig.TakeSetUp());
    }

    /// <summary>
    /// Both halves share one rig, so the second starts from the overtime the first left running.
    /// The touchback adds no points and play continues; the safety then gives home 2 and ends it.
    /// </summary>
    [Fact]
    public void In_overtime_a_safety_ends_the_fixture_and_a_touchback_plays_on()
    {
        var rig = new OutcomeRig();
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.overTime = true;
        rig.Possession(rig.Home, losYards: 30f);
        rig.LivePlay(ballYards: 55f, unit: "Defense", tokenName: "db");
        rig.Gm.Tackle();
        rig.Run(1.55f);
        Assert.False(rig.Gm.gameOver);
        Assert.True(rig.TakeSetUp());

        rig.Possession(rig.Away, losYards: -45f);
        rig.LivePlay(ballYards: -52f);
        rig.Gm.Tackle();
        rig.Run(1.55f);
        Assert.True(rig.Gm.gameOver);
        Assert.False(rig.Gm.overTime);
        // Read from the fixture's own record and not from the manager, which shows that the final
        // score was written back.
        Assert.Equal((2, 0), (rig.Game.HomeScore, rig.Game.AwayScore));
    }
}
