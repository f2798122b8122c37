namespace Huddle.Game.AI;

public sealed partial class RBIntelligence
{
    protected override void FrameStep()
    {
    }
}
