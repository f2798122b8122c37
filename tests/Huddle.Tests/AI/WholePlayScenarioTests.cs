/*
 * Runs two whole plays, a pass and a toss to the runningback, frame by frame and judges them by
 * the statistics left behind. Each test reseeds the shared random stream, places the ball and
 * players on a rig, snaps, then steps the clock until the play ends or a frame budget runs out.
 * The assertions compare the players' per-game counters with each other, so they hold whichever
 * way a seed sends the play. Reseeding comes before the rig is built, so that random draws made
 * during set-up repeat too.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.AI;

[Collection(GameStaticsCollection.Name)]
public class WholePlayScenarioTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AHitchAgainstManCoverageAndARusherEndsOnceAndItsYardsAgree(int seed)
    {
        Rng.Shared.Reseed(seed);
        var rig = new FieldRig();
        rig.Manager.currentOPlay = EmptyPlay.Of("pass");
        var qb = rig.Quarterback(rig.At(-5, 0));
        rig.BallEntity.Transform.Position = qb.Transform.Position;
        var wr = rig.Receiver(rig.At(0, 10), FieldRig.Route("stop", new Vector2(0f, 0.3f)));
        wr.quarterback = qb.player;
        rig.Manager.elligibleReceivers.Add(wr.Entity);
        var db = rig.Back(rig.At(8, 10), new DInstructions(new List<Vector2>(), "man", Vector2.zero));
        var dl = rig.DefensiveLineman(rig.At(2, -2));
        rig.Snap();
        // The frame budget keeps a play that never ends from hanging the run; the next assertion
        // then reports it as still in progress.
        for (int i = 0; i < 500 && rig.Manager.playInProgress; i++)
            rig.Clock.Frame();

        Assert.False(rig.Manager.playInProgress);
        var passer = qb.player.Stats.StatsGame;
        var catcher = wr.player.Stats.StatsGame;
        int tackles = db.player.Stats.StatsGame["Tackles"] + dl.player.Stats.StatsGame["Tackles"];
        int sacks = db.player.Stats.StatsGame["Sacks"] + dl.player.Stats.StatsGame["Sacks"];
        // Summing both defenders shows up one tackle credited twice. Zero is allowed because a
        // pass play can end without a tackle.
        Assert.InRange(tackles, 0, 1);
        Assert.Equal(passer["Completions"], catcher["Catches"]);
        Assert.Equal(passer["YardsPassing"], catcher["Yards"]);
        // A sack leaves the passer with no attempt; any other ending must count exactly one,
        // caught or not.
        Assert.Equal(sacks == 1 ? 0 : 1, passer["Attempts"]);
        if (catcher["Catches"] == 1 && tackles == 1)
            Assert.True(catcher["Yards"] > 5, "a hitch caught 13 yd downfield gains " + catcher["Yards"]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ATossToTheRunningbackIsChasedDownAndCreditedAsOneRush(int seed)
    {
        Rng.Shared.Reseed(seed);
        var rig = new FieldRig();
        rig.Manager.currentOPlay = EmptyPlay.Of("run");
        var qb = rig.Quarterback(rig.At(-5, 0), runPlay: true);
        rig.BallEntity.Transform.Position = qb.Transform.Position;
        var rb = rig.Runningback(rig.At(-7, 4), FieldRig.Route("stop", new Vector2(-0.1f, 0.05f)), runPlay: true);
        rb.quarterback = qb.player;
        rig.Manager.elligibleReceivers.Add(rb.Entity);
        var dl = rig.DefensiveLineman(rig.At(2, 3));
        var db = rig.Back(rig.At(10, 0), new DInstructions(new List<Vector2>(), "zone", new Vector2(0.3f, 0.3f), Vector2.zero));
        rig.Snap();
        for (int i = 0; i < 750 && rig.Manager.playInProgress; i++)
            rig.Clock.Frame();

        Assert.False(rig.Manager.playInProgress);
        Assert.Equal(0, qb.player.Stats.StatsGame["Attempts"]);
        Assert.Equal(1, rb.player.Stats.StatsGame["Rushes"]);
        int tackles = db.player.Stats.StatsGame["Tackles"] + dl.player.Stats.StatsGame["Tackles"];
        // Stricter than the pass test: with these seeds the run has to end in a credited tackle,
        // so zero fails here as well.
        Assert.Equal(1, tackles);
        Assert.Equal(0, qb.player.Stats.StatsGame["YardsPassing"]);
    }
}
