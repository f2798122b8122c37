/*
 * Checks the state of a league straight after founding. LeagueFixture.Found builds one from a
 * seed; the first test repeats the structural rules over seeds 0 to 199, and the second pins the
 * starting values of a single league in detail.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class FoundingTests
{
    [Fact]
    public void Every_founded_league_over_200_seeds_is_sound()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            var league = LeagueFixture.Found(seed);

            Assert.Equal(16, league.teams.Count);
            Assert.Equal(16, league.teams.Select(t => t.Name).Distinct().Count());
            // Active players include the free agents as well as the rosters, so a clash of ids
            // between the two groups is caught too.
            var ids = league.activePlayers.Select(p => p.ID).ToList();
            Assert.Equal(ids.Count, ids.Distinct().Count());
            for (int i = 0; i < 16; i++)
            {
                var team = league.teams[i];
                // A team's ID equals its place in the list, so either can be used to find it.
                Assert.Equal(i, team.ID);
                Assert.True(team.isComputer);
                Assert.Equal(12, team.players.Count);
                // Founding prices players by their value percentile and does not fit rosters
                // under the cap: cap space is the cap less the payroll, and may be negative.
                float payroll = team.players.Sum(p => p.Contract!.MoneyPerYear());
                // The tolerance covers float rounding, because the payroll is summed here
                // separately from the team's own figure.
                Assert.Equal(135f - payroll, team.CapSpace, 0.01f);
            }
        }
    }

    [Fact]
    public void A_new_league_stands_before_its_first_draft()
    {
        var league = LeagueFixture.Found(31);

        Assert.Equal((0, 0), (league.Year, league.Week));
        Assert.Equal((135f, 5), (league.standardSalaryCap, league.tradeDeadline));
        Assert.Equal((1f, 1f, 1f), (league.throwTips, league.jukeTips, league.swipeTips));
        Assert.Equal(12, league.freeAgents.Count);
        Assert.All(new[] { "qb", "ol", "wr", "rb", "db", "dl" }, t => Assert.Equal(2, league.freeAgents.Count(p => p.Type == t)));
        // Compares ratings and not players, so free agents with equal overall may stand in either
        // order.
        Assert.Equal(league.freeAgents.OrderByDescending(p => p.Overall).Select(p => p.Overall), league.freeAgents.Select(p => p.Overall));
        // 16 rosters of 12 plus 12 free agents make 204 active players.
        Assert.Equal(16 * 12 + 12, league.activePlayers.Count);
        Assert.All(league.activePlayers, p => Assert.NotNull(p.Contract));
        Assert.Empty(league.draftClass);
        Assert.Empty(league.playoffGames);
        Assert.Equal(8, league.schedule.Count);
        Assert.Empty(league.GetFinalStandings());
        Assert.Equal(49, league.achievements.achievements.Count);
        Assert.Equal(14, league.recordBook.AllTimeRecords().Count);
    }
}
