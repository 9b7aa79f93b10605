using System.Formats.Nrbf;

/// <summary>
/// One stored member of a saved class: its name, how its type is declared in the class record, and how its
/// value is written and read. The same table drives the writer and the reader, so the two cannot drift apart.
/// </summary>
internal abstract class SaveMember<T>(string name, byte binaryType)
    where T : class
{
    public string Name { get; } = name;

    /// <summary>The member's BinaryTypeEnum byte.</summary>
    public byte BinaryType { get; } = binaryType;

    /// <summary>Writes the member's additional type information (none for a string).</summary>
    public abstract void WriteTypeInfo(NrbfRecordWriter records, int libraryId);

    public abstract void WriteValue(SaveGraphWriter graph, T owner);

    public abstract void ReadValue(SaveGraphReader graph, ClassRecord record, T owner);
}
