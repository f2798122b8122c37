/*
 * Exercises the operations that change rosters: filling a minimum roster, signing and re-signing
 * free agents, releasing surplus players and topping up the free agents. A test founds a league
 * from a seed, shapes one team by adding and removing players and by setting the overalls, ages
 * and personalities that decide the outcome, runs the operation and then looks at the roster and
 * the league's lists. AssertPlayable and AssertBookkeeping hold the rules that must survive such
 * operations. Tests about who stays or goes raise the salary cap to 10000, so that money is not
 * what decides.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Resources;
using Huddle.Tests.Fixtures;
using Color = Huddle.Platform.Core.Color;

namespace Huddle.Tests.Model;

/// <summary>
/// The tests use the static state of the game, including the play banks on Team, so they must not
/// overlap with other classes that do the same.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class RosterManagementTests
{
    /// <summary>
    /// The roster can field both sides: a qb, an ol and three of wr and rb make five on offence,
    /// and five of dl and db, with at least one db, make the defence.
    /// </summary>
    private static void AssertPlayable(Team team)
    {
        Assert.True(team.Count("qb") >= 1 && team.Count("ol") >= 1 && team.Count("db") >= 1);
        Assert.True(team.Count("wr") + team.Count("rb") >= 3);
        Assert.True(team.Count("qb") + team.Count("wr") + team.Count("rb") + team.Count("ol") >= 5);
        Assert.True(team.Count("dl") + team.Count("db") >= 5);
    }

    /// <summary>
    /// A player is in one place only: on one roster once, with Team pointing back to it, or among
    /// the free agents with Team null. The free agents also keep at least three of each position.
    /// </summary>
    private static void AssertBookkeeping(League league)
    {
        var rostered = league.teams.SelectMany(t => t.players).ToList();
        Assert.Equal(rostered.Count, rostered.Distinct().Count());
        Assert.Empty(rostered.Intersect(league.freeAgents));
        foreach (var team in league.teams)
            Assert.All(team.players, p => Assert.Same(team, p.Team));
        Assert.All(league.freeAgents, p => Assert.Null(p.Team));
        foreach (string type in (string[])["qb", "wr", "rb", "ol", "dl", "db"])
            Assert.True(league.freeAgents.Count(p => p.Type == type) >= 3);
    }

    private static Team EmptyComputerTeam(League league)
    {
        var team = league.teams[1];
        // Walks a copy, because RemovePlayer changes the list and would break an enumeration of
        // it.
        foreach (var p in team.players.ToList())
            team.RemovePlayer(p);
        return team;
    }

    private static void Add(Team team, string type, int count)
    {
        // NewPlayer only creates the player for the team; AddPlayer is what puts him on the
        // roster.
        for (int i = 0; i < count; i++)
            team.AddPlayer(team.NewPlayer(type));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Computer_rosters_stay_playable_through_every_operation(int seed)
    {
        var league = LeagueFixture.Found(seed);
        foreach (var team in league.teams)
        {
            team.FillMinimumReqs(false);
            AssertPlayable(team);
        }

        foreach (var team in league.teams)
        {
            // Signing can also release players, so the minimum is filled afterwards to close any
            // gap it leaves.
            team.SignFreeAgents();
            team.FillMinimumReqs(false);
            AssertPlayable(team);
            Assert.InRange(team.players.Count, 10, 20);
        }
        AssertBookkeeping(league);

        foreach (var team in league.teams)
        {
            // A pending player stays on the roster until re-signing decides on him. The cap space
            // is recomputed before that decision, and the pending list ends up empty whoever is
            // kept.
            foreach (var p in team.players.Take(3))
                team.pendingPlayers.Add(p);
            team.UpdateCapSpace();
            team.ReSignFreeAgents();
            Assert.Empty(team.pendingPlayers);
            team.SignFreeAgents();
            team.FillMinimumReqs(false);
            AssertPlayable(team);
        }
        AssertBookkeeping(league);
    }

    [Fact]
    public void The_users_team_is_left_alone_unless_its_minimum_roster_is_asked_for()
    {
        var league = LeagueFixture.Found(12);
        var user = LeagueFixture.MakeUserTeam(league, "Huddlers", Color.white, Color.black);
        // Without a qb or an ol the roster is unplayable, so a call that wrongly touched the
        // user's team would have something to do and would show.
        foreach (var p in user.players.Where(p => p.Type is "qb" or "ol").ToList())
            user.RemovePlayer(p);
        user.pendingPlayers.Add(user.players[0]);
        // The snapshots come after the removals and the pending entry, so they hold exactly what
        // the three calls must leave alone.
        var roster = user.players.ToList();
        var freeAgents = league.freeAgents.ToList();

        user.ReSignFreeAgents();
        user.SignFreeAgents();
        user.FillMinimumReqs(false);

        Assert.Equal(roster, user.players);
        Assert.Equal(freeAgents, league.freeAgents);
        Assert.Single(user.pendingPlayers);

        // Passing true lifts the exemption of the user's team for this one operation.
        user.FillMinimumReqs(true);
        AssertPlayable(user);
    }

    [Fact]
    public void An_empty_roster_gets_exactly_a_minimal_offence_and_defence()
    {
        var league = LeagueFixture.Found(13);
        var team = EmptyComputerTeam(league);

        team.FillMinimumReqs(false);

        Assert.Equal((1, 1), (team.Count("qb"), team.Count("ol")));
        // One qb, one ol and three of wr and rb make exactly five; which of the two fills the
        // three places is left open.
        Assert.Equal(3, team.Count("wr") + team.Count("rb"));
        Assert.Equal(5, team.Count("dl") + team.Count("db"));
        Assert.True(team.Count("db") >= 1);
        // Players brought in to meet the minimum get a contract of exactly 2 per year.
        Assert.All(team.players, p => Assert.Equal(2f, p.Contract!.MoneyPerYear()));
    }

    /// <summary>
    /// The first row has six on offence and no receiver, so one wr makes seven. The second goes
    /// from seven to eight. The empty roster gets the minimum of five, with at least one wr among
    /// the three places for wr and rb.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, 2, 3, 2)]
    [InlineData(1, 0, 5, 1, 1, 4)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void A_computer_roster_without_a_receiver_signs_one_and_can_run_the_built_in_plays(int qb, int wr, int rb, int ol, int dl, int db)
    {
        var league = LeagueFixture.Found(16);
        var defaults = Huddle.Tests.Playbook.BankTeam.Make();
        Team.oPlayBank = PlayBankReader.ReadOffense(TextResources.Load(PlayBankReader.OffenseResource), defaults);
        Team.dPlayBank = PlayBankReader.ReadDefense(TextResources.Load(PlayBankReader.DefenseResource), defaults);
        var team = EmptyComputerTeam(league);
        foreach (var (type, count) in (ReadOnlySpan<(string, int)>)[("qb", qb), ("wr", wr), ("rb", rb), ("ol", ol), ("dl", dl), ("db", db)])
            Add(team, type, count);
        // Counted before UpdatePlays, which signs the missing players before it picks plays.
        int offense = qb + wr + rb + ol;

        team.UpdatePlays();

        Assert.True(team.Count("wr") >= 1);
        Assert.Equal(Math.Max(offense + 1, 5), team.Count("qb") + team.Count("wr") + team.Count("rb") + team.Count("ol"));
        AssertPlayable(team);
        Assert.Equal(team.NumOPlays, team.OffensivePlays.Count);
        // The bank's plays hold players who are on no roster, so true asks whether the roster has
        // enough of each position instead of looking for those very players.
        Assert.All(team.OffensivePlays, p => Assert.True(OPlay.IsValid(p, team.players, true)));
    }

    [Fact]
    public void Seven_backs_and_four_offensive_players_get_one_more_offensive_player_only()
    {
        var league = LeagueFixture.Found(14);
        var team = EmptyComputerTeam(league);
        Add(team, "qb", 1);
        Add(team, "ol", 1);
        Add(team, "wr", 1);
        Add(team, "rb", 1);
        Add(team, "db", 7);

        // The offence has four and only two of the three wr and rb it needs, so one signing meets
        // both rules. Seven db already cover the five defenders, so no dl is added: 11 + 1 = 12.
        team.FillMinimumReqs(false);

        Assert.Equal(12, team.players.Count);
        Assert.Equal(3, team.Count("wr") + team.Count("rb"));
        Assert.Equal(0, team.Count("dl"));
    }

    [Fact]
    public void A_better_free_agent_of_another_position_does_not_make_a_weak_player_replaceable()
    {
        var league = LeagueFixture.Found(15);
        league.standardSalaryCap = 10000f;
        var team = league.teams[1];
        team.offensePersonality = new NeutralOffense();
        team.defensePersonality = new NeutralDefense();
        foreach (var p in team.players.Where(p => p.Type == "wr").ToList())
            team.RemovePlayer(p);
        Add(team, "wr", 2);
        var weakest = team.players.Last(p => p.Type == "wr");
        // The only free receivers are rated 40, one below his 41, while other positions offer 99.
        // An age of 36 keeps him clear of the limit on young players, so that rule cannot release
        // him either.
        weakest.Overall = 41f;
        weakest.Age = 36;
        // Overalls set by hand do not reach the team's own figures, so they are recomputed before
        // the operation.
        team.UpdateOverall();
        foreach (var fa in league.freeAgents)
            fa.Overall = fa.Type == "wr" ? 40f : 99f;

        team.SignFreeAgents();

        Assert.Contains(weakest, team.players);
    }

    [Fact]
    public void A_position_more_than_one_over_its_preferred_count_loses_its_weakest_player()
    {
        var league = LeagueFixture.Found(19);
        league.standardSalaryCap = 10000f;
        var team = league.teams[1];
        team.defensePersonality = new ConservativeDefense();
        foreach (var p in team.players.Where(p => p.Type == "db").ToList())
            team.RemovePlayer(p);
        Add(team, "db", 6);
        // Making everybody 36 rules out the young-player limit as the reason for the release.
        foreach (var p in team.players)
            p.Age = 36;
        var weakest = team.players.Last(p => p.Type == "db");
        weakest.Overall = 1f;
        team.UpdateOverall();

        team.SignFreeAgents();

        Assert.DoesNotContain(weakest, team.players);
        Assert.Contains(weakest, league.freeAgents);
    }

    [Fact]
    public void The_young_player_cap_releases_the_weakest_young_player_and_keeps_veterans()
    {
        var league = LeagueFixture.Found(16);
        var team = league.teams[1];
        team.offensePersonality = new NeutralOffense();
        foreach (var p in team.players.Where(p => p.Type == "wr").ToList())
            team.RemovePlayer(p);
        Add(team, "wr", 5);
        foreach (var p in team.players)
            p.Age = 36;
        var wrs = team.players.Where(p => p.Type == "wr").ToList();
        for (int i = 0; i < wrs.Count; i++)
        {
            // The overalls run 80, 75, 70, 65, 60. The last receiver is the weakest of all but 36
            // years old, so the 65 rated man of 25 has to go.
            wrs[i].Overall = 80f - i * 5f;
            wrs[i].Age = i == 4 ? 36 : 25;
        }
        team.UpdateOverall();

        team.CutUnneededPlayers();

        Assert.Contains(wrs[4], team.players);
        Assert.DoesNotContain(wrs[3], team.players);
        Assert.Contains(wrs[3], league.freeAgents);
        // Only one player is released: the remaining three young receivers are within the limit.
        Assert.Equal(4, team.Count("wr"));
    }

    [Fact]
    public void Re_signing_never_keeps_a_retired_player_nor_a_position_the_offence_does_not_want()
    {
        var league = LeagueFixture.Found(17);
        league.standardSalaryCap = 10000f;
        var team = league.teams[1];
        team.offensePersonality = new AggressiveOffense();
        Add(team, "rb", 1);
        var rb = team.players.First(p => p.Type == "rb");
        var retired = team.players.First(p => p.Type == "dl");
        // With 99 for both, a weak rating cannot be why they are let go; only the unwanted
        // position and the retirement can.
        rb.Overall = 99f;
        retired.Overall = 99f;
        retired.Retired = true;
        team.pendingPlayers.AddRange([rb, retired]);
        team.UpdateCapSpace();

        team.ReSignFreeAgents();
        // The second call must find nothing left to do. If the retired player were handled again,
        // he would be in the retired list twice.
        team.ReSignFreeAgents();

        Assert.DoesNotContain(rb, team.players);
        Assert.Contains(rb, league.freeAgents);
        Assert.DoesNotContain(retired, team.players);
        Assert.Single(league.retiredPlayers, p => p == retired);
    }

    [Fact]
    public void Free_agent_positions_are_topped_up_to_three_with_weak_veterans()
    {
        var league = LeagueFixture.Found(18);
        // This takes the quarterbacks out of the free agents only, so the count of active players
        // below still includes them.
        league.freeAgents.RemoveAll(p => p.Type == "qb");
        int active = league.activePlayers.Count;

        league.FillMinimumFAPositions();

        Assert.Equal(3, league.freeAgents.Count(p => p.Type == "qb"));
        Assert.Equal(3, league.freeAgents.Count(p => p.Type == "dl"));
        // Six positions at three each make 18. Eight players are new: three quarterbacks and five
        // at other positions, each also entered among the active players.
        Assert.Equal(18, league.freeAgents.Count);
        Assert.Equal(active + 8, league.activePlayers.Count);
    }
}
