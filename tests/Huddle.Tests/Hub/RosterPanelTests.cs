/*
 * Drives the rosters panel of the home screen: the team list, the free-agent list, the trade tab,
 * the player card and its cut or sign button. ResetRosterScreen takes "r", "f" or "t" for the tab,
 * and the lists are built by a sequence that runs over several frames. A test therefore calls
 * Built before it reads the rows or relies on the card. CutOrSignPlayer acts on the card's
 * refPlayer, which tests either set directly or reach by pointing at a row, and afterwards the
 * list is rebuilt. Entities are looked up by the names in RosterNames, HomeNames and
 * PlayerCardText.
 */
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Hub;

/// <summary>
/// Shares the collection of the tests that use the game's static state.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RosterPanelTests
{
    /// <summary>
    /// Parent of the list's entries, both group headings and player rows; only the player rows
    /// carry a RosterPanel.
    /// </summary>
    private static Entity Content(HomeRig rig) => rig.Home.rosters.Find(RosterNames.Content)!;

    /// <summary>
    /// The card's refPlayer is what a cut or signing applies to, so tests that set it choose the
    /// player without going through the list.
    /// </summary>
    private static PlayerCardR Card(HomeRig rig) => rig.Home.rosters.Find(RosterNames.Card)!.GetComponent<PlayerCardR>()!;

    /// <summary>
    /// One button serves both actions: its label says cut or sign, and it is hidden when neither is
    /// on offer.
    /// </summary>
    private static Entity CutSign(HomeRig rig) => rig.Home.rosters.Find(RosterNames.CutSign)!;

    /// <summary>The row labels of the list as it stands, headers included.</summary>
    private static List<string> Rows(HomeRig rig) =>
        Content(rig).Children.Where(c => c.IsAlive && !c.IsDestroying).Select(c => HomeRig.TextOf(c.FindChild(RosterNames.Text))).ToList();

    private static string Title(HomeRig rig) => HomeRig.TextOf(rig.Home.rosters.Find(RosterNames.Title));

    /// <summary>Runs frames until the list is built and the card filled.</summary>
    private static void Built(HomeRig rig)
    {
        // The limit of 300 frames keeps a sequence that does not finish from hanging the run; the
        // assertion at the end then reports it.
        for (int i = 0; i < 300 && rig.Home.IsSequenceRunning(Home.RosterListSequence); i++)
            rig.Frame();
        // Runs even when the sequence had already ended, so a call to Built costs at least one
        // frame.
        rig.Frame();
        Assert.False(rig.Home.IsSequenceRunning(Home.RosterListSequence));
    }

    /// <summary>The free-agent view built, under a cap that leaves room to sign.</summary>
    private static HomeRig FreeAgentView()
    {
        // The cap is raised while the league is being set up, before the home screen works with
        // it.
        var rig = new HomeRig(l => l.standardSalaryCap = 400f);
        rig.Home.Reset(rig.Home.rosters);
        rig.Home.ResetRosterScreen("f");
        Built(rig);
        return rig;
    }

    /// <summary>
    /// Adds the player at the end of the league's free agents, so call order is list order. The
    /// fixed age of 28 is what the card tests expect to read.
    /// </summary>
    private static IPlayer FreeAgent(League league, string type, float overall, float money)
    {
        var p = TestLeague.Rated(type, overall, money);
        p.League = league;
        p.Age = 28;
        league.freeAgents.Add(p);
        return p;
    }

    /// <summary>
    /// Mirrors the label of a player row. The cast cuts the rating down and does not round it: a
    /// "wr" rated 60.7 reads "WR - 60" and then his name.
    /// </summary>
    private static string RowText(IPlayer p) => p.Type.ToUpperInvariant() + " - " + (int)p.Overall + " " + p.Name;

    [Fact]
    public void Signing_takes_room_of_exactly_the_salary_and_a_tenth_more_is_refused()
    {
        using var rig = FreeAgentView();
        var user = rig.User;
        // Brings CapSpace up to date first, since the player's price is copied from it and must
        // match it exactly.
        user.UpdateCapSpace();
        var exact = FreeAgent(rig.League, "wr", 60f, user.CapSpace);
        // The new man joined after the list was built and has no row, so he is put on the card
        // directly.
        Card(rig).refPlayer = exact;
        rig.Home.needToSave = false;

        rig.Home.CutOrSignPlayer();

        Assert.Same(user, exact.Team);
        Assert.DoesNotContain(exact, rig.League.freeAgents);
        // A price equal to the room is accepted and leaves nothing, which sets up the refusal that
        // follows.
        Assert.Equal(0f, user.CapSpace);
        Assert.True(rig.Home.needToSave);
        Assert.NotNull(rig.Engine.Scene.Find(HomeNames.PlayerPopUp));
        Assert.Equal(RosterNames.FreeAgentsTitle, Title(rig));

        // The signing started a rebuild, and the button does nothing while that runs, so the
        // second attempt has to wait for it to end.
        Built(rig);
        rig.Home.needToSave = false;
        // With room at 0 even a price of 0.1 is too much. The refusal must leave the player a free
        // agent, show the message and ask for no save.
        var dear = FreeAgent(rig.League, "wr", 61f, 0.1f);
        Card(rig).refPlayer = dear;
        rig.Home.CutOrSignPlayer();
        Assert.Contains(dear, rig.League.freeAgents);
        Assert.DoesNotContain(dear, user.players);
        Assert.Equal(Home.NotEnoughCap, HomeRig.TextOf(rig.Home.errorPopUp.FindChild(HomeNames.Message)));
        Assert.False(rig.Home.needToSave);
    }

    [Fact]
    public void A_signed_free_agent_is_stamped_without_a_team_line_and_his_roster_card_names_the_users_team_at_once()
    {
        using var rig = FreeAgentView();
        var signed = FreeAgent(rig.League, "wr", 60f, 1f);
        // Both expected texts are made before the signing, so they also check that it leaves the
        // age and contract wording unchanged.
        string nameAndAge = "WR " + signed.Name + "\n(28yo)";
        string contract = PlayerCardText.ContractText(signed.Contract, asking: false);
        Card(rig).refPlayer = signed;

        rig.Home.CutOrSignPlayer();

        // The pop-up must match the name and age exactly, with no team line, whereas the card
        // behind it has the team's name on a third line.
        var popUp = rig.Engine.Scene.Find(HomeNames.PlayerPopUp)!;
        Assert.Equal(nameAndAge, HomeRig.TextOf(popUp.FindChild(PlayerCardText.PositionAndNameName)));
        Assert.Equal(contract, HomeRig.TextOf(popUp.FindChild(PlayerCardText.ContractName)));
        var card = rig.Home.rosters.Find(RosterNames.Card)!;
        Assert.Equal(nameAndAge + "\n" + rig.User.Name, HomeRig.TextOf(card.FindChild(PlayerCardText.PositionAndNameName)));
        Assert.Equal(contract, HomeRig.TextOf(card.FindChild(PlayerCardText.ContractName)));
        Assert.Equal(PlayerCardText.CutLabel, HomeRig.TextOf(CutSign(rig).FindChild(PlayerCardText.ButtonTextName)));

        Built(rig);
        // Once the free-agent list is rebuilt the card moves on to another player, so the signed
        // man has to be found again on the roster tab.
        Assert.NotSame(signed, Card(rig).refPlayer);
        rig.Home.ResetRosterScreen("r");
        Built(rig);
        // Headings have no RosterPanel and drop out at OfType. Single then also proves that the
        // signed player has exactly one row.
        Content(rig).Children.Select(c => c.GetComponent<RosterPanel>()).OfType<RosterPanel>().Single(r => r.player == signed)
            .OnPointerEnter(new PointerEventData());
        Assert.Equal(nameAndAge + "\n" + rig.User.Name, HomeRig.TextOf(card.FindChild(PlayerCardText.PositionAndNameName)));
        Assert.Equal(contract, HomeRig.TextOf(card.FindChild(PlayerCardText.ContractName)));
        Assert.True(CutSign(rig).ActiveSelf);
        Assert.Equal(PlayerCardText.CutLabel, HomeRig.TextOf(CutSign(rig).FindChild(PlayerCardText.ButtonTextName)));
    }

    [Fact]
    public void The_free_agents_show_a_whole_group_of_five_the_best_four_and_the_last_of_twelve_and_empty_groups_keep_their_heading()
    {
        using var rig = new HomeRig();
        // Past the opening's save, which tops the free agents up.
        rig.Seconds(0.2f);
        var l = rig.League;
        // Emptying the list leaves only the players added below, so the expected rows can be
        // written out in full.
        l.freeAgents.Clear();
        // Five is the largest group here shown whole, sorted as 71, 66, 62, 55, 48.
        IPlayer[] quarterbacks = [.. new[] { 55f, 71f, 62f, 48f, 66f }.Select(o => FreeAgent(l, "qb", o, 2f))];
        // Since 7 and 12 share no factor, i * 7 % 12 runs through 0 to 11 once, shuffled: 40, 47,
        // 42, 49 and so on. The ratings are distinct, so the sorted order is not in doubt.
        IPlayer[] receivers = [.. Enumerable.Range(0, 12).Select(i => FreeAgent(l, "wr", 40f + (i * 7 % 12), 2f))];
        rig.Home.ResetRosterScreen("f");
        Built(rig);

        var byOverall = (IEnumerable<IPlayer> g) => g.OrderByDescending(p => p.Overall).ToList();
        var wr = byOverall(receivers);
        // Of the twelve receivers, rated 40 to 51, the rows are 51, 50, 49, 48 and then 40. The
        // four groups without players still give their headings.
        List<string> expected =
        [
            "Quarterbacks", .. byOverall(quarterbacks).Select(RowText),
            "Wide Receivers", .. wr.Take(4).Select(RowText), RowText(wr[^1]),
            "Runningbacks", "O-Linemen", "D-Linemen", "Defensive Backs",
        ];
        Assert.Equal(expected, Rows(rig));
        Assert.Equal(RosterNames.FreeAgentsTitle, Title(rig));
        // The card shows the first free agent found, not the best, in gray and white.
        Assert.Same(quarterbacks[0], Card(rig).refPlayer);
        var card = Card(rig).Entity;
        Assert.Equal(HubText.Grey, card.FindChild(PlayerCardText.GlowName)!.GetComponent<Image>()!.Color);
        Assert.Equal(HubText.White, card.FindChild(PlayerCardText.HSGlowName)!.GetComponent<Image>()!.Color);
        // For a free agent the shared button must offer signing, and the team dropdown gives way
        // to the free-agents text.
        Assert.Equal(PlayerCardText.SignLabel, HomeRig.TextOf(CutSign(rig).FindChild(RosterNames.Text)));
        Assert.True(rig.Home.rosters.Find(RosterNames.FreeAgentsText)!.ActiveSelf);
        Assert.False(rig.Home.rosters.Find(RosterNames.Dropdown)!.ActiveSelf);
        // Headers are not rows of a player: they neither light nor move the card.
        Assert.Null(Content(rig).GetChild(0).GetComponent<RosterPanel>());
    }

    [Fact]
    public void The_team_view_lists_the_chosen_team_alone_in_its_colours_even_beside_a_namesake()
    {
        using var rig = new HomeRig();
        var league = rig.League;
        var chosen = league.teams[2];
        // The namesake stands earlier in the league, so a lookup by name would find teams[1] and
        // list the wrong players.
        chosen.Name = league.teams[1].Name;
        var dropdown = rig.Home.rosters.Find(RosterNames.Dropdown)!.GetComponent<Dropdown>()!;

        // The option index is the team's index in the league, and setting the value is enough to
        // start the list.
        dropdown.Value = 2;
        Built(rig);

        var rows = Content(rig).Children.Select(c => c.GetComponent<RosterPanel>()).OfType<RosterPanel>().ToList();
        Assert.Equal(chosen.players.Count, rows.Count);
        Assert.All(rows, r => Assert.Same(chosen, r.player!.Team));
        Assert.Equal((int)chosen.Overall + " " + chosen.Name + "'s Roster", Title(rig));
        // Six headings and one row for each player: a team's groups are not shortened as the free
        // agents' are.
        Assert.Equal(6 + chosen.players.Count, Rows(rig).Count);
        var card = Card(rig);
        Assert.Same(chosen, card.refPlayer!.Team);
        Assert.Equal(chosen.primary, card.Entity.FindChild(PlayerCardText.GlowName)!.GetComponent<Image>()!.Color);
        Assert.Equal(chosen.secondary, card.Entity.FindChild(PlayerCardText.HSGlowName)!.GetComponent<Image>()!.Color);
        // Players of this team are only there to be looked at, so there is no cut or sign button.
        Assert.False(CutSign(rig).ActiveSelf);
        var header = Content(rig).GetChild(0);
        Assert.Equal(chosen.primary, header.FindChild(RosterNames.Glow)!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_cut_lists_the_users_team_again_and_a_second_press_before_the_card_is_filled_does_nothing()
    {
        using var rig = new HomeRig();
        // Resetting the panel opens the user's own roster, with one of his players on the card
        // ready to be cut.
        rig.Home.Reset(rig.Home.rosters);
        Built(rig);
        var user = rig.User;
        int count = user.players.Count;
        var cut = Card(rig).refPlayer!;
        Assert.Same(user, cut.Team);
        Assert.Equal(PlayerCardText.CutLabel, HomeRig.TextOf(CutSign(rig).FindChild(RosterNames.Text)));

        rig.Home.CutOrSignPlayer();
        // One frame is too short for the rebuild to finish, so the next press comes while the old
        // card is still up. Taken at face value, it would sign the player straight back.
        rig.Frame();
        // The card still shows the man just cut, now a free agent, but the list is being rebuilt.
        rig.Home.CutOrSignPlayer();
        Built(rig);

        // Exactly one man fewer, together with the single pop-up counted at the end, shows that
        // the second press had no effect.
        Assert.Equal(count - 1, user.players.Count);
        Assert.Contains(cut, rig.League.freeAgents);
        Assert.Null(cut.Team);
        Assert.Equal((int)user.Overall + " " + user.Name + "'s Roster", Title(rig));
        Assert.Same(user, Card(rig).refPlayer!.Team);
        Assert.True(rig.Home.needToSave);
        // Pop-ups already on their way out are left out of the count.
        Assert.Equal(1, rig.Engine.Scene.Find(HomeNames.Canvas)!.Children.Count(c => c.Name == HomeNames.PlayerPopUp && !c.IsDestroying));
    }

    [Fact]
    public void Quick_tab_switches_leave_only_the_rows_of_the_last_list()
    {
        using var rig = new HomeRig();
        rig.Home.Reset(rig.Home.rosters);
        // The tabs change after a few frames, or none, so that lists are abandoned half built.
        // Rows from an abandoned list must not remain among those of the last.
        rig.Frames(3);
        rig.Home.ResetRosterScreen("f");
        rig.Frames(2);
        rig.Home.ResetRosterScreen("t");
        rig.Home.ResetRosterScreen("r");
        rig.Frame();
        rig.Home.ResetRosterScreen("f");
        Built(rig);

        var rows = Content(rig).Children;
        Assert.All(rows, r => Assert.True(r.IsAlive));
        // A heading yields null here and is dropped, leaving only the players.
        var players = rows.Select(r => r.GetComponent<RosterPanel>()?.player).OfType<IPlayer>().ToList();
        Assert.All(players, p => Assert.Contains(p, rig.League.freeAgents));
        // The six headings account for the difference; a leftover heading or a row without a
        // player would break the sum.
        Assert.Equal(players.Count + 6, rows.Count);
        // The panel's own record of its entries, headings included, must shrink along with the
        // entities.
        Assert.Equal(rig.Home.rosterPanels.Count, rows.Count);
    }

    /// <summary>
    /// The number is the position of the lit tab in the array below: rosters, free agents, trade.
    /// </summary>
    [Theory]
    [InlineData("r", 0, false)]
    [InlineData("f", 1, false)]
    [InlineData("t", 2, true)]
    public void A_tab_shows_its_view_alone_and_fills_its_glow(string tab, int lit, bool trade)
    {
        using var rig = new HomeRig();
        rig.Seconds(0.2f);
        rig.Home.Reset(rig.Home.rosters);
        rig.Home.needToSave = false;
        string[] tabs = [RosterNames.RostersTab, RosterNames.FreeAgentsTab, RosterNames.TradeTab];

        rig.Home.ResetRosterScreen(tab);
        // Gives the glows time to run, since they fill and empty gradually; the check allows a
        // tenth either way and does not ask for exactly 1 or 0.
        rig.Seconds(2f);

        Assert.Equal(!trade, rig.Home.rosters.FindChild(RosterNames.ListView)!.ActiveSelf);
        Assert.Equal(trade, rig.Home.rosters.FindChild(RosterNames.TradeView)!.ActiveSelf);
        for (int i = 0; i < tabs.Length; i++)
        {
            float fill = rig.Home.rosters.Find(tabs[i] + "/" + RosterNames.Glow)!.GetComponent<Image>()!.FillAmount;
            Assert.True(i == lit ? fill > 0.9f : fill < 0.1f, tabs[i] + " glow at " + fill);
        }
        // Once the trade tutorial is done, the trade tab asks for no save.
        rig.Saves.Tutorials.completedTutorials.Add(Home.TradeTutorial);
        rig.Home.needToSave = false;
        rig.Home.ResetRosterScreen(tab);
        Assert.False(rig.Home.needToSave);
    }

    /// <summary>
    /// With no free agents the headings remain, but the card must let go of its former player, or
    /// the button could still act on him.
    /// </summary>
    [Fact]
    public void With_no_one_listed_the_card_shows_nobody_and_offers_no_signing()
    {
        using var rig = new HomeRig();
        rig.Seconds(0.2f);
        rig.League.freeAgents.Clear();
        rig.Home.ResetRosterScreen("f");
        Built(rig);
        Assert.Equal(["Quarterbacks", "Wide Receivers", "Runningbacks", "O-Linemen", "D-Linemen", "Defensive Backs"], Rows(rig));
        Assert.Null(Card(rig).refPlayer);
        Assert.False(CutSign(rig).ActiveSelf);
    }

    [Fact]
    public void The_pointer_over_a_row_puts_its_player_on_the_card_and_lights_it_alone()
    {
        using var rig = new HomeRig();
        rig.Home.Reset(rig.Home.rosters);
        Built(rig);
        var rows = Content(rig).Children.Select(c => c.GetComponent<RosterPanel>()).OfType<RosterPanel>().ToList();
        var (first, other) = (rows[0], rows[3]);
        // Lights one row first, so that the pointer entering another has something to put out.
        first.Select();
        rig.Frame();
        other.OnPointerEnter(new PointerEventData());
        rig.Frame();
        Assert.Same(other.player, Card(rig).refPlayer);
        Assert.True(other.selected);
        Assert.Equal(Color.white, other.Entity.FindChild(RosterNames.Glow)!.GetComponent<Image>()!.Color);
        Assert.False(first.selected);
        Assert.Equal(Color.clear, first.Entity.FindChild(RosterNames.Glow)!.GetComponent<Image>()!.Color);
        // The season line below the card has to follow the pointer too, not just the card.
        Assert.Equal(PlayerCardText.SeasonLine(other.player!), HomeRig.TextOf(rig.Home.rosters.Find(RosterNames.SeasonLine)));
    }
}
