using System.Diagnostics;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Bench;

/// <summary>
/// Plays many league years in a row with the between-season checks after each, and reports the
/// time per year and the memory held as the years go by. Run with "soak [years] [seed]".
/// </summary>
internal static class SeasonSoak
{
    private const int MaxKinds = 1024;

    public static int Run(string[] args)
    {
        int years = args.Length > 1 ? int.Parse(args[1]) : 1000;
        int seed = args.Length > 2 ? int.Parse(args[2]) : 1;
        Rng.Shared.Reseed(seed);
        GameUtility.ResetIdCounters();
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();

        int logged = 0;
        Log.EchoToConsole = false;
        var kinds = new Dictionary<string, int>();
        using var sink = Log.AddSink((_, line) =>
        {
            logged++;
            string key = line.Length > 40 ? line[..40] : line;
            kinds[key] = kinds.GetValueOrDefault(key) + 1;
            // Lines naming players or values are nearly all distinct: kept, they would grow the
            // held memory by the run's length. Only the frequent kinds are worth listing.
            if (kinds.Count >= MaxKinds)
            {
                foreach (var (k, _) in kinds.OrderBy(kv => kv.Value).Take(MaxKinds / 2).ToList())
                    kinds.Remove(k);
            }
        });

        var driver = new SeasonDriver(seed);
        League league = driver.NewGame("medium");
        var times = new List<double>(years);
        var watch = new Stopwatch();
        int failures = 0;
        for (int y = 1; y <= years; y++)
        {
            watch.Restart();
            driver.PlayYear(league);
            times.Add(watch.Elapsed.TotalMilliseconds);
            var errors = SeasonDriver.CheckInvariants(league);
            errors.AddRange(driver.Violations);
            driver.Violations.Clear();
            if (errors.Count > 0)
            {
                failures++;
                if (failures <= 5)
                    Console.WriteLine("year " + league.Year + ": " + string.Join("; ", errors.Take(5)));
            }
            if (y % 100 == 0 || y == 1)
            {
                long held = GC.GetTotalMemory(true);
                var recent = times.Skip(Math.Max(0, times.Count - 100)).OrderBy(t => t).ToList();
                Console.WriteLine($"year {league.Year,5}: median {recent[recent.Count / 2],7:0.0} ms/year over the last {recent.Count}, " +
                    $"held {held / 1048576.0,6:0.0} MiB, free agents {league.freeAgents.Count}, active {league.activePlayers.Count}");
            }
        }
        var sorted = times.OrderBy(t => t).ToList();
        Console.WriteLine($"{years} years: mean {times.Average():0.0} ms, median {sorted[sorted.Count / 2]:0.0} ms, max {sorted[^1]:0.0} ms; " +
            $"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0.0} MiB; years with violations {failures}; log lines {logged}");
        foreach (var (k, n) in kinds.OrderByDescending(kv => kv.Value).Take(5))
            Console.WriteLine($"  {n,7} × {k}");
        return failures == 0 ? 0 : 1;
    }
}
