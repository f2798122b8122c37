namespace Huddle.Platform.Serialization;

/// <summary>An object-typed member that is always written as null (a dictionary's comparer).</summary>
internal sealed class NullObjectShape : IShape
{
    public static readonly NullObjectShape Instance = new();

    public string RecordName => "System.Object";
    public string? Library => null;
    public string QualifiedName => RecordName + ", " + RecordCodes.SystemLibrary;
    public ShapeKind Kind => ShapeKind.Reference;
    public byte BinaryType => RecordCodes.TypeObject;

    public void DeclareLibraries(GraphWriter g) { }

    public void WriteTypeInfo(GraphWriter g) { }
}
