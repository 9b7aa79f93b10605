using System.Text;
using Engine.Core;
using Engine.Diagnostics;

/// <summary>
/// Stores the player's progress in files and reads it back: each file name has a main copy and, at every
/// fifth save of the process, a backup copy that loading falls back to. One writer thread writes every save in the
/// order asked for; a load, a reset and <see cref="SaveData{T}"/> wait for what it still has to write.
/// </summary>
public static class SaveSystem
{
    public const string FILETYPE = ".txt";

    private const int BackupEvery = 5;

    private static readonly BackgroundSaveWriter Writer = new(Write);

    private static int saveCount;

    private static Component? refusingSavesFor;

    /// <summary>Saves completed since the program started, over all file names; never reset.</summary>
    public static int SaveCount => Volatile.Read(ref saveCount);

    /// <summary>The names of the two save folders at the top of the data folder.</summary>
    public static IReadOnlyList<string> FolderNames { get; } = [SaveFolders.SavesFolder.Trim('/'), SaveFolders.BackupsFolder.Trim('/')];

    /// <summary>The folder of the main copies.</summary>
    public static string SavePath => SaveFolders.SavePath;

    /// <summary>The folder of the backup copies.</summary>
    public static string BackupSavePath => SaveFolders.BackupSavePath;

    /// <summary>
    /// Stores <paramref name="data"/> (a <see cref="Data"/>, an <see cref="OfflineEarningsData"/> or a list of
    /// hero stats, artifacts or main weapons) under <paramref name="fileName"/>, and returns once it and every save
    /// asked for before it are on disk. A failure to write is logged and the caller goes on; only a save whose main
    /// copy was written counts, and only then is the answer true.
    /// </summary>
    public static bool SaveData<T>(T data, string fileName)
        where T : class
    {
        SaveOutcome outcome = SaveInBackground(data, fileName);
        Writer.WaitForAll();
        return outcome.Written;
    }

    /// <summary>
    /// As <see cref="SaveData{T}"/>, but returns at once: the record is encoded now and written by the save writer
    /// after the saves asked for before it. A newer save of the same name replaces this one while it still waits.
    /// The outcome tells, once the writer is done with it, whether this save's main copy was written.
    /// </summary>
    public static SaveOutcome SaveInBackground<T>(T data, string fileName)
        where T : class
    {
        if (Alive.Is(refusingSavesFor))
        {
            Log.Info($"Save \"{fileName}\" skipped: the progress has just been erased.");
            return new SaveOutcome();
        }

        byte[] content = Encode(data);
        return SaveFolders.TryLocate($"Could not create the save folders for \"{fileName}\"", out string? saves, out string? backups)
            ? Writer.Enqueue(new PendingSave(fileName, saves, backups, content))
            : new SaveOutcome();
    }

    /// <summary>
    /// The object stored under <paramref name="fileName"/>, from the main copy or else the backup copy; null when
    /// neither can be read, in which case the unreadable copies are moved aside and an error is logged. A broken
    /// main copy beside a good backup is moved aside and written again from the backup at once.
    /// </summary>
    public static T? LoadData<T>(string fileName)
        where T : class
    {
        // An unsupported kind is a mistake in the caller, not a broken file: fail before any copy is touched.
        SaveRoots.For<T>();
        Writer.WaitFor(fileName);
        if (!SaveFolders.TryLocate(LookupRefusal(fileName), out _, out _))
        {
            return null;
        }

        SaveFolders.TryCreate(fileName);
        string main = SaveFolders.MainFile(fileName);
        string backup = SaveFolders.BackupFile(fileName);
        CopyState fromMain = TryReadCopy(main, out T? mainValue);
        if (fromMain == CopyState.Ready)
        {
            return mainValue;
        }

        CopyState fromBackup = TryReadCopy(backup, out T? backupValue);
        if (fromMain == CopyState.Unreadable && fromBackup != CopyState.Unreadable && UnreadableCopies.IsPresent(main))
        {
            HealFromBackup(fileName, main, backupValue!);
        }

        if (fromBackup == CopyState.Ready)
        {
            return backupValue;
        }

        // A copy that decoded keeps the progress even when its heroes could not be brought out; dropping it would
        // start the game over at level 1 and let the next save overwrite it.
        T? decoded = fromMain == CopyState.Decoded ? mainValue : backupValue;
        if (decoded is not null)
        {
            return decoded;
        }

        List<string> moved = UnreadableCopies.MoveAllAside(fileName, main, backup);
        if (moved.Count > 0)
        {
            Log.Error($"Save \"{fileName}\" could not be read; unreadable copies moved aside: {string.Join(", ", moved)}");
        }

        return null;
    }

    /// <summary>True when the main copy or the backup copy of <paramref name="filename"/> exists.</summary>
    public static bool SaveExists(string filename)
    {
        Writer.WaitFor(filename);
        return SaveFolders.TryLocate(LookupRefusal(filename), out _, out _)
            && (File.Exists(SaveFolders.MainFile(filename)) || File.Exists(SaveFolders.BackupFile(filename)));
    }

