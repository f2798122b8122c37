/*
 * Checks which game statistics are credited when a ball carrier goes out of bounds or scores on a
 * play of type "run". The helper hands the ball to a carrier past the sideline and runs two
 * frames; the scoring test builds the same state far upfield and runs one. Each test requires the
 * play to have ended before it reads the statistics.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Match.LiveFieldRig;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class OutOfBoundsCreditTests
{
    /// <summary>A carrier of the computer's offense standing just over the upper sideline, 6 yd past the line, as the play goes live.</summary>
    private static (LiveFieldRig Rig, T Carrier) CarrierOverTheSideline<T>(string playType) where T : OffenseIntelligence, new()
    {
        var rig = new LiveFieldRig(userOnOffense: false, playType);
        // The 6.2 yards gained here are expected to count as 6, so the fraction earns nothing.
        var carrier = rig.Token<T>(At(6.2f, GameUtility.fieldWidth * 0.5f + 1.5f));
        rig.Ball.Player = carrier.Entity;
        carrier.hasBall = true;
        rig.Gm.playInProgress = true;
        rig.Frames(2);
        return (rig, carrier);
    }

    [Fact]
    public void AReceiverHandedTheBallOnARunIsCreditedTheRunsYardsWhenHeGoesOutOfBounds()
    {
        var (rig, wr) = CarrierOverTheSideline<WRIntelligence>("run");
        Assert.False(rig.Gm.playInProgress);
        Assert.Equal(6, wr.player.Stats.StatsGame["Yards"]);
        Assert.Equal(0, rig.Passer.Stats.StatsGame["YardsPassing"]);
    }

    [Fact]
    public void ALinemanCarryingOutOfBoundsKeepsNoYardage()
    {
        var (rig, ol) = CarrierOverTheSideline<OLIntelligence>("run");
        Assert.False(rig.Gm.playInProgress);
        // Goes through all the lineman's entries, so yards booked under an unexpected key fail
        // too.
        Assert.All(ol.player.Stats.StatsGame, kv => Assert.Equal(0, kv.Value));
    }

    [Fact]
    public void AReceiverHandedTheBallOnARunWhoScoresIsCreditedTheRunsYards()
    {
        var rig = new LiveFieldRig(userOnOffense: false, "run");
        // 51 is both the spot and the expected gain.
        var wr = rig.Token<WRIntelligence>(At(51f, 0f));
        rig.Ball.Player = wr.Entity;
        wr.hasBall = true;
        rig.Gm.playInProgress = true;
        rig.Frames(1);
        Assert.False(rig.Gm.playInProgress);
        Assert.Equal(51, wr.player.Stats.StatsGame["Yards"]);
        Assert.Equal(0, rig.Passer.Stats.StatsGame["YardsPassing"]);
    }
}
