/*
 * Plays out the offensive line's behaviour on a FieldRig: the snap, the pass pocket, the choice of
 * rushers, pulling routes and catches by linemen. Each test gets its rig from Field, places
 * tokens, runs one frame and only then snaps. After that it sets the ball's holder, position or
 * flags by hand to reach the wanted moment, and steps the clock. Positions go through rig.At in
 * yards, and the tests run with d as 1 and -1 check that the behaviour mirrors when the offence
 * attacks the other way.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;

namespace Huddle.Tests.AI;

// The intelligences draw from the shared random stream.
[Collection(Huddle.Tests.Fixtures.GameStaticsCollection.Name)]
public class OffensiveLineScenarioTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>
    /// The play type is set before any token is placed, because the line behaves differently on a
    /// pass and on a run.
    /// </summary>
    private static FieldRig Field(int d, string playType)
    {
        var rig = new FieldRig(d);
        rig.Manager.currentOPlay = EmptyPlay.Of(playType);
        return rig;
    }

    /// <summary>
    /// Aims at the ball's position at the moment of the call and sets the velocity once, so the
    /// ball and the defender must already be in place.
    /// </summary>
    private static void Rush(PositionIntelligence defender, FieldRig rig) =>
        defender.Entity.GetComponent<Body>()!.Velocity = ((Vector2)rig.BallEntity.Transform.Position - (Vector2)defender.Transform.Position).normalized * 0.5f;

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_centre_snaps_and_the_line_forms_the_pocket(int d)
    {
        var rig = Field(d, "pass");
        var tackleLeft = rig.Lineman(rig.At(0f, 7f));
        var centre = rig.Lineman(rig.At(0f, 0f));
        var tackleRight = rig.Lineman(rig.At(0f, -7f));
        var qb = rig.Quarterback(rig.At(-5f, 0f));
        rig.Clock.Frame();
        rig.Snap();
        // The snap sends the ball backward, against the direction of attack, hence the sign that
        // depends on d.
        Assert.Equal(new Vector2(-5f * d, 0f), rig.Ball.rb.Velocity);
        rig.Ball.Player = qb.Entity;

        rig.Clock.Seconds(3f);

        Vector2 q = qb.Transform.Position;
        // Each slot lies 3.5 yards in front of the quarterback, and the slots are 3.5 yards apart.
        // The tackles start 7 yards out, so they have to close in to half that width. With d at -1
        // both offsets change sign.
        var expected = new[] { 3.5f, 0f, -3.5f }.Select(left => q + new Vector2(3.5f * Yd * d, left * Yd * d)).ToArray();
        OLIntelligence[] line = [tackleLeft, centre, tackleRight];
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(expected[i], line[i].passBlockPos);
            Assert.True(Vector2.Distance(line[i].Transform.Position, expected[i]) < 0.5f * Yd, $"lineman {i} holds his slot");
        }
    }

    [Fact]
    public void A_lineman_nearer_to_the_defender_and_the_ball_owns_the_block_and_a_farther_one_takes_the_next_rusher()
    {
        var rig = Field(1, "run");
        var owner = rig.Lineman(rig.At(0f, 1f));
        var nearer = rig.Lineman(rig.At(0.5f, 0.2f));
        var farther = rig.Lineman(rig.At(-0.5f, 3f));
        var first = rig.DefensiveLineman(rig.At(1.5f, 0.5f));
        var second = rig.DefensiveLineman(rig.At(2.5f, 4f));
        rig.Clock.Frame();
        // The centre holds the ball on himself; the snap here leaves from the field's spot.
        rig.BallEntity.Transform.Position = rig.Centre;
        rig.Snap();
        // Maps a rusher to the lineman who blocks him. Seeding it gives the first rusher an owner
        // before the linemen choose.
        rig.Manager.playersBeingBlocked = new Dictionary<Transform, Transform> { [first.Transform] = owner.Transform };
        Rush(first, rig);
        Rush(second, rig);

        rig.Clock.Frame();

        Assert.Same(first.Transform, owner.playerToBlock);
        // The nearer lineman is about 1.04 yards from the first rusher against the owner's 1.58,
        // so he takes him over. In this same frame the owner still has him too.
        Assert.Same(first.Transform, nearer.playerToBlock);
        // At about 3.2 yards from the first rusher, this lineman loses to the owner and moves on
        // to the one nobody has.
        Assert.Same(second.Transform, farther.playerToBlock);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void On_a_pass_play_a_rusher_on_his_own_side_of_the_line_is_never_blocked_until_he_crosses(int d)
    {
        var rig = Field(d, "pass");
        var qb = rig.Quarterback(rig.At(-3f, 0f));
        var guard = rig.Lineman(rig.At(-0.5f, 1f));
        // Positive x is the defence's side, so at 0.6 yards the rusher is close to the guard but
        // has not crossed.
        var dl = rig.DefensiveLineman(rig.At(0.6f, 1f));
        rig.Clock.Frame();
        rig.Snap();
        rig.Ball.Player = qb.Entity;

        rig.Clock.Frame();
        Assert.Null(guard.playerToBlock);

        dl.Transform.Position = rig.At(-0.2f, 1.5f);
        Rush(dl, rig);
        rig.Clock.Frame();
        Assert.Same(dl.Transform, guard.playerToBlock);
        var toRusher = ((Vector2)dl.Transform.Position - (Vector2)guard.Transform.Position).normalized;
        // A dot product above 0.9 allows about 26 degrees between the guard's run and the line to
        // the rusher.
        Assert.True(Vector2.Dot(guard.rb!.Velocity.normalized, toRusher) > 0.9f, "the guard by his quarterback turns on the rusher");
    }

    [Fact]
    public void Once_the_ball_has_left_the_quarterbacks_hands_no_lineman_blocks_on_a_pass_play()
    {
        var rig = Field(1, "pass");
        var qb = rig.Quarterback(rig.At(-3f, 0f));
        var guard = rig.Lineman(rig.At(-0.5f, 1f));
        var dl = rig.DefensiveLineman(rig.At(-0.2f, 1.5f));
        rig.Clock.Frame();
        rig.Snap();
        rig.Ball.Player = qb.Entity;
        Rush(dl, rig);
        rig.Clock.Frame();
        // Shows that there was a block to give up; without it the null at the end could pass for
        // the wrong reason.
        Assert.NotNull(guard.playerToBlock);

        // The throw is staged by hand: the quarterback is marked as having thrown, and the ball
        // has no holder and is in the air.
        qb.awaitingSnap = false;
        qb.thrown = true;
        rig.Ball.Player = null;
        rig.Ball.inAir = true;
        rig.Clock.Frame();

        Assert.Null(guard.playerToBlock);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_pulling_lineman_on_a_pass_play_runs_his_route_and_never_heads_for_his_own_quarterback(int d)
    {
        var rig = Field(d, "pass");
        var qb = rig.Quarterback(rig.At(-3f, 0f));
        var pull = rig.Lineman(rig.At(-0.5f, 2f), FieldRig.Route("stop", new Vector2(-0.1f, -0.02f)));
        rig.Clock.Frame();
        rig.Snap();
        rig.Ball.Player = qb.Entity;

        rig.Clock.Frames(10);

        var toRoute = ((Vector2)pull.convertedPositions[0] - (Vector2)pull.Transform.Position).normalized;
        // The route must still be under way after ten frames, otherwise the heading toward its
        // first point would mean nothing.
        Assert.False(pull.RouteDone);
        Assert.True(Vector2.Dot(pull.rb!.Velocity.normalized, toRoute) > 0.9f);
        Assert.NotNull(qb);
    }

    [Theory]
    [InlineData("pass")]
    [InlineData("run")]
    public void On_a_play_without_a_quarterback_or_a_centre_the_line_runs_its_routes(string playType)
    {
        var rig = Field(1, playType);
        var tackle = rig.Lineman(rig.At(-0.5f, 8f), FieldRig.Route("stop", new Vector2(0f, 0.05f)));
        rig.Clock.Frame();
        rig.Snap();

        rig.Clock.Seconds(2f);

        // With no lineman on the ball, the tackle 8 yards out must not be made the centre in his
        // place.
        Assert.False(tackle.center);
        Assert.True(tackle.RouteDone);
    }

    [Fact]
    public void A_centre_standing_on_a_fumbled_ball_in_the_first_second_after_the_snap_does_not_take_it()
    {
        var rig = Field(1, "pass");
        var centre = rig.Lineman(rig.At(0f, 0f));
        // Above 1, so the catch does not hang on a random roll.
        centre.convertedHands = 1.01f;
        rig.Clock.Frame();
        rig.Snap();
        // The snap has set the ball moving, so it is stopped and laid on the centre to keep it
        // within his reach.
        rig.Ball.rb.Velocity = Vector2.zero;
        rig.BallEntity.Transform.Position = centre.Transform.Position;

        rig.Clock.Seconds(0.9f);
        // He must not even try during the first second. A try that failed would use up his
        // attempt, and he could not take the ball at 1.1 s.
        Assert.False(centre.attemptedCatch);

        rig.Clock.Seconds(0.2f);
        Assert.True(centre.hasBall);
    }

    [Theory]
    [InlineData("pass", 1)]
    [InlineData("run", 0)]
    public void A_lineman_who_catches_a_pass_credits_a_completion_and_one_who_takes_a_hand_off_credits_nothing(string playType, int completions)
    {
        var rig = Field(1, playType);
        var tackle = rig.Lineman(rig.At(-0.5f, 8f));
        tackle.convertedHands = 1.01f;
        rig.Clock.Frame();
        rig.Snap();
        // The ball lies 0.3 yards from the tackle in both cases, so only the play type decides
        // whether the catch counts as a completion.
        rig.BallEntity.Transform.Position = tackle.Transform.Position + new Vector3(0.3f * Yd, 0f, 0f);

        rig.Clock.Frame();

        Assert.True(tackle.hasBall);
        Assert.Equal(completions, tackle.quarterback.Stats.StatsGame["Completions"]);
    }
}
