/*
 * Turns a command line into one deterministic run of the game and an exit code. Main parses the
 * options and loads the script, then holds the data folder and virtual display open around Run.
 * Run seeds the random generators, opens the host with the driver's extra screens, applies any
 * league or coin set-up, and hands over to the tour, the scripted user or its own frame loop. That
 * loop queues a frame's steps, runs the frame, and then acts on bank checks and quits.
 */
using Huddle.Desktop;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.UI.Gallery;

namespace Huddle.Driver;

/// <summary>
/// Runs the desktop back end on a virtual display with scripted input at a fixed 60 frames a
/// second of game time, and writes screenshots. Exit code 0 when the script ran through, 1 on
/// an exception (callback errors included), 2 on a bad command line or script.
/// </summary>
public static class Program
{
    private const float FrameTime = 1f / 60f;

    /// <summary>
    /// The two try blocks separate bad input from a failed run: parsing and script loading finish
    /// before any data folder or display is opened.
    /// </summary>
    public static int Main(string[] args)
    {
        DriverOptions options;
        DriverScript script;
        try
        {
            options = DriverOptions.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(DriverOptions.Usage);
                return 0;
            }
            script = options.ScriptPath is null ? DriverScript.Default("start") : DriverScript.Load(options.ScriptPath);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("driver: " + e.Message);
            Console.Error.WriteLine(DriverOptions.Usage);
            return 2;
        }

        try
        {
            // Run's result is computed before these are disposed, and disposal goes in reverse
            // order, so the display is released before the data folder.
            using var data = DataFolder.Use(options.DataDir);
            using var xvfb = XvfbSession.StartIfNeeded(options.Width, options.Height);
            if (xvfb is not null)
                Log.Info("Driver display " + xvfb.Display);
            return Run(options, script);
        }
        catch (UnknownScreenException e)
        {
            Console.Error.WriteLine("driver: " + e.Message);
            return 2;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("driver: run failed: " + e);
            return 1;
        }
    }

    private static int Run(DriverOptions options, DriverScript script)
    {
        var desktop = new DesktopOptions
        {
            WindowWidth = options.Width,
            WindowHeight = options.Height,
            StartScreen = options.Screen,
            TargetFps = 0,
            FixedFrameTime = FrameTime,
        };
        // Same seed, same run: the frame time is fixed too.
        Rng.Shared.Reseed(options.Seed);
        // XOR with a nonzero constant gives this generator a seed that differs from the shared one
        // yet still follows from the option.
        Rng.Presentation.Reseed(options.Seed ^ 0x5bd1e995);
        // Prepared before the host opens because the set-up callback registers the screen with
        // this folder. Null on other screens, which also makes a bankcheck step fail.
        string? bank = options.Screen == PlayMakerScreen.ScreenName ? PlayMakerBank.Prepare(options.OutDir) : null;
        // Errors in callbacks end the run instead of being logged and skipped.
        using var host = DesktopApp.Open(desktop, engine =>
        {
            engine.CatchCallbackErrors = false;
            // Screens only the driver shows.
            WidgetGallery.Register(engine);
            engine.Screens.Register(PhysicsDebugScene.ScreenName, PhysicsDebugScene.Build);
            PlaybookScreen.Register(engine);
            if (bank is not null)
                PlayMakerScreen.Register(engine, bank);
            KickScreen.Register(engine);
            StandInScreens.RegisterMissing(engine);
            CardGallery.Register(engine);
            if (options.Screen is Huddle.Game.Match.MatchScreen.Name or KickScreen.ScreenName or KickScreen.CardsName)
                DriverLeague.Install(engine);
        });
        // The league of --league is played before the first frame; the start screen opens again to take it.
        if (LeagueSetup.Apply(host.Engine, options))
            host.Engine.Screens.Open(options.Screen ?? DesktopApp.TitleScreen);
        // A tour wins over a user shot, and either one returns here, so the loaded script's steps
        // are not played.
        if (options.Tour is not null)
            return Tour.TourPlan.Run(host, options.Tour, options.OutDir, options.Seed, options.Width + "x" + options.Height);
        if (options.UserShot is not null)
            return ScriptedUserRun.Run(host, options.OutDir, options.UserShot);
        var input = new ScriptedInput();
        // Frames count from 0, hence the minus one: a script ending at frame 30 with MinFrames 120
        // gives 119, which is 120 frames.
        int lastFrame = Math.Max(script.LastFrame, options.MinFrames - 1);
        int shots = 0;
        for (int frame = 0; frame <= lastFrame; frame++)
        {
            // Made a list because the same steps are read again by the shot callback and by the
            // checks after the frame.
            var steps = script.At(frame).ToList();
            input.Queue(steps);
            bool more = host.RunFrame(input, _ =>
            {
                foreach (var step in steps.Where(s => s.Command == ScriptCommand.Shot))
                {
                    string path = Path.Combine(options.OutDir, step.Argument + ".png");
                    Screenshot.Save(path);
                    Console.WriteLine("driver: frame " + frame + ": wrote " + path);
                    shots++;
                }
            });
            // Runs after the frame, so a bankcheck sharing a frame with quit is still judged
            // first. Without a bank, the check is skipped and the run fails.
            if (steps.Any(s => s.Command == ScriptCommand.BankCheck) && (bank is null || !PlayMakerBank.Check(bank)))
            {
                Console.Error.WriteLine("driver: bankcheck at frame " + frame + ": " + (bank is null ? "only on the screen PlayMaker" : "the bank copy read back holds no edit"));
                return 1;
            }
            // Tested only after RunFrame, so a shot on the quitting frame is still written.
            if (steps.Any(s => s.Command == ScriptCommand.Quit))
                break;
            // The game closing itself ends the loop early but still counts as success, even with
            // script steps left.
            if (!more)
            {
                Console.WriteLine("driver: the game quit at frame " + frame);
                break;
            }
        }
        Console.WriteLine($"driver: ran {host.FrameCount} frames, {shots} screenshots");
        return 0;
    }
}
