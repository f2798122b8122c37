/*
 * Builds a playable field in code so that tests can run the real intelligences frame by frame. The
 * constructor links the manager, teams, units, ball and camera; the position methods then add a
 * token, attach its intelligence, give it a player and instructions, and finish with Fill, which
 * runs SetUp. Tests adjust the result, go live through Snap or the manager's flag, and advance
 * Clock. Anything that set-up reads, such as the ball's place or the team's difficulty, has to be
 * changed before the token is created.
 */
using Huddle.Game.AI;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.AI;

/// <summary>
/// A bare match field for intelligence tests: the root with its controller, the two unit
/// containers, the ball, the line of scrimmage and the camera rig, and tokens built like the
/// "Player" template (body, ring, sprites with animators, particles, tips). Positions are world
/// positions; the field centre sits away from the origin so no rule leans on it being zero.
/// </summary>
internal sealed class FieldRig
{
    public const float Yd = GameUtility.oneYard;

    public readonly Engine Engine = new() { CatchCallbackErrors = false };
    public readonly TestClock Clock;
    public readonly Entity Root;
    public readonly GameManager Manager;
    public readonly Entity Offense;
    public readonly Entity Defense;
    public readonly Entity BallEntity;
    public readonly Ball Ball;
    public readonly Entity LineOfScrimmage;
    public readonly CameraControl Camera;
    public readonly League League;
    public readonly Team OTeam;
    public readonly Team DTeam;

    // Tokens built by the match's own "Player" template (its collider and sprites) rather than bare ones.
    private readonly bool templateTokens;

    public FieldRig(int direction = 1, string difficulty = "medium", float centreX = 30f, float centreY = 4f, bool templateTokens = false)
    {
        this.templateTokens = templateTokens;
        Clock = new TestClock(Engine, PhysicsWorld.FixedStep);
        League = new League { difficulty = difficulty };
        // Both teams start as computer teams and share one League object, so a change made through
        // the rig's League reaches both. A test about the user's side clears isComputer itself.
        OTeam = new Team { League = League, isComputer = true, Name = "Offense team" };
        DTeam = new Team { League = League, isComputer = true, Name = "Defense team" };
        Root = Engine.Scene.CreateEntity("Field");
        Root.Transform.Position = new Vector3(centreX, centreY, 0f);
        Manager = Root.AddComponent<GameManager>();
        Manager.direction = direction;
        Manager.oTeam = OTeam;
        Manager.dTeam = DTeam;
        Offense = Root.CreateChild(IntelligenceNames.Offense);
        Defense = Root.CreateChild(IntelligenceNames.Defense);
        // The units are turned opposite ways, 90° and -90° for direction 1, and both flip with the
        // direction. Tokens are their children, so Token has to cancel this turn.
        Offense.Transform.LocalRotation = direction * 90f;
        Defense.Transform.LocalRotation = direction * -90f;
        Manager.offense = Offense;
        Manager.defense = Defense;
        BallEntity = Root.CreateChild(IntelligenceNames.Ball);
        // The ball starts at the field centre. A lineman set up close to it becomes the centre and
        // takes it, so a test that wants otherwise moves the ball first.
        BallEntity.Transform.Position = Root.Transform.Position;
        var ballBody = BallEntity.AddComponent<Body>();
        BallEntity.AddComponent<CircleCollider>().Layer = PhysicsLayer.Ball;
        Ball = BallEntity.AddComponent<Ball>();
        // The ball is given the root entity here, not the GameManager component.
        Ball.GameManager = Root;
        Ball.rb = ballBody;
        Manager.ball = BallEntity;
        LineOfScrimmage = Root.CreateChild(IntelligenceNames.LineOfScrimmage);
        LineOfScrimmage.Transform.Position = Root.Transform.Position;
        // The camera is a separate entity in the scene rather than a child of the field, and is
        // tied to it through currentField.
        Camera = Engine.Scene.CreateEntity(IntelligenceNames.CameraParent).AddComponent<CameraControl>();
        Camera.currentField = Root;
    }

    /// <summary>
    /// Read from the root at each use, so At follows the field if it is moved; the conversion to
    /// Vector2 drops z.
    /// </summary>
    public Vector2 Centre => Root.Transform.Position;

