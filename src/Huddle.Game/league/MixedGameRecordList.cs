/*
 * Ranks single games by adding up, from StatsPrevGame, the keys listed for the player's position,
 * and offers the sum to the inherited top ten.
 */
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>Single-game values of a per-position sum of statistics: a player may hold several entries.</summary>
public class MixedGameRecordList : RecordList
{
    public Dictionary<string, List<string>> statNames;
    public string label;

    public MixedGameRecordList(string label, Dictionary<string, List<string>> statNames) : base(label)
    {
        this.statNames = statNames;
        this.label = label;
        positions2.AddRange(statNames.Keys);
    }

    public override string Label => label;

    public override int GetStat(IPlayer player) =>
        player.Stats == null ? -1 : Sum(statNames, player.Stats.StatsPrevGame, player.Type);

    /// <summary>
    /// No earlier entry is looked for, so offering a player twice after one game can enter that
    /// game twice.
    /// </summary>
    public override void UpdateList(IPlayer player) => Offer(player, positions2, "single-game", DuplicateRule.None);
}
