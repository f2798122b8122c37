/*
 * Tests trades as the home screen runs them: offers the user sends from the trade menu, and rounds
 * of trades between teams started with the T key. Both take time, so the tests step in after the
 * start and before the end, alter rosters or the chosen partner, then let the clock run out and
 * check who owns whom. Rounds are followed through captured log lines and the league's
 * recentTrades, offers through the menu's description and its two item lists.
 */
using Huddle.Game.Hub;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Input;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Trades;
using static Huddle.Tests.Trades.TradeMenuRig;

namespace Huddle.Tests.Hub;

[Collection(GameStaticsCollection.Name)]
public sealed class HomeTradeTests
{
    /// <summary>
    /// What happens between sending an offer and its answer. The first value leaves the offer
    /// valid, while the other two take away a player it depends on.
    /// </summary>
    public enum Change
    {
        PartnerChosenAnew,
        OfferedPlayerCut,
        AskedPlayerTradedAway,
    }

    /// <summary>
    /// The rosters panel has to be opened before its trade view is chosen, and one frame runs
    /// before the menu is handed out.
    /// </summary>
    private static TradeMenu OpenTrade(HomeRig rig)
    {
        rig.Home.Reset(rig.Home.rosters);
        rig.Home.ResetRosterScreen("t");
        rig.Frame();
        return rig.Home.rosters.Find(RosterNames.TradeView)!.GetComponent<TradeMenu>()!;
    }

    private static void PressT(HomeRig rig)
    {
        var frame = new InputFrame();
        frame.PressKey(Key.T);
        rig.Engine.Input.Feed(frame);
        rig.Frame();
    }

    /// <summary>
    /// Counts draft picks over the whole league. Trades here move players only, so the total must
    /// stay the same.
    /// </summary>
    private static int Picks(HomeRig rig) => rig.League.teams.Sum(t => t.draftPicks.Count);

    [Theory]
    [InlineData(Change.PartnerChosenAnew)]
    [InlineData(Change.OfferedPlayerCut)]
    [InlineData(Change.AskedPlayerTradedAway)]
    public void An_offer_is_answered_as_it_was_sent_and_accepted_only_when_it_is_carried_out(Change change)
    {
        using var rig = new HomeRig(l => l.Week = 3);
        rig.Frames(60);
        var menu = OpenTrade(rig);
        var league = rig.League;
        int picks = Picks(rig);
        var partner = menu.CurrentTeam!;
        // Ample cap space on the partner's side keeps a cap refusal out of the test.
        partner.CapSpace = 200f;
        var star = rig.User.players.First(p => p.Type == "qb");
        star.Overall = 99f;
        star.Age = 21;
        // The partner's weakest player of the same position is asked for a 99-rated 21-year-old,
        // so the offer is heavily in the partner's favour and acceptance does not hang on fine
        // values.
        var asked = partner.players.Where(p => p.Type == star.Type).OrderBy(p => p.Overall).First();
        Add(menu, left: true, star);
        Add(menu, left: false, asked);

        menu.OfferTradeButton();
        rig.Frame();
        switch (change)
        {
            case Change.PartnerChosenAnew:
                // Selects another team after sending. The answer must still concern the earlier
                // partner, and the newly shown team must not receive the star.
                menu.teamDropdown.Value = 1;
                break;
            case Change.OfferedPlayerCut:
                // CutOrSignPlayer acts on the player the card refers to, so the card is pointed at
                // the star first. The cut takes him off the left list at once.
                rig.Home.rosters.Find(RosterNames.Card)!.GetComponent<PlayerCardR>()!.refPlayer = star;
                rig.Home.CutOrSignPlayer();
                Assert.Empty(menu.leftItems);
                break;
            case Change.AskedPlayerTradedAway:
                var elsewhere = menu.teams[5];
                // Gives the asked player to a third team for nothing, directly through Trade and
                // not the menu, so the menu learns of it only when it answers.
                Assert.True(new Trade(new Offer(partner, [new PlayerToTrade(asked)]), new Offer(elsewhere, [])).Execute());
                break;
        }
        rig.Seconds(TradeMenu.AnswerDelay);

        AssertOneRosterEach(rig);
        Assert.Equal(picks, Picks(rig));
        string desc = Desc(menu);
        if (change == Change.PartnerChosenAnew)
        {
            Assert.Contains(partner.Name + TradeMenu.AcceptedText, desc);
            Assert.Same(partner, star.Team);
            Assert.Same(rig.User, asked.Team);
            Assert.DoesNotContain(star, menu.teams[1].players);
            // The top bar shows the room the trade left at once.
            Assert.Equal(HomeText.CapLine(rig.User), HomeRig.TextOf(rig.Home.infoBar.FindChild(HomeNames.CapSpace)));
        }
        else
        {
            Assert.DoesNotContain("ACCEPTED", desc);
            Assert.Contains("no longer stands", desc);
            Assert.NotSame(partner, star.Team);
            Assert.NotSame(rig.User, asked.Team);
            // Both sides keep only what their teams still hold.
            Assert.All(menu.leftItems, i => Assert.True(TradeMenu.Holds(rig.User, i)));
            Assert.All(menu.rightItems, i => Assert.True(TradeMenu.Holds(menu.CurrentTeam!, i)));
        }
        Assert.Equal(league.teams.Count, league.teams.Distinct().Count());
    }

