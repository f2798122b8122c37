using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>The ring under a token of the user's unit (template "DefenderCircle").</summary>
public sealed partial class DefenderCircle : Component
{
    public GameManager? gameManager;
    public Entity? target;
    public bool visible;
}
