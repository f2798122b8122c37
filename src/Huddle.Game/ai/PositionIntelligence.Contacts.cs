using Huddle.Platform.Physics;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence : ICollisionHandler
{
    /// <summary>The first physics step two tokens touch.</summary>
    public virtual void OnCollisionEnter(ContactInfo contact)
    {
    }

    /// <summary>Every later step they still touch.</summary>
    public virtual void OnCollisionStay(ContactInfo contact)
    {
    }
}
