namespace Huddle.Game.AI;

/// <summary>Outcome of one blocking contest.</summary>
public enum BlockResult
{
    BlockerWins,
    BlockerPancakes,
    DefenderWins,
    DefenderPancakes,
}
