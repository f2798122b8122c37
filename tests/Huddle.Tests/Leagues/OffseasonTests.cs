/*
 * Walks a league through the steps between two seasons: retirement, re-signing, trades, free
 * agency, the draft class and the end of the draft. Each test prepares one situation, calls a
 * single step or a short run of steps, and checks rosters, league lists and contracts. A player
 * can stand in several lists at once, such as activePlayers and freeAgents, so many checks are
 * about those lists staying in agreement. Fixed seeds make the generated players repeatable.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class OffseasonTests
{
    [Fact]
    public void A_retiring_free_agent_leaves_both_lists_and_is_listed_once_as_retired()
    {
        var league = TestLeague.WithComputerTeams(16, 2);
        // He is one year short of his retiring age, so the year that passes in AdvanceToFreeAgency
        // is enough to retire him.
        var veteran = new DefensiveBack(league) { Age = 37, RetiringAge = 38 };
        veteran.SetContract(false);
        league.freeAgents.Add(veteran);
        league.activePlayers.Add(veteran);
        // This entry stands for an earlier off-season; the retired list must be started afresh and
        // not added to.
        var stale = new Runningback(league);
        league.retiredPlayers.Add(stale);

        league.AdvanceToFreeAgency();

        Assert.True(veteran.Retired);
        Assert.DoesNotContain(veteran, league.freeAgents);
        Assert.DoesNotContain(veteran, league.activePlayers);
        // He was in both the free agent and the active list, so handling each list separately
        // could have entered him twice.
        Assert.Single(league.retiredPlayers, p => ReferenceEquals(p, veteran));
        Assert.DoesNotContain(stale, league.retiredPlayers);
        Assert.All(league.activePlayers, p => Assert.False(p.Retired));
    }

    [Fact]
    public void Re_signing_takes_retired_players_off_the_computer_rosters()
    {
        var league = TestLeague.WithComputerTeams(16, 3);
        var team = league.teams[4];
        var veteran = team.players[0];
        veteran.Age = veteran.RetiringAge - 1;

        league.AdvanceToFreeAgency();
        // A rostered veteran leaves in two stages: he is still on the team after this step, and
        // only CompleteReSigning takes him off and clears his Team. Code that runs in between can
        // meet retired players on a roster.
        Assert.Contains(veteran, team.players);
        league.CompleteReSigning(1);

        Assert.DoesNotContain(veteran, team.players);
        Assert.Null(veteran.Team);
        Assert.Single(league.retiredPlayers, p => ReferenceEquals(p, veteran));
        Assert.All(league.teams, t => Assert.DoesNotContain(t.players, p => p.Retired));
        Assert.All(league.teams, t => Assert.Empty(t.pendingPlayers));
    }

    [Fact]
    public void The_league_trade_step_leaves_rosters_and_the_random_stream_alone()
    {
        var league = TestLeague.WithComputerTeams(16, 4);
        var rosters = league.teams.ConvertAll(t => new List<IPlayer>(t.players));
        // The first value of seed 4 is noted and the stream rewound. If DoTrades drew even one
        // number, the next value after it would differ.
        Rng.Shared.Reseed(4);
        float expected = Rng.Shared.Value;
        Rng.Shared.Reseed(4);

        league.DoTrades();

        Assert.Equal(expected, Rng.Shared.Value);
        for (int i = 0; i < rosters.Count; i++)
            Assert.Equal(rosters[i], league.teams[i].players);
    }

    /// <summary>
    /// With 16 teams, easy visits none, medium half and hard all; a missing difficulty behaves like
    /// hard.
    /// </summary>
    [Theory]
    [InlineData("easy", 0)]
    [InlineData("medium", 8)]
    [InlineData("hard", 16)]
    [InlineData(null, 16)]
    public void The_first_signing_round_visits_a_share_of_the_teams_set_by_the_difficulty(string? difficulty, int visited)
    {
        var league = TestLeague.WithComputerTeams(16, 9);
        league.difficulty = difficulty;
        // The huge cap makes sure that money stops no signing, so the count depends on the visits
        // alone.
        league.standardSalaryCap = 10000f;
        foreach (var team in league.teams)
        {
            // FindAll returns a new list, so taking players off the roster does not disturb the
            // loop. Without a receiver, each team has a gap that a visit will fill.
            foreach (var wr in team.players.FindAll(p => p.Type == "wr"))
                team.RemovePlayer(wr);
            // Cap space has to be worked out again after the new cap and the removals, before any
            // signing looks at it.
            team.UpdateCapSpace();
        }
        // 60 receivers for 16 teams leave more than three each, so a team without one was not
        // visited rather than too late.
        for (int i = 0; i < 60; i++)
        {
            var wr = new WideReceiver(league);
            wr.SetContract(false);
            league.freeAgents.Add(wr);
            league.activePlayers.Add(wr);
        }

        league.CompleteFASigning(1);
        Assert.Equal(visited, league.teams.Count(t => t.players.Exists(p => p.Type == "wr")));

        // The difficulty does not limit this round: even on easy, where round 1 visited nobody,
        // each team ends with a receiver.
        league.CompleteFASigning(0);
        Assert.All(league.teams, t => Assert.Contains(t.players, p => p.Type == "wr"));
    }

    [Fact]
    public void Prospects_come_weakened_on_three_year_rookie_contracts_of_at_least_the_minimum()
    {
        var league = LeagueFixture.Found(12);
        int active = league.activePlayers.Count;

        league.GenerateDraftClass();

        Assert.Equal(60, league.draftClass.Count);
        // Prospects count as active players from the start, although they have no team yet.
        Assert.Equal(active + 60, league.activePlayers.Count);
        Assert.All(league.draftClass, p =>
        {
            Assert.Null(p.Team);
            Assert.NotNull(p.ScoutedPlayer);
            Assert.Equal(3, p.Contract!.YearsLeft());
            Assert.True(p.Contract.MoneyPerYear() >= 2f);
        });
        // At least one contract sits exactly on the minimum, which shows that the floor of 2 is
        // reached and not just never undercut.
        Assert.Contains(league.draftClass, p => p.Contract!.MoneyPerYear() == 2f);
    }

    [Fact]
    public void The_end_of_the_draft_frees_the_undrafted_fills_the_computer_rosters_and_starts_week_1()
    {
        var league = LeagueFixture.Found(13);
        league.Year = 1;
        league.offseason = true;
        league.GenerateDraftClass();
        var team = league.teams[2];
        // Emptying three positions forces the roster fill in EndDraft to restock them.
        foreach (var p in team.players.FindAll(p => p.Type is "qb" or "ol" or "dl"))
            team.RemovePlayer(p);
        foreach (var t in league.teams)
        {
            // With no picks left, the three found later must be new ones; the three wins show
            // whether season stats move into the totals.
            t.draftPicks.Clear();
            t.Stats.UpdateStat("Wins", 3);
        }
        // A copy is needed because EndDraft empties draftClass.
        var undrafted = league.draftClass.ToList();

        league.EndDraft();

        Assert.False(league.offseason);
        Assert.Equal(1, league.Week);
        Assert.Empty(league.draftClass);
        // An undrafted player may have been signed during the roster fill, so having a team is as
        // valid as being a free agent.
        Assert.All(undrafted, p => Assert.True(league.freeAgents.Contains(p) || p.Team is not null));
        Assert.Contains(team.players, p => p.Type == "qb");
        Assert.Contains(team.players, p => p.Type == "ol");
        Assert.True(team.players.Count(p => p.Type is "dl" or "db") >= 5);
        Assert.All(league.teams, t =>
        {
            Assert.Equal([1, 2, 3], t.draftPicks.Select(d => d.Round));
            Assert.Equal(0, t.Stats.StatsSeason["Wins"]);
            Assert.Equal(3, t.Stats.StatsTotal["Wins"]);
        });
        Assert.Equal(8, league.schedule.Count);
    }

    [Fact]
    public void Rebuilding_the_active_players_takes_every_rostered_player_then_every_free_agent()
    {
        var league = LeagueFixture.Found(14);
        // The comparison is ordered: teams in league order, each with its roster order, and the
        // free agents last.
        var expected = league.teams.SelectMany(t => t.players).Concat(league.freeAgents).ToList();
        league.activePlayers.Clear();

        league.FillInActivePlayers();

        Assert.Equal(expected, league.activePlayers);
    }
}
