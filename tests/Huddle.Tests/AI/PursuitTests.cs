/*
 * Checks the geometry of the chase with plain vectors, without a field or a clock. PursuitPoint
 * looks along the runner's path, up to the line given by EndX, for a spot that runner and chaser
 * reach at nearly the same time. BallChasePoint does the same job for a ball in flight, and
 * RunsBackward tells whether a runner has turned round. Most cases run with d as 1 and -1, because
 * each direction of attack must mirror the other.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

public class PursuitTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>
    /// The difference between two arrival times at q. The runner's counts only distance along x,
    /// the chaser's is the straight line.
    /// </summary>
    private static float Gap(Vector2 q, Vector2 runner, float runnerSpeed, Vector2 chaser, float chaserSpeed) =>
        MathF.Abs(MathF.Abs(runner.x - q.x) / runnerSpeed - Vector2.Distance(q, chaser) / chaserSpeed);

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_pursuer_heads_for_the_point_on_the_runners_path_it_reaches_first(int d)
    {
        var runner = new Vector2(0f, 0.5f);
        var runnerVelocity = new Vector2(1f * d, 0f);
        var chaser = new Vector2(2f * d, 2f);
        float endX = Pursuit.EndX(0f, Pursuit.AttackedGoal, d);

        var point = Pursuit.PursuitPoint(runner, runnerVelocity, chaser, new Vector2(0f, -1.2f), 1.2f, endX);

        Assert.Equal(runner.y, point.y);
        Assert.True(point.x * d > runner.x * d);
        Assert.True(Gap(point, runner, 1f, chaser, 1.2f) < Pursuit.GoodEnoughGap);
        // The search goes from the runner to the end line in equal steps. One step back must still
        // fail the limit, which proves that the first good point was taken and not a later one.
        // The step carries the sign of the direction, so this holds both ways.
        var oneSampleBack = new Vector2(point.x - (endX - runner.x) / Pursuit.Samples, point.y);
        Assert.True(Gap(oneSampleBack, runner, 1f, chaser, 1.2f) >= Pursuit.GoodEnoughGap);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_runner_sidestepping_at_45_degrees_is_led_as_if_his_whole_speed_went_downfield(int d)
    {
        // The runner covers only 0.71 of his speed along the field, but the search times him by
        // all of it, so the chaser aims farther downfield than the runner will be.
        var runner = new Vector2(0f, 0f);
        var runnerVelocity = new Vector2(d, 1f).normalized * 1.2f;
        var chaser = new Vector2(3f * d, -1f);
        float endX = Pursuit.EndX(0f, Pursuit.AttackedGoal, d);

        var point = Pursuit.PursuitPoint(runner, runnerVelocity, chaser, new Vector2(0f, 1f), 1f, endX);

        Assert.True(Gap(point, runner, 1.2f, chaser, 1f) < Pursuit.GoodEnoughGap);
        // Timed by his true downfield speed, 1.2 * 0.71 or about 0.85, the same point would not
        // pass as a meeting point.
        Assert.True(Gap(point, runner, 1.2f * MathF.Sqrt(0.5f), chaser, 1f) >= Pursuit.GoodEnoughGap);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_pursuer_of_a_standing_runner_heads_for_the_runner_itself(int d)
    {
        var runner = new Vector2(1f, 0.3f);
        // A speed of zero gives no arrival time to compare, so the answer falls back to the
        // runner's position.
        var point = Pursuit.PursuitPoint(runner, Vector2.zero, new Vector2(3f, 2f), new Vector2(1f, 0f), 1.2f, Pursuit.EndX(0f, Pursuit.AttackedGoal, d));
        Assert.Equal(runner, point);
    }

    [Fact]
    public void A_pursuer_starting_from_rest_picks_the_point_it_would_pick_at_top_speed()
    {
        var runner = new Vector2(-1f, 0f);
        var runnerVelocity = new Vector2(1.3f, 0.2f);
        var chaser = new Vector2(2f, -1.5f);
        float endX = Pursuit.EndX(0f, Pursuit.AttackedGoal, 1);

        // The two calls differ only in the chaser's current velocity. The point must depend on his
        // top speed of 1.1, or he would change his aim while getting up to speed.
        var fromRest = Pursuit.PursuitPoint(runner, runnerVelocity, chaser, Vector2.zero, 1.1f, endX);
        var atSpeed = Pursuit.PursuitPoint(runner, runnerVelocity, chaser, new Vector2(0f, 1.1f), 1.1f, endX);

        Assert.Equal(atSpeed, fromRest);
    }

    [Fact]
    public void A_runner_level_with_the_end_line_is_chased_at_its_own_spot()
    {
        // At this x there is no path left to search before the end line.
        var runner = new Vector2(50f * Yd, 1f);
        var point = Pursuit.PursuitPoint(runner, new Vector2(1f, 0f), new Vector2(0f, 0f), Vector2.zero, 1f, Pursuit.EndX(0f, Pursuit.AttackedGoal, 1));
        Assert.Equal(runner, point);
    }

    /// <summary>
    /// Backward means that vx and d have opposite signs. A runner going straight across, with vx at
    /// 0, does not count as running backward.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0f, false)]
    [InlineData(1, -1f, 0f, true)]
    [InlineData(-1, 1f, 0f, true)]
    [InlineData(-1, -1f, 0f, false)]
    [InlineData(1, 0f, 1f, false)]
    public void A_runner_turning_back_toward_its_own_goal_runs_backward(int d, float vx, float vy, bool backward) =>
        Assert.Equal(backward, Pursuit.RunsBackward(new Vector2(vx, vy), d));

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_defender_who_can_be_first_at_the_landing_spot_runs_straight_to_it(int d)
    {
        var finish = new Vector2(5f, 0f);
        // The ball needs 5 / 5 = 1 s and the defender 1 / 1 = 1 s, so he is there in time and no
        // lead is added.
        var target = Pursuit.BallChasePoint(Vector2.zero, new Vector2(5f, 0f), finish, new Vector2(5f, 1f), 1f, Pursuit.EndX(0f, Pursuit.AttackedGoal, d));
        Assert.Equal(finish, target);
    }

    /// <summary>
    /// The lead of 3.6 is added toward the attacked goal: 5 + 3.6 = 8.6 one way and 5 - 3.6 = 1.4
    /// the other.
    /// </summary>
    [Theory]
    [InlineData(1, 8.6f)]
    [InlineData(-1, 1.4f)]
    public void A_defender_too_late_for_the_landing_spot_heads_down_the_line_toward_the_attacked_goal(int d, float expectedX)
    {
        // Ball time 1 s + 0.4 s wind-up, own time 5 s: a catcher at the same speed gets 3.6 units on.
        var finish = new Vector2(5f, 0f);
        var target = Pursuit.BallChasePoint(Vector2.zero, new Vector2(5f, 0f), finish, new Vector2(5f, 5f), 1f, Pursuit.EndX(0f, Pursuit.AttackedGoal, d));

        Assert.Equal(finish.y, target.y);
        Assert.Equal(expectedX, target.x, 0.02f);
    }

    [Fact]
    public void A_ball_lying_still_is_chased_at_its_spot()
    {
        var finish = new Vector2(2f, 1f);
        // The defender is more than 10 units away at speed 1, which would be too late for a moving
        // ball. With no ball speed there is no flight time to work out, so the spot comes back
        // without a lead.
        Assert.Equal(finish, Pursuit.BallChasePoint(finish, Vector2.zero, finish, new Vector2(9f, 9f), 1f, 10f));
    }
}
