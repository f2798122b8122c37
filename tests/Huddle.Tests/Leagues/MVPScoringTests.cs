/*
 * Pins down the arithmetic of the MVP score. SetLeagueAverages turns the season stats of a
 * league's active players into a mean and deviation per figure, kept in the static
 * MVPComparer.stats; ZScore and MVPScore then read those, and Compare ranks two players by score.
 * Because the figures are static, the tests reset the statics before they build a league, and the
 * averages must be set before a score is read.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class MVPScoringTests
{
    /// <summary>
    /// Only active players enter the averages, so the helper adds the player to activePlayers as
    /// well as linking his league. Keys that are not passed keep the value the fixture gave them.
    /// </summary>
    private static IPlayer Active(League league, string type, params (string Key, int Value)[] season)
    {
        var p = TestLeague.Rated(type, 70);
        p.League = league;
        foreach (var (key, value) in season)
            p.Stats.StatsSeason[key] = value;
        league.activePlayers.Add(p);
        return p;
    }

    [Fact]
    public void A_single_qualifying_quarterback_has_deviation_0_and_scores_his_team_share_alone()
    {
        GameStatics.Reset();
        var league = TestLeague.Empty(year: 1);
        var team = TestLeague.BareTeam(league);
        team.Stats.StatsSeason["PassYards"] = 200;
        team.Stats.StatsSeason["RushYards"] = 100;
        team.Stats.StatsSeason["PointsFor"] = 21;
        var qb = Active(league, "qb", ("Attempts", 20), ("Completions", 12), ("YardsPassing", 150),
            ("TouchdownsPassing", 2), ("YardsRushing", 30));
        qb.Team = team;
        // This quarterback has no attempts and must not count: the mean stays at 180 instead of
        // dropping to 90.
        Active(league, "qb");

        new MVPComparer().SetLeagueAverages(league);

        Assert.Equal(0f, MVPComparer.stats["qbYards"].StdDev);
        Assert.Equal(180f, MVPComparer.stats["qbYards"].Mean);
        Assert.Equal(0f, MVPComparer.ZScore("qbYards", 500f));
        // With a deviation of 0 the z-scores are 0 and only the team share is left: 180 of 300
        // yards is 0.6, 12 of 21 points is about 0.571, and 0.2 times their sum is about 0.234.
        // The tiny addend keeps the divisor above zero.
        float share = 0.2f * (180f / (200f + 0.000001f + 100f) + 6 * 2 / (21f + 0.000001f));
        Assert.Equal(share, MVPComparer.MVPScore(qb), 5);
    }

    [Fact]
    public void Receivers_and_runningbacks_are_measured_against_the_pooled_figures()
    {
        GameStatics.Reset();
        var league = TestLeague.Empty(year: 1);
        var wr = Active(league, "wr", ("Catches", 5), ("Drops", 1), ("Yards", 60));
        Active(league, "wr", ("Catches", 2), ("Yards", 10));
        Active(league, "rb", ("Rushes", 10), ("Yards", 40));
        Active(league, "wr");

        new MVPComparer().SetLeagueAverages(league);

        // Catches plus drops form the divisor: 60 / 6 is 10 and 10 / 2 is 5, so the receivers'
        // mean is 7.5. With the back's 40 / 10 = 4 the pooled mean is about 6.33.
        float[] wrYpt = [60f / 6.000001f, 10f / 2.000001f];
        float rbYpt = 40f / 10.000001f;
        float wrMean = (wrYpt[0] + wrYpt[1]) / 2f;
        var pooled = MVPComparer.stats["flYPT"];
        Assert.Equal(wrMean, MVPComparer.stats["wrYPT"].Mean, 4);
        Assert.Equal((wrYpt[0] + wrYpt[1] + rbYpt) / 3f, pooled.Mean, 4);
        // Each position's squares are taken about its own mean, then pooled over all three players.
        float squares = MathF.Pow(wrYpt[0] - wrMean, 2) + MathF.Pow(wrYpt[1] - wrMean, 2);
        // The only back lies on his own mean and adds nothing, so the squares are 2 * 6.25 = 12.5.
        // Divided by three players less one, that gives a deviation of 2.5.
        Assert.Equal(MathF.Sqrt(squares / 2f), pooled.StdDev, 4);
        // A receiver's key is measured against the pooled "fl" figures, not against wrYPT's own
        // mean: (10 - 6.33) / 2.5 is about 1.47.
        Assert.Equal((wrYpt[0] - pooled.Mean) / pooled.StdDev, MVPComparer.ZScore("wrYPT", wrYpt[0]), 4);
        float expected = (0.33333f * MVPComparer.ZScore("flYPT", wrYpt[0]) + 0.33333f * MVPComparer.ZScore("flTD", 0 - 1)
            + 0.33333f * MVPComparer.ZScore("flYards", 60)) * 1.3f * 0.8f;
        Assert.Equal(expected, MVPComparer.MVPScore(wr), 4);
    }

    [Fact]
    public void Linemen_without_blocks_take_no_part_and_score_a_win_rate_of_0()
    {
        GameStatics.Reset();
        var league = TestLeague.Empty(year: 1);
        Active(league, "ol", ("BlockWins", 3), ("BlockLosses", 1));
        Active(league, "ol", ("BlockWins", 1), ("BlockLosses", 1));
        var idle = Active(league, "ol");

        new MVPComparer().SetLeagueAverages(league);

        var rate = MVPComparer.stats["olWinRate"];
        Assert.Equal(0.625f, rate.Mean, 5);
        // Win rates of 0.75 and 0.5 each lie 0.125 from the mean, and two players less one leaves
        // a divisor of 1. The idle lineman would have pulled the mean below 0.625.
        Assert.Equal(MathF.Sqrt(2 * 0.125f * 0.125f), rate.StdDev, 5);
        Assert.Equal(0.9f * 0.5f * (0f - 0.625f) / rate.StdDev, MVPComparer.MVPScore(idle), 4);
    }

    [Fact]
    public void Compare_recomputes_once_per_league_year_and_never_in_year_0()
    {
        GameStatics.Reset();
        var league = TestLeague.Empty(year: 0);
        var a = Active(league, "dl", ("Tackles", 4));
        var b = Active(league, "dl", ("Tackles", 2));
        var comparer = new MVPComparer();

        // Year 0 computes no averages, so 4 and 2 tackles compare as equal.
        Assert.Equal(0, comparer.Compare(a, b));
        Assert.Equal(0f, MVPComparer.stats["dlTKL"].Mean);

        league.Year = 1;
        // A negative result puts the higher score first in a sort.
        Assert.True(comparer.Compare(a, b) < 0);
        Assert.Equal(1, comparer.yearOfAvg);
        Assert.Equal(3f, MVPComparer.stats["dlTKL"].Mean);

        // A fresh computation would give a mean of (4 + 8) / 2 = 6; it stays 3 because yearOfAvg
        // already matches the league's year.
        b.Stats.StatsSeason["Tackles"] = 8;
        comparer.Compare(a, b);
        Assert.Equal(3f, MVPComparer.stats["dlTKL"].Mean);
    }

    [Fact]
    public void Players_of_no_position_score_minus_1000_and_sort_last()
    {
        GameStatics.Reset();
        var league = TestLeague.Empty(year: 1);
        var odd = TestLeague.Rated("k", 99);
        odd.League = league;
        var db = Active(league, "db", ("Tackles", 1));
        Assert.Equal(-1000f, MVPComparer.MVPScore(odd));
        var list = new List<IPlayer> { odd, db };
        list.Sort(new MVPComparer());
        Assert.Same(db, list[0]);
        Assert.Equal(0, new MVPComparer().Compare(db, Active(league, "db", ("Tackles", 1))));
    }
}
