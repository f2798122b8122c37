/*
 * Checks what Execute does to the rosters and picks of two teams, using leagues built by
 * LeagueFixture with fresh draft picks. Items and offers are assembled with the helpers of
 * TradeTestLeague, the trade is executed, and then the rosters are read back. A successful trade
 * moves the items and refills computer teams but leaves the user's roster short. A refused trade
 * must leave each team's players and picks exactly as they were, which Snapshot compares before
 * and after.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Trades.TradeTestLeague;
using Color = Huddle.Platform.Core.Color;

namespace Huddle.Tests.Trades;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that share static game
/// state do not overlap.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class TradeExecuteTests
{
    private static League Founded(int seed)
    {
        var league = LeagueFixture.Found(seed);
        foreach (var team in league.teams)
            team.ResetDraftPicks();
        return league;
    }

    /// <summary>
    /// Flattens each team's players, then its picks, in league order. The comparison is sensitive
    /// to order, so even an item removed and put back at the end of its list shows up. Free agents
    /// are not included.
    /// </summary>
    private static List<object> Snapshot(League league) =>
        league.teams.SelectMany(t => t.players.Cast<object>().Concat(t.draftPicks)).ToList();

    [Fact]
    public void Execute_moves_players_and_picks_both_ways_and_refills_the_computer_side()
    {
        var league = Founded(4);
        var giver = league.teams[1];
        var taker = league.teams[2];
        // Every quarterback goes, so the giver has none left and its refill has to act.
        var quarterbacks = giver.players.FindAll(p => p.Type == "qb");
        var backs = taker.players.FindAll(p => p.Type == "db").Take(1).ToList();
        var pick = giver.draftPicks[0];
        var items = quarterbacks.Select(Item).Append(Item(pick)).ToList();
        int takerPicks = taker.draftPicks.Count;

        var trade = Between(giver, items, taker, backs.Select(Item));

        Assert.True(trade.Execute());
        Assert.True(trade.Executed);
        // The refill after the moves may release a surplus arrival to the free agents.
        Assert.All(quarterbacks, p => Assert.True(p.Team == taker || league.freeAgents.Contains(p)));
        Assert.All(backs, p => Assert.True(p.Team == giver || league.freeAgents.Contains(p)));
        // One quarterback staying is enough, since the taker's refill may release the others.
        Assert.Contains(quarterbacks, taker.players.Contains);
        Assert.Contains(pick, taker.draftPicks);
        Assert.DoesNotContain(pick, giver.draftPicks);
        Assert.Equal(takerPicks + 1, taker.draftPicks.Count);
        // Left without a quarterback, the computer side signs or adds one at once.
        Assert.True(giver.Count("qb") >= 1);
        AssertOneHome(league);

        var before = Snapshot(league);
        // A trade runs once: the second call returns false and moves nothing back or forth.
        Assert.False(trade.Execute());
        Assert.Equal(before, Snapshot(league));
    }

    [Fact]
    public void The_users_side_is_not_refilled()
    {
        var league = Founded(5);
        var user = LeagueFixture.MakeUserTeam(league, "Me", Color.red, Color.white);
        var quarterbacks = user.players.FindAll(p => p.Type == "qb");

        Assert.True(Between(user, quarterbacks.Select(Item), league.teams[3], []).Execute());

        Assert.Equal(0, user.Count("qb"));
        AssertOneHome(league);
    }

    [Fact]
    public void An_empty_trade_only_refills_the_computer_sides()
    {
        var league = Founded(6);
        var a = league.teams[1];
        // FindAll returns a new list, so removing players from the roster does not disturb the
        // loop.
        foreach (var p in a.players.FindAll(p => p.Type == "ol"))
            a.RemovePlayer(p);

        Assert.True(Between(a, [], league.teams[2], []).Execute());

        Assert.True(a.Count("ol") >= 1);
    }

    public static TheoryData<string> StaleKinds => ["traded away", "retired", "pending", "pick gone", "offered twice", "offered by both"];

    [Theory]
    [MemberData(nameof(StaleKinds))]
    public void A_trade_whose_items_changed_hands_is_refused_whole(string kind)
    {
        var league = Founded(7);
        var a = league.teams[1];
        var b = league.teams[2];
        var player = a.players[0];
        var pick = a.draftPicks[0];
        // Both a player and a pick are offered, so when one of them is stale the other shows
        // whether a partial move took place.
        var fromA = new List<TradeItem> { Item(player), Item(pick) };
        var fromB = new List<TradeItem> { Item(b.players[0]) };
        switch (kind)
        {
            case "traded away":
                Assert.True(Between(a, [Item(player)], league.teams[3], []).Execute());
                break;
            case "retired":
                player.Retired = true;
                break;
            case "pending":
                a.pendingPlayers.Add(player);
                break;
            case "pick gone":
                Assert.True(Between(a, [Item(pick)], league.teams[3], []).Execute());
                break;
            case "offered twice":
                fromA.Add(Item(player));
                break;
            case "offered by both":
                fromB.Add(Item(pick));
                break;
        }
        // Taken after the switch, because two of the cases run a real trade first, with its own
        // moves and refills.
        var before = Snapshot(league);
        // Between copies the item lists, so the extra items added in the switch must be in place
        // before this call.
        var trade = Between(a, fromA, b, fromB);

        Assert.False(trade.Execute());

        Assert.False(trade.Executed);
        Assert.Equal(before, Snapshot(league));
        AssertOneHome(league);
    }
}
