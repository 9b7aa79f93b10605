/*
 * Turns figures that a benchmark saved as text into summary columns, one instance per figure. The
 * benchmark writes its file under KeyOf when it cleans up, and GetValue later rebuilds the same
 * key from the benchmark case and picks one entry by the figure's number. The order of FrameFigure
 * therefore has to match the order in which FrameTimes.Save writes.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

/// <summary>A column with one of the figures (<see cref="FrameFigure"/>) that a frame-timing benchmark recorded.</summary>
internal sealed class FrameTimeColumn(FrameFigure figure) : IColumn
{
    public string Id => ColumnName;

    /// <summary>
    /// The last arm serves LongestCollection; a new figure without its own arm would share that
    /// name and, through it, the Id.
    /// </summary>
    public string ColumnName => figure switch
    {
        FrameFigure.Longest => "Max frame [us]",
        FrameFigure.Percentile99 => "P99 frame [us]",
        FrameFigure.LongestLevelUp => "Max level-up [us]",
        FrameFigure.Collections => "GC frames",
        _ => "Max GC frame [us]",
    };

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => (int)figure;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => figure switch
    {
        FrameFigure.Longest => "Longest single frame over the measured runs",
        FrameFigure.Percentile99 => "99th percentile frame over the measured runs",
        FrameFigure.LongestLevelUp => "Longest frame with a level-up and no garbage collection",
        FrameFigure.Collections => "Frames in which a garbage collection ran",
        _ => "Longest frame in which a garbage collection ran",
    };

    /// <summary>The key a frame-timing benchmark saves its figures under.</summary>
    public static string KeyOf(string type, string method) => type + "." + method;

    /// <summary>One column for each figure.</summary>
    public static IColumn[] All() => Enum.GetValues<FrameFigure>().Select(f => (IColumn)new FrameTimeColumn(f)).ToArray();

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        // The key uses the short type name and method name, for example
        // "LevelUpBenchmarks.Frames20000", matching the nameof parts used when saving.
        string path = FrameTimes.PathOf(KeyOf(benchmarkCase.Descriptor.Type.Name, benchmarkCase.Descriptor.WorkloadMethod.Name));
        // Benchmarks that record no frame times have no file and show a dash.
        if (!File.Exists(path))
        {
            return "-";
        }

        string[] figures = File.ReadAllText(path).Split(' ');
        // With "90.0 80.0 70.0 2 85.0", Collections is 3 and gives "2"; a file with too few
        // entries gives a dash.
        return (int)figure < figures.Length ? figures[(int)figure] : "-";
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public override string ToString() => ColumnName;
}
