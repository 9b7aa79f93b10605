/*
 * Fixes the life of objects and components: creation, first frame, every frame, destruction and
 * quitting. Most tests attach recorder components that write "label.hook" lines to a shared
 * journal, then compare the whole list, so a hook that is missing, repeated or out of place fails.
 * EarlyRecorder, Recorder and LateRecorder differ in execution order, which separates ordering by
 * that value from ordering by creation. Hooks run when a scene is loaded, an object is created or
 * activated, or the world steps, so the place of each call matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void SceneBuildRunsEveryCreationHookBeforeAnyFirstFrameAndOrdersByExecutionOrder()
    {
        using TestWorld t = new();
        List<string> journal = new();
        t.World.Scenes.SetBuildList([new SceneDefinition("s", w =>
        {
            // Attached in the reverse of their execution order, so the two possible orders cannot
            // be confused.
            w.CreateObject("a").Attach(new LateRecorder { Journal = journal, Label = "late" });
            w.CreateObject("b").Attach(new Recorder { Journal = journal, Label = "mid" });
            w.CreateObject("c").Attach(new EarlyRecorder { Journal = journal, Label = "early" });
        })]);

        t.World.Scenes.LoadNow("s");
        t.Step();

        // Creation hooks follow build order (late, mid, early), while first-frame and every-frame
        // hooks follow execution order. All of one stage finish before the next begins.
        Assert.Equal(
            ["late.create", "mid.create", "early.create", "early.start", "mid.start", "late.start", "early.update", "mid.update", "late.update"],
            journal);
    }

    [Fact]
    public void CreationHookSeesFieldsSetBeforeTheSceneFinishedBuilding()
    {
        using TestWorld t = new();
        List<string> journal = new();
        t.World.Scenes.SetBuildList([new SceneDefinition("s", w =>
        {
            Recorder r = w.CreateObject("a").Attach<Recorder>();
            // Set after Attach has returned. The creation hook still sees the values because it is
            // held back until the whole scene is built; run inside Attach, it would not have this
            // journal to write to.
            r.Journal = journal;
            r.Label = "set-after-add";
        })]);

        t.World.Scenes.LoadNow("s");

        Assert.Equal(["set-after-add.create"], journal);
    }

    [Fact]
    public void ACopyMadeWhileTheSceneIsBuiltIsCreatedWithTheSceneInBuildOrder()
    {
        using TestWorld t = new();
        List<string> journal = new();
        SceneObject template = new("enemy");
        template.Attach(new Recorder { Journal = journal, Label = "copy" });
        t.World.Scenes.SetBuildList([new SceneDefinition("s", w =>
        {
            w.CreateObject("a").Attach(new Recorder { Journal = journal, Label = "a" });
            w.Instantiate(template);
            w.CreateObject("b").Attach(new Recorder { Journal = journal, Label = "b" });
            journal.Add("built");
        })]);

        t.World.Scenes.LoadNow("s");

        // "built" comes first because no creation hook runs while the builder is at work, not even
        // for a copy. The copy then takes its place between a and b.
        Assert.Equal(["built", "a.create", "copy.create", "b.create"], journal);
    }

    [Fact]
    public void ObjectInstantiatedDuringAnUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        using TestWorld t = new();
        List<string> journal = new();
        SceneObject template = new("spawned");
        template.Attach(new Recorder { Journal = journal, Label = "child" });
        Recorder spawner = t.World.CreateObject("spawner").Attach(new Recorder { Journal = journal, Label = "spawner" });
        spawner.OnFrameAction = r =>
        {
            // Limits the spawn to the first frame; without it the second step would add another
            // child.
            if (r.World.Time.FrameCount == 1)
            {
                r.World.Instantiate(template);
                journal.Add("instantiated");
            }
        };

        t.Step(2);

        // Instantiate runs the child's creation hook before it returns, hence child.create ahead
        // of "instantiated". Its first-frame hook waits for the second frame, where it comes
        // before every update.
        Assert.Equal(
            ["spawner.create", "spawner.start", "spawner.update", "child.create", "instantiated", "child.start", "spawner.update", "child.update"],
            journal);
    }

    [Fact]
    public void ObjectsCreatedByFirstFrameHooksStartInTheSameFrameAfterTheCurrentRound()
    {
        using TestWorld t = new();
        List<string> journal = new();
        SceneObject template = new("hero");
        template.Attach(new Recorder { Journal = journal, Label = "hero" });
        t.World.CreateObject("manager").Attach(new EarlyRecorder { Journal = journal, Label = "manager", OnFirstFrameAction = r => r.World.Instantiate(template) });
        t.World.CreateObject("ui").Attach(new LateRecorder { Journal = journal, Label = "ui" });

        t.Step();

        // The hero is created inside the manager's first-frame hook, but starts after ui although
        // ui has the later execution order, because it joins a new round once the current one is
        // done. Both rounds finish before any update, and there execution order holds again: hero
        // before ui.
        Assert.Equal(
            ["manager.create", "ui.create", "manager.start", "hero.create", "ui.start", "hero.start", "manager.update", "hero.update", "ui.update"],
            journal);
    }

    [Fact]
    public void DisabledComponentAndInactiveObjectGetNoEveryFrameHook()
    {
        using TestWorld t = new();
        List<string> journal = new();
        Recorder disabled = t.World.CreateObject("d").Attach(new Recorder { Journal = journal, Label = "d" });
        SceneObject inactive = t.World.CreateObject("i");
        inactive.Attach(new Recorder { Journal = journal, Label = "i" });
        t.Step();
        // Drops the entries of creation and the first frame, so that anything found later must
        // come from the every-frame hook.
        journal.Clear();

        disabled.Enabled = false;
        inactive.IsActive = false;
        t.Step();

        Assert.Empty(journal);
    }

    [Fact]
    public void CreationOfAnInactiveCopyWaitsUntilItIsFirstActive()
    {
        using TestWorld t = new();
        List<string> journal = new();
        SceneObject template = new("pooled");
        template.Attach(new Recorder { Journal = journal, Label = "p" });
        // The copy takes over this inactive state, which is what holds back its creation hook.
        template.IsActive = false;

        SceneObject copy = t.World.Instantiate(template);
        t.Step();
        Assert.Empty(journal);

        copy.IsActive = true;
        // Activation runs the creation hook at once, without a step. The first-frame and
        // every-frame hooks still wait for the next one.
        Assert.Equal(["p.create"], journal);
        t.Step();
        Assert.Equal(["p.create", "p.start", "p.update"], journal);
    }

    [Fact]
    public void CopyIsNamedAfterTheTemplateAndReferencesInsideTheTemplatePointAtTheCopy()
    {
        using TestWorld t = new();
        SceneObject template = new("Enemy") { Tag = "Enemy" };
        SceneObject child = new("Face");
        child.Transform.SetParent(template.Transform);
        Linker linker = template.Attach<Linker>();
        linker.Target = child;
        // An object that is not in the template's tree, so a copy has no counterpart for it and
        // must keep the same reference.
        linker.Outside = t.World.CreateObject("outside");

        SceneObject copy = t.World.Instantiate(template, new Vector3(2, 3, 0));
        // Copying an object that is live in the world works like copying a template, and the name
        // suffix is added again.
        SceneObject copyOfCopy = t.World.Instantiate(copy);

        Linker copied = copy.Get<Linker>()!;
        Assert.Equal("Enemy(Clone)", copy.Name);
        Assert.Equal("Enemy(Clone)(Clone)", copyOfCopy.Name);
        Assert.Equal("Enemy", copy.Tag);
        // The reference now leads to the copy's own child. Had it been copied as it was, every
        // copy would share the template's.
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copied.Target);
        Assert.Same(linker.Outside, copied.Outside);
        Assert.Equal(new Vector3(2, 3, 0), copy.Transform.Position);
        // Instantiating must not bring the template itself into the world.
        Assert.Null(template.World);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndTheReferenceThenCountsAsNotSet()
    {
        using TestWorld t = new();
        List<string> journal = new();
        SceneObject target = t.World.CreateObject("target");
        Recorder recorder = target.Attach(new Recorder { Journal = journal, Label = "t" });
        // Runs before the target in the frame, so t.update in the expected journal proves that
        // removal waits for the end of the frame. It has a separate journal to keep its own
        // entries out of the comparison.
        t.World.CreateObject("killer").Attach(new EarlyRecorder
        {
            Journal = new List<string>(),
            OnFrameAction = r =>
            {
                r.World.Destroy(target);
                // A second call in the same frame must not lead to a second t.destroyed entry.
                r.World.Destroy(target);
            },
        });

        t.Step();

        Assert.Equal(["t.create", "t.start", "t.update", "t.destroyed"], journal);
        // The variables still hold their objects; Alive.Is is what reports a destroyed object or
        // component as gone.
        Assert.False(Alive.Is(target));
        Assert.False(Alive.Is(recorder));
        Assert.DoesNotContain(target, t.World.Objects);
    }

    [Fact]
    public void DelayedDestroyFallsDueByTheClock()
    {
        using TestWorld t = new();
        SceneObject target = t.World.CreateObject("target");
        t.World.Destroy(target, 0.35f);

        // Steps of 0.1 s bring the clock to 0.3, short of 0.35, and the fourth passes it at 0.4.
        t.Step(3);
        Assert.True(Alive.Is(target));
        t.Step();
        Assert.False(Alive.Is(target));
    }

    [Fact]
    public void FindIncludesDerivedTypesInCreationOrderAndSkipsInactiveUnlessAsked()
    {
        using TestWorld t = new();
        Recorder a = t.World.CreateObject("a").Attach<LateRecorder>();
        SceneObject hidden = t.World.CreateObject("b");
        Recorder b = hidden.Attach<Recorder>();
        Recorder c = t.World.CreateObject("c").Attach<EarlyRecorder>();
        hidden.IsActive = false;

        // The order is that of creation: a comes first although its execution order is later than
        // c's. The inactive b appears only on request.
        Assert.Equal([a, c], t.World.FindAll<Recorder>());
        Assert.Equal([a, b, c], t.World.FindAll<Recorder>(includeInactive: true));
        Assert.Same(a, t.World.FindFirst<Recorder>());
        Assert.Same(c, t.World.FindFirst<EarlyRecorder>());
    }

    [Fact]
    public void ExceptionInAHookIsLoggedWithItsStackAndTheFrameGoesOn()
    {
        using TestWorld t = new();
        using LogCapture log = new();
        List<string> journal = new();
        // Its execution order puts it ahead of "good" in each frame, so the exception would cut
        // off the other update if it were not caught per hook.
        t.World.CreateObject("bad").Attach(new EarlyRecorder { Journal = journal, Label = "bad", OnFrameAction = _ => throw new InvalidOperationException("boom") });
        t.World.CreateObject("good").Attach(new Recorder { Journal = journal, Label = "good" });

        t.Step(2);

        Assert.Equal(2, journal.Count(j => j == "good.update"));

        // The same fault again is counted rather than logged in full once more.
        Log.Flush();
        // Two steps raise the same exception twice. The first is logged in full with its stack,
        // and the flush above writes the repeat as a count of one.
        Assert.Single(log.Errors, e => e.Contains("boom") && e.Contains("at "));
        Assert.Single(log.Errors, e => e.StartsWith("The error above came 1 more time(s)", StringComparison.Ordinal) && e.EndsWith("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void QuitRunsEveryLiveComponentsQuitHookWhileObjectsAreAlive()
    {
        using TestWorld t = new();
        List<string> journal = new();
        t.World.CreateObject("a").Attach(new Recorder { Journal = journal, Label = "a" });
        SceneObject b = t.World.CreateObject("b");
        b.Attach(new Recorder { Journal = journal, Label = "b" });
        t.Step();
        journal.Clear();

        t.World.Quit();

        // Quit calls the hooks itself, in creation order and with no step needed, and leaves the
        // objects alive so that a hook can still use them.
        Assert.Equal(["a.quit", "b.quit"], journal);
        Assert.True(Alive.Is(b));
    }

    /// <summary>
    /// Holds one reference into its own tree and one out of it, for the test of how Instantiate
    /// treats each.
    /// </summary>
    private sealed class Linker : Component
    {
        public SceneObject? Target;
        public SceneObject? Outside;
    }
}
