namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    /// <summary>One frame of the token's own behaviour; each position has its own.</summary>
    public void Update() => FrameStep();

    protected abstract void FrameStep();
}
