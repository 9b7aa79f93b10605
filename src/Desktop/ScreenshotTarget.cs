namespace Desktop;

/// <summary>Checks, before the first frame, that the screenshot can be saved where asked, so that a long run does not end in a failed save.</summary>
internal static class ScreenshotTarget
{
    /// <summary>Null when a PNG can be written at <paramref name="path"/> (its folder made if missing); otherwise what is wrong.</summary>
    public static string? WhyNotWritable(string path)
    {
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            return "the file name must end in .png";
        }

        if (Directory.Exists(path))
        {
            return "it is a folder";
        }

        string folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"its folder \"{folder}\" cannot be made: {e.Message}";
        }

        bool existed = File.Exists(path);
        try
        {
            // Opened as the save will open it, without cutting short a file that is already there.
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }

            if (!existed)
            {
                File.Delete(path);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be written: {e.Message}";
        }
    }
}
