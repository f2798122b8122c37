using Huddle.Desktop;
using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Scripted;

namespace Huddle.Driver;

/// <summary>
/// The user's fixture of the day played in the real window by the scripted user: frames run
/// until the summary offers to continue, that frame is written, the user taps, and the loading
/// overlay is written a little later.
/// </summary>
internal static class ScriptedUserRun
{
    /// <summary>An hour of game time at 60 frames a second: a day that has not closed by then has hung.</summary>
    private const int MaxFrames = 60 * 3600;
    private const int LoadingFrames = 20;

    private sealed class Source(ScriptedUser user) : IInputSource
    {
        /// <summary>While set the user keeps his hands off, so the frame shows what he is looking at.</summary>
        public bool Paused { get; set; }

        public InputFrame Read(Letterbox letterbox) => Paused ? new InputFrame { PointerPosition = new(-1000f, -1000f) } : user.Next();
    }

    public static int Run(DesktopHost host, string outDir, string shot)
    {
        var engine = host.Engine;
        // A person who has played his own game taps through the others.
        var user = new ScriptedUser(engine) { SkipOthers = true };
        var input = new Source(user);
        int tappedAt = -1;
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            var day = engine.Scene.Find(GameStuff.ObjectName)?.GetComponent<GameStuff>();
            bool offered = tappedAt < 0 && day?.summary?.FindChild(SummaryPanel.TapToContinue) is { ActiveInHierarchy: true };
            string? name = offered ? shot : tappedAt >= 0 && frame == tappedAt + LoadingFrames ? shot + "-loading" : null;
            // The summary is written before the user's tap can take it down.
            input.Paused = offered;
            bool more = host.RunFrame(input, _ =>
            {
                if (name is null)
                    return;
                string path = Path.Combine(outDir, name + ".png");
                Screenshot.Save(path);
                Console.WriteLine("driver: frame " + frame + ": wrote " + path);
            });
            if (offered)
                tappedAt = frame;
            if (frame % 3600 == 0 && day is not null)
                Console.WriteLine($"driver: frame {frame}: {day.games.Count(g => g.HasBeenPlayed)} of {day.games.Count} fixtures over");
            if (!more || (tappedAt >= 0 && frame >= tappedAt + LoadingFrames))
            {
                Console.WriteLine($"driver: ran {host.FrameCount} frames, the user pressed {user.Presses} times ({user.Tally})");
                return 0;
            }
        }
        Console.Error.WriteLine("driver: the game day did not close in " + MaxFrames + " frames");
        return 1;
    }
}
