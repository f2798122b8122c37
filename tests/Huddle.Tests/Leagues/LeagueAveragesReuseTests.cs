/*
 * Guards the reuse of league averages in MVPComparer, whose table is static and shared by its
 * instances. The test computes averages once, applies one named change to the players or the
 * table, and computes again with whatever was kept. It then resets the averages, computes from
 * scratch and demands the same table. A new kind of change needs a name in Changes and a case in
 * Change.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

/// <summary>Averages kept from an earlier computation must equal a computation from scratch after any change.</summary>
[Collection(GameStaticsCollection.Name)]
public class LeagueAveragesReuseTests
{
    public static TheoryData<string> Changes =>
    [
        "none", "idle newcomer", "playing newcomer", "idle leaves", "player leaves", "last player leaves", "idle starts playing",
        "two swap", "idle moves", "figure written", "tracker replaced", "position changed", "table poked",
        "table replaced", "idle duplicated", "player duplicated",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Reused_averages_equal_fresh_ones(string change)
    {
        GameStatics.Reset(5);
        var league = TestLeague.Empty(year: 1);
        var rng = new Huddle.Platform.Core.Rng(5);
        for (int i = 0; i < 40; i++)
        {
            var p = TestLeague.Rated(i % 2 == 0 ? "dl" : "wr", 60);
            p.League = league;
            // Every fifth player keeps an untouched season, which gives idle players beside those
            // with figures. Index 5 is an idle receiver and index 7 a receiver who played.
            if (i % 5 != 0)
            {
                foreach (string key in p.Stats.StatsSeason.Keys.ToList())
                    p.Stats.StatsSeason[key] = rng.Range(1, 30);
            }
            league.activePlayers.Add(p);
        }
        var active = league.activePlayers;
        new MVPComparer().SetLeagueAverages(league);

        Change(league, active, change);
        new MVPComparer().SetLeagueAverages(league);
        // The result is copied out before the reset, since the next computation writes to the same
        // static table.
        var reused = Table();
        MVPComparer.ResetAverages();
        new MVPComparer().SetLeagueAverages(league);

        Assert.Equal(Table(), reused);
    }

    /// <summary>
    /// A name without a case, such as "none", changes nothing and so tests plain reuse; a mistyped
    /// name would pass in the same way.
    /// </summary>
    private static void Change(League league, List<IPlayer> active, string change)
    {
        var idle = active[5];
        var player = active[7];
        switch (change)
        {
            case "idle newcomer":
                active.Add(Rated(league, "dl"));
                break;
            case "playing newcomer":
                var newcomer = Rated(league, "dl");
                newcomer.Stats.StatsSeason["Tackles"] = 3;
                active.Insert(3, newcomer);
                break;
            case "idle leaves":
                active.Remove(idle);
                break;
            case "player leaves":
                active.Remove(player);
                break;
            case "last player leaves":
                active.RemoveAt(active.Count - 1);
                break;
            case "idle starts playing":
                idle.Stats.StatsSeason["Catches"] = 2;
                break;
            // Both are linemen with figures. The same players in another order can matter, because
            // float sums depend on the order of adding.
            case "two swap":
                (active[6], active[8]) = (active[8], active[6]);
                break;
            case "idle moves":
                active.Remove(idle);
                active.Insert(30, idle);
                break;
            case "figure written":
                player.Stats.StatsSeason["Yards"] += 1;
                break;
            // The player stays the same object while his tracker is a new one, so a check that
            // looked only at the old tracker would miss it.
            case "tracker replaced":
                var tracker = new StatsTracker("widereceiver");
                tracker.StatsSeason["Catches"] = 1;
                player.Stats = tracker;
                break;
            case "position changed":
                active[8].Type = "db";
                active[8].Stats = new StatsTracker("defensiveback");
                active[8].Stats.StatsSeason["Tackles"] = 40;
                break;
            // Here the league is untouched and the result table itself is altered, so reuse must
            // also notice that its own output no longer holds.
            case "table poked":
                MVPComparer.stats["dlSacks"].Mean = 99f;
                break;
            case "table replaced":
                // A new map with the same kind of keys but zeros as values; the computation has to
                // fill this one and not the map it replaced.
                MVPComparer.stats = new Huddle.Platform.Core.OrderedMap<string, MVPComparer.Stat>();
                foreach (string key in new[] { "qbAdjYPA", "qbYPC", "qbTDINT", "qbYards", "rbYPT", "rbTD", "rbYards", "wrYPT",
                             "wrTD", "wrYards", "flYPT", "flTD", "flYards", "olPancakes", "olWinRate", "dlTKL", "dlTFL",
                             "dlSacks", "dbTKL", "dbTFL", "dbSacks", "dbINTs" })
                    MVPComparer.stats.Add(key, new MVPComparer.Stat(0, 0));
                break;
            // The same object is now listed twice, so matching by player alone is not enough; the
            // number of appearances counts as well.
            case "idle duplicated":
                active.Add(idle);
                break;
            case "player duplicated":
                active.Add(player);
                break;
        }
    }

    private static IPlayer Rated(League league, string type)
    {
        var p = TestLeague.Rated(type, 60);
        p.League = league;
        return p;
    }

    /// <summary>
    /// Floats are taken as raw bits, so a difference in the last digit fails the test. The list
    /// keeps the map's order, which makes key order part of the comparison.
    /// </summary>
    private static List<(string, int, int)> Table() =>
        MVPComparer.stats.Select(kv => (kv.Key, BitConverter.SingleToInt32Bits(kv.Value.Mean),
            BitConverter.SingleToInt32Bits(kv.Value.StdDev))).ToList();
}
