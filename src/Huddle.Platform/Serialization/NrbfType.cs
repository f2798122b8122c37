namespace Huddle.Platform.Serialization;

/// <summary>
/// The saved shape of values of type <typeparamref name="T"/>: a primitive, a string, a class of
/// the table, or a collection of these. Built with <see cref="NrbfTypes"/> and
/// <see cref="NrbfSchema"/>; it carries no public operations.
/// </summary>
public abstract class NrbfType<T> : IShape
{
    private string? parsedName;

    private protected NrbfType() { }

    string IShape.RecordName => RecordName;
    string? IShape.Library => Library;
    string IShape.QualifiedName => QualifiedName;
    ShapeKind IShape.Kind => Kind;
    byte IShape.BinaryType => BinaryType;

    internal abstract string RecordName { get; }

    internal virtual string? Library => null;

    internal string QualifiedName => RecordName + ", " + (Library ?? RecordCodes.SystemLibrary);

    internal abstract ShapeKind Kind { get; }

    internal abstract byte BinaryType { get; }

    /// <summary>The record name as the decoder reports it, for comparing with a record read back.</summary>
    internal string ParsedName => parsedName ??= System.Reflection.Metadata.TypeName.Parse(RecordName).FullName;

    void IShape.DeclareLibraries(GraphWriter g) => DeclareLibraries(g);

    void IShape.WriteTypeInfo(GraphWriter g) => WriteTypeInfo(g);

    internal virtual void DeclareLibraries(GraphWriter g)
    {
        if (Library is not null)
            g.Library(Library);
    }

    internal abstract void WriteTypeInfo(GraphWriter g);

    /// <summary>Writes a value in a member or array slot: inline for primitives, else a reference or null.</summary>
    internal abstract void WriteSlot(GraphWriter g, T value);

    /// <summary>Rebuilds a value from a member or array slot as the decoder hands it over.</summary>
    internal abstract bool TryRead(GraphReader r, object? raw, out T value);
}
