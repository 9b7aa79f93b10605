namespace Engine.Diagnostics;

/// <summary>Writes info lines to standard output and warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>Writes an info line to standard output, a warning or error line to standard error with its channel in front.</summary>
    public void Write(LogEntry entry)
    {
        switch (entry.Channel)
        {
            case LogChannel.Info:
                Console.Out.WriteLine(entry.Message);
                break;
            case LogChannel.Warning:
                Console.Error.WriteLine("warning: " + entry.Message);
                break;
            default:
                Console.Error.WriteLine("error: " + entry.Message);
                break;
        }
    }
}
