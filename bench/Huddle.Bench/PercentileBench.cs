using BenchmarkDotNet.Attributes;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Bench;

/// <summary>The MVP-score rank of every player of a 16-team league in mid-season.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PercentileBench
{
    private League league = null!;

    [GlobalSetup]
    public void Setup()
    {
        league = BenchLeague.WithComputerTeams(16, 3, year: 1);
        // Season figures so that every position has qualifying players and spread-out scores.
        foreach (var p in league.activePlayers)
        {
            foreach (string key in p.Stats.StatsSeason.Keys.ToList())
                p.Stats.StatsSeason[key] = Rng.Shared.Range(0, 40);
        }
        foreach (var team in league.teams)
        {
            foreach (string key in team.Stats.StatsSeason.Keys.ToList())
                team.Stats.StatsSeason[key] = Rng.Shared.Range(50, 400);
        }
    }

    [Benchmark]
    public float MVPScorePercentileOfEveryPlayer()
    {
        float sum = 0f;
        foreach (var p in league.activePlayers)
            sum += league.MVPScorePercentile(p, true);
        return sum;
    }
}
