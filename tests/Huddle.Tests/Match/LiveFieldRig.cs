using Huddle.Game.AI;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

/// <summary>
/// One match field in a live play of the user's fixture, watched by the camera, with tokens
/// placed by hand and a pointer fed through the engine's input: the UI routes every press, and
/// world objects are found by their colliders.
/// </summary>
internal sealed class LiveFieldRig
{
    public const float Yd = GameUtility.oneYard;
    public const float Frame = 1f / 60f;

    private readonly Dictionary<string, int> ids = new();

    public LiveFieldRig(bool userOnOffense = true, string playType = "pass", int direction = 1)
    {
        GameStatics.Reset(7);
        Engine = new Engine { CatchCallbackErrors = false, ScreenWidth = 1920, ScreenHeight = 1080 };
        ParticleTemplates.RegisterAll(Engine.Templates);
        Ui = UiSystem.Of(Engine);
        Ui.WorldRaycaster = new ColliderRaycaster(Engine);
        Probe = Engine.Scene.CreateEntity("Probe").AddComponent<VelocityProbe>();
        Camera = CameraRig.Build(Engine.Scene, new Vector3(0f, GameUtility.OOBOffset(), -10f), 5.5f);
        CameraControl = Engine.Scene.Find(CameraRig.RigName)!.AddComponent<CameraControl>();
        // The camera stays put, so a swipe's two ends are seen through the same view.
        CameraControl.Enabled = false;

        League = TestLeague.Empty();
        League.difficulty = "easy";
        User = new Team { Name = "Users", League = League, isComputer = false, players = new() };
        Cpu = new Team { Name = "Robots", League = League, isComputer = true, players = new() };

        Engine.Templates.Register("TestField", BuildField);
        Field = Engine.Templates.Instantiate("TestField");
        Gm = Field.GetComponent<GameManager>()!;
        Ball = Field.FindChild(FieldNames.Ball)!.GetComponent<Ball>()!;
        Gm.game = new Game.Model.Game { Home = User, Away = Cpu };
        Gm.oTeam = userOnOffense ? User : Cpu;
        Gm.dTeam = userOnOffense ? Cpu : User;
        Gm.direction = direction;
        Gm.userGame = true;
        Gm.offense = Field.FindChild(FieldNames.Offense)!;
        Gm.defense = Field.FindChild(FieldNames.Defense)!;
        Gm.ball = Ball.Entity;
        Gm.cameraControl = CameraControl;
        Gm.homePrimary = new Color(0.8f, 0.1f, 0.1f, 1f);
        Gm.homeSecondary = new Color(1f, 1f, 1f, 1f);
        Gm.awayPrimary = new Color(0.1f, 0.2f, 0.8f, 1f);
        Gm.awaySecondary = new Color(0.9f, 0.8f, 0.1f, 1f);
        Gm.currentOPlay = new OPlay(Array.Empty<IPlayer>(), Array.Empty<IPlayer>(), Array.Empty<OInstructions>(), playType);
        Gm.offense.Transform.LocalRotation = direction * 90f;
        Gm.defense.Transform.LocalRotation = direction * -90f;
        CameraControl.currentField = Field;
        Line = Field.FindChild(FieldNames.LineOfScrimmage)!;
        // The loose ball lies off in a corner, out of every token's way, until a test needs it.
        Ball.Transform.Position = new Vector3(At(-45f, 20f).x, At(-45f, 20f).y, 0f);
        Engine.Step(Frame);
    }

    public Engine Engine { get; }

    /// <summary>Made before any token, so it sees velocities before their updates.</summary>
    public VelocityProbe Probe { get; }

    public UiSystem Ui { get; }

    public Camera Camera { get; }

    public CameraControl CameraControl { get; }

    public League League { get; }

    public Team User { get; }

    public Team Cpu { get; }

    public Entity Field { get; }

    public GameManager Gm { get; }

    public Ball Ball { get; }

    public Entity Line { get; }

    /// <summary>The quarterback credited with the passes of tokens placed without one of their own.</summary>
    public Quarterback Passer { get; } = new() { Name = "QB0 Passer", Stats = new StatsTracker("quarterback") };

    /// <summary>The centre line of the field along x, where the tokens line up.</summary>
    public static float MidY => GameUtility.OOBOffset();

    /// <summary>A point of the field in yards from its centre: x along the field, y across from the centre line.</summary>
    public static Vector2 At(float xYards, float yYards = 0f) => new(xYards * Yd, MidY + yYards * Yd);

