namespace Huddle.Platform.Timing;

/// <summary>Yielded by a timed sequence: resume once this many seconds of scaled game time have passed.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
