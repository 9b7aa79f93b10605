using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// Writes every line, stamped with its time and channel, to a fresh log file; the previous run's file is kept
/// beside it. Lines are held back until flushed, so that a frame's lines cost one write.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private readonly StreamWriter writer;

    /// <summary>
    /// Starts a fresh log file at <paramref name="path"/>, making its folder, after moving the last one to
    /// <see cref="PreviousPath"/>. A link at <paramref name="path"/> is refused (an <see cref="IOException"/>), so
    /// that the log never writes through it into a file elsewhere.
    /// </summary>
    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        FileInfo existing = new(path);
        if (existing.LinkTarget is not null)
        {
            throw new IOException("it is a link, and the log is not written through links");
        }

        if (existing.Exists)
        {
            File.Move(path, PreviousPath(path), overwrite: true);
        }

        // Created new: a link put at the name since the check makes this fail rather than be followed.
        writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read));
    }

    /// <summary>Where the previous run's log is kept: "alamat.log" becomes "alamat.previous.log".</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? string.Empty, Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));

    /// <summary>Holds the line as "time [channel] message" until the next flush.</summary>
    public void Write(LogEntry entry)
    {
        // The time is written from a stack buffer, so a line costs the writer nothing beyond its own message.
        Span<char> time = stackalloc char[TimeFormat.Length];
        entry.Time.TryFormat(time, out int written, TimeFormat, CultureInfo.InvariantCulture);
        writer.Write(time[..written]);
        writer.Write(" [");
        writer.Write(ChannelName(entry.Channel));
        writer.Write("] ");
        writer.WriteLine(entry.Message);
    }

    /// <summary>Writes the held lines to the file.</summary>
    public void Flush() => writer.Flush();

    /// <summary>Writes the held lines and closes the file; a file that can no longer be written is closed all the same.</summary>
    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // The disk is full or gone: the lines held back cannot be saved, and the run must still end.
        }
    }

    private static string ChannelName(LogChannel channel) => channel switch
    {
        LogChannel.Info => "info",
        LogChannel.Warning => "warning",
        _ => "error",
    };
}
