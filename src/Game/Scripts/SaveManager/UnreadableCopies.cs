using System.Globalization;
using Engine.Diagnostics;

/// <summary>Moves save copies that cannot be read out of the way, so that no later save overwrites them.</summary>
internal static class UnreadableCopies
{
    /// <summary>The file-name pattern of the set-aside copies of <paramref name="fileName"/>.</summary>
    public static string SearchPattern(string fileName) => $"{fileName}.unreadable-*{SaveSystem.FILETYPE}";

    /// <summary>Renames each existing copy to NAME.unreadable-TIMESTAMP.txt beside it; returns the new paths.</summary>
    public static List<string> MoveAside(string fileName, params string[] copies)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        List<string> moved = new();
        foreach (string copy in copies)
        {
            if (!File.Exists(copy))
            {
                continue;
            }

            string folder = Path.GetDirectoryName(copy)!;
            string target = Path.Combine(folder, $"{fileName}.unreadable-{stamp}{SaveSystem.FILETYPE}");
            for (int n = 2; File.Exists(target); n++)
            {
                target = Path.Combine(folder, $"{fileName}.unreadable-{stamp}-{n}{SaveSystem.FILETYPE}");
            }

            try
            {
                File.Move(copy, target);
                moved.Add(target);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not move the unreadable copy {copy} aside: {e.Message}");
            }
        }

        return moved;
    }
}
