using System.Formats.Nrbf;

/// <summary>A member holding another saved object, written after the objects of the list as its own record.</summary>
internal sealed class ReferenceMember<T, TTarget>(
    string name,
    SaveClass<TTarget> target,
    Func<T, TTarget?> get,
    Action<T, TTarget?> set)
    : SaveMember<T>(name, NrbfCodes.Class)
    where T : class
    where TTarget : class, new()
{
    public override void WriteTypeInfo(NrbfRecordWriter records, int libraryId) =>
        records.ClassTypeInfo(target.Name, libraryId);

    public override void WriteValue(SaveGraphWriter graph, T owner) => graph.WriteReference(target, get(owner));

    public override void ReadValue(SaveGraphReader graph, ClassRecord record, T owner) =>
        set(owner, graph.ReadReference(record, Name, target));
}
