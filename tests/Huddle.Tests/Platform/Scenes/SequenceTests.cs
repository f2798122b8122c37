/*
 * Checks sequences, which are iterators that the engine resumes over several frames, along with
 * delayed calls by method name and screen changes. A sequence runs to its first yield when started
 * and then resumes as the clock steps the engine. Time waits and delayed calls follow scaled time,
 * while a yield of null counts frames. The later tests cover what ends a sequence: stopping it,
 * removing its component, destroying its entity or leaving its screen.
 */
using System.Collections;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;

namespace Huddle.Tests.Platform.Scenes;

public class SequenceTests
{
    private sealed class Owner : Component
    {
        public readonly List<string> log = new();

        public IEnumerator Countdown(string tag, float seconds)
        {
            log.Add(tag + " begin");
            yield return new WaitSeconds(seconds);
            log.Add(tag + " end");
        }

        /// <summary>
        /// Never ends by itself, so the number of entries is one for the start plus one for each
        /// frame in which it was resumed.
        /// </summary>
        public IEnumerator Frames()
        {
            for (int i = 0; ; i++)
            {
                log.Add("frame " + i);
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            log.Add("outer");
            // Yielding another iterator runs it as a nested step, and the line after this waits
            // until it has finished.
            yield return Countdown("inner", 0.1f);
            log.Add("outer done");
        }

        /// <summary>
        /// Records the scaled time of the call. The invariant culture keeps the decimal point the
        /// same on machines with other regional settings.
        /// </summary>
        public void Ping() => log.Add("ping " + Time.Time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Frames last 0.02 s, and the frame counts in the tests built on this follow from that: 0.1 s
    /// takes 5 frames and 0.5 s takes 25.
    /// </summary>
    private static (Engine engine, Owner owner, TestClock clock) Make()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        var owner = engine.Scene.CreateEntity("Owner").AddComponent<Owner>();
        return (engine, owner, new TestClock(engine, 0.02f));
    }

    /// <summary>
    /// The wait is 0.5 s. At full speed 24 frames reach only 0.48 s and the 25th ends it; at half
    /// speed each frame adds 0.01 s, so 50 are needed.
    /// </summary>
    [Theory]
    [InlineData(1f, 25, true)]
    [InlineData(1f, 24, false)]
    [InlineData(0f, 200, false)]
    [InlineData(0.5f, 50, true)]
    public void A_wait_counts_scaled_seconds(float timeScale, int frames, bool ended)
    {
        var (engine, owner, clock) = Make();
        engine.Time.TimeScale = timeScale;
        owner.StartSequence(owner.Countdown("w", 0.5f));
        Assert.Equal(["w begin"], owner.log);
        clock.Frames(frames);
        Assert.Equal(ended, owner.log.Contains("w end"));
    }

    [Fact]
    public void Frame_waits_resume_every_frame_even_at_time_scale_zero()
    {
        var (engine, owner, clock) = Make();
        engine.Time.TimeScale = 0f;
        owner.StartSequence(owner.Frames());
        clock.Frames(3);
        // Three frames give four entries because "frame 0" is written by StartSequence itself.
        Assert.Equal(["frame 0", "frame 1", "frame 2", "frame 3"], owner.log);
    }

    [Fact]
    public void Starting_a_running_name_restarts_it_and_stopping_by_name_or_handle_ends_it()
    {
        var (_, owner, clock) = Make();
        owner.StartSequence("Tackle", owner.Countdown("a", 1f));
        clock.Frames(10);
        // Reusing the name drops the first run after 0.2 s of its wait, so "a end" never appears.
        // The different name below leaves this one running.
        var second = owner.StartSequence("Tackle", owner.Countdown("b", 1f));
        var other = owner.StartSequence("Other", owner.Countdown("c", 1f));
        clock.Frames(60);
        Assert.Equal(["a begin", "b begin", "c begin", "b end", "c end"], owner.log);
        Assert.False(second.IsRunning);

        owner.log.Clear();
        var byHandle = owner.StartSequence(owner.Countdown("d", 0.1f));
        owner.StartSequence("Named", owner.Countdown("e", 0.1f));
        // One sequence is stopped through its handle and the other by name. Both have already
        // written their "begin" entry, and neither may write its end.
        byHandle.Stop();
        owner.StopSequence("Named");
        Assert.False(owner.IsSequenceRunning("Named"));
        clock.Frames(20);
        Assert.Equal(["d begin", "e begin"], owner.log);
    }

    [Fact]
    public void A_nested_iterator_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var (_, owner, clock) = Make();
        // Given only a name, StartSequence looks up the method of that name on the component and
        // runs the iterator it returns.
        owner.StartSequence(nameof(Owner.Outer));
        Assert.Equal(["outer", "inner begin"], owner.log);
        clock.Frames(5);
        // The outer sequence goes on in the same frame in which the inner one ends, without losing
        // a frame between them.
        Assert.Equal(["outer", "inner begin", "inner end", "outer done"], owner.log);
    }

    [Fact]
    public void Delayed_calls_wait_scaled_time_and_several_of_one_name_may_be_pending()
    {
        var (engine, owner, clock) = Make();
        owner.Invoke(nameof(Owner.Ping), 0.1f);
        // A second call under the same name is added to the first and does not replace it.
        owner.Invoke(nameof(Owner.Ping), 0.2f);
        Assert.True(owner.IsInvoking(nameof(Owner.Ping)));
        engine.Time.TimeScale = 0f;
        // Neither delay moves during these 50 frames. The calls then fire after 5 and 10 frames at
        // normal speed.
        clock.Frames(50);
        Assert.Empty(owner.log);
        engine.Time.TimeScale = 1f;
        clock.Frames(5);
        Assert.Equal(["ping 0.10"], owner.log);
        clock.Frames(5);
        Assert.Equal(["ping 0.10", "ping 0.20"], owner.log);
        Assert.False(owner.IsInvoking());
    }

