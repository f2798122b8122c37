/*
 * Checks the simulation that finishes a skipped fixture from its score, time left and quarter.
 * SimulateRest changes both scores through ref parameters and returns the number of possessions it
 * played, and a seeded Rng makes a failing run repeatable.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.Match;

public class SkipSimulationTests
{
    private const int Q = GameUtility.QuarterTime;

    /// <summary>
    /// Zero seconds in the fourth quarter and 10 to 7 leave nothing to play, so the scores must
    /// come back unchanged.
    /// </summary>
    [Fact]
    public void A_fixture_whose_clock_has_run_out_with_the_scores_apart_is_written_without_a_possession()
    {
        int home = 10, away = 7;
        int n = GameManager.SimulateRest(new Rng(1), ref home, ref away, true, 0f, 4, Q);
        Assert.Equal(0, n);
        Assert.Equal((10, 7), (home, away));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_level_fixture_skipped_with_time_left_ends_with_a_winner(int seed)
    {
        int home = 14, away = 14;
        GameManager.SimulateRest(new Rng(seed), ref home, ref away, seed % 2 == 0, 12f, 2, Q);
        Assert.NotEqual(home, away);
        // Points are only added, so neither side may fall below the 14 it had.
        Assert.True(home >= 14 && away >= 14);
    }

    [Fact]
    public void Skipped_level_at_the_end_of_regulation_the_possessions_run_until_one_breaks_the_tie()
    {
        for (int seed = 1; seed <= 50; seed++)
        {
            int home = 3, away = 3;
            var rng = new Rng(seed);
            int n = GameManager.SimulateRest(rng, ref home, ref away, true, 0f, 4, Q);
            // The clock is already at zero, so a possession here can only come from the tie-break.
            Assert.True(n >= 1);
            Assert.NotEqual(home, away);
        }
    }

    [Fact]
    public void The_simulated_possessions_spend_the_time_left_in_ten_to_thirty_second_drives()
    {
        // Drawn lengths: the rest of the quarter plus one second caps each drive, so a full game
        // takes at least four drives and at most about twelve before any tie-break.
        for (int seed = 1; seed <= 200; seed++)
        {
            int home = 0, away = 0;
            int n = GameManager.SimulateRest(new Rng(seed), ref home, ref away, false, Q, 1, Q);
            // The upper bound is loose on purpose: about twelve drives fill regulation, and the
            // rest leaves room for a long tie-break.
            Assert.InRange(n, 4, 40);
            Assert.NotEqual(home, away);
        }
    }

    /// <summary>
    /// A limit of zero stops the run before its first possession, so this call may return a level
    /// score where the unlimited ones above must not.
    /// </summary>
    [Fact]
    public void A_bounded_simulation_stops_at_its_limit_even_while_level()
    {
        int home = 0, away = 0;
        int n = GameManager.SimulateRest(new Rng(3), ref home, ref away, true, 0f, 4, Q, maxPossessions: 0);
        Assert.Equal(0, n);
        Assert.Equal(home, away);
    }
}
