namespace Huddle.Platform.Timing;

/// <summary>Yielded by a timed sequence: resume later in this frame, after the late callbacks and before structural changes are committed.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>One shared instance; the wait carries no state.</summary>
    public static WaitEndOfFrame Instance { get; } = new();
}
