using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;

/// <summary>
/// The real game scene in battle, headless, from saves that put the player at a level with all heroes up to it on
/// the field: stepped at 1/60 s and drawn into a render list, with taps on the enemy when asked. The log goes to a
/// file in the data folder, as in the window. A lost boss fight brings up a pop-up over the enemy; the next tap
/// declines it, as a player would, so that taps reach the enemy again.
/// </summary>
internal sealed class BattleAtLevel : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly ScriptedInput input = new();
    private readonly RenderList frame = new();
    private readonly World world;
    private readonly FileLogSink logFile;
    private readonly string folder;
    private readonly Vector2 enemyOnScreen;
    private bool declineNext;

    /// <summary>A fresh data folder with a player record at <paramref name="level"/> and <paramref name="tapDamage"/>, and the scene's first frame.</summary>
    public BattleAtLevel(int level, float tapDamage)
    {
        folder = Path.Combine(Path.GetTempPath(), "alamat-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        DataFolder.Location = folder;
        logFile = new FileLogSink(Path.Combine(folder, "alamat.log"));
        Log.AddSink(logFile);
        SaveSystem.SaveData(new Data { currentLevel = level, lastLevel = level, damage = tapDamage }, "PlayerData");
        world = new World(AssetStore.FromDefaultLocation(), input);
        world.SetScreenSize(1080f, 1920f);
        world.Scenes.SetBuildList(GameBuildList.Create());
        world.Scenes.LoadNow(GameScene.Name);
        world.Step(FrameTime, frame);
        Vector2 body = GameManager.Instance!.GetCurrentEnemy()!.Get<Collider>()!.WorldBounds.Centre;
        enemyOnScreen = world.MainCamera!.WorldToScreen(new Vector3(body, 0f));
    }

    /// <summary>The player's level now.</summary>
    public int Level => GameManager.Instance!.data.currentLevel;

    /// <summary>The enemy on the screen, which no hit in a benchmark's time can kill.</summary>
    public void MakeEnemyEndure()
    {
        BaseEnemy enemy = GameManager.Instance!.GetCurrentEnemy()!;
        enemy.maxHealth = 1e30f;
        enemy.currentHealth = 1e30f;
    }

    /// <summary>One frame; with <paramref name="tap"/> a press on the enemy (released in the next frame), or on the defeat pop-up's "No".</summary>
    public void Step(bool tap = false)
    {
        if (tap)
        {
            input.Tap(declineNext ? CentreOf("No") : enemyOnScreen);
            declineNext = false;
        }

        int level = Level;
        world.Step(FrameTime, frame);

        // A lost boss fight takes the player nine levels back and offers an ad to go on.
        declineNext |= Level < level;
    }

    /// <summary>Three frames with a tap in the first: one tap at 20 taps a second.</summary>
    public void TapCycle()
    {
        Step(tap: true);
        Step();
        Step();
    }

    /// <summary>The middle of the button of that name (the benchmark's screen is the UI's own reference size).</summary>
    private Vector2 CentreOf(string buttonName)
    {
        foreach (Element root in world.Ui.Roots)
        {
            if (root.Query<Button>(buttonName) is { } button)
            {
                Rect rect = button.ResolvedRect;
                return new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
            }
        }

        return enemyOnScreen;
    }

    /// <summary>Quits and removes every object, so that the single instances read as not set for the next battle.</summary>
    public void Dispose()
    {
        world.Quit();
        world.Scenes.SetBuildList([new SceneDefinition("Closed", static _ => { })]);
        world.Scenes.LoadNow("Closed");
        Log.RemoveSink(logFile);
        logFile.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
