namespace Engine.Diagnostics;

/// <summary>Receives every line written to the log.</summary>
public interface ILogSink
{
    /// <summary>Takes one logged line.</summary>
    void Write(LogEntry entry);
}
