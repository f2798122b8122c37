/*
 * Drives the play authoring tool through pointer and menu calls and checks what ends up on its
 * board, in its play lists and in the two bank files. A test builds a PlayMakerRig, which gives
 * the tool a temporary folder, then loads a play or places players, saves, and reads the files
 * back as text or through a reader. PlayBankReader returns the plays in the opposite order to the
 * tool's own list, so index 0 of one is the last index of the other. The constructor resets shared
 * game statics, and the collection keeps its test classes from running side by side.
 */
using System.Globalization;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class PlayMakerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the reset comes before every fact and
    /// every theory row, ahead of the rig.
    /// </summary>
    public PlayMakerTests() => GameStatics.Reset();

    private const string O = PlayBankWriter.OffenseFileName;
    private const string D = PlayBankWriter.DefenseFileName;

    /// <summary>
    /// Turns plays into bank text, so that plays read from separate files can be compared by
    /// content although they are different objects.
    /// </summary>
    private static string Write(IEnumerable<OPlay> plays) => BankText.Write(plays);

    private static string Write(IEnumerable<DPlay> plays) => BankText.Write(plays);

    /// <summary>
    /// Gives the text of a message panel without checking that the panel is up; a test that cares
    /// about that asserts ActiveSelf as well.
    /// </summary>
    private static string Reason(PlayMakerRig rig, string panel) =>
        rig.Maker.PlaybookUI.FindChild(panel)!.FindChild(PlaybookNames.Reason)!.GetComponent<Text>()!.Content;

    [Fact]
    public void Every_bank_play_loaded_and_saved_unchanged_leaves_both_files_byte_for_byte_under_any_locale()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. A half formatted by the
        // current culture now comes out as 0,5, which would show as a difference in the saved
        // files.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = comma;
            using var rig = new PlayMakerRig();
            // Saving can change the live list, so the loop walks a copy of it.
            foreach (var play in rig.Maker.OffensivePlays.ToList())
            {
                rig.Maker.LoadOPlay(play);
                rig.Frames(3);
                rig.Maker.Save();
            }
            foreach (var play in rig.Maker.DefensivePlays.ToList())
            {
                rig.Maker.LoadDPlay(play);
                rig.Frames(3);
                rig.Maker.Save();
            }
            Assert.Equal(File.ReadAllText(PlayMakerRig.BuiltIn(O)), rig.FileText(O));
            Assert.Equal(File.ReadAllText(PlayMakerRig.BuiltIn(D)), rig.FileText(D));
            // A finished save must also leave no partial file behind in the folder.
            Assert.Empty(Directory.GetFiles(rig.Folder, "*" + PlayBankWriter.PartialSuffix));
        }
        finally
        {
            // Put back even when an assertion fails, or later code on this thread would go on
            // formatting with a comma.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_receiver_moved_and_saved_in_the_tool_stands_there_in_the_game_bank_and_nothing_else_changes()
    {
        using var rig = new PlayMakerRig();
        var before = PlayBankReader.ReadOffense(rig.FileText(O), BankTeam.Make());
        var play = rig.Maker.OffensivePlays[2];
        rig.Maker.LoadOPlay(play);
        rig.Frame();
        var wr = rig.Tokens.First(t => t.Player.Type == "wr");
        // The token's place among the tokens serves below as the place of its instruction in the
        // saved play, so the two must share one order.
        int index = rig.Tokens.IndexOf(wr);
        rig.Down(PlayMakerRig.At(wr.Entity));
        var to = rig.FromLine(-300f, -60f);
        // Each move goes halfway from where the token now stands to the goal, so the steps shrink
        // as the token follows; the move after the loop covers the rest.
        for (int i = 0; i < 10; i++)
            rig.Move(Vector2.Lerp(PlayMakerRig.At(wr.Entity), to, 0.5f));
        rig.Move(to);
        rig.Up(to);
        rig.Frames(2);
        rig.Maker.Save();

        var after = PlayBankReader.ReadOffense(rig.FileText(O), BankTeam.Make());
        Assert.Equal(before.Count, after.Count);
        // The reader's order is the reverse of the tool's list, so list index 2 is the third from
        // the end: with 10 plays, 10 - 1 - 2 = 7.
        int edited = after.Count - 1 - 2;
        var start = after[edited].Instructions.Values.ElementAt(index).StartPos;
        // Start positions are stored as fractions of the board width, measured from the line of
        // scrimmage, so 300 units to the left come back as -300 / BoardWidth.
        const float unit = PlaybookLayout.BoardWidth;
        Assert.Equal(-300f / unit, start.x, 3);
        Assert.Equal(-60f / unit, start.y, 3);
        for (int i = 0; i < after.Count; i++)
        {
            if (i != edited)
                Assert.Equal(Write([before[i]]), Write([after[i]]));
        }
    }

    /// <summary>
    /// Saving a loaded play replaces the entry it came from. The second save has to find that entry
    /// again, so indexOfOriginal must still be 1; if it were lost, the count could grow or a
    /// neighbour be overwritten.
    /// </summary>
    [Fact]
    public void A_loaded_play_saved_twice_stays_in_its_place_and_every_other_play_stays()
    {
        using var rig = new PlayMakerRig();
        var plays = rig.Maker.OffensivePlays;
        string last = Write([plays[^1]]);
        int count = plays.Count;
        rig.Maker.LoadOPlay(plays[1]);
        rig.Maker.TagsField.Text = "deep_pass once";
        rig.Maker.Save();
        rig.Maker.TagsField.Text = "deep_pass twice";
        rig.Maker.Save();

        Assert.Equal(count, plays.Count);
        Assert.Equal(1, rig.Maker.indexOfOriginal);
        Assert.Equal(["deep_pass", "twice"], plays[1].Tags);
        Assert.Equal(last, Write([plays[^1]]));
        // The text on disk must equal what the list in memory writes, which catches a save that
        // updates just one of them.
        Assert.Equal(Write(plays), rig.FileText(O));
    }

    [Fact]
    public void A_save_the_tool_refuses_shows_its_reason_and_leaves_the_bank_alone()
    {
        using var rig = new PlayMakerRig();
        string o = rig.FileText(O);
        rig.NewPlay("pass");
        // Four players are one short of the five a play needs, so the first refusal is about the
        // count of players.
        foreach (string type in new[] { "qb", "ol", "wr", "rb" })
            rig.Place(type, 0f, -40f);
        rig.Maker.Save();
        Assert.Equal(PlayMakerNames.NotEnoughPlayers, Reason(rig, PlaybookNames.ErrorPanel));

        // The fifth player removes the first reason, so the next refusal can come only from the
        // limit on plays.
        rig.Place("wr", 200f, -40f);
        var bank = rig.Maker.OffensivePlays;
        // The list is shown after every save, so the limit is brought down to a bank this size.
        rig.Maker.maxPlays = bank.Count + rig.Maker.DefensivePlays.Count;
        rig.Maker.Save();
        Assert.Equal("Maximum number of plays reached", Reason(rig, PlaybookNames.ErrorPanel));
        Assert.True(rig.Maker.PlaybookUI.FindChild(PlaybookNames.ErrorPanel)!.ActiveSelf);
        Assert.Equal(o, rig.FileText(O));

        // With N plays in the bank the limit was N; at N + 1 the same board is accepted and fills
        // the last slot.
        rig.Maker.maxPlays++;
        rig.Maker.Save();
        Assert.Equal(rig.Maker.maxPlays, bank.Count + rig.Maker.DefensivePlays.Count);
    }

    /// <summary>
    /// Each row lists five players in placing order and the warning expected, null meaning none. A
    /// missing center or quarterback does not block the save, unlike too few players, so the play
    /// must reach the file in all four cases.
    /// </summary>
    [Theory]
    [InlineData(new[] { "wr", "wr", "wr", "rb", "rb" }, PlayMakerNames.NoQuarterbackOrCenter)]
    [InlineData(new[] { "qb", "wr", "wr", "rb", "rb" }, PlayMakerNames.NoCenter)]
    [InlineData(new[] { "ol", "wr", "wr", "rb", "rb" }, PlayMakerNames.NoQuarterback)]
    [InlineData(new[] { "ol", "qb", "wr", "rb", "rb" }, null)]
    public void A_play_without_a_quarterback_or_a_center_is_saved_with_a_warning(string[] types, string? warning)
    {
        using var rig = new PlayMakerRig();
        int count = rig.Maker.OffensivePlays.Count;
        rig.NewPlay("pass");
        // x is raised before it is used, so the players other than the lineman stand at -200,
        // -100, 0 and so on, 100 units apart.
        float x = -300f;
        foreach (string type in types)
        {
            // The first lineman goes onto the ball marker and becomes the centre.
            var token = type == "ol" ? rig.Place(type, 0f, -18f) : rig.Place(type, x += 100f, -60f);
            Assert.Equal(type == "ol", token.center);
        }
        rig.Maker.Save();

        var read = PlayBankReader.ReadOffense(rig.FileText(O), BankTeam.Make());
        Assert.Equal(count + 1, read.Count);
        // The new play goes to the end of the tool's list and so comes first from the reader, with
        // its players in the order they were placed.
        Assert.Equal(types, read[0].Instructions.Keys.Select(p => p.Type));
        var panel = rig.Maker.PlaybookUI.FindChild(PlayMakerNames.WarningPanel)!;
        Assert.Equal(warning is not null, panel.ActiveSelf);
        if (warning is not null)
            Assert.Equal(warning, Reason(rig, PlayMakerNames.WarningPanel));
    }

    /// <summary>
    /// The last move and the release each come in a frame with or without a physics step: the
    /// token always drops where the pointer was let go, and a press right after is not its drag.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.001f)]
    [InlineData(0.001f, 0.02f)]
    public void A_token_drops_where_it_was_let_go_whichever_frame_had_the_physics_step(float lastMoveSeconds, float releaseSeconds)
    {
        using var rig = new PlayMakerRig();
        rig.NewPlay("pass");
        rig.FrameSeconds = 0.02f;
        var row = rig.Row("wr");
        var player = row.Player;
        var from = PlayMakerRig.At(row.Entity);
        var to = rig.FromLine(150f, -60f);
        rig.Down(from);
        // Dividing by 11 stops the loop at 10/11 of the way, which leaves the last stretch to the
        // single move whose frame length the case sets.
        for (int i = 1; i <= 10; i++)
            rig.Move(Vector2.Lerp(from, to, i / 11f));
        rig.FrameSeconds = lastMoveSeconds;
        rig.Move(to);
        rig.FrameSeconds = releaseSeconds;
        float fixedTime = rig.Engine.Time.FixedTime;
        rig.Up(to);
        // Checks the setup itself: a release frame of 0.001 seconds must leave the fixed time
        // where it was, and one of 0.02 must advance it.
        Assert.Equal(releaseSeconds < 0.02f, fixedTime == rig.Engine.Time.FixedTime);
        rig.FrameSeconds = 0.02f;
        // A new press and drag follows at once, far from the token. A token still tied to the
        // pointer would be pulled along and fail the position checks below.
        rig.Down(rig.FromLine(-300f, 300f));
        rig.Move(rig.FromLine(-300f, 250f));

        var token = Assert.Single(rig.Tokens, t => t.Player == player);
        Assert.False(token.following);
        Assert.Contains(player, rig.Maker.PlayersInPlay);
        Assert.Equal(to.x, PlayMakerRig.At(token.Entity).x, 1);
        Assert.Equal(to.y, PlayMakerRig.At(token.Entity).y, 1);
    }

    [Fact]
    public void Tags_are_split_at_every_blank_and_an_empty_text_gives_one_empty_tag()
    {
        using var rig = new PlayMakerRig();
        var plays = rig.Maker.OffensivePlays;
        rig.Maker.LoadOPlay(plays[0]);
        Assert.Equal(string.Join(' ', plays[0].Tags), rig.Maker.TagsField.Text);
        rig.Maker.TagsField.Text = "short run";
        rig.Maker.Save();
        Assert.Equal(["short", "run"], PlayMakerReader.ReadOffense(rig.FileText(O), BankTeam.Make())[0].Tags);
        rig.Maker.TagsField.Text = "";
        rig.Maker.Save();
        Assert.Equal([""], PlayMakerReader.ReadOffense(rig.FileText(O), BankTeam.Make())[0].Tags);
        // The two readers differ on an empty tag text: the tool's reader gives one empty tag, the
        // game's reader gives none. It is the same play in both, found at the end here because of
        // the reversed order.
        Assert.Empty(PlayBankReader.ReadOffense(rig.FileText(O), BankTeam.Make())[^1].Tags);
    }

    [Fact]
    public void Deleting_the_only_offensive_play_leaves_an_offense_file_without_plays()
    {
        using var rig = new PlayMakerRig(prepare: folder =>
        {
            string one = File.ReadAllText(PlayMakerRig.BuiltIn(O));
            // The text sought has a line break before it, so a heading on the very first line
            // cannot match and the hit is the start of a later play. The cut keeps that line
            // break, so the first play still ends with one.
            int second = one.IndexOf(Environment.NewLine + "pass" + Environment.NewLine, StringComparison.Ordinal);
            File.WriteAllText(Path.Combine(folder, O), one[..(second + Environment.NewLine.Length)]);
        });
        var play = Assert.Single(rig.Maker.OffensivePlays);
        rig.Maker.LoadOPlay(play);
        rig.Maker.Delete();
        rig.Maker.Delete();
        // A bank without plays is written as an empty file rather than left at its old text, and
        // the defense file stays as it was.
        Assert.Equal("", rig.FileText(O));
        Assert.Equal(File.ReadAllText(PlayMakerRig.BuiltIn(D)), rig.FileText(D));
        Assert.Empty(rig.Tokens);
    }

    [Fact]
    public void A_bank_the_tool_refuses_is_shown_and_never_written_over()
    {
        // The first five characters give way to a line reading rush, which the tool does not
        // accept. The callback runs after the bank is copied and before the screen opens, so the
        // tool meets the changed file on its first read.
        using var rig = new PlayMakerRig(prepare: folder =>
            File.WriteAllText(Path.Combine(folder, O), "rush" + Environment.NewLine + File.ReadAllText(PlayMakerRig.BuiltIn(O))[5..]));
        string o = rig.FileText(O), d = rig.FileText(D);
        Assert.NotNull(rig.Maker.ReadFault);
        var banner = rig.Maker.PlaybookUI.FindChild(PlayMakerNames.BankFault)!;
        Assert.True(banner.ActiveSelf);
        Assert.Contains("OPlayFile.txt, line 1", Reason(rig, PlayMakerNames.BankFault));

        // A refused bank leaves the list empty, so a save made from it would wipe the plays on
        // disk. Save and Delete must therefore both leave the two files untouched.
        Assert.Empty(rig.Maker.OffensivePlays);
        rig.Maker.Save();
        rig.Maker.Delete();
        Assert.Equal(o, rig.FileText(O));
        Assert.Equal(d, rig.FileText(D));
        Assert.StartsWith(PlayMakerNames.UnreadBank, Reason(rig, PlaybookNames.ErrorPanel));
    }

    [Fact]
    public void A_lineman_is_never_eligible_and_two_backs_can_both_be_runners()
    {
        using var rig = new PlayMakerRig();
        rig.NewPlay("run");
        var ol = rig.Place("ol", -100f, -40f);
        var rb1 = rig.Place("rb", 0f, -80f);
        var rb2 = rig.Place("rb", 100f, -80f);
        // In this mode a tap on a back adds it to the eligible players without taking out the one
        // tapped before, and they stay in tapping order. A tap on the lineman changes neither the
        // list nor its color.
        rig.Maker.SetRunningBack();
        foreach (var token in new[] { ol, rb1, rb2 })
        {
            rig.Down(PlayMakerRig.At(token.Entity));
            rig.Up(PlayMakerRig.At(token.Entity));
        }
        Assert.Equal([rb1.Player, rb2.Player], rig.Maker.ElligibleReceivers);
        Assert.Equal(ol.originalColor, ol.Color);
        Assert.Equal(rb1.elligibleColor, rb2.Color);
    }

    /// <summary>
    /// A receiver's route held for 2.5 seconds ends in the arrow and one held for 1.5 in the stop
    /// marker, while a defender gets the stop marker even after 2.5.
    /// </summary>
    [Theory]
    [InlineData("wr", "pass", 2.5f, PlaybookNames.Arrow)]
    [InlineData("wr", "pass", 1.5f, PlaybookNames.Stop)]
    [InlineData("db", "defense", 2.5f, PlaybookNames.Stop)]
    public void A_route_held_still_ends_in_the_marker_showing_at_the_release(string type, string play, float held, string marker)
    {
        using var rig = new PlayMakerRig();
        rig.NewPlay(play);
        var token = rig.Place(type, 0f, type == "db" ? 80f : -60f);
        rig.Maker.DrawRoutes();
        rig.FrameSeconds = 0.02f;
        var at = PlayMakerRig.At(token.Entity);
        rig.Down(at);
        var end = at + new Vector2(0f, 120f);
        // Rounding keeps a float quotient just under a whole number from losing a frame. For 2.5
        // seconds this gives 125: the pointer reaches the end at move 10 and rests there through
        // move 124.
        int frames = (int)MathF.Round(held / 0.02f);
        for (int i = 1; i < frames; i++)
            rig.Move(Vector2.Lerp(at, end, Math.Min(1f, i / 10f)));
        rig.Up(end);
        rig.Frame();

        Assert.False(token.drawingRoute);
        Assert.True(token.Dots().Count() > 5);
        // The "or" is part of the name pattern, so the check for destroying covers both markers.
        // Distinct folds children of one name together, and a mix of both names would fail.
        var markers = token.RouteDots.Children.Where(c => !c.IsDestroying && c.Name is PlaybookNames.Arrow or PlaybookNames.Stop).Select(c => c.Name).Distinct();
        Assert.Equal([marker], markers);
    }

    [Fact]
    public void A_zone_is_made_unsized_by_a_tap_and_sized_by_dragging_its_ellipse()
    {
        using var rig = new PlayMakerRig();
        rig.NewPlay("defense");
        var db = rig.Place("db", 0f, 150f);
        rig.Maker.SetZone();
        rig.Down(PlayMakerRig.At(db.Entity));
        rig.Up(PlayMakerRig.At(db.Entity));
        rig.Frame();
        var zone = db.zoneCircle!;
        Assert.True(db.zone);
        Assert.False(zone.changingSize);
        // The tap alone gives the zone a width of minXRadius times scaledX, and it must not leave
        // the zone in the middle of a resize.
        var start = RectTransform.Of(zone.Entity).SizeDelta;
        Assert.Equal(rig.Maker.scaledX * zone.minXRadius, start.x, 3);

        // The press lands 19 to the right of the token's center and the drag ends (96, 40) further
        // on, so width and height must both grow.
        var from = PlayMakerRig.At(db.Entity) + new Vector2(19f, 0f);
        rig.Down(from);
        for (int i = 1; i <= 8; i++)
            rig.Move(from + new Vector2(12f * i, 5f * i));
        rig.Up(from + new Vector2(96f, 40f));
        rig.Frame();
        var sized = RectTransform.Of(zone.Entity).SizeDelta;
        Assert.False(zone.changingSize);
        Assert.True(sized.x > start.x && sized.y > start.y, "sized " + sized);

        // Four more defenders bring the play to five so that it can be saved. The zone's player
        // was placed first, which is why its instruction is the first one read.
        foreach (var (type, x) in new[] { ("dl", -60f), ("dl", 60f), ("db", -250f), ("db", 250f) })
            rig.Place(type, x, 40f);
        rig.Maker.Save();
        var saved = rig.Maker.DefensivePlays[^1].Instructions.Values.First();
        Assert.Equal("zone", saved.CoverageType);
        Assert.Equal(sized.x / rig.Maker.PlayUnit(), saved.ZoneSize.x, 4);
    }

    [Fact]
    public void A_tap_on_an_end_marker_changes_nothing_on_the_tool_board()
    {
        using var rig = new PlayMakerRig();
        var play = rig.Maker.OffensivePlays[0];
        rig.Maker.LoadOPlay(play);
        rig.Frame();
        var wr = rig.Tokens.First(t => t.Player.Type == "wr");
        var arrow = wr.RouteDots.Children.Single(c => c.Name == PlaybookNames.Arrow);
        // The tap is tried with no mode chosen and then after DrawRoutes. Single fails if a second
        // marker appears, and Same fails if the marker was replaced by another that looks alike.
        foreach (var mode in new Action[] { () => { }, rig.Maker.DrawRoutes })
        {
            mode();
            rig.Down(PlayMakerRig.At(arrow));
            rig.Up(PlayMakerRig.At(arrow));
            rig.Frame();
            Assert.Same(arrow, wr.RouteDots.Children.Single(c => c.Name is PlaybookNames.Arrow or PlaybookNames.Stop));
        }
        rig.Maker.DrawRoutes();
        rig.Maker.Save();
        Assert.Equal(File.ReadAllText(PlayMakerRig.BuiltIn(O)), rig.FileText(O));
    }
}
