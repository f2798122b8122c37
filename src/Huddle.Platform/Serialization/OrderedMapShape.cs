using Huddle.Platform.Core;

namespace Huddle.Platform.Serialization;

/// <summary>
/// An <see cref="OrderedMap{TKey, TValue}"/>, written as two parallel arrays of its keys and values
/// in enumeration order and rebuilt by adding them in that order, so the order survives (free
/// slots of removed keys do not). Two plain arrays keep the many small stat maps compact, where
/// one pair record per entry would dominate the stream.
/// </summary>
internal sealed class OrderedMapShape<TKey, TValue> : NrbfType<OrderedMap<TKey, TValue>>, IRecordSource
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
        layout = new RecordLayout(RecordName, PlatformLibrary, ["Keys", "Values"], [keys, values]);
    }

    internal override string RecordName { get; }

    internal override string? Library => PlatformLibrary;

    internal override ShapeKind Kind => ShapeKind.Reference;

    internal override byte BinaryType => RecordCodes.TypeClass;

    internal override void WriteTypeInfo(GraphWriter g) => g.WriteClassTypeInfo(RecordName, PlatformLibrary);

    internal override void WriteSlot(GraphWriter g, OrderedMap<TKey, TValue> value)
    {
        if (value is null)
            g.WriteNull();
        else
            g.WriteReference(g.Reference(value, this));
    }

    void IRecordSource.WriteRecord(GraphWriter g, int id, object value)
    {
        g.BeginRecord(id, layout);
        g.WriteReference(g.Part(value, keysSource));
        g.WriteReference(g.Part(value, valuesSource));
    }

    internal override bool TryRead(GraphReader r, object? raw, out OrderedMap<TKey, TValue> value)
    {
        value = null!;
        if (!r.TryBeginCollection(raw, ParsedName, out var record, out object? known))
            return false;
        if (record is null)
            return true;
        if (known is not null)
            return r.Known(known, raw, out value);
        if (!record.HasMember("Keys") || !record.HasMember("Values"))
            return r.Fail("ordered map without keys or values");
        if (!keys.TryReadItems(r, record.GetRawValue("Keys"), out var keyItems)
            || !values.TryReadItems(r, record.GetRawValue("Values"), out var valueItems))
            return false;
        if (keyItems.Length != valueItems.Length)
            return r.Fail("ordered map with " + keyItems.Length + " keys and " + valueItems.Length + " values");
        var map = new OrderedMap<TKey, TValue>(keyItems.Length);
        for (int i = 0; i < keyItems.Length; i++)
        {
            if (keyItems[i] is null)
                return r.Fail("a map key is null");
            if (!map.TryAdd(keyItems[i], valueItems[i]))
                return r.Fail("duplicate map key " + keyItems[i]);
        }
        r.Register(record.Id, map);
        value = map;
        return true;
    }

    private sealed class KeysSource(ArrayShape<TKey> keys) : IRecordSource
    {
        public void WriteRecord(GraphWriter g, int id, object value) =>
            keys.WriteItems(g, id, ((OrderedMap<TKey, TValue>)value).Keys.ToArray());
    }

    private sealed class ValuesSource(ArrayShape<TValue> values) : IRecordSource
    {
        public void WriteRecord(GraphWriter g, int id, object value) =>
            values.WriteItems(g, id, ((OrderedMap<TKey, TValue>)value).Values.ToArray());
    }
}
