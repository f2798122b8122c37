using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Scripted;

namespace Huddle.Bench;

/// <summary>
/// One whole computer fixture on a field of its own, headless, from the coin toss to its end
/// (the same seed every time, so the simulated length is the same, about 235 s for seed 1). The
/// founding of the league it needs is set up outside the measurement.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 7)]
[MedianColumn]
[MemoryDiagnoser]
public class FixtureBench
{
    private FixtureRun run = null!;

    [IterationSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        GameUtility.ResetIdCounters();
        run = new FixtureRun(1);
    }

    [Benchmark]
    public float WholeFixture()
    {
        run.Play();
        return run.Seconds;
    }
}
