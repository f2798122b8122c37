/*
 * Tests Team.CreateTrade, which searches the league for a partner and returns a proposal or null.
 * InSeason founds a league with random season figures; the tests then ask for trades by trait
 * lists and check who gains, what is offered, and that the rosters are left alone. Further tests
 * cover the limit on picks tried, the percentiles of TradeValuation, and the order in which
 * equally good picks are tried. Null is a normal answer, so most loops skip it.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Trades;

/// <summary>
/// Tests in one xUnit collection do not run at the same time, which matters here because they use
/// shared state such as Rng.Shared.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class CreateTradeTests
{
    /// <summary>
    /// Each pair is one request: traits of what the team would give, then traits of what it wants.
    /// </summary>
    private static readonly (string[] Mine, string[] Theirs)[] BandTraits =
    [
        (["old"], ["picks", "young"]),
        (["old", "poor"], ["picks", "improvement"]),
        (["poor", "pick2", "pick3"], ["better"]),
        (["poor", "pick1", "pick2", "pick3"], ["better"]),
        (["extra"], ["improvement"]),
        (["old"], ["picks"]),
    ];

    /// <summary>A founded league in its first week, with season figures so that MVP ranks spread out.</summary>
    internal static League InSeason(int seed, int extraPickSets = 0)
    {
        var league = LeagueFixture.Found(seed);
        league.Year = 1;
        league.Week = 1;
        foreach (var team in league.teams)
        {
            team.ResetDraftPicks();
            for (int i = 0; i < extraPickSets; i++)
                team.draftPicks.AddRange([new DraftPick(1, team.Name), new DraftPick(2, team.Name), new DraftPick(3, team.Name)]);
        }
        foreach (var p in league.activePlayers)
        {
            // The keys are copied first, so the loop does not enumerate the collection it writes
            // to.
            foreach (string key in p.Stats.StatsSeason.Keys.ToList())
                p.Stats.StatsSeason[key] = Rng.Shared.Range(0, 30);
        }
        return league;
    }

    /// <summary>
    /// Lists players and picks team by team, then the free agents. The order is part of the
    /// comparison, so a swap or a reordering shows up as well as a loss.
    /// </summary>
    private static List<object> Snapshot(League league) =>
        league.teams.SelectMany(t => t.players.Cast<object>().Concat(t.draftPicks)).Concat(league.freeAgents).ToList();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 4)]
    public void Every_proposal_gains_both_sides_and_changes_nothing(int seed, int extraPickSets)
    {
        var league = InSeason(seed, extraPickSets);
        int proposals = 0;
        foreach (var team in league.teams)
        {
            foreach (var (mine, theirs) in BandTraits)
            {
                var before = Snapshot(league);
                var trade = team.CreateTrade([.. mine], [.. theirs]);
                // Checked before the null test, so a search that finds nothing must leave the
                // league unchanged too.
                Assert.Equal(before, Snapshot(league));
                if (trade is null)
                    continue;
                proposals++;
                Assert.Same(team, trade.Offer1.Team);
                // Offer1 belongs to the proposer and Offer2 to the partner.
                Assert.NotSame(team, trade.Offer2.Team);
                Assert.NotSame(trade.Offer1.TradeItems, trade.Offer2.TradeItems);
                // Valued afresh, so a trial list shared with a later trial would show here. The gap
                // of 25 binds the trials only: a first deal that both sides gain from stands as it is.
                double v = trade.Value(team);
                double w = trade.Value(trade.Offer2.Team);
                // The bar differs by side: any gain is enough for the proposer, while the partner
                // must gain more than 5.
                Assert.True(v > 0 && w > 5, $"{v} against {w}: {trade}");
                Assert.All(trade.Offer1.TradeItems, item => AssertHeldBy(team, item));
                Assert.All(trade.Offer2.TradeItems, item => AssertHeldBy(trade.Offer2.Team, item));
                Assert.True(trade.Offer1.TradeItems.OfType<PickToTrade>().Count() <= Team.MaxPicksTried);
                Assert.True(trade.Offer2.TradeItems.OfType<PickToTrade>().Count() <= Team.MaxPicksTried);
            }
        }
        // Guards against a pass in which no proposal was ever made and nothing was checked.
        Assert.True(proposals > 0);
    }

    /// <summary>
    /// An offered item must still be on its team's books, as the proposal has not been carried out.
    /// Items of other kinds pass unchecked.
    /// </summary>
    private static void AssertHeldBy(Team team, TradeItem item)
    {
        switch (item)
        {
            case PlayerToTrade { Player: var p }:
                Assert.Contains(p, team.players);
                break;
            case PickToTrade { DraftPick: var pick }:
                Assert.Contains(pick, team.draftPicks);
                break;
        }
    }

    [Fact]
    public void Only_old_players_are_offered_and_a_roster_without_them_proposes_nothing()
    {
        var league = InSeason(4);
        var team = league.teams[1];
        // At 25 nobody counts as old, so the team has nothing to offer.
        foreach (var p in team.players)
            p.Age = 25;

        Assert.Null(team.CreateTrade(["old"], ["picks", "young"]));

        // Now exactly one player qualifies, so whenever a trade is found he must be the only
        // player in it.
        team.players[^1].Age = 35;
        for (int i = 0; i < 20; i++)
        {
            var trade = team.CreateTrade(["old"], ["picks"]);
            if (trade is null)
                continue;
            var offered = Assert.Single(trade.Offer1.TradeItems.OfType<PlayerToTrade>());
            Assert.Same(team.players[^1], offered.Player);
            // Picks alone as the wish: no player of the partner is asked for.
            Assert.Empty(trade.Offer2.TradeItems.OfType<PlayerToTrade>());
        }
    }

    [Fact]
    public void Better_without_an_offered_player_finds_no_partner()
    {
        var league = InSeason(5);
        var team = league.teams[2];
        // No player passes "old" here, so only picks could be given, and "better" needs an offered player.
        foreach (var p in team.players)
            p.Age = 25;
        Assert.Null(team.CreateTrade(["old", "pick1", "pick2", "pick3"], ["better"]));
    }

    [Fact]
    public void A_partner_rich_in_picks_is_searched_within_the_pick_bound()
    {
        // 20 sets add 60 picks to each team's own, enough to make an unbounded search explode.
        var league = InSeason(6, extraPickSets: 20);
        // Without the bound each of these would try 2^63 combinations; the benchmarks time them.
        foreach (var team in league.teams)
        {
            var trade = team.CreateTrade(["old"], ["picks", "young"]);
            if (trade is null)
                continue;
            Assert.InRange(trade.Offer1.TradeItems.Count(i => i is PickToTrade), 0, Team.MaxPicksTried);
            Assert.InRange(trade.Offer2.TradeItems.Count(i => i is PickToTrade), 0, Team.MaxPicksTried);
        }
    }

    [Fact]
    public void The_shared_percentiles_of_a_search_equal_the_leagues_own()
    {
        var league = InSeason(7);
        // One valuation serves all the teams, so anything it keeps between calls is compared with
        // the league's own answer too.
        var valuation = new TradeValuation();
        foreach (var team in league.teams)
        {
            foreach (var p in team.players)
                Assert.Equal(league.MVPScorePercentile(p, false), valuation.Percentile(league, p));
        }
    }
    [Fact]
    public void Picks_that_balance_equally_are_tried_in_the_order_the_team_holds_them()
    {
        GameStatics.Reset(8);
        var league = TradeTestLeague.Ranked();
        var proposer = league.teams[0];
        var partner = league.teams[15];
        var asked = TradeTestLeague.Join(partner, "qb", 70f);
        league.activePlayers.Add(asked);
        TradeTestLeague.Join(partner, "wr", 5f);
        TradeTestLeague.Join(partner, "wr", 5f);
        league.freeAgents.Add(TradeTestLeague.Veteran(league, "qb", 80f));
        // Worth nothing to the best team, either pick alone lifts the worst team's weak receivers enough.
        var third = new DraftPick(3, proposer.Name);
        var second = new DraftPick(2, proposer.Name);
        // Held as third, then second, while the request below names pick2 before pick3. Getting
        // the third-round pick therefore shows that the team's order decides, not the order of the
        // traits.
        proposer.draftPicks = [third, second];

        var trade = proposer.CreateTrade(["pick2", "pick3"], ["young"]);

        Assert.NotNull(trade);
        // Either pick is enough by itself, so a trade that gives both would also be wrong.
        var given = Assert.Single(trade.Offer1.TradeItems.OfType<PickToTrade>());
        Assert.Same(third, given.DraftPick);
    }
}
