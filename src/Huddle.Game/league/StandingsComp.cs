using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>
/// The standings: season wins times 1000 plus points for minus points against, highest first.
/// Equal scores compare equal; there is no further tie-break.
/// </summary>
public sealed class StandingsComp : IComparer<Team>
{
    public int Compare(Team? t1, Team? t2) => Score(t2!).CompareTo(Score(t1!));

    public static float Score(Team t)
    {
        var season = t.Stats.StatsSeason;
        return season["Wins"] * 1000f + season["PointsFor"] - season["PointsAgainst"];
    }
}
