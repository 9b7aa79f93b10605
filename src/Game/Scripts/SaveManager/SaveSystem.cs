using System.Text;
using Engine.Core;
using Engine.Diagnostics;

/// <summary>
/// Stores the player's progress in files and reads it back: each file name has a main copy and, at every
/// fifth save of the process, a backup copy that loading falls back to.
/// </summary>
public static class SaveSystem
{
    public const string FILETYPE = ".txt";

    private const int BackupEvery = 5;

    /// <summary>Saves completed since the program started, over all file names; never reset.</summary>
    public static int SaveCount { get; private set; }

    /// <summary>The folder of the main copies.</summary>
    public static string SavePath => SaveFolders.SavePath;

    /// <summary>The folder of the backup copies.</summary>
    public static string BackupSavePath => SaveFolders.BackupSavePath;

    /// <summary>
    /// Stores <paramref name="data"/> (a <see cref="Data"/>, an <see cref="OfflineEarningsData"/> or a list of
    /// hero stats, artifacts or main weapons) under <paramref name="fileName"/>. A failure to write is logged and
    /// the caller goes on; only a save whose main copy was written counts.
    /// </summary>
    public static void SaveData<T>(T data, string fileName)
        where T : class
    {
        byte[] content = Encode(data);
        if (!SaveFolders.TryCreate(fileName))
        {
            return;
        }

        if (SaveCount % BackupEvery == 0)
        {
            SaveFileWriter.TryWrite(SaveFolders.BackupFile(fileName), content, fileName);
        }

        if (SaveFileWriter.TryWrite(SaveFolders.MainFile(fileName), content, fileName))
        {
            SaveCount++;
        }
    }

    /// <summary>
    /// The object stored under <paramref name="fileName"/>, from the main copy or else the backup copy; null when
    /// neither can be read, in which case the unreadable copies are moved aside and an error is logged.
    /// </summary>
    public static T? LoadData<T>(string fileName)
        where T : class
    {
        // An unsupported kind is a mistake in the caller, not a broken file: fail before any copy is touched.
        SaveRoots.For<T>();
        SaveFolders.TryCreate(fileName);
        string main = SaveFolders.MainFile(fileName);
        string backup = SaveFolders.BackupFile(fileName);
        if (TryReadCopy(main, out T? value) || TryReadCopy(backup, out value))
        {
            return value;
        }

        if (File.Exists(main) || File.Exists(backup))
        {
            List<string> moved = UnreadableCopies.MoveAside(fileName, main, backup);
            Log.Error($"Save \"{fileName}\" could not be read; unreadable copies moved aside: {string.Join(", ", moved)}");
        }

        return null;
    }

    /// <summary>True when the main copy or the backup copy of <paramref name="filename"/> exists.</summary>
    public static bool SaveExists(string filename) =>
        File.Exists(SaveFolders.MainFile(filename)) || File.Exists(SaveFolders.BackupFile(filename));

    /// <summary>Deletes both save folders with everything in them; refuses anything outside the data folder.</summary>
    public static void DeleteAllSaveFiles()
    {
        if (!SaveFolders.TryGetDeletable(out string? saves, out string? backups))
        {
            return;
        }

        // Both folders are tried even when the first cannot be deleted.
        if (TryDeleteFolder(saves) & TryDeleteFolder(backups))
        {
            Log.Info("All save data deleted.");
        }
    }

    internal static byte[] Encode<T>(T data)
        where T : class
    {
        string text = Convert.ToBase64String(SaveGraphWriter.Encode(data)) + "\n";
        return Encoding.ASCII.GetBytes(text);
    }

    private static bool TryReadCopy<T>(string path, out T? value)
        where T : class
    {
        if (!SaveFileReader.TryRead(path, out value))
        {
            return false;
        }

        if (value is Data record && !SpawnHeroes(record, path))
        {
            value = null;
            return false;
        }

        return true;
    }

    /// <summary>Brings every hero unlocked up to the saved level onto the field before the record is handed out.</summary>
    private static bool SpawnHeroes(Data record, string path)
    {
        IdleHeroManager? manager = IdleHeroManager.Instance;
        if (!Alive.Is(manager))
        {
            return true;
        }

        try
        {
            manager!.CheckAndSpawnHeroes(record.currentLevel);
            return true;
        }
        catch (Exception e)
        {
            // The copy then counts as unreadable and the other one is tried; the cause must not vanish with it.
            Log.Error($"Spawning the heroes of {path} failed: {e}");
            return false;
        }
    }

    private static bool TryDeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete the save folder {folder}: {e.Message}");
            return false;
        }
    }
}
