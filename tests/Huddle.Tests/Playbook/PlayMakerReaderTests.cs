/*
 * Sets the tool's strict PlayMakerReader against the game's tolerant PlayBankReader on the same
 * text. Two valid plays are kept as arrays of lines, and Document builds a variant by changing or
 * adding one line. The game must read such a variant silently, while the tool must throw a
 * PlayFileException that names the file and line. The remaining tests check that the tool loses
 * nothing: tags, order and numbers survive, so that writing a bank after reading it gives the same
 * text.
 */
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Model;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class PlayMakerReaderTests
{
    public PlayMakerReaderTests() => GameStatics.Reset();

    private static readonly string NL = Environment.NewLine;

    private static Vector2 V(float x, float y) => new(x, y);

    // One pass play as the writer writes it: lines 4, 8, 12, 17, 21 are the player lines.
    private static readonly string[] OffenseLines =
    [
        "pass", "deep_pass", "no more tags",
        "Player: qb", "stop", "0 -0.1", "done",
        "Player: ol", "stop", "0 -0.02238806", "done",
        "Player: wre", "continuous", "-0.38 -0.02", "0 0.5", "done",
        "Player: wr", "stop", "0.38 -0.02", "done",
        "Player: rbe", "stop", "0 -0.13", "0.1 0.1", "done",
    ];

    // One defensive play: the zone of line 13 has its size on line 14.
    private static readonly string[] DefenseLines =
    [
        "defense", "blitz", "no more tags",
        "Player: dl", "follow ball", "0 0.02238806", "done",
        "Player: dl", "man", "0.1 0.02", "done",
        "Player: db", "zone", "0.3 0.2", "-0.3 0.2", "0 0.1", "done",
        "Player: db", "man", "0.3 0.1", "done",
        "Player: db", "zone", "0.25 0.25", "0 0.3", "done",
    ];

    private static string Document(string[] lines, int line, string? replacement)
    {
        var copy = lines.ToList();
        if (line == 0)
            copy.Add(replacement!);
        else
            copy[line - 1] = replacement!;
        return string.Join(NL, copy) + NL;
    }

    private static string Write(IEnumerable<OPlay> plays) => BankText.Write(plays);

    private static string Write(IEnumerable<DPlay> plays) => BankText.Write(plays);

    /// <summary>
    /// The readers' table, row by row: each document is the one play above with one line as the
    /// game's reader tolerates it (line 0: a line added after the play). The game reads the play
    /// without a word; the tool refuses the document at the line it would have misread.
    /// </summary>
    [Theory]
    [InlineData("end of a document: a blank line after the last play", "o", 0, "", 26)]
    [InlineData("end of a document: blanks after the last play", "d", 0, "   ", 27)]
    [InlineData("type line: taken by its first letter", "o", 1, "rush", 1)]
    [InlineData("first line of a defensive play: skipped whatever it holds", "d", 1, "defence", 1)]
    [InlineData("end of the tags: a line containing \"no more\"", "o", 3, "no more!", 4)]
    [InlineData("eligible mark: an e anywhere after the code", "o", 12, "Player: wr e", 12)]
    [InlineData("eligible mark: a longer code without an e", "o", 17, "Player: wr ", 17)]
    [InlineData("position: by its letters", "o", 4, "Player: quarterback", 4)]
    [InlineData("position: a lineman by its o", "o", 8, "Player: ot", 8)]
    [InlineData("position: a defensive lineman by its l", "d", 4, "Player: lb", 4)]
    [InlineData("zone-size line: for a coverage containing \"zo\"", "d", 13, "zonal", 13)]
    [InlineData("coverage: anything else follows the ball", "d", 9, "Man", 9)]
    [InlineData("route type: continuous by \"con\"", "o", 13, "cont", 13)]
    [InlineData("end of a route: a line containing \"do\"", "o", 7, "done.", 7)]
    public void The_tool_reader_refuses_what_the_game_reader_tolerates(string row, string side, int line, string replacement, int faultLine)
    {
        string text = Document(side == "o" ? OffenseLines : DefenseLines, line, replacement);
        // The game's reader must not only return the play but also log nothing, so what it logs is
        // collected while it runs.
        var logged = new List<string>();
        using (TestLog.AddSink((_, l) => logged.Add(l)))
        {
            int read = side == "o" ? PlayBankReader.ReadOffense(text, BankTeam.Make()).Count : PlayBankReader.ReadDefense(text, BankTeam.Make()).Count;
            // The row text serves as the failure message, naming the tolerance that broke.
            Assert.True(read == 1, row);
        }
        Assert.Empty(logged);
        var e = Assert.Throws<PlayFileException>(() =>
        {
            if (side == "o")
                PlayMakerReader.ReadOffense(text, BankTeam.Make());
            else
                PlayMakerReader.ReadDefense(text, BankTeam.Make());
        });
        Assert.Equal(faultLine, e.LineNumber);
        Assert.Equal(side == "o" ? PlayBankWriter.OffenseFileName : PlayBankWriter.DefenseFileName, e.File);
    }

    [Fact]
    public void The_tool_keeps_tags_as_written_and_plays_in_file_order_where_the_game_maps_and_reverses()
    {
        // Works on a copy, as the shared array must stay intact for the second document and the
        // other tests.
        var lines = OffenseLines.ToArray();
        lines[1] = "short";
        string first = Document(lines, 2, "short");
        string second = Document(OffenseLines, 1, "run");
        string text = first + second;

        var tool = PlayMakerReader.ReadOffense(text, BankTeam.Make());
        var game = PlayBankReader.ReadOffense(text, BankTeam.Make());

        // The same two plays come back as pass, run from the tool and as run, pass from the game,
        // so the first play of the file is tool[0] but game[1].
        Assert.Equal(["pass", "run"], tool.Select(p => p.PlayType));
        Assert.Equal(["run", "pass"], game.Select(p => p.PlayType));
        Assert.Equal(["short"], tool[0].Tags);
        // The game turns "short" into short_pass; the tool has to keep the raw word, or saving
        // would change the file.
        Assert.Equal(["short_pass"], game[1].Tags);
    }

    [Fact]
    public void The_tool_reads_lines_ended_by_a_carriage_return_alone()
    {
        // No line feed occurs anywhere in this text, so a reader that splits on line feeds alone
        // would see a single line.
        string text = string.Join("\r", OffenseLines) + "\r";
        OPlay play = Assert.Single(PlayMakerReader.ReadOffense(text, BankTeam.Make()));
        // The marks in "wre" and "rbe" are not part of the position; they only make the player
        // eligible.
        Assert.Equal(["qb", "ol", "wr", "wr", "rb"], play.Instructions.Keys.Select(p => p.Type));
        // Writing the play gives the platform's line ending whatever the text used before, while
        // the lines themselves stay the same.
        Assert.Equal(string.Join(NL, OffenseLines) + NL, Write([play]));
        Assert.Empty(PlayMakerReader.ReadOffense("", BankTeam.Make()));
        Assert.Empty(PlayMakerReader.ReadDefense("", BankTeam.Make()));
    }

    [Fact]
    public void Plays_written_by_the_writer_read_back_identical_in_the_tool()
    {
        // Five players a side, matched by position with the five instructions of each play below.
        var o = PlayTestPlayers.Roster(PlayTestPlayers.Team(true), "qb", "ol", "ol", "wr", "rb");
        var d = PlayTestPlayers.Roster(PlayTestPlayers.Team(true), "dl", "db", "db", "db", "dl");
        var offense = new List<OPlay>
        {
            // An eligible lineman, an empty tag and tags the game would map: all kept.
            new(o, [o[2], o[3]],
            [
                new OInstructions([V(0f, -0.05f)], "stop", V(0f, -0.1119403f)),
                new OInstructions([], "stop", V(0f, -0.02238806f)),
                new OInstructions([V(0.1f, 0.00001f), V(-0.2f, 0.4f)], "continuous", V(0.05f, -0.02238806f)),
                new OInstructions([V(0f, 0.25f)], "continuous", V(-0.380597f, -0.02238806f)),
                new OInstructions([V(0.2f, 0f)], "stop", V(0f, -0.13f)),
            ], "pass", ["", "short", "run"]),
            new(o, [o[4]], o.Select(_ => new OInstructions([], "stop", V(0.1f, -0.05f))).ToList(), "run", []),
        };
        // Uses the three coverages "zone", "man" and "follow ball"; the first player gets the
        // short constructor, without coverage or zone size.
        var defense = new List<DPlay>
        {
            new(d,
            [
                new DInstructions(V(-0.05f, 0.02238806f)),
                new DInstructions([V(0.02f, -0.01f)], "zone", V(0.5f, 0.35f), V(0.05f, 0.1f)),
                new DInstructions([], "zone", V(0.33333334f, 0.25f), V(0f, 0.3f)),
                new DInstructions([V(0.1f, 0.1f), V(0.2f, 0.3f)], "man", V(0.38f, 0.13f)),
                new DInstructions([], "follow ball", V(0f, 0.02238806f)),
            ], ["blitz", "normal"]),
        };
        string oText = Write(offense), dText = Write(defense);

        var readO = PlayMakerReader.ReadOffense(oText, BankTeam.Make());
        var readD = PlayMakerReader.ReadDefense(dText, BankTeam.Make());

        // Equal text is the main check; the loop after it compares the objects, so that a failure
        // names the field that differs.
        Assert.Equal(oText, Write(readO));
        Assert.Equal(dText, Write(readD));
        for (int i = 0; i < offense.Count; i++)
        {
            // Both lists use the same index, as the tool keeps the plays in file order.
            OPlay a = offense[i], b = readO[i];
            Assert.Equal(a.PlayType, b.PlayType);
            Assert.Equal(a.Tags, b.Tags);
            Assert.Equal(a.Instructions.Keys.Select(p => p.Type), b.Instructions.Keys.Select(p => p.Type));
            // Eligibility is compared by position, because the players read back belong to another
            // team. The eligible lineman, third in the first play, must keep his mark.
            Assert.Equal(a.Instructions.Keys.Select(a.ElligibleReceivers.Contains), b.Instructions.Keys.Select(b.ElligibleReceivers.Contains));
            Assert.Equal(a.Instructions.Values.Select(v => (v.RouteType, v.StartPos)), b.Instructions.Values.Select(v => (v.RouteType, v.StartPos)));
            // The routes of all players are joined into one sequence, so a missing, extra or
            // altered point shows up as a difference.
            Assert.Equal(a.Instructions.Values.SelectMany(v => v.Route), b.Instructions.Values.SelectMany(v => v.Route));
        }
        DPlay x = defense[0], y = readD[0];
        Assert.Equal(x.Tags, y.Tags);
        // Comparing the fields as tuples ties each coverage to its own zone size and start
        // position, player by player.
        Assert.Equal(x.Instructions.Values.Select(v => (v.CoverageType, v.ZoneSize, v.StartPos)), y.Instructions.Values.Select(v => (v.CoverageType, v.ZoneSize, v.StartPos)));
        Assert.Equal(x.Instructions.Values.SelectMany(v => v.Route), y.Instructions.Values.SelectMany(v => v.Route));
    }

    [Fact]
    public void The_built_in_bank_reads_in_the_tool_and_writes_back_byte_for_byte()
    {
        // Reads the same resources as the game's bank, so a built-in line that only the tolerant
        // reader accepts would make this test fail.
        string o = TextResources.Load(PlayBankReader.OffenseResource)!;
        string d = TextResources.Load(PlayBankReader.DefenseResource)!;
        var readO = PlayMakerReader.ReadOffense(o, BankTeam.Make());
        var readD = PlayMakerReader.ReadDefense(d, BankTeam.Make());
        Assert.NotEmpty(readO);
        Assert.NotEmpty(readD);
        // Compared without any reversal: play order, tags, number format and line endings must all
        // match, so opening and saving the bank in the tool causes no stray changes.
        Assert.Equal(o, Write(readO));
        Assert.Equal(d, Write(readD));
    }
}
