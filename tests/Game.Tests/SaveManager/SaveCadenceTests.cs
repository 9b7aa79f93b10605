/// <summary>The 1st, 6th, 11th ... save of the process writes a backup copy too, whatever the file name.</summary>
public sealed class SaveCadenceTests
{
    /// <summary>
    /// There are as many names as saves in one backup cycle, so saves 1, 6 and 11 all fall on the
    /// first name.
    /// </summary>
    private static readonly string[] Names = ["PlayerData", "HeroStats", "OfflineEarnings", "Artifacts", "MainWeapon"];

    [Fact]
    public void EveryFifthSaveOverAllNamesWritesABackupFirst()
    {
        using TempDataFolder folder = new();
        // The counter is shared by the whole process and other tests move it, so it is first
        // brought to a multiple of five. The next save is then one that writes a backup.
        AdvanceToAMultipleOfFive();
        int start = SaveSystem.SaveCount;

        List<string> backedUp = new();
        for (int save = 1; save <= 11; save++)
        {
            // Save 6 gives index 5 % 5 = 0, which is PlayerData again.
            string name = Names[(save - 1) % Names.Length];
            // Without this, the backup left by save 1 would still be there at save 6 and would
            // count even if save 6 wrote none.
            DeleteBackups(folder);
            SaveSystem.SaveData(new Data { currentLevel = save }, name);
            Assert.True(File.Exists(folder.Main(name)));
            if (File.Exists(folder.Backup(name)))
            {
                backedUp.Add($"{save}:{name}");
            }
        }

        Assert.Equal(["1:PlayerData", "6:PlayerData", "11:PlayerData"], backedUp);
        // A save that also writes a backup still counts once.
        Assert.Equal(start + 11, SaveSystem.SaveCount);
    }

    [Fact]
    public void DeletingAllSavesKeepsTheCounter()
    {
        using TempDataFolder folder = new();
        AdvanceToAMultipleOfFive();
        SaveSystem.SaveData(new Data(), "PlayerData");
        SaveSystem.SaveData(new OfflineEarningsData(), "OfflineEarnings");
        int before = SaveSystem.SaveCount;

        using Engine.Diagnostics.LogCapture log = new();
        SaveSystem.DeleteAllSaveFiles();

        Assert.Equal(["All save data deleted."], log.Infos);
        // If deleting reset the counter to 0, the next save would write a backup and the checks
        // below would fail.
        Assert.Equal(before, SaveSystem.SaveCount);
        Assert.All(Names, name => Assert.False(SaveSystem.SaveExists(name)));

        // The counter stands at 2 past a multiple of five, so the next save writes no backup.
        SaveSystem.SaveData(new Data(), "PlayerData");
        Assert.True(File.Exists(folder.Main("PlayerData")));
        Assert.False(File.Exists(folder.Backup("PlayerData")));
    }

    [Fact]
    public void DeletingWithNoSavesStillReports()
    {
        using TempDataFolder folder = new();
        using Engine.Diagnostics.LogCapture log = new();

        // Neither save folder needs to hold anything: the call still ends with its usual message
        // and no error.
        SaveSystem.DeleteAllSaveFiles();

        Assert.Equal(["All save data deleted."], log.Infos);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void DeletingLeavesTheRestOfTheDataFolderAlone()
    {
        using TempDataFolder folder = new();
        SaveSystem.SaveData(new Data(), "PlayerData");
        folder.Put(Path.Combine(folder.Root, "game.log"), "log");
        // The name starts like the save folder's own, so deletion that matched by prefix would
        // take this folder too.
        folder.Put(Path.Combine(folder.Root, "SavesOther", "keep.txt"), "keep");

        SaveSystem.DeleteAllSaveFiles();

        Assert.False(Directory.Exists(folder.Saves));
        Assert.False(Directory.Exists(folder.Backups));
        Assert.True(File.Exists(Path.Combine(folder.Root, "game.log")));
        Assert.True(File.Exists(Path.Combine(folder.Root, "SavesOther", "keep.txt")));
    }

    /// <summary>
    /// Call this after the temporary folder exists, because the filler saves write real files. From
    /// a count of 13 it saves twice, to reach 15. The loop ends only because each save raises the
    /// counter.
    /// </summary>
    private static void AdvanceToAMultipleOfFive()
    {
        while (SaveSystem.SaveCount % 5 != 0)
        {
            SaveSystem.SaveData(new Data(), "Filler");
        }
    }

    private static void DeleteBackups(TempDataFolder folder)
    {
        // The folder may not exist yet, and listing a missing folder would throw.
        foreach (string file in Directory.Exists(folder.Backups) ? Directory.GetFiles(folder.Backups) : [])
        {
            File.Delete(file);
        }
    }
}
