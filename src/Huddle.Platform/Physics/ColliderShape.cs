namespace Huddle.Platform.Physics;

/// <summary>The outline of a collider.</summary>
public enum ColliderShape
{
    Circle,
    Box,
}
