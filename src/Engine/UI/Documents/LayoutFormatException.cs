namespace Engine.UI.Documents;

/// <summary>A layout document that cannot be read, at a line of its file.</summary>
internal sealed class LayoutFormatException : Exception
{
    public LayoutFormatException(int line, string message)
        : base(message)
    {
        Line = line;
    }

    public int Line { get; }
}
