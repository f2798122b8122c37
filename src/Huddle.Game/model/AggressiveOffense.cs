namespace Huddle.Game.Model;

/// <summary>An offence that throws, deep and short, and kicks only from close in.</summary>
public sealed class AggressiveOffense : IOffensePersonality
{
    public float QuarterbackScore(Quarterback qb) => 0.8f * qb.ArmStrength + 0.2f * qb.Accuracy;

    public List<string> PreferredPlayTags() => ["deep_pass", "short_pass"];

    public List<int> PreferredPlayerCounts() => [1, 3, 0, 2];

    public List<int> MaximumYoungPlayerCounts() => [1, 3, 1, 3, 8];

    public string Type() => "Aggressive";

    public float MaxFieldGoalDistance() => 30f;
}
