using Huddle.Platform.UI;

namespace Huddle.Game.Leagues;

/// <summary>One entry of a record list; the empty slot reads "&lt;EMPTY&gt;" with a value of 0.</summary>
public class PlayerSlot
{
    public string name;
    public string position;
    public string team;
    public string? type;
    public string? statName;
    public string? color;
    public int id;
    public int stat;
    public int year;
    public int week;
    public int startYear;

    public PlayerSlot()
    {
        name = "<EMPTY>";
        position = "";
        team = "";
        id = -1;
        stat = 0;
        year = -1;
        week = -1;
        startYear = -1;
    }

    public PlayerSlot(string name, string pos, string team, int id, int stat, int year, int week, int startYear,
        string type, string statName, string color)
    {
        this.name = name;
        position = pos.ToUpperInvariant();
        this.team = team;
        this.id = id;
        this.stat = stat;
        this.year = year;
        this.week = week;
        this.startYear = startYear;
        this.type = type;
        this.statName = statName;
        this.color = color;
    }

    public string Name => name;
    public string Position => position;
    public string Team => team;
    public int ID => id;
    public int Stat => stat;
    public int Year => year;
    public int Week => week;
    public int StartYear => startYear;

    /// <summary>
    /// The news line posted when this entry takes the lead of its list. Every text of the entry is
    /// made inert and a colour that is not six hex digits shows white, so an entry read from a
    /// save shows as it is and never restyles the line.
    /// </summary>
    public override string ToString() =>
        "<color=#" + ShownColor(color) + ">" + RichText.Escape(team) + " " + RichText.Escape(position) + " "
        + RichText.Escape(name) + "</color> broke the " + RichText.Escape(type ?? "") + " record for "
        + RichText.Escape(statName ?? "") + " with <color=#FFD500>"
        + stat.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>!";

    private static string ShownColor(string? hex) =>
        hex is { Length: 6 } && hex.All(char.IsAsciiHexDigit) ? hex : "FFFFFF";
}
