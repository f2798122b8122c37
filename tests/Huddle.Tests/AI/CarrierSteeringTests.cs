/*
 * Checks the carrier's steering decisions as plain calculations on positions, without a running
 * play. ThreatPoint reduces the defenders to one point, or null when none matters, and that point
 * then drives Steer, JukeChoice and ShouldDive. Offsets are written in the attack frame and turned
 * into world offsets by Ahead, which negates both axes when d is -1, so left and right stay
 * relative to the runner. The goal line lies 50 yards from the centre.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

public class CarrierSteeringTests
{
    private const float Yd = GameUtility.oneYard;
    private static readonly Vector2 Centre = Vector2.zero;

    /// <summary>An offset in the attack frame (x ahead, y to the left) as a world offset.</summary>
    private static Vector2 Ahead(float x, float y, int d) => new Vector2(x, y) * d;

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_lone_carrier_runs_straight_ahead_when_every_defender_is_far_or_well_behind(int d)
    {
        var carrier = new Vector2(0f, 0f);
        // One defender is 11 yards ahead and the other 6 yards behind; both fall outside the zone
        // that counts, so the threat is null and not merely weak.
        var defenders = new[] { carrier + Ahead(11f * Yd, 0f, d), carrier + Ahead(-6f * Yd, 1f * Yd, d) };

        var threat = CarrierSteering.ThreatPoint(carrier, d, defenders);
        var (target, rate) = CarrierSteering.Steer(carrier, Centre, new Vector2(d, 0f), threat, 0f, 1.2f);

        Assert.Null(threat);
        // The last argument of Steer sets the length of the target vector, here 1.2 straight
        // toward the goal.
        Assert.Equal(new Vector2(1.2f * d, 0f), target);
        Assert.Equal(1f, rate);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_carrier_sidesteps_the_nearest_tackler_inside_the_band_at_45_degrees_and_turns_slowly(int d)
    {
        var carrier = new Vector2(0f, 0f);
        var tackler = carrier + Ahead(3f * Yd, -1f * Yd, d);

        var threat = CarrierSteering.ThreatPoint(carrier, d, [tackler]);
        var (target, rate) = CarrierSteering.Steer(carrier, Centre, new Vector2(d, 0f), threat, 0f, 1f);

        Assert.NotNull(threat);
        // With the tackler ahead and to the right, the target points equally ahead and left, about
        // (0.707, 0.707) times d.
        Assert.Equal(Ahead(1f, 1f, d).normalized, target);
        Assert.Equal(CarrierSteering.SlowRate, rate);
    }

    [Fact]
    public void Defenders_whose_pulls_cancel_put_the_threat_on_the_carrier_so_it_neither_turns_jukes_nor_dives()
    {
        var carrier = new Vector2(49f * Yd, 0f);
        // Offsets of 2 yards up and 2 yards down sum to zero, so the result is the carrier's own
        // position, not null. Callers must cope with a threat that has no direction. The dive
        // check gets a goal 1 yard away and a range of 7, so distance cannot be what refuses it.
        var threat = CarrierSteering.ThreatPoint(carrier, 1, [carrier + new Vector2(0f, 2f * Yd), carrier + new Vector2(0f, -2f * Yd)]);

        Assert.Equal(carrier, threat);
        var (target, _) = CarrierSteering.Steer(carrier, Centre, Vector2.right, threat, 0f, 1f);
        Assert.Equal(Vector2.right, target);
        Assert.Equal(0, CarrierSteering.JukeChoice(carrier, threat!.Value, Centre, 1));
        Assert.False(CarrierSteering.ShouldDive(carrier, threat.Value, 1f * Yd, 7f * Yd, [], 1));
    }

    /// <summary>
    /// Outside the band the tackler no longer bends the path, and only the turning rate varies. At
    /// the upper sideline inward means negative y, so a last juke of -1 gives rate 1, while 0 or 1
    /// gives 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 7f)]
    [InlineData(1f, 7f)]
    [InlineData(-1f, 1f)]
    public void Near_the_upper_sideline_a_carrier_runs_straight_at_the_usual_rate_unless_its_last_juke_pointed_inward(float jukeY, float expectedRate)
    {
        var carrier = new Vector2(0f, GameUtility.OOBOffset() + 21.5f * Yd);
        var tackler = carrier + new Vector2(2f * Yd, -1f * Yd);

        var threat = CarrierSteering.ThreatPoint(carrier, 1, [tackler]);
        var (target, rate) = CarrierSteering.Steer(carrier, Centre, Vector2.right, threat, jukeY, 1f);

        Assert.False(CarrierSteering.InBand(carrier, Centre));
        Assert.Equal(Vector2.right, target);
        Assert.Equal(expectedRate, rate);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_computer_carrier_a_yard_from_the_goal_dives_at_a_tackler_ahead_and_to_its_right(int d)
    {
        var carrier = new Vector2(49f * Yd * d, 0f);
        var threat = carrier + Ahead(1f * Yd, -1f * Yd, d);
        float range = GameUtility.DiveForceToDistance(80f, 80f, 80f);
        float goal = CarrierSteering.GoalDistance(carrier, Centre, d);

        // The list holds the carrier himself, as a list of the whole offense would; his own
        // position must not count as a teammate in the way.
        Assert.True(CarrierSteering.ShouldDive(carrier, threat, goal, range, [carrier], d));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_carrier_with_a_teammate_three_yards_ahead_and_steeply_to_its_left_does_not_dive(int d)
    {
        var carrier = new Vector2(49f * Yd * d, 0f);
        var threat = carrier + Ahead(1f * Yd, -1f * Yd, d);
        // This teammate is about 2.97 yards away, the root of 1 + 7.84, and some 70 degrees to the
        // left. The threat and goal distance match the case that does dive, so he alone stops it.
        var teammate = carrier + Ahead(1f * Yd, 2.8f * Yd, d);
        float range = GameUtility.DiveForceToDistance(80f, 80f, 80f);

        Assert.False(CarrierSteering.ShouldDive(carrier, threat, 1f * Yd, range, [carrier, teammate], d));
    }

    [Fact]
    public void A_carrier_beyond_its_dive_range_from_the_goal_does_not_dive()
    {
        var carrier = new Vector2(30f * Yd, 0f);
        float range = GameUtility.DiveForceToDistance(80f, 80f, 80f);
        float goal = CarrierSteering.GoalDistance(carrier, Centre, 1);

        // The threat is placed as in the diving case and no teammate is near, so the 20 yards left
        // to the goal are what rule the dive out.
        Assert.False(CarrierSteering.ShouldDive(carrier, carrier + new Vector2(Yd, -Yd), goal, range, [], 1));
    }

    [Theory]
    [InlineData(1, 2f, 1f, -1)]
    [InlineData(1, 2f, -1f, 1)]
    [InlineData(1, 15f, -1f, 0)]
    [InlineData(1, 15f, 1f, -1)]
    [InlineData(1, -15f, -1f, 1)]
    [InlineData(-1, 2f, 1f, -1)]
    [InlineData(-1, 2f, -1f, 1)]
    [InlineData(-1, 15f, -1f, 0)]
    [InlineData(-1, 15f, 1f, -1)]
    [InlineData(-1, -15f, -1f, 1)]
    public void A_computer_carrier_jukes_away_from_a_threat_ahead_but_never_toward_the_near_sideline_from_outside_the_middle(
        int d, float leftOfCentre, float threatLeft, int expectedLeftward)
    {
        // Columns in the attack frame: yards left of the centre, threat to the left (+1) or right (-1),
        // juke to the left (+1), to the right (-1) or none.
        var carrier = new Vector2(0f, leftOfCentre * Yd * d);
        var threat = carrier + Ahead(2f * Yd, 2f * Yd * threatLeft, d);

        // JukeChoice answers with the sign of world y, hence the factor d. For d = -1 and a threat
        // on the left, the threat's world offset is (-2, -2) yards and the juke is +1, which is
        // the runner's right.
        Assert.Equal(expectedLeftward * d, CarrierSteering.JukeChoice(carrier, threat, Centre, d));
    }

    /// <summary>
    /// The threat is also a yard to one side, which would call for a juke if it were ahead; being
    /// behind is enough to give 0.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_carrier_does_not_juke_a_threat_that_is_behind_it(int d)
    {
        var carrier = new Vector2(0f, 0f);
        Assert.Equal(0, CarrierSteering.JukeChoice(carrier, carrier + Ahead(-1f * Yd, 1f * Yd, d), Centre, d));
    }
}
