/*
 * Tests the physics world on its own, with no engine or entities: contact phases, pushing,
 * sensors, layers, forces, queries and switching things off. Step moves the bodies and works out
 * the contacts, which can then be read from Events; receivers hear of them only when
 * DispatchContacts is called after it. Circle makes a named body that logs to the test's list.
 * Because the receivers share that list, comparing it also checks the order of the calls.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Physics;

namespace Huddle.Tests.Physics;

public class PhysicsWorldTests
{
    /// <summary>
    /// Each callback becomes one line, self:phase:other, and a T after the phase marks a trigger
    /// contact, so solid and sensor contacts can be told apart in one log.
    /// </summary>
    private sealed class Recorder : IContactReceiver
    {
        public readonly List<string> Log;

        public Recorder(List<string> log) => Log = log;

        public void OnContact(ContactPhase phase, bool isTrigger, PhysicsCollider self, PhysicsCollider other) =>
            Log.Add($"{self.Owner}:{phase}{(isTrigger ? "T" : "")}:{other.Owner}");
    }

    /// <summary>
    /// Gives each circle a body of its own, so circles can be moved separately. At the default
    /// radius of 0.1 two of them touch when their centres are closer than 0.2.
    /// </summary>
    private static PhysicsCollider Circle(PhysicsWorld world, string name, Vector2 at, List<string> log, float radius = 0.1f, bool trigger = false, BodyKind kind = BodyKind.Dynamic)
    {
        var body = world.CreateBody(kind, at);
        var c = body.AddCircle(radius, isTrigger: trigger);
        c.Owner = name;
        c.Receiver = new Recorder(log);
        return c;
    }

    /// <summary>
    /// Of each pair the collider created first is told first, in every phase.
    /// </summary>
    [Fact]
    public void A_pair_touching_for_three_steps_enters_once_stays_twice_and_exits_once_on_both_sides_in_creation_order()
    {
        var world = new PhysicsWorld();
        var log = new List<string>();
        var a = Circle(world, "a", new Vector2(0f, 0f), log);
        var b = Circle(world, "b", new Vector2(0.15f, 0f), log);
        // Both bodies are set back before each step because the solver pushes them apart; without
        // that the pair might separate and the count of stays would no longer be fixed at two.
        for (int step = 0; step < 3; step++)
        {
            a.Body.Position = new Vector2(0f, 0f);
            b.Body.Position = new Vector2(0.15f, 0f);
            world.Step();
            world.DispatchContacts();
        }
        b.Body.Position = new Vector2(5f, 0f);
        world.Step();
        world.DispatchContacts();
        // One more step after the exit proves that a separated pair falls silent.
        world.Step();
        world.DispatchContacts();

        Assert.Equal(
            ["a:Enter:b", "b:Enter:a", "a:Stay:b", "b:Stay:a", "a:Stay:b", "b:Stay:a", "a:Exit:b", "b:Exit:a"],
            log);
    }

    /// <summary>
    /// Starting 0.15 apart, the pair should settle near 0.2, the sum of the radii; 0.19 leaves room
    /// for a little remaining overlap. No dispatch is needed, since the pushing happens inside
    /// Step.
    /// </summary>
    [Fact]
    public void Solid_tokens_push_each_other_apart()
    {
        var world = new PhysicsWorld();
        var log = new List<string>();
        var a = Circle(world, "a", new Vector2(0f, 0f), log);
        var b = Circle(world, "b", new Vector2(0.15f, 0f), log);
        for (int i = 0; i < 20; i++)
            world.Step();
        Assert.True(Vector2.Distance(a.Body.Position, b.Body.Position) > 0.19f);
    }

    /// <summary>
    /// The token travels 60 * 0.02 * 2 = 2.4 units. It meets the zone, which spans x 0.75 to 1.25,
    /// and then the bystander at 1.5, which is dynamic and so would start to move if it were
    /// pushed. It becomes a trigger only after creation, so a later change of the flag has to count
    /// as well.
    /// </summary>
    [Fact]
    public void A_sensor_reports_enter_stay_and_exit_but_never_pushes_or_slows_a_token()
    {
        var world = new PhysicsWorld();
        var log = new List<string>();
        var zone = world.CreateBody(BodyKind.Static, new Vector2(1f, 0f)).AddBox(new Vector2(0.5f, 0.5f), isTrigger: true);
        zone.Owner = "zone";
        zone.Receiver = new Recorder(log);
        var token = Circle(world, "token", Vector2.zero, log);
        var bystander = Circle(world, "bystander", new Vector2(1.5f, 0.05f), log, radius: 0.1f);
        bystander.IsTrigger = true;
        token.Body.Velocity = new Vector2(2f, 0f);
        for (int i = 0; i < 60; i++)
        {
            world.Step();
            world.DispatchContacts();
            Assert.Equal(2f, token.Body.Velocity.x, 4);
            Assert.Equal(0f, token.Body.Velocity.y, 4);
            Assert.Equal(Vector2.zero, bystander.Body.Velocity);
        }

        Assert.Equal(2.4f, token.Body.Position.x, 3);
        Assert.Equal(["zone:EnterT:token", "token:EnterT:zone"], log.Take(2));
        Assert.Contains("token:ExitT:zone", log);
        Assert.Contains("bystander:EnterT:token", log);
        Assert.Contains("token:ExitT:bystander", log);
        // A line without the T would mean that one of these contacts had been treated as solid.
        Assert.DoesNotContain(log, l => !l.Contains(":EnterT:") && !l.Contains(":StayT:") && !l.Contains(":ExitT:"));
    }

    /// <summary>
    /// The ball moves 0.1 per step along the token's centre line, and they overlap whenever closer
    /// than 0.15. It therefore stands inside the token during several steps, and the empty log is
    /// due to the layers, not to a jump across it.
    /// </summary>
    [Fact]
    public void The_ball_passes_through_tokens_without_a_contact()
    {
        var world = new PhysicsWorld();
        var log = new List<string>();
        var token = Circle(world, "token", new Vector2(0.5f, 0f), log);
        token.Layer = PhysicsLayer.Tokens;
        var ball = Circle(world, "ball", Vector2.zero, log, radius: 0.05f);
        ball.Layer = PhysicsLayer.Ball;
        ball.Body.Velocity = new Vector2(5f, 0f);
        for (int i = 0; i < 20; i++)
        {
            world.Step();
            world.DispatchContacts();
        }
        Assert.Empty(log);
        Assert.Equal(new Vector2(0.5f, 0f), token.Body.Position);
        Assert.Equal(5f, ball.Body.Velocity.x, 4);
    }

    /// <summary>
    /// Two halves are added to show that forces accumulate until the step. For mass 100 and force
    /// 62000 the gain is 620 * 0.02 = 12.4. The second step must add nothing, because applied
    /// forces are used up by the first, and the sideways speed must stay as it was, so nothing
    /// damps it.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f, 0f)]
    [InlineData(100f, 620f * 100f, 30f)]
    [InlineData(2f, -3f, 0.5f)]
    public void A_force_changes_velocity_by_force_over_mass_times_the_step_once(float mass, float force, float startSpeed)
    {
        var world = new PhysicsWorld();
        var body = world.CreateBody(BodyKind.Dynamic, Vector2.zero);
        body.AddCircle(0.1f);
        body.Mass = mass;
        body.Velocity = new Vector2(0f, startSpeed * 0.1f);
        body.AddForce(new Vector2(force * 0.5f, 0f));
        body.AddForce(new Vector2(force * 0.5f, 0f));
        world.Step();
        Assert.Equal(force / mass * PhysicsWorld.FixedStep, body.Velocity.x, 4);
        Assert.Equal(startSpeed * 0.1f, body.Velocity.y, 4);
        world.Step();
        Assert.Equal(force / mass * PhysicsWorld.FixedStep, body.Velocity.x, 4);
        Assert.Equal(mass, body.Mass);
    }

    /// <summary>
    /// No step is run first, so queries have to work from the current placement of the bodies. The
    /// results list is emptied by each query and can be reused.
    /// </summary>
    [Fact]
    public void The_point_query_returns_every_active_collider_under_the_point_in_creation_order()
    {
        var world = new PhysicsWorld();
        var log = new List<string>();
        var field = world.CreateBody(BodyKind.Static, Vector2.zero).AddBox(new Vector2(20f, 10f), isTrigger: true);
        var ring = Circle(world, "ring", new Vector2(1f, 1f), log, radius: 0.3f, trigger: true, kind: BodyKind.Kinematic);
        var token = Circle(world, "token", new Vector2(1.05f, 1f), log);
        var far = Circle(world, "far", new Vector2(3f, 1f), log);
        var off = Circle(world, "off", new Vector2(1f, 1f), log);
        off.Enabled = false;
        // Turned by 45 degrees, the thin box leans to the upper left: it covers (1, 1.6) but not
        // (1.6, 2), which lies 0.7 to the side of its long axis. A test against the unturned box
        // would get the first point wrong.
        var rotated = world.CreateBody(BodyKind.Static, new Vector2(1.6f, 1f), 45f).AddBox(new Vector2(0.2f, 2f));
        var results = new List<PhysicsCollider>();

        Assert.Equal(3, world.OverlapPoint(new Vector2(1f, 1.05f), results));
        Assert.Equal([field, ring, token], results);
        world.OverlapPoint(new Vector2(1f, 1.6f), results);
        Assert.Equal([field, rotated], results);
        world.OverlapPoint(new Vector2(1.6f, 2f), results);
        Assert.Equal([field], results);
        world.OverlapPoint(new Vector2(1f, 1f), results, PhysicsLayer.Mask(PhysicsLayer.Tokens));
        Assert.Empty(results);
        // The centre of "far" is 0.5 away, beyond the query radius of 0.45, but its own radius of
        // 0.1 makes them overlap. So the query tests for touching shapes, not for centres inside
        // the circle.
        world.OverlapCircle(new Vector2(2.5f, 1f), 0.45f, results);
        Assert.Equal([field, far], results);
        Assert.False(off.IsActive);
    }

    /// <summary>
    /// One side is a static trigger, so nothing is pushed and the pair overlaps throughout; only
    /// the switches can change the phase. Disabling the body has the same effect as disabling a
    /// collider: one exit, then silence, and a fresh enter when it returns.
    /// </summary>
    [Fact]
    public void Disabling_a_collider_ends_its_contacts_and_enabling_it_starts_them_again()
    {
        var world = new PhysicsWorld();
        var log = new List<string>();
        var a = Circle(world, "a", Vector2.zero, log, trigger: true, kind: BodyKind.Static);
        var b = Circle(world, "b", new Vector2(0.1f, 0f), log, kind: BodyKind.Dynamic);
        var phases = new List<string>();
        // Reads Events straight after the step instead of dispatching, and stores one string per
        // step, which is empty when nothing was reported.
        void Step()
        {
            world.Step();
            phases.Add(string.Join(",", world.Events.Select(e => e.Phase)));
        }
        Step();
        a.Enabled = false;
        Step();
        Step();
        a.Enabled = true;
        Step();
        b.Body.Enabled = false;
        Step();
        b.Body.Enabled = true;
        Step();
        Assert.Equal(["Enter", "Exit", "", "Enter", "Exit", "Enter"], phases);
    }

    /// <summary>
    /// The first step runs with the two 3 units apart, so any stored broad picture of who is near
    /// whom is out of date after the move. At (0.1, 0.05) the distance is about 0.11, and the enter
    /// must come in the next step, not one later. AreTouching is asked in reverse order to show
    /// that the order does not matter.
    /// </summary>
    [Fact]
    public void A_body_placed_onto_another_touches_it_in_the_very_next_step()
    {
        var world = new PhysicsWorld();
        var log = new List<string>();
        var a = Circle(world, "a", Vector2.zero, log);
        var b = Circle(world, "b", new Vector2(3f, 0f), log);
        world.Step();
        b.Body.Position = new Vector2(0.1f, 0.05f);
        world.Step();
        world.DispatchContacts();
        Assert.Equal(["a:Enter:b", "b:Enter:a"], log);
        Assert.True(world.AreTouching(b, a));
    }
}
