/*
 * Checks what is drawn over a live field: receiver rings, the user's ring, the score board and the
 * zoom button. LiveFieldRig places tokens at points given in yards through At, and the overlays
 * read tokens, ball and manager flags when frames run, so a change shows after Frames or Seconds.
 * The static colour and anchor calculations are tested directly.
 */
using Huddle.Game.AI;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Match.LiveFieldRig;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class FieldOverlayTests
{
    /// <summary>
    /// The last argument is the width of the range, not its end: the scores run from 1 to 1 + 3 =
    /// 4. Halfway, at 2.5, red and green are both full; at 3.25 green has dropped to half.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(2.5f, 1f, 1f)]
    [InlineData(3.25f, 1f, 0.5f)]
    [InlineData(4f, 1f, 0f)]
    [InlineData(9f, 1f, 0f)]
    public void A_receivers_ring_runs_from_green_when_open_through_yellow_to_red_when_covered(float score, float r, float g)
    {
        var c = ReceiverCircle.OpenColor(score, 1f, 3f);
        Assert.Equal(r, c.r, 1e-5f);
        Assert.Equal(g, c.g, 1e-5f);
        Assert.Equal(0f, c.b);
        Assert.Equal(1f, c.a);
    }

    [Fact]
    public void Receiver_rings_are_clear_before_the_snap_and_once_the_ball_is_past_the_line()
    {
        var rig = new LiveFieldRig();
        var qb = rig.Token<QBIntelligence>(At(-5f, 0f));
        var wr = rig.Token<WRIntelligence>(At(5f, 10f));
        var ring = rig.ReceiverRing(wr.Entity, qb);
        rig.Frames(2);
        var sprite = ring.Entity.GetComponent<SpriteRenderer>()!;
        Assert.Equal(0f, sprite.Color.a);

        // The snap is set on both the manager and the quarterback before the ring is expected to
        // appear.
        rig.Gm.playInProgress = qb.playInProgress = true;
        rig.Frames(1);
        Assert.Equal(1f, sprite.Color.a);

        rig.Ball.acrossLOS = true;
        rig.Frames(1);
        Assert.Equal(0f, sprite.Color.a);
    }

    [Fact]
    public void A_ring_follows_its_receiver_and_goes_with_him()
    {
        var rig = new LiveFieldRig();
        var qb = rig.Token<QBIntelligence>(At(-5f, 0f));
        var wr = rig.Token<WRIntelligence>(At(5f, 10f));
        var ring = rig.ReceiverRing(wr.Entity, qb);
        var own = rig.Ring(wr);
        wr.Transform.Position = new Vector3(At(7f, 9f).x, At(7f, 9f).y, 0f);
        rig.Frames(1);
        Assert.Equal(wr.Transform.Position, ring.Transform.Position);
        Assert.Equal(wr.Transform.Position, own.Transform.Position);

        wr.Entity.Destroy();
        // The rings are entities of their own, so they need frames in which to notice that the
        // receiver is gone.
        rig.Frames(2);
        Assert.False(ring.Entity.IsAlive);
        Assert.False(own.Entity.IsAlive);
    }

    [Fact]
    public void The_users_ring_under_a_token_shows_blue_only_while_visible()
    {
        var rig = new LiveFieldRig();
        var wr = rig.Token<WRIntelligence>(At(5f, 10f));
        var ring = rig.Ring(wr);
        rig.Frames(1);
        var sprite = ring.Entity.GetComponent<SpriteRenderer>()!;
        Assert.Equal(DefenderCircle.ShownColor, sprite.Color);
        ring.visible = false;
        rig.Frames(1);
        Assert.Equal(0f, sprite.Color.a);
    }

    [Fact]
    public void The_action_anchor_is_the_mean_of_a_few_tokens_and_the_middle_of_a_full_play()
    {
        var rig = new LiveFieldRig();
        rig.Ball.Transform.Position = new Vector3(0f, 0f, 0f);
        rig.Token<WRIntelligence>(At(10f, 0f));
        rig.Token<WRIntelligence>(At(20f, 0f));
        // The ball counts too: (0 + 10 + 20) / 3 = 10, where the two tokens alone would give 15.
        Assert.Equal(10f * Yd, FieldGlide.ActionAnchor(rig.Field), 1e-4f);

        for (int i = 0; i < 7; i++)
            rig.Token<OLIntelligence>(At(-30f + i, 0f));
        // Nine tokens now stand on the field, and the anchor is midway between the outermost, 20
        // and -30, which is -5 yards. A mean with the ball would be -15.9.
        Assert.Equal((20f - 30f) * 0.5f * Yd, FieldGlide.ActionAnchor(rig.Field), 1e-4f);
    }

    [Fact]
    public void The_score_board_glides_33_yards_behind_the_action_and_the_zoom_button_33_ahead_within_the_clamp()
    {
        var rig = new LiveFieldRig();
        var canvas = rig.Field.FindChild(FieldNames.Canvas)!;
        var board = rig.Engine.Scene.CreateEntity("InfoBoard", canvas).AddComponent<ScoreBoard>();
        var zoom = rig.Engine.Scene.CreateEntity("Button", canvas).AddComponent<ZoomOutButton>();
        rig.Ball.Transform.Position = new Vector3(At(40f).x, 0f, 0f);
        // Five seconds let the glide settle, so the checks see its target and not a point on the
        // way.
        rig.Seconds(5f);

        // 40 yards (8.64) is held at the clamp of 4.35 world units.
        Assert.Equal(4.35f - 33f * Yd, board.Transform.Position.x, 1e-2f);
        Assert.Equal(4.35f + 33f * Yd, zoom.Transform.Position.x, 1e-2f);

        rig.Ball.Transform.Position = new Vector3(At(5f).x, 0f, 0f);
        rig.Gm.direction = -1;
        rig.Seconds(5f);
        // With the direction reversed, behind the action means a larger x. Five yards lie inside
        // the clamp, so the board ends at 1.08 + 7.128 = 8.208.
        Assert.Equal(5f * Yd + 33f * Yd, board.Transform.Position.x, 1e-2f);
    }
}
