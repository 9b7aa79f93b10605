/*
 * Turns paths relative to the content root into files on disk: Png, Text and Bytes go through
 * Prepare, which makes the folder and records the path before the file is opened. Existing files
 * are overwritten.
 */
using ContentGen.Drawing;
using StbImageWriteSharp;

namespace ContentGen.Output;

/// <summary>Writes generated files under the content folder and remembers what it wrote, for the closing summary.</summary>
internal sealed class ContentWriter(string root)
{
    private readonly List<string> written = [];

    public string Root { get; } = Path.GetFullPath(root);

    public IReadOnlyList<string> Written => written;

    public void Png(string relativePath, Canvas canvas)
    {
        string path = Prepare(relativePath);
        using FileStream stream = File.Create(path);
        ImageWriter writer = new();
        writer.WritePng(canvas.ToBytes(), canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, stream);
    }

    public void Text(string relativePath, string text) => File.WriteAllText(Prepare(relativePath), text);

    public void Bytes(string relativePath, byte[] bytes) => File.WriteAllBytes(Prepare(relativePath), bytes);

    private string Prepare(string relativePath)
    {
        string path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Noted before the write and in call order, so a path written twice is listed twice. The
        // relative form is kept, and readers must join it to Root.
        written.Add(relativePath);
        return path;
    }
}
