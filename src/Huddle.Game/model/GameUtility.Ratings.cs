using Huddle.Platform.Core;
using Huddle.Platform.Resources;

namespace Huddle.Game.Model;

public static partial class GameUtility
{
    /// <summary>Juice lifts a rating to at least this for one game.</summary>
    public const float JuicedRating = 120f;

    private static readonly Dictionary<string, (string Key, float Mean, float StdDev)[]> ratingTable = new()
    {
        ["qb"] = [("speed", 45, 10), ("size", 65, 15), ("arm", 70, 15), ("accuracy", 70, 15)],
        ["rb"] = [("speed", 70, 15), ("size", 55, 15), ("hands", 50, 15), ("strength", 45, 25)],
        ["wr"] = [("speed", 70, 15), ("size", 45, 15), ("hands", 70, 15), ("strength", 35, 15)],
        ["ol"] = [("speed", 35, 10), ("size", 75, 15), ("hands", 45, 15), ("strength", 70, 15)],
        ["dl"] = [("speed", 40, 10), ("size", 65, 15), ("hands", 35, 15), ("strength", 65, 15)],
        ["db"] = [("speed", 70, 15), ("size", 35, 15), ("hands", 50, 20), ("strength", 35, 15)],
    };

    private static string[]? firstNames;
    private static string[]? lastNames;

    /// <summary>
    /// The rating table of a position: rating key to [mean, standard deviation], or null for an
    /// unknown code. Each call builds a fresh map.
    /// </summary>
    public static OrderedMap<string, List<float>>? PlayerStats(string? pos)
    {
        if (pos is null || !ratingTable.TryGetValue(pos, out var rows))
            return null;
        var map = new OrderedMap<string, List<float>>();
        foreach (var row in rows)
            map.Add(row.Key, [row.Mean, row.StdDev]);
        return map;
    }

    /// <summary>A rating on a 0 to 100 scale: 50 at the mean, 0 and 100 two deviations away.</summary>
    public static float Score(string pos, string s, float f)
    {
        var (mean, sd) = RatingRow(pos, s);
        return Mathx.Clamp((f - mean) / sd, -2f, 2f) * 25f + 50f;
    }

    /// <summary>The getter value of a rating: at least 120 while its juice flag is set.</summary>
    internal static float Boosted(bool juiced, float stored) => juiced ? Math.Max(JuicedRating, stored) : stored;

    internal static (float Mean, float StdDev) RatingRow(string pos, string key)
    {
        foreach (var row in ratingTable[pos])
        {
            if (row.Key == key)
                return (row.Mean, row.StdDev);
        }
        throw new KeyNotFoundException(pos + " has no rating " + key);
    }

    internal static float RatingDeviation(string pos, string key) => RatingRow(pos, key).StdDev;

    /// <summary>A new player's rating: a normal draw over the position's row, kept within 0 to 99.</summary>
    internal static float DrawRating(string pos, string key)
    {
        var (mean, sd) = RatingRow(pos, key);
        return Distribution.NormalDistribution(mean, sd, 0f, 99f);
    }

    /// <summary>
    /// An insertion sort by overall, highest first, that moves a player only past players of
    /// strictly lower overall, so equal players keep their order.
    /// </summary>
    internal static void StableSortByOverall(List<IPlayer> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Overall < item.Overall)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    internal static float NewRandomSeed() => Rng.Shared.Value * 123456792f;

    internal static List<float> NewStatChanges() => [0f, 0f, 0f, 0f];

    /// <summary>An age and a retiring age no lower than it, both ranges inclusive.</summary>
    internal static (int Age, int RetiringAge) DrawAges(int minAge, int maxAge, int minRetiring, int maxRetiring)
    {
        int age = Distribution.UniformDistribution(minAge, maxAge);
        int retiring = Math.Max(age, Distribution.UniformDistribution(minRetiring, maxRetiring));
        return (age, retiring);
    }

    /// <summary>An initial and a surname from the name lists, "J. Carter".</summary>
    internal static string RandomName()
    {
        firstNames ??= LoadNameList("firstNames");
        lastNames ??= LoadNameList("lastNames");
        string first = firstNames[Rng.Shared.Range(0, firstNames.Length)];
        string last = lastNames[Rng.Shared.Range(0, lastNames.Length)];
        return first + ". " + last;
    }

    /// <summary>Sets the six position counters back to a fresh run (tests and benchmarks start from it).</summary>
    internal static void ResetIdCounters()
    {
        Quarterback.idCount = 0;
        Runningback.idCount = 0;
        WideReceiver.idCount = 0;
        OLineman.idCount = 0;
        DLineman.idCount = 0;
        DefensiveBack.idCount = 0;
    }

    /// <summary>Drops the cached name lists so the next name reads them again (tests swap them).</summary>
    internal static void ResetNameLists()
    {
        firstNames = null;
        lastNames = null;
    }

    private static string[] LoadNameList(string name)
    {
        // Blank lines and carriage returns would make blank or broken names, so they are dropped.
        var lines = TextResources.LoadLines(name);
        if (lines.Count > 0)
            return [.. lines];
        Log.Error("Name list \"" + name + "\" is missing or empty");
        return ["X"];
    }
}
