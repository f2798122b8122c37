namespace Huddle.Game.Model;

/// <summary>A defence that blitzes and stacks the line.</summary>
public sealed class AggressiveDefense : IDefensePersonality
{
    public List<string> PreferredPlayTags() => ["blitz", "normal"];

    public List<int> PreferredPlayerCounts() => [4, 2];

    public List<int> MaximumYoungPlayerCounts() => [5, 3, 7];

    public string Type() => "Aggressive";
}
