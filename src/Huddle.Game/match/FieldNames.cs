/*
 * Gathers the strings by which match code finds a field's children, so builders and lookups can
 * agree on them. Values with slashes are paths that start below the field's root, while the plain
 * ones name a single child. Several builders write the same names as literals, so a changed value
 * must be changed there too.
 */
namespace Huddle.Game.Match;

/// <summary>The names and paths of a match field's children that the match code looks up.</summary>
public static class FieldNames
{
    public const string Template = "MatchField";
    public const string Offense = "Offense";
    public const string Defense = "Defense";
    public const string Ball = "Ball";
    public const string LineOfScrimmage = "LineOfScrimmage";
    public const string Canvas = "Canvas";
    public const string Canvas2 = "Canvas2";
    public const string Field = "Field";
    /// <summary>
    /// BuildInfoBoard names this panel with a literal, and CoinFlip also looks up "InfoBoard" among
    /// its siblings.
    /// </summary>
    public const string InfoBoard = "Canvas/InfoBoard";
    public const string InfoBoardGlow = "Canvas/InfoBoard/NeonSquareGlow";
    public const string ZoomButton = "Canvas/Button";
    public const string ZoomButtonGlow = "Canvas/Button/RectangleGlow";
    public const string SkipButton = "Canvas/SkipButton";
    public const string SkipButtonGlow = "Canvas/SkipButton/RectangleGlow";
    public const string Coin = "Canvas/Coin";
    public const string Announcement = "Canvas/Announcement";
    public const string Celebration = "Canvas/Celebration";
    public const string TipText = "Canvas/TipText";
    public const string TipTextShadow = "Canvas/TipText/Text";
    public const string TipTextFront = "Canvas/TipText/Text (1)";
    /// <summary>
    /// Relative to a board: the info board and the second score board each have a glow of this
    /// name.
    /// </summary>
    public const string Glow = "NeonSquareGlow";
    public const string Components = "Field/Components";
    public const string Turf = "Field/Components/Turf";
    public const string Turf2 = "Field/Components/Turf2";
    /// <summary>
    /// The common start of both end zones' names, "Endzone" and "Endzone (1)".
    /// </summary>
    public const string EndzonePrefix = "Endzone";
    public const string Endzone = "Field/Components/Endzone";
    public const string Endzone1 = "Field/Components/Endzone (1)";
    public const string ZoneNames = "ZoneNames";
    public const string ZoneNamesPath = "Field/Components/ZoneNames";
    public const string TubeLines = "Field/Components/TubeLines";
    public const string TubeGlow = "TubeGlow";
    public const string LeftGoalPostBase = "Field/GoalPosts/LeftGoalPosts/Base";
    public const string RightGoalPostBase = "Field/GoalPosts/RightGoalPosts/Base";
    public const string Stuff = "Stuff";
    public const string TutorialPopUp = "Canvas/TutorialPopUpUI";
    public const string EffectText = "EffectText";
}
