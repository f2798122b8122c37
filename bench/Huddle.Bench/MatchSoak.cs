using System.Diagnostics;
using Huddle.Game.AI;
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Scripted;

namespace Huddle.Bench;

/// <summary>
/// Plays seeded game days of computer-against-computer fixtures on the real game screen,
/// headless, and prints the distribution of what happened. A fixture that does not reach its
/// end in time, a callback that throws or a NaN on a token counts as a failure.
/// Run with "matchsoak [fixtures] [seed]".
/// </summary>
internal static class MatchSoak
{
    private const float Frame = 0.02f;

    /// <summary>Game seconds a game day may take before it counts as hung.</summary>
    private const float DayLimit = 1800f;

    private static readonly string[] Difficulties = ["easy", "medium", "hard"];

    public static int Run(string[] args)
    {
        int fixtures = args.Length > 1 ? int.Parse(args[1]) : 200;
        int seed = args.Length > 2 ? int.Parse(args[2]) : 1;
        Log.EchoToConsole = false;
        var games = new List<SoakGame>();
        var failures = new List<string>();
        var watch = Stopwatch.StartNew();
        for (int day = 0; games.Count < fixtures; day++)
        {
            string difficulty = Difficulties[day % Difficulties.Length];
            try
            {
                PlayDay(seed + day, difficulty, games, failures);
            }
            catch (Exception e)
            {
                failures.Add("day " + day + " (" + difficulty + "): " + e.GetType().Name + ": " + e.Message);
                if (e is InvalidOperationException && e.Message.StartsWith("no field ran", StringComparison.Ordinal))
                    break;
            }
            Console.WriteLine($"day {day + 1} ({difficulty}): {games.Count} fixtures, {watch.Elapsed.TotalSeconds:0}s");
            if (failures.Count > 20)
                break;
        }
        Console.WriteLine();
        Console.WriteLine(SoakTable.Format(games));
        Console.WriteLine(failures.Count == 0 ? "no failures" : failures.Count + " failures:");
        foreach (var f in failures.Take(20))
            Console.WriteLine("  " + f);
        return failures.Count == 0 ? 0 : 1;
    }

    private sealed class FieldWatch(GameManager manager)
    {
        public readonly GameManager Manager = manager;
        public bool WasLive;
        public bool Overtime;
        public bool Recorded;
        public int Plays;
        public int RunPlays;
        public int PassPlays;
    }

    private static void PlayDay(int seed, string difficulty, List<SoakGame> games, List<string> failures)
    {
        Rng.Shared.Reseed(seed);
        GameUtility.ResetIdCounters();
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();
        var driver = new SeasonDriver(seed);
        League league = driver.NewGame(difficulty);
        var user = SeasonDriver.UserTeam(league);
        user.isComputer = true;
        SeasonDriver.OpenHome(league);

        var engine = new Engine { CatchCallbackErrors = false };
        GameScreens.RegisterAll(engine);
        engine.Screens.Register("Soak", s => s.CreateEntity("Code"));
        engine.Screens.Open("Soak");
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = league;
        main.userTeam = user;
        engine.Screens.Open(MatchScreen.Name);
        engine.Step(Frame);

        var stuff = engine.Scene.Find(GameStuff.ObjectName)!.GetComponent<GameStuff>()!;
        var fields = stuff.fields.Select(f => new FieldWatch(f.GetComponent<GameManager>()!)).ToList();
        float start = engine.Time.Time;
        while (fields.Any(f => !f.Recorded))
        {
            engine.Step(Frame);
            foreach (var f in fields)
                Watch(f, games, failures);
            if (engine.Time.Time - start > DayLimit)
            {
                foreach (var f in fields.Where(f => !f.Recorded))
                {
                    var gm = f.Manager;
                    failures.Add($"seed {seed}: {gm.game?.Home?.Name} v {gm.game?.Away?.Name} hung in quarter {gm.quarter}, "
                        + $"{gm.clock:0.0} s left, {gm.homeScore}-{gm.awayScore}, after {f.Plays} plays, "
                        + $"{gm.offense?.ChildCount ?? 0} offensive tokens, play called: {gm.currentOPlay is not null}");
                }
                if (fields.All(f => f.Plays == 0))
                    throw new InvalidOperationException("no field ran a single play in " + DayLimit + " s of game time");
                return;
            }
        }
    }

    private static void Watch(FieldWatch f, List<SoakGame> games, List<string> failures)
    {
        var gm = f.Manager;
        if (f.Recorded || gm.game is null)
            return;
        if (gm.playInProgress && !f.WasLive)
        {
            f.Plays++;
            if (gm.currentOPlay?.PlayType == "run")
                f.RunPlays++;
            else
                f.PassPlays++;
        }
        f.WasLive = gm.playInProgress;
        f.Overtime |= gm.overTime;
        foreach (var unit in new[] { gm.offense, gm.defense })
        {
            if (unit is null)
                continue;
            foreach (var token in unit.Children)
            {
                var p = token.Transform.Position;
                var v = token.GetComponent<Huddle.Platform.Physics.Body>()?.Velocity ?? Vector2.zero;
                if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(v.x) || !float.IsFinite(v.y))
                {
                    failures.Add($"NaN on {token.Name} of {gm.game.Home?.Name} v {gm.game.Away?.Name}");
                    f.Recorded = true;
                    return;
                }
            }
        }
        if (!gm.gameOver)
            return;
        f.Recorded = true;
        games.Add(Summarise(f, gm.game));
    }

    private static SoakGame Summarise(FieldWatch f, Huddle.Game.Model.Game game)
    {
        int Sum(string type, string key) => new[] { game.Home!, game.Away! }
            .SelectMany(t => t.players)
            .Where(p => p.Type == type && p.Stats.StatsPrevGame.ContainsKey(key))
            .Sum(p => p.Stats.StatsPrevGame[key]);
        return new SoakGame(
            game.HomeScore,
            game.AwayScore,
            f.Overtime,
            f.Plays,
            f.RunPlays,
            f.PassPlays,
            Sum("qb", "Attempts"),
            Sum("qb", "Completions"),
            Sum("qb", "YardsPassing"),
            Sum("rb", "Rushes"),
            Sum("rb", "Yards"),
            Sum("dl", "Sacks") + Sum("db", "Sacks"),
            Sum("qb", "Interceptions"));
    }
}
