namespace Engine.Diagnostics;

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogChannel Channel, string Message);
