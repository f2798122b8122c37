using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>
/// The receiver and the runningback: both run routes, stop beyond the quarterback's reach,
/// converge on passes, make one catch attempt and then carry the ball.
/// </summary>
public abstract partial class ReceiverIntelligence : OffenseIntelligence
{
    /// <summary>The offense's quarterback, credited with completions.</summary>
    public Quarterback quarterback = null!;

    public float convertedHands;
    public bool attemptedCatch;

    /// <summary>The token caught a pass in this play (the ball credits receiving yards).</summary>
    public bool passCaught;

    /// <summary>The token stopped beyond the quarterback's reach, for the rest of the play.</summary>
    public bool stopAtMax;

    protected override bool ClearsRouteByStep => true;

    protected override void ConvertRatings(float k)
    {
        base.ConvertRatings(k);
        convertedHands = GameUtility.ConvertedHands(k * Rated.Hands + RatingBonus.B(IsComputer, Difficulty));
    }
}
