using System.Globalization;
using System.Text;
using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Game.Hub;

/// <summary>The texts of the statistics panel: a column of table rows and the ten lines of a record list.</summary>
public static class StatsText
{
    public const string Empty = "<EMPTY>";

    private static readonly string[] RankOpen = ["<color=#ffc400>", "<color=#9d9fa3>", "<color=#d17a00>"];

    /// <summary>One table row: the text in the pale colour of the team (grey without one), then a line break.</summary>
    public static string Row(Team? team, string text) => HubText.PaleTag(team) + text + "</color>\n";

    /// <summary>A value as the table shows it: truncated toward zero.</summary>
    public static string Value(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);

    /// <summary>The column text of rows <paramref name="start"/> to start + 15 (fewer at the end).</summary>
    public static string Column<T>(IReadOnlyList<(T Item, float Value)> list, int start, Func<T, Team?> team, Func<T, string> cell)
    {
        var text = new StringBuilder();
        int end = Math.Min(list.Count, start + StatsTable.RowsPerPage);
        for (int i = Math.Max(0, start); i < end; i++)
            text.Append(Row(team(list[i].Item), cell(list[i].Item)));
        return text.ToString();
    }

    /// <summary>The ten lines of a record list joined by line breaks; grey empty lines without a list.</summary>
    public static string RecordLines(League league, RecordList? list, Stats.RecordType type)
    {
        var lines = new string[RecordList.size];
        string grey = HubText.PaleTag(null);
        for (int i = 0; i < lines.Length; i++)
        {
            string r = i < RankOpen.Length ? RankOpen[i] : "";
            string e = i < RankOpen.Length ? "</color>" : "";
            string rank = r + (i + 1) + ". " + e;
            if (list?[i] is not { } slot)
            {
                lines[i] = rank + grey + Empty + "</color>" + grey + " - </color>" + r + "0" + e;
                continue;
            }
            string t = HubText.PaleTag(league.GetTeam(slot.Team));
            lines[i] = slot.Name == Empty
                ? rank + t + Empty + "</color>" + " - " + r + "0" + e
                : rank + t + Inert(slot.Team) + " " + Inert(slot.Position) + " " + Inert(slot.Name) + Tail(slot, type) + "</color>" + " - " + r + slot.Stat.ToString(CultureInfo.InvariantCulture) + e;
        }
        return string.Join("\n", lines);
    }

    private static string Tail(PlayerSlot slot, Stats.RecordType type) => type switch
    {
        Stats.RecordType.Season => " Y" + slot.Year,
        Stats.RecordType.Game => " Y" + slot.Year + "W" + slot.Week,
        _ => " Y" + slot.StartYear + "-Y" + slot.Year,
    };

    private static string Inert(string? text) => Platform.UI.RichText.Escape(text ?? "");
}
