/*
 * Tests the percentile ranks that place a player among others of his position. A rank is the share
 * of the pool standing below him, so the best of n players gets 100 * (n - 1) / n and the last
 * gets 0. The pools differ by method: the overall rank, the free agent market and the MVP score
 * each choose their own players. Sign and Free build those pools, and the last test uses the same
 * scale to read a salary from a percentile.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class PercentileTests
{
    private static (League League, Team Team) LeagueWithTeam()
    {
        GameStatics.Reset();
        var league = TestLeague.Empty();
        var team = TestLeague.BareTeam(league, "Club");
        league.teams.Add(team);
        return (league, team);
    }

    /// <summary>
    /// Roster, Team, League and activePlayers are set together, because the pools are drawn from
    /// different ones of these links. Free does the same for a player without a team.
    /// </summary>
    private static IPlayer Sign(Team team, string type, float overall)
    {
        var p = TestLeague.Rated(type, overall);
        team.players.Add(p);
        p.Team = team;
        p.League = team.League;
        team.League.activePlayers.Add(p);
        return p;
    }

    private static IPlayer Free(League league, string type, float overall)
    {
        var p = TestLeague.Rated(type, overall);
        p.League = league;
        league.freeAgents.Add(p);
        league.activePlayers.Add(p);
        return p;
    }

    [Fact]
    public void Ranks_run_from_75_for_the_best_of_four_to_0_for_the_last_and_ties_share_the_first_rank()
    {
        var (league, team) = LeagueWithTeam();
        var best = Sign(team, "wr", 90);
        var tiedA = Sign(team, "wr", 80);
        var tiedB = Sign(team, "wr", 80);
        var last = Sign(team, "wr", 60);
        Sign(team, "qb", 95);

        // Positions 0 to 3 of four are worth 75, 50, 25 and 0. The second tied player stands at
        // position 2 but takes the 50 of the first with his rating.
        Assert.Equal(75f, league.OverallPercentile(best), 4);
        Assert.Equal(50f, league.OverallPercentile(tiedA), 4);
        Assert.Equal(50f, league.OverallPercentile(tiedB), 4);
        Assert.Equal(0f, league.OverallPercentile(last), 4);

        // The rank is looked up by rating, not by player: nobody in the pool has 85, so he gets 0,
        // while an outsider with 80 gets the 50 of the tied pair.
        var outsider = TestLeague.Rated("wr", 85);
        Assert.Equal(0f, league.OverallPercentile(outsider));
        var sharing = TestLeague.Rated("wr", 80);
        Assert.Equal(50f, league.OverallPercentile(sharing), 4);
        Assert.Equal(0f, league.OverallPercentile(team.players.First(p => p.Type == "qb")));
    }

    [Fact]
    public void The_best_of_ten_free_agents_ranks_90_on_the_market()
    {
        var (league, _) = LeagueWithTeam();
        var agents = Enumerable.Range(0, 10).Select(i => Free(league, "qb", 60 + i)).ToList();
        Assert.Equal(90f, league.FreeAgentPercentile(agents[9]), 4);
        Assert.Equal(0f, league.FreeAgentPercentile(agents[0]), 4);
    }

    [Fact]
    public void The_market_holds_run_out_contracts_free_agents_and_prospects_but_not_running_contracts()
    {
        var (league, team) = LeagueWithTeam();
        var pending = Sign(team, "rb", 90);
        team.pendingPlayers.Add(pending);
        var signed = Sign(team, "rb", 85);
        Free(league, "rb", 70);
        var prospect = TestLeague.Rated("rb", 60);
        league.draftClass.Add(prospect);

        // The pool is 90, 70 and 60, so the pending player has two of three below him. Counting
        // the signed 85 as well would give 75.
        Assert.Equal(200f / 3f, league.FreeAgentPercentile(pending), 3);
        // A running contract keeps him off the market, and nobody on it shares his 85, so he ranks
        // 0.
        Assert.Equal(0f, league.FreeAgentPercentile(signed));
        Assert.Equal(0f, league.FreeAgentPercentile(prospect));
    }

    [Fact]
    public void Below_an_overall_of_50_only_the_market_rank_counts()
    {
        var (league, _) = LeagueWithTeam();
        // He is better than the other agent, yet an overall just under 50 makes two of the ranks
        // 0. The market rank, 50 as the better of two, still counts with a weight of 0.2 and gives
        // 10.
        var weak = Free(league, "qb", 49.9f);
        Free(league, "qb", 40f);
        Assert.Equal(0f, league.OverallPercentile(weak));
        Assert.Equal(0f, league.MVPScorePercentile(weak, true));
        Assert.Equal(0.2f * 50f, league.Percentile(weak), 4);
    }

    [Fact]
    public void A_free_agent_is_outside_the_rostered_MVP_pool_unless_someone_shares_his_score()
    {
        var (league, team) = LeagueWithTeam();
        // The team's yards are the divisor for its quarterbacks' shares, so the starter has 100 of
        // 100 and the backup 50 of 100, which puts them in a clear order.
        team.Stats.StatsSeason["PassYards"] = 100;
        var starter = Sign(team, "qb", 80);
        starter.Stats.StatsSeason["YardsPassing"] = 100;
        var backup = Sign(team, "qb", 70);
        backup.Stats.StatsSeason["YardsPassing"] = 50;
        var agent = Free(league, "qb", 75);

        // Passing false ranks among rostered players only, so the agent is not found and the
        // starter is the better of two. Passing true adds the agent, and the starter then has two
        // of three below him.
        Assert.Equal(0f, league.MVPScorePercentile(agent, false));
        Assert.Equal(50f, league.MVPScorePercentile(starter, false), 4);
        Assert.Equal(100f * 2f / 3f, league.MVPScorePercentile(starter, true), 3);
        Assert.Equal(0f, league.MVPScorePercentile(agent, true));
    }

    [Fact]
    public void A_lone_player_ranks_0()
    {
        var (league, team) = LeagueWithTeam();
        var only = Sign(team, "ol", 90);
        // Nobody stands below a lone player, so even a rating of 90 gives 0 of 1.
        Assert.Equal(0f, league.OverallPercentile(only));
        Assert.Equal(0f, league.MVPScorePercentile(only, true));
    }

    [Fact]
    public void Contracts_sort_by_salary_with_none_counting_as_the_minimum()
    {
        var (league, team) = LeagueWithTeam();
        var cheap = Sign(team, "db", 60);
        cheap.Contract = new Contract(1, 3f);
        var none = Sign(team, "db", 60);
        // A missing contract counts as a salary of 2, which puts him below the 3 of the cheap
        // player.
        none.Contract = null;
        var rich = Free(league, "db", 60);
        rich.Contract = new Contract(1, 12f);

        var compare = new League.ContractCompare();
        Assert.True(compare.Compare(rich, cheap) < 0);
        Assert.True(compare.Compare(none, cheap) > 0);
        // The salaries 12, 3 and 2 stand at about 66.7, 33.3 and 0 on the rank scale. A request
        // for 66.7 therefore reaches 12, while 50 falls back to 3; a position without players
        // gives the minimum of 2.
        Assert.Equal(12f, league.ContractAtPercentile(100f, "db"));
        Assert.Equal(12f, league.ContractAtPercentile(66.7f, "db"));
        Assert.Equal(3f, league.ContractAtPercentile(50f, "db"));
        Assert.Equal(2f, league.ContractAtPercentile(0f, "db"));
        Assert.Equal(2f, league.ContractAtPercentile(50f, "qb"));
    }
}
