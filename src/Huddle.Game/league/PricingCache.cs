using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>
/// Scratch space of a league's value pricing, its pricing pass, and its six position lists as
/// last sorted with what they were sorted from: the active players in order, each with his
/// position and the exact bits of his overall. The lists depend on nothing else.
/// </summary>
internal sealed class PricingCache
{
    public const int PositionCount = 6;

    // Below this a run is sorted by insertion, as the position-list sort does it.
    private const int InsertionRun = 16;

    private readonly List<IPlayer> pool = new();
    private float[] values = new float[64];
    private IPlayer[] players = [];
    private string[] types = [];
    private int[] overallBits = [];
    private float[] overalls = [];
    private int[] positions = [];
    private int[] order = [];
    private int[] merge = [];
    private int count = -1;
    private readonly List<IPlayer>[] sorted = [new(), new(), new(), new(), new(), new()];
    private readonly List<float>[] sortedOveralls = [new(), new(), new(), new(), new(), new()];

    /// <summary>The pools a pass values once per position.</summary>
    public enum Pool
    {
        Market,
        Overall,
        MVPWithFreeAgents,
        MVPRostered,
    }

    private int passDepth;
    private int passActive;
    private int passFreeAgents;
    private int passProspects;
    private readonly Dictionary<string, PassValues>[] passValues = [new(), new(), new(), new()];

    /// <summary>A pool's values in pool order, with the averages table they were scored under.</summary>
    private sealed record PassValues(float[] Values, MVPComparer.TableState Table);

    public bool InPass => passDepth > 0;

    /// <summary>Set once a rank in the pass has rebuilt the position lists.</summary>
    public bool PassListsBuilt { get; set; }

    /// <summary>The league and table state of the last recomputation of the averages in this pass.</summary>
    public (League League, MVPComparer.TableState Table)? PassAveraged { get; set; }

    public void OpenPass()
    {
        if (passDepth++ == 0)
            ClearPass();
    }

    public void ClosePass()
    {
        if (--passDepth == 0)
            ClearPass();
    }

    private void ClearPass()
    {
        foreach (var byType in passValues)
            byType.Clear();
        PassListsBuilt = false;
        PassAveraged = null;
        passActive = passFreeAgents = passProspects = -1;
    }

    /// <summary>
    /// A pass whose league gained or lost players was not kept to its word: everything kept is
    /// dropped, and the lists and pools are made anew.
    /// </summary>
    public void GuardPass(League league)
    {
        if (league.activePlayers.Count == passActive && league.freeAgents.Count == passFreeAgents
            && league.draftClass.Count == passProspects)
        {
            return;
        }
        ClearPass();
        passActive = league.activePlayers.Count;
        passFreeAgents = league.freeAgents.Count;
        passProspects = league.draftClass.Count;
    }

    /// <summary>The pool's values kept in this pass under this averages table, or null.</summary>
    public float[]? PassValuesOf(Pool pool, string type, MVPComparer.TableState table) =>
        passValues[(int)pool].TryGetValue(type, out var kept) && kept.Table == table ? kept.Values : null;

    public void KeepPassValues(Pool pool, string type, float[] values, int count, MVPComparer.TableState table) =>
        passValues[(int)pool][type] = new PassValues(values.AsSpan(0, count).ToArray(), table);

    public List<IPlayer> EmptyPool()
    {
        pool.Clear();
        return pool;
    }

    public float[] Values(int needed)
    {
        if (values.Length < needed)
            values = new float[Math.Max(needed, values.Length * 2)];
        return values;
    }

    /// <summary>
    /// Brings the position lists (qb, wr, rb, ol, dl, db) up to the active players: kept while
    /// they stand as when last sorted, extended for players added at the end, else sorted anew.
    /// Either way they are what the stable insertion sort of <see cref="League.SortPositionLists"/>
    /// makes of each position's players in list order.
    /// </summary>
    public void Update(List<IPlayer> active)
    {
        if (count < 0 || active.Count < count || !SamePrefix(active))
            Rebuild(active);
        else if (active.Count > count)
            Append(active);
    }

    public List<IPlayer> Copy(int position) => new(sorted[position]);

