using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>
/// Where a pass should go and how open a receiver is there. Pure: the quarterback reads the
/// tokens and hands the numbers in, so the rings can ask every frame without touching the ball.
/// </summary>
public static class PassTargeting
{
    public const int SamplesPerLeg = 10;
    public const int RunOnSamples = 1000;
    public const float StartGap = 9999999f;
    public const float StartScore = 1e9f;
    public const float ClosenessFloorYards = 5f;
    public const float YardsPerScorePoint = 20f;

    /// <summary>
    /// The lead point: the sample on the receiver's remaining path (and the run-on of a
    /// continuous route) where receiver and ball would arrive together. A receiver standing
    /// still never gives a finite gap, so its lead point is where it stands.
    /// </summary>
    /// <param name="position">The receiver's position.</param>
    /// <param name="speed">The receiver's current speed (not its top speed).</param>
    /// <param name="route">The receiver's whole route in world points.</param>
    /// <param name="targetIndex">Index of the next route point to reach.</param>
    /// <param name="continuous">The route runs on past its last point.</param>
    /// <param name="ball">The ball's position.</param>
    /// <param name="arm">Ball speed in world units per second.</param>
    /// <param name="fieldCentreX">x of the field root.</param>
    public static Vector2 LeadPoint(Vector3 position, float speed, IReadOnlyList<Vector3> route, int targetIndex,
        bool continuous, Vector2 ball, float arm, float fieldCentreX)
    {
        var eval = new LeadSearch(position, speed, ball, arm, fieldCentreX);
        Vector3 a = position;
        for (int i = Math.Max(0, targetIndex); i < route.Count; i++)
        {
            Vector3 b = route[i];
            for (int j = 0; j < SamplesPerLeg; j++)
                eval.Offer(a.x + (b.x - a.x) * j / SamplesPerLeg, a.y + (b.y - a.y) * j / SamplesPerLeg);
            a = b;
        }
        if (continuous && route.Count >= 2)
        {
            Vector3 last = route[^1];
            Vector3 before = route[^2];
            float stepX = (last.x - before.x) / 10f;
            float stepY = (last.y - before.y) / 10f;
            for (int j = 0; j < RunOnSamples; j++)
                eval.Offer(a.x + stepX * j, a.y + stepY * j);
        }
        return eval.Result;
    }

    /// <summary>
    /// How open a lead point is: lower is more open. Each defender adds the inverse of how close
    /// it can get by the time the ball arrives (floored at 5 yd); each yard downfield of the
    /// quarterback takes 1/20 off. A zero lead point scores 0.
    /// </summary>
    public static float OpenScore(Vector2 lead, Vector2 ball, float arm, ReadOnlySpan<(Vector2 Position, float Speed)> defenders,
        float quarterbackX, int direction)
    {
        if (lead.sqrMagnitude < 1e-10f)
            return 0f;
        float arrival = Vector2.Distance(ball, lead) / arm + GameUtility.PrepareThrowTime();
        float floor = ClosenessFloorYards * GameUtility.oneYard;
        float sum = 0f;
        foreach (var (q0, v) in defenders)
        {
            float toLead = Vector2.Distance(q0, lead);
            Vector2 q = q0 + (lead - q0).normalized * v * arrival;
            if (Vector2.Distance(q0, q) > toLead)
                q = lead;
            sum += 1f / MathF.Max(floor, Vector2.Distance(q, lead));
        }
        return sum - (lead.x - quarterbackX) * direction / GameUtility.oneYard / YardsPerScorePoint;
    }

    /// <summary>Index of the lowest score, the earlier of equal ones; 0 when none is below 1e9, -1 when empty.</summary>
    public static int MostOpenIndex(ReadOnlySpan<float> scores)
    {
        if (scores.Length == 0)
            return -1;
        int choice = 0;
        float best = StartScore;
        for (int i = 0; i < scores.Length; i++)
        {
            if (scores[i] < best)
            {
                best = scores[i];
                choice = i;
            }
        }
        return choice;
    }

    private struct LeadSearch(Vector3 start, float speed, Vector2 ball, float arm, float centreX)
    {
        private float best = StartGap;
        private float prevX = start.x;
        private float prevY = start.y;
        private float pathLength;

        public Vector2 Result { get; private set; } = new(start.x, start.y);

        public void Offer(float x, float y)
        {
            // Samples past the clamp are never lead points, and the path jumps over them.
            if (MathF.Abs(x - centreX) > GameUtility.ClampValue())
                return;
            float dx = x - prevX;
            float dy = y - prevY;
            pathLength += MathF.Sqrt(dx * dx + dy * dy);
            prevX = x;
            prevY = y;
            var s = new Vector2(x, y);
            float receiverTime = pathLength / speed;
            float ballTime = Vector2.Distance(ball, s) / arm + GameUtility.PrepareThrowTime();
            float gap = MathF.Abs(receiverTime - ballTime);
            if (gap < best)
            {
                best = gap;
                Result = s;
            }
        }
    }
}
