/*
 * Runs the save reset against temporary data folders and checks both what is left on disk and what
 * is logged. Each test first fills its folder, mostly through WriteEveryKindOfOwnFile, then calls
 * DeleteAllSaveFiles and compares its result with the files, folders and log lines that remain.
 * One test passes its own delete function to make a single deletion fail, and another starts the
 * reset right after queuing background saves.
 */
using Engine.Diagnostics;

/// <summary>
/// The reset deletes the copies the game writes, its temporaries and set-aside copies included, and nothing else:
/// a save folder shared with other files keeps them. Its answer and its log say whether the saves are gone.
/// </summary>
public sealed class SaveResetTests
{
    private static readonly string[] Names = ["PlayerData", "HeroStats", "OfflineEarnings", "Artifacts", "MainWeapon"];

    /// <summary>
    /// Each path misses the game's own naming by one step: an unrelated name, an extra extension, a
    /// subfolder, a missing extension, and a name outside Names in a folder the game does use.
    /// </summary>
    private static readonly string[] Foreign =
    [
        "Saves/notes.txt",
        "Saves/PlayerData.txt.bak",
        "Saves/Other/PlayerData.txt",
        "Backups/PlayerData",
        "Backups/Filler.txt",
    ];

    [Fact]
    public void OnlyTheGamesFilesGoAndFoldersWithOtherFilesStay()
    {
        using TempDataFolder folder = new();
        string[] own = WriteEveryKindOfOwnFile(folder);
        foreach (string file in Foreign)
        {
            folder.Put(Path.Combine(folder.Root, file), "not the game's");
        }

        using LogCapture log = new();

        Assert.True(SaveSystem.DeleteAllSaveFiles());

        Assert.Equal(["All save data deleted."], log.Infos);
        Assert.Empty(log.Errors);
        Assert.All(own, file => Assert.False(File.Exists(file), file));
        Assert.All(Foreign, file => Assert.Equal("not the game's", File.ReadAllText(Path.Combine(folder.Root, file))));
        Assert.All(Names, name => Assert.False(SaveSystem.SaveExists(name)));
    }

    [Fact]
    public void FoldersLeftEmptyAreRemoved()
    {
        using TempDataFolder folder = new();
        WriteEveryKindOfOwnFile(folder);

        Assert.True(SaveSystem.DeleteAllSaveFiles());

        Assert.Equal([], Directory.GetFileSystemEntries(folder.Root));
    }

    [Fact]
    public void AFileThatStaysIsOneErrorLineNamingItAndTheResetReportsFailure()
    {
        using TempDataFolder folder = new();
        string[] own = WriteEveryKindOfOwnFile(folder);
        string stuck = folder.Backup("HeroStats");
        using LogCapture log = new();

        bool deleted = SaveSystem.DeleteAllSaveFiles(path =>
        {
            // The comparison is on the whole string, so this path must be spelled exactly as the
            // reset builds it; otherwise nothing throws and the test fails on a successful reset.
            if (path == SaveSystem.BackupSavePath + "HeroStats.txt")
            {
                throw new UnauthorizedAccessException("Access denied");
            }

            File.Delete(path);
        });

        Assert.False(deleted);
        Assert.Empty(log.Infos);
        string error = Assert.Single(log.Errors);
        Assert.Contains(stuck, error, StringComparison.Ordinal);
        Assert.Contains("Access denied", error, StringComparison.Ordinal);
        // Only the stuck copy remains, which shows that the reset goes on to the other files after
        // one deletion throws.
        Assert.Equal([stuck], own.Where(File.Exists));
        Assert.True(Directory.Exists(folder.Backups));
    }

    [Fact]
    public void TheResetWaitsForSavesStillBeingWritten()
    {
        using TempDataFolder folder = new();
        for (int level = 1; level <= 20; level++)
        {
            // Twenty levels over five names queue four saves for each name; level 5, for example,
            // goes to index 0, PlayerData.
            SaveSystem.SaveInBackground(new Data { currentLevel = level }, Names[level % Names.Length]);
        }

        Assert.True(SaveSystem.DeleteAllSaveFiles());

        // A write that outlived the reset would create the folder again, so the check comes after
        // the queue has drained.
        SaveSystem.WaitForWrites();
        Assert.False(Directory.Exists(folder.Saves));
    }

    /// <summary>Main and backup copies of every name, a temporary and a set-aside copy; returns their paths.</summary>
    private static string[] WriteEveryKindOfOwnFile(TempDataFolder folder)
    {
        List<string> files = new();
        foreach (string name in Names)
        {
            files.Add(folder.Main(name));
            files.Add(folder.Backup(name));
        }

        files.Add(folder.Main("Artifacts") + ".tmp");
        files.Add(Path.Combine(folder.Saves, "PlayerData.unreadable-20260101T000000Z.txt"));
        files.Add(Path.Combine(folder.Backups, "MainWeapon.unreadable-20260101T000000Z-2.txt"));
        foreach (string file in files)
        {
            folder.Put(file, "a copy");
        }

        return [.. files];
    }
}
