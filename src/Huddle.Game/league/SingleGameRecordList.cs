/*
 * Ranks one statistic by a player's value in StatsPrevGame.
 */
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>Single-game values of one statistic: a player may hold several entries.</summary>
public class SingleGameRecordList : RecordList
{
    public List<string> positions;
    public string label;

    public SingleGameRecordList(string label, string statName, string positionsStr) : base(statName)
    {
        positions = SingleAllTimeRecordList.SplitPositions(positionsStr);
        this.label = label;
        // Both names share one list, so a change through either shows in both.
        positions2 = positions;
    }

    public override string Label => label;

    public override int GetStat(IPlayer player) => player.Stats == null ? -1 : Read(player.Stats.StatsPrevGame, statName);

    /// <summary>
    /// No duplicate rule applies, so a player's earlier entry does not rule out another.
    /// </summary>
    public override void UpdateList(IPlayer player) => Offer(player, positions2, "single-game", DuplicateRule.None);
}
