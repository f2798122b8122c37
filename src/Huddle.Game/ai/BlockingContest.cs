using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>The roll between a blocker who does not hold the ball and a defender.</summary>
public static class BlockingContest
{
    /// <summary>A play type with a "u" in it ("run") favours the blocker's strength; a pass the rusher's.</summary>
    public static float StrengthFactor(bool offense, string? playType)
    {
        bool run = playType is not null && playType.Contains('u');
        return offense == run ? 1.1f : 1f;
    }

    public static float Rating(float hands, float strength, float size, float speed, float strengthFactor) =>
        0.3f * hands + strengthFactor * 0.3f * strength + 0.3f * size + 0.1f * speed;

    public static float Rating(IPlayer p, float strengthFactor) => Rating(p.Hands, p.Strength, p.Size, p.Speed, strengthFactor);

    /// <summary>Chance that the offense wins: 0.5 for equal ratings, 1/11 with the defender 40 ahead.</summary>
    public static float OffenseWinChance(float offense, float defense) => 1f / (1f + MathF.Pow(10f, (defense - offense) / 40f));

    /// <summary>
    /// One contest: r decides the winner, r2 whether the winner knocks the loser down (the
    /// winner's strength and size against the loser's).
    /// </summary>
    public static BlockResult Resolve(IPlayer blocker, IPlayer defender, string? playType, float r, float r2)
    {
        float off = Rating(blocker, StrengthFactor(true, playType));
        float def = Rating(defender, StrengthFactor(false, playType));
        if (r < OffenseWinChance(off, def))
        {
            bool down = r2 < GameUtility.PancakeChance(blocker.Strength, blocker.Size, defender.Strength, defender.Size);
            return down ? BlockResult.BlockerPancakes : BlockResult.BlockerWins;
        }
        bool knocked = r2 < GameUtility.PancakeChance(defender.Strength, defender.Size, blocker.Strength, blocker.Size);
        return knocked ? BlockResult.DefenderPancakes : BlockResult.DefenderWins;
    }
}
