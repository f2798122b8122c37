using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>
/// Where a chaser runs: the pursuit point on a runner's straight run toward a line, and the
/// ball-chase point of a ball coming down. Single precision throughout, as on the field.
/// </summary>
public static class Pursuit
{
    /// <summary>Samples on the runner's path and on the ball's line.</summary>
    public const int Samples = 1000;

    /// <summary>A gap in arrival times below this ends the search at once.</summary>
    public const float GoodEnoughGap = 0.1f;

    /// <summary>The time of a runner that stands still.</summary>
    public const float StandingTime = 1e9f;

    /// <summary>The goal line the offense attacks.</summary>
    public const float AttackedGoal = 50f;

    /// <summary>Five yards deep in the end zone the offense attacks (a man-coverage search).</summary>
    public const float DeepEndZone = 55f;

    /// <summary>The offense's own goal line (a chase after a turnover).</summary>
    public const float OwnGoal = -50f;

    /// <summary>x of the search's end line, k yards from the field centre along the attack direction.</summary>
    public static float EndX(float fieldCentreX, float k, int direction) => fieldCentreX + k * GameUtility.oneYard * direction;

    /// <summary>
    /// The point on the runner's line toward <paramref name="endX"/> where runner and chaser arrive
    /// most nearly together; the first sample within 0.1 s wins. A standing chaser counts at its
    /// top speed.
    /// </summary>
    public static Vector2 PursuitPoint(Vector2 runner, Vector2 runnerVelocity, Vector2 chaser, Vector2 chaserVelocity, float chaserSpeed, float endX)
    {
        float vr = runnerVelocity.magnitude;
        float u = chaserVelocity.magnitude;
        if (u == 0f)
            u = chaserSpeed;
        float best = 1e9f;
        var result = runner;
        for (int i = 0; i < Samples; i++)
        {
            var q = new Vector2(runner.x + (endX - runner.x) * i / Samples, runner.y);
            float tr = vr == 0f ? StandingTime : MathF.Abs(runner.x - q.x) / vr;
            float tc = Vector2.Distance(q, chaser) / u;
            float gap = MathF.Abs(tr - tc);
            if (gap < best)
            {
                best = gap;
                result = q;
            }
            if (gap < GoodEnoughGap)
                return q;
        }
        return result;
    }

    /// <summary>The runner moves toward the offense's own goal.</summary>
    public static bool RunsBackward(Vector2 runnerVelocity, int direction) =>
        (runnerVelocity.x > 0f && direction < 0) || (runnerVelocity.x < 0f && direction > 0);

    /// <summary>
    /// Where a chaser heads for a free ball: the landing spot when it gets there in time (or the
    /// ball lies still), else the point on the line from the landing spot toward the attacked goal
    /// where a catcher at the chaser's speed would be when the chaser reaches the spot.
    /// </summary>
    public static Vector2 BallChasePoint(Vector2 ball, Vector2 ballVelocity, Vector2 finish, Vector2 chaser, float chaserSpeed, float endX)
    {
        float ballSpeed = ballVelocity.magnitude;
        if (ballSpeed == 0f)
            return finish;
        float tb = Vector2.Distance(ball, finish) / ballSpeed + GameUtility.PrepareThrowTime();
        float tm = Vector2.Distance(finish, chaser) / chaserSpeed;
        if (tm <= tb)
            return finish;
        float best = float.MaxValue;
        var target = finish;
        for (int i = 0; i < Samples; i++)
        {
            var q = new Vector2(finish.x + (endX - finish.x) * i / Samples, finish.y);
            float cost = MathF.Abs(tb + Vector2.Distance(q, finish) / chaserSpeed - tm);
            if (cost < best)
            {
                best = cost;
                target = q;
            }
        }
        return target;
    }
}
