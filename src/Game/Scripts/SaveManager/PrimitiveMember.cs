using System.Formats.Nrbf;

/// <summary>A member stored inline as a primitive value, read back only as exactly that type.</summary>
internal sealed class PrimitiveMember<T, TValue>(
    string name,
    byte primitiveType,
    Func<T, TValue> get,
    Action<T, TValue> set,
    Action<NrbfRecordWriter, TValue> write)
    : SaveMember<T>(name, NrbfCodes.Primitive)
    where T : class
    where TValue : struct
{
    public override void WriteTypeInfo(NrbfRecordWriter records, int libraryId) => records.Byte(primitiveType);

    public override void WriteValue(SaveGraphWriter graph, T owner) => write(graph.Records, get(owner));

    public override void ReadValue(SaveGraphReader graph, ClassRecord record, T owner) => set(owner, SaveGraphReader.ReadPrimitive<TValue>(record, Name));
}
