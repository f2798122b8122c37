/*
 * Supplies fixed defensive preferences; the overall cap of 7 young players is tighter than the two
 * position caps together (4 + 4 = 8).
 */
namespace Huddle.Game.Model;

/// <summary>A balanced defence.</summary>
public sealed class NeutralDefense : IDefensePersonality
{
    public List<string> PreferredPlayTags() => ["normal"];

    public List<int> PreferredPlayerCounts() => [3, 3];

    public List<int> MaximumYoungPlayerCounts() => [4, 4, 7];

    public string Type() => "Neutral";
}
