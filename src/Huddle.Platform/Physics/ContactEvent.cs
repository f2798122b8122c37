namespace Huddle.Platform.Physics;

/// <summary>
/// One change of a touching pair in a step. <see cref="A"/> is the collider created first, so
/// the order of a step's events depends only on creation order.
/// </summary>
public readonly struct ContactEvent
{
    internal ContactEvent(PhysicsCollider a, PhysicsCollider b, ContactPhase phase, bool isTrigger)
    {
        A = a;
        B = b;
        Phase = phase;
        IsTrigger = isTrigger;
    }

    public PhysicsCollider A { get; }

    public PhysicsCollider B { get; }

    public ContactPhase Phase { get; }

    /// <summary>At least one of the two is a sensor: the pair reports but never pushes.</summary>
    public bool IsTrigger { get; }

    public override string ToString() => $"{Phase} {A.Id}-{B.Id}{(IsTrigger ? " trigger" : "")}";
}
