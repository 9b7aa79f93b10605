using Engine.Assets;

/// <summary>
/// A content folder of its own for one test, removed afterwards: empty, or with a copy of the game's data files
/// that a test can then replace one by one. Pictures, sounds and layouts are not there.
/// </summary>
internal sealed class TempContent : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "alamat-content-tests", Guid.NewGuid().ToString("N"));

    public TempContent(bool withGameData = false)
    {
        string data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        if (withGameData)
        {
            foreach (string file in Directory.GetFiles(Path.Combine(GameHarness.Assets.ContentRoot, "data")))
            {
                File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
            }
        }

        Store = new AssetStore(root);
    }

    public AssetStore Store { get; }

    /// <summary>Writes a file below the folder; null removes it.</summary>
    public void Write(string relativePath, string? text)
    {
        string path = Path.Combine(root, relativePath);
        if (text is null)
        {
            File.Delete(path);
            return;
        }

        File.WriteAllText(path, text);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
