/*
 * Checks the rules for a single throw and for how long a computer quarterback waits, using plain
 * numbers in place of a field. ThrowPlan.Make takes its two random rolls as arguments, so a test
 * fixes the outcome: the first picks the side of a miss and the second decides completion against
 * the chance. ThrowClock is stepped by hand in the same way a play would step it.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

public class ThrowRuleTests
{
    private const float Yd = GameUtility.oneYard;

    [Fact]
    public void AThrowBeyondTheLongestPassFallsShortAtItAndIsNotAccurate()
    {
        // The completion roll of 0.1 would pass against 0.85, so the throw is inaccurate purely
        // because 80 yards exceed the 56-yard maximum. It is shortened but not turned, hence the
        // zero error.
        var plan = ThrowPlan.Make(new Vector2(80 * Yd, 0), Vector2.zero, 56 * Yd, 0.85f, 8f, false, 0.2f, 0.1f);
        Assert.Equal(56 * Yd, plan.Displacement.magnitude, 4);
        Assert.False(plan.Accurate);
        Assert.Equal(0f, plan.Error);
    }

    /// <summary>
    /// Exactly 0.5 falls on the negative side; only a roll above it turns the throw the positive
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0.51f, 1)]
    [InlineData(0.5f, -1)]
    [InlineData(0f, -1)]
    [InlineData(1f, 1)]
    public void AFailedCompletionRollTurnsTheThrowByExactlyAThirdOfTheError(float r1, int sign)
    {
        var plan = ThrowPlan.Make(new Vector2(20 * Yd, 0), Vector2.zero, 56 * Yd, 0.85f, 8f, false, r1, 0.9f);
        Assert.False(plan.Accurate);
        Assert.Equal(8f, plan.Error);
        // With an error of 8, the turn is 8 / 3, about 2.67 degrees. The error itself is still
        // reported whole.
        Assert.Equal(sign * 8f / 3f, plan.AngleDegrees);
        float turned = MathF.Atan2(plan.Displacement.y, plan.Displacement.x) * Mathx.Rad2Deg;
        Assert.Equal(sign * 8f / 3f, turned, 3);
        Assert.Equal(20 * Yd, plan.Displacement.magnitude, 4);
    }

    [Fact]
    public void ACompletionRollAtTheChanceFails()
    {
        // The comparison is strict: 0.85 against a chance of 0.85 fails, while 0.849 succeeds.
        Assert.False(ThrowPlan.Make(new Vector2(20 * Yd, 0), Vector2.zero, 56 * Yd, 0.85f, 8f, false, 0.7f, 0.85f).Accurate);
        Assert.True(ThrowPlan.Make(new Vector2(20 * Yd, 0), Vector2.zero, 56 * Yd, 0.85f, 8f, false, 0.7f, 0.849f).Accurate);
    }

    [Fact]
    public void APitchIsNeverTurnedButAFailedRollStillMakesItInaccurate()
    {
        // The roll of 0.95 fails, which would turn a pass; the pitch flag suppresses the turn but
        // not the inaccuracy.
        var plan = ThrowPlan.Make(new Vector2(-3 * Yd, 2 * Yd), Vector2.zero, 56 * Yd, 0.85f, 8f, true, 0.9f, 0.95f);
        Assert.Equal(0f, plan.AngleDegrees);
        Assert.Equal(new Vector2(-3 * Yd, 2 * Yd), plan.Displacement);
        Assert.False(plan.Accurate);
    }

    [Fact]
    public void APositiveAngleTurnsDownfieldTowardPlusY()
    {
        Vector2 v = ThrowPlan.Rotate(new Vector2(1, 0), 90f);
        Assert.Equal(0f, v.x, 5);
        Assert.Equal(1f, v.y, 5);
    }

    [Theory]
    // A 35-yd arm, untouched: first look at 4 s after the snap.
    [InlineData(35f, -1f, 4f)]
    // One defender within 5 yd from 1 s on: the remaining 3 s pass in 1 s.
    [InlineData(35f, 1f, 2f)]
    // A 56-yd arm looks at 4.6 s.
    [InlineData(56f, -1f, 4.6f)]
    public void AComputerQuarterbacksThrowClock(float armYards, float pressureFrom, float expectedLook)
    {
        const float dt = 1f / 600f;
        float throwTime = ThrowClock.AtSnap(0f, armYards * Yd);
        float now = 0f;
        while (now < 10f)
        {
            now += dt;
            // Pressure takes two seconds off the throw time per second that passes. From 1 s on,
            // the look falls due when 4 - 2(t - 1) = t, which is t = 2.
            if (pressureFrom >= 0f && now > pressureFrom)
                throwTime = ThrowClock.UnderPressure(throwTime, 1, dt);
            if (ThrowClock.LookDue(now, throwTime, 1f))
                break;
        }
        // If no look ever came due, the loop would leave now at about 10 and fail here rather than
        // hang.
        Assert.Equal(expectedLook, now, 1);
    }
}