    /// <summary>Puts a token of a position on the field, set up as the play set-up would.</summary>
    public T Token<T>(Vector2 at, float rating = 80f) where T : PositionIntelligence, new()
    {
        var ai = new T();
        bool offense = ai is OffenseIntelligence;
        var unit = offense ? Gm.offense : Gm.defense;
        var team = offense ? Gm.oTeam : Gm.dTeam;
        string name = ai switch
        {
            QBIntelligence => "qb",
            WRIntelligence => "wr",
            RBIntelligence => "rb",
            OLIntelligence => "ol",
            DLIntelligence => "dl",
            _ => "db",
        };
        var token = Engine.Scene.CreateEntity(name, unit);
        token.Transform.Position = new Vector3(at.x, at.y, 0f);
        token.AddComponent<Body>();
        token.AddComponent(new CircleCollider { Radius = 0.5f, Layer = PhysicsLayer.Tokens });
        var stuff = token.CreateChild(IntelligenceNames.Stuff);
        foreach (var (sprite, order) in new[] { (TokenLook.Body1, 0), (TokenLook.Body2, 2), (TokenLook.Helmet, 3) })
        {
            var e = stuff.CreateChild(sprite);
            e.AddComponent(new SpriteRenderer { SortingOrder = order });
            e.AddComponent<Animator>();
        }
        token.CreateChild(IntelligenceNames.ControlCircle).SetActive(false);
        var (pri, sec) = Gm.SideColors(team);
        ai.primary = pri;
        ai.secondary = sec;
        ai.multiplier = 3;
        Fill(ai, team, rating);
        switch (ai)
        {
            case ReceiverIntelligence r:
                r.quarterback = Passer;
                break;
            case OLIntelligence o:
                o.quarterback = Passer;
                break;
            case DefenderIntelligence d:
                d.quarterback = Passer;
                break;
        }
        token.AddComponent(ai);
        TokenLook.SetColors(token, pri, sec);
        ai.SetUp();
        return ai;
    }

    /// <summary>The user's ring under a token, as the play set-up gives every token of a user team.</summary>
    public DefenderCircle Ring(PositionIntelligence ai, bool visible = true)
    {
        var ring = Engine.Scene.CreateEntity("DefenderCircle(Clone)", ai.Entity.Parent);
        ring.Transform.Position = ai.Transform.Position;
        ring.AddComponent<SpriteRenderer>().SpriteName = SpriteNames.Ring;
        var c = ring.AddComponent<DefenderCircle>();
        c.gameManager = Gm;
        c.target = ai.Entity;
        c.visible = visible;
        return c;
    }

    /// <summary>A tap ring on a receiver (the quarterback's own ring when <paramref name="dynamic"/>).</summary>
    public ReceiverCircle ReceiverRing(Entity target, QBIntelligence qb, bool dynamic = false)
    {
        var ring = Engine.Scene.CreateEntity("ReceiverCircle(Clone)", Gm.offense);
        ring.Tag = ReceiverCircle.Tag;
        ring.Transform.Position = target.Transform.Position;
        ring.AddComponent(new CircleCollider { Radius = 2f * Yd, IsTrigger = true, Layer = PhysicsLayer.Triggers });
        ring.AddComponent<SpriteRenderer>().SpriteName = SpriteNames.Ring;
        var c = ring.AddComponent<ReceiverCircle>();
        c.gameManager = Gm;
        c.target = target;
        c.qb = qb;
        c.dynamic = dynamic;
        return c;
    }

