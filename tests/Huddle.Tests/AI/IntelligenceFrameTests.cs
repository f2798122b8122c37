/*
 * Covers what an intelligence holds at three moments: as constructed, after SetUp on a FieldRig,
 * and after the first frame or the snap. Position methods of the rig run SetUp at once, so many
 * tests assert straight after creating a token and advance the clock only for values that appear
 * later. Tests with a direction parameter run both ways, to catch a sign that holds for one attack
 * direction alone. The last test checks the velocity easing by itself.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;

namespace Huddle.Tests.AI;

// The intelligences draw from the shared random stream.
[Collection(Huddle.Tests.Fixtures.GameStaticsCollection.Name)]
public class IntelligenceFrameTests
{
    private const float Yd = GameUtility.oneYard;

    [Fact]
    public void A_new_intelligence_starts_with_the_reach_juke_and_snap_defaults_of_its_position()
    {
        // Built with new and attached to no entity, so these are the bare field values. Set-up
        // later replaces some of them, such as the possession distance.
        var qb = new QBIntelligence();
        var wr = new WRIntelligence();
        var ol = new OLIntelligence();
        var db = new DBIntelligence();
        PositionIntelligence[] all = [qb, wr, new RBIntelligence(), ol, new DLIntelligence(), db];

        Assert.All(all, i => Assert.Equal((0.05f, 0.1f, true), (i.targetedDistance, i.possessionDistance, i.canBreakTackle)));
        Assert.Equal((6f, 1.5f, 1.5f), (qb.jukeCoolDown, wr.jukeCoolDown, ol.jukeCoolDown));
        Assert.Equal((1f, 15f, true), (qb.throwInterval, qb.giveUpTime, qb.awaitingSnap));
        Assert.Equal(1f, ol.snapCoolDown);
        Assert.False(db.hasBall || db.pancaked || db.controlled || db.swiped || db.diving);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void On_its_first_frame_an_offensive_token_weighs_100_and_a_defender_keeps_the_templates_mass(int d)
    {
        var rig = new FieldRig(d);
        var wr = rig.Receiver(rig.At(-1f, 10f), FieldRig.Route("stop"));
        var db = rig.Back(rig.At(5f, 10f));

        // The body reference, the offensive mass and the camera link are read after a frame
        // because they belong to the token's start-up in the scene.
        rig.Clock.Frame();

        Assert.Equal(100f, wr.rb!.Mass);
        // 1 is the mass the bare body came with, so the defender's start-up has left it alone.
        Assert.Equal(1f, db.rb!.Mass, 1e-4f);
        Assert.Same(rig.Camera, wr.cameraControl);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_set_up_lays_a_receivers_route_out_from_its_spot_toward_the_defence(int d)
    {
        // One play unit is the field's width in world units. Routes are stored as (across, ahead)
        // and have to be turned into world axes.
        const float u = GameUtility.fieldWidth * Yd;
        var rig = new FieldRig(d);
        var start = rig.At(-1f, 10f);
        var wr = rig.Receiver(start, FieldRig.Route("continuous", new Vector2(0f, 0.2f), new Vector2(0.1f, 0.3f)));

        Assert.Same(rig.Root, wr.gameManager);
        Assert.Same(rig.BallEntity, wr.ball);
        Assert.Equal(0, wr.targetIndex);
        Assert.Equal((Vector3)start, wr.prevPos);
        Assert.Equal(Yd, wr.possessionDistance, 1e-6f);
        // Ahead becomes world x and across becomes world y with its sign reversed. For direction
        // 1, (0.1, 0.3) lands 0.3u further in x and 0.1u lower in y; direction -1 flips both.
        Assert.Equal(
            [new Vector3(start.x + 0.2f * d * u, start.y, 0f), new Vector3(start.x + 0.3f * d * u, start.y - 0.1f * d * u, 0f)],
            wr.convertedPositions);
        Assert.Equal(new Vector3(0.14f, 0.14f, 0.14f), wr.Transform.LocalScale);
    }

    [Fact]
    public void A_juiced_player_shows_its_juice_and_runs_its_animations_faster()
    {
        var rig = new FieldRig();
        var plain = rig.Receiver(rig.At(-1f, 5f), FieldRig.Route("stop"));
        // Assembled by hand because the rig's Receiver() would run SetUp before the power-up could
        // be set, and the particles and speeds are decided there.
        var juicedPlayer = FieldRig.Player<WideReceiver>(rig.OTeam, 70f);
        juicedPlayer.speedPowerUp = true;
        var juiced = rig.Token("wr", rig.Offense, rig.At(-1f, -5f)).AddComponent<WRIntelligence>();
        juiced.player = juicedPlayer;
        juiced.instructions = FieldRig.Route("stop");
        juiced.quarterback = plain.quarterback;
        juiced.multiplier = 3;
        juiced.SetUp();

        Assert.False(plain.Entity.FindChild(IntelligenceNames.JuiceParticles)!.ActiveSelf);
        Assert.True(juiced.Entity.FindChild(IntelligenceNames.JuiceParticles)!.ActiveSelf);
        var helmet = juiced.Entity.Find("Stuff/Helmet")!.GetComponent<Animator>()!;
        // The stored 70 counts as 120 while juiced, so the animator gets 1.2 × 0.5 + 0.75 = 1.35;
        // unjuiced it would be 1.1.
        Assert.Equal(120f / 100f * 0.5f + 0.75f, helmet.GetFloat("Speed"), 1e-5f);
        Assert.Equal(GameUtility.ConvertedSpeed(120f), juiced.convertedSpeed, 1e-5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_zone_defender_guards_an_ellipse_about_its_last_route_point_or_its_start(int d)
    {
        const float u = GameUtility.fieldWidth * Yd;
        var rig = new FieldRig(d);
        // A full zone size of (0.4, 0.2) is kept as half sizes, (0.2u, 0.1u), which is the form
        // the ellipse test takes.
        var deep = rig.Back(rig.At(12f, 0f), new DInstructions([new Vector2(0f, 0.1f)], "zone", new Vector2(0.4f, 0.2f), Vector2.zero));
        var flat = rig.Back(rig.At(6f, 8f), new DInstructions([], "zone", new Vector2(0.2f, 0.2f), Vector2.zero));
        var man = rig.Back(rig.At(6f, -8f), new DInstructions([], "man", Vector2.zero));

        Assert.Equal(0.5f * Yd, deep.possessionDistance, 1e-6f);
        Assert.Equal(new Vector2(0.2f * u, 0.1f * u), deep.convertedZoneSize);
        Assert.Equal((Vector2)deep.convertedPositions[^1], deep.zonePos);
        // An empty route has no last point, so the zone is centred on the start spot.
        Assert.Equal(rig.At(6f, 8f), flat.zonePos);
        // Zone fields stay at zero for a man defender, whatever his set-up does with the route.
        Assert.Equal(Vector2.zero, man.convertedZoneSize);
        Assert.Equal(Vector2.zero, man.zonePos);
    }

    [Fact]
    public void With_two_linemen_by_the_ball_both_count_as_centre_and_the_ball_rests_with_the_one_set_up_last()
    {
        var rig = new FieldRig();
        // Half a yard and a yard and a half from the ball both count as near enough for a centre,
        // three yards doesn't. Creation order matters: the second lineman takes the ball over from
        // the first.
        var first = rig.Lineman(rig.At(0f, 0.5f));
        var second = rig.Lineman(rig.At(0f, -1.5f));
        var guard = rig.Lineman(rig.At(0f, 3f));

        Assert.True(first.center);
        Assert.True(second.center);
        Assert.False(guard.center);
        Assert.Same(second.Entity, rig.Ball.Player);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void At_the_snap_the_centre_sends_the_ball_back_to_the_quarterback_and_waits_a_second_to_take_it_again(int d)
    {
        var rig = new FieldRig(d);
        var centre = rig.Lineman(rig.At(0f, 0f));
        var guard = rig.Lineman(rig.At(0f, 3f));
        var wr = rig.Receiver(rig.At(-1f, 10f), FieldRig.Route("stop"));
        // Lets start-up finish before the snap, since the ball is sent off through its body.
        rig.Clock.Frame();

        rig.Snap();

        Assert.True(centre.playInProgress && guard.playInProgress && wr.playInProgress);
        Assert.Null(rig.Ball.Player);
        // The speed is 5 against the attack direction. No quarterback stands on this field, so the
        // throw follows the direction rather than a target.
        Assert.Equal(new Vector2(-5f * d, 0f), rig.BallEntity.GetComponent<Body>()!.Velocity);
        // A new lineman is built with 1, so the guard's 0 shows that the value is cleared before
        // the play and set again for the centre alone.
        Assert.Equal((1f, 0f), (centre.snapCoolDown, guard.snapCoolDown));
    }

    /// <summary>
    /// The remaining gap shrinks by the share rate × dt, capped at 1. From 0 to 1 at rate 7, 1/60 s
    /// gives 0.116667, while 0.2 s gives 1.4 and lands on the target. From 2 to 0 at rate 1, half a
    /// second leaves 1: half the gap, not a fixed step of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 7f, 1f / 60f, 0.116667f)]
    [InlineData(0f, 1f, 7f, 0.2f, 1f)]
    [InlineData(2f, 0f, 1f, 0.5f, 1f)]
    [InlineData(1f, 1f, 7f, 0.1f, 1f)]
    public void A_velocity_eases_toward_its_target_by_rate_times_frame_time_never_past_it(float v, float target, float rate, float dt, float expected) =>
        Assert.Equal(expected, Easing.Step(new Vector2(v, 0f), new Vector2(target, 0f), rate, dt).x, 1e-5f);
}
