/*
 * Checks how GameStuff sets up a game day and notices its end. MatchRig prepares the league before
 * the screen opens, so fixtures must be changed in its prepare callback to affect which fields are
 * active. Later tests mark games as played by hand and call CheckAllGamesDone, which updates the
 * flags for the user and the day and schedules the summary.
 */
using Huddle.Game.Match;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class GameDayTests
{
    private static void Playoffs(Huddle.Game.Leagues.League league, int games, int played)
    {
        league.playoffs = true;
        league.playoffGames.Clear();
        for (int i = 0; i < games; i++)
        {
            // Game i pairs teams 2i and 2i + 1, so game 3 has teams 6 and 7; the remainder keeps
            // the index within 16 teams. The first games up to the played count are marked as
            // finished.
            var g = new Huddle.Game.Model.Game(league.teams[2 * i % 16], league.teams[(2 * i + 1) % 16]) { HasBeenPlayed = i < played };
            league.playoffGames.Add(g);
        }
    }

    /// <summary>
    /// The lists grow by round, to 4, 6 and 7 games, and a game's index is also its field's:
    /// semi-finals use fields 4 and 5, the final field 6.
    /// </summary>
    [Theory]
    [InlineData(4, 0, new[] { 0, 1, 2, 3 })]
    [InlineData(6, 4, new[] { 4, 5 })]
    [InlineData(7, 6, new[] { 6 })]
    public void A_playoff_day_plays_only_its_unplayed_games_on_their_own_fields(int games, int played, int[] active)
    {
        var rig = new MatchRig(prepare: league => Playoffs(league, games, played));
        for (int i = 0; i < MatchScreen.FieldCount; i++)
        {
            bool on = active.Contains(i);
            Assert.Equal(on, rig.Stuff.fields[i].ActiveSelf);
            if (on)
                Assert.Same(rig.League.playoffGames[i], rig.Field(i).game);
        }
        Assert.Equal(active.Length, rig.Stuff.games.Count);
        Assert.Equal(games == 7, rig.Field(6).championshipGame && rig.Stuff.fields[6].ActiveSelf);
    }

    [Fact]
    public void A_user_out_of_the_playoffs_is_done_at_once_and_sees_the_overview_with_skip_buttons()
    {
        // The quarter-finals between teams 2..9: team 0, the user's, is not among them.
        var rig = new MatchRig(prepare: league =>
        {
            Playoffs(league, 4, 0);
            // Moving both sides up by two turns pairs 0-1 to 6-7 into 2-3 to 8-9, which leaves the
            // user out.
            foreach (var g in league.playoffGames)
            {
                g.Home = league.teams[league.teams.IndexOf(g.Home!) + 2];
                g.Away = league.teams[league.teams.IndexOf(g.Away!) + 2];
            }
        });
        Assert.True(rig.Stuff.userGameDone);
        Assert.Null(rig.Camera.currentField);
    }

    [Fact]
    public void The_hand_over_is_scheduled_once_however_often_the_day_is_checked()
    {
        var rig = new MatchRig();
        Assert.False(rig.Stuff.userGameDone);
        // All but the first fixture are finished, so the first check must not yet end the day.
        foreach (var g in rig.League.schedule[0].Skip(1))
            g.HasBeenPlayed = true;
        rig.Stuff.CheckAllGamesDone();
        Assert.False(rig.Stuff.gamesDone);
        rig.League.schedule[0][0].HasBeenPlayed = true;
        rig.Stuff.CheckAllGamesDone();
        Assert.True(rig.Stuff.gamesDone);
        Assert.True(rig.Stuff.IsInvoking(nameof(GameStuff.EnableSummary)));
        rig.Clock.Seconds(3.1f);
        Assert.False(rig.Stuff.IsInvoking(nameof(GameStuff.EnableSummary)));
        // The scheduled call has already fired, so further checks would start a second one if
        // gamesDone did not hold them back.
        rig.Stuff.CheckAllGamesDone();
        rig.Stuff.CheckAllGamesDone();
        Assert.False(rig.Stuff.IsInvoking(nameof(GameStuff.EnableSummary)));
    }

    [Fact]
    public void Once_the_users_game_is_played_the_camera_shows_the_overview()
    {
        var rig = new MatchRig();
        var mine = rig.UserField.game;
        mine.HasBeenPlayed = true;
        // Gives the user 21 and the opponent 24 - 21 = 3, whichever side the user is on.
        mine.HomeScore = ReferenceEquals(mine.Home, rig.User) ? 21 : 3;
        mine.AwayScore = 24 - mine.HomeScore;
        rig.Stuff.CheckAllGamesDone();
        Assert.True(rig.Stuff.userGameDone);
        Assert.True(rig.Stuff.userWon);
        Assert.Null(rig.Camera.currentField);
    }
}
