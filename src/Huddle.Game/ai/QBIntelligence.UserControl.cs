using Huddle.Platform.Core;

namespace Huddle.Game.AI;

public sealed partial class QBIntelligence
{
    /// <summary>A new wait before the computer quarterback's next juke, shorter on harder levels.</summary>
    public void ResetJukeCoolDown()
    {
    }

    public override void Juke(Vector2 direction)
    {
        base.Juke(direction);
        juked = true;
    }
}
