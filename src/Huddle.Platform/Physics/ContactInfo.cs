using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Physics;

/// <summary>What a collision or trigger callback learns about the pair: its own collider and the other side.</summary>
public readonly struct ContactInfo
{
    internal ContactInfo(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
    }

    /// <summary>The collider of the component's own entity.</summary>
    public Collider Collider { get; }

    /// <summary>The collider it touches.</summary>
    public Collider Other { get; }

    /// <summary>The entity of the other collider (it may be destroyed on an exit; test <see cref="Entity.IsAlive"/>).</summary>
    public Entity OtherEntity => Other.Entity;

    /// <summary>The other side's body, or null for a collider without one.</summary>
    public Body? OtherBody => Other.AttachedBody;

    /// <summary>The other body's world position after the step (the collider's centre when it has no body).</summary>
    public Vector2 OtherPosition => Other.AttachedBody?.Position ?? Other.Native.Center;
}
