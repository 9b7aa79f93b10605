namespace Engine.Diagnostics;

/// <summary>The three channels a log line can go to.</summary>
public enum LogChannel
{
    Info,
    Warning,
    Error,
}
