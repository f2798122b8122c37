/*
 * Checks how a league sorts its active players into position lists and finds teams by name. Each
 * test builds a small league with TestLeague, calls the league and reads the outcome from its
 * public lists. The xUnit collection keeps these tests from running in parallel with the others
 * that use the game statics.
 */
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class LeagueModelTests
{
    [Fact]
    public void UpdatePlayerLists_puts_every_active_player_in_his_position_list_best_first()
    {
        var league = TestLeague.WithComputerTeams(3, 5);
        // Type "k" fits none of the six lists, so this player must be left out despite his 99
        // rating; that is the - 1 in the count below.
        var oddOne = TestLeague.Rated("k", 99);
        league.activePlayers.Add(oddOne);
        var oldList = league.quarterbacks;
        league.UpdatePlayerLists();

        var lists = new[] { league.quarterbacks, league.wideReceivers, league.runningbacks, league.oLinemen, league.dLinemen, league.defensiveBacks };
        Assert.Equal(league.activePlayers.Count - 1, lists.Sum(l => l.Count));
        Assert.NotSame(oldList, league.quarterbacks);
        Assert.All(league.quarterbacks, p => Assert.Equal("qb", p.Type));
        foreach (var list in lists)
            Assert.Equal(list.Select(p => p.Overall).OrderDescending(), list.Select(p => p.Overall));
        Assert.DoesNotContain(oddOne, lists.SelectMany(l => l));
    }

    [Fact]
    public void SortPositionLists_keeps_equal_players_in_order_and_leaves_short_lists_alone()
    {
        var league = TestLeague.Empty();
        var empty = new List<IPlayer>();
        league.SortPositionLists(empty);
        Assert.Empty(empty);
        // 25 ties exceed the 16 elements up to which List.Sort uses insertion sort, so an unstable
        // sort could show here as a changed order.
        var tied = Enumerable.Range(0, 25).Select(_ => TestLeague.Rated("wr", 60)).ToList();
        var before = tied.ToList();
        tied.Insert(10, TestLeague.Rated("wr", 61));
        league.SortPositionLists(tied);
        Assert.Equal(61f, tied[0].Overall);
        Assert.Equal(before, tied.Skip(1));
    }

    [Fact]
    public void GetTeam_matches_the_exact_name_and_the_standings_are_empty_before_a_season()
    {
        var league = TestLeague.WithComputerTeams(2);
        Assert.Same(league.teams[1], league.GetTeam("Team 1"));
        Assert.Null(league.GetTeam("team 1"));
        Assert.Null(league.GetTeam("Nowhere"));
        Assert.Empty(league.GetFinalStandings());
        // Standings are stored as names and resolved to teams in the stored order.
        league.finalStandingsStrings.AddRange(["Team 1", "Team 0"]);
        Assert.Equal([league.teams[1], league.teams[0]], league.GetFinalStandings());
    }
}
