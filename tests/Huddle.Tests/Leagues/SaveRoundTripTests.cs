/*
 * Saves leagues, loads them again and compares the result with what was saved. `SaveAndLoad` does
 * the round trip: it returns the graph that was written, while the loaded one stands in
 * `rig.Saves.savedData`. The first tests ask for equal values and for shared objects that are
 * still shared. The later ones leave something out or set it wrong before the save and check what
 * the load rebuilds.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveRoundTripTests : IDisposable
{
    private readonly SaveRig rig = new(seed: 7);

    public void Dispose() => rig.Dispose();

    /// <summary>A new game moved on by hand: results, statistics, an MVP, a champion, plays and tutorials.</summary>
    private League AdvancedByHand()
    {
        var league = rig.NewGame();
        var user = league.teams[0];
        foreach (var game in league.schedule[0])
        {
            game.HomeScore = Rng.Shared.Range(0, 50);
            game.AwayScore = Rng.Shared.Range(0, 50);
            game.HasBeenPlayed = true;
        }
        league.Week = 2;
        league.Year = 3;
        var star = league.teams[3].players[0];
        star.Stats.StatsTotal["MVPs"] = 2;
        star.Stats.StatsSeason[star.Stats.StatsSeason.Keys.First()] = 41;
        // The star is also on a roster and the champion is also in the team list, so the file must
        // hold references to them, not second copies.
        league.mvp = star;
        league.reigningChamp = league.teams[5];
        league.recentRecords.Add("<color=#FF0000>record</color>");
        league.CompleteAchievement("TD Pass");
        // Goes to the tutorials object, not to the league; the save has to carry it over into the
        // league's own list.
        rig.Tutorials.completedTutorials.Add("Offense");

        var five = user.players.Take(5).ToList();
        // All five players get an instruction each, keyed by player after construction. The second
        // and third are passed as the receivers.
        var offense = new OPlay(five, [five[1], five[2]],
            five.Select((_, i) => new OInstructions([new Vector2(i, 2), new Vector2(i, 4)], "continuous", new Vector2(i, 0))).ToList(),
            "pass", ["deep_pass"]);
        var defense = new DPlay(five,
            five.Select((_, i) => new DInstructions([new Vector2(-i, 1)], "zone", new Vector2(3, 2), new Vector2(-i, 0))).ToList(),
            ["blitz"]);
        user.OffensivePlays.Add(offense);
        // The copy is a play of its own but shares the `Tags` list with the first, which gives the
        // file a shared object below the play level.
        user.OffensivePlays.Add(offense.Copy());
        user.DefensivePlays.Add(defense);
        // The same play object is now in the playbook, a key of the multipliers and, below, an
        // added play of the league.
        user.OPlayMultipliers.Add(offense, 3);
        user.DPlayMultipliers.Add(defense, 2);
        league.addedOPlays.Add(offense);
        return league;
    }

    private SaveData SaveAndLoad(League league)
    {
        Assert.True(rig.Save(league), rig.Saves.SaveError);
        var saved = rig.Saves.savedData!;
        // Cleared so that the league checked afterwards can only come from the file; `NotSame`
        // confirms it.
        rig.Saves.savedData = null;
        Assert.True(rig.Saves.Load(), rig.Saves.LoadError);
        Assert.NotSame(saved, rig.Saves.savedData);
        return saved;
    }

    [Fact]
    public void A_new_game_and_one_moved_on_by_hand_come_back_equal_field_by_field()
    {
        // Both leagues are built before the first is saved, because the array is filled before the
        // loop starts.
        foreach (var league in new[] { rig.NewGame(), AdvancedByHand() })
        {
            var saved = SaveAndLoad(league);
            var comparer = new SaveGraphComparer();
            Assert.Null(comparer.Compare(saved, rig.Saves.savedData!));
            // `Compare` returns null when it finds no difference, so this floor catches a comparer
            // that stopped early and saw almost nothing.
            Assert.True(comparer.Objects > 2000, "only " + comparer.Objects + " objects compared");
        }
    }

    [Fact]
    public void Shared_objects_and_back_links_come_back_as_the_same_objects()
    {
        SaveAndLoad(AdvancedByHand());
        var league = rig.Saves.savedData!.league!;

        Assert.Same(league.teams[3].players[0], league.mvp);
        Assert.Same(league.teams[5], league.reigningChamp);
        Assert.All(league.teams, t => Assert.Same(league, t.League));
        Assert.All(league.teams, t => Assert.All(t.players, p => Assert.Same(t, p.Team)));
        Assert.All(league.activePlayers, p => Assert.Same(league, p.League));
        var user = league.teams[0];
        Assert.Same(league.addedOPlays[0], user.OffensivePlays[0]);
        // Mirrors `Copy`: two plays, one tag list. Equal but separate lists would fail here.
        Assert.Same(user.OffensivePlays[0].Tags, user.OffensivePlays[1].Tags);
        Assert.Same(user.OffensivePlays[0], user.OPlayMultipliers.Keys.Single());
        Assert.All(user.OffensivePlays[0].Instructions.Keys, p => Assert.Contains(p, user.players));
        var game = league.schedule[0][0];
        // `Find` compares by reference and returns null when only an equal game is in the team's
        // schedule, which fails the check.
        Assert.Same(game, game.Home!.Schedule.Find(g => ReferenceEquals(g, game)));
    }

    [Fact]
    public void A_load_repairs_the_lists_the_file_leaves_out_and_the_counters_continue()
    {
        var saved = SaveAndLoad(AdvancedByHand());
        int qbCount = Quarterback.idCount;
        var root = rig.Saves.savedData!;
        var league = root.league!;

        Assert.Equal(qbCount, saved.qbID);
        Assert.Equal(qbCount, root.qbID);
        Assert.Empty(league.retiredPlayers);
        // The order counts as well: the rosters in team order, then the free agents.
        Assert.Equal(league.teams.SelectMany(t => t.players).Concat(league.freeAgents), league.activePlayers);
        Assert.Equal(league.activePlayers.Count(p => p.Type == "qb"), league.quarterbacks.Count);
        // The sort is stable, so the list equals its own sorted form exactly when it already runs
        // from best to worst.
        Assert.Equal(league.quarterbacks.OrderByDescending(p => p.Overall), league.quarterbacks);
        // One list serves both the league and the tutorials object, so a tutorial finished after
        // the load reaches the next save.
        Assert.Same(league.completedTutorials, rig.Tutorials.completedTutorials);
        Assert.Equal(["Offense"], league.completedTutorials!);
        Assert.Equal(20, league.teams[0].MaxPlays);

        // Sets the counter wrong on purpose: only the value in the file can bring it back. With a
        // count of 40 the next quarterback gets the base plus 41.
        Quarterback.idCount = 0;
        rig.Saves.savedData = null;
        Assert.True(rig.Saves.Load());
        Assert.Equal(qbCount, Quarterback.idCount);
        Assert.Equal(Quarterback.IdBase + qbCount + 1, new Quarterback(league).ID);
    }

    [Fact]
    public void Games_find_their_teams_by_name_and_a_played_game_naming_no_team_leaves_the_link_empty()
    {
        var league = rig.NewGame();
        var game = league.schedule[1][0];
        // Played: its names stay for the results (one still to play must name its teams).
        game.HasBeenPlayed = true;
        // Only the name changes, while `Home` still points to the old team. The loaded link is
        // empty, so it is made from the name.
        game.HomeName = "Nowhere";
        var away = game.Away!;
        SaveAndLoad(league);
        var loaded = rig.Saves.savedData!.league!.schedule[1][0];

        Assert.Null(loaded.Home);
        Assert.Equal(away.Name, loaded.Away!.Name);
        Assert.Same(rig.Saves.savedData.league.teams[away.ID], loaded.Away);
    }

    [Fact]
    public void A_league_saved_without_record_book_added_plays_or_MVP_keys_gets_them_on_load()
    {
        var league = rig.NewGame();
        // Mixes absent lists with an empty one; the load must give a usable list for both.
        league.recordBook = null!;
        league.addedOPlays = null!;
        league.addedDPlays = [];
        var veteran = league.teams[2].players[0];
        RemoveKey(veteran.Stats, "MVPs");
        SaveAndLoad(league);
        var loaded = rig.Saves.savedData!.league!;

        Assert.NotNull(loaded.recordBook);
        Assert.Contains("MVPs", loaded.recordBook.AllTimeRecords());
        Assert.Empty(loaded.addedOPlays);
        Assert.Empty(loaded.addedDPlays);
        Assert.Equal(0, loaded.teams[2].players[0].Stats.StatsTotal["MVPs"]);
    }

    [Fact]
    public void A_record_book_without_the_MVP_list_gets_it_on_load()
    {
        var league = rig.NewGame();
        league.recordBook.allTimeRecordBook.RemoveAll(l => l.Label == "MVPs");
        SaveAndLoad(league);

        // Passes only when the label occurs exactly once, so a load that added the list twice
        // would fail.
        Assert.Single(rig.Saves.savedData!.league!.recordBook.AllTimeRecords(), "MVPs");
    }

    [Fact]
    public void Rookies_saved_a_year_ahead_by_older_builds_load_with_spans_that_do_not_read_backwards()
    {
        var league = rig.NewGame();
        league.Year = 1;
        league.Week = 4;
        var rookie = league.teams[1].players.First(p => p.Type == "qb");
        var veteran = league.teams[2].players[0];
        // A start in year 2 while the league is in year 1 is the span that reads backwards.
        rookie.StartYear = 2;
        // Sixty touchdowns put him at the head of the record list, so the wrong year is copied
        // into the record book too and has to be mended in both places.
        rookie.Stats.StatsTotal["TouchdownsPassing"] = 60;
        league.recordBook.UpdateAllTimeRecordBook(rookie);
        var agent = league.freeAgents[0];
        agent.StartYear = 2;
        SaveAndLoad(league);
        var loaded = rig.Saves.savedData!.league!;

        Assert.Equal(1, loaded.teams[1].players.First(p => p.ID == rookie.ID).StartYear);
        Assert.Equal(1, loaded.freeAgents.First(p => p.ID == agent.ID).StartYear);
        Assert.Equal(veteran.StartYear, loaded.teams[2].players[0].StartYear);
        var entry = loaded.recordBook.AllTimeRecordList("Passing TDs")![0]!;
        Assert.Equal((rookie.ID, 1, 1), (entry.ID, entry.StartYear, entry.Year));
        // The entry behind his keeps its start year of -1, so the repair does not touch every
        // value that differs from the league's year.
        Assert.Equal(-1, loaded.recordBook.AllTimeRecordList("Passing TDs")![1]!.StartYear);
    }

    private static void RemoveKey(StatsTracker stats, string key)
    {
        stats.StatsPrevGame.Remove(key);
        stats.StatsGame.Remove(key);
        stats.StatsSeason.Remove(key);
        stats.StatsTotal.Remove(key);
        // The tracker also keeps a list of its keys. The name must leave that list too, or the
        // statistics would still claim to have it.
        SaveFields.Keys(stats).Remove(key);
    }
}
