namespace Huddle.Platform.Physics;

/// <summary>Takes the contact events of one collider; the world calls it once per side of each event.</summary>
public interface IContactReceiver
{
    /// <summary><paramref name="self"/> is the receiver's own collider, <paramref name="other"/> the one it touches.</summary>
    void OnContact(ContactPhase phase, bool isTrigger, PhysicsCollider self, PhysicsCollider other);
}
