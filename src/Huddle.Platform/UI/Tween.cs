using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>
/// Progress through a timed change: advanced by the caller's frame time, it gives the eased
/// fraction done, from which values are lerped. A zero duration is done at once.
/// </summary>
public struct Tween
{
    private float elapsed;

    public Tween(float duration, Func<float, float>? ease = null)
    {
        Duration = Math.Max(0f, duration);
        Ease = ease ?? Easing.Linear;
        elapsed = 0f;
    }

    public float Duration { get; }

    public Func<float, float> Ease { get; }

    public readonly float Elapsed => elapsed;

    public readonly bool IsDone => elapsed >= Duration;

    /// <summary>The eased fraction done, 0..1 (eases such as OutBack may overshoot).</summary>
    public readonly float Progress => Duration <= 0f ? 1f : (Ease ?? Easing.Linear)(Math.Min(1f, elapsed / Duration));

    /// <summary>Moves on by <paramref name="dt"/> seconds and returns the new progress.</summary>
    public float Advance(float dt)
    {
        elapsed = Math.Min(Duration, elapsed + Math.Max(0f, dt));
        return Progress;
    }

    public void Restart() => elapsed = 0f;

    public readonly float Lerp(float from, float to) => Mathx.LerpUnclamped(from, to, Progress);

    public readonly Vector2 Lerp(Vector2 from, Vector2 to) => Vector2.LerpUnclamped(from, to, Progress);

    public readonly Vector3 Lerp(Vector3 from, Vector3 to)
    {
        float t = Progress;
        return new Vector3(from.x + (to.x - from.x) * t, from.y + (to.y - from.y) * t, from.z + (to.z - from.z) * t);
    }

    public readonly Color Lerp(Color from, Color to) => Color.Lerp(from, to, Progress);

    /// <summary>A counted-up whole number between two values (truncated toward zero).</summary>
    public readonly int Count(int from, int to) => (int)Mathx.LerpUnclamped(from, to, Math.Min(1f, Progress));
}
