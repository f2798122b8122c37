/*
 * Holds the object names and slash-separated child paths by which the roster code finds its parts
 * at run time, plus the position groups. The strings must match the scene's objects exactly: the
 * compiler cannot check them, and RosterPanel simply goes without a glow or card it does not find.
 * The type codes in Groups are the lower-case ones that SeasonLine and Trade also match against a
 * player's Type.
 */
namespace Huddle.Game.Roster;

/// <summary>The names of the roster panel's and the trade screen's objects that code looks up.</summary>
public static class RosterNames
{
    public const string Code = "Code";
    public const string Canvas = "Canvas";

    // The roster panel, under the home screen's roster object.
    public const string ListView = "Rosters";
    public const string TradeView = "Trade";
    /// <summary>
    /// This path and those after it through CutSign repeat the ListView name as their first step,
    /// so renaming that object means changing each of them.
    /// </summary>
    public const string Dropdown = "Rosters/Dropdown";
    public const string FreeAgentsText = "Rosters/FreeAgentsText";
    public const string Title = "Rosters/Name";
    public const string Content = "Rosters/Scroll View/Viewport/Content";
    /// <summary>
    /// RosterPanel looks this up from the host's roster object and takes the PlayerCardR component
    /// from the result.
    /// </summary>
    public const string Card = "Rosters/PlayerCard";
    /// <summary>
    /// PlayerCardText reaches the same name through the card's parent, so the last step must equal
    /// its PStatsName and the object must stay beside the card.
    /// </summary>
    public const string SeasonLine = "Rosters/PStats";
    public const string CutSign = "Rosters/CutSignPlayer";
    public const string RostersTab = "RostersButton";
    public const string FreeAgentsTab = "FreeAgentsButton";
    public const string TradeTab = "TradeButton";
    public const string RowTemplate = "RosterPanel";
    public const string FreeAgentsFilter = "free agents";
    public const string FreeAgentsTitle = "Free Agents";
    public const string PopUpName = "PCPopUp";
    public const string StampName = "Stamp";

    // Parts shared by the rows, the panels, the buttons and the pop-ups.
    public const string Glow = "Glow";
    public const string White = "White";
    /// <summary>
    /// PlayerCardText keeps an equal name of its own, ButtonTextName, for the cut/sign button's
    /// label.
    /// </summary>
    public const string Text = "Text";

    // The trade screen.
    public const string TeamName = "TeamName";
    public const string BackgroundStuff = "BackgroundStuff";
    public const string TradeItems = "TradeItems";
    public const string CapSpace = "CapSpace";
    public const string TeamDropdown = "TeamDropdown";
    public const string Label = "Label";
    public const string Arrow = "Arrow";
    public const string Template = "Template";
    /// <summary>
    /// Starts at the Template object, as Scrollbar does, so both depend on that name too.
    /// </summary>
    public const string Item = "Template/Viewport/Content/Item";
    public const string ItemCheckmark = "Item Checkmark";
    public const string ItemLabel = "Item Label";
    public const string Scrollbar = "Template/Scrollbar";
    public const string LeftArrow = "LeftArrow";
    public const string RightArrow = "RightArrow";
    public const string MenuDropdown = "Dropdown";
    public const string MenuTitle = "Title";
    public const string MenuTitleGlow = "Glow (1)";
    public const string MenuTitleWhite = "White (1)";
    public const string Desc = "Desc";
    public const string Ok = "Ok";
    public const string ResultTitle = "Title";

    /// <summary>The position groups of a roster list, in order, with their headings.</summary>
    public static readonly (string Type, string Title)[] Groups =
    [
        ("qb", "Quarterbacks"), ("wr", "Wide Receivers"), ("rb", "Runningbacks"),
        ("ol", "O-Linemen"), ("dl", "D-Linemen"), ("db", "Defensive Backs"),
    ];
}
