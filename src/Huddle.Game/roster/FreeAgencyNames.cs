/*
 * Holds the strings by which the free-agency code finds, creates, renames and destroys scene
 * objects, together with the texts it shows. Paths are followed from the entity they are looked up
 * on, so a renamed object needs the same change here, or lookups return null or throw.
 */
namespace Huddle.Game.Roster;

/// <summary>The names of the free-agency screen's objects and templates that code looks up, and its fixed texts.</summary>
public static class FreeAgencyNames
{
    public const string ScreenName = "Free Agency";
    public const string NextScreen = "Draft";
    public const string Code = "Code";
    public const string Canvas = "Canvas";
    public const string BackgroundParticles = "BackgroundParticles";

    public const string NoticeList = "List";
    public const string StripContent = "Scroll View/Viewport/Content";
    public const string StripAnchor = "PlayerCardFAPos";
    public const string RosterScroll = "RosterScroll";
    public const string RosterContent = "RosterScroll/Viewport/Content";
    /// <summary>
    /// Starts at the scroll view itself, where RosterContent starts at the step panel above it.
    /// </summary>
    public const string RosterContentPath = "Viewport/Content";
    public const string ListViewAnchor = "PlayerPanelFAPos";
    public const string Message = "Message";

    public const string RosterRowTemplate = "RosterPanelFA";
    public const string ListViewRowTemplate = "PlayerPanelFA";
    public const string PopUpTemplatePrefix = "PlayerCardPopUp";
    /// <summary>
    /// Must not begin with PopUpTemplatePrefix, or the sweep on each pointer release would destroy
    /// the pop-up on show.
    /// </summary>
    public const string PlayerPopUp = "PCPopUp";
    public const string Stamp = "Stamp";

    public const string Glow = "Glow";
    public const string White = "White";

    public const string NoCapSpace = "Not Enough Cap Space";
    public const string SignedStamp = "Signed";
    public const string CutStamp = "Cut";
}
