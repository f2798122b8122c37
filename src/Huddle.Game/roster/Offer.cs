using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>
/// One side of a trade: a team and what it gives. The offer keeps the very list it is given,
/// so a screen editing that list is seen by the trade until it is executed.
/// </summary>
public sealed class Offer
{
    private readonly Team team;
    private readonly List<TradeItem> tradeItems;

    public Offer(Team team, List<TradeItem> tradeItems)
    {
        this.team = team;
        this.tradeItems = tradeItems;
    }

    public Team Team => team;

    public List<TradeItem> TradeItems => tradeItems;
}
