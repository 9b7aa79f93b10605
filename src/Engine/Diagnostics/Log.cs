namespace Engine.Diagnostics;

/// <summary>
/// The game's log: info, warning and error lines. Lines go to the installed sinks (console, file) and,
/// inside a <see cref="LogCapture"/> scope, to that capture as well, so parallel tests each see their own lines.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    /// <summary>Logs a line on the info channel.</summary>
    public static void Info(string message) => Write(LogChannel.Info, message);

    /// <summary>Logs a line on the warning channel.</summary>
    public static void Warning(string message) => Write(LogChannel.Warning, message);

    /// <summary>Logs a line on the error channel.</summary>
    public static void Error(string message) => Write(LogChannel.Error, message);

    /// <summary>Logs an exception with its stack on the error channel.</summary>
    public static void Exception(Exception exception) => Write(LogChannel.Error, exception.ToString());

    /// <summary>Logs a line on a channel: to the current capture, then to every sink.</summary>
    public static void Write(LogChannel channel, string message)
    {
        LogEntry entry = new(channel, message);
        CurrentCapture.Value?.Add(entry);
        lock (Gate)
        {
            foreach (ILogSink sink in Sinks)
            {
                sink.Write(entry);
            }
        }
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
}
