using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

/// <summary>A top-ten list of one statistic (or one sum of statistics) for some positions, best first.</summary>
public abstract class RecordList
{
    /// <summary>How many entries every list keeps.</summary>
    public const int size = 10;

    public List<PlayerSlot> recordList;
    public string statName;
    public List<string> positions2;

    protected RecordList(string statName)
    {
        this.statName = statName;
        recordList = new List<PlayerSlot>(size + 1);
        for (int i = 0; i < size; i++)
            recordList.Add(new PlayerSlot());
        positions2 = new List<string>();
    }

    public abstract string Label { get; }

    /// <summary>The player's value for this list, or -1 when he has none.</summary>
    public abstract int GetStat(IPlayer player);

    /// <summary>Offers one player; the career rule: one entry per player.</summary>
    public virtual void UpdateList(IPlayer player) => Offer(player, positions2, "all-time", DuplicateRule.PerPlayer);

    public PlayerSlot? this[int index] => index >= 0 && index < size ? recordList[index] : null;

    protected enum DuplicateRule
    {
        PerPlayer,
        PerPlayerAndYear,
        None,
    }

    protected void Offer(IPlayer player, ICollection<string> positions, string kind, DuplicateRule rule)
    {
        if (!positions.Contains(player.Type))
            return;
        int value = GetStat(player);
        if (value == -1)
            return;
        if (recordList[size - 1].stat >= value)
            return;

        if (rule != DuplicateRule.None)
        {
            int year = player.League.Year;
            for (int i = 0; i < size; i++)
            {
                var slot = recordList[i];
                if (slot.id != player.ID || (rule == DuplicateRule.PerPlayerAndYear && slot.year != year))
                    continue;
                if (slot.stat >= value)
                    return;
                // His older, smaller entry goes to the end, where the trim drops it.
                recordList.RemoveAt(i);
                recordList.Add(slot);
                break;
            }
        }

        var team = player.Team;
        string color = team == null
            ? "000000"
            : GameUtility.ColorAverage(team.primary, Color.white, 0.5f).ToHexRgb();
        var entry = new PlayerSlot(player.Name, player.Type, team?.Name ?? "", player.ID, value,
            player.League.Year, player.League.Week, player.StartYear, kind, Label, color);

        int at = recordList.FindIndex(s => s.stat < value);
        recordList.Insert(at < 0 ? recordList.Count : at, entry);
        while (recordList.Count > size)
            recordList.RemoveAt(size);
    }

    /// <summary>A statistic of one map, or -1 when the map lacks it.</summary>
    protected static int Read(OrderedMap<string, int> stats, string key) =>
        stats.TryGetValue(key, out int v) ? v : -1;

    /// <summary>The sum of the keys listed for the player's position, or -1 when any is missing.</summary>
    protected static int Sum(Dictionary<string, List<string>> statNames, OrderedMap<string, int> stats, string type)
    {
        if (!statNames.TryGetValue(type, out var keys))
            return -1;
        int total = 0;
        foreach (string key in keys)
        {
            if (!stats.TryGetValue(key, out int v))
                return -1;
            total += v;
        }
        return total;
    }
}
