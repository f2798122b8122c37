/*
 * Binds one named member of T to the shape of its value and a getter and setter, so that members
 * with different value types can be handled alike through ClassMember<T>. Write passes the
 * getter's value to the shape, and Read finds the raw value by name, converts it and hands it to
 * the setter.
 */
using System.Formats.Nrbf;

namespace Huddle.Platform.Serialization;

/// <summary>One saved member of a class of the table, in declaration order.</summary>
internal abstract class ClassMember<T>
{
    protected ClassMember(string name, bool optional)
    {
        Name = name;
        Optional = optional;
    }

    public string Name { get; }

    /// <summary>A missing optional member leaves the value the factory gave.</summary>
    public bool Optional { get; }

    public abstract IShape Shape { get; }

    public abstract void Write(GraphWriter g, T target);

    public abstract bool Read(GraphReader r, ClassRecord record, T target);
}

internal sealed class ClassMember<T, TValue> : ClassMember<T>
{
    private readonly NrbfType<TValue> type;
    private readonly Func<T, TValue?> get;
    private readonly Action<T, TValue?> set;

    public ClassMember(string name, NrbfType<TValue> type, Func<T, TValue?> get, Action<T, TValue?> set, bool optional)
        : base(name, optional)
    {
        this.type = type;
        this.get = get;
        this.set = set;
    }

    public override IShape Shape => type;

    /// <summary>
    /// Only the value is written, not its name, so members must be written in the order their
    /// layout declares them.
    /// </summary>
    public override void Write(GraphWriter g, T target) => type.WriteSlot(g, get(target)!);

    public override bool Read(GraphReader r, ClassRecord record, T target)
    {
        // For a missing optional member this returns true without calling the setter.
        if (!record.HasMember(Name))
            return Optional || r.Fail("member missing");
        if (!type.TryRead(r, record.GetRawValue(Name), out var value))
            return false;
        set(target, value);
        return true;
    }
}
