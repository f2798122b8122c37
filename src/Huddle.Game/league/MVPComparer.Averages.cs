using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

/// <summary>
/// The averages depend only on the active players in order, their positions and their season
/// figures. When none of these has changed since the last computation and nothing has written
/// to the table since, the table already holds what a new computation would give.
/// </summary>
public sealed partial class MVPComparer
{
    private static OrderedMap<string, Stat>? averagedTable;
    private static long averagedTableVersion;
    private static long averagedWrites;
    private static int averagedCount = -1;
    private static IPlayer[] averagedPlayers = [];
    private static string[] averagedTypes = [];
    private static OrderedMap<string, int>[] averagedSeasons = [];
    private static long[] averagedSeasonVersions = [];

    private static bool AveragesCurrent(List<IPlayer> active)
    {
        if (averagedCount != active.Count || !ReferenceEquals(averagedTable, stats)
            || averagedTableVersion != stats.Version || averagedWrites != Stat.Writes)
        {
            return false;
        }
        for (int i = 0; i < averagedCount; i++)
        {
            var p = active[i];
            if (!ReferenceEquals(p, averagedPlayers[i]) || !string.Equals(p.Type, averagedTypes[i], StringComparison.Ordinal))
                return false;
            var season = p.Stats?.StatsSeason;
            if (season is null || !ReferenceEquals(season, averagedSeasons[i]) || season.Version != averagedSeasonVersions[i])
                return false;
        }
        return true;
    }

    private static void ForgetAverages()
    {
        averagedCount = -1;
        averagedTable = null;
    }

    private static void RememberAverages(List<IPlayer> active)
    {
        int n = active.Count;
        if (averagedPlayers.Length < n)
        {
            averagedPlayers = new IPlayer[n];
            averagedTypes = new string[n];
            averagedSeasons = new OrderedMap<string, int>[n];
            averagedSeasonVersions = new long[n];
        }
        Array.Clear(averagedPlayers, n, averagedPlayers.Length - n);
        Array.Clear(averagedSeasons, n, averagedSeasons.Length - n);
        for (int i = 0; i < n; i++)
        {
            var p = active[i];
            averagedPlayers[i] = p;
            averagedTypes[i] = p.Type;
            averagedSeasons[i] = p.Stats.StatsSeason;
            averagedSeasonVersions[i] = p.Stats.StatsSeason.Version;
        }
        averagedTable = stats;
        averagedTableVersion = stats.Version;
        averagedWrites = Stat.Writes;
        averagedCount = n;
    }
}
