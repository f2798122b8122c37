/*
 * Converts between a T[] and its array record. On writing, a slot holds only a reference:
 * WriteSlot has GraphWriter queue the array, and the writer later calls WriteRecord, which hands
 * over to WriteItems. On reading, TryRead returns the array already rebuilt for a record or has
 * TryReadItems build it, then registers it under the record's id. DictionaryShape calls WriteItems
 * and TryReadItems directly for its pairs, so those arrays are never registered as shared objects.
 */
using System.Formats.Nrbf;

namespace Huddle.Platform.Serialization;

/// <summary>
/// A single-dimension array: primitives as a primitive array record, strings as a string array
/// record, anything else as a binary array of the element's declared type.
/// </summary>
internal sealed class ArrayShape<T> : NrbfType<T[]>, IRecordSource
{
    private readonly NrbfType<T> element;

    public ArrayShape(NrbfType<T> element)
    {
        // The switches below have no case for an array element: it would fall to their default
        // branch and be declared as a class.
        if (element.Kind == ShapeKind.Array)
            throw new ArgumentException("Arrays of arrays are not supported.", nameof(element));
        this.element = element;
    }

    internal override string RecordName => element.RecordName + "[]";

    internal override string? Library => element.Library;

    internal override ShapeKind Kind => ShapeKind.Array;

    /// <summary>
    /// Must agree with WriteTypeInfo, because a reader decides from this code what type information
    /// follows it.
    /// </summary>
    internal override byte BinaryType => element.Kind switch
    {
        ShapeKind.Primitive => RecordCodes.TypePrimitiveArray,
        ShapeKind.String => RecordCodes.TypeStringArray,
        _ => element.Library is null ? RecordCodes.TypeSystemClass : RecordCodes.TypeClass,
    };

    internal override void DeclareLibraries(GraphWriter g) => element.DeclareLibraries(g);

    internal override void WriteTypeInfo(GraphWriter g)
    {
        switch (element.Kind)
        {
            case ShapeKind.Primitive:
                element.WriteTypeInfo(g);
                break;
            // The type code alone identifies a string array, so nothing follows it.
            case ShapeKind.String:
                break;
            default:
                // WriteClassTypeInfo looks the library's id up and throws if it is missing, so
                // DeclareLibraries has to run first, as GraphWriter.BeginRecord does.
                if (Library is null)
                    g.Out.Write(RecordName);
                else
                    g.WriteClassTypeInfo(RecordName, Library);
                break;
        }
    }

    internal override void WriteSlot(GraphWriter g, T[] value)
    {
        // Reference gives the same id for the same array instance, so two slots sharing an array
        // still share it after a round trip.
        if (value is null)
            g.WriteNull();
        else
            g.WriteReference(g.Reference(value, this));
    }

    void IRecordSource.WriteRecord(GraphWriter g, int id, object value) => WriteItems(g, id, (T[])value);

    /// <summary>Writes the array record of the given items under the given id.</summary>
    public void WriteItems(GraphWriter g, int id, ReadOnlySpan<T> items)
    {
        var o = g.Out;
        switch (element.Kind)
        {
            case ShapeKind.Primitive:
                o.Write(RecordCodes.ArraySinglePrimitive);
                o.Write(id);
                o.Write(items.Length);
                element.WriteTypeInfo(g);
                foreach (var item in items)
                    element.WriteSlot(g, item);
                return;
            case ShapeKind.String:
                o.Write(RecordCodes.ArraySingleString);
                o.Write(id);
                o.Write(items.Length);
                break;
            default:
                // A library record goes to the stream as soon as it is declared, so this must
                // precede the array's record code or it would land inside the array record.
                element.DeclareLibraries(g);
                o.Write(RecordCodes.BinaryArray);
                o.Write(id);
                o.Write(RecordCodes.BinaryArraySingle);
                // The rank, followed by one length for that single dimension.
                o.Write(1);
                o.Write(items.Length);
                o.Write(element.BinaryType);
                element.WriteTypeInfo(g);
                break;
        }
        // Nulls are held back and written as one run: [a, null, null, b] becomes a, a run of 2,
        // then b. WriteNulls ignores a count of zero, so adjacent items add nothing between them.
        int nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            g.WriteNulls(nulls);
            nulls = 0;
            element.WriteSlot(g, item);
        }
        // Flushes a run that ends the array; without it the record would hold fewer items than its
        // declared length.
        g.WriteNulls(nulls);
    }

    internal override bool TryRead(GraphReader r, object? raw, out T[] value)
    {
        value = null!;
        if (raw is null)
            return true;
        // Returns the same instance for a repeated record; building it again would also make
        // Register throw on the duplicate id.
        if (raw is SerializationRecord record && r.TryGetObject(record.Id, out object? known))
            return r.Known(known!, raw, out value);
        if (!TryReadItems(r, raw, out var items))
            return false;
        r.Register(((SerializationRecord)raw).Id, items);
        value = items;
        return true;
    }

    /// <summary>Rebuilds the items of an array record after checking its kind and size.</summary>
    public bool TryReadItems(GraphReader r, object? raw, out T[] items)
    {
        items = [];
        if (raw is not ArrayRecord array || array.Rank != 1)
            return r.Fail("expected an array of " + element.RecordName + ", found " + GraphReader.Describe(raw));
        // The claimed length is checked before GetArray allocates anything: 5,000 elements claimed
        // by an 800-byte stream fail here.
        int length = array.Lengths[0];
        if (length > r.MaxElements)
            return r.Fail("an array of " + length + " elements cannot fit in " + r.MaxElements + " bytes");
        // The budget covers the whole read, so an array record reached through several
        // dictionaries is charged each time it is rebuilt.
        if (!r.Spend(length))
            return false;
        switch (element.Kind)
        {
            case ShapeKind.Primitive:
                if (raw is not SZArrayRecord<T> primitives)
                    return r.Fail("expected an array of " + element.RecordName + ", found " + GraphReader.Describe(raw));
                // The records are dropped once the read ends, so the decoder's array can be kept.
                items = primitives.GetArray()!;
                return true;
            case ShapeKind.String:
                if (raw is not SZArrayRecord<string?> strings)
                    return r.Fail("expected an array of strings, found " + GraphReader.Describe(raw));
                return TryReadEach(r, strings.GetArray(allowNulls: true), out items);
            default:
                if (raw is not SZArrayRecord<SerializationRecord> records)
                    return r.Fail("expected an array of " + element.RecordName + ", found " + GraphReader.Describe(raw));
                // Null entries are let through here and reach the element's TryRead as a null raw
                // value.
                return TryReadEach(r, records.GetArray(allowNulls: true), out items);
        }
    }

    private bool TryReadEach<TRaw>(GraphReader r, TRaw?[] raws, out T[] items)
    {
        items = new T[raws.Length];
        for (int i = 0; i < raws.Length; i++)
        {
            // The first failing element ends the read and leaves the array partly filled; TryRead
            // then neither registers nor returns it.
            if (!element.TryRead(r, raws[i], out items[i]))
                return false;
        }
        return true;
    }
}
