/*
 * Checks how scenes are switched: at once, at the end of a frame, or in the background with
 * preparation ahead of the switch. A test gives the world a build list of SceneDefinition entries,
 * opens the first with LoadNow, requests another and steps the world until it is active. Where
 * SteppedWorkers stand in for background threads, queued work runs when the test calls RunNext or
 * RunAll, so progress can be compared frame by frame. OpenWithPictureScene and WritePictures set
 * up the scene whose pictures are decoded ahead of its build.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Tests.Graphics;

namespace Engine.Tests.Core;

public sealed class SceneLoadTests
{
    /// <summary>
    /// Asset names below the sprites folder, without extension. The last lies in a nested folder,
    /// so preparing "enemies" has to include its subfolders. WritePictures derives each width from
    /// the index here, so the order matters to the assertions.
    /// </summary>
    private static readonly string[] Pictures = ["enemies/duwende", "enemies/tiyanak", "enemies/boss/bakunawa"];

    [Fact]
    public void BackgroundLoadPreparesOverSeveralFramesHoldsAtNinetyPercentThenActivates()
    {
        SteppedWorkers workers = new();
        using TestWorld t = new(workers);
        int prepared = 0;
        Action<AssetStore> step = _ => prepared++;
        t.World.Scenes.SetBuildList([
            new SceneDefinition("loading", w => w.CreateObject("spinner")),
            new SceneDefinition("game", w => w.CreateObject("battle"), [step, step, step]),
        ]);
        t.World.Scenes.LoadNow("loading");

        // Index 1 is "game", the second entry of the build list.
        SceneLoadOperation op = t.World.Scenes.LoadInBackground(1)!;
        // Has to be set before the world steps; otherwise the scene would be activated as soon as
        // its preparation was through, and the hold at 0.9 could not be seen.
        op.ActivationAllowed = false;
        List<float> progress = new();
        for (int i = 0; i < 5; i++)
        {
            // One load finishes on the workers between two frames.
            if (workers.Queued > 0)
            {
                workers.RunNext();
            }

            t.Step();
            progress.Add(op.Progress);
        }

        Assert.Equal(3, prepared);
        // Preparation fills the first 0.9 of the progress, so each of three steps adds 0.3. The
        // last two samples show it holding there while activation is not allowed. Rounding removes
        // float error from the sums.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], progress.Select(p => MathF.Round(p, 4)));
        Assert.False(op.IsDone);
        Assert.Equal("loading", t.World.Scenes.ActiveSceneName);

        // Allowing activation changes nothing by itself; the following step builds the scene,
        // removes "spinner" and takes progress to 1.
        op.ActivationAllowed = true;
        t.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(["battle"], t.World.Objects.Select(o => o.Name));
        Assert.Equal(1, t.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void ABackgroundLoadDecodesTheScenesPicturesBeforeItsBuildNeedsThem()
    {
        SteppedWorkers workers = new();
        using TestWorld t = new(workers);
        List<Texture?> built = OpenWithPictureScene(t);
        using LogCapture log = new();

        SceneLoadOperation op = t.World.Scenes.LoadInBackground("game")!;
        op.ActivationAllowed = false;
        // No worker has run yet, so this frame contributes the leading 0 to the progress values.
        t.Step();
        List<float> progress = [op.Progress];
        while (workers.Queued > 0)
        {
            workers.RunNext();
            t.Step();
            progress.Add(op.Progress);
        }

        // With the picture files gone, a build that still had to decode one would log it missing.
        Directory.Delete(Path.Combine(t.Content, "sprites"), recursive: true);
        op.ActivationAllowed = true;
        t.Step();

        // Three pictures make three steps of 0.3. Had the stray picture of the other folder been
        // prepared too, there would be four smaller steps.
        Assert.Equal([0f, 0.3f, 0.6f, 0.9f], progress.Select(p => MathF.Round(p, 4)));
        // A picture that failed to load shows up as width 0, so the comparison reports which one
        // is missing.
        Assert.Equal([16, 8, 4], built.Select(p => p?.Width ?? 0));
        Assert.True(op.IsDone);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The queue of SteppedWorkers is not run in this test, so a load that waited for a worker to
    /// decode its pictures could not finish.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadAtOnceOrAtTheFramesEndDecodesThePicturesItselfWhenNoWorkerIsFree(bool atOnce)
    {
        using TestWorld t = new(new SteppedWorkers());
        List<Texture?> built = OpenWithPictureScene(t);

        if (atOnce)
        {
            t.World.Scenes.LoadNow("game");
        }
        else
        {
            // Load puts the switch off to the end of the frame and needs the step; LoadNow, called
            // between frames, has switched by the time it returns.
            t.World.Scenes.Load("game");
            t.Step();
        }

        Assert.Equal("game", t.World.Scenes.ActiveSceneName);
        Assert.Equal([16, 8, 4], built.Select(p => p?.Width ?? 0));
    }

    [Fact]
    public void APreparationStepThatFailsIsLoggedAndTheLoadGoesOn()
    {
        using TestWorld t = new(new SteppedWorkers());
        t.World.Scenes.SetBuildList([
            new SceneDefinition("empty", _ => { }),
            new SceneDefinition("game", w => w.CreateObject("battle"), [_ => throw new InvalidDataException("sheet torn")]),
        ]);
        t.World.Scenes.LoadNow("empty");
        using LogCapture log = new();

        SceneLoadOperation op = t.World.Scenes.LoadInBackground("game")!;
        ((SteppedWorkers)t.World.Assets.Workers).RunAll();
        t.Step();

        Assert.True(op.IsDone);
        Assert.Equal(["battle"], t.World.Objects.Select(o => o.Name));
        Assert.Contains(log.Errors, e => e.Contains("sheet torn", StringComparison.Ordinal));
    }

    [Fact]
    public void RepeatedRequestsForTheSameSceneCollapseIntoOneLoad()
    {
        using TestWorld t = new();
        int builds = 0;
        t.World.Scenes.SetBuildList([new SceneDefinition("a", _ => { }), new SceneDefinition("b", w => { builds++; w.CreateObject("b"); })]);
        t.World.Scenes.LoadNow("a");

        // Both requests come before the frame ends, so the second must hand back the pending
        // operation instead of queueing another build.
        SceneLoadOperation? first = t.World.Scenes.Load("b");
        SceneLoadOperation? second = t.World.Scenes.Load("b");
        t.Step();

        Assert.Same(first, second);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void LoadDestroysTheOldSceneButKeepsObjectsMarkedToSurvive()
    {
        using TestWorld t = new();
        List<string> journal = new();
        SceneObject? kept = null;
        SceneObject? dropped = null;
        t.World.Scenes.SetBuildList([
            new SceneDefinition("first", w =>
            {
                // The build callback hands its objects out through these captured variables, since
                // the test needs them after the scene has been replaced.
                kept = w.CreateObject("ads");
                kept.Attach(new Recorder { Journal = journal, Label = "ads" });
                w.KeepAcrossLoads(kept);
                dropped = w.CreateObject("enemy");
                dropped.Attach(new Recorder { Journal = journal, Label = "enemy" });
            }),
            new SceneDefinition("second", w => w.CreateObject("fresh")),
        ]);
        t.World.Scenes.LoadNow("first");
        // Lets the create and first-frame entries pass, so that the cleared journal holds just the
        // frame in which the load takes place.
        t.Step();
        journal.Clear();

        t.World.Scenes.Load("second");
        t.Step();

        Assert.True(Alive.Is(kept));
        Assert.False(Alive.Is(dropped));
        // Both objects still get their update in the frame of the request, and the old scene goes
        // after that. There is no "ads.destroyed", since the kept object is carried over.
        Assert.Equal(["ads.update", "enemy.update", "enemy.destroyed"], journal);
        Assert.Equal(["ads", "fresh"], t.World.Objects.Select(o => o.Name));
    }

    [Fact]
    public void LoadNowFromAnEveryFrameHookWaitsForTheEndOfTheFrame()
    {
        using TestWorld t = new();
        List<string> journal = new();
        t.World.Scenes.SetBuildList([
            new SceneDefinition("first", w =>
            {
                w.CreateObject("loader").Attach(new Recorder
                {
                    Journal = journal,
                    Label = "loader",
                    OnFrameAction = r => r.World.Scenes.LoadNow("second"),
                });
                w.CreateObject("enemy").Attach(new Recorder { Journal = journal, Label = "enemy" });
            }),
            new SceneDefinition("second", w => w.CreateObject("fresh")),
        ]);
        t.World.Scenes.LoadNow("first");
        // Drops the create entries, which were written while LoadNow built the scene; the
        // first-frame hooks are still to come in the step below.
        journal.Clear();

        t.Step();

        // The loader updates first and asks for the switch, yet "enemy.update" still follows.
        // Replacing the scene in the middle of the update pass would lose that entry.
        Assert.Equal(["loader.start", "enemy.start", "loader.update", "enemy.update", "loader.destroyed", "enemy.destroyed"], journal);
        Assert.Equal("second", t.World.Scenes.ActiveSceneName);
        Assert.Equal(["fresh"], t.World.Objects.Select(o => o.Name));
    }

    [Fact]
    public void UnknownSceneIsAnErrorLineNotACrash()
    {
        using TestWorld t = new();
        using Engine.Diagnostics.LogCapture log = new();

        Assert.Null(t.World.Scenes.Load("nowhere"));
        Assert.Single(log.Errors, "Scene \"nowhere\" is not in the build list.");
    }

    /// <summary>
    /// Opens an empty scene; the build list's "game" scene decodes the pictures of sprites/enemies and its build
    /// loads them into the list returned.
    /// </summary>
    private static List<Texture?> OpenWithPictureScene(TestWorld t)
    {
        WritePictures(t);
        // Stays empty until "game" is built, so callers keep the list and read it after the
        // switch. The entries follow the order of Pictures.
        List<Texture?> built = new();
        t.World.Scenes.SetBuildList([
            new SceneDefinition("empty", _ => { }),
            new SceneDefinition("game", w => built.AddRange(Pictures.Select(p => w.Assets.Load<Texture>(p))), pictureFolders: ["enemies"]),
        ]);
        t.World.Scenes.LoadNow("empty");
        return built;
    }

    private static void WritePictures(TestWorld t)
    {
        for (int i = 0; i < Pictures.Length; i++)
        {
            string path = Path.Combine(t.Content, "sprites", Pictures[i] + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Widths are 16 >> 0 = 16, 16 >> 1 = 8 and 16 >> 2 = 4, so a width tells which picture
            // was loaded.
            File.WriteAllBytes(path, PngFile.Solid(16 >> i, 2, 0xFFFFFFFF));
        }

        // A picture of another folder is not the scene's.
        Directory.CreateDirectory(Path.Combine(t.Content, "sprites", "other"));
        File.WriteAllBytes(Path.Combine(t.Content, "sprites", "other", "stray.png"), PngFile.Solid(1, 1, 0xFFFFFFFF));
    }
}
