namespace Huddle.Game.Model;

/// <summary>Team and value pairs by the value, highest first.</summary>
public sealed class TeamValueComp : IComparer<KeyValuePair<Team, float>>
{
    public int Compare(KeyValuePair<Team, float> x, KeyValuePair<Team, float> y) => y.Value.CompareTo(x.Value);
}
