/*
 * Stores a dictionary as a class record whose last member refers to a separate array of pairs.
 * WriteRecord writes the record and queues that array through PairsSource; TryBuild reads the
 * array back and adds its pairs to a new dictionary. The base class deals with null slots, shared
 * records and registration.
 */
using System.Formats.Nrbf;

namespace Huddle.Platform.Serialization;

/// <summary>
/// A generic dictionary, written as the runtime writes one (version, comparer, hash size and the
/// pairs in enumeration order); the comparer is left null and the default one is used on reading.
/// </summary>
internal sealed class DictionaryShape<TKey, TValue> : CollectionShape<Dictionary<TKey, TValue>>
    where TKey : notnull
{
    private readonly ArrayShape<KeyValuePair<TKey, TValue>> pairs;
    private readonly PairsSource pairsSource;
    private readonly RecordLayout layout;

    public DictionaryShape(NrbfType<TKey> key, NrbfType<TValue> value)
    {
        var pair = new PairShape<TKey, TValue>(key, value);
        pairs = new ArrayShape<KeyValuePair<TKey, TValue>>(pair);
        pairsSource = new PairsSource(pairs);
        RecordName = "System.Collections.Generic.Dictionary`2" + RecordCodes.GenericArguments(key, value);
        // Names and shapes match by position, and WriteRecord must write its values in this order
        // too.
        layout = new RecordLayout(
            RecordName,
            null,
            ["Version", "Comparer", "HashSize", "KeyValuePairs"],
            [NrbfTypes.Int32, NullObjectShape.Instance, NrbfTypes.Int32, pairs]);
    }

    internal override string RecordName { get; }

    internal override byte BinaryType => RecordCodes.TypeSystemClass;

    internal override void WriteTypeInfo(GraphWriter g) => g.Out.Write(RecordName);

    public override void WriteRecord(GraphWriter g, int id, object value)
    {
        var map = (Dictionary<TKey, TValue>)value;
        g.BeginRecord(id, layout);
        g.Out.Write(0);
        g.WriteNull();
        g.Out.Write(map.Count);
        // Part is needed because the map already has an id: Reference would return that id and
        // never queue the pairs. An empty map still gets a pair array, of length zero.
        g.WriteReference(g.Part(map, pairsSource));
    }

    protected override bool TryBuild(GraphReader r, ClassRecord record, out Dictionary<TKey, TValue> value)
    {
        value = null!;
        KeyValuePair<TKey, TValue>[] items = [];
        // The runtime leaves the pairs out of an empty dictionary.
        if (record.HasMember("KeyValuePairs") && !pairs.TryReadItems(r, record.GetRawValue("KeyValuePairs"), out items))
            return false;
        // Charges the copy into the dictionary on top of the array TryReadItems has already
        // charged, so 1,000 pairs cost 2,000 elements.
        if (!r.Spend(items.Length))
            return false;
        value = new Dictionary<TKey, TValue>(items.Length);
        foreach (var pair in items)
        {
            // A repeated key fails the whole read instead of letting the later pair win.
            if (!value.TryAdd(pair.Key, pair.Value))
                return r.Fail("duplicate map key " + pair.Key);
        }
        return true;
    }

    private sealed class PairsSource(ArrayShape<KeyValuePair<TKey, TValue>> pairs) : IRecordSource
    {
        /// <summary>
        /// The queued value is the dictionary itself; its pairs are copied to an array only when
        /// the writer reaches this record.
        /// </summary>
        public void WriteRecord(GraphWriter g, int id, object value) =>
            pairs.WriteItems(g, id, ((Dictionary<TKey, TValue>)value).ToArray());
    }
}
