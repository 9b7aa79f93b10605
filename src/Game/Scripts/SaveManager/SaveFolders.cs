using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Engine.Storage;

/// <summary>Where the two copies of a save live, and the creation of their folders.</summary>
internal static class SaveFolders
{
    public const string SavesFolder = "/Saves/";
    public const string BackupsFolder = "/Backups/";

    public static string SavePath => DataFolder.PersistentDataPath + SavesFolder;

    public static string BackupSavePath => DataFolder.PersistentDataPath + BackupsFolder;

    public static string MainFile(string fileName) => SavePath + fileName + SaveSystem.FILETYPE;

    public static string BackupFile(string fileName) => BackupSavePath + fileName + SaveSystem.FILETYPE;

    /// <summary>Creates the backup folder, then the save folder; a failure is logged with the file it was for.</summary>
    public static bool TryCreate(string fileName)
    {
        try
        {
            Directory.CreateDirectory(BackupSavePath);
            Directory.CreateDirectory(SavePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataFolderException)
        {
            Log.Error($"Could not create the save folders for \"{fileName}\": {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The two folders, when both lie strictly inside a valid data folder; otherwise logs the refusal, so a
    /// recursive delete can never reach anything but the game's own saves.
    /// </summary>
    public static bool TryGetDeletable([NotNullWhen(true)] out string? saves, [NotNullWhen(true)] out string? backups)
    {
        saves = null;
        backups = null;
        try
        {
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(DataFolder.PersistentDataPath));
            string savesFolder = SavePath;
            string backupsFolder = BackupSavePath;
            if (IsStrictlyInside(savesFolder, root) && IsStrictlyInside(backupsFolder, root))
            {
                saves = savesFolder;
                backups = backupsFolder;
                return true;
            }

            Log.Error($"Refusing to delete {savesFolder} and {backupsFolder}: they are not inside the data folder {root}.");
        }
        catch (InvalidDataFolderException e)
        {
            Log.Error($"Refusing to delete the save folders: {e.Message}");
        }

        return false;
    }

    private static bool IsStrictlyInside(string folder, string root)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return full != root && DataFolder.Contains(full);
    }
}
