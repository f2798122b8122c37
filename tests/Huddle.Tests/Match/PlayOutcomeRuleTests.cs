/*
 * Pins down three static rules of GameManager with tables of cases: the outcome of a ball dead
 * beyond a goal line, whether a two-point try is good, and what happens when a quarter's clock
 * runs out. Ball positions are built from yards and a centre, with 49 yards still in play and 51
 * beyond the goal line. No field is set up.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;

namespace Huddle.Tests.Match;

public class PlayOutcomeRuleTests
{
    private const float Yd = GameUtility.oneYard;

    [Theory]
    [InlineData(-51f, true, -1, EndZoneOutcome.TouchdownOffense)]
    [InlineData(-51f, true, 1, EndZoneOutcome.SafetyDefense)]
    [InlineData(-51f, false, -1, EndZoneOutcome.Touchback)]
    [InlineData(-51f, false, 1, EndZoneOutcome.TouchdownDefense)]
    [InlineData(51f, true, -1, EndZoneOutcome.SafetyDefense)]
    [InlineData(51f, true, 1, EndZoneOutcome.TouchdownOffense)]
    [InlineData(51f, false, -1, EndZoneOutcome.TouchdownDefense)]
    [InlineData(51f, false, 1, EndZoneOutcome.Touchback)]
    [InlineData(49f, true, 1, EndZoneOutcome.None)]
    [InlineData(-49f, false, 1, EndZoneOutcome.None)]
    public void A_ball_dead_beyond_a_goal_line_follows_the_end_zone_table(float ballYards, bool offenseHolds, int direction, EndZoneOutcome expected)
    {
        // Repeating each row around three centres shows that only the distance from the centre
        // counts, not the absolute position.
        foreach (float centre in new[] { 0f, 37.5f, -120f })
            Assert.Equal(expected, GameManager.EndZoneRule(centre + ballYards * Yd, centre, offenseHolds, direction));
    }

    [Theory]
    [InlineData(51f, true, 1, true)]
    [InlineData(-51f, true, -1, true)]
    [InlineData(49f, true, 1, false)]
    [InlineData(-51f, true, 1, false)]
    [InlineData(51f, false, 1, false)]
    [InlineData(-51f, false, 1, false)]
    public void A_two_point_try_is_good_only_for_an_offensive_holder_in_the_end_zone_it_attacks(float ballYards, bool offenseHolds, int direction, bool good)
    {
        Assert.Equal(good, GameManager.TwoPointGood(12f + ballYards * Yd, 12f, offenseHolds, direction));
    }

    /// <summary>
    /// Quarter and clock are passed by reference and changed in place. Quarter 2 at -0.1 becomes
    /// quarter 3 at 30, so the overrun is not carried over; quarter 4 at 0 keeps both values and
    /// returns true instead.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, false, 1, 0.5f)]
    [InlineData(1, 0f, false, 2, 30f)]
    [InlineData(2, -0.1f, false, 3, 30f)]
    [InlineData(3, 0f, false, 4, 30f)]
    [InlineData(4, 0f, true, 4, 0f)]
    [InlineData(4, 3f, false, 4, 3f)]
    public void The_clock_check_starts_the_next_quarter_or_calls_the_game_over_test_after_the_fourth(int quarter, float clock, bool gameOverDue, int nextQuarter, float nextClock)
    {
        bool due = GameManager.QuarterRunOut(ref quarter, ref clock, GameUtility.QuarterTime);
        Assert.Equal(gameOverDue, due);
        Assert.Equal(nextQuarter, quarter);
        Assert.Equal(nextClock, clock);
    }
}
