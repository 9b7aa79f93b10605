/// <summary>A saved class whose objects the writer can queue without knowing their type.</summary>
internal interface ISaveClass
{
    void WriteObject(SaveGraphWriter graph, object value, int objectId);
}
