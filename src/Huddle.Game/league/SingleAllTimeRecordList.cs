/*
 * Ranks one statistic by a player's career total, read from StatsTotal. The constructor sets the
 * position filter and label for new lists; loaded ones skip it and take both from the save.
 */
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>Career totals of one statistic.</summary>
public class SingleAllTimeRecordList : RecordList
{
    public List<string> positions;
    public string label;

    public SingleAllTimeRecordList(string label, string statName, string positionsStr) : base(statName)
    {
        positions = SplitPositions(positionsStr);
        this.label = label;
        positions2 = positions;
    }

    public override string Label => label;

    public override int GetStat(IPlayer player) => player.Stats == null ? -1 : Read(player.Stats.StatsTotal, statName);

    /// <summary>
    /// Splits on any whitespace: "QB  RB" gives QB and RB, and an empty string gives an empty list.
    /// </summary>
    internal static List<string> SplitPositions(string positionsStr) =>
        new(positionsStr.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
