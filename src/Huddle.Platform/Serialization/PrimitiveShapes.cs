/*
 * Shapes for int, float, double, bool and string slots. The four value types share a base that
 * announces the slot by a primitive code and reads by type test, and each subclass supplies only
 * its name, code and write call. Strings stand apart: their type code needs nothing after it, and
 * on reading they may be null or wrapped in a record.
 */
using System.Formats.Nrbf;

namespace Huddle.Platform.Serialization;

/// <summary>A primitive written inline in its slot, declared by its primitive code.</summary>
internal abstract class PrimitiveShape<T> : NrbfType<T>
    where T : struct
{
    internal override ShapeKind Kind => ShapeKind.Primitive;

    internal override byte BinaryType => RecordCodes.TypePrimitive;

    /// <summary>
    /// Must name the same type that WriteSlot writes, because a reader decides from this code how
    /// many bytes the slot takes.
    /// </summary>
    internal abstract byte PrimitiveCode { get; }

    internal override void WriteTypeInfo(GraphWriter g) => g.Out.Write(PrimitiveCode);

    internal override bool TryRead(GraphReader r, object? raw, out T value)
    {
        // An exact type test without numeric conversion: a boxed int 5 given to SingleShape fails
        // instead of becoming 5f, and null fails too.
        if (raw is T v)
        {
            value = v;
            return true;
        }
        value = default;
        return r.Fail("expected " + RecordName + ", found " + GraphReader.Describe(raw));
    }
}

internal sealed class Int32Shape : PrimitiveShape<int>
{
    internal override string RecordName => "System.Int32";
    internal override byte PrimitiveCode => RecordCodes.PrimitiveInt32;
    internal override void WriteSlot(GraphWriter g, int value) => g.Out.Write(value);
}

internal sealed class SingleShape : PrimitiveShape<float>
{
    internal override string RecordName => "System.Single";
    internal override byte PrimitiveCode => RecordCodes.PrimitiveSingle;
    internal override void WriteSlot(GraphWriter g, float value) => g.Out.Write(value);
}

internal sealed class DoubleShape : PrimitiveShape<double>
{
    internal override string RecordName => "System.Double";
    internal override byte PrimitiveCode => RecordCodes.PrimitiveDouble;
    internal override void WriteSlot(GraphWriter g, double value) => g.Out.Write(value);
}

internal sealed class BooleanShape : PrimitiveShape<bool>
{
    internal override string RecordName => "System.Boolean";
    internal override byte PrimitiveCode => RecordCodes.PrimitiveBoolean;
    internal override void WriteSlot(GraphWriter g, bool value) => g.Out.Write(value);
}

internal sealed class StringShape : NrbfType<string>
{
    internal override string RecordName => "System.String";
    internal override ShapeKind Kind => ShapeKind.String;
    internal override byte BinaryType => RecordCodes.TypeString;
    internal override void WriteTypeInfo(GraphWriter g) { }
    internal override void WriteSlot(GraphWriter g, string value) => g.WriteString(value);

    internal override bool TryRead(GraphReader r, object? raw, out string value)
    {
        switch (raw)
        {
            // Null counts as a successful read even though the out type is not nullable, so a
            // caller that cannot take null must test for it, as PairShape does for keys.
            case null:
                value = null!;
                return true;
            case string s:
                value = s;
                return true;
            case PrimitiveTypeRecord<string> p:
                value = p.Value;
                return true;
            default:
                value = null!;
                return r.Fail("expected a string, found " + GraphReader.Describe(raw));
        }
    }
}
