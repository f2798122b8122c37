/*
 * Checks how the two play bank files are saved: a save that fails must leave the files on disk as
 * they were, and the generator and the play maker tool must each read what the other wrote. The
 * tests work in the folder of a PlayMakerRig, either through its tool or by calling PlayBankWriter
 * on that folder. Play lists are compared as text from BankText.Write, because reading a file
 * builds new play objects that cannot be matched by reference.
 */
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.PlayBankGen;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class PlayBankFilesTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the static game state is reset before each
    /// one starts.
    /// </summary>
    public PlayBankFilesTests() => GameStatics.Reset();

    private const string O = PlayBankWriter.OffenseFileName;
    private const string D = PlayBankWriter.DefenseFileName;

    private static string Write(IEnumerable<OPlay> plays) => BankText.Write(plays);

    private static string Write(IEnumerable<DPlay> plays) => BankText.Write(plays);

    // Stands for a crash half-way through the defensive file.
    private static IEnumerable<DPlay> FailingAfter(IEnumerable<DPlay> plays, int count)
    {
        // The iterator is lazy, so the exception comes only when the writer asks for one play more
        // than count: with 2, two plays are handed over first.
        foreach (var play in plays.Take(count))
            yield return play;
        throw new IOException("the disk is full");
    }

    [Fact]
    public void A_save_interrupted_while_writing_leaves_the_old_files_whole()
    {
        using var rig = new PlayMakerRig();
        string o = rig.FileText(O), d = rig.FileText(D);
        var offense = rig.Maker.OffensivePlays.Take(3).ToList();

        Assert.Throws<IOException>(() => PlayBankWriter.WriteFiles(rig.Folder, offense, FailingAfter(rig.Maker.DefensivePlays, 2)));

        Assert.Equal(o, rig.FileText(O));
        Assert.Equal(d, rig.FileText(D));
        // GetFiles promises no order, hence the sort; in descending order the offensive name comes
        // first. The exact list also shows that no partial file is left behind.
        Assert.Equal([O, D], Directory.GetFiles(rig.Folder).Select(Path.GetFileName).Order().Reverse());
    }

    [Fact]
    public void A_tool_save_that_cannot_write_says_so_and_the_old_bank_stays()
    {
        using var rig = new PlayMakerRig();
        string o = rig.FileText(O);
        // A folder where the new defensive file would go: the write fails after the offensive one was made.
        Directory.CreateDirectory(Path.Combine(rig.Folder, D + PlayBankWriter.PartialSuffix));
        rig.Maker.LoadOPlay(rig.Maker.OffensivePlays[0]);
        rig.Maker.TagsField.Text = "run";
        rig.Maker.Save();

        Assert.Equal(o, rig.FileText(O));
        Assert.False(File.Exists(Path.Combine(rig.Folder, O + PlayBankWriter.PartialSuffix)));
        var panel = rig.Maker.PlaybookUI.FindChild(PlaybookNames.ErrorPanel)!;
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void A_bank_written_by_the_generator_reads_the_same_in_the_tool_and_one_written_by_the_tool_in_the_generator()
    {
        var offense = OffenseBank.Build();
        var defense = DefenseBank.Build();
        using var rig = new PlayMakerRig(copyBank: false, prepare: folder => PlayBankWriter.WriteFiles(folder, offense, defense));

        Assert.Null(rig.Maker.ReadFault);
        Assert.Equal(Write(offense), Write(rig.Maker.OffensivePlays));
        Assert.Equal(Write(defense), Write(rig.Maker.DefensivePlays));

        // A new play and an edited one, then the generator's reading of the files (the game's reader).
        rig.NewPlay("pass");
        rig.Place("ol", 0f, -18f);
        rig.Place("qb", 0f, -60f);
        foreach (float x in new[] { -250f, 0f, 250f })
            rig.Place("wr", x, -40f);
        // Tags the game reads as they are (it drops the empty tag of an empty field).
        rig.Maker.TagsField.Text = "short_pass deep_pass";
        rig.Maker.Save();
        rig.Maker.LoadDPlay(rig.Maker.DefensivePlays[4]);
        rig.Maker.TagsField.Text = "prevent";
        rig.Maker.Save();

        var readO = PlayBankReader.ReadOffense(rig.FileText(O), TemplateTeam.Make());
        var readD = PlayBankReader.ReadDefense(rig.FileText(D), TemplateTeam.Make());
        // The game's reader returns the last play of a file first, so both lists are turned round
        // in place to match the tool's file order.
        readO.Reverse();
        readD.Reverse();
        Assert.Equal(Write(rig.Maker.OffensivePlays), Write(readO));
        Assert.Equal(Write(rig.Maker.DefensivePlays), Write(readD));
        Assert.Equal(offense.Count + 1, readO.Count);
        // The edit replaced play 4 rather than adding one, so the same index finds it after the
        // reversal.
        Assert.Equal(["prevent"], readD[4].Tags);
    }
}
