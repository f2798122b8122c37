namespace Huddle.Game.Model;

/// <summary>An offence that runs the ball and kicks from far out.</summary>
public sealed class ConservativeOffense : IOffensePersonality
{
    public float QuarterbackScore(Quarterback qb) => 0.2f * qb.ArmStrength + 0.8f * qb.Accuracy;

    public List<string> PreferredPlayTags() => ["run"];

    public List<int> PreferredPlayerCounts() => [1, 1, 1, 3];

    public List<int> MaximumYoungPlayerCounts() => [1, 2, 2, 4, 8];

    public string Type() => "Conservative";

    public float MaxFieldGoalDistance() => 50f;
}
