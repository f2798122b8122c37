using System.Formats.Nrbf;

namespace Huddle.Platform.Serialization;

/// <summary>
/// Maps decoded records onto the class table. Each class record becomes one object, created when
/// first reached and filled from a queue afterwards, so shared records stay shared, cycles close
/// and deep graphs never recurse. Collections are filled on the spot: their nesting is bounded by
/// the table's own types. The first failure ends the read with its reason.
/// Every element rebuilt (array items, and the copies lists and maps make of them) is counted
/// against one budget for the whole stream, since records can share one array many times over:
/// a stream that asks for more than its length can hold fails instead of filling memory.
/// </summary>
internal sealed class GraphReader
{
    private readonly struct Pending
    {
        public Pending(IClassEntry entry, ClassRecord record, object target)
        {
            Entry = entry;
            Record = record;
            Target = target;
        }

        public IClassEntry Entry { get; }
        public ClassRecord Record { get; }
        public object Target { get; }
    }

    private readonly NrbfSchema schema;
    private readonly Dictionary<SerializationRecordId, object> objects;
    /// <summary>Elements rebuilt per byte of stream; a list or map rebuilds its items twice (array and copy).</summary>
    internal const long ElementsPerByte = 4;

    /// <summary>What even the smallest stream may rebuild.</summary>
    internal const long MinimumBudget = 1 << 16;

    private readonly Queue<Pending> pending = new();
    private long budget;
    private bool located;

    public GraphReader(NrbfSchema schema, long maxElements, int recordCount)
    {
        this.schema = schema;
        MaxElements = maxElements;
        Budget = MinimumBudget + ElementsPerByte * maxElements;
        budget = Budget;
        objects = new Dictionary<SerializationRecordId, object>(recordCount);
    }

    /// <summary>No array may claim more elements than the stream has bytes.</summary>
    public long MaxElements { get; }

    /// <summary>The elements the whole read may rebuild.</summary>
    public long Budget { get; }

    /// <summary>Counts elements about to be rebuilt; fails once the stream's budget is spent.</summary>
    public bool Spend(long elements)
    {
        budget -= elements;
        if (budget >= 0)
            return true;
        return Fail("the stream asks for more than " + Budget + " elements in total, more than its " + MaxElements + " bytes can hold");
    }

    public string? Error { get; private set; }

    public bool Fail(string reason)
    {
        Error ??= reason;
        return false;
    }

    /// <summary>Prefixes the first failure with where it happened.</summary>
    public bool FailAt(string location)
    {
        if (!located)
        {
            Error = location + ": " + (Error ?? "invalid");
            located = true;
        }
        return false;
    }

    public bool TryGetObject(SerializationRecordId id, out object? value) => objects.TryGetValue(id, out value);

    public void Register(SerializationRecordId id, object value) => objects.Add(id, value);

    /// <summary>A record met again: it must have been rebuilt as the same type.</summary>
    public bool Known<T>(object known, object? raw, out T value)
        where T : class
    {
        if (known is T same)
        {
            value = same;
            return true;
        }
        value = null!;
        return Fail(Describe(raw) + " is used as two different types");
    }

    /// <summary>An object of the class table from a reference slot; its members are filled later.</summary>
    public bool TryReadObject<T>(object? raw, out T value)
        where T : class
    {
        value = null!;
        if (raw is null)
            return true;
        if (raw is not ClassRecord record)
            return Fail("expected an object, found " + Describe(raw));
        if (objects.TryGetValue(record.Id, out object? known))
        {
            return Known(known, raw, out value);
        }
        var entry = schema.Find(record.TypeName);
        if (entry is null)
            return Fail("unknown class " + Describe(raw));
        if (!typeof(T).IsAssignableFrom(entry.ClrType))
            return Fail(Describe(raw) + " where a " + typeof(T).Name + " belongs");
        object created = entry.Create();
        objects.Add(record.Id, created);
        pending.Enqueue(new Pending(entry, record, created));
        value = (T)created;
        return true;
    }

    /// <summary>
    /// Checks a collection slot: null, a record already rebuilt (returned in <paramref name="known"/>),
    /// or a new class record of the expected name.
    /// </summary>
    public bool TryBeginCollection(object? raw, string expectedName, out ClassRecord? record, out object? known)
    {
        record = null;
        known = null;
        if (raw is null)
            return true;
        if (raw is not ClassRecord r || (!objects.TryGetValue(r.Id, out known) && r.TypeName.FullName != expectedName))
            return Fail("expected " + expectedName + ", found " + Describe(raw));
        record = r;
        return true;
    }

    /// <summary>Fills every object created so far, and those their members reach.</summary>
    public bool Drain()
    {
        while (pending.Count > 0)
        {
            var next = pending.Dequeue();
            if (!next.Entry.Fill(this, next.Record, next.Target))
                return false;
        }
        return true;
    }

    public static string Describe(object? raw) => raw switch
    {
        null => "null",
        ClassRecord c => "record '" + c.TypeName.FullName + "'",
        ArrayRecord a => "array record '" + a.TypeName.FullName + "'",
        SerializationRecord s => s.RecordType + " record",
        _ => "a " + raw.GetType().Name,
    };
}