    /// <summary>
    /// Deletes the game's save copies, backups first, with their temporary and set-aside copies, then each save
    /// folder left empty; files the game did not write stay. Waits for the saves still being written first. True,
    /// after "All save data deleted.", only when none of those copies is left; each one left is an error line.
    /// </summary>
    public static bool DeleteAllSaveFiles() => DeleteAllSaveFiles(File.Delete);

    /// <summary>As above, with each file removed by <paramref name="delete"/>, so a test can make it fail.</summary>
    internal static bool DeleteAllSaveFiles(Action<string> delete)
    {
        Writer.WaitForAll();
        if (!SaveFolders.TryLocate("Refusing to delete the save folders", out string? saves, out string? backups))
        {
            return false;
        }

        // Both folders are tried even when the first keeps a file.
        if (SaveFileDeleter.TryDeleteIn(backups, delete) & SaveFileDeleter.TryDeleteIn(saves, delete))
        {
            Log.Info("All save data deleted.");
            return true;
        }

        return false;
    }

    /// <summary>
    /// Refuses every save while <paramref name="sceneComponent"/> lives: after a reset its scene is replaced at the
    /// end of the frame, and until then nothing may write the erased progress back.
    /// </summary>
    public static void RefuseSavesWhileAlive(Component sceneComponent) => refusingSavesFor = sceneComponent;

    /// <summary>Returns once every save asked for so far has been written or has failed.</summary>
    internal static void WaitForWrites() => Writer.WaitForAll();

    internal static byte[] Encode<T>(T data)
        where T : class
    {
        string text = Convert.ToBase64String(SaveGraphWriter.Encode(data)) + "\n";
        return Encoding.ASCII.GetBytes(text);
    }

    private static string LookupRefusal(string fileName) => $"Could not look for the save \"{fileName}\"";

    private static CopyState TryReadCopy<T>(string path, out T? value)
        where T : class
    {
        if (!SaveFileReader.TryRead(path, out value))
        {
            return CopyState.Unreadable;
        }

        return value is Data record && !SpawnHeroes(record, path) ? CopyState.Decoded : CopyState.Ready;
    }

    /// <summary>
    /// Keeps the broken main copy beside it and writes the backup's object in its place, so the folder is whole
    /// again before any later save; the next backup rotation might otherwise leave the broken copy alone.
    /// </summary>
    private static void HealFromBackup<T>(string fileName, string main, T value)
        where T : class
    {
        string? aside = UnreadableCopies.MoveAside(fileName, main);
        if (aside is null)
        {
            Log.Warning($"Save \"{fileName}\": the main copy {main} could not be read; the backup copy was loaded.");
            return;
        }

        Log.Warning($"Save \"{fileName}\": the main copy {main} could not be read; the backup copy was loaded, the broken copy kept as {aside} and the main copy written again from the backup.");

        // Written here, not queued: the load waited for every save of this name, and the repair is no save of the
        // game's, so it neither counts nor writes a backup copy.
        SaveFileWriter.TryWrite(main, Encode(value), fileName);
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
            // The other copy is tried next; the cause must not vanish with this one.
            Log.Error($"Spawning the heroes of {path} failed: {e}");
            return false;
        }
    }

    /// <summary>
    /// Runs on the save writer's thread with the saves waiting, in the order they were asked for: every copy's
    /// temporary is written and flushed together, then each copy renamed in order, so a crash in between leaves the
    /// older saves done and the later ones as they were.
    /// </summary>
    private static void Write(IReadOnlyList<PendingSave> batch)
    {
        List<(PendingSave Save, SaveCopyWrite? Backup, SaveCopyWrite? Main)> planned = new();
        List<SaveCopyWrite> copies = new();

        // The cadence counts each main copy as written; one that fails then shifts the backups of the batch's later saves.
        int count = saveCount;
        foreach (PendingSave save in batch)
        {
            SaveCopyWrite? backup = null;
            SaveCopyWrite? main = null;
            save.InCallersFlow(() =>
            {
                // A backup folder that cannot be made costs the backup copy, never the main one.
                if (count % BackupEvery == 0 && SaveFolders.TryCreate(save.BackupsFolder, save.FileName))
                {
                    backup = new SaveCopyWrite(save.BackupFile, save.Content, save.FileName);
                    copies.Add(backup);
                }

                if (SaveFolders.TryCreate(save.SavesFolder, save.FileName))
                {
                    main = new SaveCopyWrite(save.MainFile, save.Content, save.FileName);
                    copies.Add(main);
                    count++;
                }
            });
            planned.Add((save, backup, main));
        }

        SaveFileWriter.Prepare(copies);
        foreach ((PendingSave save, SaveCopyWrite? backup, SaveCopyWrite? main) in planned)
        {
            save.InCallersFlow(() =>
            {
                foreach (SaveCopyWrite? copy in new[] { backup, main })
                {
                    if (copy?.Finish() is { } error)
                    {
                        Log.Error(error);
                    }
                }
            });
            if (main is { Written: true })
            {
                Interlocked.Increment(ref saveCount);
                save.Outcome.Written = true;
            }
        }
    }

    /// <summary>How far a copy got: not decoded, decoded but its heroes not brought out, or ready to use.</summary>
    private enum CopyState
    {
        Unreadable,
        Decoded,
        Ready,
    }
}
