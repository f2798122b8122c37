/*
 * Assembles one field as a tree of entities under a root that the caller supplies. Build puts the
 * game manager and a field-sized trigger on the root, then hands a freshly created child to each
 * private builder, and gives the manager to the canvas builder. The builders draw through the
 * shared Sprite helper, which leaves placement to them. Sizes are worked out in yards and scaled
 * by GameUtility.oneYard, except for thin trims and small props, which use world units directly.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// Builds a match field: the unit containers, the ball, the line of scrimmage, the turf with
/// its end zones, tube lines and goal posts, and the field's two canvases. The field runs
/// along x; its centre line lies <see cref="GameUtility.OOBOffset"/> above the root.
/// </summary>
public static partial class FieldTemplate
{
    /// <summary>Length of the drawn field, end line to end line, in yards.</summary>
    public const float LengthYards = 120f;

    private static readonly Color Grass = new(0.16f, 0.45f, 0.18f, 1f);

    /// <summary>
    /// World units: 120 yards is 100 between the goal lines plus two end zones of 10.
    /// </summary>
    public static float Length => LengthYards * GameUtility.oneYard;

    public static float Width => GameUtility.fieldWidth * GameUtility.oneYard;

    /// <summary>Registers the template "MatchField" with the scene's engine, and the templates a field instantiates.</summary>
    public static void Register(Scene scene) => MatchScreen.RegisterTemplates(scene.Engine);

    public static void Build(Entity root)
    {
        var gm = root.AddComponent<GameManager>();
        // The trigger box has the turf's size and centre, so it covers the playing surface
        // including both end zones.
        var tap = root.AddComponent<BoxCollider>();
        tap.IsTrigger = true;
        tap.Layer = PhysicsLayer.Triggers;
        tap.Size = new Vector2(Length, Width);
        tap.Offset = new Vector2(0f, GameUtility.OOBOffset());

        BuildArtwork(root.CreateChild(FieldNames.Field));
        root.CreateChild(FieldNames.Offense);
        root.CreateChild(FieldNames.Defense);
        BuildLineOfScrimmage(root.CreateChild(FieldNames.LineOfScrimmage));
        BuildBall(root.CreateChild(FieldNames.Ball));
        // Needs the manager, which is why that component is added before any child is built.
        BuildCanvas(root, gm);
        BuildEffectCanvas(root);
    }

    /// <summary>
    /// Sorting orders stack the ground from the frame at -21 through turf, end zones and tubes to
    /// the scrimmage line at -17; the ball at 1 and the posts at 8 and 9 draw above them.
    /// </summary>
    private static void BuildArtwork(Entity field)
    {
        float centre = GameUtility.OOBOffset();
        var components = field.CreateChild("Components");
        var turf = Sprite(components, "Turf", SpriteNames.FieldTurf, new Vector2(Length, Width), -20, Grass);
        turf.Transform.LocalPosition = new Vector3(0f, centre, 0f);

        // The overlay is a frame around the turf; its colour fade turns it black.
        var frame = Sprite(components, "Turf2", SpriteNames.Square, new Vector2(Length + 0.5f, Width + 0.5f), -21, new Color(0.05f, 0.08f, 0.06f, 1f));
        // Sharing the turf's centre, the 0.5 of extra size shows as a border 0.25 wide on each
        // side.
        frame.Transform.LocalPosition = new Vector3(0f, centre, 0f);
        frame.Entity.AddComponent<Turf>().sprite = frame;

        float endZone = 10f * GameUtility.oneYard;
        // Goal lines lie 50 yards from the centre. These distances and the 60 yards of the goal
        // posts are separate literals, so they must change together with LengthYards.
        float goal = 50f * GameUtility.oneYard;
        for (int side = 0; side < 2; side++)
        {
            string name = side == 0 ? "Endzone" : "Endzone (1)";
            var zone = Sprite(components, name, SpriteNames.Square, new Vector2(endZone, Width - 0.04f), -19, Color.gray);
            // Zone centres fall at -55 and +55 yards, so each zone spans 50 to 60 and ends at the
            // turf's edge.
            float x = (side == 0 ? -1f : 1f) * (goal + endZone / 2f);
            zone.Transform.LocalPosition = new Vector3(x, centre, 0f);
        }
        BuildEndZoneNames(components, centre, goal + endZone / 2f);

        // Glowing tubes along both sidelines.
        var tubes = components.CreateChild("TubeLines");
        for (int side = 0; side < 2; side++)
        {
            var tube = tubes.CreateChild("TubeLine");
            // Side 0 is the lower sideline. The tube's centre sits 0.12 outside the turf, over the
            // frame's border.
            tube.Transform.LocalPosition = new Vector3(0f, centre + (side == 0 ? -1f : 1f) * (Width / 2f + 0.12f), 0f);
            Sprite(tube, FieldNames.TubeGlow, SpriteNames.Square, new Vector2(Length, 0.07f), -18, Color.white);
        }

        var posts = field.CreateChild("GoalPosts");
        for (int side = 0; side < 2; side++)
        {
            var holder = posts.CreateChild(side == 0 ? "LeftGoalPosts" : "RightGoalPosts");
            holder.Transform.LocalPosition = new Vector3((side == 0 ? -1f : 1f) * 60f * GameUtility.oneYard, centre, 0f);
            var b = holder.CreateChild("Base");
            Sprite(b, "Base1", SpriteNames.GoalPosts, new Vector2(0.34f, 1.45f), 8, Color.white);
            Sprite(b, "Base2", SpriteNames.Circle, new Vector2(0.16f, 0.16f), 9, Color.white);
        }
    }

    private static void BuildLineOfScrimmage(Entity los)
    {
        var line = Sprite(los, "Line", SpriteNames.Square, new Vector2(0.035f, Width), -17, new Color(0.3f, 0.6f, 1f, 0.7f));
        // Only the child carries the vertical offset; the parent keeps its own position, so
        // shifting it along x moves the line.
        line.Transform.LocalPosition = new Vector3(0f, GameUtility.OOBOffset(), 0f);
    }

    private static void BuildBall(Entity ballEntity)
    {
        var ball = ballEntity.AddComponent<Ball>();
        var body = ballEntity.AddComponent<Body>();
        var collider = ballEntity.AddComponent<CircleCollider>();
        collider.Radius = 0.04f;
        collider.Layer = PhysicsLayer.Ball;
        ball.rb = body;
        var stuff = ballEntity.CreateChild(FieldNames.Stuff);
        // Sprite and trail share this raised holder, while the collider stays at the ball entity's
        // own origin.
        stuff.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        Sprite(stuff, "Sprite", SpriteNames.Ball, new Vector2(0.14f, 0.09f), 1, Color.white);
        var trail = stuff.CreateChild("Particle System");
        ParticleTemplates.Configure(trail.AddComponent<ParticleSystem>(), ParticleTemplates.BallTrail);
        // Configured but inactive, so the trail shows nothing until something activates it.
        trail.SetActive(false);
        // Out of sight until the first play.
        ballEntity.Transform.LocalPosition = new Vector3(0f, 1000f, 0f);
    }

    /// <summary>
    /// Returns the renderer so that callers can position it or attach components; a higher order
    /// draws on top.
    /// </summary>
    internal static SpriteRenderer Sprite(Entity parent, string name, string sprite, Vector2 size, int order, Color color)
    {
        var e = parent.CreateChild(name);
        var r = e.AddComponent<SpriteRenderer>();
        r.SpriteName = sprite;
        r.Size = size;
        r.SortingOrder = order;
        r.Color = color;
        return r;
    }
}
