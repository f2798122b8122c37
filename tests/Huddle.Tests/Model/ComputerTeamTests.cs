/*
 * Builds seeded test leagues and checks what a computer team looks like straight after creation,
 * then checks how RemoveRandomPlayers thins a roster. The league tests pass their seed to
 * TestLeague.WithComputerTeams, while the removal tests reset GameStatics themselves and fill a
 * bare team by hand. Both paths draw on shared static state, so the class runs inside the
 * GameStatics collection.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Model;

[Collection(GameStaticsCollection.Name)]
public class ComputerTeamTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_computer_team_has_twelve_players_by_the_recipe_all_active_and_linked(int seed)
    {
        var league = TestLeague.WithComputerTeams(16, seed);
        Assert.Equal(16 * 12, league.activePlayers.Count);
        foreach (var team in league.teams)
        {
            Assert.Equal(12, team.players.Count);
            Assert.True(team.isComputer);
            Assert.Equal(10, team.MaxPlays);
            // The offence share varies from team to team, but the two counts must still add up to
            // ten, so 3 offensive plays mean 7 defensive ones.
            Assert.InRange(team.NumOPlays, 3, 7);
            Assert.Equal(10, team.NumOPlays + team.NumDPlays);
            Assert.Equal(Enumerable.Repeat(0.5f, 8), team.lastEightGames);
            Assert.Empty(team.draftPicks);
            Assert.Equal(team.Overall * 10f, team.StandingScore, 3);
            Assert.All(team.players, p => Assert.Same(team, p.Team));
            Assert.All(team.players, p => Assert.Contains(p, league.activePlayers));
            // Compares ratings rather than players, so two players with equal ratings may stand in
            // either order.
            Assert.Equal(team.players.OrderByDescending(p => p.Overall).Select(p => p.Overall), team.players.Select(p => p.Overall));
            int Count(params string[] types) => team.players.Count(p => types.Contains(p.Type));
            foreach (string type in new[] { "qb", "ol", "wr", "rb", "db", "dl" })
                Assert.True(Count(type) >= 1, type);
            // With twelve players, 5 to 7 on one side leaves 7 to 5 on the other, so both ranges
            // hold together.
            Assert.InRange(Count("db", "dl"), 5, 7);
            Assert.InRange(Count("qb", "ol", "wr", "rb"), 5, 7);
            Assert.NotNull(team.offensePersonality);
            Assert.NotNull(team.defensePersonality);
        }
    }

    [Fact]
    public void The_same_seed_builds_the_same_league()
    {
        var a = TestLeague.WithComputerTeams(2, 42);
        var b = TestLeague.WithComputerTeams(2, 42);
        // IDs are compared as well as names and ratings, so the seed has to restart the id
        // counters along with the random stream.
        Assert.Equal(a.activePlayers.Select(p => (p.ID, p.Name, p.Overall)), b.activePlayers.Select(p => (p.ID, p.Name, p.Overall)));
    }

    [Fact]
    public void Every_priced_player_pays_at_least_the_minimum_and_the_cap_counts_the_roster()
    {
        var league = TestLeague.WithComputerTeams(4, 9);
        foreach (var team in league.teams)
        {
            Assert.All(team.players, p => Assert.True(p.Contract!.MoneyPerYear() >= 2f));
            float money = 0f;
            foreach (var p in team.players)
                money += p.Contract!.MoneyPerYear();
            // The cap is 135 less the summed yearly pay, so a roster costing 100 would leave 35.
            Assert.Equal(135f - money, team.CapSpace, 3);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RemoveRandomPlayers_never_takes_the_only_player_of_a_position(int seed)
    {
        GameStatics.Reset(seed);
        var league = TestLeague.Empty();
        var team = TestLeague.BareTeam(league);
        team.players.Add(TestLeague.Rated("qb", 90));
        for (int i = 0; i < 4; i++)
            team.players.Add(TestLeague.Rated("wr", 50 + i));
        // Three of five players go and the lone quarterback is protected, so one receiver must
        // remain beside him.
        team.RemoveRandomPlayers(3);
        Assert.Equal(2, team.players.Count);
        Assert.Contains(team.players, p => p.Type == "qb");
    }

    [Fact]
    public void RemoveRandomPlayers_stops_when_no_position_has_a_spare_player()
    {
        GameStatics.Reset();
        var team = TestLeague.BareTeam(TestLeague.Empty());
        team.players.Add(TestLeague.Rated("qb", 90));
        team.players.Add(TestLeague.Rated("wr", 60));
        team.players.Add(TestLeague.Rated("wr", 61));
        var lines = new List<string>();
        // The sink collects log lines while the call runs. One receiver can go, then each position
        // has a single player, so removal ends early and logs once.
        using (TestLog.AddSink((_, line) => lines.Add(line)))
            team.RemoveRandomPlayers(3);
        Assert.Equal(["qb", "wr"], team.players.Select(p => p.Type).Order().ToList());
        Assert.Single(lines);
    }
}
