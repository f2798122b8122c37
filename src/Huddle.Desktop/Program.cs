using Huddle.Game.Playbooks;

namespace Huddle.Desktop;

public static class Program
{
    private const string PlayMakerSwitch = "--playmaker";

    /// <summary>
    /// Starts the game on its title screen; <c>--playmaker [FOLDER]</c> opens the play authoring
    /// tool instead, on the bank files of FOLDER (default: the working directory).
    /// </summary>
    public static int Main(string[] args)
    {
        int at = Array.IndexOf(args, PlayMakerSwitch);
        if (at < 0)
        {
            DesktopApp.Run(new DesktopOptions());
            return 0;
        }
        string folder = at + 1 < args.Length && !args[at + 1].StartsWith("--", StringComparison.Ordinal) ? args[at + 1] : Directory.GetCurrentDirectory();
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine("huddle: " + PlayMakerSwitch + ": no folder " + folder);
            return 2;
        }
        DesktopApp.Run(
            new DesktopOptions { Title = "Huddle PlayMaker", StartScreen = PlayMakerScreen.ScreenName },
            engine => PlayMakerScreen.Register(engine, folder));
        return 0;
    }
}
