using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    /// <summary>The token is knocked down by an opponent at <paramref name="pancakerPos"/>.</summary>
    public virtual void Pancake(Vector3 pancakerPos)
    {
    }

    /// <summary>A ball carrier may try to break a tackle again.</summary>
    public void EnableBreakTackle() => canBreakTackle = true;

    /// <summary>Fades the token's sprites back to the two colours.</summary>
    public IEnumerator LerpColors(Entity player, Color pri, Color sec)
    {
        yield break;
    }

    /// <summary>
    /// The frame of a knocked-down token. True while it is down, so the rest of its frame is skipped.
    /// </summary>
    protected bool KnockedDownStep()
    {
        if (!pancaked)
            return false;
        Velocity = Vector2.zero;
        return true;
    }
}
