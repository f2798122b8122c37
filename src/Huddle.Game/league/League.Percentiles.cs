using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

public sealed partial class League
{
    private static readonly OverallComp overallComp = new();
    private static readonly ContractCompare contractCompare = new();

    /// <summary>The value percentile that prices contracts: market, overall and MVP-score ranks blended.</summary>
    public float Percentile(IPlayer p)
    {
        float market = FreeAgentPercentile(p);
        float overall = OverallPercentile(p);
        float mvpScore = MVPScorePercentile(p, true);
        return 0.2f * market + 0.4f * overall + 0.4f * mvpScore;
    }

    /// <summary>Rank by overall among the players on the market at p's position: run-out contracts, free agents, prospects.</summary>
    public float FreeAgentPercentile(IPlayer p)
    {
        UpdatePlayerLists();
        var pool = new List<IPlayer>();
        foreach (var team in teams)
        {
            foreach (var q in team.players)
            {
                if (q.Type == p.Type && q.Team is not null && team.pendingPlayers.Contains(q))
                    pool.Add(q);
            }
        }
        AddOfType(pool, freeAgents, p.Type, false);
        AddOfType(pool, draftClass, p.Type, true);
        pool.Sort(overallComp);
        return RankPercentile(pool, p.Overall, q => q.Overall);
    }

    /// <summary>Rank by overall among every player at p's position; 0 below an overall of 50.</summary>
    public float OverallPercentile(IPlayer p)
    {
        UpdatePlayerLists();
        if (p.Overall < 50f)
            return 0f;
        var pool = RosteredOfType(p.Type);
        AddOfType(pool, freeAgents, p.Type, false);
        AddOfType(pool, draftClass, p.Type, true);
        pool.Sort(overallComp);
        return RankPercentile(pool, p.Overall, q => q.Overall);
    }

    /// <summary>Rank by MVP score among the rostered players at p's position (and the free agents when asked); 0 below an overall of 50.</summary>
    public float MVPScorePercentile(IPlayer p, bool includeFreeAgents)
    {
        UpdatePlayerLists();
        if (p.Overall < 50f)
            return 0f;
        var pool = RosteredOfType(p.Type);
        if (includeFreeAgents)
            AddOfType(pool, freeAgents, p.Type, false);
        pool.Sort(new MVPComparer());
        return RankPercentile(pool, MVPComparer.MVPScore(p), MVPComparer.MVPScore);
    }

    /// <summary>
    /// The salary of the best-paid rostered or free-agent player of the position who stands at
    /// or below the given rank percentile; 2 for an empty position.
    /// </summary>
    public float ContractAtPercentile(float percentile, string type)
    {
        var pool = RosteredOfType(type);
        AddOfType(pool, freeAgents, type, false);
        if (pool.Count == 0)
            return Contract.MinimumSalary;
        pool.Sort(contractCompare);
        int index = pool.Count - 1;
        for (int i = 0; i < pool.Count; i++)
        {
            if (RankAt(i, pool.Count) <= percentile)
            {
                index = i;
                break;
            }
        }
        return ContractCompare.Money(pool[index]);
    }

    private List<IPlayer> RosteredOfType(string type)
    {
        var pool = new List<IPlayer>();
        foreach (var team in teams)
            AddOfType(pool, team.players, type, false);
        return pool;
    }

    private static void AddOfType(List<IPlayer> pool, List<IPlayer> source, string type, bool skipPresent)
    {
        foreach (var q in source)
        {
            if (q.Type == type && !(skipPresent && pool.Contains(q)))
                pool.Add(q);
        }
    }

    /// <summary>
    /// The rank rule: the first pool member whose value equals the given one sets the rank;
    /// nobody equal (or an empty pool) gives 0.
    /// </summary>
    private static float RankPercentile(List<IPlayer> pool, float value, Func<IPlayer, float> valueOf)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            if (valueOf(pool[i]) == value)
                return RankAt(i, pool.Count);
        }
        return 0f;
    }

    private static float RankAt(int index, int count) => (1f - (index + 1) / (float)count) * 100f;

    /// <summary>Players by salary, highest first; no contract counts as the minimum of 2.</summary>
    public sealed class ContractCompare : IComparer<IPlayer>
    {
        public int Compare(IPlayer? p1, IPlayer? p2) => Money(p2!).CompareTo(Money(p1!));

        internal static float Money(IPlayer p) => p.Contract?.MoneyPerYear() ?? Contract.MinimumSalary;
    }
}
