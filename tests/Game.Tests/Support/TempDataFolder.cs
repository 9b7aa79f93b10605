using Engine.Storage;

/// <summary>Points the game's data folder at a fresh temporary folder for one test, and removes it afterwards.</summary>
internal sealed class TempDataFolder : IDisposable
{
    // Kept in memory where the system offers such a folder: a test writing thousands of copies, each flushed to
    // disk, then takes seconds instead of tens of seconds.
    private const string MemoryFolder = "/dev/shm";

    public TempDataFolder(bool inMemory = false)
    {
        string parent = inMemory && Directory.Exists(MemoryFolder) ? MemoryFolder : Path.GetTempPath();
        Root = Path.Combine(parent, "alamat-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        DataFolder.Location = Root;
    }

    public string Root { get; }

    public string Saves => Path.Combine(Root, "Saves");

    public string Backups => Path.Combine(Root, "Backups");

    public string Main(string fileName) => Path.Combine(Saves, fileName + ".txt");

    public string Backup(string fileName) => Path.Combine(Backups, fileName + ".txt");

    /// <summary>Writes the text of one copy, creating its folder.</summary>
    public void Put(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        // A save still being written would otherwise land in (or recreate) the folder being removed.
        SaveSystem.WaitForWrites();
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
