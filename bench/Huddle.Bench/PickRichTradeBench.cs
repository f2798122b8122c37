using BenchmarkDotNet.Attributes;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Bench;

/// <summary>
/// Every team proposing a trade for picks to partners holding 63 picks each: the proposal
/// tries only the most valuable few in every combination, so this stays as quick as a league
/// of ordinary pick counts.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PickRichTradeBench
{
    private League league = null!;

    [Params(0, 20)]
    public int ExtraPickSets;

    [GlobalSetup]
    public void Setup()
    {
        BenchStatics.Reset(6);
        league = new SeasonDriver(6) { Trades = false }.NewGame();
        foreach (var team in league.teams)
        {
            for (int i = 0; i < ExtraPickSets; i++)
                team.draftPicks.AddRange([new DraftPick(1, team.Name), new DraftPick(2, team.Name), new DraftPick(3, team.Name)]);
        }
    }

    [Benchmark]
    public int ProposeForPicks()
    {
        int proposals = 0;
        foreach (var team in league.teams)
        {
            if (team.CreateTrade(["old"], ["picks", "young"]) is not null)
                proposals++;
        }
        return proposals;
    }
}
