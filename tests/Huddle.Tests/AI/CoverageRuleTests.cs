/*
 * Checks the zone and man coverage rules as plain functions of positions, without a field, clock
 * or random numbers. Distances are written in yards and scaled by Yd. The zone tests go from the
 * ellipse check to the target point built around it, then to end zones and degenerate sizes; the
 * last test covers the velocity a man defender copies.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

public class CoverageRuleTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>
    /// A point is inside when (dx/5)² + (dy/3)² is below 1. (3, 2) gives 0.36 + 0.44 = 0.80 and is
    /// in; (4, 2.5) gives 0.64 + 0.69 = 1.33 and is out, though each offset alone would fit. (0, 3)
    /// gives exactly 1, so the edge counts as outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 2.9f, true)]
    [InlineData(0f, 3f, false)]
    [InlineData(4.9f, 0f, true)]
    [InlineData(5.1f, 0f, false)]
    [InlineData(4f, 2.5f, false)]
    [InlineData(3f, 2f, true)]
    public void TheZoneEllipse(float dx, float dy, bool inside)
    {
        // 3 yd across, 5 yd along the field.
        Assert.Equal(inside, ZoneCoverage.IsInEllipse(10f, 2f, 3f, 5f, new Vector2(10f + dx, 2f + dy)));
    }

    /// <summary>
    /// The point tested is the centre itself, which any ellipse with area would hold, so a zero
    /// axis must be refused before it is divided by.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(3f, 0f)]
    [InlineData(0f, 0f)]
    public void AZoneWithoutWidthOrDepthHoldsNoPoint(float a, float b)
    {
        Assert.False(ZoneCoverage.IsInEllipse(10f, 2f, a, b, new Vector2(10f, 2f)));
    }

    [Fact]
    public void AZoneDefenderWithNobodyInHisZoneSettlesHalfAZoneBehindItsCentre()
    {
        Vector2 zone = new(10 * Yd, 3 * Yd);
        Vector2 half = new(5 * Yd, 4 * Yd);
        // Neither man matters: one is 20 yd to the side of a zone 5 yd to each side, the other is
        // behind the line at 0.
        var offense = new (Vector2, bool)[] { (new Vector2(10 * Yd, 20 * Yd), true), (new Vector2(-5 * Yd, 3 * Yd), true) };
        Vector2 t = ZoneCoverage.Target(zone, half, offense, 0f, 1, Vector2.zero, 8 * Yd);
        // Half depth is the second component, 4 yd, added in the attack direction: 10 + 4 = 14.
        // With direction -1 below, the same step gives -10 - 4 = -14.
        Assert.Equal(new Vector2(14 * Yd, 3 * Yd), t);
        Vector2 back = ZoneCoverage.Target(new Vector2(-10 * Yd, 3 * Yd), half, [], 0f, -1, Vector2.zero, -8 * Yd);
        Assert.Equal(new Vector2(-14 * Yd, 3 * Yd), back);
    }

    [Fact]
    public void AReceiverRunningDeepThroughTheRectanglePullsTheZoneDeeperAndTowardHim()
    {
        Vector2 zone = new(10 * Yd, 0);
        Vector2 half = new(5 * Yd, 4 * Yd);
        var offense = new (Vector2, bool)[] { (new Vector2(25 * Yd, 3 * Yd), true) };
        Vector2 t = ZoneCoverage.Target(zone, half, offense, 0f, 1, Vector2.zero, 8 * Yd);
        // The target is half a zone deeper than the receiver, 25 + 4 = 29, not than the zone
        // centre, and takes his sideways position of 3 yd.
        Assert.Equal(29 * Yd, t.x, 4);
        Assert.Equal(3 * Yd, t.y, 3);
    }

    [Fact]
    public void ARingInsideTheDeepRectangleButOutsideTheEllipseIsNoThreat()
    {
        Vector2 zone = new(10 * Yd, 0);
        Vector2 half = new(5 * Yd, 4 * Yd);
        // Same spot as the receiver in the test above, with the flag false. That alone drops him
        // as a threat and the target returns to 10 + 4 = 14.
        var offense = new (Vector2, bool)[] { (new Vector2(25 * Yd, 3 * Yd), false) };
        Assert.Equal(new Vector2(14 * Yd, 0), ZoneCoverage.Target(zone, half, offense, 0f, 1, Vector2.zero, 8 * Yd));
    }

    [Fact]
    public void AReceiverStillBehindTheLineIsNoThreat()
    {
        Vector2 zone = new(2 * Yd, 0);
        Vector2 half = new(5 * Yd, 4 * Yd);
        // He is one yard from the zone centre both ways, well inside the ellipse, but half a yard
        // short of the line at 1.5 yd. The line test therefore has to win, leaving 2 + 4 = 6.
        var offense = new (Vector2, bool)[] { (new Vector2(1 * Yd, 1 * Yd), true) };
        Assert.Equal(new Vector2(6 * Yd, 0), ZoneCoverage.Target(zone, half, offense, 1.5f * Yd, 1, Vector2.zero, 8 * Yd));
    }

    [Fact]
    public void InAnEndZoneTheZoneTargetMovesOneYardTowardPlusX()
    {
        Vector2 zone = new(-52 * Yd, 0);
        Vector2 t = ZoneCoverage.Target(zone, new Vector2(5 * Yd, 4 * Yd), [], 0f, -1, Vector2.zero, -51 * Yd);
        // The usual half-depth step would give -56; past the goal line the target is -52 + 1 = -51
        // instead.
        Assert.Equal(new Vector2(-51 * Yd, 0), t);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 4f)]
    [InlineData(5f, 0f)]
    public void AZoneOfZeroDepthOrWidthNeverGivesANaNTarget(float widthYards, float depthYards)
    {
        Vector2 zone = new(10 * Yd, 0);
        Vector2 half = new(widthYards * Yd, depthYards * Yd);
        // Puts one man on the centre, one straight behind it and one with the flag false, so a
        // zero size meets different positions and both flag values.
        var offense = new (Vector2, bool)[]
        {
            (new Vector2(10 * Yd, 0), true), (new Vector2(25 * Yd, 0), true), (new Vector2(30 * Yd, 1 * Yd), false),
        };
        Vector2 t = ZoneCoverage.Target(zone, half, offense, 0f, 1, Vector2.zero, 8 * Yd);
        Assert.True(float.IsFinite(t.x) && float.IsFinite(t.y), t.ToString());
    }

    /// <summary>
    /// The man's direction is kept and his speed replaced by the defender's 2: (1, 0) becomes (2,
    /// 0) and (0, 3) becomes (0, 2). A standing man gives zero rather than a division by zero
    /// length. At 51 yd on either side the defender stops whatever his man does.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 2f, 0f)]
    [InlineData(49f, 0f, 3f, 0f, 2f)]
    [InlineData(10f, 0f, 0f, 0f, 0f)]
    [InlineData(51f, 1f, 0f, 0f, 0f)]
    [InlineData(-51f, 1f, 1f, 0f, 0f)]
    public void AManDefenderMirrorsHisManWithinTheFieldAndStopsInAnEndZone(float defenderYards, float vx, float vy, float ex, float ey)
    {
        Vector2 v = ManCoverage.MirrorVelocity(new Vector2(vx, vy), 2f, defenderYards * Yd, 0f);
        Assert.Equal(new Vector2(ex, ey), v);
    }
}
