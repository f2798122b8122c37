using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Rendering;
using Huddle.Platform.Resources;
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
    public MatchRig(int seed = 1, Action<League>? prepare = null, bool plays = false)
    {
        League = LeagueFixture.Found(seed);
        League.teams[0].isComputer = false;
        League.SetRealNamesAndColors();
        League.GenerateSchedule();
        League.Week = 1;
        if (plays)
            GivePlaybooks(League);
        prepare?.Invoke(League);
        Engine = new Engine { CatchCallbackErrors = false };
        GameScreens.RegisterAll(Engine);
        Engine.Screens.Register("Title", s => s.CreateEntity("Code"));
        Engine.Screens.Open("Title");
        var main = Engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = League;
        main.userTeam = League.teams[0];
        // The user has seen the field's tutorials: their pages would stop the clock these tests run on.
        TutorialHandler.Find(Engine.Scene)!.completedTutorials.AddRange(TutorialHandler.tutorials.Keys);
        Engine.Screens.Open(MatchScreen.Name);
        Clock = new TestClock(Engine);
        Clock.Frame();
        Stuff = Engine.Scene.Find(GameStuff.ObjectName)!.GetComponent<GameStuff>()!;
        Camera = Engine.Scene.Find(CameraRig.RigName)!.GetComponent<CameraControl>()!;
    }

    /// <summary>The built-in play bank, the computer teams' playbooks and three plays each way for the user.</summary>
    public static void GivePlaybooks(League league)
    {
        var bankTeam = Huddle.Tests.Playbook.BankTeam.Make();
        Team.oPlayBank = PlayBankReader.ReadOffense(TextResources.Load(PlayBankReader.OffenseResource), bankTeam);
        Team.dPlayBank = PlayBankReader.ReadDefense(TextResources.Load(PlayBankReader.DefenseResource), bankTeam);
        foreach (var team in league.teams)
        {
            if (team.isComputer)
                team.UpdatePlays();
        }
        league.teams[0].GeneratePlaybookForPlayer(3);
    }

    public League League { get; }
    public Engine Engine { get; }
    public TestClock Clock { get; }
    public GameStuff Stuff { get; }
    public CameraControl Camera { get; }

    public Team User => League.teams[0];

    public GameManager Field(int i) => Stuff.fields[i].GetComponent<GameManager>()!;

    /// <summary>A field whose fixture is between two computer teams.</summary>
    public GameManager ComputerField => Stuff.fields.Select(f => f.GetComponent<GameManager>()!).First(g => g.game?.Contains(User) == false);

    /// <summary>The user's field with <paramref name="offense"/> (the user's team or its opponent) about to set up a play at its own 25.</summary>
    public GameManager UserFieldWithBall(bool userHasBall)
    {
        var gm = UserField;
        gm.CancelInvoke();
        var other = ReferenceEquals(gm.game.Home, User) ? gm.game.Away! : gm.game.Home!;
        (gm.oTeam, gm.dTeam) = userHasBall ? (User, other) : (other, User);
        gm.direction = ReferenceEquals(gm.game.Home, gm.oTeam) ? 1 : -1;
        gm.MoveLineToOwn25();
        return gm;
    }

    /// <summary>The field that plays the user's fixture.</summary>
    public GameManager UserField => Stuff.fields.Select(f => f.GetComponent<GameManager>()!).First(g => g.game?.Contains(User) == true);
}
