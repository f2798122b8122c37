namespace Huddle.Game.Model;

/// <summary>Players by overall, highest first.</summary>
public sealed class OverallComp : IComparer<IPlayer>
{
    public int Compare(IPlayer? x, IPlayer? y) => y!.Overall.CompareTo(x!.Overall);
}
