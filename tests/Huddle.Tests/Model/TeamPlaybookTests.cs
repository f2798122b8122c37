/*
 * Tests how teams choose, drop and copy plays from the static banks Team.oPlayBank and
 * Team.dPlayBank. Helpers build small plays with placeholder players and put them into the banks;
 * UpdatePlays then refreshes a computer team's playbook, and GeneratePlaybookForPlayer builds the
 * user's. Computer teams hold the bank's own play objects, so a play's statistics are set on the
 * bank entry, while the user gets copies tied to players of his own roster. A founded league comes
 * first in each test, since its teams supply both the rosters and the template for the
 * placeholders.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Model;

[Collection(GameStaticsCollection.Name)]
public class TeamPlaybookTests
{
    /// <summary>A bank play's players are placeholders of a template team, never on any roster.</summary>
    private static IPlayer Placeholder(Team template, string type) => template.NewPlayer(type);

    /// <summary>
    /// Gives each player one instruction, counts wr and rb as receivers, and makes the play a pass
    /// unless its tag is "run".
    /// </summary>
    private static OPlay Offense(Team template, string tag, params string[] types)
    {
        // The list has to be fixed here: a lazy sequence would create new placeholders each time
        // it is read, and receivers and instructions would belong to different players.
        var players = types.Select(t => Placeholder(template, t)).ToList();
        var instructions = players.Select((_, i) => new OInstructions([new Vector2(0f, 0.1f * i)], "stop", new Vector2(0.1f * i, -0.05f))).ToList();
        var receivers = players.Where(p => p.Type is "wr" or "rb").ToList();
        return new OPlay(players, receivers, instructions, tag == "run" ? "run" : "pass", [tag]);
    }

    private static DPlay Defense(Team template, string tag, params string[] types)
    {
        var players = types.Select(t => Placeholder(template, t)).ToList();
        var instructions = players.Select((_, i) => new DInstructions(new Vector2(0.1f * i, 0.05f))).ToList();
        return new DPlay(players, instructions, [tag]);
    }

    /// <summary>
    /// A play for every minimal roster (a qb, an ol and three of wr and rb; five of dl and db with a db),
    /// under tags that every personality wants, plus plays no roster of twelve can man.
    /// </summary>
    private static void FillBank(League league)
    {
        var template = league.teams[15];
        // Splits the three places for wr and rb in all four ways and adds each split once per tag,
        // which makes eight plays. A team that wants only one of the two tags still finds a match.
        for (int rbs = 0; rbs <= 3; rbs++)
        {
            var skill = Enumerable.Repeat("wr", 3 - rbs).Concat(Enumerable.Repeat("rb", rbs));
            string[] types = ["qb", "ol", .. skill];
            Team.oPlayBank.Add(Offense(template, "short_pass", types));
            Team.oPlayBank.Add(Offense(template, "run", types));
        }
        // Stops at four dl, so at least one db is left, just as the minimum roster demands.
        for (int dls = 0; dls <= 4; dls++)
            Team.dPlayBank.Add(Defense(template, "normal", [.. Enumerable.Repeat("dl", dls), .. Enumerable.Repeat("db", 5 - dls)]));
        Team.oPlayBank.Add(Offense(template, "deep_pass", "qb", "wr", "wr", "wr", "wr"));
        Team.dPlayBank.Add(Defense(template, "blitz", "dl", "dl", "dl", "dl", "dl"));
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void Computer_playbooks_are_full_and_valid_for_their_rosters_after_a_refresh(int seed)
    {
        var league = LeagueFixture.Found(seed);
        FillBank(league);

        foreach (var team in league.teams)
        {
            team.UpdatePlays();

            Assert.Equal(team.NumOPlays, team.OffensivePlays.Count);
            Assert.Equal(team.NumDPlays, team.DefensivePlays.Count);
            Assert.All(team.OffensivePlays, p => Assert.True(OPlay.IsValid(p, team.players, true)));
            Assert.All(team.DefensivePlays, p => Assert.True(DPlay.IsValid(p, team.players, true)));
            // The playbook holds the bank's own objects; validity is therefore checked by
            // position, since their placeholders are on no roster.
            Assert.All(team.OffensivePlays, p => Assert.Contains(p, Team.oPlayBank));
            var tags = team.offensePersonality.PreferredPlayTags();
            Assert.All(team.OffensivePlays, p => Assert.True(OPlay.ContainsAtLeastOneTag(p.Tags, tags)));
        }
    }

    [Fact]
    public void A_bank_without_a_play_the_roster_can_run_adds_nothing_and_says_so()
    {
        var league = LeagueFixture.Found(24);
        var template = league.teams[15];
        var team = league.teams[1];
        Team.oPlayBank.Add(Offense(template, "run", "qb", "rb", "rb", "rb", "rb"));
        Team.oPlayBank.Add(Offense(template, "deep_pass", "qb", "wr", "wr", "wr", "wr"));
        Team.dPlayBank.Add(Defense(template, "normal", "dl", "dl", "dl", "dl", "dl"));
        // Even after the minimum is filled there are only three wr and rb together and at least
        // one db among five defenders, so four rb, four wr or five dl stay out of reach.
        team.players.RemoveAll(p => p.Type is "rb" or "wr" or "dl");
        var lines = new List<string>();
        // Collects log lines until the test ends, when the using declaration takes the sink away
        // again.
        using var sink = TestLog.AddSink((_, line) => lines.Add(line));

        team.UpdatePlays();
        var user = LeagueFixture.MakeUserTeam(league, "Huddlers", Color.white, Color.black);
        user.players.RemoveAll(p => p.Type is "rb" or "wr" or "dl");
        user.GeneratePlaybookForPlayer(3);

        Assert.Empty(team.OffensivePlays);
        Assert.Empty(team.DefensivePlays);
        Assert.Empty(user.OffensivePlays);
        Assert.Empty(user.DefensivePlays);
        // The search has to give up and log this text rather than go on looking; the exact wording
        // is part of the check.
        Assert.Contains("ERROR: COULD NOT FIND A PLAY", lines);
    }

    [Fact]
    public void The_users_team_or_an_empty_bank_changes_nothing()
    {
        var league = LeagueFixture.Found(25);
        var template = league.teams[15];
        Team.oPlayBank.Add(Offense(template, "run", "qb", "ol", "wr", "wr", "rb"));
        var computer = league.teams[1];
        computer.players.RemoveAll(p => p.Type == "qb");
        var roster = computer.players.ToList();

        // The defensive bank is still empty, so the update stops before it touches anything: even
        // the missing quarterback is not replaced.
        computer.UpdatePlays();
        Assert.Equal(roster, computer.players);
        Assert.Empty(computer.OffensivePlays);

        // With both banks filled, the only thing that holds the update back now is that the team
        // is the user's.
        Team.dPlayBank.Add(Defense(template, "normal", "dl", "dl", "db", "db", "db"));
        var user = LeagueFixture.MakeUserTeam(league, "Huddlers", Color.white, Color.black);
        user.UpdatePlays();
        Assert.Empty(user.OffensivePlays);
        Assert.Empty(user.DefensivePlays);
    }

    /// <summary>
    /// On offence 44 / 4 = 11 stays, but exactly 40 / 4 = 10 goes. On defence 41 / 2 = 20.5 goes
    /// and exactly 20 stays. A play that was never run stays, without an average being formed.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 44f, true)]
    [InlineData(true, 4, 40f, false)]
    [InlineData(true, 0, 0f, true)]
    [InlineData(false, 2, 41f, false)]
    [InlineData(false, 2, 40f, true)]
    public void A_run_play_stays_while_it_gains_ten_yards_or_allows_at_most_twenty(bool offense, int runs, float yards, bool kept)
    {
        var league = LeagueFixture.Found(26);
        FillBank(league);
        var team = league.teams[1];
        team.offensePersonality = new NeutralOffense();
        // Filling the roster first ensures that the bank has a play these players can man.
        team.FillMinimumReqs(false);
        // No refill, so the bank cannot hand the same play back.
        team.NumOPlays = 0;
        team.NumDPlays = 0;
        if (offense)
        {
            var play = Team.oPlayBank.First(p => OPlay.IsValid(p, team.players, true));
            (play.timesRun, play.totalYards) = (runs, yards);
            team.OffensivePlays.Add(play);
            team.UpdatePlays();
            Assert.Equal(kept, team.OffensivePlays.Contains(play));
        }
        else
        {
            var play = Team.dPlayBank.First(p => DPlay.IsValid(p, team.players, true));
            (play.timesRun, play.totalYards) = (runs, yards);
            team.DefensivePlays.Add(play);
            team.UpdatePlays();
            Assert.Equal(kept, team.DefensivePlays.Contains(play));
        }
    }

    [Fact]
    public void A_new_offence_drops_even_a_successful_play_without_its_tags()
    {
        var league = LeagueFixture.Found(29);
        FillBank(league);
        var team = league.teams[1];
        team.FillMinimumReqs(false);
        var play = Team.oPlayBank.First(p => p.Tags[0] == "short_pass" && OPlay.IsValid(p, team.players, true));
        // 90 / 3 = 30 yards a run is well above ten, so its results cannot be the reason why the
        // play is dropped.
        play.timesRun = 3;
        play.totalYards = 90f;
        team.OffensivePlays.Add(play);
        // The personality changes after the play is in the book; of the tags in this bank the
        // conservative offence takes only "run".
        team.offensePersonality = new ConservativeOffense();

        team.UpdatePlays();

        Assert.DoesNotContain(play, team.OffensivePlays);
        Assert.All(team.OffensivePlays, p => Assert.Equal("run", p.Tags[0]));
    }

    [Fact]
    public void The_users_first_playbook_copies_bank_plays_onto_the_users_own_best_players()
    {
        var league = LeagueFixture.Found(28);
        FillBank(league);
        var user = LeagueFixture.MakeUserTeam(league, "Huddlers", Color.white, Color.black);

        user.GeneratePlaybookForPlayer(3);

        Assert.Equal(3, user.OffensivePlays.Count);
        Assert.Equal(3, user.DefensivePlays.Count);
        foreach (var play in user.OffensivePlays)
        {
            // The user's plays are new objects, so changing one leaves the bank as it is.
            Assert.DoesNotContain(play, Team.oPlayBank);
            // Passing false checks against the real players on the roster, which only works
            // because the placeholders were replaced.
            Assert.True(OPlay.IsValid(play, user.players, false));
            Assert.All(play.ElligibleReceivers, p => Assert.Contains(p, user.players));
            Assert.Same(user.GetQuarterback(0), play.Instructions.Keys.First(p => p.Type == "qb"));
            // The map by ID has to list the same players in the same order as the map by player.
            Assert.Equal(play.Instructions.Keys.Select(p => p.ID), play.InstructionsIDs.Keys);
        }
        Assert.All(user.DefensivePlays, p => Assert.True(DPlay.IsValid(p, user.players, false)));
    }
}
