/*
 * Pins the arithmetic of turning between two angles in degrees, one theory for blending by a
 * fraction and one for a capped step.
 */
using Huddle.Platform.Core;

namespace Huddle.Tests.Platform;

public class AngleTests
{
    /// <summary>
    /// The result is not wrapped to 0..360: from 350 to 10 the short turn is +20, so half of it
    /// gives 360. The fraction stops at 1, so 2 still lands on 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(-90f, 90f, 0.25f, -45f)]
    [InlineData(0f, 720f + 30f, 1f, 30f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void Angles_turn_the_short_way_round(float from, float to, float t, float expected) =>
        Assert.Equal(expected, Mathx.LerpAngle(from, to, t), 3);

    [Theory]
    [InlineData(170f, -170f, 5f, 175f)]
    [InlineData(0f, 3f, 5f, 3f)]
    [InlineData(0f, -100f, 30f, -30f)]
    public void Angles_move_towards_a_target_by_a_capped_step(float from, float to, float step, float expected) =>
        Assert.Equal(expected, Mathx.MoveTowardsAngle(from, to, step), 3);
}
