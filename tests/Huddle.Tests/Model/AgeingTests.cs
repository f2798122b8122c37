/*
 * Checks how a player changes from year to year and how his ratings are lowered or raised.
 * AdvanceYear is tried on a retiring, a rostered and a free player, since age, contract and the
 * team's pending list depend on which he is. The rating tests compare exact results, including the
 * limits at 0 and 100, the effect of power-ups and the team's cap and overall. The last test goes
 * through the season figures that count as a recorded stat for a position.
 */
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Model;

[Collection(GameStaticsCollection.Name)]
public class AgeingTests
{
    /// <summary>
    /// Age goes up first, from 34 to 35, and reaching the retiring age is enough. Retirement comes
    /// before the contract, so its last year is not used up and he does not join the pending list.
    /// </summary>
    [Fact]
    public void A_player_reaching_his_retiring_age_retires_and_keeps_his_contract_as_it_was()
    {
        var team = TestLeague.BareTeam(TestLeague.Empty());
        var p = TestLeague.Rated("dl", 70);
        team.players.Add(p);
        p.Team = team;
        p.Age = 34;
        p.RetiringAge = 35;
        p.Contract = new Contract(1, 5f);
        p.AdvanceYear();
        Assert.Equal(35, p.Age);
        Assert.True(p.Retired);
        Assert.Equal(1, p.Contract.YearsLeft());
        Assert.Empty(team.pendingPlayers);
    }

    /// <summary>
    /// One year runs down to 0 and puts him on the pending list; two years leave 1 and do not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, false)]
    public void A_rostered_player_runs_his_contract_down_and_waits_to_be_re_signed_when_it_ends(int years, int left, bool pending)
    {
        var team = TestLeague.BareTeam(TestLeague.Empty());
        var p = TestLeague.Rated("wr", 70);
        p.Team = team;
        p.Age = 25;
        p.RetiringAge = 35;
        p.Contract = new Contract(years, 5f);
        p.AdvanceYear();
        Assert.Equal(left, p.Contract.YearsLeft());
        Assert.Equal(pending, team.pendingPlayers.Contains(p));
        Assert.False(p.Retired);
    }

    /// <summary>
    /// With no Team set, the contract keeps its one year even though he is a year older.
    /// </summary>
    [Fact]
    public void A_free_agent_only_ages()
    {
        var p = TestLeague.Rated("ol", 70);
        p.Age = 30;
        p.RetiringAge = 36;
        p.Contract = new Contract(1, 5f);
        p.AdvanceYear();
        Assert.Equal(31, p.Age);
        Assert.Equal(1, p.Contract.YearsLeft());
        Assert.False(p.Retired);
    }

    /// <summary>
    /// A factor of 0.5 halves the quarterback's four ratings. The running back's powered-up speed
    /// still reads 60 afterwards, and his strength is left alone.
    /// </summary>
    [Fact]
    public void MakeCrappy_scales_the_getter_ratings_and_signs_a_minimum_veteran()
    {
        GameStatics.Reset();
        var qb = new Quarterback { Type = "qb", speed = 60, size = 70, arm = 80, acc = 90 };
        qb.MakeCrappy(0.5f);
        Assert.Equal((30f, 35f, 40f, 45f), (qb.speed, qb.size, qb.arm, qb.acc));
        Assert.InRange(qb.Age, 35, 39);
        Assert.Equal((1, 2f), (qb.Contract!.YearsLeft(), qb.Contract.MoneyPerYear()));

        var rb = new Runningback { Type = "rb", speed = 60, speedPowerUp = true, strength = 50 };
        rb.MakeCrappy(0.5f);
        Assert.Equal(60f, rb.speed);
        Assert.Equal(50f, rb.strength);
    }

    [Fact]
    public void MakeCrappy_re_rates_and_recounts_the_team()
    {
        var team = TestLeague.BareTeam(TestLeague.Empty());
        var p = new OLineman { Type = "ol", speed = 35, size = 75, hands = 45, strength = 70, Contract = new Contract(3, 20f) };
        p.UpdateOverall();
        team.AddPlayer(p);
        Assert.Equal(115f, team.CapSpace);
        p.MakeCrappy(0.5f);
        // The 20 a year contract left 115, so the cap is 135; the new one costs 2, which gives
        // 133.
        Assert.Equal(133f, team.CapSpace);
        // The only player on the team adds a tenth of his own rating to the team's.
        Assert.Equal(p.Overall / 10f, team.Overall, 4);
    }

    /// <summary>
    /// The factor multiplies a deviation for the rating: 0.9 * 10 = 9 for speed and 0.9 * 15 = 13.5
    /// for strength and hands. Speed 10 drops to 1, while 5 would reach -4 and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(5f, 0f)]
    public void MakeDraftGuyCrappy_lowers_by_deviations_and_never_below_zero(float speed, float lowered)
    {
        GameStatics.Reset();
        var league = TestLeague.Empty();
        var ol = new OLineman(league) { speed = speed, strength = 70, hands = 45 };
        ol.MakeDraftGuyCrappy(0.9f);
        Assert.Equal(lowered, ol.speed, 4);
        Assert.Equal(70f - 13.5f, ol.strength, 4);
        Assert.Equal(45f - 13.5f, ol.hands, 4);
        Assert.NotNull(ol.Contract);
    }

    [Fact]
    public void MakeGuyBetter_raises_by_deviations_and_caps_at_100()
    {
        var db = new DefensiveBack { Type = "db", speed = 60, size = 40, hands = 90, strength = 30 };
        db.MakeGuyBetter(1f);
        // Speed gains one deviation of 15, and hands stop at 100. Size and strength are not raised
        // for this position.
        Assert.Equal((75f, 40f, 100f, 30f), (db.speed, db.size, db.hands, db.strength));

        var ol = new OLineman { Type = "ol", speed = 30, size = 70, hands = 40, strength = 50, handsPowerUp = true };
        ol.MakeGuyBetter(2f);
        // Two deviations give 30 + 20 = 50 for speed and 50 + 30 = 80 for strength. Hands would
        // come to 70, but the power-up makes them read 100.
        Assert.Equal((50f, 70f, 100f, 80f), (ol.speed, ol.size, ol.hands, ol.strength));
        Assert.Null(ol.Contract);
    }

    /// <summary>
    /// Rows set one figure alone. Minus three rushing yards count, so the test is for a value other
    /// than zero, while completions without attempts do not, as that key is not among those read.
    /// </summary>
    public static TheoryData<string, string, int, bool> RecordedStats() => new()
    {
        { "qb", "YardsRushing", -3, true },
        { "qb", "Completions", 4, false },
        { "qb", "Attempts", 1, true },
        { "wr", "Yards", 30, false },
        { "wr", "Drops", 1, true },
        { "rb", "Rushes", 1, true },
        { "ol", "Pancakes", 1, true },
        { "ol", "BlockWins", -1, false },
        { "dl", "Sacks", 2, false },
        { "dl", "Tackles", 1, true },
        { "db", "Interceptions", 1, true },
    };

    [Theory]
    [MemberData(nameof(RecordedStats))]
    public void HasRecordedStat_reads_the_season_figures_of_the_position(string type, string key, int value, bool recorded)
    {
        var p = TestLeague.Rated(type, 60);
        // Checked before the figure is set, so that a true result afterwards can only come from
        // that figure.
        Assert.False(p.HasRecordedStat());
        p.Stats.StatsSeason[key] = value;
        Assert.Equal(recorded, p.HasRecordedStat());
    }
}
