using System.Numerics;
using Engine.Ads;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;

/// <summary>
/// Plays the game headless: the real game scene (or a given build list) from the real content, in a fresh
/// temporary data folder, stepped at a fixed 1/60 s. Taps go through scripted input at screen positions, the
/// enemy's found through the main camera. <see cref="Restart"/> quits and starts again from the same folder.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    public const float FrameTime = 1f / 60f;

    // Decoding the sheets once serves every test; the assets are read-only once loaded. Background work (a scene
    // load behind the loading screen, clip frames ahead) runs in the frame that asks, so frame counts never depend
    // on how busy the machine is.
    private static readonly Lazy<AssetStore> SharedAssets = new(() => AssetStore.FromDefaultLocation(InlineWorkers.Shared));

    private readonly IReadOnlyList<SceneDefinition> scenes;
    private readonly string startScene;
    private readonly AssetStore assets;
    private bool handedOver;

    /// <summary>The game scene (of the game's build list, past the intro), in a fresh data folder.</summary>
    public GameHarness()
        : this(GameBuildList.Create(), GameScene.Name, new TempDataFolder(), Assets)
    {
    }

    /// <summary>The scene <paramref name="startScene"/> (by default the first) of <paramref name="scenes"/>, in a fresh data folder.</summary>
    public GameHarness(IReadOnlyList<SceneDefinition> scenes, string? startScene = null)
        : this(scenes, startScene ?? scenes[0].Name, new TempDataFolder(), Assets)
    {
    }

    /// <summary>The scene <paramref name="startScene"/> of <paramref name="scenes"/> over other content, in a fresh data folder.</summary>
    public GameHarness(IReadOnlyList<SceneDefinition> scenes, string startScene, AssetStore content)
        : this(scenes, startScene, new TempDataFolder(), content)
    {
    }

    /// <summary>The game scene over other content, in a fresh data folder.</summary>
    public GameHarness(AssetStore content)
        : this(GameBuildList.Create(), GameScene.Name, new TempDataFolder(), content)
    {
    }

    /// <summary>The game scene with another ads service (the desktop's own), in a fresh data folder.</summary>
    public GameHarness(AdsService ads)
        : this(GameBuildList.Create(), GameScene.Name, new TempDataFolder(), Assets, ads)
    {
    }

    private GameHarness(IReadOnlyList<SceneDefinition> scenes, string startScene, TempDataFolder folder, AssetStore content, AdsService? ads = null)
    {
        this.scenes = scenes;
        this.startScene = startScene;
        assets = content;
        Folder = folder;
        Engine.Storage.DataFolder.Location = folder.Root;
        World = new World(content, Input) { Ads = ads ?? new ScriptedAdsService() };
        World.SetScreenSize(1080f, 1920f);
        World.Scenes.SetBuildList(scenes);
        World.Scenes.LoadNow(startScene);
    }

    public static AssetStore Assets => SharedAssets.Value;

    public TempDataFolder Folder { get; }

    public ScriptedInput Input { get; } = new();

    /// <summary>The world's scripted ads service: it starts, loads and shows as the test scripts it.</summary>
    public ScriptedAdsService Ads => (ScriptedAdsService)World.Ads;

    /// <summary>The world, built but not yet stepped: saves written now are what its first frame loads.</summary>
    public World World { get; }

    public GameManager Game => GameManager.Instance!;

    public Data Record => Game.data;

    public BaseEnemy? Enemy => Game.GetCurrentEnemy();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Presses at a screen position for one frame and releases it in the next.</summary>
    public void Tap(Vector2 screenPosition)
    {
        Input.Tap(screenPosition);
        Step(2);
    }

    /// <summary>Taps the middle of the current enemy's collider.</summary>
    public void TapEnemy() => Tap(EnemyScreenPosition());

    /// <summary>Taps the enemy until the record reaches <paramref name="level"/>; fails after too many taps.</summary>
    public void TapUntilLevel(int level, int maxTaps = 5000)
    {
        for (int taps = 0; Record.currentLevel < level; taps++)
        {
            Assert.True(taps < maxTaps, $"Level {level} not reached after {maxTaps} taps (at level {Record.currentLevel}).");
            TapEnemy();
        }
    }

    /// <summary>Where the current enemy's collider centre is on the screen.</summary>
    public Vector2 EnemyScreenPosition()
    {
        BaseEnemy enemy = Enemy ?? throw new InvalidOperationException("No enemy is on the screen.");
        Collider body = enemy.Get<Collider>() ?? throw new InvalidOperationException("The enemy has no collider.");
        Camera camera = World.MainCamera ?? throw new InvalidOperationException("The scene has no main camera.");
        return camera.WorldToScreen(new Vector3(body.WorldBounds.Centre, 0f));
    }

    /// <summary>Runs the quit hooks, as closing the program does; the scene stays alive.</summary>
    public void Quit() => World.Quit();

    /// <summary>Quits, ends this world and starts the same scenes again on the same data folder.</summary>
    public GameHarness Restart()
    {
        Quit();
        Close();
        handedOver = true;
        return new GameHarness(scenes, startScene, Folder, assets);
    }

    public void Dispose()
    {
        if (handedOver)
        {
            return;
        }

        Close();
        Folder.Dispose();
    }

    /// <summary>
    /// Removes every object, as the end of the process does, so that the static single instances of this world
    /// read as not set for the next one.
    /// </summary>
    private void Close()
    {
        // Objects kept across loads (the ads manager) go too.
        foreach (SceneObject kept in World.Objects.ToArray())
        {
            World.Destroy(kept);
        }

        World.Scenes.SetBuildList([new SceneDefinition("Closed", static _ => { })]);
        World.Scenes.LoadNow("Closed");
    }
}
