using System.Formats.Nrbf;

namespace Huddle.Platform.Serialization;

/// <summary>
/// A class of the table: its stable record name and library, the factory that makes an empty
/// instance on reading, and its saved members in declaration order. Reading creates the instance
/// first and fills its members afterwards, so setters may receive objects whose own members are
/// not filled yet (that is what lets cycles and shared references come back).
/// </summary>
public sealed class NrbfClass<T> : NrbfType<T>, IClassEntry
    where T : class
{
    private readonly Func<T> factory;
    private readonly List<ClassMember<T>> members = new();
    private readonly HashSet<string> memberNames = new(StringComparer.Ordinal);
    private RecordLayout? layout;

    internal NrbfClass(NrbfSchema schema, string name, string library, string parsedLibrary, Func<T> factory)
    {
        Schema = schema;
        Name = name;
        ClassLibrary = library;
        ParsedLibrary = parsedLibrary;
        this.factory = factory;
    }

    /// <summary>The table this class belongs to.</summary>
    public NrbfSchema Schema { get; }

    /// <summary>The record name written for this class.</summary>
    public string Name { get; }

    /// <summary>The library name written for this class.</summary>
    public string ClassLibrary { get; }

    string IClassEntry.ParsedLibrary => ParsedLibrary;

    internal string ParsedLibrary { get; }

    Type IClassEntry.ClrType => typeof(T);

    internal override string RecordName => Name;

    internal override string? Library => ClassLibrary;

    internal override ShapeKind Kind => ShapeKind.Reference;

    internal override byte BinaryType => RecordCodes.TypeClass;

    /// <summary>
    /// Adds the next saved member. A value of a reference type may be null when the stream holds
    /// null; an optional member missing from the stream keeps the factory's value.
    /// </summary>
    public NrbfClass<T> Member<TValue>(string name, NrbfType<TValue> type, Func<T, TValue?> get, Action<T, TValue?> set, bool optional = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(type);
        if (!memberNames.Add(name))
            throw new ArgumentException(Name + " already has a member named " + name + ".", nameof(name));
        members.Add(new ClassMember<T, TValue>(name, type, get, set, optional));
        layout = null;
        return this;
    }

    /// <summary>Adds an int member.</summary>
    public NrbfClass<T> Int(string name, Func<T, int> get, Action<T, int> set, bool optional = false) =>
        Member(name, NrbfTypes.Int32, get, set, optional);

    /// <summary>Adds a float member.</summary>
    public NrbfClass<T> Float(string name, Func<T, float> get, Action<T, float> set, bool optional = false) =>
        Member(name, NrbfTypes.Single, get, set, optional);

    /// <summary>Adds a double member.</summary>
    public NrbfClass<T> Double(string name, Func<T, double> get, Action<T, double> set, bool optional = false) =>
        Member(name, NrbfTypes.Double, get, set, optional);

    /// <summary>Adds a bool member.</summary>
    public NrbfClass<T> Bool(string name, Func<T, bool> get, Action<T, bool> set, bool optional = false) =>
        Member(name, NrbfTypes.Boolean, get, set, optional);

    /// <summary>Adds a string member.</summary>
    public NrbfClass<T> String(string name, Func<T, string?> get, Action<T, string?> set, bool optional = false) =>
        Member(name, NrbfTypes.String, get, set, optional);

    internal override void WriteTypeInfo(GraphWriter g) => g.WriteClassTypeInfo(Name, ClassLibrary);

    internal override void WriteSlot(GraphWriter g, T value)
    {
        if (value is null)
            g.WriteNull();
        else
            g.WriteReference(g.Reference(value));
    }

    internal override bool TryRead(GraphReader r, object? raw, out T value) => r.TryReadObject(raw, out value);

    private RecordLayout Layout => layout ??= new RecordLayout(
        Name,
        ClassLibrary,
        members.Select(m => m.Name).ToArray(),
        members.Select(m => m.Shape).ToArray());

    void IRecordSource.WriteRecord(GraphWriter g, int id, object value)
    {
        var target = (T)value;
        g.BeginRecord(id, Layout);
        foreach (var member in members)
            member.Write(g, target);
    }

    object IClassEntry.Create() => factory();

    bool IClassEntry.Fill(GraphReader r, ClassRecord record, object target)
    {
        var typed = (T)target;
        foreach (var member in members)
        {
            if (!member.Read(r, record, typed))
                return r.FailAt(Name + "." + member.Name);
        }
        return true;
    }
}
