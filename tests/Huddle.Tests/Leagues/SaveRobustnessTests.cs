/*
 * Feeds damaged save files to the loader and checks that each is refused with a reason, without an
 * exception escaping. The constructor saves a new game and keeps its bytes in `valid`; the tests
 * cut or patch those bytes, or save a league that is itself broken. `AssertFails` passes the bytes
 * to `Load`, which puts them in the slot file and runs the real load. The last test also checks
 * that a load failing late leaves the static play banks and id counters untouched.
 */
using System.Text;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Serialization;
using Huddle.Platform.Storage;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, because the
/// play banks, the id counters and `RepairProbe` are static.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SaveRobustnessTests : IDisposable
{
    private readonly SaveRig rig = new(seed: 5);
    private readonly byte[] valid;

    /// <summary>
    /// xUnit builds a new instance for each test case, so a test may overwrite the slot file
    /// without harming the next one.
    /// </summary>
    public SaveRobustnessTests()
    {
        Assert.True(rig.Save(rig.NewGame()));
        valid = File.ReadAllBytes(rig.SlotFile);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>Loads the bytes from the slot file and checks the load left the file alone; its cost is measured in the fuzz tests and the benchmarks.</summary>
    private bool Load(byte[] bytes)
    {
        File.WriteAllBytes(rig.SlotFile, bytes);
        // Without this reset a league from an earlier load could still be here, and the checks
        // below would not be about this load.
        rig.Saves.savedData = null;
        bool loaded = rig.Saves.Load();
        Assert.Equal(bytes, File.ReadAllBytes(rig.SlotFile));
        // The result, the league and the error must agree: true comes with a league and no error,
        // false with an error and no league.
        Assert.Equal(loaded, rig.Saves.savedData?.league is not null);
        Assert.Equal(loaded, rig.Saves.LoadError is null);
        return loaded;
    }

    private void AssertFails(byte[] bytes)
    {
        Assert.False(Load(bytes));
        Assert.Null(rig.Saves.savedData?.league);
        Assert.False(string.IsNullOrWhiteSpace(rig.Saves.LoadError));
    }

    [Fact]
    public void The_file_loads_whole_and_fails_cut_at_any_of_64_points()
    {
        Assert.True(Load(valid));
        // Point 0 gives an empty file. With 6,400 bytes, point 1 keeps 100 and point 63 keeps
        // 6,300. The long product avoids overflow for large files.
        for (int i = 0; i < 64; i++)
            AssertFails(valid[..(int)((long)valid.Length * i / 64)]);
        // The hardest cut to notice: only the last byte is missing.
        AssertFails(valid[..^1]);
    }

    [Fact]
    public void Two_thousand_random_mutations_end_without_an_exception()
    {
        // A real save of a two-team league: the same records as a full one at a fifth of the size,
        // so the 2,000 loads stay cheap.
        var league = TestLeague.WithComputerTeams(2, seed: 5);
        league.achievements = new Achievements();
        league.teams[0].isComputer = false;
        Assert.True(rig.Save(league));
        byte[] small = File.ReadAllBytes(rig.SlotFile);

        // A fixed seed repeats the same mutations on every run, so a failure can be reproduced.
        var random = new Random(20261226);
        int failures = 0;
        // The echo switch is static, so its old value is put back in the finally block even when a
        // load throws.
        bool echo = Log.EchoToConsole;
        Log.EchoToConsole = false;
        try
        {
            for (int i = 0; i < 2000; i++)
            {
                // A fresh copy each round keeps the damage to one byte. The new value may equal
                // the old one, which leaves the file valid.
                byte[] bytes = (byte[])small.Clone();
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                if (!Load(bytes))
                    failures++;
            }
        }
        finally
        {
            Log.EchoToConsole = echo;
        }
        // An escaping exception would already have failed the test. The lower bound shows that the
        // mutations do hit bytes the loader checks.
        Assert.InRange(failures, 200, 2000);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Year=3\nWeek=5\nName=Portland\n")]
    [InlineData("{\"ints\":{\"Year1\":3}}")]
    public void An_empty_or_text_file_loads_no_league(string text)
    {
        AssertFails(Encoding.UTF8.GetBytes(text));
    }

    [Fact]
    public void A_record_stream_of_another_root_class_loads_no_league()
    {
        var schema = new NrbfSchema();
        var root = schema.Class("Huddle.Game.Model.Contract", SaveTable.Library, () => new Contract());
        // The setter does nothing because this schema is only used for writing.
        root.Int("yearsLeft", c => c.YearsLeft(), (c, v) => { });

        AssertFails(NrbfSerializer.Serialize(root, new Contract(3, 4f)));
        Assert.Contains("Contract", rig.Saves.LoadError);
    }

    [Fact]
    public void Lengths_of_two_to_the_31_load_no_league()
    {
        // The user's team name, its length prefix patched to 2^31 in the 7-bit form.
        byte[] name = [.. Encoding.UTF8.GetBytes("Huddlers")];
        // The length prefix is the single byte before the text; the next line confirms it holds 8.
        int at = valid.AsSpan().IndexOf(name) - 1;
        Assert.Equal(name.Length, valid[at]);
        // The 7-bit form stores the low bits first and sets the high bit while more bytes follow.
        // Four 0x80 bytes add nothing, and 0x08 shifted left by 28 gives 2^31.
        AssertFails([.. valid[..at], 0x80, 0x80, 0x80, 0x80, 0x08, .. valid[(at + 1)..]]);

        // A team's last eight results: a float array record whose length becomes 2^31.
        byte[] lastEight = [.. BitConverter.GetBytes(8), 0x0B];
        int array = IndexOfRecord(valid, 0x0F, lastEight);
        byte[] patched = (byte[])valid.Clone();
        // Offset 5 skips the kind byte and the id. Read as a signed int, the new length is
        // -2147483648.
        BitConverter.TryWriteBytes(patched.AsSpan(array + 5, 4), unchecked((int)0x80000000));
        AssertFails(patched);
    }

    [Fact]
    public void A_folder_that_cannot_be_read_loads_no_league_and_says_why()
    {
        Assert.True(Load(valid));
        string blocker = Path.Combine(rig.Directory, "not-a-folder");
        File.WriteAllText(blocker, "x");
        // The data folder now points to a plain file. The good load before it put a league in
        // `savedData`, so the null check below proves that this failure clears it.
        AppDirectories.DataDirectoryOverride = blocker;

        Assert.False(rig.Saves.Load());
        Assert.Null(rig.Saves.savedData);
        Assert.Contains("folder", rig.Saves.LoadError);
    }

    [Fact]
    public void A_graph_with_a_hole_the_game_needs_filled_loads_no_league()
    {
        var league = rig.NewGame();
        league.teams[4].players[2].Stats = null!;
        Assert.True(rig.Save(league));

        AssertFails(File.ReadAllBytes(rig.SlotFile));
        Assert.Contains("statistics", rig.Saves.LoadError);
    }

    [Theory]
    [InlineData("two rosters")]
    [InlineData("a roster and the free agents")]
    [InlineData("one id for two players")]
    public void A_league_with_a_player_in_two_places_loads_no_league(string where)
    {
        var league = rig.NewGame();
        var p = league.teams[3].players[0];
        switch (where)
        {
            case "two rosters":
                // His link names one team only: the other roster holds him without it.
                league.teams[4].players.Add(p);
                break;
            case "a roster and the free agents":
                league.freeAgents.Insert(0, p);
                break;
            default:
                // Here the players are two separate objects that share only the id, unlike the
                // other cases, where one object stands in two lists.
                league.teams[5].players[0].ID = p.ID;
                break;
        }
        Assert.True(rig.Save(league));

        AssertFails(File.ReadAllBytes(rig.SlotFile));
        Assert.Contains(where == "one id for two players" ? "two players hold id " + p.ID : "player " + p.ID + " stands both in", rig.Saves.LoadError);
    }

    [Fact]
    public void A_failed_repair_leaves_the_play_bank_and_the_id_counters_as_they_were()
    {
        var league = rig.NewGame();
        SeasonDriver.OpenHome(league);
        Assert.True(rig.Save(league));
        // The run goes on with a league of its own before the load, its bank linked to it.
        var bankO = Team.oPlayBank;
        var bankD = Team.dPlayBank;
        // Keeps the references themselves, so the end of the test can tell an untouched link from
        // one rebuilt with equal content.
        var links = bankO.ConvertAll(p => (p.Instructions, p.InstructionsIDs, p.ElligibleReceivers, p.ElligibleIDs));
        var dLinks = bankD.ConvertAll(p => (p.Instructions, p.InstructionsIDs));
        // The copies reveal plays added or removed inside the bank, which comparing the bank
        // object alone would miss.
        var playsO = bankO.ToList();
        var playsD = bankD.ToList();
        // Moves the receiver counter past the value in the file, so a load that leaves the saved
        // counters behind is caught.
        _ = new WideReceiver(league);
        int[] counters = IdCounters();
        Assert.NotEmpty(playsO);

        // The probe throws from inside the load, and the load must turn that into a `LoadError`.
        // It is static, so the finally block clears it.
        SaveManager.RepairProbe = _ => throw new InvalidOperationException("the repair broke");
        try
        {
            AssertFails(File.ReadAllBytes(rig.SlotFile));
        }
        finally
        {
            SaveManager.RepairProbe = null;
        }

        Assert.Contains("the repair broke", rig.Saves.LoadError);
        Assert.Equal(counters, IdCounters());
        Assert.Same(bankO, Team.oPlayBank);
        Assert.Same(bankD, Team.dPlayBank);
        Assert.Equal(playsO, Team.oPlayBank);
        Assert.Equal(playsD, Team.dPlayBank);
        for (int i = 0; i < playsO.Count; i++)
        {
            var p = playsO[i];
            Assert.True(ReferenceEquals(links[i].Instructions, p.Instructions) && ReferenceEquals(links[i].InstructionsIDs, p.InstructionsIDs)
                && ReferenceEquals(links[i].ElligibleReceivers, p.ElligibleReceivers) && ReferenceEquals(links[i].ElligibleIDs, p.ElligibleIDs), "offensive play " + i + " was relinked");
        }
        for (int i = 0; i < playsD.Count; i++)
            Assert.True(ReferenceEquals(dLinks[i].Instructions, playsD[i].Instructions) && ReferenceEquals(dLinks[i].InstructionsIDs, playsD[i].InstructionsIDs), "defensive play " + i + " was relinked");
    }

    private static int[] IdCounters() =>
        [DefensiveBack.idCount, DLineman.idCount, OLineman.idCount, Quarterback.idCount, Runningback.idCount, WideReceiver.idCount];

    /// <summary>
    /// Finds the first record of the given kind whose bytes after the five-byte head equal `after`.
    /// The loop bound keeps the slice inside the array, and a missing record throws, so no test
    /// patches a wrong place.
    /// </summary>
    private static int IndexOfRecord(byte[] bytes, byte record, byte[] after)
    {
        for (int i = 0; i + 5 + after.Length <= bytes.Length; i++)
        {
            if (bytes[i] == record && bytes.AsSpan(i + 5, after.Length).SequenceEqual(after))
                return i;
        }
        throw new InvalidOperationException("record not found");
    }
}
