using Huddle.Platform.Core;

namespace Huddle.Platform.Physics;

/// <summary>A circle; its world radius is <see cref="Radius"/> × the larger of the entity's world x and y scale.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the entity's units (0.5 by default: a circle filling a unit sprite).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = Math.Max(0.0001f, value);
            if (Built)
                ApplyScale(syncedScale);
        }
    }

    private protected override PhysicsCollider CreateShape(PhysicsBody target, float scale, Vector2 scaledOffset) =>
        target.AddCircle(radius * scale, scaledOffset);

    private protected override void Resize(PhysicsCollider collider, float scale) => collider.Radius = radius * scale;
}
