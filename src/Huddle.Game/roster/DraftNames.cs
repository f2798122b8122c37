/*
 * Holds the entity names, slash-separated paths and captions that tie the code building the draft
 * screen to the code finding its parts again. DraftScreen names entities from these constants and
 * DraftParts searches for the same strings, getting null where nothing matches, so a name changed
 * on one side leaves a part empty instead of failing. Paths repeat single names as literals, so
 * both must change together.
 */
namespace Huddle.Game.Roster;

/// <summary>The names of the draft screen's objects and templates that code looks up.</summary>
public static class DraftNames
{
    public const string ScreenName = "Draft";
    public const string Canvas = "Canvas";
    public const string Stuff = "Stuff";

    public const string InfoBar = "InfoBar";
    public const string Team = "Team";
    public const string CapSpace = "CapSpace";
    public const string Date = "Date";

    public const string SwitchScreen = "SwitchScreen";
    /// <summary>
    /// Repeats SwitchScreen as its first segment; DraftParts resolves it from "Stuff" in one Find.
    /// </summary>
    public const string SwitchLabel = "SwitchScreen/Text";

    public const string Summary = "Summary";
    public const string Panels = "Panels";
    public const string TurnText = "TurnText";
    public const string RoundButtons = "RoundButtons";

    public const string DraftScreen = "DraftScreen";
    public const string Header = "Header";
    public const string HeaderPick = "Header/Pick";
    /// <summary>
    /// Relative to the list view; BuildCardGrid spells the same three names as literals, so
    /// renaming one there breaks this path.
    /// </summary>
    public const string ListContent = "Scroll View/Viewport/Content";
    public const string Roster = "Roster";
    public const string RosterContent = "Roster/Scroll View/Viewport/Content";
    public const string PlayerDropdown = "PlayerDropdown";
    public const string StatDropdown = "StatDropdown";
    public const string DraftButton = "DraftButton";

    public const string Explanation = "Explanation";
    /// <summary>
    /// Differs from PopUp below only in case: this one is the box inside the first year's
    /// explanation.
    /// </summary>
    public const string Popup = "Popup";
    public const string YourTurnPopUp = "YourTurnPopUp";
    public const string TutorialPopUp = "TutorialPopUp";

    public const string Glow = "Glow";
    public const string White = "White";
    public const string Image = "Image";
    public const string Pick = "Pick";
    /// <summary>
    /// ShadowedText names each shadow by adding " (1)" to the front text's name, so the copy
    /// constants must keep exactly that suffix.
    /// </summary>
    public const string PickCopy = "Pick (1)";
    public const string TeamCopy = "Team (1)";
    public const string Player = "Player";
    public const string PlayerCopy = "Player (1)";
    public const string Desc = "Desc";
    public const string DescCopy = "Desc (1)";
    public const string YourTurn = "YourTurn";
    public const string YourTurnCopy = "YourTurn (1)";

    /// <summary>The drafted pop-up and its stamp, children of "Canvas"/"Stuff".</summary>
    public const string PopUp = "PCPopUp";
    public const string Stamp = "Stamp";

    /// <summary>The roster rows' hover cards, children of "Canvas", begin with this.</summary>
    public const string HoverCardPrefix = "PlayerCardPopUp";

    /// <summary>The roster rows made by the column, and no other child of its content, begin with this.</summary>
    public const string RowPrefix = "Player";

    public const string PlayerPanelTemplate = "PlayerPanel";

    public const string SeePlayers = "See Players";
    public const string SeeSummary = "See Summary";
    public const string FinishDraft = "Finish Draft";

    public const string SummaryTutorial = "DraftSummary";
    public const string ListTutorial = "DraftScreen";
}
