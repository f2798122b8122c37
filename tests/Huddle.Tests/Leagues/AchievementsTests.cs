/*
 * Pins the achievement table of a new league and the way completing a feat pays experience. The
 * first test reads a fresh table directly; the second goes through a founded league, whose
 * CompleteAchievement updates both the feat's counter and the league's xp.
 */
using Huddle.Game.Leagues;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class AchievementsTests
{
    [Fact]
    public void The_table_holds_49_entries_in_four_reward_tiers()
    {
        var table = new Achievements().achievements;

        Assert.Equal(49, table.Count);
        // Tiers are ordered by rising reward, so 16 feats pay least and 8 pay most.
        Assert.Equal([16, 14, 11, 8], table.Values.GroupBy(a => a.reward).OrderBy(g => g.Key).Select(g => g.Count()));
        Assert.Equal("TD Pass", table.Keys.First());
        Assert.Equal("Winner Winner 4", table.Keys.Last());
        Assert.Equal("win the championship 11-0", table["Perfect Season"].description);
        Assert.Equal(15, table.Values.Count(a => a.repeatable));
        Assert.All(table.Values, a => Assert.False(a.completed));
    }

    /// <summary>
    /// "Trucker" pays 2000 three times; "TD Pass" pays 1000 once despite two calls. An unknown key
    /// must neither throw nor pay, and its counter check is skipped.
    /// </summary>
    [Theory]
    [InlineData("TD Pass", 2, 1, 1000)]
    [InlineData("Trucker", 3, 3, 6000)]
    [InlineData("no such feat", 1, 0, 0)]
    public void Completing_counts_only_repeatable_feats_again(string key, int times, int counted, int xp)
    {
        var league = LeagueFixture.Found(2);

        for (int i = 0; i < times; i++)
            league.CompleteAchievement(key);

        Assert.Equal(xp, league.xp);
        if (league.achievements.achievements.TryGetValue(key, out var achievement))
            Assert.Equal(counted, achievement.timesCompleted);
    }
}
