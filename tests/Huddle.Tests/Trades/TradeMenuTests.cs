/*
 * Drives the trade screen through TradeMenuRig and checks the cap preview, the partner's answer,
 * the add-item menu, the team chooser and the change of partner. Each test starts from Ranked16,
 * places hand-made players with Join and then presses buttons as the user would. Expected numbers
 * can be worked out by hand because the teams start empty and a joined veteran's trade value is
 * his overall. The caller owns the rig and disposes it at the end of the test.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Trades.TradeMenuRig;
using static Huddle.Tests.Trades.TradeTestLeague;

namespace Huddle.Tests.Trades;

[Collection(GameStaticsCollection.Name)]
public sealed class TradeMenuTests
{
    /// <summary>
    /// Week 2 lies before the deadline of week 5. Team 0 becomes the user's, which leaves teams 1
    /// to 15 for the chooser, and each team gets its own shade of red.
    /// </summary>
    private static (TradeMenuRig Rig, Team User) Ranked16()
    {
        var league = Ranked();
        league.Week = 2;
        league.tradeDeadline = 5;
        var user = league.teams[0];
        user.isComputer = false;
        for (int i = 0; i < league.teams.Count; i++)
            league.teams[i].primary = new Huddle.Platform.Core.Color(i / 16f, 0.3f, 0.6f, 1f);
        return (new TradeMenuRig(league, user), user);
    }

    [Fact]
    public void The_cap_preview_starts_a_team_over_its_cap_at_zero_and_blocks_an_offer_it_cannot_pay()
    {
        var (rig, user) = Ranked16();
        using var _ = rig;
        var menu = rig.Menu;
        var partner = menu.CurrentTeam!;
        partner.CapSpace = -3f;
        var asked = Join(partner, "wr", 50f);
        asked.Contract = new Contract(2, 4f);
        var offered = Join(user, "qb", 60f);
        offered.Contract = new Contract(2, 6f);
        user.CapSpace = 10f;
        // The cap figures were set directly on the teams, so the screen has to be told to refresh.
        // The partner's -3 is then shown as 0.
        menu.UpdateStuff();
        Assert.Equal("$0.0mil", CapText(menu.rightPanel));

        Add(menu, left: false, asked);
        // The asked player's 4 leaves the partner's books and joins the user's: 0 + 4 = 4 on the
        // right, 10 - 4 = 6 on the left. The partner's sum starts from the 0 shown, not from -3.
        Assert.Equal("$4.0mil", CapText(menu.rightPanel));
        Assert.Equal("$6.0mil", CapText(menu.leftPanel));
        Assert.False(Enabled(menu.offerButton), "one side is empty");

        Add(menu, left: true, offered);
        // The offered player's 6 goes the other way: 4 - 6 = -2 for the partner, 6 + 6 = 12 for
        // the user. Both sides now hold an item, so only the partner's negative cap keeps the
        // button off.
        Assert.Equal("$-2.0mil", CapText(menu.rightPanel));
        Assert.Equal(TradeMenu.Red, CapColor(menu.rightPanel));
        Assert.Equal("$12.0mil", CapText(menu.leftPanel));
        Assert.Equal(TradeMenu.Green, CapColor(menu.leftPanel));
        Assert.False(Enabled(menu.offerButton));
        Assert.Equal(TradeMenu.Gray, Glow(menu.offerButton));
    }

    [Theory]
    // The partner holds receivers of 45 and 35 and wants two: a 40 for its 35 is worth exactly 5 to it.
    [InlineData(40f, false)]
    [InlineData(41f, true)]
    public void The_partner_answers_only_an_offer_worth_more_than_five_with_yes(float offeredOverall, bool accepted)
    {
        var (rig, user) = Ranked16();
        using var _ = rig;
        var menu = rig.Menu;
        var partner = menu.CurrentTeam!;
        // The partner's receivers sum to 45 + 35 = 80 before the trade. With a 40 they make 85, a
        // gain of 5 that is refused; with a 41 they make 86, and the gain of 6 is accepted.
        Join(partner, "wr", 45f);
        var asked = Join(partner, "wr", 35f);
        var offered = Join(user, "wr", offeredOverall);
        Add(menu, left: true, offered);
        Add(menu, left: false, asked);
        Assert.True(Enabled(menu.offerButton));

        menu.OfferTradeButton();
        Assert.Equal(TradeMenu.WaitingText, Desc(menu));
        // The popup cannot be closed while the answer is pending; its OK button opens up once the
        // delay has passed.
        Assert.False(Enabled(menu.resultPopup.FindChild(RosterNames.Ok)!));
        rig.Seconds(TradeMenu.AnswerDelay);

        Assert.Equal(accepted, Desc(menu).Contains("ACCEPTED"));
        Assert.Equal(!accepted, Desc(menu).Contains("REJECTED"));
        Assert.Equal(accepted, partner.players.Contains(offered));
        Assert.Equal(!accepted, user.players.Contains(offered));
        Assert.True(Enabled(menu.resultPopup.FindChild(RosterNames.Ok)!));
        menu.OkButton();
        Assert.False(menu.resultPopup.ActiveSelf);
        // After a yes the offered item is gone and the empty sides turn the offer button off.
        // After a no the offer stays on the table and can be sent again.
        Assert.Equal(accepted ? 0 : 1, menu.leftItems.Count);
        Assert.Equal(!accepted, Enabled(menu.offerButton));
    }

    [Fact]
    public void The_add_item_menu_lists_picks_then_players_without_what_is_offered_retired_or_pending()
    {
        var (rig, user) = Ranked16();
        using var _ = rig;
        var menu = rig.Menu;
        var partner = menu.CurrentTeam!;
        // A pick that carries the holder's own name is listed plainly; one from another team gets
        // the "via" suffix.
        var own = new DraftPick(1, partner.Name);
        var via = new DraftPick(2, "T7");
        partner.draftPicks.AddRange([own, via]);
        var keeper = Join(partner, "qb", 70f);
        var retired = Join(partner, "rb", 66f);
        retired.Retired = true;
        var pending = Join(partner, "ol", 64f);
        partner.pendingPlayers.Add(pending);
        var offered = Join(partner, "db", 61.9f);
        Add(menu, left: false, offered);

        menu.RightPlusButton();

        var texts = menu.addMenu.FindChild(RosterNames.MenuDropdown)!.GetComponent<Dropdown>()!.Options;
        // Five of the partner's six other items could be confused with a valid entry, yet only two
        // picks and one player remain: the retired, the pending and the already offered player are
        // left out.
        Assert.Equal(["Round 1 pick", "Round 2 pick via T7", "70 QB qb70 (32yo)"], texts);
        Assert.Equal(3, menu.options.Count);
        Assert.True(menu.addMenu.ActiveSelf);
        // The slot of the offered back shows his overall cut toward zero.
        Assert.Equal("61 DB db61.9 (32yo)", menu.rightPanel.Find(RosterNames.TradeItems)!.GetChild(0).FindChild(RosterNames.Text)!.GetComponent<Text>()!.Content);

        // An empty menu closes on its add button and adds nothing.
        partner.draftPicks.Clear();
        partner.players.Clear();
        menu.RightPlusButton();
        menu.AddMenuAddButton();
        Assert.False(menu.addMenu.ActiveSelf);
        // Only the back offered earlier is left. Clearing the partner's roster does not touch the
        // items on the table.
        Assert.Single(menu.rightItems);
    }

    [Fact]
    public void The_chooser_lists_the_fifteen_computer_teams_and_hides_the_arrow_at_each_end()
    {
        var (rig, user) = Ranked16();
        using var _ = rig;
        var menu = rig.Menu;
        var league = user.League;
        // The user's team is skipped, so chooser index i stands for league.teams[i + 1]; index 14
        // is team 15.
        Assert.Equal(league.teams.Skip(1).Select(t => t.Name), menu.teamDropdown.Options);
        Assert.False(menu.leftArrow.ActiveSelf);
        Assert.True(menu.rightArrow.ActiveSelf);
        for (int i = 0; i < 14; i++)
            menu.RightArrow();
        Assert.Equal(14, menu.currentTeamIndex);
        Assert.Same(league.teams[15], menu.CurrentTeam);
        Assert.True(menu.leftArrow.ActiveSelf);
        Assert.False(menu.rightArrow.ActiveSelf);
        // Another press at the end changes nothing: the index stays at 14 instead of wrapping
        // round.
        menu.RightArrow();
        Assert.Equal(14, menu.currentTeamIndex);
        menu.LeftArrow();
        Assert.Same(league.teams[14], menu.CurrentTeam);
        Assert.True(menu.rightArrow.ActiveSelf);
    }

    [Fact]
    public void Another_partner_empties_the_right_side_and_opens_its_plus_button_again()
    {
        var (rig, user) = Ranked16();
        using var _ = rig;
        var menu = rig.Menu;
        var partner = menu.CurrentTeam!;
        var asked = Enumerable.Range(0, TradeMenu.MaxItems).Select(i => Join(partner, "dl", 50f + i)).ToList();
        foreach (var p in asked)
            Add(menu, left: false, p);
        // Slot 2 exists because the side is full. A full side turns the plus button off, while the
        // minus button needs a selected item.
        menu.SelectRightTradeItem(2);
        Assert.False(Enabled(menu.rightPlus));
        Assert.True(Enabled(menu.rightMinus));

        // Setting the dropdown changes the partner as a user's choice would; value 3 is team 4.
        // The asked players belong to the old partner, so the list, the selection and the visible
        // slots must be cleared together.
        menu.teamDropdown.Value = 3;

        Assert.Same(user.League.teams[4], menu.CurrentTeam);
        Assert.Empty(menu.rightItems);
        Assert.Equal(-1, menu.selectedRightItem);
        Assert.True(Enabled(menu.rightPlus));
        Assert.Equal(TradeMenu.Green, Glow(menu.rightPlus));
        Assert.False(Enabled(menu.rightMinus));
        Assert.All(menu.rightPanel.FindChild(RosterNames.TradeItems)!.Children, slot => Assert.False(slot.ActiveSelf));
    }
}
