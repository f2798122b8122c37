/*
 * Overrides the per-frame step with an empty body, so it does nothing.
 */
namespace Huddle.Game.AI;

public sealed partial class WRIntelligence
{
    protected override void FrameStep()
    {
    }
}
