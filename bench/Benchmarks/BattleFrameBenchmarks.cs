using BenchmarkDotNet.Attributes;

/// <summary>
/// The battle at level 46 with eight heroes firing, against an enemy that does not die while measured: a quiet frame
/// (no taps) and one tap at 20 taps a second (three frames), each with the bytes it allocates.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private BattleAtLevel battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        battle = new BattleAtLevel(level: 46, tapDamage: 1f);
        battle.MakeEnemyEndure();

        // Into the steady state: pools filled, every shot and slash made once, texts and buffers grown.
        for (int i = 0; i < 200; i++)
        {
            battle.TapCycle();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => battle.Dispose();

    [Benchmark]
    public void QuietFrame() => battle.Step();

    [Benchmark]
    public void Tap() => battle.TapCycle();
}
