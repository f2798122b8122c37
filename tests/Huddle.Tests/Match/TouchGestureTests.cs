/*
 * Plays presses, drags and releases on a live field and checks what the manager makes of them:
 * steering or choosing a defender, a juke or dive by the carrier, rubbing a knocked-down token, or
 * a throw by tapping a receiver's ring. Tests place tokens in yards through At, run a frame or
 * more, make the gesture and read the flags on tokens, ball and manager. Swipes and rubs run as
 * named sequences on the manager, so a test can also ask whether a gesture has begun.
 * VelocityProbe measures the push that a juke gives.
 */
using Huddle.Game.AI;
using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Match.LiveFieldRig;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class TouchGestureTests
{
    /// <summary>
    /// The play has to be marked as in progress on the manager, since a swipe released outside a
    /// play is ignored. By default the user has the offense in a pass play.
    /// </summary>
    private static LiveFieldRig Live(bool userOnOffense = true, string playType = "pass")
    {
        var rig = new LiveFieldRig(userOnOffense, playType);
        rig.Gm.playInProgress = true;
        return rig;
    }

    [Fact]
    public void A_swipe_from_a_defender_steers_him_along_the_swipe()
    {
        var rig = Live(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(10f, 0f));
        rig.Frames(2);

        // The press lands half a yard beside him. The direction is taken from press to release,
        // which gives exactly (0, 1); measured from his own spot, x would be about 0.06 and fail
        // the check below.
        rig.SwipeGesture(At(10.5f, 0f), At(10.5f, 8f));

        Assert.True(db.swiped);
        Assert.True(db.controlled);
        Assert.Equal(0f, db.swipedDirection.x, 1e-4f);
        Assert.Equal(1f, db.swipedDirection.y, 1e-4f);
        Assert.Equal(0, db.targetIndex);
    }

    /// <summary>
    /// At 3 yards the near defender is picked, although another is under control. At 6 he is out of
    /// reach and the controlled one is steered, even though he stands about 28 yards from the
    /// press.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(6f, false)]
    public void A_press_picks_the_defender_within_5_yards_else_the_one_under_control(float distance, bool picksNear)
    {
        var rig = Live(userOnOffense: false);
        var near = rig.Token<DBIntelligence>(At(0f, 0f));
        var held = rig.Token<DBIntelligence>(At(-20f, 10f));
        held.controlled = true;
        rig.Frames(2);

        rig.SwipeGesture(At(distance, 0f), At(distance, -10f));

        var steered = picksNear ? near : held;
        var other = picksNear ? held : near;
        Assert.True(steered.swiped);
        Assert.Equal(-1f, steered.swipedDirection.y, 1e-4f);
        Assert.False(other.swiped);
    }

    /// <summary>
    /// The only defender is 20 yards from the press and not under control, so there is neither a
    /// near token nor a fallback to steer.
    /// </summary>
    [Fact]
    public void A_press_on_empty_grass_with_nobody_under_control_swipes_nobody()
    {
        var rig = Live(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(0f, 0f));
        rig.Frames(2);

        rig.SwipeGesture(At(20f, 0f), At(20f, 10f));

        Assert.False(db.swiped);
        Assert.False(db.controlled);
    }

    [Fact]
    public void A_short_touch_near_a_token_takes_control_without_moving_it_and_far_away_only_lets_go()
    {
        var rig = Live(userOnOffense: false);
        var a = rig.Token<DBIntelligence>(At(0f, 0f));
        var b = rig.Token<DBIntelligence>(At(20f, 0f));
        b.controlled = true;
        rig.Frames(2);

        // The finger moves about 1.4 yards, too short for a swipe, so the touch only hands control
        // from b to a.
        rig.SwipeGesture(At(1f, 0f), At(2f, 1f));
        Assert.True(a.controlled);
        Assert.False(a.swiped);
        Assert.False(b.controlled);

        // Far from every token the touch only releases the token under control.
        rig.SwipeGesture(At(10f, 15f), At(11f, 15f));
        Assert.False(a.controlled);
        Assert.False(b.controlled);
    }

    /// <summary>
    /// The two hold times lie on either side of the one-second limit, with enough margin that a
    /// frame more or less does not decide the result.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.2f, false)]
    public void A_release_later_than_a_second_after_the_press_does_nothing(float heldSeconds, bool swiped)
    {
        var rig = Live(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(0f, 0f));
        rig.Frames(2);

        rig.Down(At(0f, 0f));
        rig.Drag(At(0f, 8f));
        // Two frames are taken off the wait to allow for the other touch steps, so that the time
        // from press to release comes close to heldSeconds.
        rig.Seconds(heldSeconds - 2 * Frame);
        rig.Up(At(0f, 8f));

        Assert.Equal(swiped, db.swiped);
    }

    [Fact]
    public void Before_the_throw_of_a_pass_play_every_swipe_goes_to_the_quarterback()
    {
        var rig = Live();
        var qb = rig.Token<QBIntelligence>(At(-5f, 0f));
        var wr = rig.Token<WRIntelligence>(At(0f, 15f));
        rig.Gm.currentQB = qb.Entity;
        rig.Ball.Player = qb.Entity;
        rig.Frames(2);

        // The swipe starts right on the receiver, so going by distance alone would pick him. The
        // quarterback must get it all the same, as the ball has not been thrown.
        rig.SwipeGesture(At(0f, 15f), At(0f, 5f));

        // He holds the ball, so the swipe is his juke.
        Assert.True(qb.controlled);
        Assert.True(qb.juked);
        Assert.Equal(-1f, qb.jukeY, 1e-4f);
        Assert.False(wr.swiped);
    }

    [Fact]
    public void On_a_run_play_before_the_line_only_the_token_under_control_can_be_swiped()
    {
        var rig = Live(playType: "run");
        var rb = rig.Token<RBIntelligence>(At(-5f, 0f));
        var wr = rig.Token<WRIntelligence>(At(0f, 15f));
        wr.controlled = true;
        rig.Frames(2);

        // The press is on the running back himself, yet the controlled receiver almost 16 yards
        // away takes the swipe.
        rig.SwipeGesture(At(-5f, 0f), At(-5f, -10f));
        Assert.False(rb.swiped);
        Assert.True(wr.swiped);

        // Once the ball is across the line a press near a token picks it.
        rig.Ball.acrossLOS = true;
        // The same gesture again with only acrossLOS changed, so the new choice of token can come
        // from nothing else.
        rig.SwipeGesture(At(-5f, 0f), At(-5f, -10f));
        Assert.True(rb.swiped);
    }

    /// <summary>
    /// The pairs are directions of length one, so the first number is the forward share of the
    /// swipe. A share of 0.8 is not above the limit and still jukes, and a straight backward swipe
    /// jukes as well.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.43589f, true)]
    [InlineData(0.8f, 0.6f, false)]
    [InlineData(-1f, 0f, false)]
    public void A_swipe_on_the_carrier_dives_when_more_than_0_8_of_it_points_forward_else_jukes(float ux, float uy, bool dives)
    {
        var rig = Live();
        var rb = rig.Token<RBIntelligence>(At(5f, 0f));
        rig.Ball.Player = rb.Entity;
        rig.Ball.acrossLOS = true;
        rig.Frames(2);
        var probe = rig.Probe;
        // Watching has to start before the gesture, because the probe keeps the first push it sees
        // and Watch clears what it had.
        probe.Watch(rb.Entity);

        var from = At(5f, 0f);
        rig.SwipeGesture(from, from + new Vector2(ux, uy) * (10f * Yd));
        // Gives the physics time to step, so that the push shows up in the body's velocity and the
        // probe can record it.
        rig.Frames(3);

        Assert.Equal(dives, rb.diving);
        Assert.Equal(dives, rig.Ball.diving);
        Assert.True(rb.controlled);
        // The wide tolerance leaves room for the cool-down time that has run off in the frames
        // since the swipe.
        Assert.Equal(GameManager.SwipeCoolDownTime, rig.Gm.swipeCoolDown, 0.1f);
        if (!dives)
        {
            // The juke keeps only the sideways part of a forward swipe; backward it keeps all of it.
            var push = new Vector2(ux > 0f ? 0f : ux, uy) * (Huddle.Game.Model.GameUtility.JukePower(80f, 80f) * 0.02f);
            // For (0.8, 0.6) the expected push is (0, 0.6) times the juke's power, and for (-1, 0)
            // it is (-1, 0) times that power.
            Assert.Equal(push.x, probe.First.x, 1e-3f);
            Assert.Equal(push.y, probe.First.y, 1e-3f);
            Assert.Equal(uy, rb.jukeY, 1e-3f);
        }
    }

    /// <summary>
    /// Forward is turned round for a defender with the ball. A swipe toward negative x makes him
    /// dive, where the same swipe makes an offensive carrier juke.
    /// </summary>
    [Fact]
    public void A_defender_carrying_an_interception_dives_toward_the_offenses_own_goal()
    {
        var rig = Live(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(0f, 0f));
        rig.Ball.Player = db.Entity;
        rig.Frames(2);

        rig.SwipeGesture(At(0f, 0f), At(-10f, 0f));

        Assert.True(db.diving);
    }

    [Fact]
    public void A_press_in_the_cool_down_after_a_juke_by_swipe_starts_no_swipe()
    {
        var rig = Live();
        var rb = rig.Token<RBIntelligence>(At(5f, 0f));
        var wr = rig.Token<WRIntelligence>(At(5f, 15f));
        rig.Ball.Player = rb.Entity;
        rig.Ball.acrossLOS = true;
        rig.Frames(2);
        // A purely sideways swipe has no forward share, so it is a juke, and that starts the
        // cool-down.
        rig.SwipeGesture(At(5f, 0f), At(5f, 10f));
        // Makes sure that the cool-down is still well under way when the second press comes;
        // otherwise the test would prove nothing.
        Assert.True(rig.Gm.swipeCoolDown > 1f);

        rig.Down(At(5f, 15f));
        // The press itself is turned away, so the drag and release after it have no gesture to
        // finish.
        Assert.False(rig.Gm.IsSequenceRunning(GameManager.SwipeCheckName));
        rig.Drag(At(5f, 5f));
        rig.Up(At(5f, 5f));

        Assert.False(wr.swiped);
    }

    [Fact]
    public void A_press_on_an_unwatched_field_or_in_a_computer_fixture_starts_no_gesture()
    {
        var rig = Live(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(0f, 0f));
        rig.Frames(2);
        rig.CameraControl.currentField = null;
        rig.SwipeGesture(At(0f, 0f), At(0f, 10f));
        Assert.False(db.swiped);

        // Puts the field back first, so that the second refusal can only be due to userGame.
        rig.CameraControl.currentField = rig.Field;
        rig.Gm.userGame = false;
        rig.SwipeGesture(At(0f, 0f), At(0f, 10f));
        Assert.False(db.swiped);
    }

    [Fact]
    public void A_swipe_released_after_the_play_ended_or_after_its_token_left_does_nothing()
    {
        var rig = Live(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(0f, 0f));
        rig.Frames(2);
        rig.Down(At(0f, 0f));
        rig.Drag(At(0f, 8f));
        // The play ends between drag and release, so the state must be looked at again when the
        // finger lifts and not only at the press.
        rig.Gm.playInProgress = false;
        rig.Up(At(0f, 8f));
        Assert.False(db.swiped);

        // The play is on again, which leaves the destroyed token as the only reason for the second
        // swipe to fail.
        rig.Gm.playInProgress = true;
        rig.Down(At(0f, 0f));
        rig.Drag(At(0f, 8f));
        db.Entity.Destroy();
        rig.Up(At(0f, 8f));
        Assert.False(db.swiped);

        // Applied directly to a token that is gone, the swipe still does nothing.
        rig.Gm.Swipe(db.Transform, At(0f, 0f));
    }

    [Fact]
    public void A_press_on_a_button_of_the_fields_canvas_is_never_a_swipe()
    {
        var rig = Live(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(0f, 0f));
        var canvas = rig.Field.FindChild(FieldNames.Canvas)!;
        var button = Huddle.Platform.UI.UiFactory.CreateButton(canvas, "Button", "Zoom out", new Vector2(400f, 400f));
        // Lays the button over the defender. Without it a press here would pick him, as he is well
        // within 5 yards.
        button.Transform.Position = new Vector3(At(0f, 0f).x, At(0f, 0f).y, 0f);
        rig.Frames(2);

        rig.SwipeGesture(At(0f, 0f), At(0f, 8f));

        Assert.False(db.swiped);
        Assert.False(rig.Gm.IsSequenceRunning(GameManager.SwipeCheckName));
    }

    /// <summary>
    /// Three strokes of 2 yards take off 3 * 0.5 = 1.5 seconds. Three of 0.8 cover 2.4 yards
    /// together and still count for nothing, so distance is not carried over from one stroke to the
    /// next.
    /// </summary>
    [Theory]
    [InlineData(2f, 3)]
    [InlineData(0.8f, 0)]
    public void Rubbing_a_knocked_down_token_gets_him_up_half_a_second_sooner_per_stroke_of_more_than_a_yard(float strokeYards, int strokes)
    {
        var rig = Live();
        var rubbed = rig.Token<WRIntelligence>(At(0f, 0f));
        var left = rig.Token<WRIntelligence>(At(-30f, 10f));
        rubbed.Pancake(new Vector3(At(1f, 0f).x, At(1f, 0f).y, 0f));
        // Knocked down at the same moment and left alone, this token is the yardstick: both timers
        // run for the same frames, so the difference between them is due to the rubbing.
        left.Pancake(new Vector3(At(-29f, 10f).x, At(-29f, 10f).y, 0f));
        rig.Frames(1);

        var a = At(0f, 0f);
        var b = At(strokeYards, 0f);
        rig.Down(a);
        foreach (var (from, to) in new[] { (a, b), (b, a), (a, b) })
        {
            // A stroke arrives as eight small drags, 0.25 yards each for the long one, so its
            // length has to be added up across moves until the finger turns back.
            for (int i = 1; i <= 8; i++)
                rig.Drag(Vector2.Lerp(from, to, i / 8f));
        }
        rig.Up(b);

        Assert.Equal(strokes * 0.5f, left.pancakeTime - rubbed.pancakeTime, 1e-3f);
    }

    [Fact]
    public void A_press_6_yards_from_the_nearest_knocked_down_token_rubs_nothing_and_a_rub_ends_when_he_is_up()
    {
        var rig = Live();
        var wr = rig.Token<WRIntelligence>(At(0f, 0f));
        wr.Pancake(new Vector3(At(1f, 0f).x, At(1f, 0f).y, 0f));
        rig.Frames(1);
        rig.Down(At(6f, 0f));
        Assert.False(rig.Gm.IsSequenceRunning(GameManager.RubCheckName));
        rig.Up(At(6f, 0f));

        rig.Down(At(0f, 0f));
        Assert.True(rig.Gm.IsSequenceRunning(GameManager.RubCheckName));
        // He gets up while the finger is still down, and a single frame must be enough to end the
        // rub.
        wr.pancaked = false;
        rig.Frames(1);
        Assert.False(rig.Gm.IsSequenceRunning(GameManager.RubCheckName));
    }

    [Fact]
    public void A_rub_held_across_the_fields_reset_just_ends()
    {
        var rig = Live();
        var wr = rig.Token<WRIntelligence>(At(0f, 0f));
        wr.Pancake(new Vector3(At(1f, 0f).x, At(1f, 0f).y, 0f));
        rig.Frames(1);
        rig.Down(At(0f, 0f));
        rig.Drag(At(2f, 0f));

        // Destroys the offense's tokens in the middle of the rub. The drags and the release that
        // follow must cope with the missing token, and the sequence must not be left running.
        rig.Gm.offense.DestroyChildren();
        rig.Drag(At(0f, 0f));
        rig.Drag(At(2f, 0f));
        rig.Up(At(2f, 0f));

        Assert.False(rig.Gm.IsSequenceRunning(GameManager.RubCheckName));
    }


    /// <summary>
    /// Builds a pass play after the snap, with the quarterback holding the ball and two eligible
    /// receivers half a yard apart, so that their rings overlap. Rings are left to the caller,
    /// because the tests differ in who gets one.
    /// </summary>
    private static (LiveFieldRig Rig, QBIntelligence Qb, WRIntelligence Wr, WRIntelligence Other) PassPlay()
    {
        var rig = Live();
        rig.Ball.SetUp();
        var qb = rig.Token<QBIntelligence>(At(-5f, 0f));
        var wr = rig.Token<WRIntelligence>(At(10f, 8f));
        var other = rig.Token<WRIntelligence>(At(10f, 8.5f));
        wr.quarterback = other.quarterback = qb.player;
        rig.Gm.currentQB = qb.Entity;
        rig.Gm.elligibleReceivers.AddRange([wr.Entity, other.Entity]);
        rig.Ball.Player = qb.Entity;
        // The ball's holder and the quarterback's own flag are set separately and have to agree;
        // the test before the snap undoes both.
        qb.hasBall = true;
        qb.playInProgress = wr.playInProgress = other.playInProgress = true;
        rig.Frames(1);
        return (rig, qb, wr, other);
    }

    [Fact]
    public void A_tap_on_a_receivers_ring_throws_to_him_and_takes_the_rings_away()
    {
        var (rig, qb, wr, _) = PassPlay();
        rig.ReceiverRing(wr.Entity, qb);
        rig.ReceiverRing(qb.Entity, qb, dynamic: true);
        rig.Frames(1);

        // The tap is a yard away from the receiver, so it is the area of the ring that counts and
        // not his exact spot.
        rig.Down(At(10f, 7f));
        rig.Up(At(10f, 7f));

        Assert.True(rig.Ball.preparingThrow);
        Assert.Equal(1, qb.player.Stats.StatsGame["Attempts"]);
        // The quarterback's ring must go too, not only the one that was tapped.
        Assert.Empty(rig.Engine.Scene.FindAllWithTag(ReceiverCircle.Tag));
        Assert.False(rig.Gm.IsSequenceRunning(GameManager.SwipeCheckName));
        Assert.Equal(0f, rig.League.throwTips);
        var flashed = TokenLook.Sprites(wr.Entity).Helmet!.Color;
        Assert.True(flashed.b > 0.75f);
    }

    [Fact]
    public void One_tap_where_two_rings_overlap_throws_once()
    {
        var (rig, qb, wr, other) = PassPlay();
        rig.ReceiverRing(wr.Entity, qb);
        rig.ReceiverRing(other.Entity, qb);
        rig.Frames(1);

        // 8.25 lies midway between the receivers at 8 and 8.5, inside both rings. Neither the
        // second ring nor the second tap may add another attempt.
        rig.Down(At(10f, 8.25f));
        rig.Up(At(10f, 8.25f));
        rig.Down(At(10f, 8.25f));
        rig.Up(At(10f, 8.25f));

        Assert.Equal(1, qb.player.Stats.StatsGame["Attempts"]);
    }

    [Fact]
    public void Tapping_the_quarterbacks_own_ring_throws_to_the_most_open_receiver_and_the_tips_stop_at_zero()
    {
        var (rig, qb, _, _) = PassPlay();
        // Starts below one, so that a throw has to stop the count at zero and not take it
        // negative.
        rig.League.throwTips = 0.5f;
        rig.ReceiverRing(qb.Entity, qb, dynamic: true);
        rig.Frames(1);

        rig.Down(At(-5f, 0f));
        rig.Up(At(-5f, 0f));

        Assert.True(rig.Ball.preparingThrow);
        Assert.Equal(0f, rig.League.throwTips);
    }

    /// <summary>
    /// The center holds the ball and the quarterback's flag is off, which is the state before the
    /// snap. The tap must neither start a throw nor use up the ring.
    /// </summary>
    [Fact]
    public void Before_the_snap_a_tap_on_a_ring_throws_nothing()
    {
        var (rig, qb, wr, _) = PassPlay();
        var center = rig.Token<OLIntelligence>(At(-1f, 0f));
        rig.Ball.Player = center.Entity;
        qb.hasBall = false;
        rig.ReceiverRing(wr.Entity, qb);
        rig.Frames(1);

        rig.Down(At(10f, 8f));
        rig.Up(At(10f, 8f));

        Assert.False(rig.Ball.preparingThrow);
        Assert.Single(rig.Engine.Scene.FindAllWithTag(ReceiverCircle.Tag));
    }
}

