namespace Huddle.Platform.Serialization;

/// <summary>Writes the record of a value whose slot was written earlier as a reference.</summary>
internal interface IRecordSource
{
    void WriteRecord(GraphWriter g, int id, object value);
}
