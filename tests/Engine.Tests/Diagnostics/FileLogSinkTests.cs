/*
 * Checks the log sink against real files in a temporary folder: when lines reach the disk, how the
 * last run's log is set aside, and that a symbolic link is refused. xUnit creates an instance of
 * the class per test case, so each case gets its own folder, and Dispose removes it afterwards.
 * Sinks are closed by their using declarations before that happens.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

/// <summary>The log file: stamped lines written out when flushed, the previous run's file kept, a link refused.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("alamat-log-").FullName;

    private string LogPath => Path.Combine(folder, "alamat.log");

    [Fact]
    public void LinesAreStampedWithTheirTimeAndHeldUntilFlushed()
    {
        // A fixed time with 89 milliseconds, which shows that they are padded to three digits:
        // ".089".
        DateTime at = new(2026, 3, 4, 5, 6, 7, 89);
        using FileLogSink sink = new(LogPath);
        sink.Write(new LogEntry(LogChannel.Warning, "first", at));
        sink.Write(new LogEntry(LogChannel.Info, "second", at.AddSeconds(1)));

        // One write for the frame's lines, not one per line.
        Assert.Equal(0, new FileInfo(LogPath).Length);
        sink.Flush();

        Assert.Equal(["2026-03-04 05:06:07.089 [warning] first", "2026-03-04 05:06:08.089 [info] second"], ReadShared(LogPath));
    }

    [Fact]
    public void EachStartKeepsThePreviousRunsLogBesideTheNewOne()
    {
        // The sink is disposed at the end of each pass, and that alone must write the line out, as
        // Flush is not called. The third start replaces the kept "run 1" with "run 2", so one
        // earlier run survives.
        foreach (string run in new[] { "run 1", "run 2", "run 3" })
        {
            using FileLogSink sink = new(LogPath);
            sink.Write(new LogEntry(LogChannel.Error, run, DateTime.Now));
        }

        Assert.Equal(Path.Combine(folder, "alamat.previous.log"), FileLogSink.PreviousPath(LogPath));
        Assert.EndsWith("[error] run 3", Assert.Single(File.ReadAllLines(LogPath)), StringComparison.Ordinal);
        Assert.EndsWith("[error] run 2", Assert.Single(File.ReadAllLines(FileLogSink.PreviousPath(LogPath))), StringComparison.Ordinal);
    }

    [Fact]
    public void ALogThatIsALinkIsRefusedAndWhatItPointsAtIsLeftAlone()
    {
        string outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "someone else's file");
        File.CreateSymbolicLink(LogPath, outside);

        IOException refused = Assert.Throws<IOException>(() => new FileLogSink(LogPath));

        Assert.Contains("link", refused.Message, StringComparison.Ordinal);
        Assert.Equal("someone else's file", File.ReadAllText(outside));
        // The link itself must still be in place, neither replaced by a fresh log nor moved aside
        // as the previous one.
        Assert.NotNull(new FileInfo(LogPath).LinkTarget);
        Assert.False(File.Exists(FileLogSink.PreviousPath(LogPath)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The sink still has the file open for writing, so the reader must allow that through
    /// FileShare.ReadWrite; File.ReadAllLines does not and would fail on Windows. Splitting at '\n'
    /// alone leaves a '\r' in the line, where a comparison would catch it.
    /// </summary>
    private static List<string> ReadShared(string path)
    {
        using StreamReader reader = new(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
    }
}
