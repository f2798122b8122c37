/*
 * Ranks seasons by adding up, from StatsSeason, the keys listed for the player's position, and
 * offers the sum to the inherited top ten.
 */
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>Single-season values of a per-position sum of statistics: one entry per player and season.</summary>
public class MixedSeasonRecordList : RecordList
{
    public Dictionary<string, List<string>> statNames;
    public string label;

    public MixedSeasonRecordList(string label, Dictionary<string, List<string>> statNames) : base(label)
    {
        this.statNames = statNames;
        this.label = label;
    }

    public override string Label => label;

    public override int GetStat(IPlayer player) =>
        player.Stats == null ? -1 : Sum(statNames, player.Stats.StatsSeason, player.Type);

    /// <summary>
    /// Positions come from the map's keys because positions2 is not filled here. A later offer in
    /// the same year replaces his entry only when larger.
    /// </summary>
    public override void UpdateList(IPlayer player) =>
        Offer(player, statNames.Keys, "single-season", DuplicateRule.PerPlayerAndYear);
}
