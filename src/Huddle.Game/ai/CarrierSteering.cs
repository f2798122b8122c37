using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>
/// How a ball carrier picks its way: the threat point of the defenders around it, the heading
/// inside and outside the steering band, and the computer's juke and dive decisions. Positions are
/// world positions; <c>direction</c> is the attack direction of the offense along x.
/// </summary>
public static class CarrierSteering
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>Defenders farther than this (yards) are no threat.</summary>
    public const float ThreatRadius = 10f;

    /// <summary>Defenders more than this many yards behind the carrier are no threat.</summary>
    public const float ThreatBehind = 5f;

    /// <summary>Half-width (yards) of the steering band about the shifted centre line.</summary>
    public const float BandHalfWidth = 21f;

    /// <summary>A teammate within this many yards ahead can still clear the way, so no dive.</summary>
    public const float BlockerReach = 7f;

    /// <summary>The slow steering rate: a seventh of the usual easing rate.</summary>
    public const float SlowRate = 1f;

    /// <summary>
    /// The threat point: the carrier's position moved toward the weighted mean bearing of the
    /// defenders in reach, by their mean distance; null with none in reach.
    /// </summary>
    public static Vector2? ThreatPoint(Vector2 carrier, int direction, IEnumerable<Vector2> defenders)
    {
        var sum = Vector2.zero;
        float total = 0f;
        int count = 0;
        foreach (var d in defenders)
        {
            float dist = Vector2.Distance(carrier, d);
            bool near = dist < ThreatRadius * Yd;
            bool notFarBehind = d.x * direction >= (carrier.x - ThreatBehind * Yd * direction) * direction;
            if (!near || !notFarBehind)
                continue;
            float w = (ThreatRadius * Yd - dist) / (ThreatRadius * Yd);
            sum += (d - carrier).normalized * (w * w);
            total += dist;
            count++;
        }
        if (count == 0)
            return null;
        return carrier + sum.normalized * (total / count);
    }

    /// <summary>y of the token from the field's centre line, which sits <c>OOBOffset</c> off the root.</summary>
    public static float FromCentreLine(Vector2 p, Vector2 fieldCentre) => p.y - GameUtility.OOBOffset() - fieldCentre.y;

    public static bool InBand(Vector2 p, Vector2 fieldCentre) => MathF.Abs(FromCentreLine(p, fieldCentre)) < BandHalfWidth * Yd;

    /// <summary>The middle third across the field, measured from the root (no offset).</summary>
    public static bool InMiddleThird(float h) => -GameUtility.fieldWidth / 6f * Yd < h && h < GameUtility.fieldWidth / 6f * Yd;

    /// <summary>
    /// The carrier's target velocity and the easing rate toward it. Inside the band it sidesteps
    /// the threat at 45 degrees and turns slowly; near a sideline it runs straight and turns at the
    /// usual rate, unless its last juke pointed back to the middle (then the juke's push is kept).
    /// </summary>
    public static (Vector2 Target, float Rate) Steer(Vector2 carrier, Vector2 fieldCentre, Vector2 forward, Vector2? threat, float jukeY, float speed)
    {
        if (InBand(carrier, fieldCentre))
        {
            var heading = forward;
            if (threat is { } t)
            {
                if (carrier.y > t.y)
                    heading.y = 1f;
                else if (carrier.y < t.y)
                    heading.y = -1f;
            }
            return (heading.normalized * speed, SlowRate);
        }
        float side = FromCentreLine(carrier, fieldCentre);
        bool jukedInward = (jukeY > 0f && side < 0f) || (jukeY < 0f && side > 0f);
        return (forward * speed, jukedInward ? SlowRate : GameUtility.Acc());
    }

    /// <summary>
    /// The juke a carrier would make away from a threat ahead: +1 up, -1 down, 0 none. It never
    /// jukes toward the nearer sideline from outside the middle third.
    /// </summary>
    public static int JukeChoice(Vector2 carrier, Vector2 threat, Vector2 fieldCentre, int direction)
    {
        if (!(threat.x * direction > carrier.x * direction))
            return 0;
        // Read in the attack direction so a team jukes alike whichever way it runs.
        float ay = (carrier - threat).normalized.y * direction;
        float h = (carrier.y - fieldCentre.y) * direction;
        bool middle = InMiddleThird(h);
        if (ay > 0f && (h < 0f || middle))
            return direction;
        if (ay < 0f && (h > 0f || middle))
            return -direction;
        return 0;
    }

    /// <summary>
    /// Whether a carrier in dive range dives at the threat: no teammate within reach ahead and to
    /// the side, and the threat more ahead than to the left. Both are read in the attack
    /// direction, so a team dives alike whichever way it runs.
    /// </summary>
    public static bool ShouldDive(Vector2 carrier, Vector2 threat, float goalDistance, float diveRange, IEnumerable<Vector2> teammates, int direction)
    {
        if (!(goalDistance < diveRange))
            return false;
        var t = (threat - carrier).normalized * direction;
        foreach (var m in teammates)
        {
            if (!(Vector2.Distance(m, carrier) < BlockerReach * Yd))
                continue;
            var u = (m - carrier).normalized * direction;
            if (u.y > u.x && m.x * direction > carrier.x * direction)
                return false;
        }
        return t.x > t.y;
    }

    /// <summary>Distance along x from the carrier to the goal line its offense attacks.</summary>
    public static float GoalDistance(Vector2 carrier, Vector2 fieldCentre, int direction) =>
        MathF.Abs(carrier.x - (fieldCentre.x + 50f * Yd * direction));
}
