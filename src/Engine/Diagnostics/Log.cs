namespace Engine.Diagnostics;

/// <summary>
/// The game's log: info, warning and error lines. Lines go to the installed sinks (console, file) and,
/// inside a <see cref="LogCapture"/> scope, to that capture as well, so parallel tests each see their own lines.
/// Sinks may hold lines back; the world flushes them at each frame's end, the program on a fault and at quit. A
/// sink that fails is dropped with one error line to the others, and never stops the caller.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();
    private static readonly RepeatedErrors SinkRepeats = new();
    private static bool unflushed;

    /// <summary>Repeats are followed per capture, so that parallel tests do not count each other's errors.</summary>
    private static RepeatedErrors Repeats => CurrentCapture.Value?.Repeats ?? SinkRepeats;

    /// <summary>Logs a line on the info channel.</summary>
    public static void Info(string message) => Write(LogChannel.Info, message);

    /// <summary>Logs a line on the warning channel.</summary>
    public static void Warning(string message) => Write(LogChannel.Warning, message);

    /// <summary>Logs a line on the error channel.</summary>
    public static void Error(string message) => Write(LogChannel.Error, message);

    /// <summary>
    /// Logs an exception with its stack on the error channel; the same exception again is only counted, its count
    /// logged every few seconds of <see cref="EndFrame"/> while it keeps coming.
    /// </summary>
    public static void Exception(Exception exception)
    {
        string text = exception.ToString();
        bool isNew;
        lock (Gate)
        {
            isNew = Repeats.IsNew(text);
        }

        if (isNew)
        {
            Write(LogChannel.Error, text);
        }
    }

    /// <summary>Logs a line on a channel: to the current capture, then to every sink.</summary>
    public static void Write(LogChannel channel, string message)
    {
        LogEntry entry = new(channel, message, DateTime.Now);
        CurrentCapture.Value?.Add(entry);
        lock (Gate)
        {
            unflushed = true;
            EachSink(entry);
        }
    }

    /// <summary>Ends a frame of <paramref name="seconds"/>: logs the counts of repeated errors that fell due and flushes the sinks.</summary>
    public static void EndFrame(double seconds)
    {
        RepeatedErrors repeats = Repeats;
        lock (Gate)
        {
            repeats.Advance(seconds);
        }

        WriteDueLines(repeats);
        FlushSinks();
    }

    /// <summary>Logs the counts of repeated errors not yet reported and flushes the sinks: on a fault and at quit.</summary>
    public static void Flush()
    {
        RepeatedErrors repeats = Repeats;
        lock (Gate)
        {
            repeats.ReportAll();
        }

        WriteDueLines(repeats);
        FlushSinks();
    }

    /// <summary>Installs a sink for the rest of the process (or until removed).</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    /// <summary>Uninstalls a sink; one not installed is ignored.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    internal static LogCapture? SwapCapture(LogCapture? capture)
    {
        LogCapture? previous = CurrentCapture.Value;
        CurrentCapture.Value = capture;
        return previous;
    }

    // Each tally writes its own count lines, so a parallel test's frame never takes another's lines.
    private static void WriteDueLines(RepeatedErrors repeats)
    {
        string[] due;
        lock (Gate)
        {
            if (repeats.Due.Count == 0)
            {
                return;
            }

            due = repeats.Due.ToArray();
            repeats.Due.Clear();
        }

        foreach (string line in due)
        {
            Error(line);
        }
    }

    private static void FlushSinks()
    {
        lock (Gate)
        {
            if (unflushed)
            {
                unflushed = false;
                EachSink(null);
            }
        }
    }

    /// <summary>
    /// Writes the entry to every sink, or flushes every sink when there is none; a sink that throws is dropped and
    /// the others are told. Call inside the gate.
    /// </summary>
    private static void EachSink(LogEntry? entry)
    {
        for (int i = 0; i < Sinks.Count; i++)
        {
            ILogSink sink = Sinks[i];
            try
            {
                if (entry is LogEntry line)
                {
                    sink.Write(line);
                }
                else
                {
                    sink.Flush();
                }
            }
            catch (Exception e)
            {
                Sinks.RemoveAt(i);
                i--;
                LogEntry failed = new(LogChannel.Error, $"A log output ({sink.GetType().Name}) failed and gets no more lines: {e.Message}", DateTime.Now);
                CurrentCapture.Value?.Add(failed);
                for (int other = 0; other < Sinks.Count; other++)
                {
                    TryWrite(Sinks[other], failed);
                }
            }
        }
    }

    private static void TryWrite(ILogSink sink, LogEntry entry)
    {
        try
        {
            sink.Write(entry);
            sink.Flush();
        }
        catch (Exception)
        {
            // A second sink failing as well is dropped at its own next line.
        }
    }
}
