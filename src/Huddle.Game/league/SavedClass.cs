/*
 * Registers each member twice: on the NrbfClass, which reads and writes it, and in Members, which
 * lets other code list a class's values without knowing its type. The typed methods return the
 * same instance, so declarations chain, and the order of calls is the order of Members. Note does
 * the second half for all of them.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Serialization;

namespace Huddle.Game.Leagues;

/// <summary>
/// Declares one class of the save table: each member goes to the record format and to the list
/// of members that tools walk. Only an optional member may be missing from a file; it then keeps
/// the empty instance's null.
/// </summary>
internal sealed class SavedClass<T> : ISavedClass
    where T : class
{
    private readonly List<SavedMember> members = new();

    public SavedClass(NrbfClass<T> type) => Type = type;

    public NrbfClass<T> Type { get; }

    /// <summary>
    /// In a type position Type means System.Type, even though the property above has the same name.
    /// </summary>
    public Type ClrType => typeof(T);

    public string Name => Type.Name;

    public IReadOnlyList<SavedMember> Members => members;

    public SavedClass<T> Int(string name, Func<T, int> get, Action<T, int> set)
    {
        Type.Int(name, get, set);
        // The lambda boxes the int. Delegate variance covers reference types only, so get cannot
        // be passed as a Func returning object.
        return Note(name, o => get(o));
    }

    public SavedClass<T> Float(string name, Func<T, float> get, Action<T, float> set)
    {
        Type.Float(name, get, set);
        return Note(name, o => get(o));
    }

    public SavedClass<T> Bool(string name, Func<T, bool> get, Action<T, bool> set)
    {
        Type.Bool(name, get, set);
        return Note(name, o => get(o));
    }

    public SavedClass<T> Text(string name, Func<T, string?> get, Action<T, string> set)
    {
        // The ! only quiets the nullable check; a null value still reaches set.
        Type.String(name, get, (t, v) => set(t, v!));
        return Note(name, get);
    }

    /// <summary>
    /// An optional reference may be missing from the file; the scalar, Map and Dictionary methods
    /// offer no such choice.
    /// </summary>
    public SavedClass<T> Ref<TValue>(string name, NrbfType<TValue> type, Func<T, TValue?> get, Action<T, TValue> set, bool optional = false)
        where TValue : class
    {
        Type.Member(name, type, get, (t, v) => set(t, v!), optional);
        return Note(name, get);
    }

    public SavedClass<T> List<TItem>(string name, NrbfType<TItem> item, Func<T, List<TItem>?> get, Action<T, List<TItem>> set,
        bool optional = false)
    {
        Type.Member(name, NrbfTypes.ListOf(item), get, (t, v) => set(t, v!), optional);
        return Note(name, get);
    }

    public SavedClass<T> Map<TKey, TValue>(string name, NrbfType<TKey> key, NrbfType<TValue> value,
        Func<T, OrderedMap<TKey, TValue>?> get, Action<T, OrderedMap<TKey, TValue>> set)
        where TKey : notnull
    {
        Type.Member(name, NrbfTypes.OrderedMapOf(key, value), get, (t, v) => set(t, v!));
        return Note(name, get);
    }

    public SavedClass<T> Dictionary<TValue>(string name, NrbfType<TValue> value, Func<T, Dictionary<string, TValue>?> get,
        Action<T, Dictionary<string, TValue>> set)
    {
        Type.Member(name, NrbfTypes.DictionaryOf(NrbfTypes.String, value), get, (t, v) => set(t, v!));
        return Note(name, get);
    }

    /// <summary>
    /// The cast fails with InvalidCastException if Get is called on an object of another class.
    /// </summary>
    private SavedClass<T> Note(string name, Func<T, object?> get)
    {
        members.Add(new SavedMember(name, o => get((T)o)));
        return this;
    }
}
