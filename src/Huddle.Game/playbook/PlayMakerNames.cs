/*
 * Holds the strings shared by the code that builds the tool's objects and the code that finds
 * them, so both sides agree through one constant, along with the texts Save shows.
 */
namespace Huddle.Game.Playbooks;

/// <summary>Object, template and message names of the authoring tool that code looks up.</summary>
public static class PlayMakerNames
{
    public const string ScreenName = "PlayMaker";
    public const string Token = "PlayerCircle2";
    public const string RosterRow = "PlayMakerRosterPanel";
    public const string TagsField = "InputField";
    public const string WarningPanel = "Warning Panel";
    public const string BankFault = "Bank Fault";
    /// <summary>
    /// Name of the text object that shows the path, not the path itself, which is
    /// PlayMaker.BankFolder.
    /// </summary>
    public const string BankFolder = "BankFolder";

    public const string NotEnoughPlayers = "Not enough players";
    public const string TooManyPlays = "Maximum number of plays reached";
    /// <summary>
    /// Save reaches this with more than five players on the board while the bank still has room.
    /// </summary>
    public const string UnknownReason = "unknown reason";
    public const string NoQuarterback = "Saved without a quarterback: the play has no QB to take the snap";
    public const string NoCenter = "Saved without a center: no lineman stands on the ball";
    public const string NoQuarterbackOrCenter = "Saved without a quarterback or a center";
    /// <summary>
    /// A prefix: callers append ReadFault straight after the closing blank.
    /// </summary>
    public const string UnreadBank = "The bank was not read, so it is not written: ";
}
