/*
 * Checks how the yearly update moves player attributes according to age and to rank in usage and
 * performance. Tests build players with fixed attributes, place them in a position list or in
 * activePlayers, run an update and compare against the starting values, which AssertChange repeats
 * as constants. xUnit creates a new instance per test, so the constructor resets the game statics
 * before each one.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class RatingProgressionTests
{
    private readonly League league = TestLeague.Empty(3);
    private readonly Team team;

    public RatingProgressionTests()
    {
        // Field initializers run first, so the league exists before this reset and the team is
        // made after it.
        GameStatics.Reset(6);
        team = TestLeague.BareTeam(league);
    }

    /// <summary>
    /// The rating passed to Rated is a placeholder value; UpdateOverall must follow the attributes
    /// so that Overall reflects them. The attribute values must match the constants in
    /// AssertChange.
    /// </summary>
    private IPlayer Receiver(int age, int catches, int yards, bool onTeam = true)
    {
        var p = TestLeague.Rated("wr", 0);
        p.Age = age;
        p.RetiringAge = 36;
        p.Speed = 60f;
        p.Size = 50f;
        p.Hands = 70f;
        p.Strength = 40f;
        p.UpdateOverall();
        p.Stats.StatsSeason["Catches"] = catches;
        p.Stats.StatsSeason["Yards"] = yards;
        if (onTeam)
            p.Team = team;
        return p;
    }

    /// <summary>The full change s of a player, read back from his hands (noise of at most 0.75).</summary>
    private static void AssertChange(IPlayer p, float s)
    {
        Assert.InRange(p.Hands - 70f, s - 0.75f, s + 0.75f);
        Assert.InRange(p.Strength - 40f, s - 0.75f, s + 0.75f);
        // Speed and size move at half rate: for s = 6, hands must rise by 5.25 to 6.75 and speed
        // by 2.625 to 3.375.
        Assert.InRange(p.Speed - 60f, (s - 0.75f) * 0.5f, (s + 0.75f) * 0.5f);
        Assert.InRange(p.Size - 50f, (s - 0.75f) * 0.5f, (s + 0.75f) * 0.5f);
    }

    /// <summary>
    /// The growth figure is 2.6666667 x 1.5 x 1.5 = 6. The decline figure fits -2.6666667 x 0.5 x
    /// 0.5, so a leading rank speeds growth and slows decline.
    /// </summary>
    [Theory]
    [InlineData(25, 6f)]
    [InlineData(31, 6f)]
    [InlineData(32, -0.6666667f)] // 32 is exactly the decline age for a retiring age of 36
    [InlineData(35, -0.6666667f)]
    public void A_lone_player_gets_both_rank_factors_of_the_top_of_the_order(int age, float s)
    {
        var p = Receiver(age, 10, 100);
        league.wideReceivers = [p];
        float overall = p.Overall;

        league.UpdateWRRatings();

        AssertChange(p, s);
        Assert.Equal(p.Overall - overall, p.OverallChange, 4);
        Assert.Equal([p.Speed - 60f, p.Size - 50f, p.Hands - 70f, p.Strength - 40f], p.StatChanges);
    }

    [Fact]
    public void Usage_and_performance_ranks_scale_the_change_among_four_receivers()
    {
        var young = Receiver(24, catches: 40, yards: 500);
        var topPerformer = Receiver(23, catches: 30, yards: 600);
        var middle = Receiver(25, catches: 20, yards: 300);
        var oldLast = Receiver(34, catches: 1, yards: 10);
        // Listed out of rank order, so the result has to come from the figures and not from list
        // position.
        league.wideReceivers = [oldLast, middle, young, topPerformer];

        league.UpdateWRRatings();

        AssertChange(young, 5f); // 2.6666667 x 1.5 x 1.25
        AssertChange(topPerformer, 2.6666667f * 1.25f * 1.5f);
        AssertChange(middle, 2.6666667f * 1f * 1f);
        AssertChange(oldLast, -4.1666667f); // -2.6666667 x 1.25 x 1.25
    }

    [Fact]
    public void A_free_agent_changes_only_when_he_recorded_something_and_then_ranks_last()
    {
        var idle = Receiver(24, catches: 0, yards: 0, onTeam: false);
        var released = Receiver(24, catches: 50, yards: 900, onTeam: false);
        var rostered = Receiver(24, catches: 1, yards: 1);
        league.wideReceivers = [idle, released, rostered];
        // Keeping the reference lets the test show that the idle player's changes were not even
        // replaced by an equal array.
        var idleChanges = idle.StatChanges;

        league.UpdateWRRatings();

        Assert.Equal(70f, idle.Hands);
        Assert.Same(idleChanges, idle.StatChanges);
        // Without a team both figures count as -1, so 50 catches rank below the rostered player's
        // single one.
        Assert.Equal(-1, League.PlayerUsageComparer.GetStat(released));
        Assert.Equal(-1, League.PlayerPerformanceComparer.GetStat(released));
        AssertChange(rostered, 6f);
        // The factors fit 1.5 - place / count, with places from 0. Two ranked players give 1.5 and
        // 1, so the idle one is not counted.
        AssertChange(released, 2.6666667f * 1f * 1f);
    }

    [Fact]
    public void A_quarterback_changes_his_accuracy_and_arm()
    {
        var qb = (Quarterback)TestLeague.Rated("qb", 0);
        qb.Team = team;
        qb.Age = 22;
        qb.RetiringAge = 36;
        (qb.Speed, qb.Size, qb.Accuracy, qb.ArmStrength) = (50f, 60f, 70f, 80f);
        league.quarterbacks = [qb];

        league.UpdateQBRatings();

        // The range is 6 plus or minus 0.75, the change of a lone player who is still growing.
        Assert.InRange(qb.Accuracy - 70f, 5.25f, 6.75f);
        Assert.InRange(qb.ArmStrength - 80f, 5.25f, 6.75f);
        Assert.Equal(qb.ArmStrength - 80f, ((IPlayer)qb).StatChanges[3], 4);
    }

    [Fact]
    public void The_yearly_update_marks_every_active_player_to_show_his_changes()
    {
        var p = Receiver(24, 1, 1);
        // Set to true first, so that false afterwards proves the update cleared it.
        p.StatChangesShown = true;
        league.activePlayers.Add(p);

        league.UpdatePlayerRatings();

        Assert.False(p.StatChangesShown);
        // The test never fills wideReceivers; the yearly update must rebuild it from activePlayers
        // before rating.
        Assert.Equal([p], league.wideReceivers);
        AssertChange(p, 6f);
    }
}
