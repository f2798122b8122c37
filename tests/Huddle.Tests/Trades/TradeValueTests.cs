/*
 * Checks how a trade is valued for one team: the strength of the positions it touches after the
 * trade, less their strength before. An empty slot counts 40, so small rosters on the bare teams
 * of TradeTestLeague give sums that can be done by hand. The tests cover players, picks, unwanted
 * positions and teams outside the trade, and then the two strength functions directly.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Trades.TradeTestLeague;

namespace Huddle.Tests.Trades;

[Collection(GameStaticsCollection.Name)]
public class TradeValueTests
{
    [Theory]
    // Two wanted receivers of 45 and 35: the 35 goes, a 40 comes.
    [InlineData(new float[] { 45, 35 }, 1, 40f, 0f, 5.0)]
    // The only receiver goes for nothing: an empty slot counts 40.
    [InlineData(new float[] { 45 }, 0, 0f, 0f, -5.0)]
    // A free agent of 80 stands in for the departing 45 only up to 45, before (45 + 45) as after (45 + 35).
    [InlineData(new float[] { 45, 35 }, 0, 0f, 80f, -10.0)]
    // Three receivers where two are wanted are valued over three slots; the empty one counts 40.
    [InlineData(new float[] { 45, 35, 30 }, 2, 0f, 0f, 10.0)]
    public void One_for_one_trades_change_the_strength_of_the_position(float[] receivers, int given, float received, float freeAgent, double expected)
    {
        var league = Ranked();
        var mine = league.teams[0];
        var theirs = league.teams[1];
        var players = receivers.Select(o => Join(mine, "wr", o)).ToList();
        // A received or freeAgent of 0 in the data means there is none, so that side stays empty.
        var incoming = received > 0f ? new[] { Item(Join(theirs, "wr", received)) } : [];
        if (freeAgent > 0f)
            league.freeAgents.Add(Veteran(league, "wr", freeAgent));

        var trade = Between(mine, [Item(players[given])], theirs, incoming);

        Assert.Equal(expected, trade.Value(mine), 4);
        // The overload with two offers values the trade for the team of the first one, so both
        // calls must agree.
        Assert.Equal(expected, trade.Value(trade.Offer1, trade.Offer2), 4);
    }

    [Fact]
    public void The_other_side_of_a_swap_loses_what_the_first_gains()
    {
        var league = Ranked();
        var mine = league.teams[0];
        var theirs = league.teams[1];
        Join(mine, "wr", 45f);
        var weak = Join(mine, "wr", 35f);
        var strong = Join(theirs, "wr", 40f);

        var trade = Between(mine, [Item(weak)], theirs, [Item(strong)]);

        // The partner had a 40 and an empty slot (80) and ends with a 35 and an empty slot (75).
        Assert.Equal(-5.0, trade.Value(theirs), 4);
    }

    [Fact]
    public void A_position_the_team_does_not_want_adds_nothing()
    {
        var league = Ranked();
        var mine = league.teams[0];
        // This personality wants no running back. For a wanted position, giving up the 45 for an
        // empty slot would cost 5.
        mine.offensePersonality = new AggressiveOffense();
        var back = Join(mine, "rb", 45f);

        var trade = Between(mine, [Item(back)], league.teams[1], []);

        Assert.Equal(0.0, trade.Value(mine), 6);
    }

    /// <summary>
    /// A pick is valued by the rank of the team doing the valuing, not by the name on it. In the
    /// first case the best team's pick is worth 94.96 - 40 = 54.96 to the worst team, while the
    /// best team loses just 50.73 - 40 = 10.73.
    /// </summary>
    [Theory]
    // Round 1 to the worst team stands for a 94.96 (74.96 + 20), to the best for a 50.73 (42.73 + 8).
    [InlineData(1, 15, 0, 54.96, -10.73)]
    [InlineData(1, 0, 15, 10.73, -54.96)]
    public void A_pick_is_worth_the_player_it_stands_for_over_an_empty_slot(int round, int receiverRank, int giverRank, double toReceiver, double toGiver)
    {
        var league = Ranked();
        var receiver = league.teams[receiverRank];
        var giver = league.teams[giverRank];
        var pick = new DraftPick(round, giver.Name);
        giver.draftPicks.Add(pick);

        var trade = Between(giver, [Item(pick)], receiver, []);

        Assert.Equal(toReceiver, trade.Value(receiver), 1);
        Assert.Equal(toGiver, trade.Value(giver), 1);
    }

    [Fact]
    public void A_pick_that_improves_no_position_is_worth_nothing()
    {
        var league = Ranked();
        var receiver = league.teams[15];
        // Fills each wanted slot with a 99, above the 94.96 that a first-round pick stands for at
        // this rank, so the newcomer can displace nobody.
        foreach (string type in (string[])["qb", "wr", "wr", "rb", "ol", "ol", "dl", "dl", "dl", "db", "db", "db"])
            Join(receiver, type, 99f);
        var trade = Between(league.teams[0], [Item(new DraftPick(1, "T0"))], receiver, []);

        Assert.Equal(0.0, trade.Value(receiver), 6);
    }

    [Fact]
    public void A_team_in_neither_offer_gets_the_lowest_value_and_an_empty_trade_is_worth_nothing()
    {
        var league = Ranked();
        Join(league.teams[0], "qb", 45f);
        var trade = Between(league.teams[0], [], league.teams[1], []);

        // This is float.MinValue widened to double, far below the exact zero that both partners of
        // an empty trade get.
        Assert.Equal(-3.4028234663852886e38, trade.Value(league.teams[2]));
        Assert.Equal(0.0, trade.Value(league.teams[0]));
        Assert.Equal(0.0, trade.Value(league.teams[1]));
    }

    /// <summary>
    /// The result is a sum, not an average: the best two of 80, 70 and 60 give 150, and one 80 in
    /// three slots gives 80 + 40 + 40 = 160. With no slots it is 0, whoever is available.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 80 }, new float[] { 70 }, new float[] { 60 }, 2, 150f)]
    [InlineData(new float[] { 80 }, new float[] { }, new float[] { }, 3, 160f)]
    [InlineData(new float[] { 80 }, new float[] { 90 }, new float[] { }, 0, 0f)]
    public void Top_strength_takes_the_best_heads_and_fills_with_forty(float[] kept, float[] gained, float[] agents, int count, float expected)
    {
        // The spreads build new collections for each call, so nothing the first call does to its
        // arguments can affect the second.
        Assert.Equal(expected, Trade.AvgOvrBefore([.. kept], [.. gained], [.. agents], count));
        Assert.Equal(expected, Trade.AvgOvrAfter([.. kept], [.. gained], [.. agents], count));
    }
}