    /// <summary>Runs frames with the pointer where it is.</summary>
    public void Frames(int n, float dt = Frame)
    {
        for (int i = 0; i < n; i++)
            Step(new InputFrame { PointerPosition = Engine.Input.PointerPosition, PrimaryHeld = Engine.Input.PrimaryHeld }, dt);
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Frame - 1e-3f));

    /// <summary>Presses the pointer at a world point.</summary>
    public void Down(Vector2 world) => Step(new InputFrame { PointerPosition = Screen(world), PrimaryHeld = true, PrimaryPressed = true });

    /// <summary>Moves the held pointer to a world point (one frame).</summary>
    public void Drag(Vector2 world) => Step(new InputFrame { PointerPosition = Screen(world), PrimaryHeld = true });

    public void Up(Vector2 world) => Step(new InputFrame { PointerPosition = Screen(world), PrimaryReleased = true });

    /// <summary>Press at one point, drag over a few frames and release at the other: a swipe.</summary>
    public void SwipeGesture(Vector2 from, Vector2 to, int dragFrames = 6)
    {
        Down(from);
        for (int i = 1; i <= dragFrames; i++)
            Drag(Vector2.Lerp(from, to, i / (float)dragFrames));
        Up(to);
    }

    public Vector2 Screen(Vector2 world) => Camera.WorldToScreen(new Vector3(world.x, world.y, 0f));

    private void Step(InputFrame input, float dt = Frame)
    {
        Engine.Input.Feed(input);
        Engine.Step(dt);
    }

    private void Fill(PositionIntelligence ai, Team team, float rating)
    {
        var start = new Vector2(0f, 0f);
        switch (ai)
        {
            case QBIntelligence qb:
                qb.player = new Quarterback { Team = team, League = League, speed = rating, size = rating, arm = rating, acc = rating, Name = Named("QB") };
                qb.player.Stats = new StatsTracker("quarterback");
                qb.instructions = new OInstructions(new List<Vector2>(), "stop", start);
                qb.runPlay = Gm.currentOPlay?.PlayType == "run";
                break;
            case WRIntelligence wr:
                wr.player = Rated<WideReceiver>(team, rating, "WR");
                wr.instructions = new OInstructions(new List<Vector2>(), "stop", start);
                break;
            case RBIntelligence rb:
                rb.player = Rated<Runningback>(team, rating, "RB");
                rb.instructions = new OInstructions(new List<Vector2>(), "stop", start);
                rb.runPlay = Gm.currentOPlay?.PlayType == "run";
                break;
            case OLIntelligence ol:
                ol.player = Rated<OLineman>(team, rating, "OL");
                ol.instructions = new OInstructions(new List<Vector2>(), "stop", start);
                break;
            case DLIntelligence dl:
                dl.player = Rated<DLineman>(team, rating, "DL");
                dl.instructions = new DInstructions(start);
                break;
            case DBIntelligence db:
                db.player = Rated<DefensiveBack>(team, rating, "DB");
                db.instructions = new DInstructions(start);
                break;
        }
    }

    private T Rated<T>(Team team, float rating, string tag) where T : IPlayer, new()
    {
        var p = new T { Team = team, League = League };
        p.Name = Named(tag);
        p.Stats = new StatsTracker(tag switch
        {
            "WR" => "widereceiver",
            "RB" => "runningback",
            "OL" => "olineman",
            "DL" => "dlineman",
            _ => "defensiveback",
        });
        p.Speed = rating;
        p.Size = rating;
        p.Hands = rating;
        p.Strength = rating;
        return p;
    }

    private string Named(string tag)
    {
        ids[tag] = ids.GetValueOrDefault(tag) + 1;
        return tag + ids[tag] + " Player";
    }

    // The field as the match builds it, reduced to what live play looks up.
    private static void BuildField(Entity root)
    {
        root.AddComponent<GameManager>();
        var tap = root.AddComponent<BoxCollider>();
        tap.IsTrigger = true;
        tap.Layer = PhysicsLayer.Triggers;
        tap.Size = new Vector2(120f * Yd, GameUtility.fieldWidth * Yd);
        tap.Offset = new Vector2(0f, GameUtility.OOBOffset());
        root.CreateChild(FieldNames.Offense);
        root.CreateChild(FieldNames.Defense);
        root.CreateChild(FieldNames.LineOfScrimmage);
        var ball = root.CreateChild(FieldNames.Ball);
        ball.AddComponent<Body>();
        ball.AddComponent(new CircleCollider { Radius = 0.04f, Layer = PhysicsLayer.Ball });
        ball.AddComponent<Ball>();
        var stuff = ball.CreateChild(FieldNames.Stuff);
        stuff.CreateChild("Sprite").AddComponent<SpriteRenderer>().SpriteName = SpriteNames.Ball;
        stuff.CreateChild(Huddle.Game.Match.Ball.TrailName).SetActive(false);
        var canvas = UiFactory.CreateWorldCanvas(root.Scene, FieldNames.Canvas, new Vector2(1920f, 1080f), root);
        var tip = canvas.Entity.CreateChild("TipText");
        UiFactory.CreateText(tip, "Text", "");
        UiFactory.CreateText(tip, "Text (1)", "");
        UiFactory.CreateWorldCanvas(root.Scene, FieldNames.Canvas2, new Vector2(1920f, 1080f), root);
    }
}