    // Whether the active players begin with the remembered ones, each at his position and overall.
    private bool SamePrefix(List<IPlayer> active)
    {
        for (int i = 0; i < count; i++)
        {
            var p = active[i];
            if (!ReferenceEquals(p, players[i])
                || !string.Equals(p.Type, types[i], StringComparison.Ordinal)
                || BitConverter.SingleToInt32Bits(p.Overall) != overallBits[i])
            {
                return false;
            }
        }
        return true;
    }

    // The insertion sort has already ordered the earlier players of each list; each player
    // added at the end takes one more step of it: he moves ahead of every player of his list
    // rated strictly lower, from the back, and stops behind the first that is not.
    private void Append(List<IPlayer> active)
    {
        int n = active.Count;
        int first = count;
        count = -1;
        Reserve(n);
        for (int i = first; i < n; i++)
        {
            Remember(i, active[i]);
            int k = positions[i];
            if (k < 0)
                continue;
            var list = sorted[k];
            var rated = sortedOveralls[k];
            int j = list.Count - 1;
            while (j >= 0 && rated[j] < overalls[i])
                j--;
            list.Insert(j + 1, players[i]);
            rated.Insert(j + 1, overalls[i]);
        }
        count = n;
    }

    private void Remember(int i, IPlayer p)
    {
        players[i] = p;
        types[i] = p.Type;
        overalls[i] = p.Overall;
        overallBits[i] = BitConverter.SingleToInt32Bits(overalls[i]);
        positions[i] = Position(p.Type);
    }

    private void Rebuild(List<IPlayer> active)
    {
        count = -1;
        int n = active.Count;
        Reserve(n);
        Array.Clear(players, n, players.Length - n);
        for (int i = 0; i < n; i++)
            Remember(i, active[i]);
        for (int k = 0; k < PositionCount; k++)
        {
            int m = 0;
            for (int i = 0; i < n; i++)
            {
                if (positions[i] == k)
                    order[m++] = i;
            }
            SortBestFirst(m);
            var list = sorted[k];
            var rated = sortedOveralls[k];
            list.Clear();
            rated.Clear();
            for (int i = 0; i < m; i++)
            {
                list.Add(players[order[i]]);
                rated.Add(overalls[order[i]]);
            }
        }
        count = n;
    }

    private static int Position(string? type) => type switch
    {
        "qb" => 0,
        "wr" => 1,
        "rb" => 2,
        "ol" => 3,
        "dl" => 4,
        "db" => 5,
        _ => -1,
    };

    private void Reserve(int n)
    {
        if (players.Length >= n)
            return;
        int size = Math.Max(n, players.Length * 2);
        Array.Resize(ref players, size);
        Array.Resize(ref types, size);
        Array.Resize(ref overallBits, size);
        Array.Resize(ref overalls, size);
        Array.Resize(ref positions, size);
        order = new int[size];
        merge = new int[size];
    }

    /// <summary>
    /// The insertion sort never moves a player past one rated NaN (no comparison with it holds),
    /// so those stay where they are and each run between them is sorted on its own, stably,
    /// highest first.
    /// </summary>
    private void SortBestFirst(int m)
    {
        int start = 0;
        for (int i = 0; i <= m; i++)
        {
            if (i == m || float.IsNaN(overalls[order[i]]))
            {
                SortRun(start, i);
                start = i + 1;
            }
        }
    }

    // Stable merge sort of order[lo, hi) by overall, highest first; a right-hand player goes
    // first only when strictly higher, so equal players keep their order.
    private void SortRun(int lo, int hi)
    {
        if (hi - lo <= InsertionRun)
        {
            for (int i = lo + 1; i < hi; i++)
            {
                int item = order[i];
                int j = i - 1;
                while (j >= lo && overalls[order[j]] < overalls[item])
                {
                    order[j + 1] = order[j];
                    j--;
                }
                order[j + 1] = item;
            }
            return;
        }
        int mid = (lo + hi) / 2;
        SortRun(lo, mid);
        SortRun(mid, hi);
        int a = lo;
        int b = mid;
        int k = lo;
        while (a < mid && b < hi)
            merge[k++] = overalls[order[b]] > overalls[order[a]] ? order[b++] : order[a++];
        while (a < mid)
            merge[k++] = order[a++];
        while (b < hi)
            merge[k++] = order[b++];
        Array.Copy(merge, lo, order, lo, hi - lo);
    }
}
