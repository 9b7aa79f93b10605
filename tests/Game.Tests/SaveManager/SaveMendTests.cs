/*
 * Breaks the disk or the stored copies in a chosen way, then checks what saving and loading leave
 * behind: files, log lines, return values and SaveSystem.SaveCount. That count is shared by the
 * whole process, and a save that starts at a multiple of five also writes a backup. Tests that
 * depend on this first save until the count stands where they need it, and only then break the
 * folder. The last tests start from unreadable copies and follow them as they are set aside.
 */
using Engine.Diagnostics;

/// <summary>
/// What the save service does when the disk fails it: no copy is ever left cut short or silently overwritten,
/// and a failed save is reported instead of stopping the game step that asked for it.
/// </summary>
public sealed class SaveMendTests
{
    /// <summary>
    /// The two cases fail before the first byte and after 100 bytes, when part of the new content
    /// has already been written.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void AWriteKilledHalfwayLeavesTheOldCopyIntact(int bytesBeforeFailure)
    {
        using TempDataFolder folder = new();
        SaveSystem.SaveData(new Data { currentLevel = 4 }, "PlayerData");
        string path = folder.Main("PlayerData");
        string before = File.ReadAllText(path);
        using LogCapture log = new();

        // TryWrite is called directly because it takes the function that opens the stream, and the
        // failure is injected there.
        bool written = SaveFileWriter.TryWrite(
            path, SaveSystem.Encode(new Data { currentLevel = 5 }), "PlayerData", p => new FailingStream(p, bytesBeforeFailure));

        Assert.False(written);
        Assert.Equal(before, File.ReadAllText(path));
        // The old copy must be the only file left, so a partly written file under any other name
        // fails the test too.
        Assert.Equal([path], Directory.GetFiles(folder.Saves));
        Assert.Contains("\"PlayerData\"", Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Equal(4, SaveSystem.LoadData<Data>("PlayerData")?.currentLevel);
    }

    [Fact]
    public void AFailedMainWriteIsLoggedAndDoesNotCount()
    {
        using TempDataFolder folder = new();
        // A folder at the file's own name blocks the write even for root, whom file permissions
        // would not stop.
        Directory.CreateDirectory(folder.Main("PlayerData"));
        int before = SaveSystem.SaveCount;
        using LogCapture log = new();

        Assert.False(SaveSystem.SaveData(new Data(), "PlayerData"));

        Assert.Equal(before, SaveSystem.SaveCount);
        Assert.Contains(log.Errors, e => e.Contains("\"PlayerData\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedBackupWriteStillWritesTheMainCopy()
    {
        using TempDataFolder folder = new();
        // Brings the count to a multiple of five: from 7, three filler saves reach 10, and the
        // save under test then writes a backup. The fillers use another name so that they cannot
        // create the Artifacts copies that this test blocks and looks for.
        while (SaveSystem.SaveCount % 5 != 0)
        {
            SaveSystem.SaveData(new Data(), "Filler");
        }

        Directory.CreateDirectory(folder.Backup("Artifacts"));
        int before = SaveSystem.SaveCount;
        using LogCapture log = new();

        // The result follows the main copy alone: with the backup path blocked, the save still
        // returns true and is counted, and the lost backup shows only as one error.
        Assert.True(SaveSystem.SaveData(new List<Artifact>(), "Artifacts"));

        Assert.Equal(before + 1, SaveSystem.SaveCount);
        Assert.True(File.Exists(folder.Main("Artifacts")));
        Assert.Contains("\"Artifacts\"", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    public static TheoryData<string> BrokenBackupFolders => new(BreakBackups.Keys);

    /// <summary>
    /// Each action needs the backup folder to be absent, because a file or a link cannot be created
    /// at a path that a folder already holds; the test removes the folder first.
    /// </summary>
    private static Dictionary<string, Action<TempDataFolder>> BreakBackups => new()
    {
        ["a plain file in its place"] = folder => File.WriteAllText(folder.Backups, "not a folder"),
        ["a link to a file in its place"] = folder => File.CreateSymbolicLink(folder.Backups, Path.Combine(folder.Root, "elsewhere.txt")),
        ["a folder without write permission"] = folder =>
        {
            Directory.CreateDirectory(folder.Backups);
            if (!OperatingSystem.IsWindows())
            {
                // Read and execute still let the folder be listed and entered, but no file can be
                // created in it.
                File.SetUnixFileMode(folder.Backups, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }
        },
    };

    [Theory]
    [MemberData(nameof(BrokenBackupFolders))]
    public void ABrokenBackupFolderCostsOnlyTheBackupCopy(string broken)
    {
        // Root is not held back by permission bits, so the backup would be written and the
        // expected error would never be logged.
        if (broken == "a folder without write permission" && (OperatingSystem.IsWindows() || Environment.UserName == "root"))
        {
            Assert.Skip("Folder permissions stop no one here: running as root, or without Unix file modes.");
        }

        using TempDataFolder folder = new();

        // The count is brought to a backup save before the folder breaks: a save that wrote nothing would never move
        // it, and the loop would not end.
        while (SaveSystem.SaveCount % 5 != 0)
        {
            SaveSystem.SaveData(new Data(), "PlayerData");
        }

        // The saves above may have created the folder already.
        if (Directory.Exists(folder.Backups))
        {
            Directory.Delete(folder.Backups, recursive: true);
        }

        // The link needs an existing target, and the text in it shows at the end whether a backup
        // was written through the link.
        File.WriteAllText(Path.Combine(folder.Root, "elsewhere.txt"), "kept");
        BreakBackups[broken](folder);
        int before = SaveSystem.SaveCount;
        using LogCapture log = new();

        SaveSystem.SaveData(new Data { currentLevel = 8 }, "PlayerData");

        Assert.Equal(before + 1, SaveSystem.SaveCount);
        Assert.Contains(folder.Backups, Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Equal(8, SaveSystem.LoadData<Data>("PlayerData")?.currentLevel);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.Root, "elsewhere.txt")));
    }

    [Fact]
    public void FoldersThatCannotBeCreatedAreLoggedNotThrown()
    {
        using TempDataFolder folder = new();

        // Every fifth save of the process also writes a backup copy, which loading would find; start between two.
        while (SaveSystem.SaveCount % 5 == 0)
        {
            // From 10, one save is enough: it moves the count to 11, and the save under test then
            // tries no backup.
            SaveSystem.SaveData(new Data(), "PlayerData");
        }

        // The save in the loop starts at a multiple of five and so can leave a good backup itself;
        // both folders go, which also frees the Saves path for a plain file.
        foreach (string made in new[] { folder.Saves, folder.Backups }.Where(Directory.Exists))
        {
            Directory.Delete(made, recursive: true);
        }

        File.WriteAllText(folder.Saves, "a file where the folder should be");
        int before = SaveSystem.SaveCount;
        using LogCapture log = new();

        SaveSystem.SaveData(new Data(), "PlayerData");
        Data? loaded = SaveSystem.LoadData<Data>("PlayerData");

        Assert.Null(loaded);
        // A save that wrote no main copy must not move the count, which decides when the next
        // backup is due.
        Assert.Equal(before, SaveSystem.SaveCount);
        // The two lines cover the save and the load together; neither call throws.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("\"PlayerData\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void UnreadableCopiesAreMovedAsideBeforeAnythingOverwritesThem()
    {
        using TempDataFolder folder = new();
        folder.Put(folder.Main("PlayerData"), "garbage main\n");
        folder.Put(folder.Backup("PlayerData"), "garbage backup\n");
        using LogCapture log = new();

        Data? loaded = SaveSystem.LoadData<Data>("PlayerData");

        Assert.Null(loaded);
        // One error reports the loss of both copies, not one for each.
        Assert.Contains("\"PlayerData\"", Assert.Single(log.Errors), StringComparison.Ordinal);
        // The moved copies carry other names, so they no longer count as a save.
        Assert.False(SaveSystem.SaveExists("PlayerData"));
        string main = Assert.Single(Directory.GetFiles(folder.Saves, "PlayerData.unreadable-*.txt"));
        string backup = Assert.Single(Directory.GetFiles(folder.Backups, "PlayerData.unreadable-*.txt"));
        Assert.Equal("garbage main\n", File.ReadAllText(main));
        Assert.Equal("garbage backup\n", File.ReadAllText(backup));

        // The caller starts from the defaults and saves them; the moved copies stay as they were.
        SaveSystem.SaveData(new Data(), "PlayerData");
        // A new record has level 1, so this answer comes from the defaults just saved and not from
        // the garbage.
        Assert.Equal(1, SaveSystem.LoadData<Data>("PlayerData")?.currentLevel);
        Assert.Equal("garbage main\n", File.ReadAllText(main));
    }

    [Fact]
    public void ABrokenMainCopyIsKeptAsideAndWrittenAgainFromTheGoodBackup()
    {
        using TempDataFolder folder = new();
        string main = folder.Main("OfflineEarnings");
        folder.Put(main, "garbage\n");
        folder.Put(folder.Backup("OfflineEarnings"), SaveFixtures.Text("OfflineEarnings.oracle.txt"));
        int saves = SaveSystem.SaveCount;
        using LogCapture log = new();

        Assert.Equal(42.5f, SaveSystem.LoadData<OfflineEarningsData>("OfflineEarnings")?.savedTotalDPS);

        // Entries holds the lines of all channels, so a single warning here also rules out an
        // error.
        LogEntry warning = Assert.Single(log.Entries);
        Assert.Equal(LogChannel.Warning, warning.Channel);
        Assert.Contains(main, warning.Message, StringComparison.Ordinal);
        string aside = Assert.Single(Directory.GetFiles(folder.Saves, "OfflineEarnings.unreadable-*.txt"));
        Assert.Equal("garbage\n", File.ReadAllText(aside));
        // Reads the main path directly, because LoadData could answer from the backup and hide a
        // main copy that was not written again.
        Assert.True(SaveFileReader.TryRead(main, out OfflineEarningsData? healed));
        Assert.Equal((42.5f, 1297f), (healed.savedTotalDPS, healed.savedEnemyMaxHealth));
        // Writing the main copy again is not counted as a save, so a recovery does not shift the
        // turn of the next backup.
        Assert.Equal(saves, SaveSystem.SaveCount);

        // The folder is whole again: the next load reads the main copy and has nothing to say.
        log.Clear();
        // A second recovery would log another warning, so the empty log shows that the main copy
        // itself was read this time.
        Assert.Equal(42.5f, SaveSystem.LoadData<OfflineEarningsData>("OfflineEarnings")?.savedTotalDPS);
        Assert.Empty(log.Entries);
    }
}
