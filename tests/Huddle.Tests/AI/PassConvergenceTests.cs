/*
 * Checks how a receiver decides whether to leave his path for a thrown ball. ArrivalPoint works
 * out where he will be when the ball lands, ShouldConverge compares that with the landing spot,
 * and ConvergeTarget gives the movement toward it.
 */
using Huddle.Game.AI;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

public class PassConvergenceTests
{
    [Fact]
    public void A_receiver_that_has_not_reached_its_first_route_point_walks_its_first_leg_from_where_it_started()
    {
        // Before the first point there is no earlier route point: the leg starts at the spot it left.
        var start = new Vector2(0f, 0f);
        List<Vector3> route = [new Vector3(0f, 2f, 0f)];

        // The leg has 1.5 left and he could cover 10 in the ball's time, so he ends up at the
        // route point and not beyond it.
        var point = PassConvergence.ArrivalPoint(new Vector2(0f, 0.5f), route, 0, start, continuous: false, speed: 1f, ballTime: 10f);

        Assert.Equal(0f, point.x);
        Assert.InRange(point.y, 1.9f, 2f);
    }

    [Fact]
    public void A_receiver_running_on_along_a_continuous_route_meets_a_long_ball_on_its_path()
    {
        List<Vector3> route = [new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f)];

        // Route done: only the run-on beyond the last point is ahead.
        var point = PassConvergence.ArrivalPoint(new Vector2(2f, 0f), route, 2, new Vector2(1f, 0f), continuous: true, speed: 1f, ballTime: 3f);

        // From x 2 at speed 1 for 3 s he reaches 5. The ball lands 0.1 from there, inside the
        // 0.216 limit, so he stays on his path.
        Assert.Equal(5f, point.x, 0.02f);
        Assert.False(PassConvergence.ShouldConverge(new Vector2(5f, 0.1f), point, 0.216f));
    }

    [Fact]
    public void A_receiver_at_the_end_of_a_stop_route_goes_for_a_ball_landing_away_from_it()
    {
        List<Vector3> route = [new Vector3(1f, 0f, 0f)];
        var point = PassConvergence.ArrivalPoint(new Vector2(1f, 0f), route, 1, new Vector2(0f, 0f), continuous: false, speed: 1f, ballTime: 2f);

        Assert.Equal(new Vector2(1f, 0f), point);
        Assert.True(PassConvergence.ShouldConverge(new Vector2(3f, 0f), point, 0.216f));
        // The result is a velocity and not a place: the direction to the ball times the speed of
        // 1.2. Within 0.05 of the spot, as in the next line at 0.01, it is zero.
        Assert.Equal(new Vector2(1.2f, 0f), PassConvergence.ConvergeTarget(point, new Vector2(3f, 0f), 0.05f, 1.2f));
        Assert.Equal(Vector2.zero, PassConvergence.ConvergeTarget(new Vector2(2.99f, 0f), new Vector2(3f, 0f), 0.05f, 1.2f));
    }
}
