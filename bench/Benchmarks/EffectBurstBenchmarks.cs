using System.Numerics;
using BenchmarkDotNet.Attributes;

/// <summary>
/// The quiet battle frame (level 46, eight heroes, no taps) a few seconds after a burst of effects: the given number of
/// tap sparks, coin bursts, damage texts and gold texts all at once, far beyond the pools' size. Once the burst is over,
/// a frame should cost what it cost before it.
/// </summary>
[MemoryDiagnoser]
public class EffectBurstBenchmarks
{
    private BattleAtLevel battle = null!;

    [Params(0, 300)]
    public int Burst { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        battle = new BattleAtLevel(level: 46, tapDamage: 1f);
        battle.MakeEnemyEndure();
        for (int i = 0; i < 200; i++)
        {
            battle.Step();
        }

        ParticleManager effects = ParticleManager.instance!;
        for (int i = 0; i < Burst; i++)
        {
            effects.SpawnTapParticle(new Vector2(540f, 960f));
            effects.BurstCoinUponDeath(new Vector3(0.9f, 3.3f, 0f));
            effects.DisplayFloatingDamage(123f, new Vector3(0.9f, 3.3f, 0f), isCrit: i % 2 == 0);
            effects.DisplayFloatingCoin(45f);
        }

        // Every effect has ended and gone back (gold texts remove themselves after five seconds).
        for (int i = 0; i < 600; i++)
        {
            battle.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => battle.Dispose();

    [Benchmark]
    public void QuietFrameAfterBurst() => battle.Step();
}
