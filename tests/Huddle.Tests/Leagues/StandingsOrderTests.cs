/*
 * Checks the comparers that order teams in the standings, in simulated standings and in
 * projections, and the one that picks players of the week. In all of them a negative result puts
 * the first argument ahead, so sorting lists the best first. TeamWith and LastGame build bare
 * teams and players with just the numbers a comparer reads, so each expected value can be worked
 * out by hand.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

// Rated players draw from the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public class StandingsOrderTests
{
    /// <summary>
    /// Without recent results the team gets eight halves, an even form that adds the same half win
    /// per missing win to every such team.
    /// </summary>
    private static Team TeamWith(int wins, int pointsFor, int pointsAgainst, params float[] lastEight)
    {
        var team = TestLeague.BareTeam(TestLeague.Empty());
        team.Stats.StatsSeason["Wins"] = wins;
        team.Stats.StatsSeason["PointsFor"] = pointsFor;
        team.Stats.StatsSeason["PointsAgainst"] = pointsAgainst;
        team.lastEightGames = lastEight.Length > 0 ? [.. lastEight] : [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f];
        return team;
    }

    /// <summary>
    /// A negative sign means the first team ranks higher. In the last row 2000 stands against 3000,
    /// so the first team comes second.
    /// </summary>
    [Theory]
    [InlineData(5, 180, 100, 5, 200, 150, -1)] // 5080 before 5050
    [InlineData(6, 100, 140, 5, 1000, 100, -1)] // 5960 before 5900
    [InlineData(4, 100, 100, 4, 150, 150, 0)] // same wins and difference
    [InlineData(2, 0, 0, 3, 0, 0, 1)]
    public void Standings_rank_wins_times_1000_plus_the_point_difference(int w1, int f1, int a1, int w2, int f2, int a2, int sign)
    {
        Assert.Equal(sign, Math.Sign(new StandingsComp().Compare(TeamWith(w1, f1, a1), TeamWith(w2, f2, a2))));
    }

    [Fact]
    public void Simulated_standings_rank_the_tracker_wins_alone()
    {
        // Every pair shares this team with no wins or points, so a difference in order can only
        // come from the trackers.
        var team = TeamWith(0, 0, 0);
        KeyValuePair<Team, StatsTracker> Pair(int wins, int pointsFor)
        {
            var tracker = new StatsTracker("team");
            tracker.StatsSeason["Wins"] = wins;
            tracker.StatsSeason["PointsFor"] = pointsFor;
            return new(team, tracker);
        }
        var comp = new StandingsSimComp();
        Assert.True(comp.Compare(Pair(5, 0), Pair(4, 900)) < 0);
        Assert.True(comp.Compare(Pair(2, 0), Pair(3, 0)) > 0);
        Assert.Equal(0, comp.Compare(Pair(4, 100), Pair(4, 300)));
    }

    [Fact]
    public void Projections_add_the_recent_form_for_every_game_short_of_eight_wins()
    {
        // The form averages 4 / 8 = 0.5 and five wins are missing from eight, so the projection is
        // 3 + 5 * 0.5 = 5.5. With eight wins nothing is missing, and the form no longer counts.
        var three = TeamWith(3, 0, 0, 1, 1, 1, 1, 0, 0, 0, 0);
        Assert.Equal(5.5f, PredictedStandingsComp.Projection(three));
        Assert.Equal(8f, PredictedStandingsComp.Projection(TeamWith(8, 0, 0, 1, 1, 1, 1, 1, 1, 1, 1)));
        Assert.Equal(8f, PredictedStandingsComp.Projection(TeamWith(8, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)));

        var comp = new PredictedStandingsComp();
        // Both project to 4 + 4 * 0.5 = 6, so the point difference decides, 100 against 50. The
        // six-win team below projects to 7 and stays ahead in spite of its difference of -300.
        var tiedBetter = TeamWith(4, 200, 100);
        var tiedWorse = TeamWith(4, 200, 150);
        Assert.True(comp.Compare(tiedBetter, tiedWorse) < 0);
        Assert.True(comp.Compare(tiedWorse, tiedBetter) > 0);
        Assert.Equal(0, comp.Compare(tiedBetter, tiedBetter));
        Assert.True(comp.Compare(TeamWith(6, 0, 300), tiedBetter) < 0);
    }

    private static IPlayer LastGame(string type, params (string Key, int Value)[] stats)
    {
        var p = TestLeague.Rated(type, 60);
        foreach (var (key, value) in stats)
            p.Stats.StatsPrevGame[key] = value;
        return p;
    }

    [Fact]
    public void Players_of_the_week_are_scored_by_the_formula_of_their_position()
    {
        var qb = LastGame("qb", ("YardsPassing", 250), ("TouchdownsPassing", 3));
        var rb = LastGame("rb", ("Yards", 150), ("Touchdowns", 1));
        var db = LastGame("db", ("Tackles", 10), ("Sacks", 1), ("Interceptions", 1));
        // This line lacks only the interception of the defensive back above, and the expected
        // scores differ by exactly 1.
        var dl = LastGame("dl", ("Tackles", 10), ("Sacks", 1));
        Assert.Equal(2.25f, PotwComp.Score("qb", qb), 5);
        Assert.Equal(1.5f, PotwComp.Score("rb", rb), 5);
        Assert.Equal(2.5f, PotwComp.Score("db", db), 5);
        Assert.Equal(1.5f, PotwComp.Score("dl", dl), 5);

        var defenders = new List<IPlayer> { dl, db };
        defenders.Sort(new PotwComp());
        Assert.Equal([db, dl], defenders);
        Assert.True(new PotwComp().Compare(dl, db) > 0);

        // Five pancakes against an empty line still tie, so linemen are not told apart by that
        // statistic.
        var linemen = new[] { LastGame("ol", ("Pancakes", 5)), LastGame("ol") };
        Assert.Equal(0, new PotwComp().Compare(linemen[0], linemen[1]));
    }
}
