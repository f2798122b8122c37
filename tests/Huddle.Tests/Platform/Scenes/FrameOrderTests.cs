/*
 * Pins the order in which the engine calls components and hooks within a frame, and when Awake,
 * OnEnable and Start run for new, inactive and template-built objects. Small private components
 * write to a list shared with the test, which steps the engine by hand and compares the list. Most
 * tests turn CatchCallbackErrors off so that an exception in a callback reaches the test instead
 * of being logged. Changing the order of phases in the engine means changing the expected lists
 * here.
 */
using System.Collections;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;

namespace Huddle.Tests.Platform.Scenes;

public class FrameOrderTests
{
    private sealed class Recorder : Component, IUpdate, IFixedUpdate, ILateUpdate
    {
        /// <summary>
        /// Must be set in the object initialiser, before AddComponent, because Awake writes to it
        /// during that call on an active object.
        /// </summary>
        public List<string> log = null!;
        public string id = "";

        protected override void Awake() => log.Add(id + " awake");
        protected override void OnEnable() => log.Add(id + " enable");
        protected override void Start()
        {
            log.Add(id + " start");
            // A sequence runs up to its first yield inside StartSequence, so its first entry
            // directly follows "start".
            StartSequence(Steps());
            StartSequence(EndOfFrame());
            // A delay of zero does not call at once: the call comes later in the same frame,
            // between Update and LateUpdate.
            Invoke(nameof(Delayed), 0f);
        }
        public void FixedUpdate() => log.Add(id + " fixed");
        public void Update() => log.Add(id + " update");
        public void LateUpdate() => log.Add(id + " late");
        protected override void OnDisable() => log.Add(id + " disable");
        protected override void OnDestroy() => log.Add(id + " destroy");
        private void Delayed() => log.Add(id + " delayed");

        private IEnumerator Steps()
        {
            log.Add(id + " sequence first step");
            yield return null;
            log.Add(id + " sequence");
        }

        private IEnumerator EndOfFrame()
        {
            yield return WaitEndOfFrame.Instance;
            log.Add(id + " end of frame");
        }
    }

    /// <summary>
    /// One object serves as both hooks, so physics and UI entries land in the same list as the
    /// component's and their relative order can be compared.
    /// </summary>
    private sealed class Hooks(List<string> log) : IPhysicsHook, IUiHook
    {
        public void Step(float fixedDeltaTime) => log.Add("physics " + fixedDeltaTime);
        public void DispatchContacts() => log.Add("contacts");
        public void LayoutAndInput() => log.Add("ui");
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        var log = new List<string>();
        var engine = new Engine { CatchCallbackErrors = false };
        var hooks = new Hooks(log);
        engine.AddPhysicsHook(hooks);
        engine.AddUiHook(hooks);
        var e = engine.Scene.CreateEntity("A");
        // Awake and OnEnable have already run when AddComponent returns. Start is left for the
        // next step.
        e.AddComponent(new Recorder { log = log, id = "a" });
        Assert.Equal(["a awake", "a enable"], log);
        log.Clear();

        engine.Step(0.02f);
        Assert.Equal(
            [
                "a start", "a sequence first step",
                "a fixed", "physics 0.02", "contacts",
                "a update",
                "a delayed",
                "a late",
                "a end of frame",
                "ui",
            ],
            log);
        log.Clear();

        // Destroy only marks the entity. In the next step it gets no fixed or normal update and
        // its waiting sequence does not resume, while OnDisable and OnDestroy come after the
        // physics phase and before the UI.
        e.Destroy();
        engine.Step(0.02f);
        Assert.Equal(["physics 0.02", "contacts", "a disable", "a destroy", "ui"], log);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Callbacks_run_in_creation_order_and_newcomers_join_after_their_start()
    {
        var log = new List<string>();
        var engine = new Engine { CatchCallbackErrors = false };
        var spawner = engine.Scene.CreateEntity("Spawner").AddComponent<Spawner>();
        spawner.log = log;
        engine.Scene.CreateEntity("B").AddComponent(new Logger { log = log, id = "b" });
        engine.Step(0.01f);
        // C is created during this update pass but is not called in it. It joins in the next
        // frame, after the older components.
        Assert.Equal(["spawn", "b"], log);
        log.Clear();
        engine.Step(0.01f);
        Assert.Equal(["spawn", "b", "c"], log);
    }

    private sealed class Spawner : Component, IUpdate
    {
        public List<string> log = null!;
        /// <summary>
        /// Keeps the spawner to a single child. Without it the second frame would create another
        /// logger.
        /// </summary>
        private bool done;

        public void Update()
        {
            log.Add("spawn");
            if (done)
                return;
            done = true;
            Scene.CreateEntity("C").AddComponent(new Logger { log = log, id = "c" });
        }
    }

    private sealed class Logger : Component, IUpdate
    {
        public List<string> log = null!;
        public string id = "";

        public void Update() => log.Add(id);
    }

