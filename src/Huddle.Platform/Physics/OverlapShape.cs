using Huddle.Platform.Core;

namespace Huddle.Platform.Physics;

/// <summary>A circle or an axis-aligned rectangle of an <see cref="OverlapTracker"/>, in the tracker's units (screen pixels on the designer board).</summary>
public sealed class OverlapShape
{
    internal OverlapShape(OverlapTracker tracker, int id, ColliderShape kind, Vector2 center, Vector2 size, bool isTrigger)
    {
        Tracker = tracker;
        Id = id;
        Kind = kind;
        Center = center;
        Size = size;
        IsTrigger = isTrigger;
    }

    public OverlapTracker Tracker { get; }

    /// <summary>Grows with creation; the key of the stable event order.</summary>
    public int Id { get; }

    public ColliderShape Kind { get; }

    public Vector2 Center { get; set; }

    /// <summary>Width and height of a rectangle; a circle's diameter in both.</summary>
    public Vector2 Size { get; set; }

    public float Radius
    {
        get => Size.x * 0.5f;
        set => Size = new Vector2(value * 2f, value * 2f);
    }

    /// <summary>A trigger pair reports trigger events; two solid shapes report solid ones. Nothing is ever pushed.</summary>
    public bool IsTrigger { get; set; }

    public bool Enabled { get; set; } = true;

    public bool IsRemoved { get; internal set; }

    public object? Owner { get; set; }

    public IOverlapReceiver? Receiver { get; set; }

    /// <summary>True when the two shapes overlap (touching edges count).</summary>
    public bool Overlaps(OverlapShape other)
    {
        if (Kind == ColliderShape.Circle && other.Kind == ColliderShape.Circle)
        {
            float r = Radius + other.Radius;
            return (Center - other.Center).sqrMagnitude <= r * r;
        }
        if (Kind == ColliderShape.Box && other.Kind == ColliderShape.Box)
        {
            return MathF.Abs(Center.x - other.Center.x) <= (Size.x + other.Size.x) * 0.5f
                && MathF.Abs(Center.y - other.Center.y) <= (Size.y + other.Size.y) * 0.5f;
        }
        var (circle, box) = Kind == ColliderShape.Circle ? (this, other) : (other, this);
        Vector2 d = circle.Center - box.Center;
        float hx = box.Size.x * 0.5f, hy = box.Size.y * 0.5f;
        var nearest = new Vector2(Mathx.Clamp(d.x, -hx, hx), Mathx.Clamp(d.y, -hy, hy));
        return (d - nearest).sqrMagnitude <= circle.Radius * circle.Radius;
    }

    public bool Contains(Vector2 point)
    {
        Vector2 d = point - Center;
        if (Kind == ColliderShape.Circle)
            return d.sqrMagnitude <= Radius * Radius;
        return MathF.Abs(d.x) <= Size.x * 0.5f && MathF.Abs(d.y) <= Size.y * 0.5f;
    }
}
