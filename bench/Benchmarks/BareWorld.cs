using Engine.Assets;
using Engine.Core;

/// <summary>
/// A headless world over an empty content folder of its own, for benchmarks of the engine's frame alone: the
/// benchmark fills it, settles it into the steady state and steps it one frame at a time.
/// </summary>
internal sealed class BareWorld : IDisposable
{
    private const float FrameTime = 1f / 60f;

    private readonly string folder;

    public BareWorld()
    {
        folder = Path.Combine(Path.GetTempPath(), "alamat-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        World = new World(new AssetStore(folder));
    }

    public World World { get; }

    /// <summary>Ten frames, so that first contacts and grown buffers are behind the measured ones.</summary>
    public void Settle()
    {
        for (int i = 0; i < 10; i++)
        {
            World.Step(FrameTime);
        }
    }

    /// <summary>One frame; returns the number of objects, so that the step is not optimised away.</summary>
    public int Step()
    {
        World.Step(FrameTime);
        return World.Objects.Count;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
