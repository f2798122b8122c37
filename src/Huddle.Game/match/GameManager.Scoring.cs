using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Match;

// The scoring rules as pure functions of the field's numbers, so the outcomes, the sequences and
// the skip all read one table.
public partial class GameManager
{
    /// <summary>
    /// The end-zone rule: an offensive holder in the end zone it attacks scores, in its own gives up
    /// a safety; a defensive holder in its own end zone makes a touchback, in the other scores.
    /// </summary>
    internal static EndZoneOutcome EndZoneRule(float ballX, float centreX, bool holderOnOffense, int direction)
    {
        int end = EndZoneSide(ballX, centreX);
        if (end == 0)
            return EndZoneOutcome.None;
        if (holderOnOffense)
            return end == direction ? EndZoneOutcome.TouchdownOffense : EndZoneOutcome.SafetyDefense;
        return end == direction ? EndZoneOutcome.Touchback : EndZoneOutcome.TouchdownDefense;
    }

    /// <summary>A try ended by a tackle or out of bounds is good only for an offensive holder beyond the goal line it attacks.</summary>
    internal static bool TwoPointGood(float ballX, float centreX, bool holderOnOffense, int direction) =>
        holderOnOffense && EndZoneSide(ballX, centreX) == direction;

    /// <summary>-1 beyond the goal line at centre − 50 yd, +1 beyond centre + 50 yd, else 0.</summary>
    internal static int EndZoneSide(float ballX, float centreX)
    {
        float goal = 50f * GameUtility.oneYard;
        if (ballX < centreX - goal)
            return -1;
        if (ballX > centreX + goal)
            return 1;
        return 0;
    }

    /// <summary>
    /// The clock check on bare numbers: a quarter that has run out gives way to the next; returns
    /// true when the fourth quarter (or overtime) has run out and the game-over test is due.
    /// </summary>
    internal static bool QuarterRunOut(ref int quarter, ref float clock, int quarterTime)
    {
        if (clock > 0f)
            return false;
        if (quarter < 4)
        {
            quarter++;
            clock = quarterTime;
            return false;
        }
        return true;
    }

    /// <summary>
    /// The computer's try: <paramref name="d"/> is the opponent's score minus the scorer's after
    /// the six points of the touchdown.
    /// </summary>
    internal static bool GoForTwo(int d, bool aggressive, int opponentScore, int quarter, bool overTime, float clock)
    {
        if (d == 2 || d == 5 || d == 10 || d > 17 || d == -1 || d == -5 || d == -12)
            return true;
        if (!aggressive)
            return false;
        if (d == 8)
            return true;
        if (d == -6 && opponentScore == 0 && (quarter == 1 || quarter == 2))
            return true;
        return quarter == 4 && !overTime && d == 1 && clock == 0f;
    }

    /// <summary>A kick is good when its line meets the back line within the radius of the posts' middle, both limits included.</summary>
    internal static bool KickIsGood(float destinationY, float centreY)
    {
        float r = GameUtility.FieldGoalGoodRadius();
        return centreY - r <= destinationY && destinationY <= centreY + r;
    }

    /// <summary>Where a computer kick meets the back line: inside the window with probability p, else one to two radii wide to either side.</summary>
    internal static float ComputerKickY(Rng rng, float p, float centreY)
    {
        float r = GameUtility.FieldGoalGoodRadius();
        if (rng.Value < p)
            return rng.Range(centreY - r, centreY + r);
        if (rng.Value < 0.5f)
            return rng.Range(centreY - 2f * r, centreY - r);
        return rng.Range(centreY + r, centreY + 2f * r);
    }

    /// <summary>
    /// The skip's simulation of the rest of a fixture: possessions alternate from the side with the
    /// ball and add points only, until the time is spent and the scores differ. Returns the number
    /// of possessions drawn; stops at <paramref name="maxPossessions"/> whatever the score.
    /// </summary>
    internal static int SimulateRest(Rng rng, ref int homeScore, ref int awayScore, bool homeHasBall,
        float clock, int quarter, int quarterTime, int maxPossessions = 100000)
    {
        float remaining = clock + (4 - quarter) * quarterTime;
        bool home = homeHasBall;
        int count = 0;
        while ((remaining > 0f || homeScore == awayScore) && count < maxPossessions)
        {
            float length = MathF.Min(remaining % quarterTime + 1f, rng.Value * (quarterTime - 10) + 10f);
            float u = rng.Value;
            if (u < 0.3f)
            {
                int points = 6 + (rng.Value < 0.95f ? 1 : 0);
                Add(home, points, ref homeScore, ref awayScore);
            }
            else if (u < 0.65f)
            {
                Add(home, 3, ref homeScore, ref awayScore);
            }
            else if (u < 0.65f + 0.025f)
            {
                Add(!home, 2, ref homeScore, ref awayScore);
            }
            home = !home;
            remaining -= length;
            count++;
        }
        return count;
    }

    private static void Add(bool home, int points, ref int homeScore, ref int awayScore)
    {
        if (home)
            homeScore += points;
        else
            awayScore += points;
    }
}
