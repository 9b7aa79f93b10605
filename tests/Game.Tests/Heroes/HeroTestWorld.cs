using System.Numerics;
using Engine.Core;
using Engine.Input;

/// <summary>
/// A headless world over an empty content folder with a fresh data folder, stepped at a fixed frame time.
/// Disposing destroys every object, so the single-instance members of this test read as empty in the next one.
/// </summary>
internal sealed class HeroTestWorld : IDisposable
{
    public const float Frame = 0.1f;

    private readonly TempContent content = new();

    public HeroTestWorld()
    {
        World = new World(content.Store, Input);
        World.SetScreenSize(1080, 1920);
    }

    public TempDataFolder Data { get; } = new();

    public ScriptedInput Input { get; } = new();

    public World World { get; }

    public SceneObject Object(string name, Vector3 position = default)
    {
        SceneObject created = World.CreateObject(name);
        created.Transform.Position = position;
        return created;
    }

    public void Step(int frames = 1, float frameTime = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(frameTime);
        }
    }

    public void Dispose()
    {
        foreach (SceneObject o in World.Objects.ToArray())
        {
            World.Destroy(o);
        }

        World.Step(0f);
        Data.Dispose();
        content.Dispose();
    }
}
