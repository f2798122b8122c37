using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Resources;
using Huddle.Platform.Timing;

namespace Huddle.Platform.Scenes;

/// <summary>
/// One game engine: the scene, its clock, its input and the frame loop. The host calls
/// <see cref="Step"/> once per frame with the measured frame time; tests call it by hand
/// (see <see cref="TestClock"/>). Everything runs on the calling thread.
/// <para>The frame, in order:</para>
/// <list type="number">
/// <item>Input snapshot: the input fed since the last frame becomes this frame's <see cref="Input"/>.</item>
/// <item>Clock advance: the frame time is clamped to <see cref="GameTime.MaxDeltaTime"/> and scaled by <see cref="GameTime.TimeScale"/>.</item>
/// <item>Starts: <see cref="Component.Start"/> of components first enabled since the last frame, in the order they were enabled.</item>
/// <item>Fixed steps, as many as 0.02 s of scaled time are due (none at time scale 0), each: the <see cref="IFixedUpdate"/> callbacks, the physics step of every <see cref="IPhysicsHook"/>, then their contact and trigger callbacks.</item>
/// <item>Per-frame callbacks: <see cref="IUpdate"/>.</item>
/// <item>Timed sequences (resumed in the order they were started), then delayed calls by method name, then delayed destroys.</item>
/// <item>Late callbacks: <see cref="ILateUpdate"/>.</item>
/// <item>Sequences waiting for the end of the frame.</item>
/// <item>Structural changes committed: destroyed entities and removed components get their disable and destroy callbacks and leave the hierarchy; a screen load that is due replaces the screen, and the new screen's starts run at once.</item>
/// <item>UI layout and input: every <see cref="IUiHook"/>.</item>
/// </list>
/// <para>Then the back end draws the scene; drawing only reads it.</para>
/// All callbacks of one kind run in creation order of their components. Components added during
/// a frame take part from the next frame, after their Start; destroyed ones stop at once.
/// </summary>
public sealed class Engine
{
    [ThreadStatic]
    private static Engine? current;

    private readonly List<IPhysicsHook> physicsHooks = new();
    private readonly List<IUiHook> uiHooks = new();

    public Engine()
    {
        Time = new GameTime();
        Input = new InputState();
        Scene = new Scene(this);
        Screens = new Screens(this);
        Templates = new Templates(Scene);
        current = this;
    }

    /// <summary>The engine this thread last created or stepped; for code that has no scene at hand.</summary>
    public static Engine? Current => current;

    public GameTime Time { get; }

    public InputState Input { get; }

    public Scene Scene { get; }

    public Screens Screens { get; }

    public Templates Templates { get; }

    public SpriteRegistry Sprites { get; } = new();

    /// <summary>Window size in pixels; the back end keeps it current.</summary>
    public int ScreenWidth { get; set; } = 1920;

    public int ScreenHeight { get; set; } = 1080;

    /// <summary>
    /// When true (the default) an exception in a callback is logged and the frame goes on;
    /// when false it ends the step as a <see cref="CallbackException"/> (tests use this).
    /// </summary>
    public bool CatchCallbackErrors { get; set; } = true;

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool IsStepping { get; private set; }

    /// <summary>The game asked to quit; the host ends the loop after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Applies the error policy to an exception from game code: logged (the frame goes on) or
    /// thrown as a <see cref="CallbackException"/>. Hooks use it for the callbacks they deliver.
    /// </summary>
    public void ReportCallbackError(string where, Exception ex)
    {
        if (!CatchCallbackErrors)
            throw new CallbackException(where, ex);
        Log.Error(where + ": " + ex);
    }

    public void AddPhysicsHook(IPhysicsHook hook) => physicsHooks.Add(hook);

    public bool RemovePhysicsHook(IPhysicsHook hook) => physicsHooks.Remove(hook);

    public void AddUiHook(IUiHook hook) => uiHooks.Add(hook);

    public bool RemoveUiHook(IUiHook hook) => uiHooks.Remove(hook);

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real seconds, in the order in the class summary.</summary>
    public void Step(float realDeltaSeconds)
    {
        if (IsStepping)
            throw new InvalidOperationException("Step was called from inside a frame.");
        current = this;
        IsStepping = true;
        try
        {
            Input.Latch();
            int fixedSteps = Time.Advance(realDeltaSeconds);
            Scene.RunStarts();
            for (int i = 0; i < fixedSteps; i++)
            {
                Time.BeginFixedStep();
                try
                {
                    Scene.RunFixedUpdates();
                    foreach (var hook in physicsHooks)
                        hook.Step(Time.FixedDeltaTime);
                    foreach (var hook in physicsHooks)
                        hook.DispatchContacts();
                }
                finally
                {
                    Time.EndFixedStep();
                }
            }
            Scene.RunUpdates();
            Scene.Sequences.Step();
            Scene.DelayedCalls.Step();
            Scene.RunDelayedDestroys();
            Scene.RunLateUpdates();
            Scene.Sequences.StepEndOfFrame();
            Scene.Commit();
            if (Screens.AdvanceLoad())
            {
                // The new screen's starts fill it before its first frame is drawn, so a screen
                // change never shows one frame of an unfilled screen.
                Scene.RunStarts();
                Scene.Commit();
            }
            foreach (var hook in uiHooks)
                hook.LayoutAndInput();
        }
        finally
        {
            IsStepping = false;
        }
    }
}