    [Fact]
    public void Cancelled_calls_and_calls_of_a_destroyed_owner_never_fire()
    {
        var (engine, owner, clock) = Make();
        owner.Invoke(nameof(Owner.Ping), 0.1f);
        owner.CancelInvoke(nameof(Owner.Ping));
        Assert.False(owner.IsInvoking(nameof(Owner.Ping)));

        owner.Invoke(nameof(Owner.Ping), 0.1f);
        var seq = owner.StartSequence(owner.Frames());
        // The owner is destroyed with a call pending and a sequence waiting. Only "frame 0",
        // written before the destruction, may remain in the log.
        owner.Entity.Destroy();
        clock.Frames(10);
        Assert.Equal(["frame 0"], owner.log);
        Assert.False(seq.IsRunning);
        Assert.False(owner.IsAlive);
        // An unknown method name fails at once in Invoke, not when the delay has passed.
        Assert.Throws<ArgumentException>(() => engine.Scene.CreateEntity("X").AddComponent<Owner>().Invoke("NoSuchMethod", 1f));
    }

    private sealed class Cleaner : Component
    {
        public Sequence? spin;

        protected override void Start()
        {
            spin = StartSequence("Spin", Spin());
            // The handle of this unnamed sequence is dropped, so of the stops in OnDestroy only
            // StopAllSequences can reach it.
            StartSequence(Spin());
        }

        protected override void OnDestroy()
        {
            // The named sequence is stopped by handle, by name and with all the rest, so stopping
            // one that has already ended must do nothing.
            StopSequence(spin);
            StopSequence("Spin");
            StopAllSequences();
            CancelInvoke();
        }

        private static IEnumerator Spin()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void Stopping_sequences_in_the_destroy_callback_of_a_removed_component_is_harmless()
    {
        var (engine, _, clock) = Make();
        var e = engine.Scene.CreateEntity("Token");
        var cleaner = e.AddComponent<Cleaner>();
        // This frame runs Start, without which there would be no sequences to stop.
        clock.Frame();
        e.RemoveComponent(cleaner);
        clock.Frame();
        Assert.False(cleaner.spin!.IsRunning);
        Assert.False(cleaner.IsSequenceRunning("Spin"));
    }

    private sealed class Filler : Component
    {
        /// <summary>
        /// Set only by Start, so it shows whether the new screen's objects were started before
        /// control came back to the test.
        /// </summary>
        public bool filled;

        protected override void Start() => filled = true;
    }

    private sealed class Opener : Component, IUpdate
    {
        public void Update() => Engine.Screens.Open("Draft");
    }

    [Fact]
    public void A_screen_that_takes_over_at_a_frames_end_is_started_before_that_frame_is_drawn()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        engine.Screens.Register("Home", s => s.CreateEntity("Code").AddComponent<Opener>());
        engine.Screens.Register("Draft", s => s.CreateEntity("Board").AddComponent<Filler>());
        engine.Screens.Register("Title", s => s.CreateEntity("Menu"));
        engine.Screens.Open("Title");
        var clock = new TestClock(engine);
        var load = engine.Screens.LoadAsync("Draft");
        // No further frame is run once the load reports itself done, so Start must already have
        // happened in the frame that finished it.
        while (!load.IsDone)
            clock.Frame();
        Assert.True(engine.Scene.Find("Board")!.GetComponent<Filler>()!.filled);

        // Opened from a callback: the swap waits for the frame's end, the start does not wait for the next frame.
        engine.Screens.Open("Home");
        clock.Frame();
        Assert.Equal("Draft", engine.Screens.ActiveName);
        Assert.True(engine.Scene.Find("Board")!.GetComponent<Filler>()!.filled);
    }

    [Fact]
    public void Sequences_on_persistent_objects_survive_a_screen_change_and_the_others_die()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        engine.Screens.Register("Home", s => s.CreateEntity("Code").AddComponent<Owner>());
        engine.Screens.Register("Draft", s => s.CreateEntity("Draft"));
        // A persistent object belongs to no single screen. It is present once Home opens and must
        // outlive the change to Draft.
        engine.Screens.RegisterPersistent("Main", e => e.AddComponent<Owner>());
        engine.Screens.Open("Home");
        var main = engine.Scene.Find("Main")!.GetComponent<Owner>()!;
        var code = engine.Scene.Find("Code")!.GetComponent<Owner>()!;
        main.StartSequence(main.Frames());
        code.StartSequence(code.Frames());

        var load = engine.Screens.LoadAsync("Draft");
        var progress = new List<float>();
        var clock = new TestClock(engine);
        while (!load.IsDone)
        {
            clock.Frame();
            progress.Add(load.Progress);
        }
        // The load takes four frames, a count that the total at the end of the test depends on.
        Assert.Equal([0.3f, 0.6f, 0.9f, 1f], progress);
        Assert.Equal("Draft", engine.Screens.ActiveName);
        Assert.False(code.IsAlive);
        Assert.Null(engine.Scene.Find("Code"));
        // Going back to Home must reuse the persistent object and not build a second one, hence
        // the checks for the same instance and a single root.
        engine.Screens.Open("Home");
        Assert.Same(main, engine.Scene.Find("Main")!.GetComponent<Owner>());
        Assert.Single(engine.Scene.Roots, r => r.Name == "Main");
        clock.Frames(2);
        // One entry from the start, four from the loading frames and two from the last frames: the
        // sequence missed no frame during either screen change.
        Assert.Equal(1 + 4 + 2, main.log.Count);
    }
}
