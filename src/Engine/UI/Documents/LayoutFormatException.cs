namespace Engine.UI.Documents;

/// <summary>A layout document that cannot be read, at a line of one of its files (itself or one it includes).</summary>
internal sealed class LayoutFormatException : Exception
{
    public LayoutFormatException(string path, int line, string message)
        : base(message)
    {
        Path = path;
        Line = line;
    }

    public string Path { get; }

    public int Line { get; }
}
