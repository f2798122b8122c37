/*
 * Ranks careers by adding up, from StatsTotal, the keys listed for the player's position; the
 * inherited UpdateList offers each player and keeps one entry for him.
 */
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>Career totals of a per-position sum of statistics.</summary>
public class MixedAllTimeRecordList : RecordList
{
    public Dictionary<string, List<string>> statNames;
    public string label;

    public MixedAllTimeRecordList(string label, Dictionary<string, List<string>> statNames) : base(label)
    {
        this.statNames = statNames;
        this.label = label;
        // The inherited UpdateList turns away positions missing from positions2.
        positions2.AddRange(statNames.Keys);
    }

    public override string Label => label;

    public override int GetStat(IPlayer player) =>
        player.Stats == null ? -1 : Sum(statNames, player.Stats.StatsTotal, player.Type);
}
