using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>A player offered in a trade.</summary>
public sealed class PlayerToTrade : TradeItem
{
    private readonly IPlayer player;

    public PlayerToTrade(IPlayer player)
    {
        this.player = player;
    }

    public IPlayer Player => player;

    /// <summary>Overall plus a youth bonus, raised by up to a quarter for a top MVP-score rank among all players of the position.</summary>
    public double Value(Team team)
    {
        float percentile = team.League.MVPScorePercentile(player, true);
        int age = Math.Clamp(player.Age, 20, 32);
        return (percentile * 0.25f / 100f + 1f) * (player.Overall + (32 - age) * 0.5f);
    }
}
