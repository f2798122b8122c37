using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// The kicking unit "FGUnit" and the kick defence "FGDefense". Both are built facing a kick
/// toward −x (the set-up mirrors them for the other direction): the ball spot, the holder and
/// the kicker stand behind the line at +x, the defence in front of it at +x once mirrored.
/// </summary>
public static class FieldGoalUnits
{
    public const string Unit = "FGUnit";
    public const string Defense = "FGDefense";
    public const string BallPos = "BallPos";
    public const string Path = "Path";
    public const string PathBackground = "Path/PathBackground";
    public const string Arrow = "Arrow";
    public const string ArrowTip = "ArrowTip";
    public const string BallShadow = "BallShadow";
    public const string Kicker = "Kicker";
    public const string PlayerPrefix = "Player";

    /// <summary>Yards from the line of scrimmage to the ball spot, and to the kicker's start.</summary>
    public const float BallYards = 7f;
    public const float KickerYards = 10f;

    private const float TokenSize = 0.26f;
    private const int LineCount = 7;

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Unit, BuildUnit);
        engine.Templates.Register(Defense, BuildDefense);
    }

    public static void BuildUnit(Entity root)
    {
        float yd = GameUtility.oneYard;
        root.CreateChild(BallPos).Transform.LocalPosition = new Vector3(BallYards * yd, 0f, 0f);

        // The strip runs from the posts toward the ball; its parent is scaled to the kick's length in yards.
        var background = root.CreateChild(Path).CreateChild("PathBackground");
        var strip = FieldTemplate.Sprite(background, "Strip", SpriteNames.Square, new Vector2(yd, 3f * yd), -16, new Color(1f, 1f, 1f, 0.12f));
        strip.Transform.LocalPosition = new Vector3(0.5f * yd, 0f, 0f);

        var arrow = root.CreateChild(Arrow);
        var shaft = FieldTemplate.Sprite(arrow, "Shaft", SpriteNames.Arrow, new Vector2(0.22f, GameManager.ArrowLength), 12, new Color(1f, 1f, 1f, 0.8f));
        // The art points up; turned a quarter it points along the arrow.
        shaft.Transform.LocalRotation = -90f;
        arrow.CreateChild(ArrowTip);
        arrow.SetActive(false);

        FieldTemplate.Sprite(root, BallShadow, SpriteNames.Shadow, new Vector2(0.16f, 0.08f), 0, new Color(0f, 0f, 0f, 0.35f))
            .Transform.LocalPosition = new Vector3(BallYards * yd, 0f, 0f);

        var kicker = Token(root, Kicker, new Vector2(KickerYards * yd, 2f * yd));
        var body = kicker.AddComponent<Body>();
        body.Mass = 1f;

        for (int i = 0; i < LineCount; i++)
            Token(root, PlayerPrefix + (i + 1), new Vector2(0.6f * yd, (i - (LineCount - 1) / 2f) * 1.4f * yd));
        Token(root, PlayerPrefix + (LineCount + 1), new Vector2(BallYards * yd, -1.2f * yd));
    }

    public static void BuildDefense(Entity root)
    {
        float yd = GameUtility.oneYard;
        for (int i = 0; i < LineCount; i++)
            Token(root, PlayerPrefix + (i + 1), new Vector2(1.6f * yd, (i - (LineCount - 1) / 2f) * 1.5f * yd));
        Token(root, PlayerPrefix + (LineCount + 1), new Vector2(8f * yd, -5f * yd));
        Token(root, PlayerPrefix + (LineCount + 2), new Vector2(8f * yd, 5f * yd));
    }

    // A token drawn like the players: body, stripe and helmet under "Stuff", each with an animator.
    private static Entity Token(Entity parent, string name, Vector2 at)
    {
        var token = parent.CreateChild(name);
        token.Transform.LocalPosition = new Vector3(at.x, at.y, 0f);
        var stuff = token.CreateChild(FieldNames.Stuff);
        foreach (var (part, sprite, order) in (ReadOnlySpan<(string, string, int)>)[("Body1", SpriteNames.TokenBody, 3), ("Body2", SpriteNames.TokenStripe, 4), ("Helmet", SpriteNames.Helmet, 5)])
            FieldTemplate.Sprite(stuff, part, sprite, new Vector2(TokenSize, TokenSize), order, Color.white).Entity.AddComponent<Animator>();
        return token;
    }
}
