using BenchmarkDotNet.Attributes;
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Platform.Audio;
using Huddle.Platform.Scenes;

namespace Huddle.Bench;

/// <summary>
/// The statistics panel's refresh of its widest table: the all-time "All Teams" table of the
/// position with the most players (retired players and free agents included) of a league
/// played thirty years, gathered, sorted and its first page written into the columns.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StatsTableBench
{
    private string folder = "";
    private Engine engine = null!;
    private Stats stats = null!;

    /// <summary>Rows of the table measured, for the report.</summary>
    public int Rows { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        BenchStatics.Reset(23);
        folder = BenchStatics.UseTemporarySaveFolder();
        AudioClips.Warm();
        var driver = new SeasonDriver(23);
        var league = driver.NewGame();
        for (int year = 0; year < 30; year++)
            driver.PlayYear(league);

        engine = new Engine();
        GameScreens.RegisterAll(engine);
        engine.Screens.Open(HomeNames.ScreenName);
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.Adopt(league);
        engine.Step(1f / 60f);
        var home = Home.Find(engine.Scene)!;
        home.Reset(home.stats);
        engine.Step(1f / 60f);
        stats = home.stats.GetComponent<Stats>()!;

        string widest = StatsTable.Positions.MaxBy(p => StatsTable.Players(league, StatsTable.AllTeams, p, false).Count)!;
        stats.teamNotPlayer = false;
        stats.seasonNotAllTime = false;
        stats.currentTeam = StatsTable.AllTeams;
        stats.currentPosition = widest;
        stats.RefreshStats();
        Rows = stats.currentPlayerList.Count;
        Console.WriteLine("// widest all-time table: " + widest + ", " + Rows + " players");
    }

    [GlobalCleanup]
    public void Cleanup() => BenchStatics.DropSaveFolder(folder);

    [Benchmark]
    public int RefreshAllTimeLeagueTable()
    {
        stats.RefreshStats();
        return stats.currentPlayerList.Count;
    }
}
