namespace Huddle.Game.Match;

/// <summary>What a dead ball beyond a goal line means outside a two-point try.</summary>
public enum EndZoneOutcome
{
    /// <summary>The ball is dead between the goal lines.</summary>
    None,
    TouchdownOffense,
    SafetyDefense,
    Touchback,
    TouchdownDefense,
}
