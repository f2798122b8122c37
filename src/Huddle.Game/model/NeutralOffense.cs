/*
 * Supplies fixed offensive preferences, with an overall cap of 8 young players below the position
 * caps' sum of 9.
 */
namespace Huddle.Game.Model;

/// <summary>A balanced offence.</summary>
public sealed class NeutralOffense : IOffensePersonality
{
    /// <summary>
    /// Uses boosted ratings: arm 80 and accuracy 90 score 85, but a juiced arm lifts that to at
    /// least 105.
    /// </summary>
    public float QuarterbackScore(Quarterback qb) => 0.5f * qb.ArmStrength + 0.5f * qb.Accuracy;

    public List<string> PreferredPlayTags() => ["deep_pass", "short_pass", "run"];

    public List<int> PreferredPlayerCounts() => [1, 2, 1, 2];

    public List<int> MaximumYoungPlayerCounts() => [1, 3, 2, 3, 8];

    public string Type() => "Neutral";

    public float MaxFieldGoalDistance() => 40f;
}
