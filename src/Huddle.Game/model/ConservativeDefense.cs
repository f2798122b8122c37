/*
 * Supplies fixed defensive preferences; its list methods build a new list per call, so editing one
 * result affects no other.
 */
namespace Huddle.Game.Model;

/// <summary>A defence that plays deep coverage.</summary>
public sealed class ConservativeDefense : IDefensePersonality
{
    public List<string> PreferredPlayTags() => ["normal", "prevent"];

    public List<int> PreferredPlayerCounts() => [2, 4];

    public List<int> MaximumYoungPlayerCounts() => [3, 5, 7];

    public string Type() => "Conservative";
}
