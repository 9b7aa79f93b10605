namespace Engine.Diagnostics;

/// <summary>One line written to the log, with the local time it was written.</summary>
public readonly record struct LogEntry(LogChannel Channel, string Message, DateTime Time);
