namespace Engine.Diagnostics;

/// <summary>Receives every line written to the log; may hold lines back until flushed.</summary>
public interface ILogSink
{
    /// <summary>Takes one logged line.</summary>
    void Write(LogEntry entry);

    /// <summary>Hands every line held back to where it goes.</summary>
    void Flush();
}
