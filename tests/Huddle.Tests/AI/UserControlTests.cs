/*
 * Covers the actions a user can trigger on a player, namely swipes, dives, jukes and clearing a
 * route, together with the computer quarterback's wait between jukes. Live makes a field with the
 * play running, tokens are added to it, and actions are called directly on them or on the game
 * manager. A dive has two stages: the animation starts at once and the push follows through a
 * delayed call, so those tests watch the body with a probe while time passes. Some dive tests also
 * set the token's own playInProgress flag, which is separate from the manager's.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Match;
using static Huddle.Tests.Match.LiveFieldRig;

namespace Huddle.Tests.AI;

[Collection(GameStaticsCollection.Name)]
public class UserControlTests
{
    private static Vector3 P(float x) => new(At(x).x, At(x).y, 0f);

    private static LiveFieldRig Live(bool userOnOffense = true, string playType = "pass")
    {
        var rig = new LiveFieldRig(userOnOffense, playType);
        rig.Gm.playInProgress = true;
        return rig;
    }

    [Fact]
    public void A_route_of_one_point_leaves_the_previous_point_on_the_start_spot_in_both_forms()
    {
        var rig = Live();
        var qb = rig.Token<QBIntelligence>(At(0f));
        var wr = rig.Token<WRIntelligence>(At(5f));
        qb.convertedPositions = [P(3f)];
        wr.convertedPositions = [P(8f)];
        // The start spots are read before the routes are cleared, since ClearRoute may move
        // prevPos.
        var qbStart = qb.prevPos;
        var wrStart = wr.prevPos;

        qb.ClearRoute();
        wr.ClearRoute();

        Assert.Equal(1, qb.targetIndex);
        Assert.Equal(1, wr.targetIndex);
        Assert.Equal(qbStart, qb.prevPos);
        Assert.Equal(wrStart, wr.prevPos);
    }

    [Fact]
    public void A_swipe_then_a_cleared_three_point_route_puts_the_jump_form_on_the_second_point_and_the_step_form_on_the_start()
    {
        var rig = Live();
        var ol = rig.Token<OLIntelligence>(At(0f));
        var wr = rig.Token<WRIntelligence>(At(5f));
        ol.convertedPositions = [P(1f), P(2f), P(3f)];
        wr.convertedPositions = [P(6f), P(7f), P(8f)];
        var wrStart = wr.prevPos;

        // The swipe has to come first: once swiped, the step form no longer advances prevPos when
        // its route is cleared, while the jump form still does.
        ol.Swipe(Vector2.up);
        ol.ClearRoute();
        wr.Swipe(Vector2.up);
        wr.ClearRoute();

        // P(2f) is the second-to-last of the three points, the start of the final leg.
        Assert.Equal(P(2f), ol.prevPos);
        Assert.Equal(wrStart, wr.prevPos);
        Assert.True(ol.swiped && ol.controlled && wr.swiped && wr.controlled);

        // Before any swipe the step form walks the route up to its second-to-last point.
        var rb = rig.Token<RBIntelligence>(At(-3f));
        rb.convertedPositions = [P(-2f), P(-1f), P(0f)];
        rb.ClearRoute();
        // An index of 3 is one past the last point, which marks the route as finished.
        Assert.Equal(3, rb.targetIndex);
        Assert.Equal(P(-1f), rb.prevPos);
    }

    [Fact]
    public void A_dive_animates_at_once_pushes_forward_a_quarter_second_later_and_a_second_dive_is_ignored()
    {
        var rig = Live();
        var rb = rig.Token<RBIntelligence>(At(0f));
        rb.playInProgress = true;
        rig.Frames(1);
        // The probe has to be watching before the dive, or the first push could go unrecorded.
        rig.Probe.Watch(rb.Entity);
        var animator = rb.Entity.FindChild(IntelligenceNames.Stuff)!.GetChild(0).GetComponent<Animator>()!;

        rb.Dive();
        Assert.True(rb.diving);
        Assert.True(animator.IsTriggerSet("Dive"));
        // The push is due 0.25 s after the request: nothing may have happened at 0.2 s, and it
        // must have by 0.35 s.
        rig.Seconds(0.2f);
        Assert.Equal(Vector2.zero, rig.Probe.First);
        rig.Seconds(0.15f);

        float dv = GameUtility.DiveForce(80f, 80f, 80f) * 0.02f;
        Assert.Equal(dv, rig.Probe.First.x, 0.01f);
        Assert.Equal(0f, rig.Probe.First.y, 1e-4f);
        Assert.True(rb.IsInvoking(nameof(PositionIntelligence.EndDive)));
        rb.Dive();
        Assert.True(rb.IsInvoking(nameof(PositionIntelligence.EndDive)));
        // A second accepted dive would have scheduled Diving again. Only the pending end of the
        // first dive may remain.
        Assert.False(rb.IsInvoking(nameof(PositionIntelligence.Diving)));
    }

    [Fact]
    public void A_defender_dives_toward_the_offenses_own_goal_and_lunges_that_way()
    {
        var rig = Live(userOnOffense: false);
        var db = rig.Token<DBIntelligence>(At(0f));
        db.playInProgress = true;
        rig.Frames(1);
        rig.Probe.Watch(db.Entity);

        db.Dive();
        rig.Seconds(0.4f);

        // The push goes toward negative x in the world, while the child's position is measured
        // relative to its parent, so its positive x does not contradict it.
        Assert.True(rig.Probe.MinX < -5f);
        Assert.True(db.Entity.FindChild(IntelligenceNames.Stuff)!.Transform.LocalPosition.x > 0f);
    }

    [Fact]
    public void A_dive_requested_as_the_play_ends_stays_an_animation()
    {
        var rig = Live();
        var rb = rig.Token<RBIntelligence>(At(0f));
        rig.Frames(1);
        rig.Probe.Watch(rb.Entity);
        rb.Dive();
        // Both flags drop after the request but before the delayed push, which has to check them
        // when it fires and then schedule no EndDive.
        rig.Gm.playInProgress = rb.playInProgress = false;
        rig.Seconds(0.5f);
        Assert.Equal(Vector2.zero, rig.Probe.First);
        Assert.False(rb.IsInvoking(nameof(PositionIntelligence.EndDive)));
    }

    /// <summary>
    /// Only the combination of a pass play and a ball already thrown forbids the dive.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void A_quarterback_who_has_thrown_a_pass_cannot_dive_but_after_a_pitch_on_a_run_he_can(bool runPlay, bool thrown, bool dives)
    {
        var rig = Live(playType: runPlay ? "run" : "pass");
        var qb = rig.Token<QBIntelligence>(At(0f));
        qb.thrown = thrown;
        qb.Dive();
        Assert.Equal(dives, qb.diving);
    }

    [Theory]
    [InlineData("hard", 1.5f, 4.5f)]
    [InlineData("medium", 1.5f, 7.5f)]
    [InlineData("easy", 1.5f, 10.5f)]
    [InlineData("legendary", 6f, 6f)]
    public void A_computer_quarterbacks_wait_between_jukes_shrinks_with_the_difficulty(string difficulty, float least, float most)
    {
        var rig = Live();
        rig.League.difficulty = difficulty;
        var qb = rig.Token<QBIntelligence>(At(0f));
        for (int i = 0; i < 50; i++)
        {
            // The wait is drawn at random, so fifty draws test the range; for legendary both
            // bounds are 6, so the value must be fixed.
            qb.ResetJukeCoolDown();
            Assert.InRange(qb.jukeCoolDown, least, most);
        }
    }

    [Fact]
    public void A_juke_stores_its_sideways_part_and_the_quarterback_marks_himself_juked()
    {
        var rig = Live();
        var qb = rig.Token<QBIntelligence>(At(0f));
        var wr = rig.Token<WRIntelligence>(At(5f));
        // Only the y part is kept: the receiver's -0.6 along the field is not stored in jukeY, and
        // the juked flag is set for the quarterback but not for him.
        rig.Gm.Juke(qb.Transform, new Vector2(0f, -1f));
        rig.Gm.Juke(wr.Transform, new Vector2(-0.6f, 0.8f));
        Assert.True(qb.juked);
        Assert.Equal(-1f, qb.jukeY);
        Assert.Equal(0.8f, wr.jukeY);
        Assert.False(wr.juked);
    }
}
