using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>
/// The yards of a carry, credited once where the carry ends (tackle or out of bounds): a pass
/// caught to the passer and the catcher, a run to whoever carried it, a quarterback's carry to
/// his rushing yards on any play. A lineman and a defender keep no yardage.
/// </summary>
public static class CarryCredit
{
    /// <summary>Whether a carry by <paramref name="holderName"/> earns anyone yards.</summary>
    public static bool Earns(string holderName, bool passCaught, bool runPlay) => holderName switch
    {
        "qb" => true,
        "rb" or "wr" => passCaught || runPlay,
        _ => false,
    };

    /// <summary>Credits <paramref name="yards"/> and returns whether the carry earns anyone yards.</summary>
    public static bool Credit(string holderName, int yards, bool passCaught, bool runPlay, StatsTracker? holder, StatsTracker? quarterback)
    {
        if (!Earns(holderName, passCaught, runPlay))
            return false;
        if (holderName == "qb")
        {
            if (holder is not null)
                TackleRules.Add(holder, "YardsRushing", yards);
            return true;
        }
        if (passCaught)
        {
            if (quarterback is not null)
                TackleRules.Add(quarterback, "YardsPassing", yards);
            if (holder is not null)
                TackleRules.Add(holder, holderName == "rb" ? "RecYards" : "Yards", yards);
        }
        // A receiver handed the ball on a run has no rushing key; "Yards" is his only yardage.
        if (runPlay && holder is not null)
            TackleRules.Add(holder, "Yards", yards);
        return true;
    }
}
