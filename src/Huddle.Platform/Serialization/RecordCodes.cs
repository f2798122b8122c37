/*
 * Gives the byte values that mark record kinds, member types and primitive types in the stream,
 * and builds the generic-argument part of type names. Each group is a number space of its own, so
 * a constant is right only in its own position: 1 means ClassWithId as a record, TypeString as a
 * member type and PrimitiveBoolean as a primitive. The format fixes the numbers.
 */
namespace Huddle.Platform.Serialization;

/// <summary>Record, member-type and primitive codes of the binary record format.</summary>
internal static class RecordCodes
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleString = 17;

    public const byte BinaryArraySingle = 0;

    /// <summary>
    /// What follows the code depends on it: PrimitiveShape adds a primitive code, PairShape its
    /// class name, StringShape nothing.
    /// </summary>
    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeObject = 2;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypeStringArray = 6;
    public const byte TypePrimitiveArray = 7;

    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveDouble = 6;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    /// <summary>Library of the system types, as generic arguments name it.</summary>
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>The bracketed, assembly-qualified generic arguments of a constructed type name.</summary>
    public static string GenericArguments(params IShape[] arguments) =>
        "[" + string.Join(",", arguments.Select(a => "[" + a.QualifiedName + "]")) + "]";
}
