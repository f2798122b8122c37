using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>The ring under an eligible receiver of the user's pass play (template "ReceiverCircle"); a tap throws to it.</summary>
public sealed partial class ReceiverCircle : Component
{
    public GameManager? gameManager;
    public Entity? target;
    public bool dynamic;
}
