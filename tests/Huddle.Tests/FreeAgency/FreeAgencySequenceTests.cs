/*
 * Watches how the free-agency screen builds and updates its strips, roster lists and list view
 * over successive frames. Strips grow while the engine steps, so tests either step single frames
 * to catch a build midway or call Settle to let it end before reading cards and rows through the
 * rig. Other tests restart or abandon a running build, and the rest press cards, rows and Next to
 * follow the selection, the cut menus and the glow colours.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.FreeAgency;

// Founded leagues draw from the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public sealed class FreeAgencySequenceTests
{
    [Fact]
    public void The_free_agent_strip_grows_a_card_a_frame_200_units_apart_best_first()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.Settled);
        var fa = rig.Screen;
        var pool = rig.League.freeAgents;
        Assert.True(pool.Count > 3);
        // The rig has already run its opening frame, so the test measures growth from whatever is
        // there and does not assume an empty strip.
        int before = FreeAgencyRig.Cards(fa.faSigning).Count;
        rig.Frame();
        Assert.Equal(before + 1, FreeAgencyRig.Cards(fa.faSigning).Count);
        rig.Settle();
        var cards = FreeAgencyRig.Cards(fa.faSigning);
        Assert.Equal(pool, cards.Select(c => c.refPlayer!));
        // Zipping the list with itself shifted by one pairs neighbours: four players give three
        // pairs. Equal ratings are allowed.
        Assert.All(pool.Zip(pool.Skip(1)), pair => Assert.True(pair.First.Overall >= pair.Second.Overall));
        var x = cards.Select(c => RectTransform.Of(c.Entity).AnchoredPosition.x).ToList();
        Assert.All(x.Zip(x.Skip(1)), pair => Assert.Equal(200f, pair.Second - pair.First, 3));
        Assert.StartsWith("Asking ", FreeAgencyRig.TextOf(cards[0].Entity.FindChild("Contract")));
    }

    [Fact]
    public void A_rebuild_during_a_build_leaves_one_strip_counted_from_the_first_card()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.Settled);
        var fa = rig.Screen;
        rig.Frames(3);
        // Restarts the build twice at different depths. An earlier build that kept running would
        // add players a second time, which the distinct count below would show.
        fa.LoadFASigning();
        rig.Frames(2);
        fa.LoadFASigning();
        rig.Settle();
        var cards = FreeAgencyRig.Cards(fa.faSigning);
        Assert.Equal(rig.League.freeAgents.Count, cards.Count);
        Assert.Equal(cards.Count, cards.Select(c => c.refPlayer).Distinct().Count());
        var anchor = RectTransform.Of(fa.faSigning.Find(FreeAgencyNames.StripContent + "/" + FreeAgencyNames.StripAnchor)!);
        // The first card belongs exactly on the anchor. A position counter carried over from an
        // abandoned build would push it 200 units along for each card already made.
        Assert.Equal(anchor.AnchoredPosition.x, RectTransform.Of(cards[0].Entity).AnchoredPosition.x, 3);
        // The counter covers the last build alone; cards made before the restarts are not in it.
        Assert.Equal(cards.Count, fa.FreeAgentCardsMade);
    }

    [Fact]
    public void An_empty_re_sign_list_makes_no_cards_and_builds_the_roster_list_at_once()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.With(1, 1));
        var fa = rig.Screen;
        fa.OK();
        // Emptying the list directly does not go through re-signing, so the stage stays put and
        // the expiring player remains in pendingPlayers. That is why the row count below still
        // leaves him out.
        fa.playersToReSign.Clear();
        fa.LoadReSigning();
        Assert.Empty(FreeAgencyRig.Cards(fa.reSigning2));
        rig.Settle();
        Assert.Empty(FreeAgencyRig.Cards(fa.reSigning2));
        var rows = FreeAgencyRig.Rows(fa.reSigning2);
        // Six headings are present whatever the roster holds, plus one row for each player not
        // waiting.
        Assert.Equal(6 + rig.User.players.Count(p => !rig.User.pendingPlayers.Contains(p)), rows.Count);
    }

    [Fact]
    public void The_roster_lists_group_by_position_with_a_heading_per_group_and_leave_out_players_waiting()
    {
        using var rig = new FreeAgencyRig((league, user) =>
        {
            FreeAgencyRig.With(0, 1)(league, user);
            // Takes away the running backs whose contracts go on, to show that a group without
            // rows keeps its heading. FindAll returns a new list, so removing from the roster
            // inside the loop is allowed.
            foreach (var rb in user.players.FindAll(p => p.Type == "rb" && p.Contract!.YearsLeft() > 1))
                user.players.Remove(rb);
        });
        var fa = rig.Screen;
        fa.OK();
        rig.Settle();
        var waiting = fa.playersToReSign[0];
        var rows = FreeAgencyRig.Rows(fa.reSigning2);
        Assert.DoesNotContain(rows, r => r.player == waiting);
        var headings = rows.Where(r => r.player is null).Select(r => FreeAgencyRig.TextOf(r.Entity.Children[0])).ToList();
        Assert.Equal(["Quarterbacks", "Wide Receivers", "Runningbacks", "O-Linemen", "D-Linemen", "Defensive Backs"], headings);
        // Shortens the list to one character per row, a bar for a heading and the first letter of
        // the type for a player, so two quarterbacks and a receiver read "|qq|w". Both defensive
        // groups give d, so only the headings check tells them apart.
        var order = rows.Select(r => r.player?.Type ?? "|").Aggregate("", (a, b) => a + b[0]);
        Assert.Matches("^\\|(q)*\\|(w)*\\|(r)*\\|(o)*\\|(d)*\\|(d)*$", order);
        var heading = rows[0];
        Assert.Equal(rig.User.primary, heading.Entity.FindChild("Glow")!.GetComponent<Image>()!.Color);
        Assert.Equal((int)(FreeAgencyTemplates.RowFontSize * 1.25f), heading.Entity.Children[0].GetComponent<Text>()!.FontSize);
        var qb = rows[1].player!;
        Assert.Equal((int)qb.Overall + " " + qb.Name + " (" + qb.Age + "yo)", FreeAgencyRig.TextOf(rows[1].Entity.Children[0]));

        // Pressing a heading opens nothing; pressing a player's row lights it and fills both cut cards.
        heading.MouseDown();
        Assert.False(fa.cutPlayerMenu2.ActiveSelf);
        rows[1].MouseDown();
        // During re-signing the second cut menu is the one that opens, though the cards of both
        // menus are filled.
        Assert.True(fa.cutPlayerMenu2.ActiveSelf);
        Assert.False(fa.cutPlayerMenu.ActiveSelf);
        Assert.Same(qb, fa.playerToCut);
        Assert.Same(qb, fa.cutPlayerPopUpPC.GetComponent<PlayerCardR>()!.refPlayer);
        Assert.Same(qb, fa.cutPlayerPopUpPC2.GetComponent<PlayerCardR>()!.refPlayer);
        Assert.DoesNotContain("Asking", FreeAgencyRig.TextOf(fa.cutPlayerPopUpPC.FindChild("Contract")));
        Assert.Equal(Color.white, rows[1].Entity.FindChild("Glow")!.GetComponent<Image>()!.Color);
        // Cancelling closes the menu and clears the row's glow, and the player stays on the
        // roster.
        fa.CancelCut();
        Assert.False(fa.cutPlayerMenu2.ActiveSelf);
        Assert.Equal(Color.clear, rows[1].Entity.FindChild("Glow")!.GetComponent<Image>()!.Color);
        Assert.Contains(qb, rig.User.players);
    }

    [Fact]
    public void Leaving_for_the_draft_mid_build_stops_the_strip_without_error()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.Settled);
        var fa = rig.Screen;
        rig.Frames(2);
        // Read while the build is still running; the same figure one frame after the finish shows
        // that no further card was made.
        int made = fa.FreeAgentCardsMade;
        fa.FinishFreeAgency();
        rig.Frame();
        Assert.Equal(made, fa.FreeAgentCardsMade);
        rig.Frames(30);
        Assert.Equal(1, rig.DraftBuilds);
        Assert.Equal(FreeAgencyNames.NextScreen, rig.Engine.Screens.ActiveName);
    }

    [Fact]
    public void Tapping_a_card_selects_its_player_another_moves_the_glow_and_the_same_clears_it()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.Settled);
        var fa = rig.Screen;
        rig.Settle();
        var cards = FreeAgencyRig.Cards(fa.faSigning);
        var (a, b) = (cards[0], cards[1]);
        a.Select();
        Assert.Same(a.refPlayer, fa.selectedPlayer);
        Assert.Equal(rig.User.primary, a.Entity.FindChild("Glow")!.GetComponent<Image>()!.Color);
        b.Select();
        // The old card is checked only after a frame, so this test does not ask for its glow to
        // clear within the second Select.
        rig.Frame();
        Assert.Same(b.refPlayer, fa.selectedPlayer);
        Assert.False(a.selected);
        Assert.Equal(Color.clear, a.Entity.FindChild("Glow")!.GetComponent<Image>()!.Color);
        b.Select();
        Assert.Null(fa.selectedPlayer);
    }

    [Fact]
    public void Next_walks_the_list_view_and_wraps_past_the_last_player()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.With(0, 3));
        var fa = rig.Screen;
        var content = fa.reSigning.Find(FreeAgencyNames.StripContent)!;
        // The list view is inactive here, yet Next still moves the index and refreshes the card
        // and rows.
        Assert.False(fa.reSigning.ActiveSelf);
        string Shown() => FreeAgencyRig.TextOf(fa.reSignPlayerCard.FindChild("PositionAndName"));
        string NameOf(int i) => fa.playersToReSign[i].Type.ToUpperInvariant() + " " + fa.playersToReSign[i].Name;
        Assert.StartsWith(NameOf(0), Shown());
        fa.Next();
        Assert.Equal(1, fa.reSignIndex);
        Assert.StartsWith(NameOf(1), Shown());
        // With three players the index goes from 1 to 2, and the next call wraps it to 0.
        fa.Next();
        fa.Next();
        Assert.Equal(0, fa.reSignIndex);
        Assert.StartsWith(NameOf(0), Shown());
        rig.Frame();
        // Unlike the rig's Cards and Rows, this query does not skip entities being destroyed, so
        // it runs after a frame and expects exactly one row per player.
        var rows = content.Children.Where(c => c.Name != FreeAgencyNames.ListViewAnchor).ToList();
        Assert.Equal(3, rows.Count);
        Assert.Equal(rig.User.secondary, rows[0].FindChild("Glow")!.GetComponent<Image>()!.Color);
        Assert.StartsWith(fa.playersToReSign[0].Type.ToUpperInvariant() + " - ", FreeAgencyRig.TextOf(rows[0].Children[0]));
    }
}
