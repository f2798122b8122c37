/*
 * Tests how the static play banks of Team learn from the user's season and are cut back to 40
 * plays. Each test gives the user's team plays with known run counts and average yards, then calls
 * PlayOffs, whose last step, EndFinals, does the learning and trimming. A lost final teaches the
 * best play of each side, a won one also the proven plays. The copies are added at the end of the
 * bank and noted in the league's added lists, so position in the bank means age.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class PlayBankLearningTests
{
    private readonly League league;
    private readonly Team user;

    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets a fresh league with team 5 as
    /// the user's. Tests that don't fill the static banks themselves rely on this setup leaving
    /// them empty.
    /// </summary>
    public PlayBankLearningTests()
    {
        league = TestLeague.WithComputerTeams(16, 8);
        user = league.teams[5];
        user.isComputer = false;
    }

    /// <summary>
    /// The counter is static and so goes on across tests, which keeps the placeholder IDs distinct.
    /// </summary>
    private static int nextId = 1;

    private static IPlayer Placeholder(string type)
    {
        var p = TestLeague.Rated(type, 60);
        p.ID = nextId++;
        return p;
    }

    /// <summary>
    /// The total is built from the wanted average: 6 runs at 12 yards are stored as 72, and yards
    /// per run comes back as 12.
    /// </summary>
    private static OPlay OffensivePlay(int runs, float yards, string type = "pass")
    {
        var players = new List<IPlayer> { Placeholder("qb"), Placeholder("wr") };
        var instructions = players.ConvertAll(_ => new OInstructions([], "stop", default));
        return new OPlay(players, [players[1]], instructions, type) { timesRun = runs, totalYards = runs * yards };
    }

    private static DPlay DefensivePlay(int runs, float yards)
    {
        var players = new List<IPlayer> { Placeholder("db") };
        return new DPlay(players, [new DInstructions(default(Vector2))]) { timesRun = runs, totalYards = runs * yards };
    }

    /// <summary>Plays out a bracket in which the user's team (seed 1 by wins) wins or loses the final.</summary>
    private void PlayOffs(bool userWins)
    {
        // The user needs the most wins to be seed 1 and stay the home team up to the final. Wins
        // are assigned, not added, so the method can be called again in the same test.
        foreach (var team in league.teams)
            team.Stats.StatsSeason["Wins"] = ReferenceEquals(team, user) ? 20 : team.ID;
        league.EndRegularSeason();
        // The away score stays 0, so 1 is enough to win. Games 0 to 3 are the quarterfinals, 4 and
        // 5 the semifinals and 6 the final; each stage must be played before its End method
        // creates the next games.
        void HomeWins(int i) => (league.playoffGames[i].HomeScore, league.playoffGames[i].HasBeenPlayed) = (1, true);
        for (int i = 0; i < 4; i++)
            HomeWins(i);
        league.EndQuarterfinals();
        HomeWins(4);
        HomeWins(5);
        league.EndSemifinals();
        Assert.Same(user, league.playoffGames[6].Home);
        league.playoffGames[6].HasBeenPlayed = true;
        // A loss needs no away score: at 0-0 the draw goes to the away team.
        league.playoffGames[6].HomeScore = userWins ? 1 : 0;
        league.EndFinals();
    }

    [Fact]
    public void A_runner_up_teaches_the_bank_its_best_play_of_each_side_with_tags_shared_by_the_copy()
    {
        var best = OffensivePlay(6, 12f);
        var run = OffensivePlay(10, 7f, "run");
        // The average decides, not the total: the 11-yard play has 88 yards in all against 72 for
        // the best one. On defense the lowest average wins.
        user.OffensivePlays = [run, best, OffensivePlay(8, 11f)];
        var stingy = DefensivePlay(7, 3f);
        user.DefensivePlays = [DefensivePlay(9, 15f), stingy];

        PlayOffs(userWins: false);

        var copy = Assert.Single(Team.oPlayBank);
        Assert.NotSame(best, copy);
        // Copy and original hold the same tag list, so a change to the tags of one shows in the
        // other. The run count is not shared and starts at 0 in the copy.
        Assert.Same(best.Tags, copy.Tags);
        Assert.Equal(["short_pass", "deep_pass"], best.Tags);
        Assert.Equal(0, copy.timesRun);
        Assert.Equal([copy], league.addedOPlays);
        var dCopy = Assert.Single(Team.dPlayBank);
        Assert.Same(stingy.Tags, dCopy.Tags);
        Assert.Equal(["normal"], stingy.Tags);
        Assert.Equal([dCopy], league.addedDPlays);
    }

    [Fact]
    public void A_champion_also_teaches_every_play_proven_over_more_than_five_calls()
    {
        // The best play is learned first and proven after it. The play with 5 runs has the same
        // 12-yard average as proven but falls short of the more than five runs needed.
        var best = OffensivePlay(6, 15f);
        var proven = OffensivePlay(6, 12f, "run");
        var unproven = OffensivePlay(5, 12f);
        user.OffensivePlays = [best, unproven, proven];
        // Two of these four are learned: 5 yards as the best and 19 as proven. The 21-yard average
        // is too high, and the last play has been called just 5 times.
        user.DefensivePlays = [DefensivePlay(6, 5f), DefensivePlay(6, 19f), DefensivePlay(6, 21f), DefensivePlay(5, 10f)];

        PlayOffs(userWins: true);

        Assert.Same(user, league.reigningChamp);
        Assert.Equal(2, Team.oPlayBank.Count);
        Assert.Same(proven.Tags, Team.oPlayBank[1].Tags);
        Assert.Equal(["run"], proven.Tags);
        Assert.Equal(2, Team.dPlayBank.Count);
    }

    [Fact]
    public void A_bank_over_size_loses_its_oldest_play_when_no_older_play_has_run_ten_times()
    {
        // One new copy makes 41 plays. None of the older ones has the 10 runs needed to be judged
        // on yards, so the play at the front, the oldest, goes instead.
        Team.oPlayBank = Enumerable.Range(0, 40).Select(_ => OffensivePlay(9, 1f)).ToList();
        var oldest = Team.oPlayBank[0];
        user.OffensivePlays = [OffensivePlay(3, 9f)];
        user.DefensivePlays = [];

        PlayOffs(userWins: false);

        Assert.Equal(40, Team.oPlayBank.Count);
        Assert.DoesNotContain(oldest, Team.oPlayBank);
        Assert.Same(user.OffensivePlays[0].Tags, Team.oPlayBank[^1].Tags);
    }

    [Fact]
    public void Each_trim_pass_drops_the_weakest_older_play_and_keeps_the_new_copies()
    {
        var rng = new Rng(4);
        // 41 older plays and two new copies make 43, so three trim passes are needed. Run counts
        // from 5 to 19 put some plays below the 10 runs at which they can be judged.
        Team.oPlayBank = Enumerable.Range(0, 41).Select(_ => OffensivePlay(rng.Range(5, 20), rng.Range(0f, 20f))).ToList();
        var learnedBefore = Team.oPlayBank[7];
        // This play was learned earlier and is now made the weakest, with 0 yards over 12 runs.
        // Trimming it must also take it out of addedOPlays.
        league.addedOPlays.Add(learnedBefore);
        learnedBefore.timesRun = 12;
        learnedBefore.totalYards = 0f;
        // The list is fixed here, before the playoffs change the bank, but after the play above
        // was made the weakest.
        var expectedGone = Team.oPlayBank.Where(p => p.timesRun >= 10).OrderBy(p => p.YardsPerRun).Take(3).ToList();
        var best = OffensivePlay(6, 25f);
        user.OffensivePlays = [best, OffensivePlay(6, 12f)];
        user.DefensivePlays = [];

        PlayOffs(userWins: true);

        Assert.Equal(40, Team.oPlayBank.Count);
        Assert.All(expectedGone, p => Assert.DoesNotContain(p, Team.oPlayBank));
        Assert.Contains(learnedBefore, expectedGone);
        Assert.DoesNotContain(learnedBefore, league.addedOPlays);
        // The best play's copy is added before the proven one's, which puts it second from the
        // end.
        Assert.Same(best.Tags, Team.oPlayBank[^2].Tags);
        Assert.Equal(2, league.addedOPlays.Count);
    }

    [Fact]
    public void The_trim_keeps_the_last_play_that_serves_a_tag_for_its_roster_shape()
    {
        // 40 older short passes; the weakest is the bank's only run, the next weakest a pass.
        Team.oPlayBank = Enumerable.Range(0, 40).Select(i => OffensivePlay(12, i == 5 ? 1f : i == 9 ? 2f : 6f)).ToList();
        foreach (var p in Team.oPlayBank)
            p.Tags = ["short_pass"];
        var lastRun = Team.oPlayBank[5];
        // By average alone this 1-yard play would be dropped first. It is the only one left for
        // the "run" tag, so the trim passes over it and takes the 2-yard pass.
        lastRun.Tags = ["run"];
        var nextWeakest = Team.oPlayBank[9];
        user.OffensivePlays = [OffensivePlay(6, 25f)];
        user.DefensivePlays = [];

        PlayOffs(userWins: false);

        Assert.Equal(40, Team.oPlayBank.Count);
        Assert.Contains(lastRun, Team.oPlayBank);
        Assert.DoesNotContain(nextWeakest, Team.oPlayBank);
    }

    [Fact]
    public void The_defensive_trim_drops_the_older_play_that_allows_the_most_yards()
    {
        // For a defense a high average is bad, so play 13, with 30 yards against 5 for the rest,
        // is the one to go when the new copy makes 41.
        Team.dPlayBank = Enumerable.Range(0, 40).Select(i => DefensivePlay(10, i == 13 ? 30f : 5f)).ToList();
        var leaky = Team.dPlayBank[13];
        user.OffensivePlays = [];
        user.DefensivePlays = [DefensivePlay(2, 1f)];

        PlayOffs(userWins: false);

        Assert.Equal(40, Team.dPlayBank.Count);
        Assert.DoesNotContain(leaky, Team.dPlayBank);
    }

    [Fact]
    public void A_play_learned_before_is_learned_again_while_it_stays_the_best_but_a_bank_play_is_not()
    {
        var best = OffensivePlay(6, 12f);
        user.OffensivePlays = [best];
        user.DefensivePlays = [];
        PlayOffs(userWins: false);
        PlayOffs(userWins: false);
        // The user's play is compared as an object and not by content: its copy in the bank does
        // not stop it from being learned again.
        Assert.Equal(2, Team.oPlayBank.Count);

        // Now the user's best play is itself in the bank, so no third entry may appear.
        user.OffensivePlays = [Team.oPlayBank[0]];
        Team.oPlayBank[0].timesRun = 1;
        PlayOffs(userWins: false);
        Assert.Equal(2, Team.oPlayBank.Count);
    }
}