/// <summary>
/// Watches a body across the physics steps: what a step alone did to its velocity (a push), read
/// before the tokens' own updates can change it (the probe is made before them).
/// </summary>
internal sealed class VelocityProbe : Huddle.Platform.Scenes.Component, Huddle.Platform.Scenes.IUpdate, Huddle.Platform.Scenes.IFixedUpdate
{
    private Body? body;
    /// <summary>
    /// Velocity just before the latest physics step, which Update compares with the velocity after
    /// it.
    /// </summary>
    private Vector2 beforeStep;
    /// <summary>
    /// True from a fixed update until the next Update, and so tells whether beforeStep belongs to
    /// the current frame.
    /// </summary>
    private bool stepped;

    /// <summary>The first change of velocity by a physics step of more than 0.5 units per second.</summary>
    public Vector2 First { get; private set; }

    /// <summary>The least velocity along x seen since the watch began.</summary>
    public float MinX { get; private set; }

    /// <summary>
    /// Starts afresh on this token. If it has no Body, both updates return early and the readings
    /// stay at zero. MinX starts at 0, so it only shows movement toward negative x.
    /// </summary>
    public void Watch(Huddle.Platform.Scenes.Entity token)
    {
        body = token.GetComponent<Body>();
        First = Vector2.zero;
        MinX = 0f;
    }

    /// <summary>
    /// When several physics steps fall in one frame, the last one overwrites beforeStep, so the
    /// change that Update sees is that of the last step alone.
    /// </summary>
    public void FixedUpdate()
    {
        if (body is null)
            return;
        beforeStep = body.Velocity;
        stepped = true;
    }

    public void Update()
    {
        if (body is null)
            return;
        var delta = body.Velocity - beforeStep;
        // A zero First means that nothing has been recorded yet, so later pushes do not replace
        // the first one.
        if (stepped && First == Vector2.zero && delta.magnitude > 0.5f)
            First = delta;
        // Without this, a frame with no physics step would be compared with an old velocity, and a
        // change made by a token's own update could pass for a push.
        stepped = false;
        MinX = MathF.Min(MinX, body.Velocity.x);
    }
}
