using Engine.Assets;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests;

/// <summary>The game scene loaded in the background behind the loading scene, its progress rising as the workers go.</summary>
public sealed class GameSceneLoadTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "alamat-content-tests", Guid.NewGuid().ToString("N"));

    public GameSceneLoadTests()
    {
        string from = GameHarness.Assets.ContentRoot;
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(content, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }

    [Fact]
    public void ProgressRisesOverManyFramesAndTheBattleIsBuiltFromPicturesAlreadyDecoded()
    {
        SteppedWorkers workers = new();
        using GameHarness game = new(GameBuildList.Create(), LoadingScene.Name, new AssetStore(content, workers));

        // The loader asks for the game scene in its first frame; asking again finds the same load.
        game.Step();
        SceneLoadOperation op = game.World.Scenes.LoadInBackground(GameScene.Name)!;
        List<float> progress = new();
        while (workers.Queued > 0)
        {
            // One load finishes on the workers between two frames.
            workers.RunNext();
            game.Step();
            progress.Add(op.Progress);
        }

        // With every picture gone from the folder, a build that still had to decode one would log it missing.
        foreach (string picture in Directory.EnumerateFiles(Path.Combine(content, "sprites"), "*.png", SearchOption.AllDirectories))
        {
            File.Delete(picture);
        }

        using LogCapture log = new();
        game.StepSeconds(3f);

        Assert.True(progress.Count > 20, $"{progress.Count} frames of progress");
        Assert.Equal(progress.Order(), progress);
        Assert.InRange(progress[progress.Count / 2], 0.3f, 0.6f);
        Assert.Equal(0.9f, progress[^1]);
        Assert.True(op.IsDone);
        Assert.Equal(GameScene.Name, game.World.Scenes.ActiveSceneName);
        Assert.NotNull(game.Enemy);
        Assert.DoesNotContain(log.Errors, e => e.Contains(".png", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(content, recursive: true);
}
