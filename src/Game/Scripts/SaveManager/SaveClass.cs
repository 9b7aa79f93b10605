/*
 * Binds a stored class name to an ordered member table, which SaveGraphWriter walks to write an
 * object and ReadMembers walks to fill the empty one made by Create.
 */
using System.Formats.Nrbf;

/// <summary>A saved class: its stored name and its members in declaration order.</summary>
internal sealed class SaveClass<T>(string name, params SaveMember<T>[] members) : ISaveClass
    where T : class, new()
{
    public string Name { get; } = name;

    public IReadOnlyList<SaveMember<T>> Members { get; } = members;

    public T Create() => new();

    /// <summary>
    /// Restores the type of a value queued as a plain object; the cast holds because the queue
    /// keeps each value beside its own SaveClass.
    /// </summary>
    public void WriteObject(SaveGraphWriter graph, object value, int objectId) =>
        graph.WriteObject(this, (T)value, objectId);

    public void ReadMembers(SaveGraphReader graph, ClassRecord record, T value)
    {
        foreach (SaveMember<T> member in Members)
        {
            member.ReadValue(graph, record, value);
        }
    }
}
