using Huddle.Platform.Core;

namespace Huddle.Platform.Serialization;

/// <summary>
/// The primitive and collection types a saved member can have. Classes come from
/// <see cref="NrbfSchema"/>; enums are saved as their int value through <see cref="Int32"/>.
/// </summary>
public static class NrbfTypes
{
    /// <summary>A 32-bit integer.</summary>
    public static NrbfType<int> Int32 { get; } = new Int32Shape();

    /// <summary>A single-precision float, kept bit for bit.</summary>
    public static NrbfType<float> Single { get; } = new SingleShape();

    /// <summary>A double, kept bit for bit.</summary>
    public static NrbfType<double> Double { get; } = new DoubleShape();

    /// <summary>A bool.</summary>
    public static NrbfType<bool> Boolean { get; } = new BooleanShape();

    /// <summary>A string, possibly null; equal strings are written once.</summary>
    public static NrbfType<string> String { get; } = new StringShape();

    /// <summary>A <see cref="List{T}"/> of the given item type; items of a reference type may be null.</summary>
    public static NrbfType<List<T>> ListOf<T>(NrbfType<T> item) => new ListShape<T>(item);

    /// <summary>A single-dimension array of the given element type (not of arrays).</summary>
    public static NrbfType<T[]> ArrayOf<T>(NrbfType<T> element) => new ArrayShape<T>(element);

    /// <summary>A <see cref="Dictionary{TKey, TValue}"/> with the default comparer, kept in enumeration order.</summary>
    public static NrbfType<Dictionary<TKey, TValue>> DictionaryOf<TKey, TValue>(NrbfType<TKey> key, NrbfType<TValue> value)
        where TKey : notnull => new DictionaryShape<TKey, TValue>(key, value);

    /// <summary>An <see cref="OrderedMap{TKey, TValue}"/> with the default comparer, kept in enumeration order.</summary>
    public static NrbfType<OrderedMap<TKey, TValue>> OrderedMapOf<TKey, TValue>(NrbfType<TKey> key, NrbfType<TValue> value)
        where TKey : notnull => new OrderedMapShape<TKey, TValue>(key, value);
}
