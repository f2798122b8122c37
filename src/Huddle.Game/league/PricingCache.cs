using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>
/// Scratch space of a league's value pricing, and the last sorted position lists with what they
/// were sorted from: the active players in order, each with his position and the exact bits of
/// his overall. The lists depend on nothing else, so while those match they are copied, not re-sorted.
/// </summary>
internal sealed class PricingCache
{
    public const int PositionCount = 6;

    private readonly List<IPlayer> pool = new();
    private float[] values = new float[64];
    private IPlayer[] players = [];
    private string[] types = [];
    private int[] overallBits = [];
    private int count = -1;
    private readonly IPlayer[][] sorted = new IPlayer[PositionCount][];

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

    /// <summary>Whether the active players stand exactly as when the remembered lists were sorted.</summary>
    public bool Matches(List<IPlayer> active)
    {
        if (active.Count != count)
            return false;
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

    /// <summary>Keeps the freshly sorted lists (in position order) and the players they came from.</summary>
    public void Remember(List<IPlayer> active, List<IPlayer>[] lists)
    {
        count = -1;
        int n = active.Count;
        if (players.Length < n)
        {
            players = new IPlayer[n];
            types = new string[n];
            overallBits = new int[n];
        }
        Array.Clear(players, n, players.Length - n);
        for (int i = 0; i < n; i++)
        {
            var p = active[i];
            players[i] = p;
            types[i] = p.Type;
            overallBits[i] = BitConverter.SingleToInt32Bits(p.Overall);
        }
        for (int k = 0; k < PositionCount; k++)
            sorted[k] = lists[k].ToArray();
        count = n;
    }

    public List<IPlayer> Copy(int position) => new(sorted[position]);
}
