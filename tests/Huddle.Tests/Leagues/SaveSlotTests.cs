/*
 * Checks what a save does around the file: its name, the trimmed free agents, the slot summary in
 * the preferences, and how failures are reported. Saving changes the live league, so several tests
 * compare its lists before and after. Summary keys are a word plus the slot number, such as
 * "Year2". The failure tests check that a save that cannot finish returns false, sets `SaveError`
 * and leaves the earlier summary alone.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveSlotTests : IDisposable
{
    private readonly SaveRig rig = new(seed: 11);

    public void Dispose() => rig.Dispose();

    /// <summary>A play class outside the save table: writing reaches it only after much of the file.</summary>
    private sealed class ForeignPlay(OPlay play) : OPlay(play);

    [Fact]
    public void The_slot_file_is_named_after_the_slot_in_the_data_folder()
    {
        rig.Saves.currentSave = 2;
        Assert.True(rig.Save(rig.NewGame()));

        Assert.Equal(rig.Directory + "/saveData2.save", rig.SlotFile);
        Assert.True(File.Exists(Path.Combine(rig.Directory, "saveData2.save")));
        Assert.Single(Directory.GetFiles(rig.Directory, "*.save"));
    }

    [Theory]
    [InlineData(40, 32)]
    [InlineData(32, 32)]
    [InlineData(12, 12)]
    public void A_save_keeps_the_32_best_free_agents_and_drops_the_rest_from_every_list(int count, int kept)
    {
        var league = rig.NewGame();
        // At most one of the two loops runs: this one fills the list up to `count`, the other
        // shortens it. Both keep `activePlayers` in step with the free agents.
        while (league.freeAgents.Count < count)
        {
            var p = new Runningback(league);
            p.Overall = Rng.Shared.Range(0, 100);
            league.freeAgents.Add(p);
            league.AddPlayer(p);
        }
        while (league.freeAgents.Count > count)
        {
            // Has to come before the removal below, while the last index still names this player.
            league.activePlayers.Remove(league.freeAgents[^1]);
            league.freeAgents.RemoveAt(league.freeAgents.Count - 1);
        }
        // Equal ratings keep their list order in this sort, so at the cut the earlier player is
        // expected to stay.
        var best = league.freeAgents.OrderByDescending(p => p.Overall).Take(kept).ToHashSet();
        var dropped = league.freeAgents.Where(p => !best.Contains(p)).ToList();
        var before = league.freeAgents.ToHashSet();

        Assert.True(rig.Save(league));

        Assert.True(league.freeAgents.Take(kept).All(best.Contains));
        // A save may add players behind the kept ones. They must be new; a dropped player may not
        // return there.
        Assert.All(league.freeAgents.Skip(kept), p => Assert.DoesNotContain(p, before));
        Assert.All(dropped, p => Assert.DoesNotContain(p, league.activePlayers));
        Assert.All(league.freeAgents, p => Assert.Contains(p, league.activePlayers));
    }

    [Fact]
    public void The_summary_keys_describe_the_league_saved_and_delete_clears_them_but_keeps_the_file()
    {
        rig.Saves.currentSave = 2;
        var league = rig.NewGame("Blitz");
        league.Year = 4;
        league.Week = 6;
        Assert.True(rig.Save(league));

        Assert.Equal((4, 6), (Preferences.GetInt("Year2"), Preferences.GetInt("Week2")));
        Assert.Equal(("Blitz", "navy", "tan"), (Preferences.GetString("Name2"), Preferences.GetString("Primary2"), Preferences.GetString("Secondary2")));
        Assert.Equal(0, Preferences.GetInt("Year1"));

        rig.Saves.DeleteSave(2);
        // The default of -1 tells a stored 0 from a missing key: deleting writes zeros and does
        // not remove the keys. The "x" below does the same for the texts.
        Assert.Equal((0, 0), (Preferences.GetInt("Year2", -1), Preferences.GetInt("Week2", -1)));
        Assert.Equal(("", "", ""), (Preferences.GetString("Name2", "x"), Preferences.GetString("Primary2", "x"), Preferences.GetString("Secondary2", "x")));
        Assert.True(File.Exists(rig.SlotFile));
        Assert.True(rig.Saves.Load());
    }

    [Fact]
    public void The_slot_summary_is_written_in_one_write_of_the_preferences()
    {
        var league = rig.NewGame("Blitz");
        // A store that can never write its file logs each attempt: one line is one write.
        string blocker = Path.Combine(rig.Directory, "not-a-folder");
        File.WriteAllText(blocker, "x");
        // The path runs through a plain file, so no write can succeed. The save still returns
        // true, because the league file does not depend on the preferences.
        Preferences.Store = new PreferenceStore(Path.Combine(blocker, "preferences.json"));
        var lines = new List<string>();
        using (TestLog.AddSink((_, line) => lines.Add(line)))
        {
            Assert.True(rig.Save(league));
            rig.Saves.DeleteSave(1);
        }

        // One line for the save and one for the delete. Writing each key by itself would log
        // several.
        Assert.Equal(2, lines.Count(l => l.StartsWith("Could not save preferences", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_colour_of_no_table_entry_is_stored_as_empty_and_the_last_human_team_names_the_slot()
    {
        var league = rig.NewGame("First");
        league.teams[0].primary = new Color(0.1f, 0.2f, 0.3f);
        league.teams[0].secondary = League.Colors["black"] with { a = 1f };
        // Teams 0 and 9 are now both human, and the later one in the list gives the slot its name
        // and colours.
        league.teams[9].isComputer = false;
        league.teams[9].Name = "Last";
        league.teams[9].primary = League.Colors["silver"];

        Assert.True(rig.Save(league));

        Assert.Equal(("Last", "silver"), (Preferences.GetString("Name1"), Preferences.GetString("Primary1")));
        // With team 9 back under the computer, team 0 names the slot. Its primary matches no table
        // colour and is stored as an empty text.
        league.teams[9].isComputer = true;
        Assert.True(rig.Save(league));
        Assert.Equal(("First", "", "black"), (Preferences.GetString("Name1"), Preferences.GetString("Primary1"), Preferences.GetString("Secondary1")));
    }

    [Fact]
    public void A_save_whose_write_fails_halfway_leaves_the_old_file_and_summary_and_says_so()
    {
        var league = rig.NewGame();
        // Year 2 marks the good save and year 3 the failing one, so the file and the summary both
        // show which save they came from.
        league.Year = 2;
        Assert.True(rig.Save(league));
        byte[] before = File.ReadAllBytes(rig.SlotFile);

        league.Year = 3;
        var user = league.teams[0];
        // The save table does not know this class, so writing fails when it reaches this play,
        // with part of the league already written.
        user.OffensivePlays.Add(new ForeignPlay(new OPlay(user.players.Take(5).ToList(), [], [.. Enumerable.Repeat(new OInstructions([], "stop", default), 5)], "run")));
        var lines = new List<string>();
        bool saved;
        using (TestLog.AddSink((_, line) => lines.Add(line)))
            saved = rig.Save(league);

        Assert.False(saved);
        Assert.Contains("ForeignPlay", rig.Saves.SaveError);
        Assert.Contains(lines, l => l.Contains("Could not save slot 1", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(rig.SlotFile));
        Assert.Single(Directory.GetFiles(rig.Directory), f => f.EndsWith(".save", StringComparison.Ordinal));
        // The aborted write must not leave a temporary file behind either.
        Assert.DoesNotContain(Directory.GetFiles(rig.Directory), f => f.EndsWith(".tmp", StringComparison.Ordinal));
        // The summary still says year 2, so a failed write must not update it ahead of the file.
        Assert.Equal(2, Preferences.GetInt("Year1"));
        rig.Saves.savedData = null;
        Assert.True(rig.Saves.Load());
        Assert.Equal(2, rig.Saves.savedData!.league!.Year);
    }

    [Fact]
    public void A_save_into_a_folder_that_cannot_be_made_fails_without_throwing()
    {
        var league = rig.NewGame();
        string blocker = Path.Combine(rig.Directory, "not-a-folder");
        File.WriteAllText(blocker, "x");
        AppDirectories.DataDirectoryOverride = blocker;

        Assert.False(rig.Save(league));
        Assert.NotNull(rig.Saves.SaveError);
        Assert.Equal(0, Preferences.GetInt("Year1"));
        Assert.Equal("", Preferences.GetString("Name1"));
    }

    [Fact]
    public void Save_without_a_league_fails_and_a_slot_without_a_file_loads_nothing()
    {
        rig.Saves.savedData = new SaveData();
        Assert.False(rig.Saves.Save());

        var kept = new SaveData();
        rig.Saves.savedData = kept;
        rig.Saves.currentSave = 3;
        Assert.False(rig.Saves.Load());
        // A slot without a file keeps the current data, whereas a data folder that cannot be read
        // clears it.
        Assert.Same(kept, rig.Saves.savedData);
    }
}
