/*
 * Checks the pure arithmetic behind choosing a pass target, without a field or a clock. LeadPoint
 * predicts where receiver and ball meet, OpenScore rates that point against defenders and
 * downfield gain, and MostOpenIndex picks the lowest score. Lower therefore means more open
 * throughout. Distances are given in yards times Yd, speeds in world units per second.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

public class TargetChoiceRuleTests
{
    private const float Yd = GameUtility.oneYard;

    [Fact]
    public void AStandingReceiverIsAimedWhereHeStands()
    {
        var route = new List<Vector3> { new(10 * Yd, 0, 0), new(20 * Yd, 5 * Yd, 0) };
        // A speed of zero returns the current position even though two route points remain, so he
        // is not led along a route he is not running.
        Vector2 lead = PassTargeting.LeadPoint(new Vector3(3 * Yd, 2 * Yd, 0), 0f, route, 0, true, Vector2.zero, 6.5f, 0f);
        Assert.Equal(new Vector2(3 * Yd, 2 * Yd), lead);
    }

    [Fact]
    public void AReceiverOnAStopRouteWithNoPointsLeftIsAimedAtHisPosition()
    {
        var route = new List<Vector3> { new(10 * Yd, 0, 0) };
        // Index 1 equals the number of route points, so none are left; the false marks a route
        // that does not run on past its end.
        Vector2 lead = PassTargeting.LeadPoint(new Vector3(10 * Yd, 0, 0), 1.2f, route, 1, false, Vector2.zero, 6.5f, 0f);
        Assert.Equal(new Vector2(10 * Yd, 0), lead);
    }

    [Fact]
    public void AReceiverOnAFlyRouteIsLedToWhereHeAndTheBallMeet()
    {
        // Runs straight downfield from 5 yd at 1.24 u/s; ball 6.5 u/s thrown from the origin.
        var pos = new Vector3(5 * Yd, 0, 0);
        var route = new List<Vector3> { new(15 * Yd, 0, 0), new(25 * Yd, 0, 0) };
        Vector2 lead = PassTargeting.LeadPoint(pos, 1.24f, route, 0, true, Vector2.zero, 6.5f, 0f);
        // Both times start at the decision to throw, so the ball's includes the preparation before
        // release as well as its flight.
        float receiverTime = (lead.x - pos.x) / 1.24f;
        float ballTime = lead.x / 6.5f + GameUtility.PrepareThrowTime();
        Assert.Equal(0f, lead.y, 4);
        Assert.True(lead.x > pos.x);
        // Samples are a tenth of a leg apart; the best one is within one sample of the meeting point.
        Assert.True(MathF.Abs(receiverTime - ballTime) < Yd / 1.24f);
    }

    [Fact]
    public void ASlantRunnerIsNeverLedPastTheClamp()
    {
        float clamp = GameUtility.ClampValue();
        var pos = new Vector3(clamp - 2 * Yd, 0, 0);
        var route = new List<Vector3> { new(clamp - 1 * Yd, 0, 0), new(clamp, 0, 0) };
        // The ball needs at least 28 yards of flight at 6.5, in which he would run over 21 yards
        // at speed 5. Only two remain before the clamp, so the meeting point has to be cut back.
        Vector2 lead = PassTargeting.LeadPoint(pos, 5f, route, 0, true, new Vector2(clamp - 30 * Yd, 0), 6.5f, 0f);
        Assert.True(lead.x <= clamp);
    }

    [Fact]
    public void OpenScoreOfACoveredReceiverIsHigherThanOfAnOpenOne()
    {
        Vector2 lead = new(20 * Yd, 0);
        // The near defender is one yard from the lead point and can get there in time; the far
        // one, 30 yards off, cannot.
        var near = new (Vector2, float)[] { (new Vector2(19 * Yd, 0), 1.2f) };
        var far = new (Vector2, float)[] { (new Vector2(20 * Yd, 30 * Yd), 1.2f) };
        float covered = PassTargeting.OpenScore(lead, Vector2.zero, 6.5f, near, 0f, 1);
        float open = PassTargeting.OpenScore(lead, Vector2.zero, 6.5f, far, 0f, 1);
        // A defender who gets there adds 1 / 5 yd; twenty yards downfield take one point off.
        Assert.Equal(1f / (5 * Yd) - 1f, covered, 3);
        Assert.True(open < covered);
    }

    [Theory]
    [InlineData(1, 10, -0.5)]
    [InlineData(-1, 10, 0.5)]
    [InlineData(1, -10, 0.5)]
    public void EachYardDownfieldOfTheQuarterbackTakesAPointInTwentyOff(int direction, float yards, float expected)
    {
        // With no defenders, only the downfield part is left: 10 yards in direction 1 gives -10/20
        // = -0.5, and reversing either the yards or the direction flips the sign. The one yard
        // across has no effect.
        float score = PassTargeting.OpenScore(new Vector2(yards * Yd, 1 * Yd), Vector2.zero, 6.5f, [], 0f, direction);
        Assert.Equal(expected, score, 4);
    }

    [Fact]
    public void ALeadPointAtTheOriginScoresZero()
    {
        var near = new (Vector2, float)[] { (new Vector2(Yd, 0), 1.2f) };
        // The quarterback and a defender are both close by, so an ordinary calculation would not
        // give exactly zero; the origin is handled as a special case.
        Assert.Equal(0f, PassTargeting.OpenScore(Vector2.zero, new Vector2(Yd, Yd), 6.5f, near, 0f, 1));
    }

    /// <summary>
    /// The row with scores in the billions shows that no upper limit shuts out a poor candidate,
    /// and the empty row that -1 means nobody to choose.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0.3f, 0.3f }, 0)]
    [InlineData(new float[] { 0.5f, 0.2f, 0.2f }, 1)]
    [InlineData(new float[] { 2e9f, 3e9f }, 0)]
    [InlineData(new float[] { -1f }, 0)]
    [InlineData(new float[0], -1)]
    public void TheMostOpenReceiverIsTheLowestScoreAndTheEarlierOfEqualOnes(float[] scores, int expected)
    {
        Assert.Equal(expected, PassTargeting.MostOpenIndex(scores));
    }
}
