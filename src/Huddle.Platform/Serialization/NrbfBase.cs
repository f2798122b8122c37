namespace Huddle.Platform.Serialization;

/// <summary>
/// A base class or interface of the table, named so that members and collections can be declared
/// with it; a value is written as the record of its own registered class and read back as any
/// class of the table that is a <typeparamref name="T"/>.
/// </summary>
public sealed class NrbfBase<T> : NrbfType<T>
    where T : class
{
    internal NrbfBase(string name, string library)
    {
        Name = name;
        BaseLibrary = library;
    }

    /// <summary>The record name written where this type is declared.</summary>
    public string Name { get; }

    /// <summary>The library name written where this type is declared.</summary>
    public string BaseLibrary { get; }

    internal override string RecordName => Name;

    internal override string? Library => BaseLibrary;

    internal override ShapeKind Kind => ShapeKind.Reference;

    internal override byte BinaryType => RecordCodes.TypeClass;

    internal override void WriteTypeInfo(GraphWriter g) => g.WriteClassTypeInfo(Name, BaseLibrary);

    internal override void WriteSlot(GraphWriter g, T value)
    {
        if (value is null)
            g.WriteNull();
        else
            g.WriteReference(g.Reference(value));
    }

    internal override bool TryRead(GraphReader r, object? raw, out T value) => r.TryReadObject(raw, out value);
}
