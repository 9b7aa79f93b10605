namespace Engine.Diagnostics;

/// <summary>
/// Collects the lines logged on the current flow of execution until disposed: <c>using var log = new LogCapture();</c>.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();
    private readonly LogCapture? previous;

    /// <summary>Starts capturing on this flow of execution; an enclosing capture still sees the lines too.</summary>
    public LogCapture()
    {
        previous = Log.SwapCapture(this);
    }

    /// <summary>Every line captured so far, in order.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>The messages captured on one channel, in order.</summary>
    public IEnumerable<string> Lines(LogChannel channel) =>
        entries.Where(e => e.Channel == channel).Select(e => e.Message);

    /// <summary>The info messages, in order.</summary>
    public IEnumerable<string> Infos => Lines(LogChannel.Info);

    /// <summary>The warning messages, in order.</summary>
    public IEnumerable<string> Warnings => Lines(LogChannel.Warning);

    /// <summary>The error messages, in order.</summary>
    public IEnumerable<string> Errors => Lines(LogChannel.Error);

    /// <summary>Forgets the lines captured so far.</summary>
    public void Clear() => entries.Clear();

    /// <summary>The repeated errors counted on this flow of execution.</summary>
    internal RepeatedErrors Repeats { get; } = new();

    /// <summary>Stops capturing; the enclosing capture, if any, is current again.</summary>
    public void Dispose() => Log.SwapCapture(previous);

    internal void Add(LogEntry entry)
    {
        previous?.Add(entry);
        entries.Add(entry);
    }
}
