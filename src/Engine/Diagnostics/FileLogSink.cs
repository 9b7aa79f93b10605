namespace Engine.Diagnostics;

/// <summary>Appends every line, stamped with its channel, to a log file; flushed per line so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    /// <summary>Starts a fresh log file at <paramref name="path"/>, making its folder.</summary>
    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    /// <summary>Appends the line as "[channel] message".</summary>
    public void Write(LogEntry entry)
    {
        writer.WriteLine($"[{entry.Channel.ToString().ToLowerInvariant()}] {entry.Message}");
    }

    /// <summary>Closes the file.</summary>
    public void Dispose() => writer.Dispose();
}
