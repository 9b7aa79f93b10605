using System.Formats.Nrbf;

/// <summary>The shape of one kind of save file's root: a single record or a list of records.</summary>
internal abstract class SaveRoot<T>
    where T : class
{
    public abstract void Write(SaveGraphWriter graph, T root);

    public abstract T Read(SaveGraphReader graph, SerializationRecord root);
}
