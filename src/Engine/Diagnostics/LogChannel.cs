namespace Engine.Diagnostics;

/// <summary>The three channels a log line can go to.</summary>
public enum LogChannel
{
    /// <summary>Ordinary progress.</summary>
    Info,

    /// <summary>Something unexpected that the game gets over.</summary>
    Warning,

    /// <summary>A fault: a missing asset, a failed hook, bad data.</summary>
    Error,
}
