/*
 * Plays a whole week-one game day on a real Engine, with a ScriptedUser giving the input, once
 * with the other fixtures skipped and once without. The league is built first and handed to Main
 * on the title screen, because the match screen opened next works from it. Frames then run until
 * that screen is left, and the results, week and coins are checked.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Scripted;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public sealed class GameDayPlayedTests : IDisposable
{
    private readonly TempPreferences prefs = new("day");

    public void Dispose() => prefs.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_week_one_game_day_with_the_user_calling_and_throwing_runs_every_fixture_to_a_winner_and_goes_home(bool skipOthers)
    {
        // The shared random source, the id counters and the static play banks outlive a test, so
        // they are reset before the league is built.
        Rng.Shared.Reseed(3);
        GameUtility.ResetIdCounters();
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();
        var league = new SeasonDriver(3).NewGame();
        var user = SeasonDriver.UserTeam(league);
        SeasonDriver.OpenHome(league);

        var engine = new Engine { CatchCallbackErrors = false };
        GameScreens.RegisterAll(engine);
        // The particle bursts are the host's, as the desktop registers them.
        ParticleTemplates.RegisterAll(engine.Templates);
        engine.Screens.Register("Title", s => s.CreateEntity("Code"));
        engine.Screens.Register(GameStuff.HomeScreen, s => s.CreateEntity("Code"));
        engine.Screens.Open("Title");
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = league;
        main.userTeam = user;
        engine.Screens.Open(MatchScreen.Name);
        var person = new ScriptedUser(engine, 3) { SkipOthers = skipOthers };
        engine.Step(1f / 60f);
        // Looked up while the match screen is still active, since the loop below runs until it is
        // gone.
        var stuff = engine.Scene.Find(GameStuff.ObjectName)!.GetComponent<GameStuff>()!;
        var mine = stuff.games.Single(g => g.Contains(user));
        // At 60 frames a second this allows one hour of game time; a day that hangs then fails on
        // the screen check.
        for (int i = 0; i < 60 * 3600 && engine.Screens.ActiveName == MatchScreen.Name; i++)
        {
            person.Feed();
            engine.Step(1f / 60f);
        }

        Assert.Equal(GameStuff.HomeScreen, engine.Screens.ActiveName);
        Assert.All(league.schedule[0], g => Assert.True(g.HasBeenPlayed && g.HomeScore != g.AwayScore));
        Assert.Equal(2, league.Week);
        // The user may be home or away, so the winner is worked out from the user's side before
        // the coin is checked.
        bool won = ReferenceEquals(mine.Home, user) ? mine.HomeScore > mine.AwayScore : mine.AwayScore > mine.HomeScore;
        Assert.Equal(won ? 1 : 0, Preferences.GetInt(PrefKeys.Coins));
        // The user called plays and tapped the summary: far more than one press.
        Assert.True(person.Presses > 10, "the user pressed " + person.Presses + " times");
    }
}
