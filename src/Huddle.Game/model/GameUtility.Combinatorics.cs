using Huddle.Platform.Core;

namespace Huddle.Game.Model;

public static partial class GameUtility
{
    public static Color ColorAverage(Color a, Color b, float w) =>
        new(a.r * w + b.r * (1f - w), a.g * w + b.g * (1f - w), a.b * w + b.b * (1f - w), a.a * w + b.a * (1f - w));

    /// <summary>All subsets of <paramref name="arr"/>; entry k holds arr[j] for every bit j set in k, in increasing j.</summary>
    public static T[][] PowerSet<T>(T[] arr)
    {
        var result = new T[1 << arr.Length][];
        result[0] = [];
        for (int i = 0; i < arr.Length; i++)
        {
            int half = 1 << i;
            for (int j = 0; j < half; j++)
            {
                var subset = new T[result[j].Length + 1];
                result[j].CopyTo(subset, 0);
                subset[^1] = arr[i];
                result[half + j] = subset;
            }
        }
        return result;
    }

    /// <summary>All ordered selections of <paramref name="length"/> distinct elements, in lexicographic order of list positions.</summary>
    public static IEnumerable<IEnumerable<T>> GetPermutations<T>(IEnumerable<T> list, int length)
    {
        var items = list as IReadOnlyList<T> ?? list.ToList();
        if (length == 1)
            return items.Select(t => (IEnumerable<T>)new[] { t });
        return GetPermutations(items, length - 1).SelectMany(
            head => items.Where(t => !head.Contains(t)),
            (head, t) => head.Append(t));
    }
}
