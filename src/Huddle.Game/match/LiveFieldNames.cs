/*
 * Gives live play the names for finding parts of a match field; a slash steps from parent to
 * child, so "Canvas/TipText" means "TipText" under "Canvas", and entities must bear these exact
 * names.
 */
namespace Huddle.Game.Match;

/// <summary>The children of a match field that live play looks up.</summary>
public static class LiveFieldNames
{
    public const string Offense = "Offense";
    public const string Defense = "Defense";
    public const string Ball = "Ball";
    public const string LineOfScrimmage = "LineOfScrimmage";
    public const string Canvas = "Canvas";
    public const string Canvas2 = "Canvas2";
    public const string TipText = "Canvas/TipText";
    public const string InfoBoard = "Canvas/InfoBoard";
    public const string ZoomButton = "Canvas/Button";
    public const string Stuff = "Stuff";
}
