using Engine.Text;

namespace Engine.Tests.Graphics;

/// <summary>The game's own font, read from the repository's content folder.</summary>
internal static class RepoFont
{
    private static readonly Lazy<Font> Loaded = new(Load);

    public static Font Instance => Loaded.Value;

    private static Font Load()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "content", "fonts", "DejaVuSans.ttf");
            if (File.Exists(path))
            {
                return Font.FromBytes("DejaVuSans", File.ReadAllBytes(path), path) ?? throw new InvalidDataException(path);
            }
        }

        throw new FileNotFoundException("content/fonts/DejaVuSans.ttf was not found above the test folder.");
    }
}
