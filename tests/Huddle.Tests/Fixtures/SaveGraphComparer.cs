using System.Collections;
using Huddle.Game.Leagues;

namespace Huddle.Tests.Fixtures;

/// <summary>
/// Compares two save graphs member by member, walking the save table: values must be equal (floats
/// bit for bit), collections equal in order, and objects must correspond one to one, so a shared
/// object on one side is the same shared object on the other.
/// </summary>
public sealed class SaveGraphComparer
{
    private readonly Dictionary<Type, ISavedClass> classes = SaveTable.Instance.Classes.ToDictionary(c => c.ClrType);
    private readonly Dictionary<object, object> pairs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, object> reverse = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object A, object B, string Path)> pending = new();

    /// <summary>How many distinct objects (class instances and collections) were matched.</summary>
    public int Objects => pairs.Count;

    /// <summary>Null when the graphs are equal, else the path of the first difference and what differs.</summary>
    public string? Compare(object a, object b)
    {
        string? difference = Value(a, b, "root");
        while (difference is null && pending.Count > 0)
        {
            var (x, y, path) = pending.Dequeue();
            difference = Members(x, y, path);
        }
        return difference;
    }

    private string? Members(object a, object b, string path)
    {
        var saved = classes[a.GetType()];
        foreach (var member in saved.Members)
        {
            if (Value(member.Get(a), member.Get(b), path + "." + member.Name) is { } difference)
                return difference;
        }
        return null;
    }

    private string? Value(object? a, object? b, string path)
    {
        if (a is null || b is null)
            return a is null && b is null ? null : path + ": " + Show(a) + " against " + Show(b);
        if (a.GetType() != b.GetType())
            return path + ": a " + a.GetType().Name + " against a " + b.GetType().Name;
        switch (a)
        {
            case float f:
                return BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)b) ? null : path + ": " + f + " against " + b;
            case int or bool:
                return a.Equals(b) ? null : path + ": " + a + " against " + b;
            case string s:
                return string.Equals(s, (string)b, StringComparison.Ordinal) ? null : path + ": \"" + s + "\" against \"" + b + "\"";
        }
        if (pairs.TryGetValue(a, out var known))
            return ReferenceEquals(known, b) ? null : path + ": one object here, two on the other side";
        if (reverse.ContainsKey(b))
            return path + ": two objects here, one on the other side";
        pairs.Add(a, b);
        reverse.Add(b, a);
        if (classes.ContainsKey(a.GetType()))
        {
            pending.Enqueue((a, b, path));
            return null;
        }
        if (a is IList list)
        {
            var other = (IList)b;
            if (list.Count != other.Count)
                return path + ": " + list.Count + " items against " + other.Count;
            for (int i = 0; i < list.Count; i++)
            {
                if (Value(list[i], other[i], path + "[" + i + "]") is { } difference)
                    return difference;
            }
            return null;
        }
        if (a is IEnumerable map)
            return Entries(map, (IEnumerable)b, path);
        return path + ": a " + a.GetType().Name + " is not in the save table";
    }

    /// <summary>Maps (ordered or not) in enumeration order, which the file keeps.</summary>
    private string? Entries(IEnumerable a, IEnumerable b, string path)
    {
        var left = a.Cast<object>().ToList();
        var right = b.Cast<object>().ToList();
        if (left.Count != right.Count)
            return path + ": " + left.Count + " entries against " + right.Count;
        for (int i = 0; i < left.Count; i++)
        {
            var type = left[i].GetType();
            object? Key(object entry) => type.GetProperty("Key")!.GetValue(entry);
            object? Entry(object entry) => type.GetProperty("Value")!.GetValue(entry);
            if (Value(Key(left[i]), Key(right[i]), path + "{key " + i + "}") is { } keyDifference)
                return keyDifference;
            if (Value(Entry(left[i]), Entry(right[i]), path + "{" + Key(left[i]) + "}") is { } valueDifference)
                return valueDifference;
        }
        return null;
    }

    private static string Show(object? value) => value is null ? "null" : value.GetType().Name;
}
