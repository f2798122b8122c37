using System.Globalization;
using System.Text;
using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>The free-agency screen's texts, as pure functions of the players and the team.</summary>
public static class FreeAgencyText
{
    public const string NoticeHeading = "The following players have announced their retirement:\n";

    /// <summary>The position groups of the roster lists, in list order, with their headings.</summary>
    public static readonly (string Type, string Heading)[] Groups =
    [
        ("qb", "Quarterbacks"),
        ("wr", "Wide Receivers"),
        ("rb", "Runningbacks"),
        ("ol", "O-Linemen"),
        ("dl", "D-Linemen"),
        ("db", "Defensive Backs"),
    ];

    /// <summary>"Cap Space: $12.5mil".</summary>
    public static string CapLine(Team team) => "Cap Space: $" + team.CapSpace.ToString("0.0", CultureInfo.InvariantCulture) + "mil";

    /// <summary>The heading, then "POS - ovr Name (NNyo)" and a line break per retiree.</summary>
    public static string Notice(IEnumerable<IPlayer> retirees)
    {
        var text = new StringBuilder(NoticeHeading);
        foreach (var p in retirees)
            text.Append(ListViewRow(p)).Append('\n');
        return text.ToString();
    }

    /// <summary>A roster-list row: "77 Name (27yo)".</summary>
    public static string RosterRow(IPlayer p) => PlayerCardText.Whole(p.Overall) + " " + p.Name + " (" + Age(p) + "yo)";

    /// <summary>A list-view row and a notice line: "QB - 77 Name (27yo)".</summary>
    public static string ListViewRow(IPlayer p) => p.Type.ToUpperInvariant() + " - " + RosterRow(p);

    private static string Age(IPlayer p) => p.Age.ToString(CultureInfo.InvariantCulture);
}
