using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

/// <summary>
/// A headless world over its own temporary content folder, on a 1080x1920 screen, with a main camera at the origin
/// (orthographic size 5, so one world unit is 192 pixels). Files written here are found by the world's asset store.
/// </summary>
internal sealed class ContentWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public const float ScreenWidth = 1080f;
    public const float ScreenHeight = 1920f;
    public const float PixelsPerUnit = ScreenHeight / 10f;

    /// <param name="workers">Where the store's background work runs; the thread pool when null.</param>
    public ContentWorld(IWorkerPool? workers = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "alamat-engine-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        World = new World(new AssetStore(Root, workers));
        World.SetScreenSize(ScreenWidth, ScreenHeight);
        Camera = World.CreateObject("Main Camera").Attach<Camera>();
        Camera.OrthographicSize = 5f;
    }

    public string Root { get; }

    public World World { get; }

    public Camera Camera { get; }

    public RenderList Render { get; } = new();

    public AssetStore Assets => World.Assets;

    public void Write(string relativePath, byte[] bytes)
    {
        string path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Runs frames of <paramref name="frameTime"/> seconds, drawing each into <see cref="Render"/>.</summary>
    public void Step(int frames = 1, float frameTime = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(frameTime, Render);
        }
    }

    /// <summary>An object at a world position with a component of type <typeparamref name="T"/>.</summary>
    public T Add<T>(string name, Vector3 position = default)
        where T : Component, new()
    {
        SceneObject target = World.CreateObject(name);
        target.Transform.Position = position;
        return target.Attach<T>();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
