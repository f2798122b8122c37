using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

/// <summary>
/// The game screen on a founded league, headless: the holder "Main" with the league in play
/// (team 0 is the user's, the season drawn, week 1), the screen "Game" open, a test clock.
/// Use it from the statics collection.
/// </summary>
public sealed class MatchRig
{
    public MatchRig(int seed = 1, Action<League>? prepare = null)
    {
        League = LeagueFixture.Found(seed);
        League.teams[0].isComputer = false;
        League.SetRealNamesAndColors();
        League.GenerateSchedule();
        League.Week = 1;
        prepare?.Invoke(League);
        Engine = new Engine { CatchCallbackErrors = false };
        GameScreens.RegisterAll(Engine);
        Engine.Screens.Register("Title", s => s.CreateEntity("Code"));
        Engine.Screens.Open("Title");
        var main = Engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = League;
        main.userTeam = League.teams[0];
        Engine.Screens.Open(MatchScreen.Name);
        Clock = new TestClock(Engine);
        Clock.Frame();
        Stuff = Engine.Scene.Find(GameStuff.ObjectName)!.GetComponent<GameStuff>()!;
        Camera = Engine.Scene.Find(CameraRig.RigName)!.GetComponent<CameraControl>()!;
    }

    public League League { get; }
    public Engine Engine { get; }
    public TestClock Clock { get; }
    public GameStuff Stuff { get; }
    public CameraControl Camera { get; }

    public Team User => League.teams[0];

    public GameManager Field(int i) => Stuff.fields[i].GetComponent<GameManager>()!;

    /// <summary>The field that plays the user's fixture.</summary>
    public GameManager UserField => Stuff.fields.Select(f => f.GetComponent<GameManager>()!).First(g => g.game?.Contains(User) == true);
}
