/// <summary>
/// One copy on its way to disk, in three steps that a batch runs for all its copies at once: the temporary is
/// created and written, flushed to disk, and renamed over the copy. A failed step ends it, leaves the old copy as it
/// was, and is reported when it finishes.
/// </summary>
internal sealed class SaveCopyWrite(string path, byte[] content, string fileName)
{
    private Stream? stream;
    private string? failure;

    public string Temporary => path + SaveFileWriter.TemporarySuffix;

    /// <summary>True once the copy has been renamed into place.</summary>
    public bool Written { get; private set; }

    /// <summary>Creates the temporary with <paramref name="open"/> and writes the content into it.</summary>
    public void Begin(Func<string, Stream> open) => Step(() =>
    {
        // A stale temporary, or a link someone put at its name, goes first: the new one is created, never opened,
        // so the write cannot land outside the save folder.
        File.Delete(Temporary);
        stream = open(Temporary);
        stream.Write(content);
    });

    /// <summary>Flushes the temporary to disk; safe to run beside other copies' flushes.</summary>
    public void Flush() => Step(() =>
    {
        if (stream is FileStream file)
        {
            file.Flush(flushToDisk: true);
        }
        else
        {
            stream?.Flush();
        }
    });

    /// <summary>Closes the temporary and renames it over the copy; else removes it and returns the error line to log.</summary>
    public string? Finish()
    {
        Step(() =>
        {
            stream?.Dispose();
            stream = null;
            File.Move(Temporary, path, overwrite: true);
            Written = true;
        });
        if (failure is null)
        {
            return null;
        }

        stream?.Dispose();
        try
        {
            File.Delete(Temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is removed by the next save of the same name.
        }

        return $"Could not save \"{fileName}\" to {path}: {failure}";
    }

    private void Step(Action step)
    {
        if (failure is not null)
        {
            return;
        }

        try
        {
            step();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }
    }
}
