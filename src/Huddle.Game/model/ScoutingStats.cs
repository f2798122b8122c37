namespace Huddle.Game.Model;

/// <summary>Marks a player who entered the league as a draft prospect. Carries no data.</summary>
public sealed class ScoutingStats
{
    public ScoutingStats(IPlayer player)
    {
    }
}
