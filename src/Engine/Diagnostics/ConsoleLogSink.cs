namespace Engine.Diagnostics;

/// <summary>
/// Writes info lines to standard output and warnings and errors to standard error, held back until flushed so that
/// a frame's lines go out together rather than one system call each.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly StreamWriter output = new(Console.OpenStandardOutput()) { AutoFlush = false };
    private readonly StreamWriter errors = new(Console.OpenStandardError()) { AutoFlush = false };

    /// <summary>Writes an info line to standard output, a warning or error line to standard error with its channel in front.</summary>
    public void Write(LogEntry entry)
    {
        switch (entry.Channel)
        {
            case LogChannel.Info:
                output.WriteLine(entry.Message);
                break;
            case LogChannel.Warning:
                errors.Write("warning: ");
                errors.WriteLine(entry.Message);
                break;
            default:
                errors.Write("error: ");
                errors.WriteLine(entry.Message);
                break;
        }
    }

    /// <summary>Writes out the lines held back.</summary>
    public void Flush()
    {
        output.Flush();
        errors.Flush();
    }
}
