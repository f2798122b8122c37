using Huddle.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Huddle.Platform.Physics;

/// <summary>
/// A rigid body of a <see cref="PhysicsWorld"/> in world units. It never rotates from contacts
/// (tokens keep the facing the game gives them) and never sleeps. Mass defaults to 1 and stays
/// what the game sets, whatever colliders it carries.
/// </summary>
public sealed class PhysicsBody
{
    private readonly List<PhysicsCollider> colliders = [];
    private float mass = 1f;
    private bool destroyed;

    internal PhysicsBody(PhysicsWorld world, BodyKind kind, Vector2 position, float rotationDegrees)
    {
        World = world;
        Native = world.Native.CreateBody(ToNative(position), rotationDegrees * Mathx.Deg2Rad, ToNative(kind));
        Native.FixedRotation = true;
        Native.SleepingAllowed = false;
        Native.Tag = this;
        ApplyMass();
    }

    public PhysicsWorld World { get; }

    internal AetherBody Native { get; }

    /// <summary>Whatever the owner wants to find from the body (the scene component).</summary>
    public object? Owner { get; set; }

    public IReadOnlyList<PhysicsCollider> Colliders => colliders;

    public bool IsDestroyed => destroyed;

    public BodyKind Kind
    {
        get => FromNative(Native.BodyType);
        set
        {
            if (Kind == value)
                return;
            Native.BodyType = ToNative(value);
            Native.SleepingAllowed = false;
            ApplyMass();
        }
    }

    /// <summary>World position of the body's origin.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Native.Position;
            return new Vector2(p.X * PhysicsWorld.InvScale, p.Y * PhysicsWorld.InvScale);
        }
        set => Native.SetTransform(ToNative(value), Native.Rotation);
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float Rotation
    {
        get => Native.Rotation * Mathx.Rad2Deg;
        set => Native.SetTransform(Native.Position, value * Mathx.Deg2Rad);
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get
        {
            var v = Native.LinearVelocity;
            return new Vector2(v.X * PhysicsWorld.InvScale, v.Y * PhysicsWorld.InvScale);
        }
        set => Native.LinearVelocity = ToNative(value);
    }

    /// <summary>Mass in the game's units (not scaled); values at or below 0 become 1.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0f && float.IsFinite(value) ? value : 1f;
            ApplyMass();
        }
    }

    /// <summary>Linear drag: velocity shrinks by 1 / (1 + drag × dt) each step.</summary>
    public float LinearDrag
    {
        get => Native.LinearDamping;
        set => Native.LinearDamping = Math.Max(0f, value);
    }

    /// <summary>A disabled body takes no part in steps, contacts or queries.</summary>
    public bool Enabled
    {
        get => Native.Enabled;
        set
        {
            if (Native.Enabled == value)
                return;
            Native.Enabled = value;
            // Fresh fixtures make the library look for contacts at the next step, not the one after.
            if (value)
            {
                foreach (var c in colliders)
                    c.Rebuild();
            }
        }
    }

    /// <summary>
    /// Adds a force in world units (mass × units / s²). Forces add up and act during the next
    /// step only: one step changes velocity by F / m × the step.
    /// </summary>
    public void AddForce(Vector2 force)
    {
        if (Native.BodyType != BodyType.Dynamic)
            return;
        var f = ToNative(force);
        Native.ApplyForce(ref f);
    }

    public PhysicsCollider AddCircle(float radius, Vector2 offset = default, bool isTrigger = false) =>
        Add(new PhysicsCollider(this, ColliderShape.Circle, new Vector2(radius, radius), offset, isTrigger));

    public PhysicsCollider AddBox(Vector2 size, Vector2 offset = default, bool isTrigger = false) =>
        Add(new PhysicsCollider(this, ColliderShape.Box, size, offset, isTrigger));

    /// <summary>Removes a collider; a pair it was part of exits in the next step.</summary>
    public void RemoveCollider(PhysicsCollider collider)
    {
        if (!colliders.Remove(collider))
            return;
        collider.Detach();
        ApplyMass();
    }

    private PhysicsCollider Add(PhysicsCollider collider)
    {
        colliders.Add(collider);
        ApplyMass();
        return collider;
    }

    internal void ApplyMass()
    {
        if (Native.BodyType == BodyType.Dynamic)
            Native.Mass = mass;
    }

    internal void MarkDestroyed()
    {
        destroyed = true;
        foreach (var c in colliders)
            c.MarkRemoved();
    }

    internal static AVector2 ToNative(Vector2 v) => new(v.x * PhysicsWorld.Scale, v.y * PhysicsWorld.Scale);

    private static BodyType ToNative(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private static BodyKind FromNative(BodyType type) => type switch
    {
        BodyType.Kinematic => BodyKind.Kinematic,
        BodyType.Static => BodyKind.Static,
        _ => BodyKind.Dynamic,
    };
}
