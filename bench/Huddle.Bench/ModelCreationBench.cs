/*
 * Measures what it costs to construct model objects: ten thousand players spread over six position
 * classes, and a league with sixteen computer teams. The player benchmark works against the one
 * league made in setup, while the team benchmark asks BenchLeague for its league on each call.
 */
using BenchmarkDotNet.Attributes;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Bench;

/// <summary>Creating players and computer teams by their recipes.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ModelCreationBench
{
    private League league = null!;

    [GlobalSetup]
    public void Setup() => league = BenchLeague.Empty(0);

    [Benchmark]
    public int CreateTenThousandPlayers()
    {
        // Restarting the random sequence and the id counters here makes invocations comparable,
        // since each one begins from the same state.
        Rng.Shared.Reseed(1);
        GameUtility.ResetIdCounters();
        int sum = 0;
        for (int i = 0; i < 10000; i++)
        {
            IPlayer p = (i % 6) switch
            {
                0 => new Quarterback(league),
                1 => new Runningback(league),
                2 => new WideReceiver(league),
                3 => new OLineman(league),
                4 => new DLineman(league),
                _ => new DefensiveBack(league),
            };
            // The summed ages are returned so that the constructed players count as used and the
            // work can't be optimized away.
            sum += p.Age;
        }
        return sum;
    }

    [Benchmark]
    public League SixteenComputerTeams() => BenchLeague.WithComputerTeams(16, 1);
}
