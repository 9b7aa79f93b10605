using Engine.Assets;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests;

/// <summary>A headless world over an empty content folder of its own, removed on disposal, stepped at a fixed frame time.</summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = 0.1f;

    /// <param name="workers">Where the store's background work runs; the thread pool when null.</param>
    public TestWorld(IWorkerPool? workers = null)
    {
        Content = Path.Combine(Path.GetTempPath(), "alamat-tests-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Content);
        World = new World(new AssetStore(Content, workers), Input);
        World.SetScreenSize(1080, 1920);
    }

    /// <summary>The world's own (initially empty) content folder.</summary>
    public string Content { get; }

    public ScriptedInput Input { get; } = new();

    public World World { get; }

    public void Step(int frames = 1, float frameTime = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(frameTime);
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Content, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
