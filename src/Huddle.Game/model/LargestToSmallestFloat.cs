namespace Huddle.Game.Model;

/// <summary>Floats, highest first; a value that is not a number comes last.</summary>
public sealed class LargestToSmallestFloat : IComparer<float>
{
    public int Compare(float x, float y) => y.CompareTo(x);
}
