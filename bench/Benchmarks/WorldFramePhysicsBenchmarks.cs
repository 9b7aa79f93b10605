using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;

/// <summary>One headless engine frame with 200 colliders (boxes and circles, some touching), for the physics pair step.</summary>
[MemoryDiagnoser]
public class WorldFramePhysicsBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private const int ColliderCount = 200;

    private World world = null!;
    private string folder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "alamat-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        world = new World(new AssetStore(folder));
        Random random = new(11);
        for (int i = 0; i < ColliderCount; i++)
        {
            SceneObject target = world.CreateObject("collider" + i);
            target.Transform.Position = new Vector3((random.NextSingle() * 20f) - 10f, (random.NextSingle() * 20f) - 10f, 0f);
            Collider collider = i % 2 == 0 ? target.Attach<BoxCollider>() : target.Attach<CircleCollider>();
            collider.IsTrigger = i % 3 == 0;
        }

        for (int i = 0; i < 10; i++)
        {
            world.Step(FrameTime);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int Frame()
    {
        world.Step(FrameTime);
        return world.Objects.Count;
    }
}
