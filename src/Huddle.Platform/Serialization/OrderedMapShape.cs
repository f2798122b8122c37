using Huddle.Platform.Core;

namespace Huddle.Platform.Serialization;

/// <summary>
/// An <see cref="OrderedMap{TKey, TValue}"/>, written as its pairs in enumeration order and rebuilt
/// by adding them in that order, so the order survives (free slots of removed keys do not).
/// </summary>
internal sealed class OrderedMapShape<TKey, TValue> : NrbfType<OrderedMap<TKey, TValue>>, IRecordSource
    where TKey : notnull
{
    private const string PlatformLibrary = "Huddle.Platform";

    private readonly ArrayShape<KeyValuePair<TKey, TValue>> pairs;
    private readonly PairsSource pairsSource;
    private readonly RecordLayout layout;

    public OrderedMapShape(NrbfType<TKey> key, NrbfType<TValue> value)
    {
        var pair = new PairShape<TKey, TValue>(key, value);
        pairs = new ArrayShape<KeyValuePair<TKey, TValue>>(pair);
        pairsSource = new PairsSource(pairs);
        RecordName = "Huddle.Platform.Core.OrderedMap`2" + pair.GenericArguments;
        layout = new RecordLayout(RecordName, PlatformLibrary, ["KeyValuePairs"], [pairs]);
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
        g.WriteReference(g.Part(value, pairsSource));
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
        if (!record.HasMember("KeyValuePairs") || !pairs.TryReadItems(r, record.GetRawValue("KeyValuePairs"), out var items))
            return r.Fail("ordered map without its pairs");
        var map = new OrderedMap<TKey, TValue>(items.Length);
        foreach (var pair in items)
        {
            if (!map.TryAdd(pair.Key, pair.Value))
                return r.Fail("duplicate map key " + pair.Key);
        }
        r.Register(record.Id, map);
        value = map;
        return true;
    }

    private sealed class PairsSource(ArrayShape<KeyValuePair<TKey, TValue>> pairs) : IRecordSource
    {
        public void WriteRecord(GraphWriter g, int id, object value) =>
            pairs.WriteItems(g, id, ((OrderedMap<TKey, TValue>)value).ToArray());
    }
}
