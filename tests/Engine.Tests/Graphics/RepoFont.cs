using Engine.Text;

namespace Engine.Tests.Graphics;

/// <summary>The game's own font, read from the repository's content folder.</summary>
internal static class RepoFont
{
    private static readonly Lazy<Font> Loaded = new(Load);

    public static Font Instance => Loaded.Value;

    private static Font Load()
    {
        string path = RepoFile.Find("content/fonts/DejaVuSans.ttf");
        return Font.FromBytes("DejaVuSans", File.ReadAllBytes(path), path) ?? throw new InvalidDataException(path);
    }
}
