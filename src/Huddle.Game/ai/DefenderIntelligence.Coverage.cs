using Huddle.Platform.Core;

namespace Huddle.Game.AI;

public abstract partial class DefenderIntelligence
{
    /// <summary>The point lies inside this defender's zone.</summary>
    public bool isInEllipse(Vector2 point) => false;
}
