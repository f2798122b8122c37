/*
 * Plays single downs with the quarterback intelligence on a simulated field and checks when he
 * throws, pitches, scrambles or gives up and runs. Tests build the scene through Field, add
 * receivers or defenders, snap, then step the rig's clock and read flags and game statistics. The
 * constructor reseeds the shared random stream and swaps in a temporary preference store; Dispose
 * puts the old store back. Both are process-wide statics, which is why the class belongs to the
 * game-statics collection and must not run beside other tests that use them.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.AI;

[Collection(GameStaticsCollection.Name)]
public sealed class QuarterbackPlayTests : IDisposable
{
    private const float Yd = GameUtility.oneYard;
    private readonly PreferenceStore previousStore;
    private readonly string prefsPath;

    public QuarterbackPlayTests()
    {
        // xUnit builds a new instance for each test case, so every case starts from the same
        // random sequence whatever ran before it.
        Rng.Shared.Reseed(5);
        // The old store has to be read before the assignment below replaces it, or Dispose would
        // have nothing to restore.
        previousStore = Preferences.Store;
        // The Guid keeps the path unique, so a preference written in one case cannot be read by
        // another.
        prefsPath = Path.Combine(Path.GetTempPath(), "huddle-qb-" + Guid.NewGuid().ToString("N") + ".json");
        Preferences.Store = new PreferenceStore(prefsPath);
    }

    public void Dispose()
    {
        Preferences.Store = previousStore;
        // File.Delete accepts a missing file, so cases that never write a preference need no
        // special handling.
        File.Delete(prefsPath);
    }

    /// <summary>
    /// Returns the scene before the snap, with the ball on the quarterback four yards behind the
    /// line. Callers add receivers and defenders and then call Snap themselves.
    /// </summary>
    private static (FieldRig Rig, QBIntelligence Qb) Field(bool computer, string playType, int direction = 1)
    {
        var rig = new FieldRig(direction);
        rig.OTeam.isComputer = computer;
        rig.Manager.currentOPlay = EmptyPlay.Of(playType);
        var qb = rig.Quarterback(rig.At(-4, 0), runPlay: playType == "run");
        rig.BallEntity.Transform.Position = qb.Transform.Position;
        return (rig, qb);
    }

    /// <summary>Runs frames until the quarterback has thrown, and returns the time since the snap.</summary>
    private static float TimeToThrow(FieldRig rig, QBIntelligence qb, float limit)
    {
        // If he never throws, the result is about the limit rather than an error, so callers that
        // expect a throw also need to look at qb.thrown.
        float start = rig.Engine.Time.Time;
        while (!qb.thrown && rig.Engine.Time.Time - start < limit)
            rig.Clock.Frame();
        return rig.Engine.Time.Time - start;
    }

    [Fact]
    public void AComputerQuarterbackUntouchedLooksFourPointSixSecondsAfterTheSnap()
    {
        var (rig, qb) = Field(computer: true, "pass");
        var wr = rig.Receiver(rig.At(10, 12), FieldRig.Route("stop"));
        rig.Manager.elligibleReceivers.Add(wr.Entity);
        rig.Snap();
        float t = TimeToThrow(rig, qb, 8f);
        Assert.True(qb.thrown);
        // The tolerance of 0.05 s absorbs the frame steps, since a throw is only noticed at the
        // end of a frame.
        Assert.Equal(4.6f, t, 0.05f);
        Assert.Equal(1, qb.player.Stats.StatsGame["Attempts"]);
    }

    [Fact]
    public void TheUsersQuarterbackNeverThrowsByHimselfOnAPassPlay()
    {
        var (rig, qb) = Field(computer: false, "pass");
        var wr = rig.Receiver(rig.At(10, 12), FieldRig.Route("stop"));
        rig.Manager.elligibleReceivers.Add(wr.Entity);
        rig.Snap();
        // The returned time is ignored: the loop is expected to run the full eight seconds without
        // a throw.
        TimeToThrow(rig, qb, 8f);
        Assert.False(qb.thrown);
        Assert.True(qb.hasBall);
        Assert.Equal(0, qb.player.Stats.StatsGame["Attempts"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnARunThePitchComesInTheFirstFrameHeHoldsTheBallAndIsNoAttempt(bool computer)
    {
        var (rig, qb) = Field(computer, "run");
        var rb = rig.Runningback(rig.At(-6, 3), FieldRig.Route("stop"), runPlay: true);
        rig.Manager.elligibleReceivers.Add(rb.Entity);
        rig.Snap();
        rig.Clock.Frame();
        Assert.True(qb.thrown);
        Assert.True(rig.Ball.pitchInProgress);
        Assert.Same(rb.Transform, rig.Ball.runningback);
        Assert.Equal(0, qb.player.Stats.StatsGame["Attempts"]);
    }

    [Fact]
    public void AskingHowOpenAQuarterbackListedAsReceiverIsNeverHandsHimTheBall()
    {
        var (rig, qb) = Field(computer: false, "pass");
        rig.Manager.elligibleReceivers.Add(qb.Entity);
        rig.Snap();
        rig.Clock.Frame();
        // The ball is taken away again after the snap frame, so that if he holds it afterwards,
        // only the two questions below can have given it to him.
        rig.Ball.Player = null;
        qb.hasBall = false;
        Assert.Equal(0f, qb.OpenScore(qb.Entity));
        Assert.Same(qb.Entity, qb.MostOpenReceiver(rig.Manager.elligibleReceivers));
        Assert.Null(rig.Ball.Player);
        Assert.False(qb.hasBall);
    }

    [Fact]
    public void AKnockedDownReceiverIsLeftOutOfTheLookForTheRestOfThePlay()
    {
        var (rig, qb) = Field(computer: true, "pass");
        var open = rig.Receiver(rig.At(15, 15), FieldRig.Route("stop"));
        var down = rig.Receiver(rig.At(20, -10), FieldRig.Route("stop"));
        var list = rig.Manager.elligibleReceivers;
        list.Add(down.Entity);
        list.Add(open.Entity);
        down.pancaked = true;
        // MostOpenReceiver changes the list it is given: the knocked-down receiver is removed from
        // it. That is why clearing his flag afterwards does not bring him back.
        Assert.Same(open.Entity, qb.MostOpenReceiver(list));
        down.pancaked = false;
        Assert.DoesNotContain(down.Entity, list);
        Assert.Same(open.Entity, qb.MostOpenReceiver(list));
        list.Clear();
        Assert.Null(qb.MostOpenReceiver(list));
    }

    [Fact]
    public void OfTwoEquallyOpenReceiversTheQuarterbackPicksTheFirstListed()
    {
        var (rig, qb) = Field(computer: true, "pass");
        // The two stand mirrored about the quarterback's line, at 8 and -8 yards, with no defender
        // on the field, so nothing but list order can separate them.
        var a = rig.Receiver(rig.At(10, 8), FieldRig.Route("stop"));
        var b = rig.Receiver(rig.At(10, -8), FieldRig.Route("stop"));
        Assert.Equal(qb.OpenScore(a.Entity), qb.OpenScore(b.Entity), 5);
        Assert.Same(a.Entity, qb.MostOpenReceiver([a.Entity, b.Entity]));
        Assert.Same(b.Entity, qb.MostOpenReceiver([b.Entity, a.Entity]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AQuarterbackStillHoldingTheBallFifteenSecondsAfterHisDropBackRunsForward(int direction)
    {
        var (rig, qb) = Field(computer: true, "pass", direction);
        rig.Snap();
        // The checks at 14 s and 15.5 s bracket the fifteen-second limit without depending on the
        // exact frame.
        rig.Clock.Seconds(14f);
        Assert.False(qb.givenUp);
        rig.Clock.Seconds(1.5f);
        Assert.True(qb.givenUp);
        // He runs as a carrier now, turning at the slow rate.
        rig.Clock.Seconds(3f);
        // Multiplying by direction makes downfield positive for both ways of attack.
        Assert.True(qb.rb!.Velocity.x * direction > 0.8f * qb.convertedSpeed);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheUsersQuarterbackScramblesFromPressureOnlyWithAutoScrambleOn(int preference, bool jukes)
    {
        // Zero stands for no stored value, so that row checks the default, which behaves like off.
        if (preference != 0)
            Preferences.SetInt(QBIntelligence.AutoScrambleKey, preference);
        var (rig, qb) = Field(computer: false, "pass");
        var dl = rig.DefensiveLineman(rig.At(-1, 1));
        // A defender knocked down for 100 s stays about 3.2 yards away (3 along, 1 across) and
        // still counts as pressure.
        dl.pancaked = true;
        dl.pancakeTime = 100f;
        rig.Snap();
        rig.Clock.Frames(5);
        Assert.Equal(jukes, qb.juked);
        if (jukes)
            Assert.Equal(1.5f, rig.Manager.swipeCoolDown, 0.1f);
    }

    [Fact]
    public void AKnockedDownDefenderNearbyStillHurriesTheComputersLook()
    {
        var (rig, qb) = Field(computer: true, "pass");
        qb.player.arm = 50f;
        // The changed arm rating has no effect until it is applied, and this must come before the
        // snap, where the throw clock is set.
        qb.ApplyRatings();
        var wr = rig.Receiver(rig.At(10, 12), FieldRig.Route("stop"));
        rig.Manager.elligibleReceivers.Add(wr.Entity);
        var dl = rig.DefensiveLineman(rig.At(-1, 1));
        dl.pancaked = true;
        dl.pancakeTime = 100f;
        qb.jukingTime = 100f;
        rig.Snap();
        // A 35-yd arm waits 4 s untouched; a defender within 5 yd from the snap on makes it 4/3 s.
        Assert.Equal(4f / 3f, TimeToThrow(rig, qb, 8f), 0.05f);
    }
}
