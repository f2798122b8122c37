namespace Huddle.Platform.Serialization;

/// <summary>How a value of one saved type is declared, written and rebuilt, without its CLR type.</summary>
internal interface IShape
{
    /// <summary>Name used in record and member-type declarations, without the library.</summary>
    string RecordName { get; }

    /// <summary>Library of a game or platform type; null for a system type.</summary>
    string? Library { get; }

    /// <summary>Assembly-qualified name, as written inside generic arguments.</summary>
    string QualifiedName { get; }

    ShapeKind Kind { get; }

    /// <summary>The member-type code when a member or an array element has this type.</summary>
    byte BinaryType { get; }

    /// <summary>Writes the libraries this type's declaration refers to, before the record that declares it.</summary>
    void DeclareLibraries(GraphWriter g);

    /// <summary>Writes the additional type information that follows the member-type codes.</summary>
    void WriteTypeInfo(GraphWriter g);
}

internal enum ShapeKind
{
    Primitive,
    String,
    Reference,
    Array,
}
