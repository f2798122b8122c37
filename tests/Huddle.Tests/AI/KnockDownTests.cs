/*
 * Checks what a knock-down does to a token and how he gets over it, along with the colour fades
 * and the break-tackle pause that run beside it. A test builds a LiveFieldRig, places tokens with
 * At, then either calls Pancake with the pancaker's position or sets the fields by hand. Effects
 * that take time show only once the rig is stepped with Seconds or Frames, so the assertions
 * straight after Pancake cover just what changes at once. TokenLook.Sprites gives the two body
 * sprites and the helmet whose colours and sorting orders are read.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Match;
using static Huddle.Tests.Match.LiveFieldRig;

namespace Huddle.Tests.AI;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that touch the game's
/// statics do not overlap.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class KnockDownTests
{
    /// <summary>
    /// Pancake and the route points take three-dimensional positions, so a field spot is lifted to
    /// depth 0.
    /// </summary>
    private static Vector3 P(Vector2 v) => new(v.x, v.y, 0f);

    /// <summary>
    /// The sign comes from the pancaker's side: at x 1 the token faces -1, at x -1 he faces 1, and
    /// a pancaker level with him in x counts as the second case.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    public void A_knocked_down_token_lies_facing_his_pancaker_beneath_the_others_out_of_every_contact(float pancakerX, float facing)
    {
        var rig = new LiveFieldRig();
        var ol = rig.Token<OLIntelligence>(At(0f, 0f));
        ol.controlled = true;

        ol.Pancake(P(At(pancakerX, 2f)));

        Assert.True(ol.pancaked);
        Assert.Equal(GameUtility.PancakeTime(), ol.pancakeTime);
        Assert.False(ol.controlled);
        Assert.Equal(facing, ol.pancakeDirection);
        // The facing is applied as the x scale of the child that holds the sprites, so a value of
        // -1 mirrors the picture and leaves the token's own transform unscaled.
        Assert.Equal(facing, ol.Entity.FindChild(IntelligenceNames.Stuff)!.Transform.LocalScale.x);
        Assert.Equal(0.1f, ol.Transform.Position.z, 1e-6f);
        Assert.False(ol.GetComponent<CircleCollider>()!.Enabled);
        var (b1, b2, h) = TokenLook.Sprites(ol.Entity);
        Assert.Equal([-1, -1, -1], new[] { b1!.SortingOrder, b2!.SortingOrder, h!.SortingOrder });
        Assert.True(b1.Entity.GetComponent<Animator>()!.IsTriggerSet("Pancake"));
    }

    [Fact]
    public void A_ball_carrier_is_never_knocked_down()
    {
        var rig = new LiveFieldRig();
        var rb = rig.Token<RBIntelligence>(At(0f, 0f));
        // Carrying is decided by the ball's Player, so this has to be set before Pancake is
        // called.
        rig.Ball.Player = rb.Entity;
        rb.Pancake(P(At(1f, 0f)));
        Assert.False(rb.pancaked);
    }

    [Fact]
    public void A_knocked_down_user_defender_loses_control_ring_and_swipe_an_offensive_token_keeps_swipe_and_ring()
    {
        var rig = new LiveFieldRig(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(0f, 0f));
        var dbRing = rig.Ring(db);
        db.swiped = db.controlled = true;
        db.Pancake(P(At(1f, 0f)));
        // One assertion covers three flags: it fails if control, swipe or a visible ring is left
        // over.
        Assert.False(db.controlled || db.swiped || dbRing.visible);

        var offense = new LiveFieldRig();
        var wr = offense.Token<WRIntelligence>(At(0f, 0f));
        var wrRing = offense.Ring(wr);
        wr.swiped = wr.controlled = true;
        wr.Pancake(P(At(1f, 0f)));
        Assert.False(wr.controlled);
        // Control goes on both sides of the ball, but an offensive token keeps his swipe and ring.
        // Clearing them for everyone would break this half of the test.
        Assert.True(wr.swiped);
        Assert.True(wrRing.visible);
    }

    [Fact]
    public void The_knock_down_fades_the_token_to_translucent_white_in_a_second()
    {
        var rig = new LiveFieldRig();
        var wr = rig.Token<WRIntelligence>(At(0f, 0f));
        var body = TokenLook.Sprites(wr.Entity).Body1!;
        var start = body.Color;

        wr.Pancake(P(At(1f, 0f)));
        rig.Seconds(0.5f);
        // Half a second is half the fade, so green should be midway between its start and 1. The
        // 0.03 tolerance absorbs the frame steps.
        Assert.Equal(Color.Lerp(start, new Color(1f, 1f, 1f, 0.5f), 0.5f).g, body.Color.g, 0.03f);
        // This brings the total to 1.1 s, past the end of the one-second fade, so the final colour
        // can be compared exactly.
        rig.Seconds(0.6f);

        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), body.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), TokenLook.Sprites(wr.Entity).Helmet!.Color);
    }

    [Fact]
    public void After_ten_seconds_without_rubbing_the_token_rises_in_his_own_colours_and_keeps_his_route_abandoned()
    {
        var rig = new LiveFieldRig(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(0f, 0f));
        var tip = db.Entity.CreateChild("DiveTip");
        // Three points make 3 the first index past the end of the route. Pancake jumps targetIndex
        // there, which is how the route is abandoned.
        db.convertedPositions = [P(At(3f, 0f)), P(At(6f, 0f)), P(At(9f, 0f))];
        db.Pancake(P(At(1f, 0f)));
        Assert.Equal(3, db.targetIndex);

        // 9.9 s and then 0.2 s put the checks on either side of the ten-second mark, at 9.9 and
        // 10.1.
        rig.Seconds(9.9f);
        Assert.True(db.pancaked);
        rig.Seconds(0.2f);

        Assert.False(db.pancaked);
        Assert.False(tip.ActiveSelf);
        Assert.True(db.GetComponent<CircleCollider>()!.Enabled);
        var (b1, b2, h) = TokenLook.Sprites(db.Entity);
        // The sorting orders return to 0, 2 and 3 from the -1 that all three sprites share while
        // he is down.
        Assert.Equal([0, 2, 3], new[] { b1!.SortingOrder, b2!.SortingOrder, h!.SortingOrder });
        // Up again the animator is back in its standing states (it runs on from "Idle" with its speed).
        Assert.Contains(b1.Entity.GetComponent<Animator>()!.State, new[] { AnimatorState.Idle, AnimatorState.Run });
        Assert.Equal(0.1f, db.Transform.Position.z, 1e-6f);
        Assert.Equal(3, db.targetIndex);
        // The colours come back through a fade that starts on rising, so they are compared only
        // after another 1.1 s.
        rig.Seconds(1.1f);
        Assert.Equal(db.primary, b1.Color);
        Assert.Equal(db.secondary, h.Color);
    }

    [Fact]
    public void A_colour_fade_of_a_token_that_is_gone_stops_without_writing()
    {
        var rig = new LiveFieldRig();
        var wr = rig.Token<WRIntelligence>(At(0f, 0f));
        var body = TokenLook.Sprites(wr.Entity).Body1!;
        wr.Pancake(P(At(1f, 0f)));
        rig.Frames(3);
        // The sample is taken after three frames, while the one-second fade is still under way, so
        // a further write would change the colour.
        var midway = body.Color;
        wr.Entity.Destroy();
        rig.Frames(3);
        Assert.Equal(midway, body.Color);
    }

    [Fact]
    public void The_fields_fade_after_a_flash_stops_where_it_is_when_the_token_is_knocked_down()
    {
        var rig = new LiveFieldRig();
        var wr = rig.Token<WRIntelligence>(At(0f, 0f));
        var body = TokenLook.Sprites(wr.Entity).Body1!;
        TokenLook.SetColors(wr.Entity, Color.white, Color.white);
        rig.Gm.StartSequence(rig.Gm.LerpColors(wr.Transform, Color.black, Color.black));
        rig.Frames(3);
        // The fields are set directly because Pancake would start its own fade, and that would
        // also write to the sprite. The 10 keeps him down well beyond the 1.2 s that follow.
        wr.pancaked = true;
        wr.pancakeTime = 10f;
        var held = body.Color;
        // 1.2 s would be ample for a visible change if the running sequence still wrote to the
        // sprite.
        rig.Seconds(1.2f);
        Assert.Equal(held, body.Color);
    }

    [Fact]
    public void The_break_tackle_pause_ends_with_its_delayed_call()
    {
        var rig = new LiveFieldRig();
        var rb = rig.Token<RBIntelligence>(At(0f, 0f));
        rb.canBreakTackle = false;
        // The call is found by its method name, and nameof keeps that string right through a
        // rename. The checks at 0.25 s and 0.35 s bracket the delay.
        rb.Invoke(nameof(PositionIntelligence.EnableBreakTackle), GameUtility.BreakTackleCD());
        rig.Seconds(0.25f);
        Assert.False(rb.canBreakTackle);
        rig.Seconds(0.1f);
        Assert.True(rb.canBreakTackle);
    }
}
