using Engine.Diagnostics;

/// <summary>
/// Deletes, in one save folder, exactly the files the save service writes there, and then the folder if nothing
/// else is left in it: a folder shared with other files keeps them.
/// </summary>
internal static class SaveFileDeleter
{
    /// <summary>The names the game saves under.</summary>
    public static readonly string[] FileNames = ["PlayerData", "HeroStats", "OfflineEarnings", "Artifacts", "MainWeapon"];

    /// <summary>
    /// Deletes the game's files in <paramref name="folder"/>; true when none is left afterwards. Each file left is
    /// one error line naming it.
    /// </summary>
    public static bool TryDeleteIn(string folder, Action<string> delete)
    {
        Dictionary<string, string> reasons = new(StringComparer.Ordinal);
        foreach (string file in OwnFiles(folder))
        {
            try
            {
                delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reasons[file] = e.Message;
            }
        }

        // What counts is what is on disk afterwards, not what the deletes reported.
        bool deleted = true;
        foreach (string file in OwnFiles(folder))
        {
            string reason = reasons.TryGetValue(file, out string? message) ? message : "it is still there";
            Log.Error($"Could not delete the save file {file}: {reason}");
            deleted = false;
        }

        if (deleted)
        {
            TryDeleteIfEmpty(folder);
        }

        return deleted;
    }

    /// <summary>Each name's copy, its temporary and its set-aside copies, as far as they exist.</summary>
    private static List<string> OwnFiles(string folder)
    {
        List<string> files = new();
        if (!Directory.Exists(folder))
        {
            return files;
        }

        foreach (string name in FileNames)
        {
            string copy = folder + name + SaveSystem.FILETYPE;
            foreach (string file in new[] { copy, copy + SaveFileWriter.TemporarySuffix })
            {
                if (File.Exists(file))
                {
                    files.Add(file);
                }
            }

            files.AddRange(Directory.EnumerateFiles(folder, UnreadableCopies.SearchPattern(name)));
        }

        return files;
    }

    private static void TryDeleteIfEmpty(string folder)
    {
        try
        {
            if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
            {
                Directory.Delete(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty folder left behind holds no save; the next save uses it again.
        }
    }
}
