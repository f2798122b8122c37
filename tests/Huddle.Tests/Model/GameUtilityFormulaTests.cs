/*
 * Pins the numeric results of the GameUtility formulas, so that a changed constant or swapped
 * argument shows up as a wrong number. Each test calls the static functions directly with
 * hand-picked inputs and needs no league, seed or shared state. Several cases use inputs beyond
 * the usual range to show which results are capped and which simply run on.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.Model;

public class GameUtilityFormulaTests
{
    [Fact]
    public void FieldLengthsAreYardsTimesOneYard()
    {
        Assert.Equal(9.648f, GameUtility.fieldWidth * GameUtility.oneYard, 4);
        Assert.Equal(12.096f, GameUtility.ClampValue(), 4);
        Assert.Equal(0.4644f, GameUtility.OOBOffset(), 4);
        Assert.Equal(1.62f, GameUtility.FieldGoalGoodRadius(), 4);
    }

    /// <summary>
    /// Distances are given in yards and scaled by oneYard before the call. Accuracy stops at 0.95
    /// for short kicks, as medium shows at 0 and -5 yards, but has no floor at zero: easy at 60
    /// yards gives -0.03. An unknown difficulty is treated as medium, so both give 0.63 at 40
    /// yards.
    /// </summary>
    [Theory]
    [InlineData(20, "easy", 0.77)]
    [InlineData(30, "easy", 0.63)]
    [InlineData(40, "easy", 0.45)]
    [InlineData(50, "easy", 0.23)]
    [InlineData(60, "easy", -0.03)]
    [InlineData(0, "easy", 0.93)]
    [InlineData(20, "medium", 0.87)]
    [InlineData(40, "medium", 0.63)]
    [InlineData(60, "medium", 0.23)]
    [InlineData(0, "medium", 0.95)]
    [InlineData(-5, "medium", 0.95)]
    [InlineData(20, "hard", 0.945)]
    [InlineData(30, "hard", 0.905)]
    [InlineData(50, "hard", 0.705)]
    [InlineData(60, "hard", 0.545)]
    [InlineData(10, "hard", 0.95)]
    [InlineData(40, "anything", 0.63)]
    public void FieldGoalAccuracyPerDifficulty(float yards, string difficulty, float expected)
    {
        Assert.Equal(expected, GameUtility.FieldGoalAccuracy(yards * GameUtility.oneYard, difficulty), 4);
    }

    /// <summary>
    /// The medium rows lie on a line that starts at 0.55 and adds 0.15 per step: 2 gives 0.85 and 3
    /// gives 1.0. At 3 the three named difficulties meet at 1.0.
    /// </summary>
    [Theory]
    [InlineData(-1, "easy", 0.6)]
    [InlineData(0, "medium", 0.55)]
    [InlineData(1, "hard", 0.6)]
    [InlineData(2, "medium", 0.85)]
    [InlineData(3, "easy", 1.0)]
    [InlineData(3, "medium", 1.0)]
    [InlineData(3, "hard", 1.0)]
    [InlineData(0, "", 0.4)]
    public void SkillMultiplierTable(float m, string difficulty, float expected)
    {
        Assert.Equal(expected, GameUtility.SkillMultiplier(m, difficulty), 4);
    }

    [Fact]
    public void ContactChancesAreNegativeAgainstABiggerStrongerOpponent()
    {
        // The raw chance may fall below zero, so callers must not expect a value between 0 and 1.
        Assert.True(GameUtility.PancakeChance(50, 50, 80, 80) < 0);
        Assert.True(GameUtility.StiffArmChance(50, 50, 80, 80) < 0);
        Assert.True(GameUtility.TruckChance(50, 50, 80, 80) < 0);
        Assert.Equal(0.04f, GameUtility.PancakeChance(70, 60, 50, 40), 5);
        Assert.Equal(0.08f, GameUtility.TruckChance(70, 60, 50, 40), 5);
    }

    [Fact]
    public void OPushBackWithEqualHandsSplitsHalfAndHalfAtSixty()
    {
        // The total push is 60. Equal hands divide it evenly between the first direction (right)
        // and the second (up), 30 each.
        Vector2 f = GameUtility.OPushBack(Vector2.right, Vector2.up, 70, 70, 60, 60);
        Assert.Equal(30f, f.x, 3);
        Assert.Equal(30f, f.y, 3);
    }

    /// <summary>
    /// Strength against the opponent's size sets the total push, from 0 to 120, and the two hands
    /// ratings divide it. Much better opposing hands send the push along the first direction, much
    /// better own hands along the second. With 50 against 50 the total is 60, so it lands wholly in
    /// x or wholly in y.
    /// </summary>
    [Theory]
    [InlineData(400, 0, 0, 400, 120, 0)]
    [InlineData(0, 400, 0, 0, 0, 0)]
    [InlineData(50, 50, 400, 0, 0, 60)]
    [InlineData(50, 50, 0, 400, 60, 0)]
    public void PushBackCurvesAtTheirEnds(float strength, float opSize, float hands, float opHands, float expectedX, float expectedY)
    {
        Vector2 f = GameUtility.OPushBack(Vector2.right, Vector2.up, strength, opSize, hands, opHands);
        Assert.Equal(expectedX, f.x, 1);
        Assert.Equal(expectedY, f.y, 1);
    }

    [Fact]
    public void DPushBackTurnsTheOtherWayOnlyWhenTheBallIsOnTheLine()
    {
        var me = new Vector2(0, 0);
        var op = new Vector2(1, 0);
        // Equal hands: half along n = (1, 0), half sideways.
        Vector2 above = GameUtility.DPushBack(new Vector2(0, 5), me, op, 70, 70, 60, 60);
        Vector2 below = GameUtility.DPushBack(new Vector2(0, -5), me, op, 70, 70, 60, 60);
        // The ball at (5, 0) lies on the line through both players, which flips the sideways part
        // from -30 to +30. A ball above or below that line gives the same result.
        Vector2 onLine = GameUtility.DPushBack(new Vector2(5, 0), me, op, 70, 70, 60, 60);
        Assert.Equal(new Vector2(30, -30), above);
        Assert.Equal(new Vector2(30, -30), below);
        Assert.Equal(new Vector2(30, 30), onLine);
    }

    /// <summary>
    /// The rows fit 0.5 + rating / 108: 99 gives 0.5 + 0.917 = 1.417. A rating of 120 keeps
    /// following the line, so there is no cap at 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(50, 0.963)]
    [InlineData(99, 1.417)]
    [InlineData(120, 1.611)]
    public void ConvertedSpeedExamples(float rating, float expected) =>
        Assert.Equal(expected, GameUtility.ConvertedSpeed(rating), 3);

    [Fact]
    public void OtherConversionExamples()
    {
        Assert.Equal(0.125f, GameUtility.ConvertedSize(50), 4);
        Assert.Equal(0.795f, GameUtility.ConvertedHands(50), 3);
        Assert.Equal(0.9965f, GameUtility.ConvertedHands(99), 4);
        Assert.Equal(8.5f, GameUtility.ConvertedArmStrength(120), 4);
        // Ratings over 99 run on past the usual ends, here below zero, and for completion
        // percentage above 1.
        Assert.Equal(-2f, GameUtility.ConvertedAccuracy(120), 4);
        Assert.Equal(1.15f, GameUtility.ConvertedCompletionPercentage(120), 4);
    }

    [Fact]
    public void ConvertedPositionTurnsPlayUnitsOntoTheField()
    {
        var pos = new Vector3(1, 2, 3);
        Vector3 r = GameUtility.ConvertedPosition(new Vector2(0.5f, 1f), -1, pos);
        // The axes swap. The play's y of 1 becomes one field width of 9.648 along x, turned
        // negative by the -1, and the play's x of 0.5 becomes 4.824 along y. The z value is kept.
        Assert.Equal(new Vector3(1 - 9.648f, 2 + 4.824f, 3), r);
    }

    [Fact]
    public void ColorAverageWithWhite()
    {
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), GameUtility.ColorAverage(Color.red, Color.white, 0.5f));
    }

    [Fact]
    public void PowerSetOrder()
    {
        // An empty input still has one subset, the empty one.
        Assert.Single(GameUtility.PowerSet(Array.Empty<char>()));
        var sets = GameUtility.PowerSet(['A', 'B', 'C']).Select(s => new string(s));
        // The order is that of a binary count with A as the lowest bit: index 3 is AB and index 5
        // is AC.
        Assert.Equal(["", "A", "B", "AB", "C", "AC", "BC", "ABC"], sets);
    }

    [Fact]
    public void PermutationsInLexicographicOrder()
    {
        var two = GameUtility.GetPermutations("ABC", 2).Select(p => new string(p.ToArray()));
        Assert.Equal(["AB", "AC", "BA", "BC", "CA", "CB"], two);
        Assert.Equal(6, GameUtility.GetPermutations("ABC", 3).Count());
        // Asking for more items than the source holds gives an empty sequence, not an exception.
        Assert.Empty(GameUtility.GetPermutations("ABC", 4));
    }
}
