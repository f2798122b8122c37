using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

/// <summary>
/// The averages depend only on the players who take part, in list order, with their positions
/// and season figures; a player who does not take part adds nothing. When that sequence is
/// unchanged since the last computation and nothing has written to the table since, the
/// table already holds what a new computation would give.
/// </summary>
public sealed partial class MVPComparer
{
    /// <summary>Which table, and how often it and its entries had been written: equal states hold equal figures.</summary>
    internal readonly record struct TableState(object? Table, long Version, long Writes);

    internal static TableState CurrentTable => new(stats, stats.Version, Stat.Writes);

    private static OrderedMap<string, Stat>? averagedTable;
    private static long averagedTableVersion;
    private static long averagedWrites;
    private static Snapshot averaged = new();
    private static Snapshot spare = new();

    /// <summary>The active players as last averaged: who, position, season figures and whether they took part.</summary>
    private sealed class Snapshot
    {
        public int Count = -1;
        public IPlayer[] Players = [];
        public string[] Types = [];
        public OrderedMap<string, int>[] Seasons = [];
        public long[] Versions = [];
        public bool[] Qualified = [];

        public void Reserve(int n)
        {
            if (Players.Length >= n)
                return;
            int size = Math.Max(n, Players.Length * 2);
            Array.Resize(ref Players, size);
            Array.Resize(ref Types, size);
            Array.Resize(ref Seasons, size);
            Array.Resize(ref Versions, size);
            Array.Resize(ref Qualified, size);
        }

        public void Set(int i, IPlayer p, OrderedMap<string, int> season, bool qualified)
        {
            Players[i] = p;
            Types[i] = p.Type;
            Seasons[i] = season;
            Versions[i] = season.Version;
            Qualified[i] = qualified;
        }

        public void End(int n)
        {
            Array.Clear(Players, n, Players.Length - n);
            Array.Clear(Seasons, n, Seasons.Length - n);
            Count = n;
        }
    }

    /// <summary>
    /// Whether the table holds the averages of these players. Where the list differs from the
    /// snapshot, it walks the two: a remembered player must be unchanged,
    /// and one not remembered there (new, or moved) must not take part; remembered players who
    /// did not take part may be gone. Leaves the snapshot describing the current list.
    /// </summary>
    private static bool AveragesCurrent(List<IPlayer> active)
    {
        if (averaged.Count < 0 || !ReferenceEquals(averagedTable, stats)
            || averagedTableVersion != stats.Version || averagedWrites != Stat.Writes)
        {
            return false;
        }
        if (active.Count >= averaged.Count && SamePrefix(active))
            return active.Count == averaged.Count || BystandersAppended(active);
        return OnlyBystandersDiffer(active);
    }

    // Whether the active players begin with the remembered ones, each unchanged.
    private static bool SamePrefix(List<IPlayer> active)
    {
        var last = averaged;
        for (int i = 0; i < last.Count; i++)
        {
            var p = active[i];
            var season = p.Stats?.StatsSeason;
            if (!ReferenceEquals(p, last.Players[i]) || !string.Equals(p.Type, last.Types[i], StringComparison.Ordinal)
                || season is null || !ReferenceEquals(season, last.Seasons[i]) || season.Version != last.Versions[i])
            {
                return false;
            }
        }
        return true;
    }

    // Players added at the end, such as new prospects, who take no part.
    private static bool BystandersAppended(List<IPlayer> active)
    {
        var last = averaged;
        for (int i = last.Count; i < active.Count; i++)
        {
            if (active[i].Stats?.StatsSeason is null || TakesPart(active[i]) != false)
                return false;
        }
        last.Reserve(active.Count);
        for (int i = last.Count; i < active.Count; i++)
            last.Set(i, active[i], active[i].Stats.StatsSeason, false);
        last.End(active.Count);
        return true;
    }

    private static bool OnlyBystandersDiffer(List<IPlayer> active)
    {
        var last = averaged;
        var next = spare;
        next.Reserve(active.Count);
        int j = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var p = active[i];
            var season = p.Stats?.StatsSeason;
            if (season is null)
                return false;
            while (j < last.Count && !ReferenceEquals(p, last.Players[j]) && !last.Qualified[j])
                j++;
            if (j < last.Count && ReferenceEquals(p, last.Players[j]))
            {
                if (!string.Equals(p.Type, last.Types[j], StringComparison.Ordinal)
                    || !ReferenceEquals(season, last.Seasons[j]) || season.Version != last.Versions[j])
                {
                    return false;
                }
                next.Set(i, p, season, last.Qualified[j]);
                j++;
                continue;
            }
            if (TakesPart(p) != false)
                return false;
            next.Set(i, p, season, false);
        }
        for (; j < last.Count; j++)
        {
            if (last.Qualified[j])
                return false;
        }
        next.End(active.Count);
        (averaged, spare) = (next, last);
        return true;
    }

    // Null when the figures cannot be read: the full computation then reports it as before.
    private static bool? TakesPart(IPlayer p)
    {
        try
        {
            return Qualifies(p);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    private static void ForgetAverages()
    {
        averaged.Count = -1;
        averagedTable = null;
    }

    /// <summary>Called after a full computation, which has read every player's figures without fault.</summary>
    private static void RememberAverages(List<IPlayer> active)
    {
        int n = active.Count;
        averaged.Reserve(n);
        for (int i = 0; i < n; i++)
        {
            var p = active[i];
            averaged.Set(i, p, p.Stats.StatsSeason, Qualifies(p));
        }
        averaged.End(n);
        averagedTable = stats;
        averagedTableVersion = stats.Version;
        averagedWrites = Stat.Writes;
    }
}
