/// <summary>Loading falls back from a main copy that cannot be read to the backup copy, and to nothing after that.</summary>
public sealed class SaveFallbackTests
{
    /// <summary>
    /// Level 6 occurs in none of the broken main copies, which hold 9 or 17 where they hold a
    /// level, so reading 6 proves that the backup was used.
    /// </summary>
    private static readonly Data Backup = new() { currentLevel = 6 };

    public static TheoryData<string> BrokenMainCopies => new(BrokenCopies.Keys);

    /// <summary>
    /// Each entry puts one kind of damage at the given path. The cut at 300 characters is a
    /// multiple of four, so the Base64 stays valid and the records inside it end early. The header
    /// names object 1 as the root: a string with id 1 is a root of the wrong type, and one with id
    /// 2 leaves the root missing. The last entry puts 1,048,576 spaces before a valid save, so only
    /// its size is wrong.
    /// </summary>
    private static Dictionary<string, Action<string>> BrokenCopies => new()
    {
        ["missing"] = _ => { },
        ["empty"] = path => Write(path, ""),
        ["not Base64"] = path => Write(path, "this is not base64!\n"),
        ["cut short"] = path => Write(path, FileText(new Data { currentLevel = 9 })[..300]),
        ["a list, not a record"] = path => Write(path, SaveFixtures.Text("HeroStats.gamelib.txt")),
        ["another record"] = path => Write(path, SaveFixtures.Text("OfflineEarnings.oracle.txt")),
        ["a string root"] = path => Write(path, Base64(HandBuilt(r => r.ObjectString(1, "Data"))) + "\n"),
        ["a missing root"] = path => Write(path, Base64(HandBuilt(r => r.ObjectString(2, "Data"))) + "\n"),
        ["larger than 1 MiB"] = path => Write(path, new string(' ', 1 << 20) + SaveFixtures.Text("PlayerData.oracle.txt")),
    };

    [Theory]
    [MemberData(nameof(BrokenMainCopies))]
    public void BrokenMainCopyFallsBackToTheBackup(string broken)
    {
        using TempDataFolder folder = new();
        folder.Put(folder.Backup("PlayerData"), FileText(Backup));
        BrokenCopies[broken](folder.Main("PlayerData"));

        Data? loaded = SaveSystem.LoadData<Data>("PlayerData");

        Assert.Equal(6, loaded?.currentLevel);
    }

    [Theory]
    [MemberData(nameof(BrokenMainCopies))]
    public void BrokenMainCopyWithoutBackupLoadsAsNothing(string broken)
    {
        using TempDataFolder folder = new();
        // The same damage without a backup must give null, not an exception.
        BrokenCopies[broken](folder.Main("PlayerData"));

        Assert.Null(SaveSystem.LoadData<Data>("PlayerData"));
    }

    [Fact]
    public void OnlyABackupCopyCountsAsASaveAndLoads()
    {
        using TempDataFolder folder = new();
        folder.Put(folder.Backup("MainWeapon"), SaveFixtures.Text("MainWeapon.oracle.txt"));

        // A backup alone is enough for the save to count as existing.
        Assert.True(SaveSystem.SaveExists("MainWeapon"));
        Assert.Equal("sword", SaveSystem.LoadData<List<MainWeapon>>("MainWeapon")?[0].weaponName);
        Assert.False(SaveSystem.SaveExists("Artifacts"));
    }

    [Fact]
    public void AskingForAKindNoFileHoldsTouchesNoCopy()
    {
        using TempDataFolder folder = new();
        folder.Put(folder.Main("PlayerData"), SaveFixtures.Text("PlayerData.oracle.txt"));

        // An unsupported type throws instead of returning null as a damaged file does, because the
        // mistake lies in the calling code.
        Assert.Throws<NotSupportedException>(() => SaveSystem.LoadData<List<Data>>("PlayerData"));
        Assert.Throws<NotSupportedException>(() => SaveSystem.SaveData(new List<Data>(), "PlayerData"));

        // The stored level 17 is still there, so the refused save did not overwrite the file.
        Assert.Equal(17, SaveSystem.LoadData<Data>("PlayerData")?.currentLevel);
    }

    [Fact]
    public void LoadingCreatesBothFolders()
    {
        using TempDataFolder folder = new();

        // Even a load that finds nothing creates the folders on its way.
        Assert.Null(SaveSystem.LoadData<Data>("PlayerData"));

        Assert.True(Directory.Exists(folder.Saves));
        Assert.True(Directory.Exists(folder.Backups));
    }

    private static void Write(string path, string text)
    {
        // The damage is written before any save or load has run, so the folder may still be
        // missing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Gives the text of a save file, since Encode returns the file's bytes and those are ASCII.
    /// </summary>
    private static string FileText(Data record) => System.Text.Encoding.ASCII.GetString(SaveSystem.Encode(record));

    private static string Base64(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>
    /// Builds a stream whose header names object 1 as the root and lets the caller write the
    /// records between header and end. The writer is disposed before the bytes are taken, so
    /// nothing it still holds is lost.
    /// </summary>
    private static byte[] HandBuilt(Action<NrbfRecordWriter> root)
    {
        using MemoryStream stream = new();
        using (NrbfRecordWriter records = new(stream))
        {
            records.Header(1);
            root(records);
            records.End();
        }

        return stream.ToArray();
    }
}
