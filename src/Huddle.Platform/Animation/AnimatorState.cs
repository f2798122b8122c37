namespace Huddle.Platform.Animation;

/// <summary>The state names a token's animator plays.</summary>
public static class AnimatorState
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Dive = "Dive";
    public const string Pancake = "Pancake";
    public const string Block = "Block";
    public const string Throw = "Throw";
}
