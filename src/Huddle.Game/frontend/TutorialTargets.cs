using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// On a tutorial pop-up whose screen has things that move about it: where such a thing is now,
/// so that a page naming it frames it wherever it stands. Pages whose thing is not found keep
/// their own frame.
/// </summary>
public sealed class TutorialTargets : Component
{
    /// <summary>The user's players on the watched field.</summary>
    public const string UserPlayers = "UserPlayers";

    /// <summary>The user's kicker, the ball and the aiming arrow's sweep.</summary>
    public const string Kick = "Kick";

    /// <summary>What the screen's own request pointed to (the play designer's route end or zone).</summary>
    public const string Focus = "Focus";

    /// <summary>The rectangle round a named thing in the pop-up's units (centre 0, y up), or null when it is not there.</summary>
    public Func<string, Rect?>? locate;

    public Rect? Locate(string target) => locate?.Invoke(target);
}
