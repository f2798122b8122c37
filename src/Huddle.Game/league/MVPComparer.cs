using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

/// <summary>
/// Orders players by MVP score, best first. A player's score weighs z-scores of his season
/// figures against the league's averages over the players of his position who took part.
/// </summary>
public sealed partial class MVPComparer : IComparer<IPlayer>
{
    private const float E = 0.000001f;

    /// <summary>The league year whose averages this comparer last computed.</summary>
    public int yearOfAvg;

    private static readonly string[] qbKeys = ["qbAdjYPA", "qbYPC", "qbTDINT", "qbYards"];
    private static readonly string[] rbKeys = ["rbYPT", "rbTD", "rbYards"];
    private static readonly string[] wrKeys = ["wrYPT", "wrTD", "wrYards"];
    private static readonly string[] olKeys = ["olPancakes", "olWinRate"];
    private static readonly string[] dlKeys = ["dlTKL", "dlTFL", "dlSacks"];
    private static readonly string[] dbKeys = ["dbTKL", "dbTFL", "dbSacks", "dbINTs"];
    private static readonly string[] pooledKeys = ["flYPT", "flTD", "flYards"];

    // Declared after the key lists, which it is built from.
    /// <summary>Mean and standard deviation per figure, shared by every comparer; never saved.</summary>
    public static OrderedMap<string, Stat> stats = NewTable();

    public MVPComparer()
    {
    }

    /// <summary>A mean and a standard deviation of one figure.</summary>
    public sealed class Stat
    {
        private float mean;
        private float stdDev;

        public Stat(int mean, int stdDev)
        {
            Mean = mean;
            StdDev = stdDev;
        }

        public float Mean
        {
            get => mean;
            set
            {
                mean = value;
                Writes++;
            }
        }

        public float StdDev
        {
            get => stdDev;
            set
            {
                stdDev = value;
                Writes++;
            }
        }

        /// <summary>Every write to any mean or deviation, so the averages know when the table was touched.</summary>
        internal static long Writes { get; private set; }
    }

    private static OrderedMap<string, Stat> NewTable()
    {
        var table = new OrderedMap<string, Stat>();
        foreach (var keys in new[] { qbKeys, rbKeys, wrKeys, pooledKeys, olKeys, dlKeys, dbKeys })
        {
            foreach (string key in keys)
                table.Add(key, new Stat(0, 0));
        }
        return table;
    }

    /// <summary>Best score first; the averages are recomputed once per league year.</summary>
    public int Compare(IPlayer? p1, IPlayer? p2)
    {
        if (p1?.League is { } league && yearOfAvg != league.Year)
        {
            yearOfAvg = league.Year;
            SetLeagueAverages(league);
        }
        return MVPScore(p2!).CompareTo(MVPScore(p1!));
    }

    /// <summary>Recomputes every mean and sample standard deviation from the league's active players.</summary>
    public void SetLeagueAverages(League league)
    {
        if (AveragesCurrent(league.activePlayers))
            return;
        ForgetAverages();
        foreach (var stat in stats.Values)
        {
            stat.Mean = 0f;
            stat.StdDev = 0f;
        }
        var counts = new Dictionary<string, int>();
        foreach (var p in league.activePlayers)
        {
            if (!Qualifies(p))
                continue;
            counts[p.Type] = counts.GetValueOrDefault(p.Type) + 1;
            foreach (string key in KeysOf(p.Type))
                stats[key].Mean += Value(p, key);
        }
        Pool(s => s.Mean, (s, v) => s.Mean = v);
        foreach (var (key, stat) in stats)
        {
            int n = CountFor(key, counts);
            if (n > 0)
                stat.Mean /= n;
        }
        foreach (var p in league.activePlayers)
        {
            if (!Qualifies(p))
                continue;
            foreach (string key in KeysOf(p.Type))
            {
                float d = Value(p, key) - stats[key].Mean;
                stats[key].StdDev += d * d;
            }
        }
        Pool(s => s.StdDev, (s, v) => s.StdDev = v);
        foreach (var (key, stat) in stats)
        {
            int n = CountFor(key, counts);
            stat.StdDev = n < 2 ? 0f : MathF.Sqrt(stat.StdDev / (n - 1));
        }
        RememberAverages(league.activePlayers);
    }

    // The pooled receiver and runningback figures are the sums of the two positions' slots.
    private static void Pool(Func<Stat, float> get, Action<Stat, float> set)
    {
        for (int i = 0; i < pooledKeys.Length; i++)
            set(stats[pooledKeys[i]], get(stats[rbKeys[i]]) + get(stats[wrKeys[i]]));
    }

    private static int CountFor(string key, Dictionary<string, int> counts) => key[..2] switch
    {
        "fl" => counts.GetValueOrDefault("rb") + counts.GetValueOrDefault("wr"),
        var position => counts.GetValueOrDefault(position),
    };

    /// <summary>The z-score of x against one figure; receivers and runningbacks are read against the pooled figures.</summary>
    public static float ZScore(string statName, float x)
    {
        if (statName.StartsWith("wr", StringComparison.Ordinal) || statName.StartsWith("rb", StringComparison.Ordinal))
            statName = "fl" + statName[2..];
        return Z(statName, x);
    }

    public static float MVPScore(IPlayer player) => MVPScore1(player);

    /// <summary>Back to the all-zero table of a fresh run (tests start from it).</summary>
    internal static void ResetAverages() => stats = NewTable();
}
