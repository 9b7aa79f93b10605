using System.Formats.Nrbf;

/// <summary>A text member: its own string record where the text object first occurs, a reference after that.</summary>
internal sealed class StringMember<T>(string name, Func<T, string?> get, Action<T, string?> set)
    : SaveMember<T>(name, NrbfCodes.String)
    where T : class
{
    public override void WriteTypeInfo(NrbfRecordWriter records, int libraryId)
    {
    }

    public override void WriteValue(SaveGraphWriter graph, T owner) => graph.WriteString(get(owner));

    public override void ReadValue(SaveGraphReader graph, ClassRecord record, T owner) =>
        set(owner, SaveGraphReader.ReadString(record, Name));
}
