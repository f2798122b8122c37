namespace Huddle.Platform.UI;

/// <summary>Reused scratch lists for the per-frame layout, so a frame allocates nothing for them.</summary>
internal static class ListPool<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? free;

    public static List<T> Rent() => free is { Count: > 0 } ? free.Pop() : new List<T>();

    public static void Return(List<T> list)
    {
        list.Clear();
        (free ??= new Stack<List<T>>()).Push(list);
    }
}
