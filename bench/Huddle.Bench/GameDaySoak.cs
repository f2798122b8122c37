using System.Diagnostics;
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Scenes;
using Huddle.Scripted;

namespace Huddle.Bench;

/// <summary>
/// Whole game days on the real game screen, headless: the user's fixture played by the scripted
/// user, the other seven by the engine, then the summary tapped and the trade round run to the
/// next screen's load. Prints each day's simulated and wall time and the frame times while all
/// eight fields are live (median and 99th percentile). Run with "gameday [days] [seed]".
/// </summary>
internal static class GameDaySoak
{
    private const float Frame = 1f / 60f;
    private const float DayLimit = 3600f;

    public static int Run(string[] args)
    {
        int days = args.Length > 1 ? int.Parse(args[1]) : 11;
        int seed = args.Length > 2 ? int.Parse(args[2]) : 1;
        Log.EchoToConsole = false;
        Rng.Shared.Reseed(seed);
        GameUtility.ResetIdCounters();
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();
        var driver = new SeasonDriver(seed);
        var league = driver.NewGame("medium");
        var user = SeasonDriver.UserTeam(league);
        var frames = new List<double>();
        int failures = 0;
        for (int d = 0; d < days && !league.offseason; d++)
        {
            SeasonDriver.OpenHome(league);
            int week = league.Week;
            var (sim, wall, done) = PlayDay(league, user, seed + d, frames);
            long held = GC.GetTotalMemory(forceFullCollection: true);
            // Mid-season the played fixtures are expected; every other between-season check holds after every day.
            var broken = SeasonDriver.CheckInvariants(league).FindAll(e => e != "a new season's game is already played");
            if (broken.Count > 0)
            {
                failures++;
                Console.WriteLine("  invariants: " + string.Join("; ", broken.Take(5)));
            }
            Console.WriteLine($"week {week}: simulated {sim:0} s, wall {wall:0.00} s, ratio {sim / Math.Max(wall, 1e-9):0}x, "
                + $"{(done ? "closed" : "NOT CLOSED")}, held {held / 1048576.0:0.0} MB");
            if (!done)
            {
                failures++;
                break;
            }
            // The bracket screen fixes the playoff teams' draft order after the final.
            if (league.offseason)
                league.UpdatePlayoffDraftOrder();
        }
        frames.Sort();
        if (frames.Count > 0)
            Console.WriteLine($"frames with 8 live fields: {frames.Count}, median {frames[frames.Count / 2]:0.000} ms, p99 {frames[(int)(frames.Count * 0.99)]:0.000} ms");
        Console.WriteLine(league.offseason ? "champion: " + league.reigningChamp?.Name : "season not finished");
        return failures == 0 ? 0 : 1;
    }

    private static int Stat(Team team, string type, string key) =>
        team.players.Where(p => p.Type == type && p.Stats.StatsPrevGame.ContainsKey(key)).Sum(p => p.Stats.StatsPrevGame[key]);

    private static (float Sim, double Wall, bool Done) PlayDay(League league, Team user, int seed, List<double> frames)
    {
        var engine = new Engine { CatchCallbackErrors = false };
        GameScreens.RegisterAll(engine);
        // The particle bursts are the host's, as the desktop registers them.
        ParticleTemplates.RegisterAll(engine.Templates);
        engine.Screens.Register("Soak", s => s.CreateEntity("Code"));
        engine.Screens.Register(GameStuff.HomeScreen, s => s.CreateEntity("Code"));
        engine.Screens.Register(GameStuff.PlayoffsScreen, s => s.CreateEntity("Code"));
        engine.Screens.Open("Soak");
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = league;
        main.userTeam = user;
        engine.Screens.Open(MatchScreen.Name);
        var person = new ScriptedUser(engine, seed);
        var watch = Stopwatch.StartNew();
        var frame = new Stopwatch();
        engine.Step(Frame);
        var stuff = engine.Scene.Find(GameStuff.ObjectName)!.GetComponent<GameStuff>()!;
        var managers = stuff.fields.Select(f => f.GetComponent<GameManager>()!).ToList();
        float start = engine.Time.Time;
        while (engine.Screens.ActiveName == MatchScreen.Name && engine.Time.Time - start < DayLimit)
        {
            bool allLive = managers.Count(m => m.Entity.ActiveSelf && m.game is not null && !m.gameOver) == 8;
            person.Feed();
            frame.Restart();
            engine.Step(Frame);
            if (allLive)
                frames.Add(frame.Elapsed.TotalMilliseconds);
        }
        var mine = stuff.games.Find(g => g.Contains(user));
        Console.WriteLine(mine is null ? "  no user fixture" : $"  {mine.Away!.Name} {mine.AwayScore} at {mine.Home!.Name} {mine.HomeScore}, user taps {person.Presses}, "
            + $"user passes {Stat(user, "qb", "Completions")}/{Stat(user, "qb", "Attempts")}, rushes {Stat(user, "rb", "Rushes")}; by hand: {person.Tally}");
        return (engine.Time.Time - start, watch.Elapsed.TotalSeconds, engine.Screens.ActiveName != MatchScreen.Name);
    }
}
