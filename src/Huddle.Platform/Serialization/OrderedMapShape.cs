/*
 * Saves an ordered map as a record with two array references and rebuilds the map from it.
 * WriteRecord writes only the references; KeysSource and ValuesSource supply the arrays
 * themselves. A key and its value are linked by nothing but their shared index, so the map must
 * stay unchanged until both arrays are written. TryBuild reads both arrays before it creates the
 * map, and fails on unequal lengths or on a null or repeated key.
 */
using System.Formats.Nrbf;
using Huddle.Platform.Core;

namespace Huddle.Platform.Serialization;

/// <summary>
/// An <see cref="OrderedMap{TKey, TValue}"/>, written as two parallel arrays of its keys and values
/// in enumeration order and rebuilt by adding them in that order, so the order survives (free
/// slots of removed keys do not). Two plain arrays keep the many small stat maps compact, where
/// one pair record per entry would dominate the stream.
/// </summary>
internal sealed class OrderedMapShape<TKey, TValue> : CollectionShape<OrderedMap<TKey, TValue>>
    where TKey : notnull
{
    private const string PlatformLibrary = "Huddle.Platform";

    private readonly ArrayShape<TKey> keys;
    private readonly ArrayShape<TValue> values;
    private readonly KeysSource keysSource;
    private readonly ValuesSource valuesSource;
    private readonly RecordLayout layout;

    public OrderedMapShape(NrbfType<TKey> key, NrbfType<TValue> value)
    {
        keys = new ArrayShape<TKey>(key);
        values = new ArrayShape<TValue>(value);
        keysSource = new KeysSource(keys);
        valuesSource = new ValuesSource(values);
        RecordName = "Huddle.Platform.Core.OrderedMap`2" + RecordCodes.GenericArguments(key, value);
        // The order Keys, Values is the order in which WriteRecord fills the slots; change both
        // together.
        layout = new RecordLayout(RecordName, PlatformLibrary, ["Keys", "Values"], [keys, values]);
    }

    internal override string RecordName { get; }

    internal override string? Library => PlatformLibrary;

    internal override byte BinaryType => RecordCodes.TypeClass;

    internal override void WriteTypeInfo(GraphWriter g) => g.WriteClassTypeInfo(RecordName, PlatformLibrary);

    public override void WriteRecord(GraphWriter g, int id, object value)
    {
        g.BeginRecord(id, layout);
        // The same map is passed for both parts, and the source object decides which of its arrays
        // gets written.
        g.WriteReference(g.Part(value, keysSource));
        g.WriteReference(g.Part(value, valuesSource));
    }

    protected override bool TryBuild(GraphReader r, ClassRecord record, out OrderedMap<TKey, TValue> value)
    {
        value = null!;
        if (!record.HasMember("Keys") || !record.HasMember("Values"))
            return r.Fail("ordered map without keys or values");
        if (!keys.TryReadItems(r, record.GetRawValue("Keys"), out var keyItems)
            || !values.TryReadItems(r, record.GetRawValue("Values"), out var valueItems))
            return false;
        // Three keys with two values would leave the last key unpaired, so unequal lengths fail
        // before any entry is added.
        if (keyItems.Length != valueItems.Length)
            return r.Fail("ordered map with " + keyItems.Length + " keys and " + valueItems.Length + " values");
        // The entry count is charged to the reader before the map is allocated with that capacity.
        if (!r.Spend(keyItems.Length))
            return false;
        value = new OrderedMap<TKey, TValue>(keyItems.Length);
        for (int i = 0; i < keyItems.Length; i++)
        {
            // Matters only for key types that can be null; the test comes before TryAdd so that a
            // bad key ends in a failed read with its own message.
            if (keyItems[i] is null)
                return r.Fail("a map key is null");
            // A repeated key fails the whole read instead of dropping or replacing an entry: keys
            // a, b, a stop at index 2.
            if (!value.TryAdd(keyItems[i], valueItems[i]))
                return r.Fail("duplicate map key " + keyItems[i]);
        }
        return true;
    }

    private sealed class KeysSource(ArrayShape<TKey> keys) : IRecordSource
    {
        /// <summary>
        /// Copies the keys in enumeration order, which must match the order ValuesSource gets from
        /// Values.
        /// </summary>
        public void WriteRecord(GraphWriter g, int id, object value) =>
            keys.WriteItems(g, id, ((OrderedMap<TKey, TValue>)value).Keys.ToArray());
    }

    private sealed class ValuesSource(ArrayShape<TValue> values) : IRecordSource
    {
        public void WriteRecord(GraphWriter g, int id, object value) =>
            values.WriteItems(g, id, ((OrderedMap<TKey, TValue>)value).Values.ToArray());
    }
}
