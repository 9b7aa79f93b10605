using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Engine.Storage;

/// <summary>Where the two copies of a save live, and the creation of their folders.</summary>
internal static class SaveFolders
{
    public const string SavesFolder = "/Saves/";
    public const string BackupsFolder = "/Backups/";

    public static string SavePath => DataFolder.Location + SavesFolder;

    public static string BackupSavePath => DataFolder.Location + BackupsFolder;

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

    /// <summary>Creates one save folder when it is absent; a failure is logged with the file it was for.</summary>
    public static bool TryCreate(string folder, string fileName)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not create the save folder {folder} for \"{fileName}\": {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The two folders, or false after an error line starting with <paramref name="refusal"/> when the data folder
    /// is not usable. The data folder is checked to be absolute and a folder of its own, and both names are fixed
    /// folders below it, so nothing done in them can reach anything but the game's own saves.
    /// </summary>
    public static bool TryLocate(string refusal, [NotNullWhen(true)] out string? saves, [NotNullWhen(true)] out string? backups)
    {
        try
        {
            saves = SavePath;
            backups = BackupSavePath;
            return true;
        }
        catch (InvalidDataFolderException e)
        {
            Log.Error($"{refusal}: {e.Message}");
            saves = null;
            backups = null;
            return false;
        }
    }
}
