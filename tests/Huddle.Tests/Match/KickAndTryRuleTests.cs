/*
 * Checks the rules for tries and kicks as plain static calls, with no field or screen. GoForTwo
 * decides from score, quarter and clock; FieldGoalAccuracy gives a chance for a length and
 * difficulty; ComputerKickY turns that chance into a kick line, which KickIsGood then judges.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.Match;

public class KickAndTryRuleTests
{
    /// <summary>
    /// A positive d is a deficit: 18 against an opponent on 24 means the team has 6. Aggressive
    /// teams also go at 8 down, at 6 up in the first two quarters, and at 1 down only when the
    /// fourth-quarter clock is exactly 0 outside overtime.
    /// </summary>
    [Theory]
    // Any personality: trailing by 2, 5, 10 or more than 17, or leading by 1, 5 or 12 after the six points.
    [InlineData(2, false, 7, 1, false, 10f, true)]
    [InlineData(5, false, 11, 3, false, 10f, true)]
    [InlineData(10, false, 16, 2, false, 10f, true)]
    [InlineData(18, false, 24, 2, false, 10f, true)]
    [InlineData(17, false, 23, 2, false, 10f, false)]
    [InlineData(-1, false, 6, 2, false, 10f, true)]
    [InlineData(-5, false, 3, 2, false, 10f, true)]
    [InlineData(-12, false, 0, 2, false, 10f, true)]
    [InlineData(-3, false, 3, 2, false, 10f, false)]
    [InlineData(-3, true, 3, 2, false, 10f, false)]
    // Aggressive only.
    [InlineData(8, true, 14, 3, false, 10f, true)]
    [InlineData(8, false, 14, 3, false, 10f, false)]
    [InlineData(-6, true, 0, 1, false, 10f, true)]
    [InlineData(-6, true, 0, 2, false, 10f, true)]
    [InlineData(-6, true, 0, 3, false, 10f, false)]
    [InlineData(-6, false, 0, 1, false, 10f, false)]
    [InlineData(1, true, 7, 4, false, 0f, true)]
    [InlineData(1, true, 7, 4, false, 0.1f, false)]
    [InlineData(1, true, 7, 4, true, 0f, false)]
    [InlineData(1, false, 7, 4, false, 0f, false)]
    public void A_computer_team_goes_for_two_by_the_score_table(int d, bool aggressive, int opponentScore, int quarter, bool overTime, float clock, bool two)
    {
        Assert.Equal(two, GameManager.GoForTwo(d, aggressive, opponentScore, quarter, overTime, clock));
    }

    /// <summary>
    /// On medium the chance falls by 0.32 between 30 and 50 yards. On hard, 15 and 5 yards both
    /// give 0.95, so short kicks meet a ceiling.
    /// </summary>
    [Theory]
    [InlineData(30f, "medium", 0.77f)]
    [InlineData(50f, "medium", 0.45f)]
    [InlineData(30f, "hard", 0.905f)]
    [InlineData(15f, "hard", 0.95f)]
    [InlineData(5f, "hard", 0.95f)]
    [InlineData(20f, "easy", 0.77f)]
    public void The_computer_kicker_makes_a_kick_with_the_probability_of_its_length_and_difficulty(float yards, string difficulty, float p)
    {
        Assert.Equal(p, GameUtility.FieldGoalAccuracy(yards * GameUtility.oneYard, difficulty), 4);
    }

    [Fact]
    public void An_extra_point_is_good_from_the_computer_at_the_drawn_rate_and_a_miss_lands_one_to_two_radii_wide()
    {
        var rng = new Rng(7);
        float r = GameUtility.FieldGoalGoodRadius();
        float p = GameUtility.FieldGoalAccuracy(GameUtility.ExtraPointLength(), "medium");
        int good = 0;
        const int n = 20000;
        for (int i = 0; i < n; i++)
        {
            float y = GameManager.ComputerKickY(rng, p, 3f);
            Assert.InRange(MathF.Abs(y - 3f), 0f, 2f * r + 1e-5f);
            // Good lines lie within r of the centre and misses between r and 2r, so the side of
            // the edge alone carries the drawn outcome.
            if (GameManager.KickIsGood(y, 3f))
                good++;
            else
                Assert.True(MathF.Abs(y - 3f) >= r - 1e-5f);
        }
        // The expected rate is about 0.77. Over 20000 draws the standard deviation is near 0.003,
        // so this band is about three deviations wide on each side.
        Assert.InRange(good / (float)n, 0.76f, 0.78f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-4.3f)]
    [InlineData(17.1f)]
    public void A_kick_line_exactly_at_the_edge_of_the_window_is_good_and_just_beyond_it_misses(float centreY)
    {
        float r = GameUtility.FieldGoalGoodRadius();
        Assert.True(GameManager.KickIsGood(centreY + r, centreY));
        Assert.True(GameManager.KickIsGood(centreY - r, centreY));
        Assert.True(GameManager.KickIsGood(centreY, centreY));
        // The next float beyond the edge must already miss. Testing the distance from the centre
        // against r could round differently at a centre such as 17.1.
        Assert.False(GameManager.KickIsGood(MathF.BitIncrement(centreY + r), centreY));
        Assert.False(GameManager.KickIsGood(MathF.BitDecrement(centreY - r), centreY));
    }
}
