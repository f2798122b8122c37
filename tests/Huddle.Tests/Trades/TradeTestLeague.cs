using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Trades;

/// <summary>Sixteen empty teams whose predicted rank is their index, for valuing trades by hand.</summary>
internal static class TradeTestLeague
{
    public static League Ranked()
    {
        var league = TestLeague.Empty(year: 1);
        for (int i = 0; i < 16; i++)
        {
            var team = TestLeague.BareTeam(league, "T" + i);
            team.ID = i;
            team.lastEightGames = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f];
            // Eight or more wins project to the wins themselves, so the order is fixed.
            team.Stats.StatsSeason["Wins"] = 24 - i;
            team.offensePersonality = new NeutralOffense();
            team.defensePersonality = new NeutralDefense();
            league.teams.Add(team);
        }
        return league;
    }

    /// <summary>A 32-year-old below the MVP-rank threshold, so his trade value is his overall.</summary>
    public static IPlayer Join(Team team, string type, float overall)
    {
        var p = Veteran(team.League, type, overall);
        team.players.Add(p);
        p.Team = team;
        return p;
    }

    public static IPlayer Veteran(League league, string type, float overall)
    {
        var p = TestLeague.Rated(type, overall);
        p.Age = 32;
        p.League = league;
        return p;
    }

    public static Trade Between(Team a, IEnumerable<TradeItem> fromA, Team b, IEnumerable<TradeItem> fromB) =>
        new(new Offer(a, fromA.ToList()), new Offer(b, fromB.ToList()));

    public static TradeItem Item(IPlayer p) => new PlayerToTrade(p);

    public static TradeItem Item(DraftPick pick) => new PickToTrade(pick);

    /// <summary>Every rostered player on one roster, linked to it; no pick held twice.</summary>
    public static void AssertOneHome(League league)
    {
        var rostered = league.teams.SelectMany(t => t.players).ToList();
        Assert.Equal(rostered.Count, rostered.Distinct().Count());
        Assert.Empty(rostered.Intersect(league.freeAgents));
        foreach (var team in league.teams)
            Assert.All(team.players, p => Assert.Same(team, p.Team));
        var picks = league.teams.SelectMany(t => t.draftPicks).ToList();
        Assert.Equal(picks.Count, picks.Distinct().Count());
    }
}