    /// <summary>A point in the attack frame: yards ahead of the field centre and to the offense's left.</summary>
    public Vector2 At(float yardsAhead, float yardsLeft) =>
        Centre + new Vector2(yardsAhead * Yd * Manager.direction, yardsLeft * Yd * Manager.direction);

    /// <summary>A token like the "Player" template (or built by it) under a unit, at a world position with no world rotation.</summary>
    public Entity Token(string name, Entity unit, Vector2 at)
    {
        var e = Engine.Scene.CreateEntity(name, unit);
        e.Transform.Position = new Vector3(at.x, at.y, 0f);
        // Sets the world rotation, which undoes the quarter turn inherited from the unit.
        e.Transform.Rotation = 0f;
        // The template builds the whole token, so the hand-made parts below must not be added on
        // top of it.
        if (templateTokens)
        {
            TokenTemplate.BuildPlayer(e);
            return e;
        }
        e.AddComponent<Body>();
        e.AddComponent<CircleCollider>().Layer = PhysicsLayer.Tokens;
        // These children carry the names from IntelligenceNames because they are looked up by
        // name, as the tests do for "Stuff/Helmet"; a renamed child would not be found.
        var stuff = e.CreateChild(IntelligenceNames.Stuff);
        foreach (var sprite in new[] { "Body1", "Body2", "Helmet" })
            stuff.CreateChild(sprite).AddComponent<Animator>();
        foreach (var child in new[] { IntelligenceNames.JuiceParticles, IntelligenceNames.ParticleSystem, IntelligenceNames.ParticleSystem2 })
            e.CreateChild(child).AddComponent<ParticleSystem>();
        // Starts hidden, like the tips below, so a test that finds one active knows that the play
        // switched it on.
        e.CreateChild(IntelligenceNames.ControlCircle).SetActive(false);
        foreach (var tip in new[] { IntelligenceNames.JukeUpTip, IntelligenceNames.JukeDownTip, IntelligenceNames.DiveTip })
        {
            var t = e.CreateChild(tip);
            t.CreateChild(IntelligenceNames.SwipeText);
            t.SetActive(false);
        }
        return e;
    }

    /// <summary>
    /// Gives all shared ratings the same value and a stats tracker chosen by position. The player
    /// is a fresh object on each call, so ratings and stats are not shared between tokens.
    /// </summary>
    public static T Player<T>(Team team, float rating = 80f) where T : IPlayer, new()
    {
        var p = new T { Team = team, League = team.League, Stats = new StatsTracker(TestLeague.OwnerType(PositionOf<T>())) };
        p.Speed = rating;
        p.Size = rating;
        p.Hands = rating;
        p.Strength = rating;
        p.Name = typeof(T).Name;
        // Arm and accuracy exist on the concrete quarterback rather than on IPlayer, hence the
        // type test; without it they would stay at their defaults.
        if (p is Quarterback qb)
        {
            qb.arm = rating;
            qb.acc = rating;
        }
        return p;
    }

    /// <summary>
    /// DefensiveBack has no arm of its own and falls through to "db". A new player type would do
    /// the same until it gets one.
    /// </summary>
    private static string PositionOf<T>() => typeof(T).Name switch
    {
        nameof(Quarterback) => "qb",
        nameof(Runningback) => "rb",
        nameof(WideReceiver) => "wr",
        nameof(OLineman) => "ol",
        nameof(DLineman) => "dl",
        _ => "db",
    };

    /// <summary>Offensive instructions with a route in play units.</summary>
    public static OInstructions Route(string type, params Vector2[] route) => new(route.ToList(), type, Vector2.zero);

    public QBIntelligence Quarterback(Vector2 at, bool runPlay = false)
    {
        var qb = Token(IntelligenceNames.Quarterback, Offense, at).AddComponent<QBIntelligence>();
        qb.player = Player<Quarterback>(OTeam);
        qb.instructions = Route("stop");
        qb.runPlay = runPlay;
        Fill(qb);
        // The manager points at the quarterback created last, so a second call replaces the first
        // as currentQB.
        Manager.currentQB = qb.Entity;
        return qb;
    }

