/*
 * Plays the draft screen through its own buttons, cards and dropdowns, and checks what it shows
 * and what it does to the league. DraftRig founds the league, lets a test shape it before the
 * screen opens, and turns presses and hovers into frames of input. Most tests begin with Started,
 * which passes the explanation and waits for the user's turn, and then call ShowList before
 * touching cards. Many changes show only in a later frame, so tests step a frame between an action
 * and its check. Cards can be rebuilt, so tests that span a rebuild follow the player and not the
 * card.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Drafting;

// The title founds the league through the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public class DraftScreenTests
{
    /// <summary>
    /// Both are marked completed, because the your-turn notice refuses to close while the board's
    /// tutorial is unfinished and its page is showing.
    /// </summary>
    private static readonly string[] Tutorials = [DraftNames.SummaryTutorial, DraftNames.ListTutorial];

    /// <summary>
    /// Returns a rig with the explanation passed and the user's notice just up. The shape callback
    /// runs before the screen opens, so trades and roster changes made in it are already there when
    /// the draft reads the league. The caller must dispose of the rig.
    /// </summary>
    private static DraftRig Started(Action<League>? shape = null)
    {
        var rig = new DraftRig(shape);
        rig.Saves.Tutorials.completedTutorials.AddRange(Tutorials);
        rig.Click(rig.Draft.explanation!.FindChild(DraftNames.DraftButton)!);
        rig.UntilUsersTurn();
        return rig;
    }

    /// <summary>
    /// Presses the switch only when the list is hidden, so it can be called whichever of the two
    /// screens is up.
    /// </summary>
    private static void ShowList(DraftRig rig)
    {
        if (!rig.Draft.draftScreen!.ActiveSelf)
            rig.Click(DraftNames.SwitchScreen);
        // The list lays out in the frame after it shows.
        rig.Frame();
    }

    private static Dropdown DropdownOf(DraftRig rig, string name) => rig.Draft.draftScreen!.FindChild(name)!.GetComponent<Dropdown>()!;

    private static IPlayer PlayerOf(Entity card) => card.GetComponent<PlayerCard>()!.refPlayer!;

    [Fact]
    public void A_new_game_opens_the_first_draft_on_its_explanation_and_its_button_puts_the_user_on_the_clock()
    {
        using var rig = new DraftRig();
        var draft = rig.Draft;

        Assert.Equal(1, rig.League.Year);
        Assert.True(draft.explanation!.ActiveSelf);
        Assert.False(draft.stuff!.ActiveSelf);
        Assert.Equal(rig.User.primary, DraftRig.ImageOf(draft.explanation.Find("Popup/Glow")));
        Assert.Equal(rig.User.primary, DraftRig.ImageOf(draft.explanation.Find("DraftButton/Glow")));
        Assert.Equal("(" + (int)rig.User.Overall + ") Huddlers", DraftRig.TextOf(rig.Stuff.Find("InfoBar/Team")));
        // The pattern lets a team be over the cap: the minus sign follows the dollar sign, as in
        // "Cap Space: $-3.4mil".
        Assert.Matches(@"^Cap Space: \$-?\d+\.\dmil$", DraftRig.TextOf(rig.Stuff.Find("InfoBar/CapSpace")));
        Assert.Equal("Offseason, Year 1", DraftRig.TextOf(rig.Stuff.Find("InfoBar/Date")));
        Assert.Equal("Round 1 Pick 1", draft.pickHeader!.Content);
        Assert.Equal(DraftNames.SeePlayers, DraftRig.TextOf(rig.Stuff.Find(DraftNames.SwitchLabel)));
        Assert.True(draft.summaryScreen!.ActiveSelf);
        rig.Seconds(2f);
        Assert.Empty(draft.draftedPlayers);

        rig.Click(draft.explanation.FindChild(DraftNames.DraftButton)!);
        Assert.False(draft.explanation.ActiveSelf);
        Assert.True(draft.stuff.ActiveSelf);
        // The notice does not have to be up at once; 0.6 seconds gives it time to appear.
        rig.Seconds(0.6f);
        var notice = draft.yourTurnPopUp!;
        Assert.True(notice.ActiveSelf);
        Assert.Equal("It's Huddlers's turn to pick", DraftRig.TextOf(notice.FindChild(DraftNames.Desc)));
        Assert.Equal("It's Huddlers's turn to pick", DraftRig.TextOf(notice.FindChild(DraftNames.DescCopy)));
        Assert.Equal(rig.User.secondary, notice.FindChild(DraftNames.YourTurnCopy)!.GetComponent<Text>()!.Color);
        Assert.Equal("Huddlers's turn to pick", draft.turnText!.Content);
        // No pick has been made yet, so the list shows the whole class of 60.
        Assert.Equal(60, rig.Cards.Count);
        Assert.All(rig.Cards, c => Assert.StartsWith("Asking ", DraftRig.TextOf(c.FindChild(PlayerCardText.ContractName))));
    }

    [Fact]
    public void A_traded_pick_shows_on_the_board_in_its_holders_colours_with_via_and_its_first_owner()
    {
        // The league exists only once the rig founds it, so the callback captures both teams. They
        // are set by the time Started returns.
        Team? holder = null;
        Team? owner = null;
        using var rig = Started(league =>
        {
            holder = league.teams[2];
            owner = league.teams[5];
            var traded = owner.draftPicks.Single(p => p.Round == 1);
            owner.draftPicks.Remove(traded);
            holder.draftPicks.Add(traded);
        });
        var panels = rig.Stuff.Find("Summary/Panels")!.Children;

        // A first-year draft goes in league order, so team 5's round-one pick is the sixth panel
        // even after the trade.
        var sixth = panels[5];
        // The first owner is cut to three capital letters: one named Huddlers would read "via
        // HUD".
        string via = holder!.Name + " via " + owner!.Name[..3].ToUpperInvariant();
        Assert.Equal(via, DraftRig.TextOf(sixth.FindChild(DraftNames.Team)));
        Assert.Equal(via, DraftRig.TextOf(sixth.FindChild(DraftNames.TeamCopy)));
        Assert.Equal("6", DraftRig.TextOf(sixth.FindChild(DraftNames.Pick)));
        Assert.Equal(holder.primary, DraftRig.ImageOf(sixth.FindChild(DraftNames.Image)));
        Assert.Equal(holder.secondary, sixth.FindChild(DraftNames.Team)!.GetComponent<Text>()!.Color);
        Assert.Equal(holder.Name, DraftRig.TextOf(panels[2].FindChild(DraftNames.Team)));
        // The user picks first and has not picked, so no panel carries a player yet.
        Assert.All(panels, p => Assert.Equal("", DraftRig.TextOf(p.FindChild(DraftNames.Player))));

        ShowList(rig);
        rig.Click(rig.Cards[0]);
        var first = PlayerOf(rig.Cards[0]);
        rig.Click(rig.Draft.draftButton!);
        Assert.Equal(((int)first.Overall) + " " + first.Type.ToUpperInvariant() + " " + first.Name, DraftRig.TextOf(panels[0].FindChild(DraftNames.Player)));
        // Drafting brings the summary back by itself, without a press of the switch.
        Assert.True(rig.Draft.summaryScreen!.ActiveSelf);
    }

    [Fact]
    public void The_roster_column_has_a_header_for_every_position_even_one_the_user_lacks()
    {
        using var rig = new DraftRig(league => league.teams[0].players.RemoveAll(p => p.Type == "dl"));
        var rows = rig.Rows;
        // A header is a row whose panel has no player; this is how the test tells headers from
        // roster rows.
        var headers = rows.Where(r => r.GetComponent<PlayerPanel>()!.player is null).ToList();

        Assert.Equal(DraftText.Groups.Select(g => g.Heading), headers.Select(h => DraftRig.TextOf(h.GetChild(0))));
        Assert.All(headers, h => Assert.Equal((int)(DraftTemplates.RowFontSize * 1.25f), h.GetChild(0).GetComponent<Text>()!.FontSize));
        Assert.All(headers, h => Assert.Equal(rig.User.primary, DraftRig.ImageOf(h.FindChild(DraftNames.White))));
        // The fifth group is the one emptied above. Its header must remain, with the next group's
        // header directly below it.
        int dl = rows.IndexOf(headers[4]);
        Assert.Same(headers[5], rows[dl + 1]);
        // Each group best first, each row "overall name (age)".
        var qbs = rows.Skip(1).TakeWhile(r => r.GetComponent<PlayerPanel>()!.player is not null).Select(r => r.GetComponent<PlayerPanel>()!.player!).ToList();
        // OrderByDescending is stable, so quarterbacks of equal overall are expected in roster
        // order.
        Assert.Equal(rig.User.players.Where(p => p.Type == "qb").OrderByDescending(p => p.Overall), qbs);
        Assert.Equal(DraftText.RowLabel(qbs[0]), DraftRig.TextOf(rows[1].GetChild(0)));
        Assert.Equal(Color.clear, DraftRig.ImageOf(rows[1].FindChild(DraftNames.Glow)));
    }

    [Theory]
    [InlineData(0, "overall")]
    [InlineData(1, "speed")]
    [InlineData(2, "size")]
    public void The_sort_dropdown_orders_the_cards_highest_first_with_ties_in_class_order(int index, string key)
    {
        using var rig = Started();
        ShowList(rig);
        var cls = rig.League.draftClass;
        // Three values only, so most cards tie with others.
        for (int i = 0; i < cls.Count; i++)
        {
            // Values run 40, 50, 60 and repeat, so players 2, 5, 8 and so on tie at the top,
            // followed by 1, 4, 7 and then 0, 3, 6.
            float v = 40f + i % 3 * 10f;
            switch (key)
            {
                case "speed":
                    cls[i].Speed = v;
                    break;
                case "size":
                    cls[i].Size = v;
                    break;
                default:
                    cls[i].Overall = v;
                    break;
            }
        }
        Func<IPlayer, float> by = key switch { "speed" => p => p.Speed, "size" => p => p.Size, _ => p => p.Overall };
        // The stable sort leaves tied players in class order, which is the tie rule the cards have
        // to follow.
        var expected = cls.OrderByDescending(by).ToList();

        var sorts = DropdownOf(rig, DraftNames.StatDropdown);
        // The ratings changed after the cards were built. Choosing another entry first makes the
        // next assignment a real change even for index 0, so the cards are built again from the
        // new values.
        sorts.Value = index == 0 ? 1 : 0;
        sorts.Value = index;
        rig.Frame();

        Assert.Equal(key, rig.Draft.sBy);
        Assert.Equal(expected, rig.Cards.Select(PlayerOf));
    }

    [Fact]
    public void A_position_filter_shows_only_that_position_and_none_when_the_class_has_none()
    {
        using var rig = Started();
        ShowList(rig);
        // The class loses its quarterbacks after the list is already showing, so the filter has to
        // read the class afresh and come up empty.
        rig.League.draftClass.RemoveAll(p => p.Type == "qb");
        var positions = DropdownOf(rig, DraftNames.PlayerDropdown);

        positions.Value = 1;
        rig.Frame();
        Assert.Equal("qb", rig.Draft.pType);
        Assert.Empty(rig.Cards);

        positions.Value = 2;
        rig.Frame();
        Assert.NotEmpty(rig.Cards);
        Assert.All(rig.Cards, c => Assert.Equal("wr", PlayerOf(c).Type));

        positions.Value = 0;
        rig.Frame();
        // The first entry lifts the filter; the count is compared with the class as it stands
        // after the removal.
        Assert.Equal(rig.League.draftClass.Count, rig.Cards.Count);
    }

    [Fact]
    public void Selecting_a_second_card_unselects_the_first_and_a_rebuild_keeps_the_selection_with_the_new_card_dark()
    {
        using var rig = Started();
        ShowList(rig);
        var draft = rig.Draft;
        var first = rig.Cards[0];
        var second = rig.Cards[1];

        rig.Click(first);
        rig.Frame();
        Assert.Same(PlayerOf(first), draft.selectedPlayer);
        Assert.Equal(rig.User.primary, DraftRig.ImageOf(first.FindChild(PlayerCardText.GlowName)));
        Assert.Equal(rig.User.secondary, DraftRig.ImageOf(first.FindChild(PlayerCardText.HSGlowName)));
        Assert.Equal(rig.User.primary, DraftRig.ImageOf(draft.draftButton!.FindChild(DraftNames.Glow)));

        rig.Click(second);
        rig.Frame();
        Assert.Same(PlayerOf(second), draft.selectedPlayer);
        Assert.Equal(Color.clear, DraftRig.ImageOf(first.FindChild(PlayerCardText.GlowName)));
        Assert.Equal(rig.User.primary, DraftRig.ImageOf(second.FindChild(PlayerCardText.GlowName)));

        // Held as a player, because the sort change on the next line replaces the card entities.
        var chosen = PlayerOf(second);
        DropdownOf(rig, DraftNames.StatDropdown).Value = 1;
        rig.Frames(2);
        Assert.Same(chosen, draft.selectedPlayer);
        Assert.Equal(rig.User.primary, DraftRig.ImageOf(draft.draftButton.FindChild(DraftNames.Glow)));
        var rebuilt = rig.Cards.Single(c => PlayerOf(c) == chosen);
        Assert.NotSame(second, rebuilt);
        // The selection and the lit draft button outlive the rebuild, but the new card starts
        // without a glow.
        Assert.Equal(Color.clear, DraftRig.ImageOf(rebuilt.FindChild(PlayerCardText.GlowName)));

        // Pressing the selected card again drops the selection.
        rig.Click(rebuilt);
        // The rebuilt card does not start out marked as selected, so the first press selects the
        // same player again and only the second clears him.
        Assert.Same(chosen, draft.selectedPlayer);
        rig.Click(rebuilt);
        rig.Frame();
        Assert.Null(draft.selectedPlayer);
        Assert.Equal(Color.clear, DraftRig.ImageOf(draft.draftButton.FindChild(DraftNames.Glow)));
    }

    [Fact]
    public void The_drafted_pop_up_and_its_stamp_survive_taps_for_two_seconds_then_one_tap_removes_both()
    {
        using var rig = Started();
        ShowList(rig);
        rig.Click(rig.Cards[0]);
        var drafted = PlayerOf(rig.Cards[0]);
        rig.Click(rig.Draft.draftButton!);

        var popUp = rig.Stuff.FindChild(DraftNames.PopUp)!;
        Assert.NotNull(rig.Stuff.FindChild(DraftNames.Stamp));
        Assert.Equal(new Vector3(4f, 4f, 1f), popUp.Transform.LocalScale);
        // With asking set to false the text gives the contract as signed, not as the demand shown
        // on the list's cards.
        Assert.Equal(PlayerCardText.ContractText(drafted.Contract, asking: false), DraftRig.TextOf(popUp.FindChild(PlayerCardText.ContractName)));
        Assert.Equal(rig.User.primary, DraftRig.ImageOf(popUp.FindChild(PlayerCardText.GlowName)));
        Assert.Contains(drafted, rig.User.players);

        // The tap lands at about 1.6 seconds, inside the two-second guard, so the pop-up and the
        // stamp must both stay.
        rig.Seconds(1.6f);
        rig.TapNowhere();
        rig.Frame();
        Assert.NotNull(rig.Stuff.FindChild(DraftNames.PopUp));
        Assert.True(rig.Stuff.FindChild(DraftNames.Stamp)!.FindChild("Drafted")!.ActiveSelf);

        // Together with the first wait and the frames of the tap, this passes two seconds, so the
        // next tap removes both.
        rig.Seconds(0.4f);
        rig.TapNowhere();
        rig.Frame();
        Assert.Null(rig.Stuff.FindChild(DraftNames.PopUp));
        Assert.Null(rig.Stuff.FindChild(DraftNames.Stamp));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    // After the completed tutorials were reset no page of it will show: the notice still closes.
    [InlineData(false, false, true)]
    public void The_your_turn_notice_survives_taps_for_half_a_second_and_waits_only_while_the_boards_tutorial_shows(bool completed, bool pageShowing, bool closes)
    {
        using var rig = Started();
        var notice = rig.Draft.yourTurnPopUp!;
        // UntilUsersTurn stops as soon as the notice is up, so this tap comes well within its
        // first half second and has to be ignored.
        rig.TapNowhere();
        rig.Frame();
        Assert.True(notice.ActiveSelf);

        // Started marked the tutorials completed; clearing the list undoes that. Only an
        // uncompleted tutorial with its page showing, the case false and true, holds the notice
        // open.
        if (!completed)
            rig.Saves.Tutorials.completedTutorials.Clear();
        rig.Draft.tutorialPopUp!.SetActive(pageShowing);
        // Waits past the half-second guard, so that only the tutorial state decides whether the
        // tap closes the notice.
        rig.Seconds(0.6f);
        rig.TapNowhere();
        Assert.Equal(!closes, notice.ActiveSelf);
        Assert.Equal(!closes, rig.Draft.YourTurnShown);
    }

    [Fact]
    public void A_roster_rows_hover_card_goes_when_the_pointer_leaves_the_row_or_the_button_is_released()
    {
        using var rig = Started();
        ShowList(rig);
        var row = rig.Rows.First(r => r.GetComponent<PlayerPanel>()!.player is not null);
        var player = row.GetComponent<PlayerPanel>()!.player!;
        // Hover cards are found by name prefix among the canvas's children. One already being
        // destroyed counts as gone, though it may still be listed.
        bool HoverCard() => rig.Canvas.Children.Any(c => c.IsAlive && !c.IsDestroying && c.Name.StartsWith(DraftNames.HoverCardPrefix, StringComparison.Ordinal));

        rig.Move(DraftRig.Centre(row));
        Assert.True(HoverCard());
        Assert.Equal(Color.white, DraftRig.ImageOf(row.FindChild(DraftNames.Glow)));
        var card = row.GetComponent<PlayerPanel>()!.playerCard!;
        Assert.Equal(PlayerCardText.ContractText(player.Contract, asking: false), DraftRig.TextOf(card.FindChild(PlayerCardText.ContractName)));
        Assert.Equal(player.Team!.primary, DraftRig.ImageOf(card.FindChild(PlayerCardText.GlowName)));

        // A mouse leaves without ever pressing.
        rig.Move(new Vector2(4f, 4f));
        rig.Frame();
        Assert.False(HoverCard());
        Assert.Equal(Color.clear, DraftRig.ImageOf(row.FindChild(DraftNames.Glow)));

        rig.Move(DraftRig.Centre(row));
        Assert.True(HoverCard());
        // The pointer stays on the row for the whole tap, so here it is the release that removes
        // the card, not leaving the row.
        rig.Tap(DraftRig.Centre(row));
        rig.Frame();
        Assert.False(HoverCard());
    }

    [Fact]
    public void A_whole_draft_through_the_screen_ends_on_finish_draft_and_loads_home_once()
    {
        using var rig = Started();
        var draft = rig.Draft;
        // The user has one pick in each of the three rounds.
        for (int turn = 0; turn < 3; turn++)
        {
            rig.UntilUsersTurn();
            Assert.True(draft.YourTurnShown);
            ShowList(rig);
            rig.Click(rig.Cards[0]);
            rig.Click(rig.Draft.draftButton!);
        }
        // No turn is left for the user, so this wait ends when the pick number passes the last
        // pick.
        rig.UntilUsersTurn();
        rig.Frame();

        // Sixteen teams make 48 picks, and the counter stops one past the last.
        Assert.Equal(49, draft.pick);
        Assert.Equal(3, rig.User.players.Count(draft.draftedPlayers.Contains));
        Assert.Equal("", draft.turnText!.Content);
        Assert.Equal(DraftNames.FinishDraft, DraftRig.TextOf(rig.Stuff.Find(DraftNames.SwitchLabel)));
        Assert.True(draft.summaryScreen!.ActiveSelf);
        Assert.False(draft.draftScreen!.ActiveSelf);

        rig.Click(DraftNames.SwitchScreen);
        // The second press comes after the draft is already finishing and must not cause another
        // load.
        rig.Click(DraftNames.SwitchScreen);
        Assert.True(draft.done);
        for (int i = 0; i < 300 && rig.Engine.Screens.ActiveName != Draft.NextScreen; i++)
            rig.Frame();
        // Extra frames give an unwanted second load the chance to show in the count.
        rig.Frames(10);
        Assert.Equal(Draft.NextScreen, rig.Engine.Screens.ActiveName);
        Assert.Equal(1, rig.HomeLoads);
    }

    // The glows take the team's own colour; their captions must still read on a light one.
    [Theory]
    [InlineData("yellow", true)]
    [InlineData("navy", false)]
    public void Captions_on_the_team_colour_go_dark_for_a_light_team_and_stay_white_for_a_dark_one(string primary, bool dark)
    {
        var lit = dark ? Contrast.DarkLabel : Color.white;
        // Built directly and not through Started, because the start button's caption has to be
        // read before it is pressed, and the primary colour has to be passed in.
        using var rig = new DraftRig(primary: primary);
        rig.Saves.Tutorials.completedTutorials.AddRange(Tutorials);
        var start = rig.Draft.explanation!.FindChild(DraftNames.DraftButton)!;
        Assert.Equal(lit, Caption(start));

        rig.Click(start);
        rig.UntilUsersTurn();
        var rounds = rig.Draft.summaryScreen!.FindChild(DraftNames.RoundButtons)!;
        // Only the chosen round's button wears the team colour, so only its caption may go dark;
        // the others stay white for either team.
        Assert.Equal([lit, Color.white, Color.white], rounds.Children.Select(Caption));
        rig.Draft.Round2();
        Assert.Equal([Color.white, lit, Color.white], rounds.Children.Select(Caption));

        ShowList(rig);
        // The draft button takes the team colour only once a player is selected, so its caption is
        // white until then.
        Assert.Equal(Color.white, Caption(rig.Draft.draftButton));
        rig.Click(rig.Cards[0]);
        rig.Frame();
        Assert.Equal(lit, Caption(rig.Draft.draftButton));
    }

    /// <summary>
    /// Reads the colour of the label under a button; a missing button, label or text throws and so
    /// fails the test.
    /// </summary>
    private static Color Caption(Entity? button) => button!.FindChild(Contrast.LabelName)!.GetComponent<Text>()!.Color;
}
