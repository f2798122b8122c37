/*
 * Times one fixed physics step in two ways: through the engine's components and physics hook, and
 * in a plain Aether world of cloned bodies. Setup opens the debug scene, runs it for 100 steps,
 * collects its pushers and balls, and lets BuildBare copy their current state. Both benchmarks
 * keep the same order, velocities first and then the world step. Scene values are unscaled, while
 * the bare world holds lengths and velocities multiplied by PhysicsWorld.Scale, so each crossing
 * between them has to convert.
 */
using BenchmarkDotNet.Attributes;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Huddle.Bench;

/// <summary>
/// One fixed step of the physics debug view (8 fields of 15 tokens in a scrum, 8 balls): through
/// our layer (velocity easing on the body components, transform sync, the step, contact
/// bookkeeping and callbacks to components) against the same bodies, positions and velocity
/// easing in a bare Aether world. Both worlds are warmed into the scrum before measuring.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBench
{
    private const float Dt = PhysicsWorld.FixedStep;

    private Engine engine = null!;
    private IPhysicsHook hook = null!;
    private PhysicsDebugPusher[] pushers = [];
    private PhysicsDebugBall[] balls = [];

    private AetherWorld bare = null!;
    /// <summary>
    /// What the easing needs for each token. The centre is in unscaled units, and Still marks
    /// tokens that are stepped but get no velocity change.
    /// </summary>
    private (AetherBody Body, float Direction, float CenterX, float CenterY, bool Still)[] bareTokens = [];

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        engine.Screens.Register(PhysicsDebugScene.ScreenName, PhysicsDebugScene.Build);
        engine.Screens.Open(PhysicsDebugScene.ScreenName);
        for (int i = 0; i < 100; i++)
            engine.Step(Dt);
        hook = PhysicsSystem.Of(engine);
        var all = engine.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<PhysicsDebugPusher>()).ToArray();
        pushers = all;
        balls = engine.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<PhysicsDebugBall>()).ToArray();
        // Has to follow the assignment of balls, which BuildBare reads from the field.
        BuildBare(all);
    }

    [Benchmark]
    public void OurLayer()
    {
        foreach (var p in pushers)
            p.FixedUpdate();
        foreach (var b in balls)
            b.FixedUpdate();
        // Contacts are dispatched only after the step that finds them, and both calls belong to
        // the measured cost.
        hook.Step(Dt);
        hook.DispatchContacts();
    }

    [Benchmark(Baseline = true)]
    public void BareAether()
    {
        foreach (var (body, direction, cx, cy, still) in bareTokens)
        {
            if (still)
                continue;
            var pos = body.Position;
            // Signed distance beyond the field centre in the token's own direction. With direction
            // -1 and centre 5, a token at x 4.8 is 0.2 ahead and is still driven at -1.2; at 4.6
            // it is 0.4 ahead and its x target drops to 0.
            float ahead = (pos.X / PhysicsWorld.Scale - cx) * direction;
            var target = new AVector2(ahead < 0.3f ? direction * 1.2f : 0f, (cy - pos.Y / PhysicsWorld.Scale) * 0.5f) * PhysicsWorld.Scale;
            var v = body.LinearVelocity;
            // Closes the fraction 7 * Dt of the gap to the target velocity; the clamp stops a long
            // step from overshooting it.
            body.LinearVelocity = v + (target - v) * Mathx.Clamp01(7f * Dt);
        }
        bare.Step(Dt);
    }

    private void BuildBare(PhysicsDebugPusher[] tokens)
    {
        bare = new AetherWorld(AVector2.Zero);
        var list = new List<(AetherBody, float, float, float, bool)>();
        foreach (var p in tokens)
        {
            var body = p.GetComponent<Body>()!;
            var b = Clone(body.Native, BodyType.Dynamic);
            list.Add((b, p.Direction, p.FieldCenter.x, p.FieldCenter.y, p.Role == PhysicsDebugPusher.Act.Pancake));
        }
        foreach (var ball in balls)
        {
            // Balls are left out of the token list, so the bare loop never eases them, but the
            // world still steps them.
            var b = Clone(ball.GetComponent<Body>()!.Native, BodyType.Dynamic);
            // The ball meets nothing, as on our ball layer.
            foreach (var f in b.FixtureList)
                f.CollidesWith = nkast.Aether.Physics2D.Dynamics.Category.None;
        }
        bareTokens = [.. list];
        // Needs bareTokens to be set, because the benchmark body itself does the warming.
        for (int i = 0; i < 100; i++)
            BareAether();
    }

    private AetherBody Clone(PhysicsBody from, BodyType type)
    {
        var p = from.Position * PhysicsWorld.Scale;
        var v = from.Velocity * PhysicsWorld.Scale;
        var b = bare.CreateBody(new AVector2(p.x, p.y), 0f, type);
        b.FixedRotation = true;
        // Keeps resting bodies in the simulation, so the step doesn't become cheaper once the
        // scrum settles.
        b.SleepingAllowed = false;
        // Only the first collider is copied, so the source body must have at least one. Density is
        // zero because the mass is assigned directly below.
        var f = b.CreateCircle(from.Colliders[0].Radius * PhysicsWorld.Scale, 0f);
        f.Friction = 0f;
        b.Mass = from.Mass;
        b.LinearVelocity = new AVector2(v.x, v.y);
        return b;
    }
}
