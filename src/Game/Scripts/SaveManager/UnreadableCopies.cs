using System.Globalization;
using Engine.Diagnostics;

/// <summary>Moves save copies that cannot be read out of the way, so that no later save overwrites them.</summary>
internal static class UnreadableCopies
{
    /// <summary>The file-name pattern of the set-aside copies of <paramref name="fileName"/>.</summary>
    public static string SearchPattern(string fileName) => $"{fileName}.unreadable-*{SaveSystem.FILETYPE}";

    /// <summary>True when anything stands at <paramref name="path"/>: a file, a link, a pipe or a folder.</summary>
    public static bool IsPresent(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>Moves aside each of <paramref name="copies"/> that is present; returns the new paths.</summary>
    public static List<string> MoveAllAside(string fileName, params string[] copies)
    {
        List<string> moved = new();
        foreach (string copy in copies)
        {
            if (IsPresent(copy) && MoveAside(fileName, copy) is string target)
            {
                moved.Add(target);
            }
        }

        return moved;
    }

    /// <summary>Renames the copy to NAME.unreadable-TIMESTAMP.txt beside it; the new path, or null after an error line.</summary>
    public static string? MoveAside(string fileName, string copy)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string folder = Path.GetDirectoryName(copy)!;
        string target = Path.Combine(folder, $"{fileName}.unreadable-{stamp}{SaveSystem.FILETYPE}");
        for (int n = 2; IsPresent(target); n++)
        {
            target = Path.Combine(folder, $"{fileName}.unreadable-{stamp}-{n}{SaveSystem.FILETYPE}");
        }

        try
        {
            // A rename moves a link itself, never what it points to.
            if (Directory.Exists(copy))
            {
                Directory.Move(copy, target);
            }
            else
            {
                File.Move(copy, target);
            }

            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move the unreadable copy {copy} aside: {e.Message}");
            return null;
        }
    }
}
