using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>One thing a side gives in a trade: a player or a draft pick.</summary>
public interface TradeItem
{
    /// <summary>A stand-alone worth of the item to the team; trade valuations use their own formulas.</summary>
    double Value(Team team);
}
