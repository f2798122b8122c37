using BenchmarkDotNet.Attributes;
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Audio;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Scripted;

namespace Huddle.Bench;

/// <summary>
/// The MVP screen's opening on a league played thirty years and then to its thirty-first
/// final: the screen is built before each measure, then its first frame ranks every player in
/// play (the league's averages worked out anew), records the award, fills the card and
/// writes the mentions. Each measure gives the award to the league as it stood after the
/// final (the season's "MVPs" counts are put back).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MVPOpeningBench
{
    private string folder = "";
    private PreferenceStore? previous;
    private League league = null!;
    private Engine engine = null!;
    private readonly Dictionary<IPlayer, (int Season, int Total)> counts = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        folder = Directory.CreateTempSubdirectory("huddle-bench-mvp-").FullName;
        previous = Preferences.Store;
        Preferences.Store = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        AudioClips.Warm();
        Rng.Shared.Reseed(17);
        GameUtility.ResetIdCounters();
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();
        var driver = new SeasonDriver(17);
        league = driver.NewGame();
        for (int year = 0; year < 30; year++)
            driver.PlayYear(league);
        driver.PlaySeason(league);
        foreach (var p in league.activePlayers)
            counts[p] = (p.Stats.StatsSeason["MVPs"], p.Stats.StatsTotal["MVPs"]);
        BuildScreen();
        engine.Step(1f / 60f);
        if (league.mvp is null)
            throw new InvalidOperationException("The MVP screen's opening did not award the MVP.");
        Console.WriteLine("// MVP opening over " + league.activePlayers.Count + " players in play, year " + league.Year);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (previous is not null)
            Preferences.Store = previous;
        Directory.Delete(folder, recursive: true);
    }

    [IterationSetup]
    public void BuildScreen()
    {
        foreach (var (p, (season, total)) in counts)
        {
            p.Stats.StatsSeason["MVPs"] = season;
            p.Stats.StatsTotal["MVPs"] = total;
        }
        // The opening after a final works out the season's averages afresh: a write to the table makes them stale.
        var any = MVPComparer.stats["qbYards"];
        any.Mean = any.Mean;
        engine = new Engine();
        GameScreens.RegisterAll(engine);
        engine.Screens.Open(MVPScreen.ScreenName);
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = league;
        main.userTeam = SeasonDriver.UserTeam(league);
        main.userTeamID = league.teams.IndexOf(main.userTeam);
    }

    [Benchmark]
    public Engine Opening()
    {
        engine.Step(1f / 60f);
        return engine;
    }
}
