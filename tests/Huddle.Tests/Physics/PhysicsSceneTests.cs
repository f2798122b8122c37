/*
 * Exercises physics through scene entities: bodies and colliders attached as components, contact
 * callbacks, time scale, press targets and camera conversion. NewEngine sets one frame equal to
 * one physics step, so a test can count steps by counting frames. Token builds the usual small
 * disc, and ContactLog records what a component on an entity is told. Transforms and bodies feed
 * each other both ways: a moved transform places the body before the step, and the step's result
 * is written back to the transform.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;

namespace Huddle.Tests.Physics;

public class PhysicsSceneTests
{
    /// <summary>
    /// Keeps a list of its own for each entity, plus the other side's position at the moment of
    /// each call. The suffix "body" appears only when the other collider has a body attached, which
    /// is how the tests tell a token from a fixed sensor.
    /// </summary>
    private sealed class ContactLog : Component, ICollisionHandler, ITriggerHandler
    {
        public readonly List<string> Lines = [];
        public readonly List<Vector2> OtherPositions = [];

        public void OnCollisionEnter(ContactInfo c) => Note("enter", c);

        public void OnCollisionStay(ContactInfo c) => Note("stay", c);

        public void OnCollisionExit(ContactInfo c) => Note("exit", c);

        public void OnTriggerEnter(ContactInfo c) => Note("trigger enter", c);

        public void OnTriggerStay(ContactInfo c) => Note("trigger stay", c);

        public void OnTriggerExit(ContactInfo c) => Note("trigger exit", c);

        private void Note(string what, ContactInfo c)
        {
            Shared?.Add(Name + " " + what + " " + c.OtherEntity.Name);
            Lines.Add(what + " " + c.OtherEntity.Name + (c.OtherBody is null ? "" : " body"));
            OtherPositions.Add(c.OtherPosition);
        }

        /// <summary>
        /// Set only where the order between entities matters: two logs given the same list
        /// interleave their lines there, while it stays null elsewhere.
        /// </summary>
        public List<string>? Shared;
    }

    /// <summary>
    /// With a frame as long as the fixed step, each clock.Frame() at normal time scale runs one
    /// physics step.
    /// </summary>
    private static (Engine, TestClock) NewEngine()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        return (engine, new TestClock(engine, PhysicsWorld.FixedStep));
    }

    /// <summary>
    /// The position is set in world space, after parenting and before the body is added, so the
    /// body starts at the right place under any parent. A scale of 0.2 turns the default circle
    /// into one of radius 0.1, so two unparented tokens touch when closer than 0.2.
    /// </summary>
    private static Entity Token(Engine engine, string name, Vector2 at, Entity? parent = null, float scale = 0.2f)
    {
        var e = engine.Scene.CreateEntity(name, parent);
        e.Transform.Position = new Vector3(at.x, at.y, 0.5f);
        e.Transform.LocalScale = new Vector3(scale, scale, 1f);
        e.AddComponent<Body>();
        e.AddComponent<CircleCollider>().Layer = PhysicsLayer.Tokens;
        return e;
    }

    /// <summary>
    /// The field is moved to x = 100 and turned by 90 degrees, so a mix-up of local and world
    /// coordinates would put the tokens apart from where they are expected.
    /// </summary>
    [Fact]
    public void Both_tokens_hear_enter_stay_stay_exit_with_the_other_object_its_body_and_its_position()
    {
        var (engine, clock) = NewEngine();
        var shared = new List<string>();
        var field = engine.Scene.CreateEntity("Field");
        field.Transform.Position = new Vector3(100f, 0f, 0f);
        field.Transform.LocalRotation = 90f;
        var qb = Token(engine, "qb", new Vector2(100f, 0f), field);
        var dl = Token(engine, "dl", new Vector2(100.15f, 0f), field);
        var qbLog = qb.AddComponent<ContactLog>();
        var dlLog = dl.AddComponent<ContactLog>();
        qbLog.Shared = shared;
        dlLog.Shared = shared;
        // The tokens are solid and 0.15 apart, so each step pushes them away from each other.
        // Putting them back each time keeps the pair touching for three steps, which must read as
        // one enter and two stays.
        for (int i = 0; i < 3; i++)
        {
            qb.Transform.Position = new Vector3(100f, 0f, 0.5f);
            dl.Transform.Position = new Vector3(100.15f, 0f, 0.5f);
            clock.Frame();
        }
        dl.Transform.Position = new Vector3(103f, 0f, 0.5f);
        // The second frame shows that the exit is reported once and not again while the tokens
        // stay apart.
        clock.Frames(2);

        Assert.Equal(["enter dl body", "stay dl body", "stay dl body", "exit dl body"], qbLog.Lines);
        Assert.Equal(["enter qb body", "stay qb body", "stay qb body", "exit qb body"], dlLog.Lines);
        Assert.Equal(["qb enter dl", "dl enter qb", "qb stay dl", "dl stay qb"], shared.Take(4));
        Assert.True(qbLog.OtherPositions[0].x > 100.15f, "the other's position is read after the step pushed it");
        Assert.Equal(0.5f, qb.Transform.Position.z);
        Assert.Equal(0.1f, qb.GetComponent<CircleCollider>()!.Native.Radius, 5);
    }

    /// <summary>
    /// Thirty frames at scale 0 must leave no step behind, nor any stored time that would burst out
    /// later. Afterwards 60 frames of 1/60 s make one second, or 50 steps of 0.02 s; the range
    /// allows one step either way because the frame length does not divide evenly into steps. At
    /// speed 1 the token then stands near x = 1.
    /// </summary>
    [Fact]
    public void Time_scale_zero_runs_no_physics_step_and_scale_one_resumes_at_fifty_steps_a_second()
    {
        var (engine, clock) = NewEngine();
        var token = Token(engine, "rb", Vector2.zero);
        var body = token.GetComponent<Body>()!;
        body.Velocity = new Vector2(1f, 0f);
        engine.Time.TimeScale = 0f;
        clock.FrameSeconds = 1f / 60f;
        clock.Frames(30);
        Assert.Equal(0, PhysicsSystem.Of(engine).World.StepCount);
        Assert.Equal(0f, token.Transform.Position.x);

        engine.Time.TimeScale = 1f;
        clock.Frames(60);
        Assert.InRange(PhysicsSystem.Of(engine).World.StepCount, 49, 51);
        Assert.Equal(1f, token.Transform.Position.x, 1);
    }

    /// <summary>
    /// Sixty steps at speed 2 carry the token 2.4 units, in from the left and out past the button
    /// at x = 1. The unchanged speed shows that a trigger exerts no push. A collider without a body
    /// still reports, and the token's log names it without the "body" suffix.
    /// </summary>
    [Fact]
    public void A_sensor_without_a_body_reports_a_token_staying_inside_without_slowing_it()
    {
        var (engine, clock) = NewEngine();
        var button = engine.Scene.CreateEntity("Button");
        button.Transform.Position = new Vector3(1f, 0f, 0f);
        var area = button.AddComponent<BoxCollider>();
        area.IsTrigger = true;
        area.Layer = PhysicsLayer.Triggers;
        var log = button.AddComponent<ContactLog>();
        var token = Token(engine, "wr", Vector2.zero);
        var tokenLog = token.AddComponent<ContactLog>();
        var body = token.GetComponent<Body>()!;
        body.Velocity = new Vector2(2f, 0f);
        clock.Frames(60);

        Assert.Equal(2f, body.Velocity.x, 4);
        Assert.Equal("trigger enter wr body", log.Lines[0]);
        Assert.Equal("trigger exit wr body", log.Lines[^1]);
        Assert.All(log.Lines.Skip(1).SkipLast(1), l => Assert.Equal("trigger stay wr body", l));
        Assert.Equal("trigger enter Button", tokenLog.Lines[0]);
        Assert.Null(area.AttachedBody);
    }

    /// <summary>
    /// The middle token is made static so that two overlapping neighbours cannot shove it out of
    /// contact. Disabling one collider and destroying the other entity must each give the survivor
    /// one exit, and the extra frame would reveal a repeat.
    /// </summary>
    [Fact]
    public void A_disabled_collider_stops_reporting_and_a_destroyed_token_exits_once_on_the_other_side()
    {
        var (engine, clock) = NewEngine();
        var a = Token(engine, "ol", Vector2.zero);
        var b = Token(engine, "dl", new Vector2(0.15f, 0f));
        var c = Token(engine, "db", new Vector2(-0.15f, 0f));
        var log = a.AddComponent<ContactLog>();
        a.GetComponent<Body>()!.Kind = BodyKind.Static;
        clock.Frame();
        b.GetComponent<CircleCollider>()!.Enabled = false;
        c.Destroy();
        clock.Frames(2);
        Assert.Equal(["enter dl body", "enter db body", "exit dl body", "exit db body"], log.Lines);
        // The middle token reaches only to x = -0.1, so a hit at -0.15 could only come from the
        // destroyed one.
        Assert.Empty(PhysicsSystem.Of(engine).OverlapPoint(new Vector2(-0.15f, 0f)));
    }

    /// <summary>
    /// The field covers x from -5 to 25, so it lies under the ring and the effect too. Ring and
    /// field share z = 0, hence depth is not what puts the ring first, and being a trigger does not
    /// exclude it from presses. The effect sits at z = -9, close to the camera at -10. At x = 30
    /// nothing is hit and the result is null.
    /// </summary>
    [Fact]
    public void A_press_goes_to_the_ring_over_the_field_and_to_the_field_elsewhere()
    {
        var (engine, clock) = NewEngine();
        var camera = CameraRig.Build(engine.Scene, new Vector3(10f, 0f, -10f), 5f);
        var field = engine.Scene.CreateEntity("Field");
        field.Transform.Position = new Vector3(10f, 0f, 0f);
        field.AddComponent<BoxCollider>().Size = new Vector2(30f, 10f);
        var ring = engine.Scene.CreateEntity("ReceiverCircle");
        ring.Transform.Position = new Vector3(11f, 1f, 0f);
        ring.AddComponent<CircleCollider>().IsTrigger = true;
        var effect = engine.Scene.CreateEntity("EffectText");
        effect.Transform.Position = new Vector3(4f, -2f, -9f);
        effect.AddComponent<CircleCollider>();
        clock.Frame();

        var physics = PhysicsSystem.Of(engine);
        var onRing = camera.ScreenToWorld(camera.WorldToScreen(new Vector3(11.2f, 1.1f, 0f)));
        Assert.Equal(new Vector2(11.2f, 1.1f), onRing);
        Assert.Same(ring, physics.PressTarget(onRing)!.Entity);
        Assert.Same(field, physics.PressTarget(new Vector2(6f, -1f))!.Entity);
        Assert.Same(effect, physics.PressTarget(new Vector2(4.2f, -2f))!.Entity);
        Assert.Null(physics.PressTarget(new Vector2(30f, 0f)));
    }

    /// <summary>
    /// With time stopped no step runs, so the query must not depend on one to learn of a changed
    /// transform. The point 3.8 is 0.8 from the new centre: inside the doubled radius of 1 but
    /// outside the old 0.5, so move and growth both have to arrive. The old place must be empty.
    /// </summary>
    [Fact]
    public void A_press_finds_a_ring_where_code_moved_and_grew_it_this_frame_even_with_time_stopped()
    {
        var (engine, clock) = NewEngine();
        var ring = engine.Scene.CreateEntity("ReceiverCircle");
        ring.AddComponent<CircleCollider>().IsTrigger = true;
        clock.Frame();
        engine.Time.TimeScale = 0f;
        ring.Transform.Position = new Vector3(3f, 0f, 0f);
        ring.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        clock.Frame();

        var physics = PhysicsSystem.Of(engine);
        Assert.Same(ring, physics.PressTarget(new Vector2(3.8f, 0f))!.Entity);
        Assert.Empty(physics.OverlapCircle(Vector2.zero, 0.1f));
    }

    /// <summary>
    /// Size is half the visible height, and the screen is 1920 by 1080 with y growing upward. The
    /// top right corner at size 5 is therefore 5 * 16 / 9 = 8.889 across and 5 up. Tilting the
    /// camera's parent by 90 degrees turns the right edge of the screen into world up. Each row is
    /// also converted back, so the two methods must stay inverses.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 960f, 540f, 0f, 0f)]
    [InlineData(5f, 0f, 1920f, 1080f, 8.888889f, 5f)]
    [InlineData(2.5f, 0f, 960f, 1080f, 0f, 2.5f)]
    [InlineData(5f, 90f, 1920f, 540f, 0f, 8.888889f)]
    public void Screen_to_world_follows_size_aspect_position_and_tilt(float size, float tilt, float sx, float sy, float wx, float wy)
    {
        var (engine, _) = NewEngine();
        var camera = CameraRig.Build(engine.Scene, new Vector3(0f, 0f, -10f), size);
        camera.Entity.Parent!.Transform.LocalRotation = tilt;
        Assert.Equal(16f / 9f, camera.Aspect, 5);
        var world = camera.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.x, 3);
        Assert.Equal(wy, world.y, 3);
        var back = camera.WorldToScreen(new Vector3(wx, wy, 0f));
        Assert.Equal(sx, back.x, 2);
        Assert.Equal(sy, back.y, 2);
    }

    /// <summary>
    /// The first row is the plain case, the second has turns that cancel out, and the third
    /// combines turns with a doubled root and a mirrored, halved container. The body must match the
    /// world position before any step has run. Fifty steps of 0.02 s at speed 1 then lift it from y
    /// = -1 to 0, and writing that back through the parents must leave x and z as they were.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(90f, 1f, -90f, 1f)]
    [InlineData(30f, 2f, 45f, -0.5f)]
    public void A_body_under_turned_and_scaled_parents_sits_where_its_transform_is_and_writes_back_there(float rootTurn, float rootScale, float containerTurn, float containerScale)
    {
        var (engine, clock) = NewEngine();
        var root = engine.Scene.CreateEntity("Field");
        root.Transform.LocalPosition = new Vector3(40f, -3f, 0f);
        root.Transform.LocalRotation = rootTurn;
        root.Transform.LocalScale = new Vector3(rootScale, rootScale, 1f);
        var container = engine.Scene.CreateEntity("Offense", root);
        container.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        container.Transform.LocalRotation = containerTurn;
        container.Transform.LocalScale = new Vector3(containerScale, 1f, 1f);
        var token = Token(engine, "rb", new Vector2(41f, -1f), container);
        var body = token.GetComponent<Body>()!;
        Assert.Equal(new Vector2(41f, -1f), body.Position);
        body.Velocity = new Vector2(0f, 1f);
        clock.Frames(50);
        Assert.Equal(41f, token.Transform.Position.x, 3);
        Assert.Equal(0f, token.Transform.Position.y, 3);
        Assert.Equal(0.5f, token.Transform.Position.z, 4);
        Assert.Equal(body.Position, (Vector2)token.Transform.Position);
    }
}