    public WRIntelligence Receiver(Vector2 at, OInstructions instructions, float rating = 80f)
    {
        var wr = Token(IntelligenceNames.Receiver, Offense, at).AddComponent<WRIntelligence>();
        wr.player = Player<WideReceiver>(OTeam, rating);
        wr.instructions = instructions;
        // A separate quarterback object, not the one on the field: changing the ratings of the
        // token made by Quarterback() is not seen through this field. The other position methods
        // do likewise.
        wr.quarterback = Player<Quarterback>(OTeam);
        Fill(wr);
        return wr;
    }

    public RBIntelligence Runningback(Vector2 at, OInstructions instructions, bool runPlay)
    {
        var rb = Token(IntelligenceNames.Runningback, Offense, at).AddComponent<RBIntelligence>();
        rb.player = Player<Runningback>(OTeam);
        rb.instructions = instructions;
        rb.quarterback = Player<Quarterback>(OTeam);
        rb.runPlay = runPlay;
        Fill(rb);
        return rb;
    }

    public OLIntelligence Lineman(Vector2 at, OInstructions? instructions = null)
    {
        var ol = Token(IntelligenceNames.Lineman, Offense, at).AddComponent<OLIntelligence>();
        ol.player = Player<OLineman>(OTeam);
        // Without instructions he gets a "stop" route with no points.
        ol.instructions = instructions ?? Route("stop");
        ol.quarterback = Player<Quarterback>(OTeam);
        Fill(ol);
        return ol;
    }

    public DBIntelligence Back(Vector2 at, DInstructions? instructions = null) =>
        Defender<DBIntelligence>(IntelligenceNames.DefensiveBack, at, instructions, db => db.player = Player<DefensiveBack>(DTeam));

    public DLIntelligence DefensiveLineman(Vector2 at, DInstructions? instructions = null) =>
        Defender<DLIntelligence>(IntelligenceNames.DefensiveLineman, at, instructions, dl => dl.player = Player<DLineman>(DTeam));

    /// <summary>
    /// The callback sets the player because its concrete type differs between the two defenders. It
    /// has to run before Fill, since set-up reads the player's ratings.
    /// </summary>
    private T Defender<T>(string name, Vector2 at, DInstructions? instructions, Action<T> setPlayer) where T : DefenderIntelligence, new()
    {
        var d = Token(name, Defense, at).AddComponent<T>();
        setPlayer(d);
        d.instructions = instructions ?? new DInstructions(Vector2.zero);
        d.quarterback = Player<Quarterback>(OTeam);
        Fill(d);
        return d;
    }

    /// <summary>
    /// Must come last for a token: SetUp works from the player, the instructions and the place
    /// where the token stands. A multiplier of 3 is a fresh play, which leaves the ratings
    /// unreduced.
    /// </summary>
    private static void Fill(PositionIntelligence intelligence)
    {
        intelligence.multiplier = 3;
        intelligence.primary = Color.red;
        intelligence.secondary = Color.white;
        intelligence.SetUp();
    }

    /// <summary>The snap: the field goes live and every token starts its play.</summary>
    public void Snap()
    {
        // The field is live before any token starts, so a StartPlay that looks at the manager sees
        // the play running. The offense starts before the defense.
        Manager.playInProgress = true;
        foreach (var unit in new[] { Offense, Defense })
        {
            foreach (var token in unit.Children)
                token.GetComponent<PositionIntelligence>()?.StartPlay();
        }
    }

    /// <summary>Rebuilds the blocking map the way the field's late step does.</summary>
    public void RebuildBlockingMap()
    {
        // Maps a blocked defender to his blocker. TryAdd keeps the first lineman in child order
        // when two have the same man, where Add would throw.
        var map = new Dictionary<Transform, Transform>();
        foreach (var token in Offense.Children)
        {
            // The pattern passes over tokens that are not linemen and linemen with nobody to
            // block.
            if (token.GetComponent<OLIntelligence>() is { playerToBlock: { } d })
                map.TryAdd(d, token.Transform);
        }
        // Replaces the whole map, so a block that has ended leaves no entry behind. Snap doesn't
        // call this; a test does so when it needs the map current.
        Manager.playersBeingBlocked = map;
    }
}
