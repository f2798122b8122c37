/*
 * Holds the strings that tie the code which builds the panel to the code which finds its parts, so
 * both sides use one constant. Some are entity names, some are slash-separated child paths, and
 * others are template keys, a tag, edit modes or play sides.
 */
namespace Huddle.Game.Playbooks;

/// <summary>Object, template and tag names of the playbook panel that code looks up.</summary>
public static class PlaybookNames
{
    public const string Canvas = "Canvas";
    public const string Code = "Code";
    public const string PlaybookUI = "Playbook";
    public const string PlayEditor = "PlayEditor";
    public const string Board = "Panel";
    /// <summary>
    /// Composed from the two names, so it follows a rename of either.
    /// </summary>
    public const string BoardPath = PlayEditor + "/" + Board;
    public const string LineOfScrimmage = "LineOfScrimmage";
    public const string Zones = "Zones";
    public const string Glow = "Glow";
    public const string Ball = "Ball";
    /// <summary>
    /// Paths relative to the panel; their first step repeats a literal in `PlaybookLayout`, which
    /// must change with them.
    /// </summary>
    public const string PlaysContent = "Plays Scroll/Viewport/Content";
    public const string PlayersContent = "Players Scroll/Viewport/Content";
    public const string ImportPlayMenu = "ImportPlayMenu";
    public const string ErrorPanel = "Error Panel";
    public const string Reason = "Reason";

    public const string PlayerCircle = "PlayerCircle";
    public const string RouteDot = "RouteDot";
    public const string Continue = "Continue";
    public const string Stop = "Stop";
    public const string Arrow = "Arrow";
    public const string Zone = "Zone";
    public const string RosterRow = "PlaybookRosterPanel";
    public const string PlayPanel = "PlayPanel";
    public const string ImportPlayPanel = "ImportPlayPanel";
    public const string ImportPlayPanelPos = "ImportPlayPanelPos";
    /// <summary>
    /// Relative to the import menu, whose loop names the two grids.
    /// </summary>
    public const string OffenseGrid = "OffensePlays/Viewport/Content";
    public const string DefenseGrid = "DefensePlays/Viewport/Content";
    public const string PlayerCardPopUp = "PlayerCardPopUp";
    /// <summary>
    /// Differs from the template's key above: `Playbook.Update` destroys canvas children of this
    /// name whenever the pointer is not held.
    /// </summary>
    public const string RosterCardName = "PlaybookRosterPCPopUp";

    public const string Stuff = "Stuff";
    public const string White = "White";
    public const string Position = "Position";
    public const string Name = "Name";
    public const string RouteDots = "Route Dots";
    public const string Text = "Text";
    public const string RouteTag = "Route";
    public const string UnsetLine = "UnsetLine";
    public const string SetPlayerBox = "SetPlayerBox";

    /// <summary>
    /// Values of the edit mode; `Startt` begins with this one.
    /// </summary>
    public const string Move = "move";
    public const string DrawRoutes = "draw routes";
    public const string SetMan = "set man";
    public const string SetZone = "set zone";
    public const string SetElligible = "set elligible";
    public const string SetRb = "set rb";

    /// <summary>
    /// Also a token's `Type`: roster rows give "dl" and "db" players the defensive value and others
    /// this one.
    /// </summary>
    public const string Offense = "offense";
    public const string Defense = "defense";
}
