using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class SceneLoadTests
{
    [Fact]
    public void BackgroundLoadPreparesOverSeveralFramesHoldsAtNinetyPercentThenActivates()
    {
        TestWorld t = new();
        int prepared = 0;
        Action<AssetStore> step = _ => prepared++;
        t.World.Scenes.SetBuildList([
            new SceneDefinition("loading", w => w.CreateObject("spinner")),
            new SceneDefinition("game", w => w.CreateObject("battle"), [step, step, step]),
        ]);
        t.World.Scenes.LoadNow("loading");

        SceneLoadOperation op = t.World.Scenes.LoadInBackground(1)!;
        op.ActivationAllowed = false;
        List<float> progress = new();
        for (int i = 0; i < 5; i++)
        {
            t.Step();
            progress.Add(op.Progress);
        }

        Assert.Equal(3, prepared);
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], progress.Select(p => MathF.Round(p, 4)));
        Assert.False(op.IsDone);
        Assert.Equal("loading", t.World.Scenes.ActiveSceneName);

        op.ActivationAllowed = true;
        t.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(["battle"], t.World.Objects.Select(o => o.Name));
        Assert.Equal(1, t.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void RepeatedRequestsForTheSameSceneCollapseIntoOneLoad()
    {
        TestWorld t = new();
        int builds = 0;
        t.World.Scenes.SetBuildList([new SceneDefinition("a", _ => { }), new SceneDefinition("b", w => { builds++; w.CreateObject("b"); })]);
        t.World.Scenes.LoadNow("a");

        SceneLoadOperation? first = t.World.Scenes.Load("b");
        SceneLoadOperation? second = t.World.Scenes.Load("b");
        t.Step();

        Assert.Same(first, second);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void LoadDestroysTheOldSceneButKeepsObjectsMarkedToSurvive()
    {
        TestWorld t = new();
        List<string> journal = new();
        SceneObject? kept = null;
        SceneObject? dropped = null;
        t.World.Scenes.SetBuildList([
            new SceneDefinition("first", w =>
            {
                kept = w.CreateObject("ads");
                kept.Attach(new Recorder { Journal = journal, Label = "ads" });
                w.KeepAcrossLoads(kept);
                dropped = w.CreateObject("enemy");
                dropped.Attach(new Recorder { Journal = journal, Label = "enemy" });
            }),
            new SceneDefinition("second", w => w.CreateObject("fresh")),
        ]);
        t.World.Scenes.LoadNow("first");
        t.Step();
        journal.Clear();

        t.World.Scenes.Load("second");
        t.Step();

        Assert.True(Alive.Is(kept));
        Assert.False(Alive.Is(dropped));
        Assert.Equal(["ads.update", "enemy.update", "enemy.destroyed"], journal);
        Assert.Equal(["ads", "fresh"], t.World.Objects.Select(o => o.Name));
    }

    [Fact]
    public void LoadNowFromAnEveryFrameHookWaitsForTheEndOfTheFrame()
    {
        TestWorld t = new();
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
        journal.Clear();

        t.Step();

        Assert.Equal(["loader.start", "enemy.start", "loader.update", "enemy.update", "loader.destroyed", "enemy.destroyed"], journal);
        Assert.Equal("second", t.World.Scenes.ActiveSceneName);
        Assert.Equal(["fresh"], t.World.Objects.Select(o => o.Name));
    }

    [Fact]
    public void UnknownSceneIsAnErrorLineNotACrash()
    {
        TestWorld t = new();
        using Engine.Diagnostics.LogCapture log = new();

        Assert.Null(t.World.Scenes.Load("nowhere"));
        Assert.Single(log.Errors, "Scene \"nowhere\" is not in the build list.");
    }
}
