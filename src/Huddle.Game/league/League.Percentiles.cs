using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

public sealed partial class League
{
    private static readonly ContractCompare contractCompare = new();

    /// <summary>The value percentile that prices contracts: market, overall and MVP-score ranks blended.</summary>
    public float Percentile(IPlayer p)
    {
        // The three ranks read the league and change none of it, so one rebuild of the
        // position lists leaves them as three would.
        RebuildListsForRank();
        float market = MarketRank(p);
        float overall = OverallRank(p);
        float mvpScore = MVPScoreRank(p, true);
        return 0.2f * market + 0.4f * overall + 0.4f * mvpScore;
    }

    /// <summary>Rank by overall among the players on the market at p's position: run-out contracts, free agents, prospects.</summary>
    public float FreeAgentPercentile(IPlayer p)
    {
        RebuildListsForRank();
        return MarketRank(p);
    }

    /// <summary>Rank by overall among every player at p's position; 0 below an overall of 50.</summary>
    public float OverallPercentile(IPlayer p)
    {
        RebuildListsForRank();
        return OverallRank(p);
    }

    /// <summary>Rank by MVP score among the rostered players at p's position (and the free agents when asked); 0 below an overall of 50.</summary>
    public float MVPScorePercentile(IPlayer p, bool includeFreeAgents)
    {
        RebuildListsForRank();
        return MVPScoreRank(p, includeFreeAgents);
    }

    /// <summary>Opens a run of contract pricing that changes nothing but contracts; see <see cref="PricingPass"/>.</summary>
    internal PricingPass BeginPricingPass() => new(Pricing);

    // Every rank first rebuilds the position lists. Within a pricing pass nothing they are
    // made from changes, so the first rebuild stands for the rest.
    private void RebuildListsForRank()
    {
        var cache = Pricing;
        if (cache.InPass)
        {
            cache.GuardPass(this);
            if (cache.PassListsBuilt)
                return;
            cache.PassListsBuilt = true;
        }
        UpdatePlayerLists();
    }

    private float MarketRank(IPlayer p) => OverallRankIn(PricingCache.Pool.Market, p);

    private float OverallRank(IPlayer p) => p.Overall < 50f ? 0f : OverallRankIn(PricingCache.Pool.Overall, p);

    private List<IPlayer> MarketPool(string type)
    {
        var pool = Pricing.EmptyPool();
        foreach (var team in teams)
        {
            foreach (var q in team.players)
            {
                if (q.Type == type && q.Team is not null && team.pendingPlayers.Contains(q))
                    pool.Add(q);
            }
        }
        AddOfType(pool, freeAgents, type, false);
        AddOfType(pool, draftClass, type, true);
        return pool;
    }

    private List<IPlayer> OverallPool(string type)
    {
        var pool = RosteredOfType(type, Pricing.EmptyPool());
        AddOfType(pool, freeAgents, type, false);
        AddOfType(pool, draftClass, type, true);
        return pool;
    }

    /// <summary>
    /// The rank rule over an overall-sorted pool, without the sort: the first player equal to
    /// the value stands behind exactly those who rate higher (an unrated NaN sorts last).
    /// </summary>
    private float OverallRankIn(PricingCache.Pool kind, IPlayer p)
    {
        var cache = Pricing;
        bool keep = cache.InPass && p.Type is not null;
        if (keep && cache.PassValuesOf(kind, p.Type!, default) is { } kept)
            return RankAmong(kept, kept.Length, p.Overall);
        var pool = kind == PricingCache.Pool.Market ? MarketPool(p.Type!) : OverallPool(p.Type!);
        var overalls = cache.Values(pool.Count);
        for (int i = 0; i < pool.Count; i++)
            overalls[i] = pool[i].Overall;
        if (keep)
            cache.KeepPassValues(kind, p.Type!, overalls, pool.Count, default);
        return RankAmong(overalls, pool.Count, p.Overall);
    }

    private float MVPScoreRank(IPlayer p, bool includeFreeAgents)
    {
        if (p.Overall < 50f)
            return 0f;
        var cache = Pricing;
        var kind = includeFreeAgents ? PricingCache.Pool.MVPWithFreeAgents : PricingCache.Pool.MVPRostered;
        bool keep = cache.InPass && p.Type is not null;
        if (keep && cache.PassValuesOf(kind, p.Type!, MVPComparer.CurrentTable) is { } kept)
            return RankAmong(kept, kept.Length, MVPComparer.MVPScore(p));
        var pool = RosteredOfType(p.Type!, cache.EmptyPool());
        if (includeFreeAgents)
            AddOfType(pool, freeAgents, p.Type!, false);
        League? home = null;
        if (pool.Count >= 2 && !OneLeague(pool, out home))
            return SortedMVPRank(pool, p);
        try
        {
            // What a new comparer does at its first comparison (a sort of two or more): in a
            // league past year 0 it recomputes the averages, and every comparison after it reads
            // that table. Within a pass the recomputation would give the same table again.
            if (pool.Count >= 2 && home is not null && home.Year != 0
                && !(keep && cache.PassAveraged is var (league, table) && league == home && table == MVPComparer.CurrentTable))
            {
                new MVPComparer().SetLeagueAverages(home);
                if (keep)
                    cache.PassAveraged = (home, MVPComparer.CurrentTable);
            }
            var scores = cache.Values(pool.Count);
            for (int i = 0; i < pool.Count; i++)
                scores[i] = MVPComparer.MVPScore(pool[i]);
            if (keep)
                cache.KeepPassValues(kind, p.Type!, scores, pool.Count, MVPComparer.CurrentTable);
            return RankAmong(scores, pool.Count, MVPComparer.MVPScore(p));
        }
        catch (Exception) when (pool.Count >= 2)
        {
            // Figures that cannot be read: the sort reports the failure as it always has.
            return SortedMVPRank(pool, p);
        }
    }

    /// <summary>The plain sort and scan, for pools whose players come from different leagues.</summary>
    private static float SortedMVPRank(List<IPlayer> pool, IPlayer p)
    {
        pool.Sort(new MVPComparer());
        return RankPercentile(pool, MVPComparer.MVPScore(p), MVPComparer.MVPScore);
    }

    private static bool OneLeague(List<IPlayer> pool, out League? home)
    {
        home = pool[0].League;
        for (int i = 1; i < pool.Count; i++)
        {
            if (!ReferenceEquals(pool[i].League, home))
                return false;
        }
        return true;
    }

    private static float RankAmong(float[] values, int count, float value)
    {
        int higher = 0;
        bool equal = false;
        for (int i = 0; i < count; i++)
        {
            if (values[i] > value)
                higher++;
            else if (values[i] == value)
                equal = true;
        }
        return equal ? RankAt(higher, count) : 0f;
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

    private List<IPlayer> RosteredOfType(string type, List<IPlayer>? into = null)
    {
        var pool = into ?? new List<IPlayer>();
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
