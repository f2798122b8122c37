/*
 * Checks how the ball's sprite moves while its carrier winds up for a throw or dives. Holding
 * gives each test a live play with a quarterback already holding the ball, and the tests then call
 * Throw or Dive and step the frames by hand. The sprite sits in a child entity, so its local
 * position shows the animation apart from the ball's own movement.
 */
using Huddle.Game.AI;
using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Match.LiveFieldRig;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class BallAnimationTests
{
    private static (LiveFieldRig Rig, QBIntelligence Qb) Holding()
    {
        var rig = new LiveFieldRig();
        rig.Ball.SetUp();
        rig.Gm.playInProgress = true;
        var qb = rig.Token<QBIntelligence>(At(-5f, 0f));
        rig.Ball.Player = qb.Entity;
        // Frames of a sixteenth of a second: the wind-up's 0.4 s falls between two of them.
        rig.Frames(1, 1f / 16f);
        return (rig, qb);
    }

    [Fact]
    public void A_pass_leaves_in_the_first_frame_after_0_4_seconds_of_wind_up_with_the_sprite_drawn_back_and_up()
    {
        var (rig, _) = Holding();
        var stuff = rig.Ball.Entity.FindChild(FieldNames.Stuff)!;

        rig.Ball.Throw(new Vector2(10f * Yd, 0f), 6f);
        // Six frames make 0.375 s, still inside the wind-up; the seventh reaches 0.4375 s and lets
        // the ball go.
        rig.Frames(6, 1f / 16f);
        Assert.True(rig.Ball.preparingThrow);
        Assert.False(rig.Ball.inAir);
        Assert.True(stuff.Transform.LocalPosition.y > 0.1f);
        Assert.True(stuff.Transform.LocalPosition.x < 0f);

        rig.Frames(1, 1f / 16f);
        Assert.False(rig.Ball.preparingThrow);
        Assert.True(rig.Ball.inAir);
    }

    [Fact]
    public void A_dive_during_the_wind_up_does_not_settle_the_ball_and_one_during_a_zoom_leaves_the_sprite_where_it_is()
    {
        var (rig, _) = Holding();
        rig.Ball.Throw(new Vector2(10f * Yd, 0f), 6f);
        rig.Ball.Dive();
        Assert.False(rig.Ball.diving);
        // Both the flag and the scheduled Diving call are checked, since a call left pending would
        // move the sprite later.
        Assert.False(rig.Ball.IsInvoking(nameof(Ball.Diving)));

        var (zoomed, _) = Holding();
        var stuff = zoomed.Ball.Entity.FindChild(FieldNames.Stuff)!;
        // An offset that neither rest nor a settled dive would give, so any movement during the
        // zoom shows up.
        stuff.Transform.LocalPosition = new Vector3(0.3f, 0.3f, 0f);
        zoomed.CameraControl.zooming = true;
        zoomed.Ball.Dive();
        zoomed.Seconds(1f);
        Assert.Equal(new Vector3(0.3f, 0.3f, 0f), stuff.Transform.LocalPosition);
    }

    [Fact]
    public void A_diving_carriers_ball_settles_onto_him_and_then_a_little_below()
    {
        var (rig, _) = Holding();
        var stuff = rig.Ball.Entity.FindChild(FieldNames.Stuff)!;
        rig.Ball.Dive();
        // Two seconds leave time for both stages, so only the resting place is measured: centred
        // on the carrier and 0.2 below him.
        rig.Seconds(2f);
        Assert.True(rig.Ball.diving);
        Assert.Equal(-0.2f, stuff.Transform.LocalPosition.y, 0.02f);
        Assert.Equal(0f, stuff.Transform.LocalPosition.x, 0.02f);
    }
}
