/*
 * Checks the arithmetic of a blocking contest between a blocker and a defender. Strength factors
 * feed the ratings, two ratings give the offense's win chance, and Resolve turns two rolls into an
 * outcome. The rolls are passed in as plain numbers, so each expected result is repeatable. The
 * linemen come from Rated, which overwrites four ratings so that the expected values rest on known
 * inputs.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.AI;

// Rated players draw from the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public class BlockingContestRuleTests
{
    private static IPlayer Rated(string type, float hands, float strength, float size, float speed)
    {
        IPlayer p = TestLeague.Rated(type, 60);
        p.Hands = hands;
        p.Strength = strength;
        p.Size = size;
        p.Speed = speed;
        return p;
    }

    [Theory]
    [InlineData("run", 0.534f)]
    [InlineData("pass", 0.466f)]
    public void EqualLinemenAtStrength80FavourTheBlockerOnARunAndTheRusherOnAPass(string playType, float expected)
    {
        IPlayer ol = Rated("ol", 50, 80, 70, 40);
        IPlayer dl = Rated("dl", 50, 80, 70, 40);
        float off = BlockingContest.Rating(ol, BlockingContest.StrengthFactor(true, playType));
        float def = BlockingContest.Rating(dl, BlockingContest.StrengthFactor(false, playType));
        Assert.Equal(expected, BlockingContest.OffenseWinChance(off, def), 3);
    }

    /// <summary>
    /// The odds grow tenfold for 40 rating points: a lead of 40 gives 10 to 1, or 10/11, and no gap
    /// gives an even chance.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(0f, 40f, 1f / 11f)]
    [InlineData(40f, 0f, 10f / 11f)]
    public void TheWinChanceFollowsTheRatingGap(float off, float def, float expected)
    {
        Assert.Equal(expected, BlockingContest.OffenseWinChance(off, def), 5);
    }

    [Fact]
    public void AQuarterbackBlocksWithNoHandsAndThreeQuartersOfHisRawArm()
    {
        var qb = (Quarterback)TestLeague.Rated("qb", 60);
        qb.arm = 80;
        qb.armPowerUp = true;
        qb.Size = 60;
        qb.Speed = 50;
        // Three quarters of the raw arm, 0.75 * 80 = 60, takes the place of strength, so the
        // rating is 18 + 18 + 5 = 41; the arm power-up must not change it.
        Assert.Equal(0.3f * 60 + 0.3f * 60 + 0.1f * 50, BlockingContest.Rating(qb, 1f), 3);
    }

    /// <summary>
    /// The first roll picks the winner and the second the knockdown, which must be strictly below
    /// 0.05: 0.049 pancakes, 0.05 is a plain win.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.0f, BlockResult.BlockerPancakes)]
    [InlineData(0.3f, 0.05f, BlockResult.BlockerWins)]
    [InlineData(0.3f, 0.049f, BlockResult.BlockerPancakes)]
    [InlineData(0.9f, 0.0f, BlockResult.DefenderWins)]
    public void AWinnerWithFiftyMoreStrengthAndSizeKnocksDownInOneContestOfTwenty(float r, float r2, BlockResult expected)
    {
        // The blocker wins about two contests in three here; the defender can never knock him down.
        IPlayer ol = Rated("ol", 50, 100, 80, 40);
        IPlayer dl = Rated("dl", 50, 75, 55, 40);
        Assert.Equal(expected, BlockingContest.Resolve(ol, dl, "pass", r, r2));
    }
}
