/*
 * Chooses the run by the first argument: four soak names hand all arguments to their own class and
 * return its result as the exit code, and anything else goes to the benchmark switcher.
 */
using BenchmarkDotNet.Running;

namespace Huddle.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak")
            return SeasonSoak.Run(args);
        if (args.Length > 0 && args[0] == "gameday")
            return GameDaySoak.Run(args);
        if (args.Length > 0 && args[0] == "matchsoak")
            return MatchSoak.Run(args);
        if (args.Length > 0 && args[0] == "fixturesoak")
            return FixtureSoak.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
