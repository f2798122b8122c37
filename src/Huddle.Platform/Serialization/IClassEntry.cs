using System.Formats.Nrbf;

namespace Huddle.Platform.Serialization;

/// <summary>A class of the table, as the writer and reader see it without its CLR type.</summary>
internal interface IClassEntry : IRecordSource
{
    string Name { get; }

    /// <summary>The library as the decoder reports it, for comparing with a record read back.</summary>
    string ParsedLibrary { get; }

    Type ClrType { get; }

    /// <summary>A new, empty instance from the game's factory; its members are filled later.</summary>
    object Create();

    bool Fill(GraphReader r, ClassRecord record, object target);
}
