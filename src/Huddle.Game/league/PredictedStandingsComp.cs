using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>
/// The projected final standings: wins so far plus the recent form for every game left,
/// highest first; equal projections go to the larger point difference.
/// </summary>
public sealed class PredictedStandingsComp : IComparer<Team>
{
    private const int SeasonGames = 8;

    public int Compare(Team? t1, Team? t2)
    {
        float p1 = Projection(t1!);
        float p2 = Projection(t2!);
        if (p1 != p2)
            return p2.CompareTo(p1);
        return PointDifference(t2!).CompareTo(PointDifference(t1!));
    }

    /// <summary>Season wins plus the mean of the last eight results for each game short of eight wins.</summary>
    public static float Projection(Team t)
    {
        int wins = t.Stats.StatsSeason["Wins"];
        float form = 0f;
        foreach (float result in t.lastEightGames)
            form += result;
        form *= 0.125f;
        // Added one game at a time, as the projection has always been summed.
        float projection = wins;
        for (int i = wins; i < SeasonGames; i++)
            projection += form;
        return projection;
    }

    private static int PointDifference(Team t) => t.Stats.StatsSeason["PointsFor"] - t.Stats.StatsSeason["PointsAgainst"];
}
