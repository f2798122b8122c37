/*
 * Steps a TradeRound to its end and checks which teams it asks, how it counts progress and what it
 * logs. WithUserAtRank fixes the predicted order of the teams, and Run calls MoveNext until it
 * returns false while a log sink collects the lines. The user's team is passed over, and bands
 * that are closed that week are counted as done without an attempt. A summary line ends each
 * round, and the league's list of recent trades holds only the trades of that round.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Trades.TradeTestLeague;
using Color = Huddle.Platform.Core.Color;

namespace Huddle.Tests.Trades;

[Collection(GameStaticsCollection.Name)]
public class TradeRoundTests
{
    private sealed record Outcome(int Attempts, TradeRound Round, List<string> Log);

    /// <summary>
    /// Counts the calls that returned true and checks that a finished round keeps returning false.
    /// The sink is in place only while the round runs.
    /// </summary>
    private static Outcome Run(League league, TradeRoundKind kind)
    {
        var round = new TradeRound(league, kind);
        var lines = new List<string>();
        int calls = 0;
        using (TestLog.AddSink((_, line) => lines.Add(line)))
        {
            while (round.MoveNext())
                calls++;
        }
        Assert.True(round.Finished);
        Assert.False(round.MoveNext());
        // One call opens the round; every other call that reports more to do made one attempt.
        return new Outcome(calls - 1, round, lines);
    }

    private static League WithUserAtRank(int seed, int week, int userRank)
    {
        var league = CreateTradeTests.InSeason(seed);
        league.Week = week;
        var user = LeagueFixture.MakeUserTeam(league, "Me", Color.red, Color.white);
        // Wins of 8 and more are the projection itself, so these fix the predicted order.
        var others = league.teams.Where(t => t != user).ToList();
        // Wins fall from 30 at rank 0 to 15 at rank 15. The index i moves on only when another
        // team is placed, so the fifteen others fill the ranks around the user.
        for (int rank = 0, i = 0; rank < 16; rank++)
        {
            var team = rank == userRank ? user : others[i++];
            team.Stats.StatsSeason["Wins"] = 30 - rank;
        }
        return league;
    }

    /// <summary>
    /// A user in one of the narrow bands is also in the all band and so costs two steps: rank 13
    /// after the draft gives 20 - 2 = 18, while rank 3 is only in the all band and gives 19.
    /// </summary>
    [Theory]
    // After the draft only the bad (ranks 12 to 15) and the all band run: 20 steps, less the user's ranks.
    [InlineData(TradeRoundKind.AfterDraft, 1, 3, 19, 20f)]
    [InlineData(TradeRoundKind.AfterDraft, 1, 13, 18, 20f)]
    // Week 3 after a game day: ok and good are not open yet; their 8 steps come at once.
    [InlineData(TradeRoundKind.AfterGameDay, 3, 0, 24 - 1 + 8, 32f)]
    [InlineData(TradeRoundKind.AfterGameDay, 4, 0, 32 - 2, 32f)]
    // Past the deadline nothing runs and the bar is full.
    [InlineData(TradeRoundKind.AfterGameDay, 6, 0, 32, 32f)]
    [InlineData(TradeRoundKind.HomeScreen, 2, 5, 30, 32f)]
    [InlineData(TradeRoundKind.HomeScreen, 0, 5, 32, 32f)]
    public void A_round_asks_only_the_open_bands_and_counts_its_steps(TradeRoundKind kind, int week, int userRank, int steps, float total)
    {
        var league = WithUserAtRank(1, week, userRank);
        // A leftover line from an earlier round must be gone at the end, even when no trade is
        // tried.
        league.recentTrades.Add("an old line");
        // Copied beforehand, since comparing the live list with itself would prove nothing.
        var userPlayers = league.teams[0].players.ToList();

        var outcome = Run(league, kind);

        Assert.Equal(total, outcome.Round.TotalSteps);
        Assert.Equal(steps, outcome.Round.Step);
        // Closed steps raise Step without an attempt, so they are taken off before comparing. In
        // week 3 that is 31 - 8 = 23 attempts; before week 1 or past the deadline it is 32 - 32 =
        // 0.
        int skipped = kind switch
        {
            TradeRoundKind.AfterGameDay when week == 3 => 8,
            _ when week < 1 || week > league.tradeDeadline => (int)total,
            _ => 0,
        };
        Assert.Equal(steps - skipped, outcome.Attempts);
        Assert.Equal("<color=white>" + outcome.Round.TradesCompleted + " trades completed</color>", outcome.Log[^1]);
        Assert.Equal(outcome.Round.TradesCompleted, league.recentTrades.Count);
        Assert.DoesNotContain("an old line", league.recentTrades);
        Assert.Equal(userPlayers, league.teams[0].players);
        AssertOneHome(league);
    }

    [Fact]
    public void Every_trade_of_a_round_is_logged_reported_and_carried_out_between_computer_teams()
    {
        var league = WithUserAtRank(2, 1, 0);
        int picks = league.teams.Sum(t => t.draftPicks.Count);

        var outcome = Run(league, TradeRoundKind.HomeScreen);

        Assert.True(outcome.Round.TradesCompleted > 0);
        string[] kinds = ["bad team trade", "meh team trade", "ok team trade", "good team trade", "all team trade"];
        // Each completed trade logs one line naming its band and one diagnostic headline, so both
        // counts must equal the number of trades.
        Assert.Equal(outcome.Round.TradesCompleted, outcome.Log.Count(kinds.Contains));
        Assert.Equal(outcome.Round.TradesCompleted, outcome.Log.Count(l => l.Contains("COMPLETED TRADE between", StringComparison.Ordinal)));
        Assert.All(league.recentTrades, line =>
        {
            Assert.StartsWith("<color=#", line);
            Assert.Contains("</color> is trading ", line);
            Assert.DoesNotContain(">Me</color>", line);
        });
        // Trades only move picks between teams, so the league's total stays the same.
        Assert.Equal(picks, league.teams.Sum(t => t.draftPicks.Count));
        AssertOneHome(league);
    }

    [Fact]
    public void The_summary_comes_one_call_after_the_last_attempt()
    {
        var league = WithUserAtRank(3, 6, 0);
        var round = new TradeRound(league, TradeRoundKind.AfterGameDay);
        var lines = new List<string>();
        using (TestLog.AddSink((_, line) => lines.Add(line)))
        {
            // Week 6 is past the deadline, so the opening call has no attempts to follow it. It
            // still returns true with progress 0 and an empty log; the next call writes the
            // summary, fills the bar and returns false.
            Assert.True(round.MoveNext());
            Assert.Empty(lines);
            Assert.Equal(0f, round.Progress);
            Assert.False(round.MoveNext());
        }
        Assert.Equal(1f, round.Progress);
        Assert.Equal(["<color=white>0 trades completed</color>"], lines);
        Assert.Empty(league.recentTrades);
    }
}
