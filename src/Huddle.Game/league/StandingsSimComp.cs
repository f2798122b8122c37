using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>Teams paired with a stat tracker, by the tracker's season wins, most first.</summary>
public sealed class StandingsSimComp : IComparer<KeyValuePair<Team, StatsTracker>>
{
    public int Compare(KeyValuePair<Team, StatsTracker> kvp1, KeyValuePair<Team, StatsTracker> kvp2) =>
        (kvp2.Value.StatsSeason["Wins"] * 1000).CompareTo(kvp1.Value.StatsSeason["Wins"] * 1000);
}
