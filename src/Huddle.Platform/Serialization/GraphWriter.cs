using System.Text;

namespace Huddle.Platform.Serialization;

/// <summary>
/// Writes one object graph: every object once, in the order first reached (breadth first), each
/// later mention a reference to its id; strings once per distinct value.
/// </summary>
internal sealed class GraphWriter
{
    private readonly struct Pending
    {
        public Pending(int id, object value, IRecordSource source)
        {
            Id = id;
            Value = value;
            Source = source;
        }

        public int Id { get; }
        public object Value { get; }
        public IRecordSource Source { get; }
    }

    private readonly NrbfSchema schema;
    private readonly Dictionary<object, int> objects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> libraries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> layouts = new(StringComparer.Ordinal);
    private readonly Queue<Pending> pending = new();
    private int lastId;

    public GraphWriter(Stream stream, NrbfSchema schema)
    {
        Out = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        this.schema = schema;
    }

    public BinaryWriter Out { get; }

    public void WriteGraph(object root)
    {
        Out.Write(RecordCodes.SerializedStreamHeader);
        Out.Write(1); // the root is the first object reached
        Out.Write(-1);
        Out.Write(1);
        Out.Write(0);
        Reference(root);
        while (pending.Count > 0)
        {
            var next = pending.Dequeue();
            next.Source.WriteRecord(this, next.Id, next.Value);
        }
        Out.Write(RecordCodes.MessageEnd);
        Out.Flush();
    }

    /// <summary>The id of an object of the class table, queueing its record the first time.</summary>
    public int Reference(object value)
    {
        if (objects.TryGetValue(value, out int id))
            return id;
        var entry = schema.ClassOf(value)
            ?? throw new InvalidOperationException(value.GetType().FullName + " is not in the class table.");
        id = ++lastId;
        objects.Add(value, id);
        pending.Enqueue(new Pending(id, value, entry));
        return id;
    }

    /// <summary>The id of a collection, queueing its record the first time.</summary>
    public int Reference(object value, IRecordSource source)
    {
        if (objects.TryGetValue(value, out int id))
            return id;
        id = ++lastId;
        objects.Add(value, id);
        pending.Enqueue(new Pending(id, value, source));
        return id;
    }

    /// <summary>A fresh id for a record that belongs to one owner alone (a list's item array).</summary>
    public int Part(object owner, IRecordSource source)
    {
        int id = ++lastId;
        pending.Enqueue(new Pending(id, owner, source));
        return id;
    }

    public int NewId() => ++lastId;

    public void WriteReference(int id)
    {
        Out.Write(RecordCodes.MemberReference);
        Out.Write(id);
    }

    public void WriteNull() => Out.Write(RecordCodes.ObjectNull);

    /// <summary>Writes a run of nulls in an array.</summary>
    public void WriteNulls(int count)
    {
        if (count <= 0)
            return;
        if (count == 1)
        {
            Out.Write(RecordCodes.ObjectNull);
        }
        else if (count <= byte.MaxValue)
        {
            Out.Write(RecordCodes.ObjectNullMultiple256);
            Out.Write((byte)count);
        }
        else
        {
            Out.Write(RecordCodes.ObjectNullMultiple);
            Out.Write(count);
        }
    }

    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteNull();
            return;
        }
        if (strings.TryGetValue(value, out int id))
        {
            WriteReference(id);
            return;
        }
        id = ++lastId;
        strings.Add(value, id);
        Out.Write(RecordCodes.BinaryObjectString);
        Out.Write(id);
        Out.Write(value);
    }

    /// <summary>The id of a library, writing its record the first time.</summary>
    public int Library(string name)
    {
        if (libraries.TryGetValue(name, out int id))
            return id;
        id = ++lastId;
        libraries.Add(name, id);
        Out.Write(RecordCodes.BinaryLibrary);
        Out.Write(id);
        Out.Write(name);
        return id;
    }

    /// <summary>
    /// Starts a class record: the full declaration the first time a layout is written, a
    /// reference to that declaration afterwards. The member values follow.
    /// </summary>
    public void BeginRecord(int id, RecordLayout layout)
    {
        if (layouts.TryGetValue(layout.Key, out int metadataId))
        {
            Out.Write(RecordCodes.ClassWithId);
            Out.Write(id);
            Out.Write(metadataId);
            return;
        }
        layout.DeclareLibraries(this);
        layouts.Add(layout.Key, id);
        Out.Write(layout.Library is null ? RecordCodes.SystemClassWithMembersAndTypes : RecordCodes.ClassWithMembersAndTypes);
        Out.Write(id);
        Out.Write(layout.Name);
        Out.Write(layout.MemberNames.Length);
        foreach (string name in layout.MemberNames)
            Out.Write(name);
        foreach (var shape in layout.MemberShapes)
            Out.Write(shape.BinaryType);
        foreach (var shape in layout.MemberShapes)
            shape.WriteTypeInfo(this);
        if (layout.Library is not null)
            Out.Write(libraries[layout.Library]);
    }

    /// <summary>Writes the type information of a class-typed declaration: its name and library id.</summary>
    public void WriteClassTypeInfo(string name, string library)
    {
        Out.Write(name);
        Out.Write(libraries[library]);
    }
}
