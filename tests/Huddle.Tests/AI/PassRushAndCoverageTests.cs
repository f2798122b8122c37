/*
 * Plays out the defence on a FieldRig: man and zone coverage, the pass rush, interceptions and the
 * pursuit of a runner. A defender gets his task from DInstructions, while the receivers and
 * runners are bare tokens that RunFor moves at a set velocity. The usual order is to place tokens
 * and ball, snap, and then step frames; without the snap the defenders stand still. Catches are
 * steered through convertedHands, and their credit is read from the players' game statistics.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.AI;

[Collection(GameStaticsCollection.Name)]
public class PassRushAndCoverageTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from the same random
    /// seed, whatever ran before it.
    /// </summary>
    public PassRushAndCoverageTests() => Rng.Shared.Reseed(11);

    /// <summary>A bare receiver token (no intelligence of its own) that runs at a fixed velocity.</summary>
    private static Body Runner(FieldRig rig, string name, Vector2 at)
    {
        var token = rig.Token(name, rig.Offense, at);
        return token.GetComponent<Body>()!;
    }

    /// <summary>
    /// Sets the runner's velocity anew before each frame, so nothing that happens during a frame
    /// can slow or turn him for long. Without a runner only the clock moves. With a runner and a
    /// zero velocity he is held in place.
    /// </summary>
    private static void RunFor(FieldRig rig, float seconds, Body? runner = null, Vector2 velocity = default)
    {
        for (float t = 0f; t < seconds; t += rig.Clock.FrameSeconds)
        {
            if (runner is not null)
                runner.Velocity = velocity;
            rig.Clock.Frame();
        }
    }

    [Fact]
    public void AManDefenderMirrorsHisReceiverWithinFiveYards()
    {
        var rig = new FieldRig();
        var wr = Runner(rig, IntelligenceNames.Receiver, rig.At(10, 0));
        var db = rig.Back(rig.At(12, 2), new DInstructions(new List<Vector2>(), "man", Vector2.zero));
        rig.Snap();
        var across = new Vector2(0f, 1f);
        RunFor(rig, 1f, wr, across);
        Assert.Same(wr.Entity.Transform, db.manPlayer);
        Vector2 v = db.rb!.Velocity;
        Assert.True(Vector2.Distance(db.Transform.Position, wr.Entity.Transform.Position) < 5 * Yd);
        // The last argument is a number of decimal places, so the speeds need to agree only to one
        // decimal.
        Assert.Equal(db.convertedSpeed, v.magnitude, 1);
        // Within five yards he copies the receiver's direction, here straight across, instead of
        // running at him.
        Assert.True(Vector2.Angle(v, across) < 5f, v.ToString());
    }

    [Fact]
    public void AManDefenderWhoCatchesUpWithHisManInTheEndZoneStops()
    {
        var rig = new FieldRig();
        var wr = Runner(rig, IntelligenceNames.Receiver, rig.At(53, 0));
        var db = rig.Back(rig.At(55, -2), new DInstructions(new List<Vector2>(), "man", Vector2.zero));
        rig.Snap();
        // The receiver keeps moving at 0.5 throughout, so the defender's stop is not just a copy
        // of a man who stands still.
        RunFor(rig, 1f, wr, new Vector2(0f, 0.5f));
        Assert.True(db.rb!.Velocity.magnitude < 0.01f, db.rb.Velocity + " at " + db.Transform.Position + " man " + db.manPlayer?.Position + " wr " + wr.Entity.Transform.Position);
    }

    [Fact]
    public void AManDefenderFarFromHisManClosesOnHim()
    {
        var rig = new FieldRig(direction: -1);
        var wr = Runner(rig, IntelligenceNames.Receiver, rig.At(5, 0));
        // They start 15 yards apart in depth and 10 across, about 18 yards in all, and the
        // defender must make up more than 3 of them in a second.
        var db = rig.Back(rig.At(20, 10), new DInstructions(new List<Vector2>(), "man", Vector2.zero));
        rig.Snap();
        float before = Vector2.Distance(db.Transform.Position, wr.Entity.Transform.Position);
        RunFor(rig, 1f);
        Assert.True(Vector2.Distance(db.Transform.Position, wr.Entity.Transform.Position) < before - 3 * Yd);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AZoneDefenderHoldsHalfAZoneDeepUntilAReceiverEnters(int direction)
    {
        var rig = new FieldRig(direction);
        var zone = new DInstructions(new List<Vector2>(), "zone", new Vector2(0.4f, 0.3f), Vector2.zero);
        var db = rig.Back(rig.At(12, 0), zone);
        rig.Snap();
        RunFor(rig, 4f);
        // The depth comes from the y part of the zone size but is added along x, the length of the
        // field, and direction turns it away from the offence.
        Vector2 expected = db.zonePos + new Vector2(db.convertedZoneSize.y * direction, 0f);
        Assert.True(Vector2.Distance(db.Transform.Position, expected) < 0.5f * Yd, db.Transform.Position + " vs " + expected);

        // A receiver comes into the zone 4 yd to one side: the defender slides over toward him.
        var wr = Runner(rig, IntelligenceNames.Receiver, rig.At(13, 4));
        RunFor(rig, 3f, wr, Vector2.zero);
        // Multiplying by direction makes the receiver's side positive both ways. He stands 4 yards
        // to that side, and the defender must cover more than 3 of them.
        float towardReceiver = (db.Transform.Position.y - expected.y) * direction;
        Assert.True(towardReceiver > 3 * Yd, "moved " + towardReceiver / Yd + " yd");
        // He may give up at most half a yard of depth while he slides across.
        Assert.True(db.Transform.Position.x * direction > expected.x * direction - 0.5f * Yd);
    }

    [Fact]
    public void AZoneOfNoSizeKeepsTheDefenderOnFiniteGround()
    {
        var rig = new FieldRig();
        // A zone size of zero is the edge case: a division by it would give infinity or NaN, which
        // would then spread into velocity and position.
        var db = rig.Back(rig.At(12, 0), new DInstructions(new List<Vector2>(), "zone", Vector2.zero, Vector2.zero));
        // One receiver passes half a yard from the defender and the other stands 13 yards deeper,
        // so there are men near and far to react to.
        var wr = Runner(rig, IntelligenceNames.Receiver, rig.At(12, 0.5f));
        Runner(rig, IntelligenceNames.Receiver, rig.At(25, 0));
        rig.Snap();
        RunFor(rig, 2f, wr, new Vector2(0.5f, 0f));
        Vector2 p = db.Transform.Position;
        Vector2 v = db.rb!.Velocity;
        Assert.True(float.IsFinite(p.x) && float.IsFinite(p.y) && float.IsFinite(v.x) && float.IsFinite(v.y));
    }

    [Fact]
    public void ARusherReachesAQuarterbackWhoHoldsTheBallTooLongAndSacksHim()
    {
        var rig = new FieldRig();
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        var qb = rig.Quarterback(rig.At(-5, 0));
        rig.BallEntity.Transform.Position = qb.Transform.Position;
        var dl = rig.DefensiveLineman(rig.At(3, 2), new DInstructions(new List<Vector2>(), "follow ball", Vector2.zero));
        // A quarterback who jukes away (the juke's push is real) outruns a rusher of his own speed.
        qb.jukingTime = 999f;
        rig.Snap();
        RunFor(rig, 6f);
        Assert.Equal(1, dl.player.Stats.StatsGame["Sacks"]);
        // A sack counts as a tackle too, so both totals rise by one.
        Assert.Equal(1, dl.player.Stats.StatsGame["Tackles"]);
        // The quarterback goes down behind the line, so the loss is booked as negative rushing
        // yards.
        Assert.True(qb.player.Stats.StatsGame["YardsRushing"] < 0);
        Assert.False(qb.canBreakTackle);
    }

    /// <summary>
    /// The two cases sit 0.05 yards on either side of the half-yard reach.
    /// </summary>
    [Theory]
    [InlineData(0.45f, true)]
    [InlineData(0.55f, false)]
    public void ABouncingDropCanBeInterceptedWithinHalfAYard(float yards, bool intercepted)
    {
        var rig = new FieldRig();
        var db = rig.Back(rig.At(10, 0));
        rig.BallEntity.Transform.Position = rig.At(10 - yards, 0);
        db.convertedHands = 1f;
        rig.Snap();
        rig.Clock.Frame();
        Assert.Equal(intercepted, rig.Ball.Player == db.Entity);
        Assert.Equal(intercepted, db.hasBall);
        Assert.Equal(intercepted ? 1 : 0, db.player.Stats.StatsGame["Interceptions"]);
        // One interception is booked twice: for the defender who made it and for the quarterback
        // he refers to.
        Assert.Equal(intercepted ? 1 : 0, db.quarterback.Stats.StatsGame["Interceptions"]);
    }

    [Fact]
    public void ADefenderWhoMissesAFreeBallNeverTriesAgainInThatPlay()
    {
        var rig = new FieldRig();
        var dl = rig.DefensiveLineman(rig.At(10, 0));
        rig.BallEntity.Transform.Position = rig.At(10.2f, 0);
        // Hands of 0 make the try fail although the ball is only 0.2 yards away.
        dl.convertedHands = 0f;
        rig.Snap();
        rig.Clock.Frame();
        Assert.True(dl.attemptedCatch);
        // With perfect hands and the ball still in reach, only the attemptedCatch flag can hold
        // him back during the next three frames.
        dl.convertedHands = 1f;
        rig.Clock.Frames(3);
        Assert.Null(rig.Ball.Player);
        Assert.Equal(0, dl.quarterback.Stats.StatsGame["Interceptions"]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AnInterceptionIsRunBackTowardTheOtherEndAndCredited(int direction)
    {
        var rig = new FieldRig(direction);
        var db = rig.Back(rig.At(10, 0));
        var mate = rig.DefensiveLineman(rig.At(0, 8));
        rig.BallEntity.Transform.Position = rig.At(10, 0.2f);
        db.convertedHands = 1f;
        rig.Snap();
        RunFor(rig, 1.5f);
        Assert.True(db.hasBall);
        // The run back goes against the direction of attack, hence the negative bound. More than
        // half his top speed must point that way.
        Assert.True(db.rb!.Velocity.x * direction < -0.5f * db.convertedSpeed, db.rb.Velocity.ToString());
        // The teammate turns upfield as well, although he does not have the ball.
        Assert.True(mate.rb!.Velocity.x * direction < -0.5f * mate.convertedSpeed);
        Assert.Equal(1, db.player.Stats.StatsGame["Interceptions"]);
        Assert.Equal(1, db.quarterback.Stats.StatsGame["Interceptions"]);
    }

    [Fact]
    public void OnARunTheLinemanPursuesTheRunnerAtOnceAndTheBackCoversUntilTheBallCrosses()
    {
        var rig = new FieldRig();
        rig.Manager.currentOPlay = EmptyPlay.Of("run");
        var runner = Runner(rig, IntelligenceNames.Runningback, rig.At(-4, -6));
        rig.Ball.Player = runner.Entity;
        var zone = new DInstructions(new List<Vector2>(), "zone", new Vector2(0.3f, 0.3f), Vector2.zero);
        var dl = rig.DefensiveLineman(rig.At(3, 6), zone);
        // Both defenders get the same zone, so the difference in behaviour comes from the kind of
        // defender and not from his instructions.
        var db = rig.Back(rig.At(10, 6), new DInstructions(new List<Vector2>(), "zone", new Vector2(0.3f, 0.3f), Vector2.zero));
        rig.Snap();
        var run = new Vector2(0.8f, 0f);
        RunFor(rig, 0.8f, runner, run);
        Vector2 toRunnerDl = ((Vector2)runner.Entity.Transform.Position - (Vector2)dl.Transform.Position).normalized;
        Assert.True(Vector2.Dot(dl.rb!.Velocity.normalized, toRunnerDl) > 0.5f, "the lineman pursues");
        Vector2 zoneTarget = db.zonePos + new Vector2(db.convertedZoneSize.y, 0f);
        Vector2 toZone = (zoneTarget - (Vector2)db.Transform.Position).normalized;
        // Two outcomes count as covering: he has settled at his spot and hardly moves, or he is
        // still heading there within 60 degrees.
        Assert.True(db.rb!.Velocity.magnitude < 0.2f || Vector2.Dot(db.rb.Velocity.normalized, toZone) > 0.5f, "the back covers");

        // The flag is set by hand, so the back's change of mind depends on it and not on where the
        // runner happens to be.
        rig.Ball.acrossLOS = true;
        RunFor(rig, 0.8f, runner, run);
        Vector2 toRunnerDb = ((Vector2)runner.Entity.Transform.Position - (Vector2)db.Transform.Position).normalized;
        Assert.True(Vector2.Dot(db.rb.Velocity.normalized, toRunnerDb) > 0.3f, "the back pursues once the ball crosses");
    }

    [Fact]
    public void AFollowBallBackRunsStraightAtAFreeBallBehindTheLine()
    {
        var rig = new FieldRig();
        var db = rig.Back(rig.At(10, 0));
        rig.BallEntity.Transform.Position = rig.At(-3, 4);
        rig.Snap();
        rig.Clock.Frames(10);
        Vector2 toBall = ((Vector2)rig.BallEntity.Transform.Position - (Vector2)db.Transform.Position).normalized;
        // A dot product above 0.99 leaves only about 8 degrees, so he runs at the ball itself and
        // not at a point ahead of it.
        Assert.True(Vector2.Dot(db.rb!.Velocity.normalized, toBall) > 0.99f);
    }

    [Fact]
    public void DefendersStandStillBetweenPlays()
    {
        var rig = new FieldRig();
        var db = rig.Back(rig.At(10, 0));
        rig.BallEntity.Transform.Position = rig.At(-3, 4);
        // The ball and the defender are placed as in the test before, but without a snap, so he
        // must not move.
        rig.Clock.Frames(10);
        Assert.Equal(Vector2.zero, db.rb!.Velocity);
    }
}
