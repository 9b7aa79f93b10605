using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Storage;

/// <summary>
/// One headless frame of the game scene in battle, drawn into a render list, with 20 taps a second on the enemy,
/// and without taps for the steady frame alone.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private readonly ScriptedInput input = new();
    private readonly RenderList frame = new();
    private World world = null!;
    private Vector2 enemyOnScreen;
    private int frameNumber;
    private string folder = string.Empty;

    [Params(20, 0)]
    public int TapsPerSecond { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "alamat-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        DataFolder.Location = folder;
        world = new World(AssetStore.FromDefaultLocation(), input);
        world.SetScreenSize(1080f, 1920f);
        world.Scenes.SetBuildList(GameBuildList.Create());
        world.Scenes.LoadNow(GameScene.Name);
        world.Step(FrameTime, frame);
        Vector2 body = GameManager.Instance!.GetCurrentEnemy()!.Get<Engine.Physics.Collider>()!.WorldBounds.Centre;
        enemyOnScreen = world.MainCamera!.WorldToScreen(new Vector3(body, 0f));

        // Into the battle: a few seconds of tapping, so that kills, spawns and the first level-ups have happened.
        for (int i = 0; i < 600; i++)
        {
            BattleFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Quit();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>At 20 taps a second a press every third frame: down in one frame, up in the next, then one without touch.</summary>
    [Benchmark]
    public void BattleFrame()
    {
        if (TapsPerSecond > 0 && frameNumber++ % (60 / TapsPerSecond) == 0)
        {
            input.Tap(enemyOnScreen);
        }

        world.Step(FrameTime, frame);
    }
}
