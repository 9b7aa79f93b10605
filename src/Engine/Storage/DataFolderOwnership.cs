using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Whether a folder may serve as a program's data folder. A program deletes and replaces files there, so it takes
/// only a folder that is its own: new, empty, marked by an earlier run, or holding nothing but what it writes.
/// </summary>
public static class DataFolderOwnership
{
    /// <summary>The file that marks a folder as taken; written at the first run on it, and locked while one runs.</summary>
    public static string MarkerFileName => ProgramIdentity.Required + ".folder";

    /// <summary>
    /// Throws <see cref="InvalidDataFolderException"/> unless <paramref name="folder"/> (links already resolved) is
    /// absent, empty, marked, or holds at its top only <paramref name="ownEntries"/>, none of them a link.
    /// </summary>
    public static void Check(string folder, IReadOnlyCollection<string> ownEntries)
    {
        if (File.Exists(folder))
        {
            throw new InvalidDataFolderException($"The data folder \"{folder}\" is a file, not a folder.");
        }

        if (!Directory.Exists(folder) || File.Exists(Path.Combine(folder, MarkerFileName)))
        {
            return;
        }

        try
        {
            foreach (FileSystemInfo entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
            {
                if (!ownEntries.Contains(entry.Name) || entry.LinkTarget is not null)
                {
                    throw new InvalidDataFolderException(
                        $"The data folder \"{folder}\" holds \"{entry.Name}\", which is not the game's: choose a new or empty folder.");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataFolderException($"The data folder \"{folder}\" cannot be read: {e.Message}");
        }
    }
}
