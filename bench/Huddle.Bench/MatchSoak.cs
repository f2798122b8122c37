/*
 * Run plays the fixtures in turn and keeps a SoakGame for each that ended or a failure line for
 * each that did not. PlayOne steps the engine frame by frame itself, so that between frames it can
 * count plays, note overtime and have FirstNaN check the tokens. SoakTable formats the finished
 * games at the end, and any failure makes the exit code 1.
 */
using System.Diagnostics;
using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Scripted;

namespace Huddle.Bench;

/// <summary>
/// Plays seeded computer-against-computer fixtures (difficulties in turn, bank playbooks) to
/// their end, headless, and prints the distribution of what happened in them. A fixture that
/// does not end in time, a callback that throws or a NaN on a token counts as a failure.
/// Run with "matchsoak [fixtures] [seed]".
/// </summary>
internal static class MatchSoak
{
    private static readonly string[] Difficulties = ["easy", "medium", "hard"];

    public static int Run(string[] args)
    {
        int fixtures = args.Length > 1 ? int.Parse(args[1]) : 200;
        int seed = args.Length > 2 ? int.Parse(args[2]) : 1;
        Log.EchoToConsole = false;
        var games = new List<SoakGame>();
        var failures = new List<string>();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < fixtures; i++)
        {
            string difficulty = Difficulties[i % Difficulties.Length];
            try
            {
                // A null result always comes with a failure text; an exception skips both and is
                // recorded by the catch below.
                if (PlayOne(seed + i, difficulty, i, out string? failure) is { } game)
                    games.Add(game);
                else
                    failures.Add($"fixture {i + 1} (seed {seed + i}, {difficulty}): {failure}");
            }
            catch (Exception e)
            {
                failures.Add($"fixture {i + 1} (seed {seed + i}, {difficulty}): {e.GetType().Name}: {e.Message}");
            }
            // Gives up after the third fixture, one of each difficulty, when none ended and none
            // started a play. The test reads the end of the hung message written in PlayOne, so
            // the two wordings must change together.
            if (i == 2 && games.Count == 0 && failures.All(f => f.EndsWith(" 0 plays", StringComparison.Ordinal)))
            {
                failures.Add("stopped: no fixture ran a single play");
                break;
            }
            if ((i + 1) % 10 == 0)
                Console.WriteLine($"{i + 1} fixtures, {failures.Count} failures, {watch.Elapsed.TotalSeconds:0} s");
        }
        Console.WriteLine();
        Console.WriteLine(SoakTable.Format(games));
        Console.WriteLine(failures.Count == 0 ? "no failures" : failures.Count + " failures:");
        foreach (var f in failures.Take(20))
            Console.WriteLine("  " + f);
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns the game's figures with failure null, or null with the reason in failure.
    /// </summary>
    private static SoakGame? PlayOne(int seed, string difficulty, int fixture, out string? failure)
    {
        Huddle.Game.Model.GameUtility.ResetIdCounters();
        var run = new FixtureRun(seed, difficulty, fixture);
        var gm = run.Manager;
        int plays = 0, runs = 0, passes = 0;
        bool wasLive = false, overtime = false;
        while (!gm.gameOver && run.Seconds < FixtureRun.Limit)
        {
            run.Engine.Step(FixtureRun.Frame);
            // Counts only the step from not live to live: false, true, true, false, true over five
            // frames is two plays.
            if (gm.playInProgress && !wasLive)
            {
                plays++;
                // Anything but "run" counts as a pass, a missing play included, so runs and passes
                // add up to plays.
                if (gm.currentOPlay?.PlayType == "run")
                    runs++;
                else
                    passes++;
            }
            wasLive = gm.playInProgress;
            // Held once set, so overtime still counts if the flag is cleared before the game ends.
            overtime |= gm.overTime;
            if (FirstNaN(gm) is { } token)
            {
                failure = "NaN on " + token + " in quarter " + gm.quarter;
                return null;
            }
        }
        if (!gm.gameOver)
        {
            failure = $"hung in quarter {gm.quarter} with {gm.clock:0.0} s left at {gm.homeScore}-{gm.awayScore} after {plays} plays";
            return null;
        }
        failure = null;
        var game = gm.game;
        // Adds one stat over both teams' players of a type; players without the key are skipped,
        // since reading a missing key would throw.
        int Sum(string type, string key) => new[] { game.Home!, game.Away! }
            .SelectMany(t => t.players)
            .Where(p => p.Type == type && p.Stats.StatsPrevGame.ContainsKey(key))
            .Sum(p => p.Stats.StatsPrevGame[key]);
        return new SoakGame(game.HomeScore, game.AwayScore, overtime, plays, runs, passes,
            Sum("qb", "Attempts"), Sum("qb", "Completions"), Sum("qb", "YardsPassing"),
            Sum("rb", "Rushes"), Sum("rb", "Yards"), Sum("dl", "Sacks") + Sum("db", "Sacks"), Sum("qb", "Interceptions"));
    }

    /// <summary>
    /// Gives the name of the first token whose position or velocity is not finite, so infinities
    /// count as well as NaN, or null when none is found.
    /// </summary>
    private static string? FirstNaN(GameManager gm)
    {
        foreach (var unit in new[] { gm.offense, gm.defense })
        {
            if (unit is null)
                continue;
            foreach (var token in unit.Children)
            {
                var p = token.Transform.Position;
                // A token without a Body is given zero velocity, leaving only its position to be
                // tested.
                var v = token.GetComponent<Body>()?.Velocity ?? Vector2.zero;
                if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(v.x) || !float.IsFinite(v.y))
                    return token.Name;
            }
        }
        return null;
    }
}
