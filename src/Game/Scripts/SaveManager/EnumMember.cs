using System.Formats.Nrbf;

/// <summary>An enumeration member: an inline record named after the enumeration holding its number.</summary>
internal sealed class EnumMember<T>(string name, string enumClass, Func<T, int> get, Action<T, int> set)
    : SaveMember<T>(name, NrbfCodes.Class)
    where T : class
{
    public override void WriteTypeInfo(NrbfRecordWriter records, int libraryId) =>
        records.ClassTypeInfo(enumClass, libraryId);

    public override void WriteValue(SaveGraphWriter graph, T owner) => graph.WriteEnum(enumClass, get(owner));

    public override void ReadValue(SaveGraphReader graph, ClassRecord record, T owner) =>
        set(owner, SaveGraphReader.ReadEnum(record, Name, enumClass));
}