    [Fact]
    public void Start_runs_when_an_inactive_object_first_becomes_active()
    {
        var log = new List<string>();
        var engine = new Engine { CatchCallbackErrors = false };
        var panel = engine.Scene.CreateEntity("Panel");
        // The object is made inactive before the component is added, which holds back Awake as
        // well as OnEnable and Start.
        panel.SetActive(false);
        panel.AddComponent(new Recorder { log = log, id = "p" });
        engine.Step(0.01f);
        Assert.Empty(log);

        // Activation runs Awake and OnEnable inside the call, but Start still waits for a step.
        panel.SetActive(true);
        Assert.Equal(["p awake", "p enable"], log);
        engine.Step(0.01f);
        Assert.Equal("p start", log[2]);
        Assert.Contains("p update", log);

        log.Clear();
        panel.SetActive(false);
        engine.Step(0.01f);
        // Entries from sequences and delayed calls are filtered out, so this test leaves them
        // open. A fixed, normal or late update after deactivation would still fail it.
        Assert.Equal(["p disable"], log.Where(l => !l.Contains("sequence") && !l.Contains("delayed") && !l.Contains("end of frame")));
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_stop_at_time_scale_zero()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        var counter = engine.Scene.CreateEntity("Counter").AddComponent<FixedCounter>();
        var clock = new TestClock(engine, 0.05f);
        // Four frames of 0.05 s make 0.2 s, which holds ten fixed steps of 0.02 s.
        clock.Frames(4);
        Assert.Equal(10, counter.steps);
        Assert.Equal(0.2f, engine.Time.Time, 4);

        engine.Time.TimeScale = 0f;
        // Ten frames at scale zero add 0.5 s to unscaled time only, taking it from 0.2 to 0.7.
        clock.Frames(10);
        Assert.Equal(10, counter.steps);
        Assert.Equal(0.2f, engine.Time.Time, 4);
        Assert.Equal(0.7f, engine.Time.UnscaledTime, 4);

        engine.Time.TimeScale = 1f;
        // A long frame is cut to a third of a second, which holds 16 whole fixed steps (16 x 0.02
        // = 0.32). Real time still grows by the full 5 s, from 0.7 to 5.7.
        engine.Step(5f);
        Assert.Equal(10 + 16, counter.steps);
        Assert.Equal(1f / 3f, engine.Time.UnscaledDeltaTime, 5);
        Assert.Equal(5.7f, engine.Time.RealtimeSinceStartup, 4);
    }

    private sealed class FixedCounter : Component, IFixedUpdate
    {
        public int steps;

        public void FixedUpdate()
        {
            // During a fixed step DeltaTime reads as the fixed step length, not the 0.05 s frame
            // length. A failed assertion here gets out through engine.Step because errors are not
            // caught.
            Assert.True(Time.InFixedStep);
            Assert.Equal(0.02f, Time.DeltaTime);
            steps++;
        }
    }

    private sealed class Card : Component
    {
        /// <summary>
        /// Starts at -1 so that an Awake that never ran differs from one that saw no children.
        /// </summary>
        public int childrenAtAwake = -1;

        protected override void Awake() => childrenAtAwake = Entity.ChildCount;
    }

    private sealed class Faulty : Component, IUpdate
    {
        public void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_template_awakes_once_its_whole_tree_is_built()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        // Card is added before the children exist, so a count of 2 proves that Awake was held
        // until the builder had returned.
        engine.Templates.Register("PlayerCard", root =>
        {
            root.AddComponent<Card>();
            root.CreateChild("Glow");
            root.CreateChild("Overall");
        });
        var card = engine.Templates.Instantiate("PlayerCard").GetComponent<Card>()!;
        Assert.Equal(2, card.childrenAtAwake);
    }

    private sealed class AwakeSpawner : Component
    {
        public List<string> log = null!;

        protected override void Awake()
        {
            log.Add("spawner awake");
            // Instantiating from within an Awake must not queue the token's Awake behind the outer
            // build, so "token awake" falls between the two entries written here.
            Engine.Templates.Instantiate("Token");
            log.Add("spawner awake done");
        }

        protected override void OnEnable() => log.Add("spawner enable");
    }

    private sealed class Marker : Component
    {
        public List<string> log = null!;

        protected override void Awake() => log.Add("token awake");
    }

    [Fact]
    public void A_template_built_inside_an_awake_awakes_at_once_and_the_builder_enables_after_its_awake()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        var log = new List<string>();
        engine.Templates.Register("Token", root => root.AddComponent(new Marker { log = log }));
        engine.Templates.Register("Field", root => root.AddComponent(new AwakeSpawner { log = log }));
        engine.Templates.Instantiate("Field");
        Assert.Equal(["spawner awake", "token awake", "spawner awake done", "spawner enable"], log);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on_unless_errors_are_passed_on()
    {
        var log = new List<string>();
        // Uses the engine's default, under which the exception from Faulty is swallowed and Good,
        // created later, still updates.
        var engine = new Engine();
        engine.Scene.CreateEntity("Bad").AddComponent<Faulty>();
        engine.Scene.CreateEntity("Good").AddComponent(new Logger { log = log, id = "good" });
        engine.Step(0.02f);
        Assert.Equal(["good"], log);

        engine.CatchCallbackErrors = false;
        // With catching off, the exception is wrapped in one whose message names the component,
        // callback and entity. IsStepping must be cleared even though Step ended by throwing.
        var ex = Assert.Throws<CallbackException>(() => engine.Step(0.02f));
        Assert.Contains("Faulty.Update on Bad", ex.Message);
        Assert.False(engine.IsStepping);
    }
}
