namespace Huddle.Platform.Physics;

/// <summary>How a body moves: pushed by contacts and forces, moved only by its velocity, or fixed.</summary>
public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}
