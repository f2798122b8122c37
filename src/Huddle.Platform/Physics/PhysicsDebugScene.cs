using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Physics;

/// <summary>
/// The physics debug view: eight fields apart in one world, each with fifteen tokens (seven
/// against eight) driven into each other, drawn with their sprites and animation states. The
/// camera shows the first field's scrum close up, then the overview of all fields after
/// <see cref="CloseUpSeconds"/>. The benchmark steps the same scene.
/// </summary>
public static class PhysicsDebugScene
{
    public const string ScreenName = "PhysicsDebug";
    public const int Fields = 8;
    public const int TokensPerField = 15;
    public const float FieldSpacingX = 30f;
    public const float FieldSpacingY = 14f;
    public const float TokenScale = 0.14f;
    public const float CloseUpSeconds = 2f;

    private static readonly Color[] teamColors =
    [
        new(0.8f, 0.1f, 0.1f), new(0.1f, 0.3f, 0.85f), new(0.95f, 0.75f, 0.1f), new(0.1f, 0.6f, 0.25f),
        new(0.55f, 0.2f, 0.7f), new(0.95f, 0.45f, 0.1f), new(0.2f, 0.7f, 0.8f), new(0.9f, 0.9f, 0.9f),
    ];

    /// <summary>Fills <paramref name="scene"/> with the fields, their tokens and the camera rig.</summary>
    public static void Build(Scene scene)
    {
        SpriteNames.RegisterAll(scene.Engine.Sprites);
        var camera = CameraRig.Build(scene, new Vector3(FieldCenter(0).x, FieldCenter(0).y, -10f), 1.2f);
        camera.Entity.AddComponent<PhysicsDebugCamera>();
        for (int f = 0; f < Fields; f++)
            BuildField(scene, f);
    }

    /// <summary>The centre of field <paramref name="index"/>: two columns of four.</summary>
    public static Vector2 FieldCenter(int index) => new((index % 2) * FieldSpacingX, -(index / 2) * FieldSpacingY);

    /// <summary>Where all fields are seen at once, and the camera size for it.</summary>
    public static (Vector2 Center, float Size) Overview => (new Vector2(FieldSpacingX * 0.5f, -FieldSpacingY * 1.5f), 31f);

    private static void BuildField(Scene scene, int index)
    {
        var center = FieldCenter(index);
        var field = scene.CreateEntity("Field " + (index + 1));
        field.Transform.Position = new Vector3(center.x, center.y, 0f);
        var turf = scene.CreateEntity("Turf", field);
        turf.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var turfSprite = turf.AddComponent<SpriteRenderer>();
        turfSprite.SpriteName = SpriteNames.FieldTurf;
        turfSprite.Size = new Vector2(25.92f, 9.648f);
        turfSprite.SortingOrder = -10;
        var home = teamColors[index % teamColors.Length];
        var away = teamColors[(index + 3) % teamColors.Length];
        var offense = scene.CreateEntity("Offense", field);
        var defense = scene.CreateEntity("Defense", field);
        for (int i = 0; i < TokensPerField; i++)
        {
            bool isOffense = i < 7;
            int row = isOffense ? i : i - 7;
            int rows = isOffense ? 7 : 8;
            float y = (row - (rows - 1) * 0.5f) * 0.2f;
            float x = isOffense ? -0.35f : 0.35f;
            var token = Token(scene, isOffense ? offense : defense, isOffense ? "ol" : "dl", center + new Vector2(x, y),
                isOffense ? home : away, isOffense ? away : home);
            // Defenders face the other way, as the match flips them: a negative x scale.
            if (!isOffense)
                token.Transform.LocalScale = new Vector3(-TokenScale, TokenScale, 1f);
            var pusher = token.AddComponent<PhysicsDebugPusher>();
            pusher.Direction = isOffense ? 1f : -1f;
            pusher.FieldCenter = center;
            pusher.Role = i switch
            {
                3 => PhysicsDebugPusher.Act.Throw,
                13 => PhysicsDebugPusher.Act.Dive,
                14 => PhysicsDebugPusher.Act.Pancake,
                _ => PhysicsDebugPusher.Act.Push,
            };
        }
        var ball = scene.CreateEntity("Ball", field);
        ball.Transform.Position = new Vector3(center.x - 1f, center.y, -0.1f);
        ball.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        var ballSprite = ball.AddComponent<SpriteRenderer>();
        ballSprite.SpriteName = SpriteNames.Ball;
        ballSprite.SortingOrder = 6;
        var ballBody = ball.AddComponent<Body>();
        ball.AddComponent<CircleCollider>().Layer = PhysicsLayer.Ball;
        ball.AddComponent<PhysicsDebugBall>();
        ballBody.Velocity = new Vector2(0.8f, 0f);
    }

    /// <summary>A token as the match builds it: body and collider on the token, sprites with animators under "Stuff".</summary>
    public static Entity Token(Scene scene, Entity parent, string name, Vector2 position, Color primary, Color secondary)
    {
        var token = scene.CreateEntity(name, parent);
        token.Transform.Position = new Vector3(position.x, position.y, 0f);
        token.Transform.LocalScale = new Vector3(TokenScale, TokenScale, 1f);
        token.AddComponent<Body>();
        token.AddComponent<CircleCollider>().Layer = PhysicsLayer.Tokens;
        var stuff = scene.CreateEntity("Stuff", token);
        AddSprite(scene, stuff, "Body1", SpriteNames.TokenBody, primary, 0);
        AddSprite(scene, stuff, "Body2", SpriteNames.TokenStripe, secondary, 1);
        AddSprite(scene, stuff, "Helmet", SpriteNames.Helmet, secondary, 2);
        return token;
    }

    private static void AddSprite(Scene scene, Entity stuff, string name, string sprite, Color color, int order)
    {
        var e = scene.CreateEntity(name, stuff);
        var r = e.AddComponent<SpriteRenderer>();
        r.SpriteName = sprite;
        r.Color = color;
        r.SortingOrder = order;
        e.AddComponent<Animator>();
    }
}
