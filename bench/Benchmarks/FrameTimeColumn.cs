using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

/// <summary>A column with the maximum or the 99th percentile frame (µs) that a frame-timing benchmark recorded.</summary>
internal sealed class FrameTimeColumn(bool maximum) : IColumn
{
    public string Id => ColumnName;

    public string ColumnName => maximum ? "Max frame [us]" : "P99 frame [us]";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => maximum ? 0 : 1;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => maximum ? "Longest single frame over the measured runs" : "99th percentile frame over the measured runs";

    /// <summary>The key a frame-timing benchmark saves its figures under.</summary>
    public static string KeyOf(string type, string method) => type + "." + method;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        string path = FrameTimes.PathOf(KeyOf(benchmarkCase.Descriptor.Type.Name, benchmarkCase.Descriptor.WorkloadMethod.Name));
        if (!File.Exists(path))
        {
            return "-";
        }

        string[] figures = File.ReadAllText(path).Split(' ');
        return figures[maximum ? 0 : 1];
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public override string ToString() => ColumnName;
}
