using BenchmarkDotNet.Attributes;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;

namespace Huddle.Bench;

/// <summary>Founding a new league: 16 teams of 12, free agents, contracts and a schedule.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class LeagueFoundingBench
{
    private int seed;

    [Benchmark]
    public League FoundLeague()
    {
        Rng.Shared.Reseed(++seed);
        return new League(1);
    }
}
