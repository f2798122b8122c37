using Huddle.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Huddle.Platform.Physics;

/// <summary>
/// A circle or an axis-aligned box (in its body's frame) on a <see cref="PhysicsBody"/>, in world
/// units. A trigger (sensor) reports contacts but never pushes; a disabled collider is ignored
/// by contacts and queries.
/// </summary>
public sealed class PhysicsCollider
{
    private Fixture? fixture;
    private Vector2 size;
    private Vector2 offset;
    private bool isTrigger;
    private bool enabled = true;
    private int layer = PhysicsLayer.Default;
    private bool removed;

    internal PhysicsCollider(PhysicsBody body, ColliderShape shape, Vector2 size, Vector2 offset, bool isTrigger)
    {
        Body = body;
        Shape = shape;
        Id = body.World.NextColliderId();
        this.size = size;
        this.offset = offset;
        this.isTrigger = isTrigger;
        Rebuild();
    }

    /// <summary>Unique in its world and growing with creation: the key of the stable contact order.</summary>
    public int Id { get; }

    public PhysicsBody Body { get; }

    public ColliderShape Shape { get; }

    /// <summary>Whatever the owner wants to find from the collider (the scene component).</summary>
    public object? Owner { get; set; }

    /// <summary>Takes this collider's contact events.</summary>
    public IContactReceiver? Receiver { get; set; }

    /// <summary>Radius of a circle (a box answers half its width).</summary>
    public float Radius
    {
        get => Shape == ColliderShape.Circle ? size.x : size.x * 0.5f;
        set
        {
            if (Shape == ColliderShape.Circle && value != size.x)
            {
                size = new Vector2(value, value);
                Rebuild();
            }
        }
    }

    /// <summary>Width and height of a box (a circle answers its diameter).</summary>
    public Vector2 Size
    {
        get => Shape == ColliderShape.Box ? size : size * 2f;
        set
        {
            if (Shape == ColliderShape.Box && value != size)
            {
                size = value;
                Rebuild();
            }
        }
    }

    /// <summary>Centre in the body's frame.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (value == offset)
                return;
            offset = value;
            Rebuild();
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (fixture is not null)
                fixture.IsSensor = value;
        }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Rebuild();
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or >= PhysicsLayer.Count)
                throw new ArgumentOutOfRangeException(nameof(value));
            if (layer == value)
                return;
            layer = value;
            Rebuild();
        }
    }

    /// <summary>Enabled, on an enabled body that is still in its world.</summary>
    public bool IsActive => enabled && !removed && Body.Enabled;

    public bool IsRemoved => removed;

    /// <summary>World position of the collider's centre.</summary>
    public Vector2 Center
    {
        get
        {
            if (offset.x == 0f && offset.y == 0f)
                return Body.Position;
            return Body.Position + Rotate(offset, Body.Native.Rotation);
        }
    }

    internal Fixture? Native => fixture;

    internal void ApplyFilter()
    {
        if (fixture is null)
            return;
        fixture.CollisionCategories = (Category)PhysicsLayer.Mask(layer);
        fixture.CollidesWith = (Category)Body.World.LayerMask(layer);
    }

    internal void Detach()
    {
        if (fixture is not null)
            Body.Native.Remove(fixture);
        fixture = null;
        removed = true;
    }

    internal void MarkRemoved() => removed = true;

    /// <summary>True when the world point lies inside the collider.</summary>
    public bool Contains(Vector2 point)
    {
        Vector2 local = Rotate(point - Center, -Body.Native.Rotation);
        if (Shape == ColliderShape.Circle)
            return local.sqrMagnitude <= size.x * size.x;
        return MathF.Abs(local.x) <= size.x * 0.5f && MathF.Abs(local.y) <= size.y * 0.5f;
    }

    /// <summary>True when a circle in world units overlaps the collider.</summary>
    public bool OverlapsCircle(Vector2 center, float radius)
    {
        Vector2 local = Rotate(center - Center, -Body.Native.Rotation);
        if (Shape == ColliderShape.Circle)
        {
            float r = size.x + radius;
            return local.sqrMagnitude <= r * r;
        }
        float hx = size.x * 0.5f, hy = size.y * 0.5f;
        var nearest = new Vector2(Mathx.Clamp(local.x, -hx, hx), Mathx.Clamp(local.y, -hy, hy));
        return (local - nearest).sqrMagnitude <= radius * radius;
    }

    // A new fixture, not a refilter: the library finds a new fixture's contacts at the start of
    // the next step, a refiltered one's only a step later.
    internal void Rebuild()
    {
        if (removed)
            return;
        if (fixture is not null)
            Body.Native.Remove(fixture);
        fixture = null;
        if (!enabled)
            return;
        var center = PhysicsBody.ToNative(offset);
        // Density 0: the game sets masses itself, the shape never changes them.
        fixture = Shape == ColliderShape.Circle
            ? Body.Native.CreateCircle(size.x * PhysicsWorld.Scale, 0f, center)
            : Body.Native.CreateRectangle(size.x * PhysicsWorld.Scale, size.y * PhysicsWorld.Scale, 0f, center);
        fixture.Tag = this;
        fixture.IsSensor = isTrigger;
        // Round tokens slide off each other; friction would only spin them sideways.
        fixture.Friction = 0f;
        fixture.Restitution = 0f;
        ApplyFilter();
        Body.ApplyMass();
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        if (radians == 0f)
            return v;
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.x * c - v.y * s, v.x * s + v.y * c);
    }
}
