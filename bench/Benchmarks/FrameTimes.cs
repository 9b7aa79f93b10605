using System.Diagnostics;
using System.Globalization;

/// <summary>
/// Per-frame times of a benchmark's runs, with what else happened in each frame, kept in the benchmark's process and
/// handed to the summary's columns through a small file, since the columns are made in the process that started the run.
/// </summary>
internal sealed class FrameTimes
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "alamat-bench-frames");

    private readonly List<(long Ticks, FrameKind Kind)[]> runs = new();
    private readonly int framesPerRun;
    private (long Ticks, FrameKind Kind)[] current;
    private int count;

    public FrameTimes(int framesPerRun)
    {
        this.framesPerRun = framesPerRun;
        current = new (long, FrameKind)[framesPerRun];
    }

    /// <summary>Where the figures of the benchmark <paramref name="key"/> are kept between the two processes.</summary>
    public static string PathOf(string key) => Path.Combine(Folder, key + ".txt");

    /// <summary>Starts a run of frames.</summary>
    public void BeginRun() => count = 0;

    /// <summary>Records one frame's time, from <see cref="Stopwatch.GetTimestamp"/> values.</summary>
    public void Add(long start, long end, FrameKind kind) => current[count++] = (end - start, kind);

    /// <summary>Ends a run, keeping its frames.</summary>
    public void EndRun()
    {
        runs.Add(current);
        current = new (long, FrameKind)[framesPerRun];
    }

    /// <summary>Writes the figures of <see cref="FrameFigure"/>, in its order, over the last <paramref name="measuredRuns"/> runs.</summary>
    public void Save(string key, int measuredRuns)
    {
        (long Ticks, FrameKind Kind)[] frames = runs.Skip(Math.Max(0, runs.Count - measuredRuns)).SelectMany(r => r).OrderBy(f => f.Ticks).ToArray();
        if (frames.Length == 0)
        {
            return;
        }

        double max = Micros(frames[^1].Ticks);
        double p99 = Micros(frames[(int)Math.Ceiling(frames.Length * 0.99) - 1].Ticks);
        double levelUp = Micros(frames.Where(f => f.Kind == FrameKind.LevelUp).Select(f => f.Ticks).DefaultIfEmpty().Max());
        long[] collections = frames.Where(f => f.Kind == FrameKind.Collection).Select(f => f.Ticks).ToArray();
        double collection = Micros(collections.DefaultIfEmpty().Max());
        Directory.CreateDirectory(Folder);
        File.WriteAllText(PathOf(key), string.Create(CultureInfo.InvariantCulture, $"{max:F1} {p99:F1} {levelUp:F1} {collections.Length} {collection:F1}"));
    }

    private static double Micros(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
