using System.Globalization;
using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>
/// Every text the draft screen writes, as pure functions of the league and the picks: the info
/// bar, the pick header and turn line, the board's panels, the roster column and the notice.
/// </summary>
public static class DraftText
{
    /// <summary>The roster column's positions, in order, with their headings.</summary>
    public static readonly (string Type, string Heading)[] Groups =
    [
        ("qb", "Quarterbacks"),
        ("wr", "Wide Receivers"),
        ("rb", "Runningbacks"),
        ("ol", "O-Linemen"),
        ("dl", "D-Linemen"),
        ("db", "Defensive Backs"),
    ];

    /// <summary>The position filter's options by dropdown index.</summary>
    public static readonly string[] PositionFilters = ["all", "qb", "wr", "rb", "ol", "dl", "db"];

    /// <summary>The sort keys by dropdown index.</summary>
    public static readonly string[] SortKeys = ["overall", "speed", "size"];

    public static string TeamLine(Team t) => "(" + ((int)t.Overall).ToString(CultureInfo.InvariantCulture) + ") " + t.Name;

    public static string CapSpaceLine(Team t) => "Cap Space: $" + t.CapSpace.ToString("0.0", CultureInfo.InvariantCulture) + "mil";

    public static string DateLine(League league) => "Offseason, Year " + league.Year.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Round 2 Pick 5" for pick 21.</summary>
    public static string PickHeader(int pickNumber) =>
        "Round " + Draft.RoundOf(pickNumber).ToString(CultureInfo.InvariantCulture) + " Pick " + Draft.PlaceOf(pickNumber).ToString(CultureInfo.InvariantCulture);

    public static string TurnLine(Team holder) => holder.Name + "'s turn to pick";

    public static string YourTurnLine(Team user) => "It's " + user.Name + "'s turn to pick";

    /// <summary>The holder's name, with " via " and the first three letters of the first owner when the pick was traded.</summary>
    public static string PanelTeam(Team holder, DraftPick pick)
    {
        if (pick.OriginalTeam == holder.Name)
            return holder.Name;
        string from = pick.OriginalTeam.Length > 3 ? pick.OriginalTeam[..3] : pick.OriginalTeam;
        return holder.Name + " via " + from.ToUpperInvariant();
    }

    /// <summary>"77 QB J. Carter".</summary>
    public static string PanelPlayer(IPlayer p) =>
        ((int)p.Overall).ToString(CultureInfo.InvariantCulture) + " " + p.Type.ToUpperInvariant() + " " + p.Name;

    /// <summary>"77 J. Carter (22yo)".</summary>
    public static string RowLabel(IPlayer p) =>
        ((int)p.Overall).ToString(CultureInfo.InvariantCulture) + " " + p.Name + " (" + p.Age.ToString(CultureInfo.InvariantCulture) + "yo)";

    /// <summary>The team's players of one position in roster order, best first, ties kept in that order.</summary>
    public static List<IPlayer> GroupOf(Team team, string type)
    {
        var list = team.players.Where(p => p.Type == type).ToList();
        Draft.SortPlayerList(list);
        return list;
    }
}
