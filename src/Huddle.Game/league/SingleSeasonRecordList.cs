/*
 * Ranks one statistic by a player's value in StatsSeason, offering players under the
 * per-player-and-year duplicate rule.
 */
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>Single-season values of one statistic: one entry per player and season.</summary>
public class SingleSeasonRecordList : RecordList
{
    public List<string> positions;
    public string label;

    public SingleSeasonRecordList(string label, string statName, string positionsStr) : base(statName)
    {
        positions = SingleAllTimeRecordList.SplitPositions(positionsStr);
        this.label = label;
    }

    public override string Label => label;

    /// <summary>
    /// A player without a stat tracker yields -1, which stays distinct from a real total of 0.
    /// </summary>
    public override int GetStat(IPlayer player) => player.Stats == null ? -1 : Read(player.Stats.StatsSeason, statName);

    public override void UpdateList(IPlayer player) =>
        Offer(player, positions, "single-season", DuplicateRule.PerPlayerAndYear);
}
