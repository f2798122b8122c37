namespace Huddle.Platform.Serialization;

/// <summary>Name, library and typed members of a class record; written once, then reused by id.</summary>
internal sealed class RecordLayout
{
    public RecordLayout(string name, string? library, string[] memberNames, IShape[] memberShapes)
    {
        Name = name;
        Library = library;
        MemberNames = memberNames;
        MemberShapes = memberShapes;
        Key = library is null ? name : name + "\n" + library;
    }

    public string Name { get; }
    public string? Library { get; }
    public string[] MemberNames { get; }
    public IShape[] MemberShapes { get; }

    /// <summary>Identifies the layout among the records already written.</summary>
    public string Key { get; }

    public void DeclareLibraries(GraphWriter g)
    {
        if (Library is not null)
            g.Library(Library);
        foreach (var shape in MemberShapes)
            shape.DeclareLibraries(g);
    }
}
