/*
 * Checks how a league's state becomes a draft order: which team owns each slot of a round, and
 * which team holds each pick after trades. Leagues are built bare, with named teams and fresh
 * picks, then altered through standings, playoff order or moved picks before DraftOrder.Of is
 * called. Results are read as team indexes, so teams that share a name can still be told apart.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Drafting;

public class DraftOrderTests
{
    /// <summary>
    /// Without names it makes sixteen teams, "Team 0" to "Team 15". The computer flag is read
    /// before the team is added, so only the first team, at index 0, belongs to the user.
    /// </summary>
    private static League LeagueOf(int year, params string[] names)
    {
        var league = TestLeague.Empty(year);
        if (names.Length == 0)
            names = Enumerable.Range(0, 16).Select(i => "Team " + i).ToArray();
        foreach (var name in names)
        {
            var team = TestLeague.BareTeam(league, name, computer: league.teams.Count > 0);
            team.ResetDraftPicks();
            league.teams.Add(team);
        }
        return league;
    }

    /// <summary>
    /// Lists, for each pick in draft order, the league index of the team that now holds it.
    /// </summary>
    private static int[] HolderSequence(League league)
    {
        var order = DraftOrder.Of(league);
        return Enumerable.Range(0, order.Picks.Count).Select(order.HolderOf).ToArray();
    }

    [Fact]
    public void The_first_draft_of_a_new_league_goes_in_league_order_with_the_user_on_picks_1_17_and_33()
    {
        var league = LeagueOf(1);
        var holders = HolderSequence(league);

        Assert.Equal(48, holders.Length);
        Assert.Equal(Enumerable.Range(0, 16).Concat(Enumerable.Range(0, 16)).Concat(Enumerable.Range(0, 16)), holders);
        // The positions count from zero, so 0, 16 and 32 are picks 1, 17 and 33.
        Assert.Equal([0, 16, 32], holders.Select((h, i) => (h, i)).Where(x => x.h == 0).Select(x => x.i));
    }

    [Fact]
    public void A_later_draft_goes_worst_first_then_in_the_playoff_order()
    {
        var league = LeagueOf(2);
        // Final standings best first: team 15 won, team 0 came last.
        league.finalStandingsStrings = Enumerable.Range(0, 16).Reverse().Select(i => "Team " + i).ToList();
        league.playoffDraftOrder = ["Team 9", "Team 8", "Team 11", "Team 10", "Team 13", "Team 12", "Team 14", "Team 15"];

        var order = DraftOrder.Of(league);

        // The first eight slots come from the bottom of the standings, worst first; the last eight
        // follow playoffDraftOrder, so slot 8 goes to team 9 and slot 9 to team 8.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 9, 8, 11, 10, 13, 12, 14, 15], order.Slots);
        Assert.Equal(order.Slots.Concat(order.Slots).Concat(order.Slots), HolderSequence(league));
    }

    [Fact]
    public void A_traded_pick_keeps_its_slot_and_its_holder_picks_twice_in_the_round()
    {
        var league = LeagueOf(1);
        var pick = league.teams[5].draftPicks.Single(p => p.Round == 2);
        league.teams[5].draftPicks.Remove(pick);
        league.teams[9].draftPicks.Add(pick);

        var order = DraftOrder.Of(league);

        // Round 2 starts at index 16, so team 5's pick stays at index 21 although team 9 now holds
        // it. Team 9 also keeps its own pick at index 25.
        Assert.Same(pick, order.Picks[16 + 5]);
        Assert.Equal(9, order.HolderOf(16 + 5));
        Assert.Equal(2, Enumerable.Range(16, 16).Count(i => order.HolderOf(i) == 9));
        Assert.Equal("Team 5", order.Picks[16 + 5].OriginalTeam);
    }

    [Fact]
    public void Two_teams_of_one_name_take_a_slot_each_in_the_standings_the_playoffs_and_every_round()
    {
        var names = Enumerable.Range(0, 16).Select(i => "Team " + i).ToArray();
        // Each shared name now falls once in either half of the league: "Team 3" at 3 and 12,
        // "Team 13" at 4 and 13. A lookup that took the first match by name would give one team
        // two slots and the other none.
        names[12] = "Team 3";
        names[4] = "Team 13";
        var league = LeagueOf(2, names);
        league.finalStandingsStrings = names.Reverse().ToList();
        league.playoffDraftOrder = names.Skip(8).ToList();
        // The second "Team 3" (index 12) trades its round-1 pick to team 0.
        var pick = league.teams[12].draftPicks.Single(p => p.Round == 1);
        league.teams[12].draftPicks.Remove(pick);
        league.teams[0].draftPicks.Add(pick);

        var order = DraftOrder.Of(league);

        // Sorted, the slots must be exactly 0 to 15, so no team is missing or repeated.
        Assert.Equal(Enumerable.Range(0, 16), order.Slots.Order());
        for (int round = 0; round < 3; round++)
        {
            var slotsTaken = Enumerable.Range(round * 16, 16).Select(i => order.Picks[i]).ToList();
            Assert.All(slotsTaken, p => Assert.Equal(round + 1, p.Round));
        }
        // Team 0 holds two round-1 picks; the other "Team 3" keeps its own in its own slot.
        Assert.Equal(2, Enumerable.Range(0, 16).Count(i => order.HolderOf(i) == 0));
        // The traded pick sits in the slot of team 12, its first owner, even though team 0 holds
        // it.
        Assert.Equal(Array.IndexOf(order.Slots, 12), order.Picks.Take(16).ToList().IndexOf(pick));
        Assert.Equal(Array.IndexOf(order.Slots, 3), Enumerable.Range(0, 16).First(i => order.HolderOf(i) == 3));
    }

    [Fact]
    public void A_league_with_another_count_of_picks_drafts_them_all_and_logs_the_count()
    {
        var league = LeagueOf(1);
        league.teams[7].draftPicks.Clear();
        var lines = new List<string>();
        DraftOrder order;
        // The sink listens only inside the using block, so the order has to be built there for its
        // log line to be caught.
        using (TestLog.AddSink((_, line) => lines.Add(line)))
            order = DraftOrder.Of(league);

        // Sixteen teams with three picks each make 48; clearing one team's three leaves 45.
        Assert.Equal(45, order.Picks.Count);
        Assert.DoesNotContain(7, Enumerable.Range(0, 45).Select(order.HolderOf));
        Assert.Contains(lines, l => l.Contains("45 picks"));
    }
}
