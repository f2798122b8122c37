/*
 * Checks how a team rates its roster, works out its cap space, takes on and releases players,
 * holds picks and fixtures, and how the comparers order things. The tests build bare teams in an
 * otherwise empty league, fill their lists or call their methods, and read the outcome from public
 * members. Rosters filled by hand need UpdateOverall or UpdateCapSpace before those figures are
 * read, whereas AddPlayer brings both up to date itself. Two numbers recur in the expectations: a
 * rating is the sum of the counted players divided by ten, and the middle cap is 135.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using Fixture = Huddle.Game.Model.Game;

namespace Huddle.Tests.Model;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with one another, which matters here
/// because some of them hook a sink into the static TestLog and would otherwise pick up lines
/// logged by a neighbour in the collection.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class TeamTests
{
    /// <summary>
    /// Puts the players straight into the list and so skips AddPlayer: their Team link is not set
    /// here, no roster check runs, and the order given is the order stored. Tests that depend on
    /// sorting rely on that raw order.
    /// </summary>
    private static Team TeamOf(params IPlayer[] roster)
    {
        var team = TestLeague.BareTeam(TestLeague.Empty());
        team.players.AddRange(roster);
        return team;
    }

    /// <summary>
    /// The divisor stays ten however few players there are, so a lone quarterback of 70 gives 70 /
    /// 10 = 7 rather than his own rating. The first half pins that an empty roster gives 0 instead
    /// of failing.
    /// </summary>
    [Fact]
    public void An_empty_roster_rates_0_and_a_lone_quarterback_a_tenth_of_his_overall()
    {
        var team = TeamOf();
        team.UpdateOverall();
        Assert.Equal(0f, team.Overall);
        team.players.Add(TestLeague.Rated("qb", 70));
        team.UpdateOverall();
        Assert.Equal(7f, team.Overall, 4);
    }

    /// <summary>
    /// "First" means first by rating, not by list order: 60 stands at the front, yet 99 is the one
    /// counted, and 60 and 90 add nothing. Lineman 80 takes the line place and 70 falls through to
    /// the three open offense places, giving 249 / 10 = 24.9.
    /// </summary>
    [Fact]
    public void Only_the_first_quarterback_counts_and_a_second_lineman_joins_the_group_of_three()
    {
        var team = TeamOf(TestLeague.Rated("qb", 60), TestLeague.Rated("qb", 99), TestLeague.Rated("qb", 90),
            TestLeague.Rated("ol", 80), TestLeague.Rated("ol", 70));
        team.UpdateOverall();
        Assert.Equal((99 + 80 + 70) / 10f, team.Overall, 4);
    }

    /// <summary>
    /// Ten defenders and five offensive players are more than the rating uses, so the surplus must
    /// drop out. Defense gives 445 from its five best, the open places 234 and the lineman 50, in
    /// total 729 / 10 = 72.9. The receiver with 76 is left out although he outrates the lineman,
    /// because the line place is reserved.
    /// </summary>
    [Fact]
    public void Offense_counts_one_qb_one_ol_and_three_more_while_defense_counts_its_five_best()
    {
        var team = TeamOf(
            TestLeague.Rated("db", 91), TestLeague.Rated("dl", 90), TestLeague.Rated("db", 89), TestLeague.Rated("db", 88),
            TestLeague.Rated("dl", 87), TestLeague.Rated("db", 86), TestLeague.Rated("dl", 85), TestLeague.Rated("db", 84),
            TestLeague.Rated("dl", 83), TestLeague.Rated("db", 82),
            TestLeague.Rated("wr", 79), TestLeague.Rated("wr", 78), TestLeague.Rated("rb", 77), TestLeague.Rated("wr", 76),
            TestLeague.Rated("ol", 50));
        team.UpdateOverall();
        float expected = (91 + 90 + 89 + 88 + 87) + (79 + 78 + 77) + 50;
        Assert.Equal(expected / 10f, team.Overall, 3);
        Assert.Equal(91f, team.players[0].Overall);
    }

    /// <summary>
    /// The user's cap moves from 135 by +30 on easy and -20 on hard, and a null difficulty counts
    /// as medium. The last row shows that a computer team keeps 135 even on hard.
    /// </summary>
    [Theory]
    [InlineData("easy", false, 165f)]
    [InlineData("medium", false, 135f)]
    [InlineData("hard", false, 115f)]
    [InlineData(null, false, 135f)]
    [InlineData("hard", true, 135f)]
    public void Cap_space_is_the_league_cap_shifted_for_the_user_by_difficulty(string? difficulty, bool computer, float cap)
    {
        var league = TestLeague.Empty();
        league.difficulty = difficulty;
        var team = TestLeague.BareTeam(league, computer: computer);
        team.UpdateCapSpace();
        Assert.Equal(cap, team.CapSpace);
    }

    /// <summary>
    /// Only the 10 of the paid player is charged, so 135 - 10 = 125. The pending player stands in
    /// both players and pendingPlayers, which is why the sum has to skip him explicitly instead of
    /// relying on his absence from the roster.
    /// </summary>
    [Fact]
    public void Pending_and_retired_players_do_not_count_against_the_cap()
    {
        var paid = TestLeague.Rated("wr", 60, money: 10);
        var pending = TestLeague.Rated("wr", 60, money: 20);
        var retired = TestLeague.Rated("wr", 60, money: 30);
        retired.Retired = true;
        var team = TeamOf(paid, pending, retired);
        team.pendingPlayers.Add(pending);
        team.UpdateCapSpace();
        Assert.Equal(125f, team.CapSpace);
    }

    /// <summary>
    /// The player is put in activePlayers beforehand, so a second entry would show up as a count of
    /// two. Adding him charges his 5 (135 - 5 = 130) and rates the team 70 / 10 = 7 with no
    /// separate update call. Removal gives the 5 back and clears his link but leaves him in
    /// activePlayers, since leaving a team does not end his time in the league.
    /// </summary>
    [Fact]
    public void AddPlayer_links_the_player_and_enters_him_in_the_active_players_once()
    {
        var team = TeamOf();
        var p = TestLeague.Rated("rb", 70, money: 5);
        team.League.activePlayers.Add(p);
        team.AddPlayer(p);
        Assert.Same(team, p.Team);
        Assert.Single(team.League.activePlayers);
        Assert.Equal(130f, team.CapSpace);
        Assert.Equal(7f, team.Overall, 4);

        team.RemovePlayer(p);
        Assert.Null(p.Team);
        Assert.Empty(team.players);
        Assert.Single(team.League.activePlayers);
        Assert.Equal(135f, team.CapSpace);
    }

    /// <summary>
    /// Refusals change no roster and throw nothing; they only write a log line. Three calls are
    /// refused in turn: adding a player who belongs to First, removing him from Second, and adding
    /// him to First again, which must not list him twice.
    /// </summary>
    [Fact]
    public void A_player_on_one_roster_is_refused_by_another_and_cannot_be_removed_by_a_team_that_lacks_him()
    {
        var league = TestLeague.Empty();
        var first = TestLeague.BareTeam(league, "First");
        var second = TestLeague.BareTeam(league, "Second");
        var p = TestLeague.Rated("db", 70);
        first.AddPlayer(p);
        var lines = new List<string>();
        // The sink lives only for this block, so the lines counted below come from the three
        // refused calls and not from the valid AddPlayer before it.
        using (TestLog.AddSink((_, line) => lines.Add(line)))
        {
            second.AddPlayer(p);
            second.RemovePlayer(p);
            first.AddPlayer(p);
        }
        Assert.Same(first, p.Team);
        Assert.Single(first.players);
        Assert.Empty(second.players);
        Assert.Equal(3, lines.Count);
        Assert.Contains("roster of First", lines[0]);
        Assert.Contains("not on the roster of Second", lines[1]);
    }

    /// <summary>
    /// The Team link alone is not what guards against a double listing. With the link set to null,
    /// the refusal still names First, so the rosters in league.teams have to be searched as well;
    /// that is why both teams are entered there first.
    /// </summary>
    [Fact]
    public void A_player_standing_on_a_roster_of_the_league_is_refused_even_with_his_team_link_lost()
    {
        var league = TestLeague.Empty();
        var first = TestLeague.BareTeam(league, "First");
        var second = TestLeague.BareTeam(league, "Second");
        league.teams.AddRange([first, second]);
        var p = TestLeague.Rated("db", 70);
        first.AddPlayer(p);
        p.Team = null;
        var lines = new List<string>();
        using (TestLog.AddSink((_, line) => lines.Add(line)))
            second.AddPlayer(p);

        Assert.Empty(second.players);
        Assert.Same(p, Assert.Single(first.players));
        Assert.Contains("roster of First", Assert.Single(lines));
    }

    /// <summary>
    /// The index counts down the depth order of one position, best first: receiver 75 is at 0
    /// although he was added last, and 60 is at 1. An index past the last player, or a position
    /// nobody plays, gives null rather than an exception. No update is called before the getters,
    /// yet the quarterback of 80 ends at the front of players, so reading the depth also leaves the
    /// roster sorted.
    /// </summary>
    [Fact]
    public void Depth_getters_count_within_the_position_and_give_none_past_the_end()
    {
        var team = TeamOf(TestLeague.Rated("wr", 60), TestLeague.Rated("qb", 80), TestLeague.Rated("wr", 75));
        Assert.Equal(75f, team.GetWideReceiver(0)!.Overall);
        Assert.Equal(60f, team.GetReceiver(1)!.Overall);
        Assert.Null(team.GetWideReceiver(2));
        Assert.Null(team.GetDLineman(0));
        Assert.Equal(80f, team.players[0].Overall);
    }

    /// <summary>
    /// Five picks from another team go in first, so a reset that merely appended would leave eight.
    /// What remains is one pick each for rounds 1, 2 and 3, marked with the name this bare team
    /// carries.
    /// </summary>
    [Fact]
    public void ResetDraftPicks_leaves_exactly_the_team_own_three_picks()
    {
        var team = TeamOf();
        for (int i = 0; i < 5; i++)
            team.draftPicks.Add(new DraftPick(1, "Other"));
        team.ResetDraftPicks();
        Assert.Equal([1, 2, 3], team.draftPicks.Select(d => d.Round).ToList());
        Assert.All(team.draftPicks, d => Assert.Equal("Bare", d.OriginalTeam));
    }

    /// <summary>
    /// Three players tie on 70 and must keep their order a, b, d behind the 90, whatever their
    /// positions. List.Sort gives no such promise for ties, so swapping it in could reorder equal
    /// players. The second list rises from 0 to 29 and has to come out as 29 down to 0.
    /// </summary>
    [Fact]
    public void SortPositionLists_is_stable_and_sorts_a_reversed_list_fully()
    {
        var a = TestLeague.Rated("wr", 70);
        var b = TestLeague.Rated("ol", 70);
        var c = TestLeague.Rated("qb", 90);
        var d = TestLeague.Rated("db", 70);
        var list = new List<IPlayer> { a, b, c, d };
        TeamOf().SortPositionLists(list);
        Assert.Equal([c, a, b, d], list);

        var reversed = Enumerable.Range(0, 30).Select(i => TestLeague.Rated("rb", i)).ToList();
        TeamOf().SortPositionLists(reversed);
        Assert.Equal(Enumerable.Range(0, 30).Select(i => 29f - i), reversed.Select(p => p.Overall));
    }

    /// <summary>
    /// The team appears once in each place of a fixture, second in week 1 and first in week 2, and
    /// both must be found. Each week also holds an entry to skip: an empty fixture in week 1, and
    /// one between two other teams in week 2.
    /// </summary>
    [Fact]
    public void Schedule_holds_the_team_fixtures_in_week_order_and_never_a_bye()
    {
        var league = TestLeague.Empty();
        var us = TestLeague.BareTeam(league, "Us");
        var them = TestLeague.BareTeam(league, "Them");
        var other = TestLeague.BareTeam(league, "Other");
        var week1 = new Fixture(them, us);
        var week2 = new Fixture(us, other);
        league.schedule.Add([new Fixture(), week1]);
        league.schedule.Add([new Fixture(them, other), week2]);
        us.SetSchedule();
        Assert.Equal([week1, week2], us.Schedule);
    }

    /// <summary>
    /// A negative result puts the first argument ahead, so higher numbers come first, and equal
    /// ratings give 0 even across positions. NaN needs a fixed place at the end because ordinary
    /// comparisons with it are false both ways, which would leave a sort without a consistent
    /// order.
    /// </summary>
    [Fact]
    public void Comparers_rank_highest_first_and_a_missing_number_last()
    {
        var floats = new List<float> { 1f, float.NaN, 3f, 2f };
        floats.Sort(new LargestToSmallestFloat());
        Assert.Equal(3f, floats[0]);
        Assert.True(float.IsNaN(floats[3]));

        var low = TestLeague.Rated("wr", 50);
        var high = TestLeague.Rated("wr", 80);
        Assert.True(new OverallComp().Compare(high, low) < 0);
        Assert.Equal(0, new OverallComp().Compare(low, TestLeague.Rated("qb", 50)));
        Assert.True(new ValueComp().Compare(new(low, 2f), new(high, 1f)) < 0);
        var team = TeamOf();
        Assert.True(new TeamValueComp().Compare(new(team, 1f), new(team, 2f)) > 0);

        // Position outranks the number here: a receiver with hands of 10 still comes before a
        // lineman with 99.
        var hands = new Team.HandsComp();
        var ol = TestLeague.Rated("ol", 90);
        ol.Hands = 99;
        low.Hands = 10;
        Assert.True(hands.Compare(low, ol) < 0);
    }
}
