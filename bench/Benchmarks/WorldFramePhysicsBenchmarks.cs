/*
 * Measures one step of a world that Setup fills and settles once; Frame keeps stepping that same
 * world, so its state carries over between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;

/// <summary>One headless engine frame with 200 colliders (boxes and circles, some touching), for the physics pair step.</summary>
[MemoryDiagnoser]
public class WorldFramePhysicsBenchmarks
{
    private const int ColliderCount = 200;

    private BareWorld bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        bare = new BareWorld();
        World world = bare.World;
        // The fixed seed repeats the same positions in every run, which keeps results comparable.
        Random random = new(11);
        for (int i = 0; i < ColliderCount; i++)
        {
            SceneObject target = world.CreateObject("collider" + i);
            target.Transform.Position = new Vector3((random.NextSingle() * 20f) - 10f, (random.NextSingle() * 20f) - 10f, 0f);
            Collider collider = i % 2 == 0 ? target.Attach<BoxCollider>() : target.Attach<CircleCollider>();
            // Triggers fall on both shapes: 0 is a box, 3 a circle.
            collider.IsTrigger = i % 3 == 0;
        }

        bare.Settle();
    }

    [GlobalCleanup]
    public void Cleanup() => bare.Dispose();

    [Benchmark]
    public int Frame() => bare.Step();
}
