/*
 * Pins down the text format of the play bank as PlayBankWriter writes it and the game's
 * PlayBankReader reads it. Sample plays are turned into text, read back against a team from
 * BankTeam.Make and compared field by field, remembering that the reader returns the plays in
 * reverse. Other tests feed it hand-made text: loose spellings that it maps, other line endings, a
 * locale with decimal commas, and broken plays. A broken play must be dropped with one log entry,
 * while the plays before it are kept.
 */
using System.Globalization;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Model;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class PlayBankFormatTests
{
    public PlayBankFormatTests() => GameStatics.Reset();

    /// <summary>
    /// The expected text and the line counts below are built with the platform's line ending, which
    /// is the one the writer's output is split on.
    /// </summary>
    private static readonly string NL = Environment.NewLine;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Instructions go with players by position, so the n-th entry belongs to the n-th name of the
    /// roster. The pass play lists its eligible receivers out of roster order, has empty, single
    /// and longer routes, and holds 0.00001, which is written with an exponent. The run play has no
    /// tags, which gives the shortest possible tag section.
    /// </summary>
    private static List<OPlay> SampleOffense()
    {
        var pass = PlayTestPlayers.Roster(PlayTestPlayers.Team(true), "qb", "ol", "wr", "wr", "rb");
        var run = PlayTestPlayers.Roster(PlayTestPlayers.Team(true), "qb", "ol", "ol", "wr", "rb");
        return
        [
            new OPlay(pass, [pass[3], pass[2]],
            [
                new OInstructions([V(0, -0.05f)], "stop", V(0, -0.1f)),
                new OInstructions([], "stop", V(0, -0.02f)),
                new OInstructions([V(0, 0.25f), V(0.2f, 0.6f)], "continuous", V(-0.38f, -0.02f)),
                new OInstructions([V(0, 0.2f), V(0.08f, 0.2f)], "stop", V(0.38f, -0.02f)),
                new OInstructions([V(0.1f, 0.00001f)], "continuous", V(0, -0.13f)),
            ], "pass", ["deep_pass", "short_pass"]),
            new OPlay(run, [run[4]],
            [
                new OInstructions([], "stop", V(0, -0.05f)),
                new OInstructions([], "stop", V(0, -0.02f)),
                new OInstructions([V(0.1f, 0.05f)], "stop", V(0.05f, -0.02f)),
                new OInstructions([V(-0.1f, 0.1f)], "stop", V(0.38f, -0.02f)),
                new OInstructions([V(0.2f, 0), V(0.3f, 0.2f)], "continuous", V(0, -0.13f)),
            ], "run", []),
        ];
    }

    /// <summary>
    /// Covers the shorter DInstructions constructors as well as the full one, and zones with and
    /// without a route. The size 0.33333334 needs all its digits to come back as the same float.
    /// The second play is built without a tag argument.
    /// </summary>
    private static List<DPlay> SampleDefense()
    {
        var d = PlayTestPlayers.Roster(PlayTestPlayers.Team(true), "dl", "dl", "db", "db", "db");
        return
        [
            new DPlay(d,
            [
                new DInstructions(V(-0.05f, 0.02f)),
                new DInstructions([V(0.02f, -0.01f)], V(0.05f, 0.02f)),
                new DInstructions([V(0.05f, 0.2f)], "zone", V(0.5f, 0.35f), V(-0.3f, 0.2f)),
                new DInstructions([], "man", V(0.38f, 0.13f)),
                new DInstructions([], "zone", V(0.33333334f, 0.25f), V(0, 0.3f)),
            ], ["blitz", "normal"]),
            new DPlay(d, Enumerable.Range(0, 5).Select(i => new DInstructions([], "man", V(i * 0.1f, 0.1f))).ToList()),
        ];
    }

    private static string Write(IEnumerable<OPlay> plays) => BankText.Write(plays);

    private static string Write(IEnumerable<DPlay> plays) => BankText.Write(plays);

    [Fact]
    public void WriterThenReaderGivesBackTheOffensivePlaysNewestFirst()
    {
        List<OPlay> written = SampleOffense();
        List<OPlay> read = PlayBankReader.ReadOffense(Write(written), BankTeam.Make());

        Assert.Equal(written.Count, read.Count);
        for (int i = 0; i < written.Count; i++)
        {
            // The reader puts the last play first, so with two plays written[0] is matched with
            // read[1].
            OPlay a = written[i], b = read[written.Count - 1 - i];
            Assert.Equal(a.PlayType, b.PlayType);
            Assert.Equal(a.Tags, b.Tags);
            var pa = a.Instructions.ToList();
            var pb = b.Instructions.ToList();
            Assert.Equal(pa.Select(p => p.Key.Type), pb.Select(p => p.Key.Type));
            // The players read back are other objects than those written, so eligibility is
            // compared as a row of true and false values in player order.
            Assert.Equal(pa.Select(p => a.ElligibleReceivers.Contains(p.Key)), pb.Select(p => b.ElligibleReceivers.Contains(p.Key)));
            Assert.Equal(pa.Select(p => p.Value.RouteType), pb.Select(p => p.Value.RouteType));
            Assert.Equal(pa.Select(p => p.Value.StartPos), pb.Select(p => p.Value.StartPos));
            Assert.Equal(pa.Select(p => p.Value.Route), pb.Select(p => p.Value.Route));
            Assert.All(pb, p => Assert.DoesNotContain(p.Key, BankTeam.Make().players));
        }
        // Enumerable.Reverse is called by name because List has its own Reverse, which returns
        // nothing and changes the list in place.
        Assert.Equal(Write(written), Write(Enumerable.Reverse(read)));
    }

    [Fact]
    public void WriterThenReaderGivesBackTheDefensivePlays()
    {
        List<DPlay> written = SampleDefense();
        List<DPlay> read = PlayBankReader.ReadDefense(Write(written), BankTeam.Make());

        Assert.Equal(written.Count, read.Count);
        for (int i = 0; i < written.Count; i++)
        {
            // The defensive reader reverses the order too, hence the mirrored index.
            DPlay a = written[i], b = read[written.Count - 1 - i];
            Assert.Equal(a.Tags, b.Tags);
            Assert.Equal(a.Instructions.Keys.Select(p => p.Type), b.Instructions.Keys.Select(p => p.Type));
            Assert.Equal(a.Instructions.Values.Select(v => v.CoverageType), b.Instructions.Values.Select(v => v.CoverageType));
            Assert.Equal(a.Instructions.Values.Select(v => v.ZoneSize), b.Instructions.Values.Select(v => v.ZoneSize));
            Assert.Equal(a.Instructions.Values.Select(v => v.StartPos), b.Instructions.Values.Select(v => v.StartPos));
            Assert.Equal(a.Instructions.Values.Select(v => v.Route), b.Instructions.Values.Select(v => v.Route));
        }
    }

    [Fact]
    public void LineEndingsDoNotChangeWhatIsRead()
    {
        string text = Write(SampleOffense());
        // The expected value is itself read and written once, so the variants are compared with
        // what the unchanged text gives.
        string expected = Write(Enumerable.Reverse(PlayBankReader.ReadOffense(text, BankTeam.Make())));
        // Cuts only the final line ending, so the last "done" ends with the text itself.
        string withoutLast = text[..^NL.Length];
        // Where the platform already uses this ending the variant equals the original text;
        // elsewhere it checks that the carriage return is not taken as part of a line.
        string crlf = text.Replace(NL, "\r\n");
        foreach (string variant in new[] { withoutLast, crlf })
            Assert.Equal(expected, Write(Enumerable.Reverse(PlayBankReader.ReadOffense(variant, BankTeam.Make()))));
        // Empty text and null both mean a bank without plays, not an error.
        Assert.Empty(PlayBankReader.ReadOffense("", BankTeam.Make()));
        Assert.Empty(PlayBankReader.ReadDefense(null, BankTeam.Make()));
    }

    [Fact]
    public void TheGameReaderMapsLinesByContainment()
    {
        // The smallest valid player entry: player line, route type, start position and end mark,
        // with no route points.
        string block(string player) => $"Player: {player}{NL}stop{NL}0 -0.1{NL}done{NL}";
        // Four tag lines give three tags: "a run" becomes run, "shorty" short_pass and "deep one"
        // deep_pass, while "whatever" is dropped. "no more!" still ends the tags, and "rush" as
        // the type line becomes run.
        string text = $"rush{NL}a run{NL}shorty{NL}deep one{NL}whatever{NL}no more!{NL}"
            + block("qb") + block("wre") + block("wr") + block("rb") + block("ol");
        OPlay play = Assert.Single(PlayBankReader.ReadOffense(text, BankTeam.Make()));
        Assert.Equal("run", play.PlayType);
        Assert.Equal(["run", "short_pass", "deep_pass"], play.Tags);
        Assert.Equal(["qb", "wr", "wr", "rb", "ol"], play.Instructions.Keys.Select(p => p.Type));
        IPlayer eligible = Assert.Single(play.ElligibleReceivers);
        // Only "wre" carries the eligible mark, so the single receiver must be the second player
        // and not the plain "wr" after him.
        Assert.Same(play.Instructions.Keys.ElementAt(1), eligible);
    }

    [Fact]
    public void NumbersAreWrittenAndReadWithAPointWhateverTheLocale()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is changed. With the comma as decimal sign and
        // the point as group sign, any formatting or parsing that follows the current culture
        // gives a different result.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = comma;
            string text = Write(SampleOffense());
            Assert.Contains("-0.38 -0.02" + NL, text);
            Assert.Contains("0.1 1E-05" + NL, text);
            Assert.Equal(2, PlayBankReader.ReadOffense(text, BankTeam.Make()).Count);
            // The pair parses even with a carriage return left at its end, while a decimal comma
            // gives null instead of a wrong number.
            Assert.Equal(new Vector2(0.25f, -1.5f), PlayBankReader.ParsePair("0.25 -1.5\r"));
            Assert.Null(PlayBankReader.ParsePair("0,25 1"));
        }
        finally
        {
            // Put back even when an assertion fails, or code that runs later would inherit the
            // comma culture.
            CultureInfo.CurrentCulture = saved;
        }
    }

    public static TheoryData<string, string, string, int> MalformedOffense()
    {
        string good = Write(SampleOffense().Take(1));
        // The text ends with a line ending, so Split yields one empty piece at the end that is not
        // a line.
        int goodLines = good.Split(NL).Length - 1;
        string second = Write(SampleOffense().Skip(1));
        string[] lines = second.Split(NL);
        // Puts one changed line of the second play behind the intact first play. The index counts
        // from 0 and reported lines from 1, so Break(2, ...) is expected at goodLines + 3. Working
        // on a copy keeps the cases independent of each other.
        string Break(int index, string replacement)
        {
            var copy = lines.ToArray();
            copy[index] = replacement;
            return good + string.Join(NL, copy);
        }
        // The second play is a run without tags: its line 3 is the first "Player:" line, 5 the start and 6 the "done".
        return new TheoryData<string, string, string, int>
        {
            { "unknown position code", Break(2, "Player: xx"), "unknown position", goodLines + 3 },
            { "short player line", Break(2, "Play"), "unknown position", goodLines + 3 },
            { "missing done", Break(5, "Player: ol"), "missing \"done\"", goodLines + 6 },
            { "bad number pair", Break(4, "0.1;0.2"), "bad number pair", goodLines + 5 },
            { "comma decimals", Break(4, "0,1 0,2"), "bad number pair", goodLines + 5 },
            { "not a number", Break(4, "NaN 0"), "bad number pair", goodLines + 5 },
            { "truncated play", good + string.Join(NL, lines.Take(12)) + NL, "ends inside a play", goodLines + 12 },
            { "missing tag end", good + "pass" + NL + "deep_pass" + NL, "ends inside a play", goodLines + 2 },
        };
    }

    [Theory]
    [MemberData(nameof(MalformedOffense))]
    public void AMalformedPlayIsLoggedWithItsLineAndThePlaysBeforeItAreKept(string _, string text, string reason, int line)
    {
        // The sink collects log lines only while the using block is open, so the entries counted
        // below come from this one read.
        var logged = new List<string>();
        List<OPlay> read;
        using (TestLog.AddSink((_, l) => logged.Add(l)))
            read = PlayBankReader.ReadOffense(text, BankTeam.Make());

        Assert.Single(read);
        Assert.Equal("pass", read[0].PlayType);
        string entry = Assert.Single(logged);
        Assert.Contains("OPlayFile", entry);
        Assert.Contains("line " + line + ":", entry);
        Assert.Contains(reason, entry);
    }

    [Theory]
    [InlineData("Player: wr", "unknown position")]
    [InlineData("Player: dl", "bad number pair")]
    public void AMalformedDefensivePlayIsRejected(string firstPlayer, string reason)
    {
        string good = Write(SampleDefense().Take(1));
        // With "dl" the position is valid and the fault comes later: a zone takes "0.5 0.3" as its
        // size, so "done" stands where the start position should be. With "wr" the reader already
        // stops at the player line, since that is no defensive position.
        string broken = $"defense{NL}no more tags{NL}{firstPlayer}{NL}zone{NL}0.5 0.3{NL}done{NL}";
        var logged = new List<string>();
        List<DPlay> read;
        using (TestLog.AddSink((_, l) => logged.Add(l)))
            read = PlayBankReader.ReadDefense(good + broken, BankTeam.Make());
        Assert.Single(read);
        Assert.Contains(reason, Assert.Single(logged));
    }
}
