/*
 * Holds the object names, child paths and captions that the home screen's builder and its
 * controller have to agree on. The builder creates objects under these strings, in places written
 * out as literals, and the controller later finds them from a parent such as the info bar or the
 * standings panel. A rename therefore has to be made on both sides: lookups such as the cap space
 * one skip a missing child, so a mismatch shows as stale text and not as an error.
 */
namespace Huddle.Game.Hub;

/// <summary>The names of the home screen's objects that code looks up.</summary>
public static class HomeNames
{
    public const string ScreenName = "Home";
    public const string Code = "Code";
    public const string Canvas = "Canvas";

    public const string GameScreen = "Game";
    public const string FreeAgencyScreen = "Free Agency";

    public const string Rosters = "Rosters";
    public const string Standings = "Standings";
    public const string Stats = "Stats";
    public const string Playbook = "Playbook";
    public const string HomePanel = "HomeScreen";
    public const string SchedulePanel = "SchedulePanel";
    public const string Settings = "Settings";
    public const string Shop = "Shop";

    /// <summary>
    /// One segment per nested object: BuildHomePanel makes "Schedule", "Scroll View", "Viewport"
    /// and "Content" inside each other, so renaming or wrapping any level breaks the path.
    /// </summary>
    public const string StripContent = "Schedule/Scroll View/Viewport/Content";
    public const string PlayersOfTheWeek = "PlayersOfTheWeek/Players";
    public const string RosterDropdown = "Rosters/Dropdown";

    public const string Team = "Team";
    public const string CapSpace = "Cap Space";
    public const string CoinCount = "CoinCount";
    public const string Date = "Date";
    public const string Teams = "Teams";
    /// <summary>
    /// Same text as the Stats panel's name; the parent a search starts from decides which object is
    /// meant.
    /// </summary>
    public const string PreviewStats = "Stats";
    public const string PreviewLabels = "Labels";
    public const string SavingText = "SavingText";
    public const string Message = "Message";
    public const string Error = "Error";
    /// <summary>
    /// The Hub qualifier is needed because inside this class the bare name means this constant, not
    /// the type.
    /// </summary>
    public const string BackgroundParticles = Hub.BackgroundParticles.ObjectName;
    public const string PlayerPopUp = "PCPopUp";
    public const string Stamp = "Stamp";

    /// <summary>
    /// Group puts a "Teams" label in each named box, and UpdateStandingsPanel follows these three
    /// paths from the standings panel.
    /// </summary>
    public const string PlayoffTeams = "PlayoffTeams/Teams";
    public const string InTheHunt = "InTheHunt/Teams";
    public const string Eliminated = "Eliminated/Teams";

    public const string StripBoxTemplate = "ScheduleHomePanel";
    public const string StripText = "Text";
    public const string StripGlow = "Glow";
    public const string StripWhite = "White";

    public const string RowTemplate = "ScheduleContent";
    public const string RowAway = "Away";
    public const string RowHome = "Home";
    public const string RowAwayCopy = "Away (1)";
    public const string RowHomeCopy = "Home (1)";
    public const string RowWeek = "Week";
    public const string RowWeekCopy = "Week (1)";
    public const string RowSeparator = "@";
    public const string TeamDropdown = "TeamDropdown";

    public const string PositionDropdown = "PositionDropdown";
    public const string StatColumns = "StatColumns";
    public const string NamesColumn = "Names";
    public const string HeaderText = "Button/Text";
    public const string HeaderShadowName = "Text (1)";
    /// <summary>
    /// Built from the shadow's own name so that the two stay in step; the result is "Button/Text
    /// (1)".
    /// </summary>
    public const string HeaderShadow = "Button/" + HeaderShadowName;
    public const string BodyText = "Text";
    public const string LeftArrow = "LeftArrow";
    public const string RightArrow = "RightArrow";
    public const string Page = "Page";

    public const string NewsTitle = "Title1";
    public const string TopHeadline = "TopStory/Headline";
    /// <summary>
    /// BuildPicture nests these four levels; the score line and the two figures are direct children
    /// of the last.
    /// </summary>
    public const string NewsPanel = "TopStory/Pic/Picture/Panel";
    public const string ScoreLine = "Headline (1)";
    public const string Offender = "Offender";
    public const string Defender = "Defender";
    public const string FigureHead = "Head";
    public const string FigureBody = "Body";
    public const string FigureLimbs = "Limbs";
    public const string OtherHeadlines = "OtherHeadlines/Text";

    public const string AdvanceLabel = "Advance to Offseason";
    public const string SavingLabel = "Saving...";
    public const string SavedLabel = "Saved";
    public const string SaveFailedLabel = "Save failed";
}
