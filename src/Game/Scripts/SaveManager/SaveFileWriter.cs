using Engine.Diagnostics;

/// <summary>
/// Replaces save copies without ever leaving one cut short: each new text goes to a temporary file beside its
/// copy, is flushed to disk, and only then renamed over the old copy, in the order the copies were given.
/// </summary>
internal static class SaveFileWriter
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes one copy, its temporary opened by <paramref name="open"/> when given (a test can make it fail); a
    /// failure is logged, never thrown.
    /// </summary>
    public static bool TryWrite(string path, byte[] content, string fileName, Func<string, Stream>? open = null)
    {
        SaveCopyWrite copy = new(path, content, fileName);
        copy.Begin(open ?? OpenTemporary);
        copy.Flush();
        if (copy.Finish() is { } error)
        {
            Log.Error(error);
        }

        return copy.Written;
    }

    /// <summary>
    /// Writes the temporaries of all <paramref name="copies"/> and flushes them together, since the disk takes
    /// several flushes at once in little more than the time of one. The renames are left to
    /// <see cref="SaveCopyWrite.Finish"/>, in order.
    /// </summary>
    public static void Prepare(IReadOnlyList<SaveCopyWrite> copies)
    {
        foreach (SaveCopyWrite copy in copies)
        {
            copy.Begin(OpenTemporary);
        }

        if (copies.Count == 1)
        {
            copies[0].Flush();
        }
        else
        {
            Parallel.ForEach(copies, copy => copy.Flush());
        }
    }

    private static Stream OpenTemporary(string path) =>
        new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 });
}
