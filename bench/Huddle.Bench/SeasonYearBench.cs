using BenchmarkDotNet.Attributes;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Bench;

/// <summary>
/// One league year by the season driver (season, playoffs, off-season, draft), on a league
/// played thirty years first, so the free-agent pool has reached its usual size.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SeasonYearBench
{
    private SeasonDriver driver = null!;
    private League league = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        Rng.Shared.Reseed(17);
        GameUtility.ResetIdCounters();
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();
        driver = new SeasonDriver(17);
        league = driver.NewGame();
        for (int year = 0; year < 30; year++)
            driver.PlayYear(league);
    }

    [Benchmark]
    public int PlayYear()
    {
        driver.PlayYear(league);
        return league.Year;
    }
}
