namespace Huddle.Game.AI;

public sealed partial class DBIntelligence
{
    /// <summary>The per-frame behaviour of this position; until it is built the token stands still.</summary>
    protected override void FrameStep()
    {
        if (KnockedDownStep())
            return;
        Velocity = Huddle.Platform.Core.Vector2.zero;
    }
}
