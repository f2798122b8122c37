/*
 * Writes a key/value pair as a class record with two members and rebuilds it from a decoded
 * record. The shapes given for key and value do the work for each half, so this class only adds
 * the record around them, checks that a record fits and refuses null keys. Key comes before value
 * in both directions.
 */
using System.Formats.Nrbf;

namespace Huddle.Platform.Serialization;

/// <summary>A key/value pair, written inline in its array as the runtime's own pair record.</summary>
internal sealed class PairShape<TKey, TValue> : NrbfType<KeyValuePair<TKey, TValue>>
{
    private readonly NrbfType<TKey> key;
    private readonly NrbfType<TValue> value;
    private readonly RecordLayout layout;

    public PairShape(NrbfType<TKey> key, NrbfType<TValue> value)
    {
        this.key = key;
        this.value = value;
        // The suffix comes out as [[K],[V]], with each shape's qualified name in its own brackets.
        RecordName = "System.Collections.Generic.KeyValuePair`2" + RecordCodes.GenericArguments(key, value);
        layout = new RecordLayout(RecordName, null, ["key", "value"], [key, value]);
    }

    internal override string RecordName { get; }

    internal override ShapeKind Kind => ShapeKind.Reference;

    internal override byte BinaryType => RecordCodes.TypeSystemClass;

    internal override void DeclareLibraries(GraphWriter g) => layout.DeclareLibraries(g);

    internal override void WriteTypeInfo(GraphWriter g) => g.Out.Write(RecordName);

    internal override void WriteSlot(GraphWriter g, KeyValuePair<TKey, TValue> pair)
    {
        g.BeginRecord(g.NewId(), layout);
        key.WriteSlot(g, pair.Key);
        value.WriteSlot(g, pair.Value);
    }

    internal override bool TryRead(GraphReader r, object? raw, out KeyValuePair<TKey, TValue> pair)
    {
        pair = default;
        if (raw is not ClassRecord record || record.TypeName.FullName != ParsedName)
            return r.Fail("expected a key/value pair, found " + GraphReader.Describe(raw));
        // Checked first because GetRawValue throws for a member the record lacks.
        if (!record.HasMember("key") || !record.HasMember("value"))
            return r.Fail("key/value pair without key or value");
        if (!key.TryRead(r, record.GetRawValue("key"), out var k) || !value.TryRead(r, record.GetRawValue("value"), out var v))
            return false;
        // StringShape reads null as success, so a null key has to be caught here; a null value is
        // not refused.
        if (k is null)
            return r.Fail("a map key is null");
        pair = new KeyValuePair<TKey, TValue>(k, v);
        return true;
    }
}
