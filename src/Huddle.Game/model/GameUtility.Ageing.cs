namespace Huddle.Game.Model;

public static partial class GameUtility
{
    /// <summary>One year older: retire at the retiring age, else run a rostered contract down.</summary>
    internal static void AdvanceYear(IPlayer p)
    {
        p.Age++;
        if (p.Age >= p.RetiringAge)
        {
            p.Retired = true;
            return;
        }
        if (p.Team is null || p.Contract is null)
            return;
        p.Contract.AdvanceYear();
        if (p.Contract.YearsLeft() <= 0)
            p.Team.pendingPlayers.Add(p);
    }

    /// <summary>A weak veteran's rating: the getter value scaled by f.</summary>
    internal static float Scaled(bool juiced, float stored, float f) => Boosted(juiced, stored) * f;

    /// <summary>The getter value lowered by f deviations; a getter below 0 leaves 0 stored.</summary>
    internal static float Lowered(bool juiced, float stored, string pos, string key, float f)
    {
        float value = Boosted(juiced, stored) - f * RatingDeviation(pos, key);
        return !juiced && value < 0f ? 0f : value;
    }

    /// <summary>The getter value raised by f deviations; a getter above 100 (always so while juiced) leaves 100.</summary>
    internal static float Raised(bool juiced, float stored, string pos, string key, float f)
    {
        float value = Boosted(juiced, stored) + f * RatingDeviation(pos, key);
        return juiced || value > 100f ? 100f : value;
    }

    /// <summary>After a rating change the player's team re-rates itself and recounts its cap.</summary>
    internal static void RefreshTeam(IPlayer p)
    {
        if (p.Team is null)
            return;
        p.Team.UpdateOverall();
        p.Team.UpdateCapSpace();
    }

    /// <summary>An age for a weak veteran filler.</summary>
    internal static int VeteranFillerAge() => Distribution.UniformDistribution(35, 39);
}
