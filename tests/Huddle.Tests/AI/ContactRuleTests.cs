/*
 * Checks what happens when a defender reaches the ball carrier, from the outcome of the contact to
 * the statistics it earns. Roll maps one random number to a stiff arm, truck or tackle; Gain,
 * WholeYards and GainText turn a spot on the field into yards and a caption. CreditTackle takes
 * the facts of a tackle with the trackers of holder, passer and tackler, in that order, updates
 * them and returns the caption or null. CarryCredit is also tested directly, with yards that are
 * already whole.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.AI;

// Rated players draw from the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public class ContactRuleTests
{
    private const float Yd = GameUtility.oneYard;

    private static IPlayer Body(string type, float strength, float size)
    {
        IPlayer p = TestLeague.Rated(type, 60);
        p.Strength = strength;
        p.Size = size;
        return p;
    }

    /// <summary>
    /// Stiff arms take the lowest part of the roll and trucks the part just above, each without its
    /// upper end. With chances of 20% and 16%, 0.199 is a stiff arm, 0.2 to below 0.36 a truck, and
    /// 0.36 a tackle.
    /// </summary>
    [Theory]
    // Same strength 70, same size 70: every contact is a tackle.
    [InlineData(70, 70, 70, 70, 0f, CarrierContact.Tackle)]
    // Same strength 80, same size 60: trucks are impossible but 2% stiff arms remain.
    [InlineData(80, 60, 80, 60, 0.019f, CarrierContact.StiffArm)]
    [InlineData(80, 60, 80, 60, 0.02f, CarrierContact.Tackle)]
    // 80/80 against 40/40: 20% stiff arms, 16% trucks, 64% tackles.
    [InlineData(80, 80, 40, 40, 0.199f, CarrierContact.StiffArm)]
    [InlineData(80, 80, 40, 40, 0.2f, CarrierContact.Truck)]
    [InlineData(80, 80, 40, 40, 0.359f, CarrierContact.Truck)]
    [InlineData(80, 80, 40, 40, 0.36f, CarrierContact.Tackle)]
    // A weaker carrier has negative chances: a tackle every time.
    [InlineData(40, 40, 80, 80, 0f, CarrierContact.Tackle)]
    public void TheBreakTackleOdds(float str, float size, float opStr, float opSize, float r, CarrierContact expected)
    {
        Assert.Equal(expected, TackleRules.Roll(r, Body("rb", str, size), Body("db", opStr, opSize)));
    }

    /// <summary>
    /// The gain is the distance past the line plus half a yard, and whole yards drop the fraction
    /// toward zero: -4 gives -3.5, then -3. The plus sign follows the unrounded gain, so 0.2 reads
    /// "+0 yds" but -0.2 reads "0 yds".
    /// </summary>
    [Theory]
    [InlineData(-4f, -3.5f, -3, "-3 yds")]
    [InlineData(-0.3f, 0.2f, 0, "+0 yds")]
    [InlineData(-0.7f, -0.2f, 0, "0 yds")]
    [InlineData(12.6f, 13.1f, 13, "+13 yds")]
    [InlineData(3.2f, 3.7f, 3, "+3 yds")]
    [InlineData(-3.1f, -2.6f, -2, "-2 yds")]
    public void TheGainOfATackleAndItsText(float yardsPastLine, float gain, int whole, string text)
    {
        // Multiplying the offset by the direction mirrors the spot around the line of scrimmage,
        // so both ways of attack must give the same gain.
        foreach (int direction in new[] { 1, -1 })
        {
            float los = 10 * Yd;
            float g = TackleRules.Gain(los + yardsPastLine * Yd * direction, los, direction);
            Assert.Equal(gain, g, 3);
            Assert.Equal(whole, TackleRules.WholeYards(g));
            Assert.Equal(text, TackleRules.GainText(g));
        }
    }

    private static StatsTracker Stats(string type) => new(TestLeague.OwnerType(type));

    [Fact]
    public void AQuarterbackSackedFourYardsBehindTheLineLosesThreeAndCreditsTheSack()
    {
        var qb = Stats("qb");
        var dl = Stats("dl");
        // The quarterback is both holder and passer, so the same tracker is passed twice. The gain
        // of -3.5 is stored as -3 rushing yards, and the one tackle also counts as a tackle for
        // loss and a sack.
        string? text = TackleRules.CreditTackle(new TackleFacts("qb", -3.5f, false, false, false, true), qb, qb, dl);
        Assert.Equal("-3 yds", text);
        Assert.Equal(-3, qb.StatsGame["YardsRushing"]);
        Assert.Equal(1, dl.StatsGame["Tackles"]);
        Assert.Equal(1, dl.StatsGame["TacklesForLoss"]);
        Assert.Equal(1, dl.StatsGame["Sacks"]);
        Assert.True(TackleRules.IsSack("qb", false));
    }

    [Fact]
    public void AQuarterbackTackledPastTheLineIsNoSack()
    {
        var qb = Stats("qb");
        var db = Stats("db");
        TackleRules.CreditTackle(new TackleFacts("qb", 6.5f, false, false, true, true), qb, qb, db);
        Assert.Equal(6, qb.StatsGame["YardsRushing"]);
        Assert.Equal(0, db.StatsGame["Sacks"]);
        Assert.Equal(0, db.StatsGame["TacklesForLoss"]);
    }

    [Fact]
    public void AReceiverWhoCaughtAPassAndIsTackledCreditsPasserAndCatcher()
    {
        var qb = Stats("qb");
        var wr = Stats("wr");
        var db = Stats("db");
        // After a catch the same 13 whole yards are credited twice, to the passer as passing yards
        // and to the receiver as his own.
        string? text = TackleRules.CreditTackle(new TackleFacts("wr", 13.1f, true, false, true, true), wr, qb, db);
        Assert.Equal("+13 yds", text);
        Assert.Equal(13, qb.StatsGame["YardsPassing"]);
        Assert.Equal(13, wr.StatsGame["Yards"]);
        Assert.Equal(1, db.StatsGame["Tackles"]);
    }

    /// <summary>
    /// Both gains come to 0 whole yards, so the tackle for loss has to be decided on the unrounded
    /// gain: -0.2 counts as one and 0.2 does not. A runner's loss is no sack.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, 0)]
    [InlineData(-0.2f, 0, 1)]
    public void ARunnerCaughtJustBehindTheLine(float gain, int yards, int tacklesForLoss)
    {
        var rb = Stats("rb");
        var dl = Stats("dl");
        TackleRules.CreditTackle(new TackleFacts("rb", gain, false, true, false, true), rb, Stats("qb"), dl);
        Assert.Equal(yards, rb.StatsGame["Yards"]);
        Assert.Equal(tacklesForLoss, dl.StatsGame["TacklesForLoss"]);
        Assert.Equal(0, dl.StatsGame["Sacks"]);
    }

    [Fact]
    public void ALinemanCarriersTackleShowsNoTextAndCreditsOnlyTheTackler()
    {
        var ol = Stats("ol");
        var qb = Stats("qb");
        var db = Stats("db");
        // The facts mark a live play with a catch, which for a receiver would credit the passer;
        // the carrier's position alone keeps the yards and the caption away.
        Assert.Null(TackleRules.CreditTackle(new TackleFacts("ol", 4.5f, true, false, true, true), ol, qb, db));
        Assert.Equal(1, db.StatsGame["Tackles"]);
        Assert.Equal(0, qb.StatsGame["YardsPassing"]);
    }

    [Fact]
    public void ADefensiveCarriersTackleCreditsNobody()
    {
        var qb = Stats("qb");
        var wr = Stats("wr");
        // With a defender carrying the ball, even the tackler gets nothing, so each of his
        // statistics is checked and not just the tackles.
        Assert.Null(TackleRules.CreditTackle(new TackleFacts("db", 20.5f, false, false, true, true), Stats("db"), qb, wr));
        Assert.All(wr.StatsGame, kv => Assert.Equal(0, kv.Value));
    }

    [Theory]
    [InlineData("qb")]
    [InlineData("rb")]
    [InlineData("wr")]
    [InlineData("ol")]
    public void ATackleAfterTheWhistleCreditsNothing(string carrier)
    {
        var holder = Stats(carrier);
        // A quarterback who carries the ball is his own passer, so both roles must share one
        // tracker, as they do in a real credit.
        var qb = carrier == "qb" ? holder : Stats("qb");
        var dl = Stats("dl");
        // Apart from PlayLive, the flags suit each carrier: a catch for all but the quarterback
        // and a run for the back. That leaves the dead play as the reason nothing is credited.
        var facts = new TackleFacts(carrier, -2.5f, carrier != "qb", carrier == "rb", false, PlayLive: false);
        Assert.Null(TackleRules.CreditTackle(facts, holder, qb, dl));
        Assert.All(dl.StatsGame, kv => Assert.Equal(0, kv.Value));
        Assert.All(holder.StatsGame, kv => Assert.Equal(0, kv.Value));
        Assert.All(qb.StatsGame, kv => Assert.Equal(0, kv.Value));
    }

    /// <summary>
    /// On a run the holder is credited whatever his position, but the key differs: a quarterback's
    /// yards go under "YardsRushing", the others' under "Yards". A gain of 7.5 is stored as 7.
    /// </summary>
    [Theory]
    [InlineData("rb", "Yards")]
    [InlineData("wr", "Yards")]
    [InlineData("qb", "YardsRushing")]
    public void ADesignatedRunnerOfAnyPositionEarnsTheRushingYardsOfARun(string runner, string key)
    {
        var holder = Stats(runner);
        var qb = runner == "qb" ? holder : Stats("qb");
        TackleRules.CreditTackle(new TackleFacts(runner, 7.5f, false, true, true, true), holder, qb, Stats("db"));
        Assert.Equal(7, holder.StatsGame[key]);
        if (runner != "qb")
            Assert.Equal(0, qb.StatsGame["YardsPassing"]);
    }

    [Fact]
    public void AQuarterbacksScrambleOutOfBoundsOnAPassPlayCreditsHisRushingYards()
    {
        var qb = Stats("qb");
        // The result tells whether anything was credited. With both flags false a quarterback
        // still earns the yards, whereas the receiver in the next test gets false and keeps 0.
        Assert.True(CarryCredit.Credit("qb", 8, false, false, qb, qb));
        Assert.Equal(8, qb.StatsGame["YardsRushing"]);
    }

    [Fact]
    public void AReceiverWhoDidNotCatchAPassOnAPassPlayIsCreditedNothing()
    {
        var wr = Stats("wr");
        var qb = Stats("qb");
        Assert.False(CarryCredit.Credit("wr", 8, false, false, wr, qb));
        Assert.Equal(0, wr.StatsGame["Yards"]);
    }
}
