namespace Engine.Diagnostics;

/// <summary>Appends every line, stamped with its channel, to a log file; flushed per line so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(LogEntry entry)
    {
        writer.WriteLine($"[{entry.Channel.ToString().ToLowerInvariant()}] {entry.Message}");
    }

    public void Dispose() => writer.Dispose();
}
