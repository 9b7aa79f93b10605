using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

/// <summary>
/// 20,000 frames of the battle from level 46 with eight heroes and 20 taps a second strong enough for a level-up every
/// few seconds (saves and log lines included), with the longest frame and the 99th percentile frame of the measured runs,
/// and apart from them the longest level-up frame and the frames in which a garbage collection ran.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class LevelUpBenchmarks
{
    private const int Frames = 20_000;
    private const int MeasuredRuns = 3;
    private const int TapsPerSecond = 20;

    private readonly FrameTimes times = new(Frames);
    private BattleAtLevel battle = null!;
    private int frameNumber;

    [GlobalSetup]
    public void Setup() => battle = new BattleAtLevel(level: 46, tapDamage: 400f);

    [GlobalCleanup]
    public void Cleanup()
    {
        times.Save(FrameTimeColumn.KeyOf(nameof(LevelUpBenchmarks), nameof(Frames20000)), MeasuredRuns);
        battle.Dispose();
    }

    [Benchmark]
    public void Frames20000()
    {
        times.BeginRun();
        int tapEvery = 60 / TapsPerSecond;
        for (int i = 0; i < Frames; i++)
        {
            int level = battle.Level;
            int collections = GC.CollectionCount(0);
            long start = Stopwatch.GetTimestamp();
            battle.Step(tap: frameNumber++ % tapEvery == 0);
            long end = Stopwatch.GetTimestamp();

            // Every collection counts for generation 0, whichever generation it was.
            FrameKind kind = GC.CollectionCount(0) != collections ? FrameKind.Collection : battle.Level != level ? FrameKind.LevelUp : FrameKind.Plain;
            times.Add(start, end, kind);
        }

        times.EndRun();
    }

    /// <summary>
    /// The frame columns, and a job of whole runs of frames (the smoke run brings its own). No collection is forced
    /// between the runs, so that collections fall where the frames' own garbage brings them, as in play.
    /// </summary>
    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(FrameTimeColumn.All());
            if (!SmokeRun.IsOn)
            {
                AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(MeasuredRuns).WithInvocationCount(1).WithUnrollFactor(1).WithGcForce(false));
            }
        }
    }
}
