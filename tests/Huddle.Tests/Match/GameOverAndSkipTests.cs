/*
 * Covers the ways a fixture ends: by GameOver after play, or by Skip, which finds a result for the
 * remaining time and ends through the same path. OutcomeRig gives one field whose scores, clock
 * and possession are set by hand, and the last test repeats the skip on the full game screen. A
 * level score leads to overtime, a decided one is written into the game, the team and player
 * records and the form. Many tests call an ending twice or let time run on, since each fixture may
 * be recorded only once.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class GameOverAndSkipTests
{
    [Fact]
    public void A_tie_after_the_fourth_quarter_only_sends_the_fixture_into_overtime()
    {
        var rig = new OutcomeRig();
        rig.Gm.homeScore = rig.Gm.awayScore = 10;
        // A copy, so that an entry added by GameOver would show as a difference.
        var form = rig.Home.lastEightGames.ToList();
        rig.Gm.GameOver();
        Assert.True(rig.Gm.overTime);
        Assert.False(rig.Gm.gameOver);
        Assert.False(rig.Game.HasBeenPlayed);
        // Wins and losses are summed so that a record written for either outcome would be caught.
        Assert.Equal(0, rig.Home.Stats.StatsSeason["Wins"] + rig.Home.Stats.StatsSeason["Losses"]);
        Assert.Equal(form, rig.Home.lastEightGames);
    }

    [Fact]
    public void The_end_of_a_decided_fixture_writes_the_result_the_records_the_points_and_the_form_once()
    {
        var rig = new OutcomeRig();
        // Starting in overtime also shows that a decided score clears the flag.
        rig.Gm.overTime = true;
        rig.Gm.homeScore = 13;
        rig.Gm.awayScore = 10;
        var homePlayer = rig.Home.players[0];
        var awayPlayer = rig.Away.players[0];
        int formLength = rig.Home.lastEightGames.Count;
        rig.Gm.GameOver();
        // The repeated call must change nothing: the win and the points below would otherwise
        // double.
        rig.Gm.GameOver();
        Assert.True(rig.Gm.gameOver);
        Assert.False(rig.Gm.overTime);
        Assert.True(rig.Game.HasBeenPlayed);
        Assert.Equal((13, 10), (rig.Game.HomeScore, rig.Game.AwayScore));
        Assert.Equal(1, rig.Home.Stats.StatsSeason["Wins"]);
        Assert.Equal(1, rig.Away.Stats.StatsSeason["Losses"]);
        Assert.Equal(0, rig.Home.Stats.StatsSeason["Championships"]);
        Assert.Equal(1, homePlayer.Stats.StatsSeason["Wins"]);
        Assert.Equal(1, awayPlayer.Stats.StatsSeason["Losses"]);
        Assert.Equal(13, rig.Home.Stats.StatsSeason["PointsFor"]);
        Assert.Equal(10, rig.Home.Stats.StatsSeason["PointsAgainst"]);
        Assert.Equal(10, rig.Away.Stats.StatsSeason["PointsFor"]);
        // The form keeps its length, so the new result at the end pushes out an older one. A win
        // is stored as 1, a loss as 0.
        Assert.Equal(formLength, rig.Home.lastEightGames.Count);
        Assert.Equal(1f, rig.Home.lastEightGames[^1]);
        Assert.Equal(0f, rig.Away.lastEightGames[^1]);
        Assert.Equal("HORNETS\nWINS", rig.Gm.CelebrationBanner.Content);
    }

    [Fact]
    public void The_final_credits_a_championship_to_the_winners_and_their_players()
    {
        var rig = new OutcomeRig();
        rig.Gm.championshipGame = true;
        // The away side wins, so a credit tied to the home team would fail.
        rig.Gm.homeScore = 3;
        rig.Gm.awayScore = 21;
        rig.Gm.GameOver();
        Assert.Equal(1, rig.Away.Stats.StatsSeason["Championships"]);
        Assert.All(rig.Away.players, p => Assert.Equal(1, p.Stats.StatsSeason["Championships"]));
        Assert.Equal(0, rig.Home.Stats.StatsSeason["Championships"]);
    }

    [Fact]
    public void The_game_yards_of_quarterbacks_and_runningbacks_become_team_yards_before_the_game_is_rolled_up()
    {
        var rig = new OutcomeRig();
        var qb = rig.Home.players.First(p => p.Type == "qb");
        var rb = rig.Home.players.First(p => p.Type == "rb");
        var awayQb = rig.Away.players.First(p => p.Type == "qb");
        qb.Stats.StatsGame["YardsPassing"] = 120;
        qb.Stats.StatsGame["YardsRushing"] = 8;
        rb.Stats.StatsGame["Yards"] = 40;
        awayQb.Stats.StatsGame["YardsPassing"] = 70;
        rig.Gm.homeScore = 7;
        rig.Gm.GameOver();
        var home = rig.Home.Stats.StatsSeason;
        // Passing is the quarterback's 120; rushing is his 8 plus the runningback's 40, so 48;
        // together 168. Each team's yards reappear as the other's Opp figures.
        Assert.Equal((168, 120, 48, 70, 70, 0), (home["Yards"], home["PassYards"], home["RushYards"], home["OppYards"], home["OppPassYards"], home["OppRushYards"]));
        var away = rig.Away.Stats.StatsSeason;
        Assert.Equal((70, 168, 120, 48), (away["Yards"], away["OppYards"], away["OppPassYards"], away["OppRushYards"]));
        // After the roll-up the game figures are zero and the 120 is found in both the previous
        // game and the season, so team yards have to be summed before it.
        Assert.Equal(0, qb.Stats.StatsGame["YardsPassing"]);
        Assert.Equal(120, qb.Stats.StatsPrevGame["YardsPassing"]);
        Assert.Equal(120, qb.Stats.StatsSeason["YardsPassing"]);
    }

    [Fact]
    public void The_end_of_the_game_clears_every_juice_flag_of_each_players_position_class()
    {
        var rig = new OutcomeRig();
        var qb = (Quarterback)rig.Home.players.First(p => p.Type == "qb");
        var rb = (Runningback)rig.Away.players.First(p => p.Type == "rb");
        var dl = (DLineman)rig.Away.players.First(p => p.Type == "dl");
        qb.speedPowerUp = qb.sizePowerUp = qb.armPowerUp = qb.accuracyPowerUp = true;
        rb.handsPowerUp = rb.strengthPowerUp = true;
        dl.strengthPowerUp = dl.handsPowerUp = true;
        // Still a WideReceiver object, but with an unknown Type. Its flag survives, which shows
        // that the clearing goes by the Type string.
        var odd = (WideReceiver)rig.Home.players.First(p => p.Type == "wr");
        odd.Type = "kicker";
        odd.speedPowerUp = true;
        // Any lead will do; without one the fixture would go into overtime.
        rig.Gm.awayScore = 3;
        rig.Gm.GameOver();
        Assert.False(qb.Juiced);
        Assert.False(rb.Juiced);
        Assert.False(dl.Juiced);
        Assert.True(odd.speedPowerUp);
    }

    [Fact]
    public void A_level_fixture_skipped_with_time_left_ends_with_a_winner_through_the_same_game_over()
    {
        // The fixed seed makes the skipped part of the game come out the same on each run.
        var rig = new OutcomeRig(seed: 4);
        rig.Gm.quarter = 2;
        rig.Gm.clock = 12f;
        rig.Gm.homeScore = rig.Gm.awayScore = 7;
        rig.Gm.Skip();
        Assert.True(rig.Gm.gameOver);
        Assert.NotEqual(rig.Game.HomeScore, rig.Game.AwayScore);
        // Skipping adds to the score as it stands, so neither side can fall below 7.
        Assert.True(rig.Game.HomeScore >= 7 && rig.Game.AwayScore >= 7);
        Assert.Equal(1, rig.Home.Stats.StatsSeason["Wins"] + rig.Home.Stats.StatsSeason["Losses"]);
        Assert.False(rig.Gm.skipButton.ActiveSelf);
    }

    [Fact]
    public void A_skip_during_the_intro_ends_the_fixture_and_takes_the_intro_banner_down()
    {
        var rig = new OutcomeRig();
        rig.Gm.gameIntro.SetActive(true);
        // Leaves a pending call like that of a running intro, which the skip has to cancel as well
        // as hiding the banner.
        rig.Gm.Invoke("FinishGameIntro", 4f);
        rig.Gm.Skip();
        rig.Gm.Skip();
        Assert.True(rig.Gm.gameOver);
        Assert.False(rig.Gm.gameIntro.ActiveSelf);
        Assert.False(rig.Gm.IsInvoking());
        Assert.Equal(1, rig.Home.Stats.StatsSeason["Wins"] + rig.Home.Stats.StatsSeason["Losses"]);
    }

    [Fact]
    public void Skipping_a_fixture_whose_clock_ran_out_with_the_scores_apart_writes_them_as_they_stand()
    {
        var rig = new OutcomeRig();
        // With the clock at zero in the fourth quarter there is nothing left to play, so 3-9 must
        // pass through unchanged.
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.homeScore = 3;
        rig.Gm.awayScore = 9;
        rig.Gm.Skip();
        Assert.Equal((3, 9), (rig.Game.HomeScore, rig.Game.AwayScore));
    }

    [Fact]
    public void A_skip_during_a_tackle_pause_stops_the_sequence_and_the_fixture_ends_once()
    {
        var rig = new OutcomeRig();
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.homeScore = 14;
        rig.Possession(rig.Home, losYards: 0f, down: 2);
        rig.LivePlay(ballYards: 3f);
        rig.Gm.Tackle();
        // Stops within the tackle's pause, while its sequence is still due to go on.
        rig.Run(0.5f);
        rig.Gm.Skip();
        Assert.True(rig.Gm.gameOver);
        var form = rig.Home.lastEightGames.ToList();
        // Time for a sequence that survived the skip to finish and record the game again.
        rig.Run(3f);
        Assert.False(rig.Gm.IsSequenceRunning(nameof(GameManager.TackleSequence)));
        Assert.False(rig.Gm.IsInvoking());
        Assert.Equal(1, rig.Home.Stats.StatsSeason["Wins"] + rig.Home.Stats.StatsSeason["Losses"]);
        Assert.Equal(form, rig.Home.lastEightGames);
        // A completed tackle would move the down on; staying at 2 shows that the rest of the
        // sequence never ran.
        Assert.Equal(2, rig.Gm.down);
    }

    [Fact]
    public void A_skip_during_a_kick_gives_the_kick_no_verdict()
    {
        var rig = new OutcomeRig();
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.homeScore = 10;
        rig.Possession(rig.Home, losYards: 20f);
        // The length is given in world units, so the 40 yards are multiplied by oneYard.
        rig.Gm.SetUpFieldGoal(40f * GameUtility.oneYard, 3);
        // The skip comes while the kick is under way, before it is judged.
        rig.Run(1.3f);
        rig.Gm.Skip();
        // Taken from the result the skip wrote. If the kick were still judged during the ten
        // seconds that follow, its points would make the field's score differ.
        int home = rig.Game.HomeScore;
        rig.Run(10f);
        Assert.Equal(home, rig.Gm.homeScore);
        Assert.False(rig.Gm.fieldGoalInProgress);
    }

    [Fact]
    public void A_skipped_fixture_that_finds_no_winner_goes_on_into_overtime_and_is_set_up_again()
    {
        var rig = new OutcomeRig();
        rig.Gm.quarter = 4;
        rig.Gm.clock = 0f;
        rig.Gm.homeScore = rig.Gm.awayScore = 3;
        // With no possessions allowed the skip cannot break the 3-3 tie, which forces the path
        // where GameOver leads to overtime.
        rig.Gm.skipPossessionLimit = 0;
        rig.Gm.Skip();
        Assert.False(rig.Gm.gameOver);
        Assert.True(rig.Gm.overTime);
        // The field must be set up again, or overtime would have no play to start from.
        Assert.True(rig.TakeSetUp());
    }

    [Fact]
    public void The_skip_button_grows_over_the_overview_of_all_fields_and_shrinks_while_a_field_is_watched()
    {
        var rig = new OutcomeRig();
        rig.Run(1f);
        float big = rig.Gm.skipButton.Transform.LocalScale.x;
        // The target size switches at once, while the scale moves towards it over time; hence the
        // waits and the ranges instead of exact sizes.
        Assert.Equal(rig.Gm.skipButtonBig, rig.Gm.skipButtonTargetSize);
        Assert.InRange(big, 3f, 5f);
        rig.Watch();
        rig.Run(4f);
        Assert.Equal(rig.Gm.skipButtonSmall, rig.Gm.skipButtonTargetSize);
        Assert.InRange(rig.Gm.skipButton.Transform.LocalScale.x, 1.25f, 1.4f);
    }

    [Fact]
    public void On_the_game_screen_each_skipped_computer_fixture_ends_once_and_the_user_field_plays_on()
    {
        var rig = new MatchRig(seed: 3, plays: true);
        rig.Clock.Seconds(2f);
        // For a field without a game the comparison is null == false, which is false, so only
        // computer fixtures are picked.
        var skipped = rig.Stuff.fields.Select(f => f.GetComponent<GameManager>()!).Where(g => g.game?.Contains(rig.User) == false).ToList();
        Assert.NotEmpty(skipped);
        foreach (var gm in skipped)
        {
            gm.Skip();
            // The second skip must not add a second win or loss to the records checked below.
            gm.Skip();
        }
        rig.Clock.Seconds(5f);
        Assert.All(skipped, gm =>
        {
            Assert.True(gm.gameOver);
            Assert.True(gm.game.HasBeenPlayed);
            Assert.NotEqual(gm.game.HomeScore, gm.game.AwayScore);
            Assert.Equal(1, gm.game.Home!.Stats.StatsSeason["Wins"] + gm.game.Home.Stats.StatsSeason["Losses"]);
            Assert.Equal("FINAL", gm.clockText.Content);
        });
        var user = rig.Stuff.fields.Select(f => f.GetComponent<GameManager>()!).First(g => g.game?.Contains(rig.User) == true);
        // The user's own field is still playing, which also keeps the day from being marked as
        // done.
        Assert.False(user.gameOver);
        Assert.False(rig.Stuff.gamesDone);
    }
}
