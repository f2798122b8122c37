using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

/// <summary>
/// One match field from the field template between two computer teams of a small league, set
/// up and then stopped before the intro runs, so a test can put the fixture in any situation
/// and play an outcome. Its centre sits away from the origin. Use it from the statics collection.
/// </summary>
internal sealed class OutcomeRig
{
    public const float Yd = GameUtility.oneYard;

    public readonly Engine Engine = new() { CatchCallbackErrors = false };
    public readonly TestClock Clock;
    public readonly League League;
    public readonly Team Home;
    public readonly Team Away;
    public readonly Huddle.Game.Model.Game Game;
    public readonly Entity Field;
    public readonly GameManager Gm;
    public readonly Ball Ball;

    public OutcomeRig(int seed = 1, string difficulty = "medium")
    {
        League = TestLeague.WithComputerTeams(2, seed);
        League.difficulty = difficulty;
        LoadPlayBank();
        Home = League.teams[0];
        Away = League.teams[1];
        Home.UpdatePlays();
        Away.UpdatePlays();
        Home.Name = "Hornets";
        Away.Name = "Badgers";
        Game = new Huddle.Game.Model.Game(Home, Away);
        Clock = new TestClock(Engine, PhysicsWorld.FixedStep);
        MatchScreen.RegisterTemplates(Engine);
        ParticleTemplates.RegisterAll(Engine.Templates);
        Field = Engine.Templates.Instantiate(FieldNames.Template, new Vector3(40f, -12f, 0f), 0f);
        Gm = Field.GetComponent<GameManager>()!;
        Gm.game = Game;
        Gm.SetUp();
        Gm.CancelInvoke();
        Gm.StopAllSequences();
        Ball = Gm.ball.GetComponent<Ball>()!;
        Possession(Home);
        Clock.Frame();
    }

    public Vector3 Centre => Field.Transform.Position;

    /// <summary>Fills the shared play bank from the built-in plays, as the first home screen of a run does.</summary>
    public static void LoadPlayBank()
    {
        var template = TestLeague.BareTeam(TestLeague.Empty(1), "Default");
        Team.oPlayBank = PlayBankReader.ReadOffense(TextResources.Load(PlayBankReader.OffenseResource), template);
        Team.dPlayBank = PlayBankReader.ReadDefense(TextResources.Load(PlayBankReader.DefenseResource), template);
    }

    /// <summary>Gives the ball to <paramref name="team"/> at yards ahead of the centre in its attack direction.</summary>
    public void Possession(Team team, float losYards = -25f, int down = 1)
    {
        bool home = ReferenceEquals(team, Home);
        Gm.oTeam = team;
        Gm.dTeam = home ? Away : Home;
        Gm.direction = home ? 1 : -1;
        Gm.TurnUnits();
        Gm.down = down;
        var p = Gm.LineOfScrimmage.Position;
        Gm.LineOfScrimmage.Position = new Vector3(Centre.x + losYards * Yd * Gm.direction, p.y, p.z);
    }

    /// <summary>A live play whose ball is held by a token of the named unit at yards ahead of the centre.</summary>
    public Entity LivePlay(float ballYards, string unit = "Offense", string tokenName = "rb")
    {
        var container = unit == "Offense" ? Gm.offense : Gm.defense;
        var token = Engine.Scene.CreateEntity(tokenName, container);
        token.Transform.Position = new Vector3(Centre.x + ballYards * Yd * Gm.direction, Centre.y, 0f);
        Gm.playInProgress = true;
        Gm.clockIsRunning = !Gm.twoPointConversionInProgress;
        Ball.Player = token;
        Gm.ball.Transform.Position = token.Transform.Position;
        return token;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Clock.Seconds(seconds);

    /// <summary>Stops the next set-up that a closing sequence scheduled, so the field stays as the sequence left it.</summary>
    public bool TakeSetUp()
    {
        bool pending = Gm.IsInvoking(nameof(GameManager.SetUpPlays));
        Gm.CancelInvoke(nameof(GameManager.SetUpPlays));
        return pending;
    }

    /// <summary>The camera rig watching this field, as when the user follows it.</summary>
    public CameraControl Watch()
    {
        var rig = Engine.Scene.Find(CameraRig.RigName)?.GetComponent<CameraControl>()
            ?? Engine.Scene.CreateEntity(CameraRig.RigName).AddComponent<CameraControl>();
        rig.currentField = Field;
        Gm.cameraControl = rig;
        return rig;
    }

    /// <summary>A press of the primary button this frame, far from every button.</summary>
    public void Press() => PressAt(new Vector2(-100000f, -100000f));

    /// <summary>A press on the middle of a UI element.</summary>
    public void PressOn(Entity element) => PressAt(UiSystem.Of(Engine).ScreenRect(RectTransform.Of(element)).center);

    private void PressAt(Vector2 at) => Engine.Input.Feed(new InputFrame { PointerPosition = at, PrimaryPressed = true, PrimaryHeld = true });

    public float LosYards => (Gm.LineOfScrimmage.Position.x - Centre.x) / Yd;
}
