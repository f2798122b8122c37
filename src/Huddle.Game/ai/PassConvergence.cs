using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>
/// Whether a receiver leaves its route for a pass: it walks its own path ahead (the rest of its
/// route, then on along the last leg of a continuous route) at its current speed, and finds the
/// point it would reach when the ball comes down. When the ball is not within reach of that point,
/// the receiver heads for the landing spot instead.
/// </summary>
public static class PassConvergence
{
    /// <summary>Points per route leg.</summary>
    public const int LegSteps = 100;

    /// <summary>Points of the run-on past the last point of a continuous route.</summary>
    public const int RunOnSteps = 10000;

    /// <summary>
    /// The point of the arrival path reached after <paramref name="ballTime"/> seconds at
    /// <paramref name="speed"/>; the path's last point when it is never reached. The first leg
    /// starts from <paramref name="prevPos"/>, the spot the token last left, as there is no route
    /// point before the first one.
    /// </summary>
    public static Vector2 ArrivalPoint(Vector2 token, IReadOnlyList<Vector3> route, int targetIndex, Vector2 prevPos, bool continuous, float speed, float ballTime)
    {
        var last = token;
        float sum = 0f;
        float inv = 1f / (speed + 0.00000001f);
        foreach (var p in PathAfterToken(route, targetIndex, prevPos, continuous))
        {
            sum += Vector2.Distance(p, last) * inv;
            last = p;
            if (sum >= ballTime)
                return p;
        }
        return last;
    }

    /// <summary>The arrival path after the token's own position, generated as it is walked.</summary>
    private static IEnumerable<Vector2> PathAfterToken(IReadOnlyList<Vector3> route, int targetIndex, Vector2 prevPos, bool continuous)
    {
        int n = route.Count;
        for (int i = Math.Max(0, targetIndex); i < n; i++)
        {
            Vector2 end = route[i];
            Vector2 start = i == 0 ? prevPos : (Vector2)route[i - 1];
            yield return end;
            for (int k = 0; k < LegSteps; k++)
                yield return start + (end - start) * k / LegSteps;
        }
        if (continuous && n >= 2)
        {
            Vector2 a = route[n - 2];
            Vector2 b = route[n - 1];
            for (int k = 0; k < RunOnSteps; k++)
                yield return b + (b - a) * k / LegSteps;
        }
    }

    /// <summary>The ball cannot be met on the path: the receiver should run to the landing spot.</summary>
    public static bool ShouldConverge(Vector2 ball, Vector2 arrivalPoint, float possessionDistance) =>
        Vector2.Distance(ball, arrivalPoint) >= possessionDistance;

    /// <summary>The velocity a converging receiver eases toward: at the spot it stops.</summary>
    public static Vector2 ConvergeTarget(Vector2 token, Vector2 finishPos, float targetedDistance, float speed) =>
        Vector2.Distance(token, finishPos) < targetedDistance ? Vector2.zero : (finishPos - token).normalized * speed;
}
