namespace Huddle.Game.Model;

/// <summary>Player and value pairs by the value, highest first.</summary>
public sealed class ValueComp : IComparer<KeyValuePair<IPlayer, float>>
{
    public int Compare(KeyValuePair<IPlayer, float> x, KeyValuePair<IPlayer, float> y) => y.Value.CompareTo(x.Value);
}
