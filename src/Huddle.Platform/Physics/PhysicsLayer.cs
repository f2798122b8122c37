namespace Huddle.Platform.Physics;

/// <summary>
/// The collision layers the game uses (0..31). Which layers meet is the world's matrix
/// (<see cref="PhysicsWorld.SetLayersCollide"/>); by default every pair meets except the ball
/// and the tokens, so a pass or a kick never bounces off a player.
/// </summary>
public static class PhysicsLayer
{
    public const int Default = 0;

    /// <summary>Player tokens: they push each other, teammates included.</summary>
    public const int Tokens = 1;

    /// <summary>The ball: it neither pushes nor is pushed by tokens.</summary>
    public const int Ball = 2;

    /// <summary>Tap areas and see-through zones: sensors that report who stays inside.</summary>
    public const int Triggers = 3;

    public const int Count = 32;

    public const uint All = uint.MaxValue;

    public static uint Mask(int layer) => 1u << layer;
}
