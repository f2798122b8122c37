/*
 * Checks field goals and extra points from the moment the units line up to the score, the turnover
 * or the end of the fixture. A test gives one team the ball on an OutcomeRig, starts a kick with
 * SetUpFieldGoal, DoExtraPoint or FieldGoalButton, then steps the rig's clock and reads the state
 * of the GameManager. A computer's kick needs only time, while a user's kick goes from
 * FieldGoalArrow to PlayerFieldGoal on a press. In both cases fieldGoalInProgress turning false
 * marks the verdict, which RunToVerdict waits for. Some tests call FieldGoalSuccessful or
 * FieldGoalFailed directly, so the result does not depend on the kick.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Physics;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, which matters for
/// tests that share the game's statics.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class KickingSequenceTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>
    /// Possession takes the line in the attacking team's direction, while LosYards reads it along
    /// the field's x. Away attacks towards negative x, so 15 goes in and -15 comes out. The goal
    /// line is at 50 and the posts stand 10 yards behind it: 50 - 15 + 10 = 45 yards.
    /// </summary>
    [Fact]
    public void A_field_goal_from_35_yards_before_the_goal_line_is_45_yards_long_and_lines_up_both_units()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Away, losYards: 15f);
        rig.Gm.FieldGoalButton();
        Assert.Equal(45f * Yd, rig.Gm.fieldGoalLength, 4);
        Assert.Equal(3, rig.Gm.fieldGoalScore);
        Assert.True(rig.Gm.fieldGoalInProgress);
        Assert.Equal(-15f, rig.LosYards, 2);
        var unit = rig.Gm.offense.FindChild(FieldGoalUnits.Unit)!;
        var block = rig.Gm.defense.FindChild(FieldGoalUnits.Defense)!;
        // The two units are mirror images along x: the kickers keep scale 1 and the block gets -1.
        Assert.Equal(1f, unit.Transform.LocalScale.x);
        Assert.Equal(-1f, block.Transform.LocalScale.x);
        // The ball lies behind the line, away from the posts the kickers attack, on the field's centre line.
        Assert.True(rig.Gm.ball.Transform.Position.x > rig.Gm.LineOfScrimmage.Position.x);
        Assert.Equal(rig.Centre.y, rig.Gm.ball.Transform.Position.y, 4);
        // The aiming arrow belongs to a user's kick, so it stays hidden while CPUFieldGoal runs.
        Assert.False(unit.FindChild(FieldGoalUnits.Arrow)!.ActiveSelf);
        Assert.True(rig.Gm.IsSequenceRunning(nameof(GameManager.CPUFieldGoal)));
    }

    /// <summary>
    /// One line in the team's own half and one near the goal show that the old spot has no
    /// influence. With the posts 60 yards from the centre, a kick of 30 yards puts the line at 60 -
    /// 30 = 30.
    /// </summary>
    [Theory]
    [InlineData(-10f)]
    [InlineData(40f)]
    public void An_extra_point_is_kicked_from_30_yards_before_the_posts_wherever_the_line_was(float los)
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: los);
        rig.Gm.DoExtraPoint();
        Assert.Equal(30f, rig.LosYards, 2);
        Assert.Equal(1, rig.Gm.fieldGoalScore);
    }

    [Fact]
    public void A_computer_field_goal_runs_the_clock_from_the_run_up_to_the_verdict_and_an_extra_point_does_not()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 20f);
        rig.Gm.SetUpFieldGoal(40f * Yd, 3);
        // The two runs bracket the start of the run-up: the clock still stands after 0.9 seconds
        // and is running after 1.2.
        rig.Run(0.9f);
        Assert.False(rig.Gm.clockIsRunning);
        rig.Run(0.3f);
        Assert.True(rig.Gm.clockIsRunning);
        RunToVerdict(rig);
        Assert.False(rig.Gm.clockIsRunning);

        var xp = new OutcomeRig();
        xp.Possession(xp.Away);
        xp.Gm.DoExtraPoint();
        // Collects the clock's state over all stepped frames, because a look at the end alone
        // would miss a clock that ran for a while and stopped again.
        bool ran = false;
        for (int i = 0; i < 500 && xp.Gm.fieldGoalInProgress; i++)
        {
            xp.Clock.Frame();
            ran |= xp.Gm.clockIsRunning;
        }
        Assert.False(ran);
        // Proves that the loop ended with a verdict and not at its limit of 500 frames.
        Assert.False(xp.Gm.fieldGoalInProgress);
    }

    [Fact]
    public void A_computer_kick_is_dropped_when_the_fixture_ends_during_its_first_second()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 20f);
        rig.Gm.SetUpFieldGoal(40f * Yd, 3);
        rig.Run(0.5f);
        // Ends the fixture halfway through the first second. The 3 seconds that follow leave
        // enough time for a kick to begin if the sequence failed to notice.
        rig.Gm.gameOver = true;
        rig.Run(3f);
        Assert.False(rig.Gm.IsSequenceRunning(nameof(GameManager.KickFieldGoal)));
        Assert.Equal(0, rig.Gm.homeScore);
    }

    [Fact]
    public void A_kicked_ball_that_cannot_move_still_gets_its_verdict_when_the_flight_limit_runs_out()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home, losYards: 20f);
        // With its body disabled the ball never reaches the posts, so only the time limit can end
        // the flight.
        rig.Gm.ball.GetComponent<Body>()!.Enabled = false;
        rig.Gm.SetUpFieldGoal(40f * Yd, 3);
        rig.Run(1.05f + 2f + GameManager.KickFlightLimit + 0.5f);
        Assert.False(rig.Gm.fieldGoalInProgress);
        Assert.False(rig.Gm.fieldGoalBallInAir);
        // Either outcome is accepted, since the point is that a verdict is given at all.
        Assert.True(rig.Gm.homeScore == 3 || rig.Gm.AnnouncementBanner.Content == "FIELD GOAL\nMISSED");
    }

    [Theory]
    [InlineData(2, 10, 3, true)]
    [InlineData(4, 10, 3, true)]
    [InlineData(2, 3, 10, false)]
    public void A_missed_field_goal_that_ran_the_clock_out_closes_the_quarter_or_the_fixture(int quarter, int home, int away, bool gameEnds)
    {
        var rig = new OutcomeRig(difficulty: "easy");
        rig.Gm.quarter = quarter;
        rig.Gm.homeScore = home;
        rig.Gm.awayScore = away;
        // A line at -10 is 60 yards from the goal line at 50, and 10 more to the posts make the 70
        // yards passed to SetUpFieldGoal.
        rig.Possession(rig.Home, losYards: -10f);
        // 70 yards on easy: the computer never makes it.
        rig.Gm.SetUpFieldGoal(70f * Yd, 3);
        rig.Gm.clock = 0.5f;
        rig.Gm.quarterTime = GameUtility.QuarterTime;
        RunToVerdict(rig);
        // The verdict is in, but its consequences follow within the next 3.05 seconds. Emptying
        // the clock here makes them meet a quarter that has run out.
        rig.Gm.clock = 0f;
        Assert.Equal("FIELD GOAL\nMISSED", rig.Gm.AnnouncementBanner.Content);
        rig.Run(3.05f);
        if (quarter == 4)
        {
            Assert.Equal(gameEnds, rig.Gm.gameOver);
            Assert.NotEqual("TURNOVER\nON DOWNS", rig.Gm.AnnouncementBanner.Content);
            Assert.False(rig.Gm.IsInvoking(nameof(GameManager.SetUpPlays)));
        }
        else
        {
            // At the end of the second quarter the miss still hands the ball over: the next
            // quarter begins with a full clock, and Away takes over at the same spot, so LosYards
            // stays -10.
            Assert.Equal(quarter + 1, rig.Gm.quarter);
            Assert.Equal(GameUtility.QuarterTime, rig.Gm.clock);
            Assert.Equal("TURNOVER\nON DOWNS", rig.Gm.AnnouncementBanner.Content);
            Assert.Same(rig.Away, rig.Gm.oTeam);
            Assert.Equal(-10f, rig.LosYards, 2);
            Assert.True(rig.TakeSetUp());
        }
    }

    [Fact]
    public void A_made_extra_point_counts_one_and_the_other_team_starts_at_its_own_25()
    {
        var rig = new OutcomeRig();
        rig.Possession(rig.Home);
        // The value of the kick also selects the path after it: 1 means an extra point, with its
        // own banner and a fresh start for the other team. Away's own goal line is at +50, so its
        // own 25 reads as +25.
        rig.Gm.fieldGoalScore = 1;
        rig.Gm.FieldGoalSuccessful();
        Assert.Equal(1, rig.Gm.homeScore);
        Assert.Equal("EXTRA POINT\nIS GOOD", rig.Gm.CelebrationBanner.Content);
        Assert.Same(rig.Away, rig.Gm.oTeam);
        Assert.Equal(25f, rig.LosYards, 2);
        Assert.True(rig.TakeSetUp());
    }

    [Fact]
    public void An_overtime_field_goal_ends_the_fixture_after_its_kick()
    {
        var rig = new OutcomeRig();
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.overTime = true;
        // From 17 all, Away's three points make it 17 to 20. The result must also reach the
        // fixture's record, which is why the scores are read from rig.Game.
        rig.Gm.homeScore = rig.Gm.awayScore = 17;
        rig.Possession(rig.Away);
        rig.Gm.fieldGoalScore = 3;
        rig.Gm.FieldGoalSuccessful();
        Assert.True(rig.Gm.gameOver);
        Assert.False(rig.Gm.overTime);
        Assert.Equal((17, 20), (rig.Game.HomeScore, rig.Game.AwayScore));
    }

    [Fact]
    public void A_touchdown_with_no_time_left_still_plays_its_try_and_the_game_ends_after_it()
    {
        var rig = new OutcomeRig();
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.awayScore = 3;
        rig.Possession(rig.Home, losYards: 40f);
        // Two yards beyond the goal line at 50, so the ball lies in the end zone.
        rig.LivePlay(ballYards: 52f);
        rig.Gm.TouchdownOffense();
        rig.Run(1.55f);
        Assert.False(rig.Gm.gameOver);
        // The decision about the try must be pending although the clock is at zero. Only the
        // failed kick below closes the game, with the 6 points of the touchdown against 3.
        Assert.True(rig.Gm.IsInvoking(nameof(GameManager.ExtraPointDecision)));
        rig.Gm.fieldGoalScore = 1;
        rig.Gm.FieldGoalFailed();
        Assert.True(rig.Gm.gameOver);
        Assert.Equal((6, 3), (rig.Game.HomeScore, rig.Game.AwayScore));
    }

    [Fact]
    public void The_users_arrow_ignores_a_press_in_its_first_half_second_and_takes_the_first_press_after()
    {
        var rig = new OutcomeRig();
        var camera = rig.Watch();
        rig.Home.isComputer = false;
        rig.Possession(rig.Home, losYards: 20f);
        rig.Gm.SetUpFieldGoal(40f * Yd, 3);
        var arrow = rig.Gm.offense.FindChild(FieldGoalUnits.Unit)!.FindChild(FieldGoalUnits.Arrow)!;
        Assert.True(arrow.ActiveSelf);
        // This press comes before the half second is over, so the arrow's sequence must go on. It
        // guards against the tap that chose the kick also firing it.
        rig.Press();
        rig.Clock.Frame();
        Assert.True(rig.Gm.IsSequenceRunning(nameof(GameManager.FieldGoalArrow)));
        rig.Run(0.5f);
        rig.Press();
        rig.Clock.Frame();
        Assert.True(rig.Gm.IsSequenceRunning(nameof(GameManager.PlayerFieldGoal)));
        // The heading is fixed once the kick is taken: a further press and two more frames must
        // neither turn the arrow nor start its sequence again.
        float heading = arrow.Transform.Rotation;
        rig.Press();
        rig.Clock.Frame();
        rig.Clock.Frame();
        Assert.Equal(heading, arrow.Transform.Rotation);
        Assert.False(rig.Gm.IsSequenceRunning(nameof(GameManager.FieldGoalArrow)));
        Assert.NotNull(camera);
    }

    /// <summary>
    /// An aim of 0 points straight along the field for either direction, and 33 degrees to the side
    /// is wide enough to miss.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(-1, 0f, true)]
    [InlineData(1, 33f, false)]
    [InlineData(-1, -33f, false)]
    public void The_users_kick_follows_the_arrow_an_aim_along_the_field_is_good_and_a_wide_one_misses(int direction, float aim, bool good)
    {
        var rig = new OutcomeRig();
        rig.Watch();
        var kicker = direction == 1 ? rig.Home : rig.Away;
        kicker.isComputer = false;
        rig.Possession(kicker);
        rig.Gm.DoExtraPoint();
        var arrow = rig.Gm.offense.FindChild(FieldGoalUnits.Unit)!.FindChild(FieldGoalUnits.Arrow)!;
        rig.Run(0.5f);
        for (int i = 0; i < 2000; i++)
        {
            // For a team attacking towards negative x the arrow swings around 180 degrees. Taking
            // 180 off makes both directions comparable: a rotation of 147 becomes an aim of -33.
            float rot = direction == 1 ? arrow.Transform.Rotation : arrow.Transform.Rotation - 180f;
            if (MathF.Abs(rot - aim) < 1.5f)
                break;
            rig.Clock.Frame();
        }
        rig.Press();
        rig.Clock.Frame();
        var colour = arrow.FindChild("Shaft")!.GetComponent<Huddle.Platform.Rendering.SpriteRenderer>()!.Color;
        // Full green means a predicted miss distance of at most 0.5 on the scale of ArrowColour,
        // and pure red one of 1 or more, so the colour has to agree with the verdict below.
        if (good)
            Assert.Equal(1f, colour.g);
        else
            Assert.Equal((1f, 0f), (colour.r, colour.g));
        RunToVerdict(rig);
        Assert.Equal(good ? 1 : 0, direction == 1 ? rig.Gm.homeScore : rig.Gm.awayScore);
    }

    [Fact]
    public void A_press_on_a_button_is_never_taken_as_the_kick()
    {
        var rig = new OutcomeRig();
        rig.Watch();
        rig.Home.isComputer = false;
        rig.Possession(rig.Home);
        rig.Gm.DoExtraPoint();
        // Waits past the half second in which presses are ignored, so that only the button can be
        // the reason for the refusal.
        rig.Run(0.6f);
        rig.Gm.skipButton.SetActive(true);
        rig.Clock.Frame();
        rig.PressOn(rig.Gm.skipButton);
        rig.Clock.Frame();
        Assert.True(rig.Gm.IsSequenceRunning(nameof(GameManager.FieldGoalArrow)));
    }

    [Fact]
    public void A_press_in_the_overview_of_all_fields_picks_a_field_and_does_not_kick()
    {
        var rig = new OutcomeRig();
        var camera = rig.Watch();
        rig.Home.isComputer = false;
        rig.Possession(rig.Home);
        rig.Gm.DoExtraPoint();
        rig.Run(0.6f);
        // No current field means that the camera shows all fields. Once the field is set again,
        // the same kind of press does kick.
        camera.currentField = null;
        rig.Press();
        rig.Clock.Frame();
        Assert.True(rig.Gm.IsSequenceRunning(nameof(GameManager.FieldGoalArrow)));
        camera.currentField = rig.Field;
        rig.Press();
        rig.Clock.Frame();
        Assert.True(rig.Gm.IsSequenceRunning(nameof(GameManager.PlayerFieldGoal)));
    }

    /// <summary>
    /// Red rises as twice the distance and green falls as two minus twice the distance, both held
    /// between 0 and 1. At 0.75 that gives red 1 and green 2 - 1.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 1f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0.75f, 1f, 0.5f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(3f, 1f, 0f)]
    public void The_arrow_turns_green_through_yellow_to_red_with_the_miss_distance(float off, float r, float g)
    {
        var c = GameManager.ArrowColour(off);
        Assert.Equal(r, c.r, 4);
        Assert.Equal(g, c.g, 4);
        Assert.Equal(0f, c.b);
        Assert.Equal(0.5f, c.a);
    }

    /// <summary>
    /// Whole multiples of 180 are removed and the result is never negative, so 180 itself becomes
    /// 0. For example 630 - 540 = 90, and -540.5 + 720 = 179.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 0f)]
    [InlineData(-90f, 90f)]
    [InlineData(630f, 90f)]
    [InlineData(-540.5f, 179.5f)]
    public void Angle180_folds_an_angle_into_zero_to_180(float angle, float folded)
    {
        Assert.Equal(folded, new GameManager().Angle180(angle), 3);
    }

    /// <summary>
    /// The frame limit keeps a kick that never ends from hanging the run, and the final assertion
    /// turns that case into a failure.
    /// </summary>
    private static void RunToVerdict(OutcomeRig rig)
    {
        for (int i = 0; i < 2000 && rig.Gm.fieldGoalInProgress; i++)
            rig.Clock.Frame();
        Assert.False(rig.Gm.fieldGoalInProgress);
    }
}
