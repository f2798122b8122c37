/*
 * Checks the rules of a live play on a LiveFieldRig: the snap, the game clock, the steering of the
 * user's tokens, and when a dive, juke or throw is refused. Tests place tokens by hand, set the
 * GameManager's flags, then either call one of its methods directly or step frames so that the
 * engine's updates and pointer input do the work. The rig starts with no play in progress, so
 * tests that need a live one set playInProgress themselves. The user is the home team on either
 * side of the ball, which is why the expected colours are the home ones.
 */
using Huddle.Game.AI;
using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Match.LiveFieldRig;

namespace Huddle.Tests.Match;

/// <summary>
/// The rig resets the game's statics in its constructor, so these tests must not run beside others
/// that use them.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class LivePlayTests
{
    /// <summary>
    /// Sixteen steps of 1/16 add up to exactly 1 in binary floating point: 15/16 is still short and
    /// the last frame completes it. The second case passes the whole second within one frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 16f, 16)]
    [InlineData(1.5f, 1)]
    public void The_snap_comes_on_the_first_frame_a_second_after_the_set_up(float dt, int frames)
    {
        var rig = new LiveFieldRig();
        // Raises the engine's limit on a frame's length above 1.5, so the long frame counts in
        // full.
        rig.Engine.Time.MaxDeltaTime = 2f;
        var qb = rig.Token<QBIntelligence>(At(-3f, 0f));
        var db = rig.Token<DBIntelligence>(At(5f, 0f));
        rig.Gm.setUp = true;
        rig.Gm.setUpTime = 1f;

        rig.Frames(frames - 1, dt);
        Assert.False(rig.Gm.playInProgress);
        rig.Frames(1, dt);

        Assert.True(rig.Gm.playInProgress);
        Assert.True(rig.Gm.clockIsRunning);
        Assert.False(rig.Gm.setUp);
        // The countdown is back at its full second, ready for the next set-up.
        Assert.Equal(1f, rig.Gm.setUpTime);
        Assert.True(qb.playInProgress);
        Assert.True(db.playInProgress);
    }

    [Fact]
    public void The_snap_of_a_two_point_try_leaves_the_clock_stopped()
    {
        var rig = new LiveFieldRig();
        rig.Gm.twoPointConversionInProgress = true;
        rig.Gm.StartPlay();
        Assert.True(rig.Gm.playInProgress);
        Assert.False(rig.Gm.clockIsRunning);
    }

    [Fact]
    public void A_clock_that_would_go_below_zero_within_a_frame_reads_exactly_zero()
    {
        var rig = new LiveFieldRig();
        rig.Gm.clockIsRunning = true;
        // A frame lasts 1/60, about 0.0167 seconds, so a plain subtraction would leave about
        // -0.0067.
        rig.Gm.clock = 0.01f;
        rig.Frames(1);
        Assert.Equal(0f, rig.Gm.clock);
    }

    [Fact]
    public void The_units_face_the_attack_direction_every_frame()
    {
        var rig = new LiveFieldRig();
        // The rig turned the units for direction 1 when it was built, so the new angles can only
        // come from the frame that follows.
        rig.Gm.direction = -1;
        rig.Frames(1);
        Assert.Equal(-90f, rig.Gm.offense.Transform.LocalRotation, 1e-3f);
        Assert.Equal(90f, rig.Gm.defense.Transform.LocalRotation, 1e-3f);
    }

    [Fact]
    public void A_new_carrier_of_the_users_team_starts_with_nobody_else_steered()
    {
        var rig = new LiveFieldRig();
        var wr = rig.Token<WRIntelligence>(At(0f, 10f));
        var ol = rig.Token<OLIntelligence>(At(-1f, 0f));
        var ring = rig.Ring(wr);
        // Both kinds of steering are set, on a receiver and on a lineman, to show that the reset
        // reaches every token of the unit and hides the ring too.
        wr.swiped = wr.controlled = ol.controlled = true;

        rig.Gm.ResetControlledPlayers();

        Assert.False(wr.swiped || wr.controlled || ol.controlled);
        Assert.False(ring.visible);
    }

    [Fact]
    public void Letting_go_of_the_pointer_stops_the_users_defenders_following_their_swipes()
    {
        var rig = new LiveFieldRig(userOnOffense: false);
        rig.Gm.playInProgress = true;
        var db = rig.Token<DBIntelligence>(At(0f, 10f));
        var ring = rig.Ring(db);
        db.swiped = db.controlled = true;
        rig.Frames(1);

        // The release ends only the following of the finger: swiped is cleared and the ring
        // hidden, while controlled stays set, so the defender remains under the user's steering.
        rig.Up(At(20f, 20f));

        Assert.False(db.swiped);
        Assert.True(db.controlled);
        Assert.False(ring.visible);
    }

    [Fact]
    public void Swipes_flash_the_token_and_count_the_tips_down_past_zero()
    {
        var rig = new LiveFieldRig(userOnOffense: false);
        rig.Gm.playInProgress = true;
        var db = rig.Token<DBIntelligence>(At(0f, 0f));
        rig.Frames(1);
        var body = TokenLook.Sprites(db.Entity).Body1!;

        rig.SwipeGesture(At(0f, 0f), At(0f, 8f));
        // The home primary has only 0.1 blue, so a blue above 0.75 can come only from the flash.
        // After 1.2 seconds the token must be back in its plain colour.
        Assert.True(body.Color.r > 0.75f && body.Color.b > 0.75f);
        // Looked up between the two swipes, because Single throws unless exactly one child carries
        // a particle system.
        var swipeBurst = db.Entity.Children.Select(c => c.GetComponent<ParticleSystem>()).Single(p => p is not null)!;
        Assert.True(swipeBurst.IsPlaying);
        Assert.Equal(rig.Gm.homeSecondary, swipeBurst.StartColor.B);
        rig.SwipeGesture(At(0f, 0f), At(0f, -8f));
        rig.Seconds(1.2f);

        // The count is not held at zero, so code that reads it has to expect negative values.
        Assert.Equal(-1f, rig.League.swipeTips, 1e-5f);
        Assert.Equal(rig.Gm.homePrimary, body.Color);
    }

    [Fact]
    public void A_rub_stroke_shakes_and_bursts_three_times_in_the_users_colours()
    {
        var rig = new LiveFieldRig();
        rig.Gm.playInProgress = true;
        var wr = rig.Token<WRIntelligence>(At(0f, 0f));
        wr.Pancake(new Vector3(At(1f, 0f).x, At(1f, 0f).y, 0f));
        // The unit already has children, so the count taken here lets the later Skip pick out just
        // the bursts that the rub adds.
        int before = rig.Gm.offense.ChildCount;

        rig.Gm.ReducePancakeTime(wr.Transform, 0.5f);

        Assert.Equal(9.5f, wr.pancakeTime, 1e-5f);
        var bursts = rig.Gm.offense.Children.Skip(before).Select(c => c.GetComponent<ParticleSystem>()!).ToList();
        Assert.Equal(3, bursts.Count);
        Assert.All(bursts, b => Assert.Equal(rig.Gm.homePrimary, b.StartColor.A));

        // After the play is over a rub changes nothing.
        rig.Gm.playInProgress = false;
        rig.Gm.ReducePancakeTime(wr.Transform, 0.5f);
        Assert.Equal(9.5f, wr.pancakeTime, 1e-5f);
        // The ball carries no token intelligence, so the question has to be answered with false
        // and not with an exception.
        Assert.False(rig.Gm.PlayerIsPancaked(rig.Ball.Transform));
    }

    [Fact]
    public void A_dive_that_arrives_after_the_play_ended_or_for_a_token_already_gone_does_nothing()
    {
        var rig = new LiveFieldRig();
        var rb = rig.Token<RBIntelligence>(At(5f, 0f));
        var wr = rig.Token<WRIntelligence>(At(5f, 10f));
        rig.Gm.Dive(rb.Transform);
        Assert.False(rb.diving);

        rig.Gm.playInProgress = true;
        // The play is live from here on, so the destroyed token is the only reason left for the
        // dive and the juke to do nothing.
        wr.Entity.Destroy();
        rig.Gm.Dive(wr.Transform);
        rig.Gm.Juke(wr.Transform, Vector2.up);
        Assert.False(wr.diving);
        Assert.Equal(0f, wr.jukeY);
        Assert.False(rig.Ball.diving);
    }

    [Fact]
    public void A_dive_is_ignored_while_the_quarterback_winds_up_a_throw()
    {
        var rig = new LiveFieldRig();
        rig.Gm.playInProgress = true;
        var qb = rig.Token<QBIntelligence>(At(-5f, 0f));
        rig.Ball.Player = qb.Entity;
        rig.Ball.SetUp();
        // Set again after SetUp, so that the quarterback is the holder when the throw begins. No
        // frame passes between Throw and Dive, so the wind-up is still under way.
        rig.Ball.Player = qb.Entity;
        rig.Ball.Throw(new Vector2(10f * Yd, 0f), 6f);

        rig.Gm.Dive(qb.Transform);

        Assert.False(qb.diving);
        Assert.False(rig.Ball.diving);
    }

    [Fact]
    public void A_throw_is_refused_while_the_quarterback_does_not_hold_the_ball_or_it_is_past_the_line()
    {
        var rig = new LiveFieldRig();
        rig.Gm.playInProgress = true;
        var qb = rig.Token<QBIntelligence>(At(-5f, 0f));
        var wr = rig.Token<WRIntelligence>(At(10f, 5f));
        rig.Gm.currentQB = qb.Entity;
        rig.Gm.elligibleReceivers.Add(wr.Entity);

        // Each refusal has one cause: first no ball in hand, then a ball past the line, then a
        // diving quarterback. The earlier cause is removed before the next is tried, otherwise it
        // would hide the one under test.
        Assert.False(rig.Gm.TryThrow(wr.Entity));
        qb.hasBall = true;
        rig.Ball.acrossLOS = true;
        Assert.False(rig.Gm.TryThrow(wr.Entity));
        rig.Ball.acrossLOS = false;
        qb.diving = true;
        Assert.False(rig.Gm.TryThrow(wr.Entity));
        // A refused throw uses up no tip.
        Assert.Equal(1f, rig.League.throwTips);

        // The quarterback himself is no receiver to throw to.
        qb.diving = false;
        rig.Gm.elligibleReceivers.Clear();
        rig.Gm.elligibleReceivers.Add(qb.Entity);
        // Without a named target the choice falls to the list of receivers, which holds only the
        // quarterback here, so no throw may be prepared.
        Assert.False(rig.Gm.TryThrow(null));
        Assert.False(rig.Ball.preparingThrow);
    }
}
