namespace Engine.Diagnostics;

/// <summary>
/// Collects the lines logged on the current flow of execution until disposed: <c>using var log = new LogCapture();</c>.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();
    private readonly LogCapture? previous;

    public LogCapture()
    {
        previous = Log.SwapCapture(this);
    }

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Lines(LogChannel channel) =>
        entries.Where(e => e.Channel == channel).Select(e => e.Message);

    public IEnumerable<string> Infos => Lines(LogChannel.Info);

    public IEnumerable<string> Warnings => Lines(LogChannel.Warning);

    public IEnumerable<string> Errors => Lines(LogChannel.Error);

    public bool Contains(string message) => entries.Any(e => e.Message == message);

    public void Clear() => entries.Clear();

    public void Dispose() => Log.SwapCapture(previous);

    internal void Add(LogEntry entry)
    {
        previous?.Add(entry);
        entries.Add(entry);
    }
}
