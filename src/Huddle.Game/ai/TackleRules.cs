using System.Globalization;
using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>The break-tackle roll, the gain of a tackle and who is credited with what.</summary>
public static class TackleRules
{
    /// <summary>
    /// r below the stiff-arm chance s pushes the tackler off; r in [s, s + t) trucks him;
    /// anything else is a tackle. Negative chances simply close their window.
    /// </summary>
    public static CarrierContact Roll(float r, float stiffArmChance, float truckChance)
    {
        if (r < stiffArmChance)
            return CarrierContact.StiffArm;
        if (r < stiffArmChance + truckChance)
            return CarrierContact.Truck;
        return CarrierContact.Tackle;
    }

    public static CarrierContact Roll(float r, IPlayer carrier, IPlayer opponent) =>
        Roll(r, GameUtility.StiffArmChance(carrier.Strength, carrier.Size, opponent.Strength, opponent.Size),
            GameUtility.TruckChance(carrier.Strength, carrier.Size, opponent.Strength, opponent.Size));

    /// <summary>Gain in yards of a carrier down at <paramref name="carrierX"/>, half a yard in its favour.</summary>
    public static float Gain(float carrierX, float lineOfScrimmageX, int direction) =>
        (carrierX - lineOfScrimmageX) * direction / GameUtility.oneYard + 0.5f;

    /// <summary>The whole yards credited: the gain truncated toward zero.</summary>
    public static int WholeYards(float gain) => (int)gain;

    /// <summary>"+3 yds" for a gain of zero or more (so "+0 yds" just short of the line), "-3 yds" or "0 yds" below.</summary>
    public static string GainText(float gain)
    {
        string n = WholeYards(gain).ToString(CultureInfo.InvariantCulture);
        return gain >= 0f ? "+" + n + " yds" : n + " yds";
    }

    /// <summary>
    /// Credits a tackle of the carrier named <paramref name="carrierName"/> and returns the text
    /// to show, or null. A tackle once the play is dead credits nothing and shows nothing: the
    /// play's own end already counted it.
    /// </summary>
    public static string? CreditTackle(in TackleFacts facts, StatsTracker? carrier, StatsTracker? quarterback, StatsTracker? tackler)
    {
        if (!facts.PlayLive)
            return null;
        int n = WholeYards(facts.Gain);
        bool loss = facts.Gain < 0f;
        switch (facts.CarrierName)
        {
            case "qb":
            case "rb":
            case "wr":
                CarryCredit.Credit(facts.CarrierName, n, facts.PassCaught, facts.RunPlay, carrier, quarterback);
                if (tackler is not null)
                {
                    Add(tackler, "Tackles", 1);
                    if (loss)
                        Add(tackler, "TacklesForLoss", 1);
                    if (facts.CarrierName == "qb" && !facts.AcrossLineOfScrimmage)
                        Add(tackler, "Sacks", 1);
                }
                return GainText(facts.Gain);
            case "ol":
                CarryCredit.Credit(facts.CarrierName, n, facts.PassCaught, facts.RunPlay, carrier, quarterback);
                if (tackler is not null)
                    Add(tackler, "Tackles", 1);
                return null;
            default:
                return null;
        }
    }

    /// <summary>A sack: the quarterback brought down before the ball crossed the line.</summary>
    public static bool IsSack(string carrierName, bool acrossLineOfScrimmage) => carrierName == "qb" && !acrossLineOfScrimmage;

    internal static void Add(StatsTracker stats, string key, int amount)
    {
        // A tracker saved before a key existed may lack it; a missing key must not end the play.
        if (stats.StatsGame.ContainsKey(key))
            stats.StatsGame[key] += amount;
    }
}
