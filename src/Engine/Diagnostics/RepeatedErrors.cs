namespace Engine.Diagnostics;

/// <summary>
/// Keeps an error that comes again and again (a hook that throws every frame) from filling the log: the first
/// time it is logged in full, then only counted, and the count is logged every few seconds while it goes on.
/// </summary>
internal sealed class RepeatedErrors
{
    /// <summary>How often the count of a repeating error is logged.</summary>
    public const double ReportSeconds = 5.0;

    /// <summary>Most different errors followed at once; any beyond are logged in full each time.</summary>
    private const int MostFollowed = 64;

    /// <summary>The count lines that fell due and are still to be logged.</summary>
    public List<string> Due { get; } = new();

    private readonly Dictionary<string, Tally> tallies = new(StringComparer.Ordinal);
    private double now;

    /// <summary>Whether the error is to be logged in full; false when it is a repeat, counted instead.</summary>
    public bool IsNew(string text)
    {
        if (tallies.TryGetValue(text, out Tally? tally))
        {
            tally.Count++;
            return false;
        }

        if (tallies.Count < MostFollowed)
        {
            tallies[text] = new Tally(now, Summary(text));
        }

        return true;
    }

    /// <summary>Moves the clock on by a frame's seconds and adds the count lines that fell due to <see cref="Due"/>.</summary>
    public void Advance(double seconds)
    {
        now += seconds;
        if (tallies.Count > 0)
        {
            Report(onlyDue: true);
        }
    }

    /// <summary>Adds a count line for every repeat not yet reported to <see cref="Due"/> (at the end of a run).</summary>
    public void ReportAll() => Report(onlyDue: false);

    private static string Summary(string text)
    {
        int end = text.IndexOf('\n');
        return (end < 0 ? text : text[..end]).TrimEnd('\r');
    }

    private void Report(bool onlyDue)
    {
        foreach ((string text, Tally tally) in tallies)
        {
            double elapsed = now - tally.Since;
            if (onlyDue && elapsed < ReportSeconds)
            {
                continue;
            }

            if (tally.Count == 0)
            {
                // Quiet for a whole period: should it come back, it is logged in full again.
                tallies.Remove(text);
                continue;
            }

            Due.Add($"The error above came {tally.Count} more time(s) in {elapsed:0.#} s: {tally.Summary}");
            tally.Count = 0;
            tally.Since = now;
        }
    }

    private sealed class Tally(double since, string summary)
    {
        public double Since { get; set; } = since;

        public int Count { get; set; }

        public string Summary { get; } = summary;
    }
}
