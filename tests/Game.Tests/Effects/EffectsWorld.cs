using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;

/// <summary>
/// A headless world over the real content with a main camera, stepped at 1/64 s so that the effects' half
/// seconds and seconds fall on whole frames. Disposing removes every object, so the effects' single instances
/// read as not set in the next test.
/// </summary>
internal sealed class EffectsWorld : IDisposable
{
    public const float Frame = 1f / 64f;

    public EffectsWorld(float screenWidth = 1080f, float screenHeight = 1920f)
    {
        World = new World(GameHarness.Assets);
        World.SetScreenSize(screenWidth, screenHeight);
        Camera = GameScene.AddMainCamera(World);
    }

    public World World { get; }

    public Camera Camera { get; }

    public static AssetStore Assets => GameHarness.Assets;

    /// <summary>The effects' part of the game scene, with a background for each era of the game's era table.</summary>
    public void BuildEffects() => EffectsSceneContent.Build(World, EraTableFile.Load(Assets)!.eras.Count);

    /// <summary>A live component on a new object of its own.</summary>
    public T Add<T>(string name, Vector3 position = default)
        where T : Component, new()
    {
        SceneObject created = World.CreateObject(name);
        created.Place(position);
        return created.Attach<T>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until the world's clock reads at least <paramref name="seconds"/> since its start.</summary>
    public void StepUntil(double seconds)
    {
        while (World.Time.TimeSinceStart < seconds)
        {
            World.Step(Frame);
        }
    }

    /// <summary>The live objects called <paramref name="name"/>, in creation order.</summary>
    public List<SceneObject> Named(string name) => World.Objects.Where(o => o.Name == name && !o.IsDestroyPending).ToList();

    public void Dispose()
    {
        foreach (SceneObject o in World.Objects.ToArray())
        {
            World.Destroy(o);
        }

        World.Step(0f);
    }
}
