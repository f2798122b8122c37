using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Roster;

/// <summary>
/// One computer trade round: teams grouped by predicted standing propose trades, and those
/// between two computer teams are carried out and reported in the league's news. The round
/// advances by <see cref="MoveNext"/>, one proposal attempt per call, so a screen can spread it
/// over frames and show <see cref="Progress"/>.
/// </summary>
public sealed class TradeRound
{
    private sealed record Band(string Kind, int FirstRank, int LastRank, string[] MyTraits, string[] TheirTraits)
    {
        public int Size => LastRank - FirstRank + 1;
    }

    private static readonly Band[] Bands =
    [
        new("bad team trade", 12, 15, ["old"], ["picks", "young"]),
        new("meh team trade", 8, 11, ["old", "poor"], ["picks", "improvement"]),
        new("ok team trade", 4, 7, ["poor", "pick2", "pick3"], ["better"]),
        new("good team trade", 0, 3, ["poor", "pick1", "pick2", "pick3"], ["better"]),
        new("all team trade", 0, 15, ["extra"], ["improvement"]),
    ];

    /// <summary>The first week of each band, in band order, for each kind of round; null where the band never runs.</summary>
    private static int?[] FirstWeeks(TradeRoundKind kind) => kind switch
    {
        TradeRoundKind.AfterDraft => [1, null, null, null, 1],
        TradeRoundKind.AfterGameDay => [1, 3, 4, 4, 1],
        _ => [1, 1, 1, 1, 1],
    };

    private readonly League league;
    private readonly int?[] firstWeeks;
    private List<Team> ranking = [];
    private bool started;
    private int band;
    private int rank;
    private bool bandOpen;

    public TradeRound(League league, TradeRoundKind kind)
    {
        this.league = league;
        Kind = kind;
        firstWeeks = FirstWeeks(kind);
        for (int i = 0; i < Bands.Length; i++)
        {
            if (firstWeeks[i] is not null)
                TotalSteps += Bands[i].Size;
        }
    }

    public TradeRoundKind Kind { get; }

    /// <summary>Progress so far: one per attempt, a whole band's size for a band outside its weeks.</summary>
    public int Step { get; private set; }

    /// <summary>The size of every band this kind runs: 20 after the draft, 32 after a game day.</summary>
    public float TotalSteps { get; }

    /// <summary>Step over total; short of 1 at the end by the ranks of the user's team that were passed over.</summary>
    public float Progress => Step / TotalSteps;

    public int TradesCompleted { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>
    /// The next piece of the round: the first call takes the ranking and empties the news of
    /// trades; each later call makes one proposal attempt, passing over the user's team and the
    /// bands outside their weeks on the way; the call after the last attempt logs the summary.
    /// False once the round is over.
    /// </summary>
    public bool MoveNext()
    {
        if (Finished)
            return false;
        if (!started)
        {
            started = true;
            ranking = TradeValuation.Ranking(league);
            TradesCompleted = 0;
            league.recentTrades.Clear();
            return true;
        }
        while (band < Bands.Length)
        {
            var current = Bands[band];
            if (!bandOpen)
            {
                if (firstWeeks[band] is not int firstWeek)
                {
                    band++;
                    continue;
                }
                if (league.Week < firstWeek || league.Week > league.tradeDeadline)
                {
                    Step += current.Size;
                    band++;
                    continue;
                }
                bandOpen = true;
                rank = current.FirstRank;
            }
            if (rank > current.LastRank || rank >= ranking.Count)
            {
                bandOpen = false;
                band++;
                continue;
            }
            var team = ranking[rank++];
            if (!team.isComputer)
                continue;
            Attempt(team, current);
            Step++;
            return true;
        }
        Log.Info("<color=white>" + TradesCompleted + " trades completed</color>");
        Finished = true;
        return false;
    }

    /// <summary>Runs whatever is left of the round at once.</summary>
    public void RunToEnd()
    {
        while (MoveNext())
        {
        }
    }

    private void Attempt(Team team, Band current)
    {
        var trade = team.CreateTrade([.. current.MyTraits], [.. current.TheirTraits]);
        if (trade is null || !trade.Offer2.Team.isComputer)
            return;
        Log.Info(current.Kind);
        trade.Print();
        string news = trade.ToString();
        // The proposal is built on the rosters of this very moment, so a refusal means a fault upstream.
        if (!trade.Execute())
        {
            Log.Error("Trade refused, its items changed hands: " + news);
            return;
        }
        TradesCompleted++;
        league.recentTrades.Add(news);
    }
}
