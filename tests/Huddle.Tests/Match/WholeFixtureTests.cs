using Huddle.Game.Match;
using Huddle.Scripted;
using Huddle.Tests.Fixtures;
using Xunit.Abstractions;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class WholeFixtureTests(ITestOutputHelper output)
{
    // HUDDLE_SOAK_FIXTURES asks for a longer run; the benchmarks' "fixturesoak" mode plays a hundred.
    private static readonly int Fixtures =
        int.TryParse(Environment.GetEnvironmentVariable("HUDDLE_SOAK_FIXTURES"), out int n) && n > 0 ? n : 3;

    [Fact]
    public void A_computer_fixture_plays_from_the_coin_toss_to_final()
    {
        GameStatics.Reset(1);
        var run = new FixtureRun(1);
        Assert.True(run.Play(), Describe(run));
        Assert.Equal("FINAL", run.Manager.clockText.Content);
        Assert.Equal("", run.Manager.downText.Content);
        Assert.True(run.Game.HasBeenPlayed);
        Assert.NotEqual(run.Game.HomeScore, run.Game.AwayScore);
        Assert.Equal((run.Manager.homeScore, run.Manager.awayScore), (run.Game.HomeScore, run.Game.AwayScore));
        Assert.Equal(1, run.Game.Home!.Stats.StatsSeason["Wins"] + run.Game.Home.Stats.StatsSeason["Losses"]);
        output.WriteLine(Describe(run));
    }

    [Fact]
    public void Seeded_fixtures_on_every_difficulty_all_reach_their_end_in_bounded_time()
    {
        string[] difficulties = ["easy", "medium", "hard"];
        for (int i = 0; i < Fixtures; i++)
        {
            GameStatics.Reset(100 + i);
            var run = new FixtureRun(100 + i, difficulties[i % 3], fixture: i);
            Assert.True(run.Play(), Describe(run));
            output.WriteLine(Describe(run));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offence_with_no_receiver_and_no_playbook_still_snaps_and_the_fixture_ends(bool noBank)
    {
        GameStatics.Reset(104);
        var run = new FixtureRun(104, fixture: 4);
        // A roster of one qb, three rb and two ol, stripped of its plays before the first snap.
        var team = run.Game.Home!;
        foreach (var p in team.players.FindAll(p => p.Type == "wr"))
            team.RemovePlayer(p);
        team.OffensivePlays.Clear();
        team.DefensivePlays.Clear();
        if (noBank)
            (Huddle.Game.Model.Team.oPlayBank, Huddle.Game.Model.Team.dPlayBank) = (new(), new());

        Assert.True(run.Play(), Describe(run));
        Assert.True(run.Game.HasBeenPlayed);
        output.WriteLine(Describe(run));
    }

    [Fact]
    public void A_defence_with_no_lineman_lines_up_short_on_bank_plays_and_the_fixture_still_ends()
    {
        GameStatics.Reset(105);
        var run = new FixtureRun(105, fixture: 5);
        // The roster minimum asks for five defenders with a db, not for a dl: every lineman
        // makes way for a db, and the playbook is refreshed as the computer refreshes it.
        var team = run.Game.Away!;
        foreach (var p in team.players.FindAll(p => p.Type == "dl"))
        {
            team.RemovePlayer(p);
            team.AddPlayer(team.NewPlayer("db"));
        }
        team.FillMinimumReqs(false);
        team.UpdatePlays();
        Assert.DoesNotContain(team.players, p => p.Type == "dl");
        // Every bank play has a lineman: none is kept, and the field draws from the bank.
        Assert.Empty(team.DefensivePlays);

        int fewest = int.MaxValue, most = 0;
        var gm = run.Manager;
        while (!gm.gameOver && run.Seconds < FixtureRun.Limit)
        {
            run.Engine.Step(FixtureRun.Frame);
            if (gm.playInProgress && !gm.fieldGoalInProgress && ReferenceEquals(gm.dTeam, team))
            {
                int n = gm.defense.Children.Count(d => TokenNames.IsDefense(d.Name));
                (fewest, most) = (Math.Min(fewest, n), Math.Max(most, n));
            }
        }

        Assert.True(gm.gameOver, Describe(run));
        Assert.True(run.Game.HasBeenPlayed);
        // The lineman's slots stay empty; the db slots are manned.
        Assert.InRange(fewest, 1, 4);
        Assert.InRange(most, 1, 4);
        output.WriteLine(Describe(run) + $"; {fewest} to {most} defenders on the field");
    }

    private static string Describe(FixtureRun run)
    {
        var gm = run.Manager;
        return $"{gm.game.HomeName} {gm.homeScore} - {gm.awayScore} {gm.game.AwayName}, quarter {gm.quarter}{(gm.overTime || gm.overTimeNow ? " (overtime)" : "")}, "
            + $"{gm.clock:0.0} s on the clock, over: {gm.gameOver}, {run.Seconds:0} s simulated";
    }
}