    /// <summary>
    /// Holds the roster rules after a trade: no player on two teams or twice on one, none both
    /// rostered and a free agent, and each player's Team pointing back to the roster that lists
    /// him.
    /// </summary>
    private static void AssertOneRosterEach(HomeRig rig)
    {
        var rostered = rig.League.teams.SelectMany(t => t.players).ToList();
        Assert.Equal(rostered.Count, rostered.Distinct().Count());
        Assert.Empty(rostered.Intersect(rig.League.freeAgents));
        foreach (var team in rig.League.teams)
            Assert.All(team.players, p => Assert.Same(team, p.Team));
    }

    [Fact]
    public void T_pressed_during_a_round_starts_no_second_one_and_the_round_keeps_its_news()
    {
        using var rig = new HomeRig(l => l.Week = 2);
        var lines = new List<string>();
        using (TestLog.AddSink((_, line) => lines.Add(line)))
        {
            PressT(rig);
            // Five frames put the second press inside the running round. A second round would show
            // as another summary line in the log.
            rig.Frames(5);
            PressT(rig);
            rig.Frames(120);
        }
        Assert.Single(lines, l => l.EndsWith(" trades completed</color>", StringComparison.Ordinal));
        int made = lines.Count(l => l.EndsWith(" team trade", StringComparison.Ordinal));
        // Each completed trade logs one line and leaves one news entry, so equal counts show that
        // the second press did not wipe the list.
        Assert.Equal(made, rig.League.recentTrades.Count);
        Assert.False(rig.Home.IsSequenceRunning(nameof(Home.TradesSequence)));

        // Once it is over, T starts the next round.
        using (TestLog.AddSink((_, line) => lines.Add(line)))
        {
            PressT(rig);
            rig.Frames(120);
        }
        // The list still holds the first round's lines, so two summaries mean exactly one new
        // round.
        Assert.Equal(2, lines.Count(l => l.EndsWith(" trades completed</color>", StringComparison.Ordinal)));
    }

    [Fact]
    public void After_the_deadline_T_makes_no_attempt_and_reports_no_trades()
    {
        using var rig = new HomeRig(l => l.Week = l.tradeDeadline + 1);
        // Old news shows that a round clears the list even when the deadline allows it no trades.
        rig.League.recentTrades.Add("old news");
        var menu = OpenTrade(rig);
        Assert.True(menu.cover.ActiveSelf);
        var lines = new List<string>();
        using (TestLog.AddSink((_, line) => lines.Add(line)))
        {
            PressT(rig);
            rig.Frames(10);
        }
        Assert.Contains("<color=white>0 trades completed</color>", lines);
        Assert.DoesNotContain(lines, l => l.EndsWith(" team trade", StringComparison.Ordinal));
        Assert.Empty(rig.League.recentTrades);
    }

    [Fact]
    public void The_end_of_a_round_takes_off_the_trade_screen_what_changed_hands()
    {
        using var rig = new HomeRig(l => l.Week = 2);
        var menu = OpenTrade(rig);
        var partner = menu.CurrentTeam!;
        var asked = partner.players[0];
        Add(menu, left: false, asked);
        // The item is selected as well as added, so its removal must also set the selection back
        // to -1.
        menu.SelectRightTradeItem(0);
        PressT(rig);
        rig.Frames(3);
        // Moves the player behind the menu's back while the round is running. The stale item is
        // still listed right after, and goes when the round ends.
        Assert.True(new Trade(new Offer(partner, [new PlayerToTrade(asked)]), new Offer(menu.teams[7], [])).Execute());
        Assert.Single(menu.rightItems);
        rig.Frames(120);
        Assert.Empty(menu.rightItems);
        Assert.Equal(-1, menu.selectedRightItem);
    }
}
