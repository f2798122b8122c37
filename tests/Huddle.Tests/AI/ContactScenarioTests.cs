/*
 * Plays short scenes on a FieldRig and checks what contact between tokens does to game stats,
 * tackle breaking and the league's throw tips. A scene places tokens within or just outside
 * touching distance, hands over the ball by setting fields, lets the clock run, then reads the
 * results. The shared random stream decides contests, so it is reseeded before the rig is built.
 * One scene goes live through Snap; the others set the manager's playInProgress themselves,
 * because they start with the ball already in the carrier's hands.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.AI;

[Collection(GameStaticsCollection.Name)]
public class ContactScenarioTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the stream restarts here whatever ran
    /// before; a contest's outcome therefore doesn't depend on test order.
    /// </summary>
    public ContactScenarioTests() => Rng.Shared.Reseed(3);

    /// <summary>
    /// Sits beside the lineman's own intelligence and counts enter and stay callbacks alike, giving
    /// a total of contact steps that is independent of the block statistics it is compared with.
    /// </summary>
    private sealed class ContactCounter : Component, ICollisionHandler
    {
        public int Steps;

        public void OnCollisionEnter(ContactInfo contact) => Steps++;

        public void OnCollisionStay(ContactInfo contact) => Steps++;
    }

    [Fact]
    public void ALinemanLockedWithARusherCountsOneContestPerPhysicsStep()
    {
        var rig = new FieldRig();
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        var qb = rig.Quarterback(rig.At(-6, 0));
        // With the ball five yards behind the lineman, a "follow ball" rusher has to come through
        // him. The move comes before the lineman is created, because set-up looks at how near the
        // ball is when it picks a centre.
        rig.BallEntity.Transform.Position = qb.Transform.Position;
        var ol = rig.Lineman(rig.At(-1, 0));
        var dl = rig.DefensiveLineman(rig.At(-0.2f, 0), new DInstructions(new List<Vector2>(), "follow ball", Vector2.zero));
        var counter = ol.Entity.AddComponent<ContactCounter>();
        rig.Snap();
        rig.Clock.Seconds(2f);
        var stats = ol.player.Stats.StatsGame;
        // Without this lower bound the equality below would also pass as 0 = 0 if the two never
        // touched.
        Assert.True(counter.Steps >= 2, "contact steps " + counter.Steps);
        // A contact step must add one win or one loss, so the two together equal the steps
        // whichever way the rolls fall.
        Assert.Equal(counter.Steps, stats["BlockWins"] + stats["BlockLosses"]);
    }

    [Fact]
    public void ARusherTouchingTheQuarterbackAfterTheWhistleCreditsNothing()
    {
        var rig = new FieldRig();
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        var qb = rig.Quarterback(rig.At(-6, 0));
        // A tenth of a yard apart, so the bodies overlap from the first frame and lack of contact
        // can't explain the zeros.
        var dl = rig.DefensiveLineman(rig.At(-5.9f, 0));
        rig.Ball.Player = qb.Entity;
        qb.hasBall = true;
        qb.awaitingSnap = false;
        // This flag is what separates the scene from the sack scenes below, where the same
        // placement with a live play does credit a tackle.
        rig.Manager.playInProgress = false;
        rig.Clock.Frames(10);
        Assert.All(dl.player.Stats.StatsGame, kv => Assert.Equal(0, kv.Value));
        Assert.Equal(0, qb.player.Stats.StatsGame["YardsRushing"]);
    }

    [Fact]
    public void ATackledQuarterbackIsCreditedOnceAndThenCannotBreakAnotherTackle()
    {
        var rig = new FieldRig();
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        var qb = rig.Quarterback(rig.At(-6, 0));
        // Lowered from the rig's 80 after the token was set up, while both defenders keep 80,
        // which makes the carrier much the weaker body.
        qb.player.arm = 20f;
        qb.player.size = 20f;
        var dl = rig.DefensiveLineman(rig.At(-5.9f, 0));
        var db = rig.Back(rig.At(-6, 0.1f));
        rig.Ball.Player = qb.Entity;
        qb.hasBall = true;
        qb.awaitingSnap = false;
        rig.Manager.playInProgress = true;
        rig.Clock.Frames(20);
        // Both defenders touch him and either may get the credit, so the sum is checked rather
        // than one man's count.
        int tackles = dl.player.Stats.StatsGame["Tackles"] + db.player.Stats.StatsGame["Tackles"];
        Assert.Equal(1, tackles);
        Assert.Equal(1, dl.player.Stats.StatsGame["Sacks"] + db.player.Stats.StatsGame["Sacks"]);
        Assert.False(qb.canBreakTackle);
    }

    /// <summary>
    /// The tip value starts at 0, so what is read at the end is what the sack added: 0.33334 for a
    /// user's team and nothing for the computer's.
    /// </summary>
    [Theory]
    [InlineData(false, 0.33334f)]
    [InlineData(true, 0f)]
    public void ASackOfTheUsersQuarterbackBringsTheThrowTipBackNearer(bool computer, float added)
    {
        var rig = new FieldRig();
        rig.OTeam.isComputer = computer;
        rig.League.throwTips = 0f;
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        var qb = rig.Quarterback(rig.At(-6, 0));
        qb.player.arm = 20f;
        qb.player.size = 20f;
        rig.DefensiveLineman(rig.At(-5.9f, 0));
        rig.Ball.Player = qb.Entity;
        qb.hasBall = true;
        qb.awaitingSnap = false;
        rig.Manager.playInProgress = true;
        rig.Clock.Frames(5);
        Assert.Equal(added, rig.League.throwTips, 5);
    }

    [Fact]
    public void ForThreeTenthsOfASecondAfterBreakingFreeTheCarrierCannotBeTackledByAnyone()
    {
        // The first roll breaks free nine times in ten (50 % stiff arms, 40 % trucks); take a
        // seed whose first roll does.
        for (int seed = 1; seed < 20; seed++)
        {
            // Replaces the constructor's seed, and has to come before the play so that the first
            // contest draws from the new stream.
            Rng.Shared.Reseed(seed);
            var rig = new FieldRig();
            rig.Manager.currentOPlay = EmptyPlay.Of("run");
            var rb = rig.Runningback(rig.At(5, 0), FieldRig.Route("stop"), runPlay: true);
            rb.player.Strength = 100f;
            rb.player.Size = 100f;
            var first = rig.Back(rig.At(5.1f, 0));
            var second = rig.Back(rig.At(5, 0.1f));
            foreach (var db in new[] { first, second })
            {
                db.player.Strength = 0f;
                db.player.Size = 0f;
            }
            rig.Ball.Player = rb.Entity;
            rb.hasBall = true;
            rig.Manager.playInProgress = true;
            int frames = 0;
            // Stops at the first contact that uses up the ability to break a tackle, or after ten
            // frames, so the timing below starts close to that moment.
            while (rb.canBreakTackle && frames++ < 10)
                rig.Clock.Frame();
            int Tackles() => first.player.Stats.StatsGame["Tackles"] + second.player.Stats.StatsGame["Tackles"];
            // A tackle here means this seed's roll went against the runner, so the next seed is
            // tried.
            if (Tackles() > 0)
                continue;
            // Rules out the case where ten frames passed with no contest, which would also show
            // zero tackles.
            Assert.False(rb.canBreakTackle);
            // 0.26 s stays inside the 0.3 s of protection even with defenders on both sides; the
            // further 0.06 s makes 0.32 s and passes it.
            rig.Clock.Seconds(0.26f);
            Assert.Equal(0, Tackles());
            Assert.False(rb.canBreakTackle);
            rig.Clock.Seconds(0.06f);
            // Once protection ends the defenders are still close, so he may already have been
            // tackled by the time this is read; either outcome shows that the window closed.
            Assert.True(rb.canBreakTackle || Tackles() == 1);
            return;
        }
        Assert.Fail("no seed broke free on the first roll");
    }

    [Theory]
    [InlineData(1.8f, true)]
    [InlineData(2.4f, false)]
    public void ABackWhoseTokenOverlapsTheRunnersOnTheFieldTacklesHim(float yardsBeside, bool tackled)
    {
        // Two tokens of size 80 are drawn about 2.1 yd across: at 1.8 yd apart they overlap on
        // screen, so their bodies touch; at 2.4 yd they stand clear of each other.
        var rig = new FieldRig(templateTokens: true);
        rig.Manager.currentOPlay = EmptyPlay.Of("run");
        var rb = rig.Runningback(rig.At(5, 0), FieldRig.Route("stop"), runPlay: true);
        var db = rig.Back(rig.At(5, yardsBeside));
        foreach (var p in new IPlayer[] { rb.player, db.player })
        {
            p.Strength = 70f;
            p.Size = 80f;
        }
        // Overrides the 70 given in the loop, so the back is stronger, 70 against 50, and overlap
        // should end in a tackle.
        rb.player.Strength = 50f;
        rig.Ball.Player = rb.Entity;
        rb.hasBall = true;
        rig.Manager.playInProgress = true;
        // Three frames leave little time to move, so the result depends on the starting gap.
        rig.Clock.Frames(3);
        Assert.Equal(tackled ? 1 : 0, db.player.Stats.StatsGame["Tackles"]);
    }
}
