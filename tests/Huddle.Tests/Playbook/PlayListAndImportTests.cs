/*
 * Drives the playbook panel through PlaybookRig to check its play list and its import menu. A test
 * opens a view, advances frames so that rows, cells or tokens can be built, then taps or clicks
 * and looks at the resulting entities and fields. Import runs in a fixed order: open the menu,
 * click a cell to select its play, then press the import button, which puts tokens on the board.
 * Such a play counts as new, with indexOfOriginal at -1, until it is saved.
 */
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class PlayListAndImportTests
{
    public PlayListAndImportTests() => GameStatics.Reset();

    /// <summary>
    /// Rows already marked for destruction can still be among the children after the list is
    /// rebuilt, so they are left out of the count.
    /// </summary>
    private static List<PlayPanel> Rows(PlaybookRig rig) =>
        rig.Playbook.PlaysContent.Children.Where(c => !c.IsDestroying).Select(c => c.GetComponent<PlayPanel>()).OfType<PlayPanel>().ToList();

    private static string Text(PlayPanel row, string child) => row.Entity.FindChild(child)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// The three averages lie exactly between two whole numbers: 6.5 goes to 6, 7.5 to 8 and -2.5
    /// to -2. Rounding halves away from zero would give 7, 8 and -3.
    /// </summary>
    [Theory]
    [InlineData(13f, 2, "6yd/play")]
    [InlineData(15f, 2, "8yd/play")]
    [InlineData(-5f, 2, "-2yd/play")]
    public void Yards_per_play_round_half_to_even(float yards, int runs, string shown) =>
        Assert.Equal(shown, Game.Playbooks.Playbook.YardsPerPlay(yards, runs));

    [Fact]
    public void The_play_list_shows_a_row_per_play_with_its_type_and_marks_a_play_whose_player_left()
    {
        var rig = new PlaybookRig();
        var plays = rig.User.OffensivePlays;
        plays[0].timesRun = 2;
        plays[0].totalYards = 13f;
        // Removing a receiver of the third play from the team makes that play unusable, although
        // the play itself still lists him.
        var gone = plays[2].Instructions.Keys.First(p => p.Type == "wr");
        rig.User.players.Remove(gone);
        rig.Playbook.SeeOffensivePlays();
        rig.Frames(25);

        var rows = Rows(rig);
        Assert.Equal(plays.Count, rows.Count);
        Assert.Same(plays[0], rows[0].OPlay);
        Assert.Equal(plays[0].PlayType.ToUpperInvariant(), Text(rows[0], "Type"));
        Assert.Equal("6yd/play", Text(rows[0], "Stats"));
        // The first play may use the same receiver, so its expected marker is worked out from its
        // players instead of being fixed.
        Assert.Equal(plays[0].Instructions.ContainsKey(gone), rows[0].Entity.GetChild(PlayPanel.UnusableMarker).ActiveSelf);
        Assert.True(rows[2].Entity.GetChild(PlayPanel.UnusableMarker).ActiveSelf);

        rig.Playbook.SeeDefensivePlays();
        rig.Frames(25);
        // The offensive rows are replaced when the view changes, so the list has to be collected
        // again.
        rows = Rows(rig);
        Assert.Equal(rig.User.DefensivePlays.Count, rows.Count);
        Assert.All(rows, r => Assert.Equal("DEFENSE", Text(r, "Type")));
    }

    [Fact]
    public void A_tap_on_a_row_loads_its_play_and_frames_the_row()
    {
        var rig = new PlaybookRig();
        rig.Playbook.SeeOffensivePlays();
        rig.Frames(25);
        var row = Rows(rig)[1];
        // Pressing and releasing at the same point makes a tap rather than a drag.
        rig.Down(PlaybookRig.At(row.Entity));
        rig.Up(PlaybookRig.At(row.Entity));
        rig.Frames(30);
        Assert.Equal(1, rig.Playbook.indexOfOriginal);
        Assert.Equal(5, rig.Tokens.Count);
        // The row is looked up again after the load, so the colour is read from the list as it now
        // stands.
        var framed = Rows(rig)[1].Entity.FindChild(PlaybookNames.Glow)!.GetComponent<Image>()!.Color;
        Assert.Equal(rig.User.secondary, framed);
    }

    [Fact]
    public void One_selection_across_both_grids_and_an_import_shows_every_token_missing()
    {
        var rig = new PlaybookRig();
        rig.Playbook.ImportPlay();
        rig.Frames(40);
        // The cells are searched from the scene roots, which finds those of the offensive and the
        // defensive grid together.
        var cells = rig.Engine.Scene.Roots.SelectMany(Descendants).Select(e => e.GetComponent<ImportPlayPanel>()).OfType<ImportPlayPanel>().ToList();
        var o = cells.First(c => c.OPlay is not null);
        var d = cells.First(c => c.DPlay is not null);
        o.Click();
        d.Click();
        // Selecting in one grid clears the other: the offensive choice becomes null and its frame
        // goes back to the deselected colour.
        Assert.Null(rig.Playbook.selectedImportO);
        Assert.Same(d.DPlay, rig.Playbook.selectedImportD);
        Assert.Equal(rig.Playbook.deselected, o.Entity.FindChild(PlaybookNames.Glow)!.GetComponent<Image>()!.Color);
        // Selects the offensive play again, so that this is the one the button imports.
        o.Click();
        rig.Playbook.ImportButton();
        rig.Frames(10);
        Assert.False(rig.Playbook.PlaybookUI.FindChild(PlaybookNames.ImportPlayMenu)!.ActiveSelf);
        Assert.Equal(-1, rig.Playbook.indexOfOriginal);
        Assert.Equal(5, rig.Tokens.Count);
        // The imported play names none of the user's players, so the five tokens stand for empty
        // places and the play is not valid until they are filled.
        Assert.All(rig.Tokens, t => Assert.True(t.missing));
        Assert.Equal("Missing player(s)", rig.Playbook.PlayIsValid());
    }

    [Fact]
    public void An_imported_run_play_lines_the_quarterback_up_behind_the_centre_clear_of_him()
    {
        var rig = new PlaybookRig();
        rig.Playbook.ImportPlay();
        rig.Frames(40);
        // Demanding exactly one "ol" makes him the centre and lets the Single lookup below
        // succeed.
        var cell = rig.Engine.Scene.Roots.SelectMany(Descendants).Select(e => e.GetComponent<ImportPlayPanel>()).OfType<ImportPlayPanel>()
            .First(c => c.OPlay is { PlayType: "run" } p && p.Instructions.Keys.Count(k => k.Type == "ol") == 1);
        cell.Click();
        rig.Playbook.ImportButton();
        rig.Frames(10);

        var line = rig.LineLocal;
        var qb = rig.Local(rig.Tokens.Single(t => t.Player.Type == "qb"));
        var centre = rig.Local(rig.Tokens.Single(t => t.Player.Type == "ol"));
        Assert.Equal(line.x, centre.x, 3);
        // The centre stands 17.5 below the line. The quarterback must be lower still, by at least
        // two token radii and at most 3 times 17.5, which is 52.5.
        Assert.Equal(line.y - 17.5f, centre.y, 3);
        Assert.Equal(line.x, qb.x, 3);
        // Under the centre, not on him: the two discs do not overlap, so both labels read.
        Assert.InRange(centre.y - qb.y, 2f * BoardToken.Radius, 3f * 17.5f);
        // Compares each token with all the others; centres two radii apart mean that the discs
        // touch at most.
        foreach (var t in rig.Tokens)
        {
            foreach (var u in rig.Tokens.Where(u => u != t))
                Assert.True((rig.Local(t) - rig.Local(u)).magnitude >= 2f * BoardToken.Radius, t.Player.Type + " on " + u.Player.Type);
        }
    }

    [Fact]
    public void Importing_without_a_selection_leaves_the_menu_open()
    {
        var rig = new PlaybookRig();
        rig.Playbook.ImportPlay();
        rig.Frames(3);
        rig.Playbook.ImportButton();
        Assert.True(rig.Playbook.PlaybookUI.FindChild(PlaybookNames.ImportPlayMenu)!.ActiveSelf);
        // With nothing selected the button does nothing visible: the menu stays and no token is
        // placed.
        Assert.Empty(rig.Tokens);
    }

    [Fact]
    public void An_imported_play_is_added_as_new_even_when_the_bank_holds_the_users_own_play()
    {
        var rig = new PlaybookRig();
        var own = rig.User.OffensivePlays[0];
        // A copy of the list, because saving changes the user's own list and the comparison needs
        // the earlier state.
        var before = rig.User.OffensivePlays.ToList();
        // A later start, when the import menu offers the bank itself, and a learned play there that is the user's own object.
        rig.Playbook.Startt();
        rig.Frames(2);
        Team.oPlayBank.Insert(0, own);
        rig.Playbook.ImportPlay();
        rig.Frames(12);
        // Picks the cell by reference, since the point is that the bank and the user's book share
        // this one object.
        var cell = rig.Engine.Scene.Roots.SelectMany(Descendants).Select(e => e.GetComponent<ImportPlayPanel>()).OfType<ImportPlayPanel>().First(c => ReferenceEquals(c.OPlay, own));
        cell.Click();
        rig.Playbook.ImportButton();
        rig.Frames(10);
        rig.ListBuilt();
        // Although the object is already in the user's book, importing must not turn into editing
        // it; otherwise the save would overwrite play 0.
        Assert.Equal(-1, rig.Playbook.indexOfOriginal);
        rig.Playbook.Save();
        rig.Frames(10);
        Assert.Equal(before.Count + 1, rig.User.OffensivePlays.Count);
        // The old plays keep their order at the front, so the new one was appended.
        Assert.Equal(before, rig.User.OffensivePlays.Take(before.Count));
    }

    /// <summary>
    /// Walks the tree depth first, yielding an entity before its children, one at a time as the
    /// caller asks for them.
    /// </summary>
    private static IEnumerable<Huddle.Platform.Scenes.Entity> Descendants(Huddle.Platform.Scenes.Entity e)
    {
        yield return e;
        foreach (var c in e.Children)
        {
            foreach (var d in Descendants(c))
                yield return d;
        }
    }
}
