using System.Formats.Nrbf;

namespace Huddle.Platform.Serialization;

/// <summary>
/// A collection written as a class record of its own, referenced from its slots; met again it
/// is the object already rebuilt.
/// </summary>
internal abstract class CollectionShape<TCollection> : NrbfType<TCollection>, IRecordSource
    where TCollection : class
{
    internal override ShapeKind Kind => ShapeKind.Reference;

    internal override void WriteSlot(GraphWriter g, TCollection value)
    {
        if (value is null)
            g.WriteNull();
        else
            g.WriteReference(g.Reference(value, this));
    }

    public abstract void WriteRecord(GraphWriter g, int id, object value);

    internal sealed override bool TryRead(GraphReader r, object? raw, out TCollection value)
    {
        value = null!;
        if (!r.TryBeginCollection(raw, ParsedName, out var record, out object? known))
            return false;
        if (record is null)
            return true;
        if (known is not null)
            return r.Known(known, raw, out value);
        if (!TryBuild(r, record, out value))
            return false;
        r.Register(record.Id, value);
        return true;
    }

    /// <summary>Builds the collection from a record of the expected name.</summary>
    protected abstract bool TryBuild(GraphReader r, ClassRecord record, out TCollection value);
}
