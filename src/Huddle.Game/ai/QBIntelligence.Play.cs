using Huddle.Platform.Core;

namespace Huddle.Game.AI;

public sealed partial class QBIntelligence
{
    /// <summary>The per-frame behaviour of the quarterback; until it is built the token stands still.</summary>
    protected override void FrameStep()
    {
        if (KnockedDownStep())
            return;
        Velocity = Vector2.zero;
    }

    /// <summary>The quarterback's part of the snap (the throw tip).</summary>
    protected override void OnStartPlay()
    {
    }
}
