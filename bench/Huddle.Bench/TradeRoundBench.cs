using BenchmarkDotNet.Attributes;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Bench;

/// <summary>
/// The computer trade round after the draft: the whole round, and each of its 20 attempts on
/// its own (the screen makes one per frame, so the slowest attempt is what could stutter).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class TradeRoundBench
{
    private TradeRound round = null!;

    /// <summary>The attempt measured, 1 to 20; 0 measures the whole round.</summary>
    [Params(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20)]
    public int Attempt;

    [IterationSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        Rng.Shared.Reseed(11);
        GameUtility.ResetIdCounters();
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();
        // A new game through its first draft; the play bank loaded, as it is from the second year on.
        var league = new SeasonDriver(11) { Trades = false }.NewGame();
        SeasonDriver.OpenHome(league);
        round = new TradeRound(league, TradeRoundKind.AfterDraft);
        round.MoveNext();
        for (int i = 1; i < Attempt; i++)
            round.MoveNext();
    }

    [Benchmark]
    public int Round()
    {
        if (Attempt == 0)
            round.RunToEnd();
        else
            round.MoveNext();
        return round.Step;
    }
}
