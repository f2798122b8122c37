namespace Huddle.Game.AI;

public sealed partial class OLIntelligence
{
    protected override void FrameStep()
    {
    }
}
