/*
 * Wraps a World with its own asset folder and a ScriptedInput, which tests advance by calling
 * Step.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests;

/// <summary>A headless world over an empty content folder, stepped at a fixed frame time.</summary>
internal sealed class TestWorld
{
    public const float Frame = 0.1f;

    public TestWorld()
    {
        // The fresh GUID gives each instance its own folder, so tests running side by side do not
        // share content.
        string content = Path.Combine(Path.GetTempPath(), "alamat-tests-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(content);
        // Input is already set here, because property initialisers run before the constructor
        // body.
        World = new World(new AssetStore(content), Input);
        World.SetScreenSize(1080, 1920);
    }

    public ScriptedInput Input { get; } = new();

    public World World { get; }

    public void Step(int frames = 1, float frameTime = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(frameTime);
        }
    }
}
