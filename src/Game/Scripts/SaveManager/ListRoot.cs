using System.Formats.Nrbf;

/// <summary>A file whose root is a list of records, nulls allowed.</summary>
internal sealed class ListRoot<T>(SaveClass<T> element) : SaveRoot<List<T?>>
    where T : class, new()
{
    public override void Write(SaveGraphWriter graph, List<T?> root) => graph.WriteListRoot(element, root);

    public override List<T?> Read(SaveGraphReader graph, SerializationRecord root) => graph.ReadListRoot(element, root);
}
