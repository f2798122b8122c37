/*
 * Turns a list into a record with three slots and back again. Writing has two stages: WriteRecord
 * fills the slots, the first with a reference, and ItemsSource later emits the array behind that
 * reference. Reading goes through the same array shape, then checks the stored size against the
 * array before copying anything.
 */
using System.Formats.Nrbf;
using System.Runtime.InteropServices;

namespace Huddle.Platform.Serialization;

/// <summary>A generic list, written as the runtime's own list record: items array, size and version.</summary>
internal sealed class ListShape<T> : CollectionShape<List<T>>
{
    private readonly ArrayShape<T> items;
    private readonly ItemsSource itemsSource;
    private readonly RecordLayout layout;

    public ListShape(NrbfType<T> element)
    {
        items = new ArrayShape<T>(element);
        itemsSource = new ItemsSource(items);
        RecordName = "System.Collections.Generic.List`1" + RecordCodes.GenericArguments(element);
        // WriteRecord must fill its slots in exactly this order and with these types, because the
        // layout is what declares them.
        layout = new RecordLayout(RecordName, null, ["_items", "_size", "_version"], [items, NrbfTypes.Int32, NrbfTypes.Int32]);
    }

    internal override string RecordName { get; }

    internal override byte BinaryType => RecordCodes.TypeSystemClass;

    internal override void WriteTypeInfo(GraphWriter g) => g.Out.Write(RecordName);

    public override void WriteRecord(GraphWriter g, int id, object value)
    {
        var list = (List<T>)value;
        g.BeginRecord(id, layout);
        // The items array holds exactly the list's elements, so its length bounds the size on reading.
        g.WriteReference(g.Part(list, itemsSource));
        g.Out.Write(list.Count);
        // TryBuild never looks at the version, so a constant zero loses nothing.
        g.Out.Write(0);
    }

    protected override bool TryBuild(GraphReader r, ClassRecord record, out List<T> value)
    {
        value = null!;
        if (!record.HasMember("_items") || !record.HasMember("_size"))
            return r.Fail("list record without items or size");
        if (record.GetRawValue("_size") is not int size)
            return r.Fail("list size is not an integer");
        if (!items.TryReadItems(r, record.GetRawValue("_items"), out var array))
            return false;
        // A longer array is accepted: size 3 with 4 items yields the first 3, while size 5 fails.
        if (size < 0 || size > array.Length)
            return r.Fail("list size " + size + " outside its items array of " + array.Length);
        if (!r.Spend(size))
            return false;
        value = new List<T>(size);
        value.AddRange(array.AsSpan(0, size));
        return true;
    }

    private sealed class ItemsSource(ArrayShape<T> items) : IRecordSource
    {
        /// <summary>
        /// The span views the list's own storage, so the list must not grow or shrink during the
        /// write.
        /// </summary>
        public void WriteRecord(GraphWriter g, int id, object value) =>
            items.WriteItems(g, id, CollectionsMarshal.AsSpan((List<T>)value));
    }
}
