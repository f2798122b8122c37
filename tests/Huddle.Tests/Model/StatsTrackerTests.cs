/*
 * Pins how a StatsTracker keeps four maps with the same keys, for the previous game, the current
 * game, the season and the career. The owner's name picks the keys, EndGame moves the current game
 * into the other three maps, and UpdateStat writes to season and career directly.
 */
using Huddle.Game.Model;

namespace Huddle.Tests.Model;

public class StatsTrackerTests
{
    [Fact]
    public void A_new_tracker_holds_its_owner_keys_in_order_at_zero_in_all_four_maps()
    {
        var t = new StatsTracker("olineman");
        string[] keys = ["Championships", "Wins", "Losses", "BlockWins", "BlockLosses", "Pancakes", "MVPs"];
        foreach (var map in new[] { t.StatsPrevGame, t.StatsGame, t.StatsSeason, t.StatsTotal })
        {
            Assert.Equal(keys, map.Keys.ToList());
            Assert.All(map.Values, v => Assert.Equal(0, v));
        }
        Assert.Equal(12, new StatsTracker("team").StatsTotal.Count);
        Assert.DoesNotContain("MVPs", new StatsTracker("team").StatsTotal.Keys);
        // An owner name without a key list gives an empty tracker, not an exception.
        Assert.Equal(0, new StatsTracker("coach").StatsTotal.Count);
    }

    [Fact]
    public void EndGame_rolls_the_game_into_season_and_career_and_keeps_it_as_the_previous_game()
    {
        var t = new StatsTracker("dlineman");
        t.StatsGame["Tackles"] = 3;
        t.EndGame();
        Assert.Equal(0, t.StatsGame["Tackles"]);
        Assert.Equal(3, t.StatsPrevGame["Tackles"]);
        Assert.Equal(3, t.StatsSeason["Tackles"]);
        Assert.Equal(3, t.StatsTotal["Tackles"]);

        // Ending a game in which nothing was counted replaces the previous game's 3 with 0, while
        // the season adds 0 and stays at 3.
        t.EndGame();
        Assert.Equal(0, t.StatsPrevGame["Tackles"]);
        Assert.Equal(3, t.StatsSeason["Tackles"]);
    }

    [Fact]
    public void UpdateStat_and_ResetSeason_touch_only_the_season_and_career()
    {
        var t = new StatsTracker("quarterback");
        t.StatsGame["Attempts"] = 2;
        t.UpdateStat("MVPs", 1);
        // Changes are added as they are, so a negative one takes the total below zero.
        t.UpdateStat("YardsRushing", -4);
        Assert.Equal(1, t.StatsSeason["MVPs"]);
        Assert.Equal(1, t.StatsTotal["MVPs"]);
        Assert.Equal(-4, t.StatsTotal["YardsRushing"]);
        Assert.Equal(0, t.StatsGame["MVPs"]);

        t.ResetSeason();
        Assert.All(t.StatsSeason.Values, v => Assert.Equal(0, v));
        Assert.Equal(1, t.StatsTotal["MVPs"]);
        Assert.Equal(2, t.StatsGame["Attempts"]);
    }

    [Fact]
    public void AddKeyIfMissing_adds_a_key_once_to_the_list_and_all_four_maps()
    {
        var t = new StatsTracker("team");
        t.AddKeyIfMissing("MVPs");
        // The second call must change nothing: twelve keys become 13, not 14.
        t.AddKeyIfMissing("MVPs");
        Assert.Equal("MVPs", t.StatsSeason.Keys.Last());
        Assert.Equal(13, t.StatsPrevGame.Count);
        Assert.Equal(13, t.StatsTotal.Count);
        t.StatsGame["MVPs"] = 1;
        // The new key takes part in the roll-over, so it has to be in the key list as well as in
        // the maps.
        t.EndGame();
        Assert.Equal(1, t.StatsPrevGame["MVPs"]);
    }
}
