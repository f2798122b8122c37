using Huddle.Platform.Core;

namespace Huddle.Platform.Physics;

/// <summary>A box in the entity's frame; its world size is <see cref="Size"/> × the entity's world scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.one;

    /// <summary>Width and height in the entity's units (1 × 1 by default).</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = new Vector2(Math.Max(0.0001f, value.x), Math.Max(0.0001f, value.y));
            if (Built)
                ApplyScale(syncedScale);
        }
    }

    private protected override PhysicsCollider CreateShape(PhysicsBody target, float scale, Vector2 scaledOffset) =>
        target.AddBox(new Vector2(size.x * MathF.Abs(syncedScale.x), size.y * MathF.Abs(syncedScale.y)), scaledOffset);

    private protected override void Resize(PhysicsCollider collider, float scale) =>
        collider.Size = new Vector2(size.x * MathF.Abs(syncedScale.x), size.y * MathF.Abs(syncedScale.y));
}
