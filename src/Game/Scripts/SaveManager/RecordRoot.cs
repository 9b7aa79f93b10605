using System.Formats.Nrbf;

/// <summary>A file whose root is one record, written with its values inline.</summary>
internal sealed class RecordRoot<T>(SaveClass<T> shape) : SaveRoot<T>
    where T : class, new()
{
    public override void Write(SaveGraphWriter graph, T root) => graph.WriteRecordRoot(shape, root);

    public override T Read(SaveGraphReader graph, SerializationRecord root) => graph.ReadRecordRoot(shape, root);
}
