using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// One engine frame of shots in flight over the battle field: small trigger circles circling at their own speeds
/// around an enemy's box, so that a few touch it and each other at any moment. Linear cost means 300 shots cost about
/// three times 100.
/// </summary>
[MemoryDiagnoser]
public class TriggerPairBenchmarks
{
    private BareWorld bare = null!;

    [Params(100, 300)]
    public int Shots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bare = new BareWorld();
        World world = bare.World;
        SceneObject enemy = world.CreateObject("Enemy");
        enemy.Tag = "Enemy";
        enemy.Transform.Position = new Vector3(0.9f, 3.3f, 0f);
        enemy.Attach<BoxCollider>().Size = new Vector2(1.5f, 2f);
        Random random = new(5);
        for (int i = 0; i < Shots; i++)
        {
            SceneObject shot = world.CreateObject("Shot" + i);
            Circling circling = shot.Attach<Circling>();
            circling.Centre = new Vector2((random.NextSingle() * 6f) - 3f, (random.NextSingle() * 8f) + 1f);
            circling.Radius = 0.5f + random.NextSingle();
            circling.Speed = 1f + (random.NextSingle() * 3f);
            shot.Attach<CircleCollider>().Radius = 0.1f;
        }

        bare.Settle();
    }

    [GlobalCleanup]
    public void Cleanup() => bare.Dispose();

    [Benchmark]
    public int Frame() => bare.Step();

    /// <summary>Moves its object round a circle, as a stand-in for a shot's flight.</summary>
    private sealed class Circling : Component
    {
        public Vector2 Centre { get; set; }

        public float Radius { get; set; }

        public float Speed { get; set; }

        protected override void OnFrame()
        {
            float angle = (float)Time.TimeSinceStart * Speed;
            Transform.Position = new Vector3(Centre + (Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))), 0f);
        }
    }
}
