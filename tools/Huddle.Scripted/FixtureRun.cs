using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;

namespace Huddle.Scripted;

/// <summary>
/// One fixture of week 1 between two computer teams of a new game, on a match field of its own,
/// headless and unwatched: the field is set up as the game day sets it up and runs from the
/// intro and the coin toss until its game is over, frame by frame on simulated time.
/// </summary>
public sealed class FixtureRun
{
    /// <summary>Frame time of a run, seconds: one physics step per frame.</summary>
    public const float Frame = PhysicsWorld.FixedStep;

    /// <summary>Simulated seconds after which a fixture counts as hung.</summary>
    public const float Limit = 3600f;

    public FixtureRun(int seed, string difficulty = "medium", int fixture = 0)
    {
        Rng.Shared.Reseed(seed);
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();
        League = new SeasonDriver(seed).NewGame(difficulty);
        SeasonDriver.UserTeam(League).isComputer = true;
        SeasonDriver.OpenHome(League);
        var games = League.schedule[0].FindAll(g => !g.isBye);
        Game = games[fixture % games.Count];

        Engine = new Engine { CatchCallbackErrors = false };
        MatchScreen.RegisterTemplates(Engine);
        Field = Engine.Templates.Instantiate(FieldNames.Template, Vector3.zero, 0f);
        Manager = Field.GetComponent<GameManager>()!;
        Manager.game = Game;
        Manager.SetUp();
    }

    public League League { get; }

    public Huddle.Game.Model.Game Game { get; }

    public Engine Engine { get; }

    public Entity Field { get; }

    public GameManager Manager { get; }

    /// <summary>Plays on until the game is over or <paramref name="limit"/> simulated seconds have passed; true when it ended.</summary>
    public bool Play(float limit = Limit)
    {
        while (!Manager.gameOver && Engine.Time.Time < limit)
            Engine.Step(Frame);
        // The frame after the end writes the final score board.
        Engine.Step(Frame);
        return Manager.gameOver;
    }

    /// <summary>Simulated seconds since the field was set up.</summary>
    public float Seconds => Engine.Time.Time;
}
