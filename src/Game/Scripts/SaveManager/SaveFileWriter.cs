using Engine.Diagnostics;

/// <summary>
/// Replaces a save copy without ever leaving it cut short: the new text goes to a temporary file beside it,
/// is flushed to disk, and only then renamed over the old copy.
/// </summary>
internal static class SaveFileWriter
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/>; a failure is logged, never thrown.</summary>
    public static bool TryWrite(string path, byte[] content, string fileName) => TryWrite(path, content, fileName, OpenTemporary);

    /// <summary>As above, with the temporary file opened by <paramref name="open"/>, so a test can make it fail.</summary>
    public static bool TryWrite(string path, byte[] content, string fileName, Func<string, Stream> open)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            // A stale temporary, or a link someone put at its name, goes first: the new one is created, never
            // opened, so the write cannot land outside the save folder.
            File.Delete(temporary);
            using (Stream stream = open(temporary))
            {
                stream.Write(content);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
                else
                {
                    stream.Flush();
                }
            }

            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save \"{fileName}\" to {path}: {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    private static Stream OpenTemporary(string path) =>
        new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 });

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is removed by the next save of the same name.
        }
    }
}
