using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>
/// The yards of a carry, credited once where the carry ends (tackle or out of bounds): a pass
/// caught to the passer and the catcher, a run to the runner, a quarterback's carry to his
/// rushing yards on any play.
/// </summary>
public static class CarryCredit
{
    /// <summary>Credits <paramref name="yards"/> and returns whether anything was credited.</summary>
    public static bool Credit(string holderName, int yards, bool passCaught, bool runPlay, StatsTracker? holder, StatsTracker? quarterback)
    {
        switch (holderName)
        {
            case "qb":
                if (holder is null)
                    return false;
                TackleRules.Add(holder, "YardsRushing", yards);
                return true;
            case "rb":
            case "wr":
                bool credited = false;
                if (passCaught)
                {
                    if (quarterback is not null)
                        TackleRules.Add(quarterback, "YardsPassing", yards);
                    if (holder is not null)
                        TackleRules.Add(holder, holderName == "rb" ? "RecYards" : "Yards", yards);
                    credited = true;
                }
                if (runPlay && holder is not null)
                {
                    // A receiver handed the ball on a run has no rushing key; "Yards" is his only yardage.
                    TackleRules.Add(holder, "Yards", yards);
                    credited = true;
                }
                return credited;
            default:
                // A lineman keeps no yardage of his own.
                return false;
        }
    }
}
