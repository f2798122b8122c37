/*
 * Plays the fixtures in one loop, each on a new FixtureRun, and sorts the outcomes into lengths
 * and wall times for those that ended and failure lines for those that hung or threw. The summary
 * is drawn only from fixtures that ended, so a hung one does not skew the medians or the points
 * average. The failure list alone decides the exit code.
 */
using System.Diagnostics;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Scripted;

namespace Huddle.Bench;

/// <summary>
/// Plays seeded computer fixtures one after another, each on a field of its own from the coin
/// toss to its end, and lists each one's score and simulated length; a fixture that is not over
/// after <see cref="FixtureRun.Limit"/> simulated seconds counts as hung.
/// Run with "fixturesoak [fixtures] [seed]".
/// </summary>
internal static class FixtureSoak
{
    private static readonly string[] Difficulties = ["easy", "medium", "hard"];

    public static int Run(string[] args)
    {
        // args[0] is the command word, so the numbers start at index 1; text that is not a whole
        // number throws here, before any fixture is played.
        int fixtures = args.Length > 1 ? int.Parse(args[1]) : 100;
        int seed = args.Length > 2 ? int.Parse(args[2]) : 1;
        Log.EchoToConsole = false;
        var lengths = new List<float>();
        var walls = new List<double>();
        var failures = new List<string>();
        int overtimes = 0, points = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < fixtures; i++)
        {
            string difficulty = Difficulties[i % Difficulties.Length];
            GameUtility.ResetIdCounters();
            // Restarted ahead of the constructor, so the wall time covers building the fixture as
            // well as playing it.
            watch.Restart();
            try
            {
                var run = new FixtureRun(seed + i, difficulty, fixture: i);
                bool ended = run.Play();
                watch.Stop();
                var gm = run.Manager;
                bool ot = gm.overTimeNow;
                Console.WriteLine($"{i + 1,3} {difficulty,-6} {gm.game.HomeName} {gm.homeScore} - {gm.awayScore} {gm.game.AwayName}"
                    + $"{(ot ? " (OT)" : "")}: {run.Seconds:0} s simulated, {watch.Elapsed.TotalMilliseconds:0} ms"
                    + (ended ? "" : $" HUNG in quarter {gm.quarter} with {gm.clock:0.0} s left"));
                if (!ended)
                {
                    // The seed alone does not replay a fixture: difficulty and fixture number
                    // follow i. With seed 1, fixture 5 runs on seed 5 at "medium" (4 % 3 = 1).
                    failures.Add($"fixture {i + 1} (seed {seed + i}) hung");
                    continue;
                }
                lengths.Add(run.Seconds);
                walls.Add(watch.Elapsed.TotalMilliseconds);
                points += gm.homeScore + gm.awayScore;
                if (ot)
                    overtimes++;
            }
            catch (Exception e)
            {
                failures.Add($"fixture {i + 1} (seed {seed + i}): {e.GetType().Name}: {e.Message}");
                Console.WriteLine(failures[^1]);
            }
        }
        Console.WriteLine();
        if (lengths.Count > 0)
        {
            // Each list is sorted by itself, so equal indexes no longer mean the same fixture. The
            // median is the upper middle entry, index 2 of 4; medians of 235 s and 500 ms print as
            // 470x.
            lengths.Sort();
            walls.Sort();
            Console.WriteLine($"{lengths.Count} of {fixtures} ended; simulated length median {lengths[lengths.Count / 2]:0} s "
                + $"(min {lengths[0]:0}, max {lengths[^1]:0}); {overtimes} overtimes; {points / (float)lengths.Count:0.0} points a fixture; "
                + $"wall median {walls[walls.Count / 2]:0} ms, {lengths[lengths.Count / 2] / (walls[walls.Count / 2] / 1000.0):0}x real time");
        }
        Console.WriteLine(failures.Count == 0 ? "no failures" : failures.Count + " failures:");
        foreach (var f in failures.Take(20))
            Console.WriteLine("  " + f);
        return failures.Count == 0 ? 0 : 1;
    }
}
